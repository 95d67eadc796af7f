namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>
/// On a dialog that opens over another to tell more of it, or to say what it lacks: while it is up, the other's card
/// stands aside, so that one card stands over the dimmed page and not a card inside a card. Where the dialog beneath
/// already dims the page, this one's scrim only takes the taps; over one that leaves the page bright, it dims it.
/// </summary>
public sealed class StandsInFor(Dialog below) : Component<Dialog>
{
    protected override void Awake()
    {
        if (below.IsAlive() && below.Scrim.Plate is not null)
            Node.Scrim.Plate = null;
    }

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

public static class StandingIn
{
    /// <summary>
    /// Lets the dialog take the place of <paramref name="below"/> while it is up. With none, with one already gone, or
    /// on a dialog already refused, it stands as it is.
    /// </summary>
    public static T StandingInFor<T>(this T dialog, Dialog? below)
        where T : Dialog
    {
        if (below.IsAlive() && dialog.IsAlive())
            dialog.Attach(new StandsInFor(below));
        return dialog;
    }
}
