/*
 * Compares the triggers a body touches now with those of its last update, and raises exits before
 * entries and stays. RigidBody calls Update after any move of its own, and Forget when disabled.
 * The touched list and last position carry over between calls.
 */
namespace Wonderkid.Engine.Physics;

/// <summary>Tells the triggers when one body enters, stays in and leaves them.</summary>
sealed class TriggerWatch
{
    /// <summary>A body that moves farther in one step was put there, and passed through nothing.</summary>
    const float MaxStep = 6;

    List<Collider> inside = [];
    Vector3? before;

    public void Update(RoundCollider body)
    {
        var now = body.Node.Position;
        // The first update and a jump beyond MaxStep count as no motion.
        var moved = before is { } start && Vector3.Distance(start, now) <= MaxStep ? now - start : Vector3.Zero;
        var reach = body.Bounds.Grown(moved.Length());
        var was = inside;
        before = now;
        // A trigger already entered is tested without the motion, or the path out of it would
        // delay its exit.
        inside =
        [
            .. Collider.Running.Where(trigger =>
                trigger.IsTrigger
                && trigger.Bounds.Intersects(reach)
                && !trigger.BelongsWith(body)
                && Touches(body, was.Contains(trigger) ? Vector3.Zero : moved, trigger)
            ),
        ];
        foreach (var trigger in was.Except(inside).Where(trigger => trigger.IsRunning))
            trigger.RaiseExited(body);
        foreach (var trigger in inside)
            if (was.Contains(trigger))
                trigger.RaiseStayed(body);
            else
                trigger.RaiseEntered(body);
    }

    /// <summary>
    /// Raises no exits; the next Update starts afresh and can enter the same triggers again.
    /// </summary>
    public void Forget() => (inside, before) = ([], null);

    static bool Touches(RoundCollider body, Vector3 moved, Collider trigger)
    {
        var core = body.CoreNear(trigger.Nearest(body.Bounds.Center).Point);
        // The sweep finds triggers crossed between two steps.
        return trigger.Nearest(core).Distance <= body.WorldRadius
            || Collisions.Sweep(trigger, new(core - moved, moved), body.WorldRadius, moved.Length()) is not null;
    }
}
