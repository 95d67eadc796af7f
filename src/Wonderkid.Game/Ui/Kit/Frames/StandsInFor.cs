namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>
/// On a dialog that opens over another to tell more of it, or to say what it lacks: while it is up, the other's card
/// stands aside, so that one card stands over the dimmed page and not a card inside a card. The dialog beneath
/// already dims the page, so this one's scrim only takes the taps.
/// </summary>
public sealed class StandsInFor(Dialog below) : Component<Dialog>
{
    protected override void Awake() => Node.Scrim.Plate = null;

    protected override void OnEnable()
    {
        if (below.IsAlive())
            below.Frame.Active = false;
    }

    protected override void OnDisable() => GiveBack();

    protected override void OnDestroy() => GiveBack();

    void GiveBack()
    {
        if (below.IsAlive())
            below.Frame.Active = true;
    }
}
