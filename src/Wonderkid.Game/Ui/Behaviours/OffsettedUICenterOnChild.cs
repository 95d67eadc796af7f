namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>Centres a child with an offset, and only once the list has been found long enough to need it.</summary>
public sealed class OffsettedUICenterOnChild : CenterOnChild
{
    /// <summary>How far past the middle, towards the start of the view, the child comes to rest.</summary>
    public float offset { get; init; }

    /// <summary>The share of the view's height that the children must fill.</summary>
    public float panelHeightProportion { get; init; } = 1;

    public bool enableCenterOn { get; private set; }

    public override void CenterOn(Widget target, bool instant = false)
    {
        if (enableCenterOn)
            base.CenterOn(target, instant);
        else
            CheckChildrenHeight();
    }

    public void CheckChildrenHeight() =>
        enableCenterOn |= Node.ChildWidgets.Sum(child => child.Size.Y) >= ScrollView.Size.Y * panelHeightProportion;

    protected override float ScrollFor(Widget target) => base.ScrollFor(target) + offset;
}
