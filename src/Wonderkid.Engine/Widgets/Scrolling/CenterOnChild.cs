namespace Wonderkid.Engine.Widgets.Scrolling;

/// <summary>On the row or column inside a scroll view: keeps one of its children in the middle of the view.</summary>
public class CenterOnChild : Component<Widget>
{
    /// <summary>A centring has begun, on this child.</summary>
    public event Action<Widget>? Centered;

    /// <summary>The view has come to rest on it.</summary>
    public event Action? Finished;

    public Widget? CenteredObject { get; private set; }
    public float SpringStrength { get; set; } = ScrollView.DefaultStrength;

    /// <summary>Off, the player scrolls freely and only <see cref="CenterOn"/> centres.</summary>
    public bool SnapsAfterDrag { get; set; } = true;

    /// <summary>A fling goes no farther than the next child.</summary>
    public bool OneAtATime { get; set; }

    /// <summary>Scrolls past the ends, so that the first and the last child reach the middle too.</summary>
    public bool CentersEnds { get; set; }

    public ScrollView ScrollView =>
        Node.Parent as ScrollView ?? throw new InvalidOperationException($"'{Node.Path}' is in no scroll view.");

    internal (float Min, float Max)? Reach =>
        CentersEnds && Choices is [var first, ..] all ? (ScrollFor(first), ScrollFor(all[^1])) : null;

    List<Widget> Choices => [.. Node.Flow.OfType<Widget>()];

    public virtual void CenterOn(Widget target, bool instant = false)
    {
        CenteredObject = target;
        if (instant)
            ScrollView.Scroll = ScrollFor(target);
        ScrollView.SpringTo(
            () => target.IsAlive() ? ScrollFor(target) : ScrollView.Scroll,
            SpringStrength,
            () => Finished?.Invoke()
        );
        Centered?.Invoke(target);
    }

    /// <summary>Centres the child that is nearest to the middle, or to where a running centring will end.</summary>
    public void Recenter() =>
        Settle(ScrollView.IsMoving && CenteredObject.IsAlive() ? ScrollFor(CenteredObject) : ScrollView.Scroll);

    /// <summary>Centres a neighbour of the centred child.</summary>
    public void Step(int by)
    {
        if (Choices is { Count: > 0 } all)
            CenterOn(all[Math.Clamp(CenteredIndex(all) + by, 0, all.Count - 1)]);
    }

    /// <summary>The scroll distance at which a child counts as centred.</summary>
    protected virtual float ScrollFor(Widget target) => ScrollView.ScrollThatCenters(target);

    internal void Settle(float scroll)
    {
        if (Choices is not { Count: > 0 } all)
            return;
        var index = all.IndexOf(all.MinBy(child => Math.Abs(ScrollFor(child) - scroll))!);
        CenterOn(all[OneAtATime ? Math.Clamp(index, CenteredIndex(all) - 1, CenteredIndex(all) + 1) : index]);
    }

    protected internal override void OnEnable() => ScrollView.Centering = this;

    protected internal override void OnDisable()
    {
        if (Node.Parent is ScrollView view && view.Centering == this)
            view.Centering = null;
    }

    int CenteredIndex(List<Widget> all) => CenteredObject is null ? 0 : Math.Max(0, all.IndexOf(CenteredObject));
}
