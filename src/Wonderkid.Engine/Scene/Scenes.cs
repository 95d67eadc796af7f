namespace Wonderkid.Engine.Scene;

/// <summary>The loaded scenes, and look-ups across them.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Action<Node>> builders = [];
    static readonly List<LoadedScene> loaded = [];
    static readonly Queue<Action> requests = [];
    static readonly List<Component> components = [];
    static readonly Queue<Component> graveyard = [];
    static readonly Queue<Node> fallen = [];
    static readonly List<Action> forgetters = [];
    static int registrations;

    public static IReadOnlyList<LoadedScene> Loaded => loaded;

    /// <summary>Counts the scenes unloaded, so that whoever keeps copies of what they held can tell when to let go.</summary>
    public static int Unloads { get; private set; }

    /// <summary>The scene that takes new nodes which have no better parent.</summary>
    public static LoadedScene Active { get; private set; } = new("", new Node());

    /// <summary>Says how a scene is built. The builder fills the root; everything wakes afterwards, in tree order.</summary>
    public static void Define(string name, Action<Node> build) => builders[name] = build;

    public static bool IsLoaded(string name) => loaded.Exists(scene => scene.Name == name);

    public static LoadedScene Get(string name) =>
        loaded.Find(scene => scene.Name == name) ?? throw new InvalidOperationException($"'{name}' is not loaded.");

    public static void SetActive(string name) => Active = Get(name);

    /// <summary>Adds a scene at the start of the next frame. A task can yield the answer to wait for it.</summary>
    public static Wait Load(string name) => Request(() => LoadNow(name));

    /// <summary>Replaces every loaded scene at the start of the next frame.</summary>
    public static Wait LoadSingle(string name) =>
        Request(() =>
        {
            UnloadAll();
            LoadNow(name);
        });

    public static LoadedScene LoadNow(string name)
    {
        var scene = new LoadedScene(name, new Node(name));
        builders[name](scene.Root);
        loaded.Add(scene);
        if (loaded.Count == 1)
            Active = scene;
        scene.Root.BecomeRootOf(scene);
        return scene;
    }

    /// <summary>Destroys a scene; does nothing when it is not loaded.</summary>
    public static void Unload(string name)
    {
        if (loaded.Find(scene => scene.Name == name) is not { } scene)
            return;
        loaded.Remove(scene);
        Unloads++;
        scene.Root.Destroy();
        if (Active == scene && loaded.Count > 0)
            Active = loaded[0];
    }

    /// <summary>The node at a path from the top of any loaded scene, such as "/UI Root/Panel", active or not.</summary>
    public static Node? Find(string path) =>
        loaded.Select(scene => scene.Root.Find(path.TrimStart('/'))).FirstOrDefault(node => node is not null);

    public static IEnumerable<Node> AllNodes() => loaded.SelectMany(scene => scene.Root.Descendants());

    /// <summary>The active nodes with a tag.</summary>
    public static IEnumerable<Node> Tagged(string tag) =>
        AllNodes().Where(node => node.Tag == tag && node.ActiveInHierarchy);

    /// <summary>The first component of a kind in the loaded scenes, active or not. Cheap enough for every frame.</summary>
    public static T? Find<T>()
        where T : Component
    {
        if (Found<T>.Component is { IsDestroyed: false } known)
            return known;
        if (Found<T>.Component is not null || Found<T>.AtRegistration != registrations)
        {
            Found<T>.Component = FindAll<T>().FirstOrDefault();
            Found<T>.AtRegistration = registrations;
        }
        return Found<T>.Component;
    }

    public static T Require<T>()
        where T : Component =>
        Find<T>() ?? throw new InvalidOperationException($"No loaded scene holds a {typeof(T).Name}.");

    public static IEnumerable<T> FindAll<T>()
        where T : Component => components.OfType<T>().Where(component => !component.IsDestroyed);

    internal static void Register(Component component)
    {
        if (component.IsRegistered)
            return;
        component.IsRegistered = true;
        components.Add(component);
        registrations++;
    }

    internal static void Bury(Component component) => graveyard.Enqueue(component);

    internal static void Bury(Node tree) => fallen.Enqueue(tree);

    internal static void ServeRequests()
    {
        for (var count = requests.Count; count > 0 && requests.Count > 0; count--)
            Log.Guard("Scenes", requests.Dequeue());
    }

    internal static void FinishDestroyed()
    {
        if (graveyard.Count == 0 && fallen.Count == 0)
            return;
        while (graveyard.TryDequeue(out var component))
            component.Finish();
        components.RemoveAll(component => component.IsDestroyed);
        foreach (var forget in forgetters)
            forget();
        while (fallen.TryDequeue(out var tree))
            tree.FallApart();
    }

    internal static void UnloadAll()
    {
        while (loaded.Count > 0)
            Unload(loaded[^1].Name);
        FinishDestroyed();
        requests.Clear();
    }

    static Wait Request(Action work)
    {
        var done = false;
        requests.Enqueue(() =>
        {
            done = true;
            work();
        });
        return Wait.Until(() => done);
    }

    /// <summary>The last answer of <see cref="Find{T}"/> for each kind, let go of once it is destroyed.</summary>
    static class Found<T>
        where T : Component
    {
        public static T? Component;
        public static int AtRegistration = -1;

        static Found() =>
            forgetters.Add(static () =>
            {
                if (Component is { IsDestroyed: true })
                    (Component, AtRegistration) = (null, -1);
            });
    }
}
