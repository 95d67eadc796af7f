namespace Wonderkid.Game.Player.Tactics;

/// <summary>
/// Lets a tactic card be dragged: onto a <see cref="BoosterSlotGUI"/> to equip it, or onto a drop zone of the match to
/// play it. The card's widget gives the <see cref="DragItem.Clone"/>.
/// </summary>
public sealed class BoosterCustomDrag : DragItem
{
    /// <summary>Where the card is shown: in the menus, over a 3D play, or under the commentary.</summary>
    public enum Type
    {
        Menu,
        InGame,
        Comments,
    }

    public const string DropZones = "Drop_Zone_Container";
    public const string CommentaryZone = "Usability_Booster";
    public const string PlayZone = "Drop_Zone";

    /// <summary>The tweens on the carried card that show it being played.</summary>
    public const int PlayedTweens = 5;

    const float MatchResumesAfter = 2;

    Widget? carried;

    public Type DragType { get; set; }

    /// <summary>Null for an empty slot.</summary>
    public Boosters? Booster { get; set; }

    static BoostersMNG Cards => BoostersMNG.Instance;

    /// <summary>Whether the card could be played from here at some moment of the match, whatever the moment now.</summary>
    public bool PlaysHere => Booster is { } card && Enabled && !(card.IsForAPlay && DragType == Type.Comments);

    protected override bool CanPickUp =>
        PlaysHere && Cards is { SlotsLocked: false, BoosterDragged: false, DragLocked: false };

    protected override void OnPickUp()
    {
        (carried, Linger) = (Carried, 0);
        TouchSwipeLauncher.Current?.ShootEnabled = false;
        Cards.DragStarted();
        if (DragType != Type.Menu)
            PartidoMNG.Instance.Tactics.BoosterStartDrag();
        base.OnPickUp();
    }

    protected override void OnDrop(Widget? surface)
    {
        TouchSwipeLauncher.Current?.ShootEnabled = true;
        Cards.DragEnded();
        if (DragType == Type.Menu)
            SlotAt(surface)?.Offer(Booster!);
        else if (surface is { Name: CommentaryZone or PlayZone, Parent.Name: DropZones })
            Play(onCommentary: surface.Name == CommentaryZone);
        else
            PartidoMNG.Instance.Tactics.BoosterEndDrag();
        base.OnDrop(surface);
    }

    static BoosterSlotGUI? SlotAt(Widget? surface) =>
        surface?.GetComponent<BoosterSlotGUI>() ?? surface?.GetComponentAbove<BoosterSlotGUI>();

    void Play(bool onCommentary)
    {
        Linger = onCommentary ? 1 : 1.5f;
        carried!.Attach(new TweenGroup(PlayedTweens)).PlayForward();
        carried.Find("Effects")?.Active = onCommentary;
        Cards.UseBooster(Booster!);
        PartidoMNG.Instance.Tactics.BoosterUsed(MatchResumesAfter);
        if (onCommentary)
            TutorialManager.Instance.OnBoosterTutorialMatchFinished?.Invoke();
    }
}
