/*
 * Turns the variables held by a lambda's closure object into JSON and puts them back, so that
 * Install can send them to the game's process and fetch the changed values. Read and Write walk
 * the same fields by name and descend into enclosing scopes, so both sides need the same closure
 * type.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using JsonSerializer = System.Text.Json.JsonSerializer;

namespace Wonderkid.Game.Tests.Harness;

/// <summary>Carries the variables that a lambda has captured from one process to another.</summary>
static class Closure
{
    /// <summary>
    /// Tuples keep their items in fields, which the serializer skips by default.
    /// </summary>
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static JsonObject Read(object? closure) =>
        new(
            from field in Variables(closure)
            let value = field.GetValue(closure)
            select KeyValuePair.Create(
                field.Name,
                IsOuterScope(field) ? Read(value) : JsonSerializer.SerializeToNode(value, field.FieldType, Options)
            )
        );

    public static void Write(object? closure, JsonObject values)
    {
        foreach (var field in Variables(closure))
        {
            if (!IsOuterScope(field))
            {
                field.SetValue(closure, values[field.Name].Deserialize(field.FieldType, Options));
                continue;
            }
            // In the new process the enclosing scope is still null and has to be created; in the
            // test's process the existing object is kept, so the test's own variables are updated.
            var outer = field.GetValue(closure) ?? Activator.CreateInstance(field.FieldType, nonPublic: true);
            field.SetValue(closure, outer);
            Write(outer, values[field.Name]!.AsObject());
        }
    }

    static bool IsOuterScope(FieldInfo field) =>
        field.Name == "<>4__this" || field.FieldType.IsDefined(typeof(CompilerGeneratedAttribute));

    /// <summary>
    /// Delegates and disposables, such as a captured Install, are left out and keep the value they
    /// have. A null closure has no variables.
    /// </summary>
    static IEnumerable<FieldInfo> Variables(object? closure) =>
        (closure?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public) ?? []).Where(field =>
            IsOuterScope(field)
            || !(
                field.FieldType.IsAssignableTo(typeof(Delegate)) || field.FieldType.IsAssignableTo(typeof(IDisposable))
            )
        );
}
