/*
 * Queues each component that begins to run for its Start and, the first time, lists it under the
 * phases whose callbacks its type overrides. Running a phase starts the pending components, drops
 * destroyed members, then calls those that have started and still run.
 */
using System.Reflection;

namespace Wonderkid.Engine.Scene;

/// <summary>Gives the running components their per-frame calls, in the order in which they were first enabled.</summary>
static class FrameLoop
{
    public static readonly Phase FixedUpdate = new(nameof(Component.FixedUpdate), static c => c.FixedUpdate());
    public static readonly Phase Simulate = new(nameof(Component.Simulate), static c => c.Simulate());
    public static readonly Phase Update = new(nameof(Component.Update), static c => c.Update());
    public static readonly Phase Animate = new(nameof(Component.Animate), static c => c.Animate());
    public static readonly Phase LateUpdate = new(nameof(Component.LateUpdate), static c => c.LateUpdate());

    static readonly Phase[] phases = [FixedUpdate, Simulate, Update, Animate, LateUpdate];
    static readonly Dictionary<Type, Phase[]> phasesByType = [];
    static readonly Queue<Component> unstarted = [];

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
            unstarted.Enqueue(component);
        // Switching off and on keeps the first place in the order and adds no second call.
        if (component.IsListed)
            return;
        component.IsListed = true;
        var type = component.GetType();
        if (!phasesByType.TryGetValue(type, out var used))
            phasesByType[type] = used = Array.FindAll(phases, phase => phase.IsUsedBy(type));
        foreach (var phase in used)
            phase.Members.Add(component);
    }

    public static void StartPending()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // Switching off and on before the start queues a component twice. One that is off now
            // is dropped, and enabling it queues it again.
            if (component.HasStarted || !component.IsRunning)
                continue;
            // Set first, so a Start that switches its component off and on does not queue it
            // again.
            component.HasStarted = true;
            component.Guarded(static c => c.Start());
        }
    }

    /// <summary>One callback, and the components that override it.</summary>
    public sealed class Phase(string method, Action<Component> callback)
    {
        public List<Component> Members { get; } = [];

        /// <summary>
        /// Finds the most derived override: a type overriding only Update joins that one list.
        /// </summary>
        public bool IsUsedBy(Type type) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);

        public void Run()
        {
            StartPending();
            Members.RemoveAll(static component => component.IsDestroyed);
            // Goes by index because a callback may enlist components and lengthen the list; those,
            // not yet started, are passed over.
            for (var i = 0; i < Members.Count; i++)
                if (Members[i] is { HasStarted: true, IsRunning: true } component)
                    component.Guarded(callback);
        }
    }
}
