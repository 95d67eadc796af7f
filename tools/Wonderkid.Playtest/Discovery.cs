namespace Wonderkid.Playtest;

/// <summary>Finds the verbs and the tour's chapters, so that adding one means adding one file.</summary>
static class Discovery
{
    public static IEnumerable<T> All<T>() =>
        from type in typeof(Discovery).Assembly.GetTypes()
        where !type.IsAbstract && type.IsAssignableTo(typeof(T))
        orderby type.Name
        select (T)Activator.CreateInstance(type)!;
}
