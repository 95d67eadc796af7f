namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>
/// An invisible layer that swallows the clicks of a short moment: a tap meant for what stood there just before must not
/// land on what has just come up under the finger.
/// </summary>
public sealed class ClickShield : Panel
{
    /// <summary>How long after a change of what stands under the finger a click still counts as meant for the old.</summary>
    public const float Seconds = 0.6f;

    /// <param name="depth">In front of what it guards; inside a panel, it lies in front of that panel's widgets anyway.</param>
    public ClickShield(string name, int depth = 0)
        : base(name, depth) => (HitArea, Active) = (true, false);

    /// <summary>Takes every click for the next moment, and then lets them through again.</summary>
    public Tween Raise()
    {
        (Active, Alpha) = (true, 1);
        return this.FadeTo(0, Seconds).Then(() => Active = false);
    }

    /// <summary>Lays a shield over the parent for a moment, and then takes it away for good.</summary>
    public static void Over(Node parent, string name, int depth = 0)
    {
        var shield = parent.Add(new ClickShield(name, depth));
        shield.Raise().Then(shield.Destroy);
    }
}
