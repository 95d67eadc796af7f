namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>
/// On a dialog that opens over another to tell more of it, or to say what it lacks: while it is up, the other's card
/// stands aside, so that one card stands over the dimmed page and not a card inside a card. Where the page beneath is
/// already dimmed, this one's scrim only takes the taps; over one that is left bright, it dims it.
/// </summary>
public sealed class StandsInFor : Component<Dialog>
{
    readonly Widget card;
    readonly bool dimmed;

    public StandsInFor(Dialog below)
        : this(below.Frame, dimmed: below.Scrim.Plate is not null) { }

    /// <param name="card">A card that is no dialog's own, as the list of a help page.</param>
    /// <param name="dimmed">Whether the page beneath the card is dimmed already.</param>
    public StandsInFor(Widget card, bool dimmed) => (this.card, this.dimmed) = (card, dimmed);

    protected override void Awake()
    {
        if (dimmed)
            Node.Scrim.Plate = null;
    }

    protected override void OnEnable()
    {
        if (card.IsAlive())
            card.Active = false;
    }

    protected override void OnDisable() => GiveBack();

    protected override void OnDestroy() => GiveBack();

    void GiveBack()
    {
        if (card.IsAlive())
            card.Active = true;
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
