namespace Wonderkid.Engine.Widgets.Drawing;

/// <summary>
/// What a picture of the widgets shows, widget by widget: each one's fingerprint and the part of the canvas that its
/// drawing can reach. Two looks tell whether, and where, two pictures differ.
/// </summary>
public sealed class StageLook
{
    readonly List<(Widget Widget, int Code, Rect Reach)> parts = [];
    (float, Vector2, Widget?) settings;

    /// <summary>
    /// The part of the canvas, with y up, outside which this picture is the same as an earlier one: empty if the two
    /// are the same, and null if they differ in which widgets are drawn or at what scale.
    /// </summary>
    public Rect? ChangeSince(StageLook earlier)
    {
        List<Rect> changes = [];
        return !ChangesSince(earlier, changes) ? null
            : changes.Count == 0 ? default
            : changes.Aggregate(Union);
    }

    /// <summary>
    /// Finds the parts of the canvas, with y up, where this picture differs from an earlier one, one for each widget
    /// that changed: none if the two are the same.
    /// </summary>
    /// <returns>False if they differ in which widgets are drawn or at what scale, and so everywhere.</returns>
    public bool ChangesSince(StageLook earlier, List<Rect> changes)
    {
        changes.Clear();
        if (earlier.parts.Count != parts.Count || earlier.settings != settings)
            return false;
        for (var i = 0; i < parts.Count; i++)
        {
            var (now, then) = (parts[i], earlier.parts[i]);
            if (now.Widget != then.Widget)
                return false;
            if (now.Code != then.Code || now.Reach != then.Reach)
                changes.Add(Union(now.Reach, then.Reach));
        }
        return true;
    }

    /// <summary>Makes it the look of a new picture, which has no widgets yet.</summary>
    internal void Clear(float pixelsPerUnit, Vector2 canvas, Widget? from)
    {
        parts.Clear();
        settings = (pixelsPerUnit, canvas, from);
    }

    internal void Add(Widget widget, int code, Rect reach) => parts.Add((widget, code, reach));

    static Rect Union(Rect a, Rect b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
