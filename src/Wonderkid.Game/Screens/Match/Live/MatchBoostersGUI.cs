namespace Wonderkid.Game.Screens.Match.Live;

/// <summary>Offers, until the ball is struck, the two cards that act on a play itself.</summary>
public sealed class MatchBoostersGUI : Screen<Panel>
{
    readonly PartidoMNG match = PartidoMNG.Instance;
    readonly BoostersMNG cards = BoostersMNG.Instance;
    readonly Column hand = new Column("Tactics_Slots_Ingame", gap: Theme.Gap)
    {
        Active = false,
        Anchor = Anchor.BottomLeft,
        Margin = Theme.Margin,
    }.SlidesIn(new Vector2(-260, 0));
    readonly Widget dropZone = TacticHints.DropZone(BoosterCustomDrag.PlayZone);
    readonly Label refused = TacticHints.Refusal();
    DelayedCall? dragHint;
    DelayedCall? refusal;

    public static Panel Create() => new("MatchBoostersGUI", Depths.Hud) { new MatchBoostersGUI() };

    protected override void Awake()
    {
        dropZone.Margin = new(280, 320, Theme.Margin, 520);
        // Beside the two cards, under the ball.
        refused.Margin = new(280, 0, Theme.Margin, Theme.Margin);
        View.AddRange(dropZone, hand, refused);
    }

    protected override void Start()
    {
        match.OnMiniGameStart += OnPlayStarted;
        match.OnMiniGameEnd += HidePanel;
        match.Tactics.OnBoosterDrag += OnBoosterDrag;
        match.Tactics.OnDragHint += ShowDragHint;
        match.Tactics.OnCardRefused += ShowRefusal;
        cards.OnMatchBoosterUsedCallback += HidePanel;
        ReplayMNG.Instance.OnReplayPlay += OnPlayStarted;
    }

    protected override void OnDestroy()
    {
        match.OnMiniGameStart -= OnPlayStarted;
        match.OnMiniGameEnd -= HidePanel;
        match.Tactics.OnBoosterDrag -= OnBoosterDrag;
        match.Tactics.OnDragHint -= ShowDragHint;
        match.Tactics.OnCardRefused -= ShowRefusal;
        cards.OnMatchBoosterUsedCallback -= HidePanel;
    }

    void OnPlayStarted()
    {
        Boosters[] kinds = [new(Boosters.Type.TimeWarp), new(Boosters.Type.Focus)];
        // They come while either is still to play and one of them is in a slot and owned, the other greyed; a card
        // played already is greyed among them, so the hand also says what this match has spent.
        if (cards.TimewarpActive || cards.FocusActive || kinds.All(IsSpent) || !kinds.Any(IsInHand))
            return;
        hand.DestroyChildren();
        foreach (var kind in kinds)
        {
            var card = hand.Add(
                new TacticSlotConfigurer($"Container_Tactics_{kind.BoosterType}", TacticSlotConfigurer.Type.SlotToUse)
                {
                    Size = new(200),
                }
            );
            card.Drag.DragType = BoosterCustomDrag.Type.InGame;
            card.SetConfig(kind, draggable: true);
            if (!CanBePlayed(kind))
                card.SetUsedBooster();
        }
        hand.Active = true;
        BallShooter.Current?.lUpdateIADelegate += HidePanel;
    }

    bool CanBePlayed(Boosters kind) => IsInHand(kind) && !IsSpent(kind);

    bool IsInHand(Boosters kind) => cards.IsBoosterEquiped(kind) && cards.GetBoosterAmount(kind.BoosterType) > 0;

    /// <summary>Played in this match, or not in a slot to be played.</summary>
    bool IsSpent(Boosters kind) =>
        !cards.IsBoosterEquiped(kind) || cards.BoostersUsedInMatch.Any(used => used.BoosterType == kind.BoosterType);

    void OnBoosterDrag(bool held) => dropZone.Active = held && hand.Active;

    void ShowDragHint()
    {
        if (hand.Active)
            dragHint = TacticHints.ShowDropZone(this, dropZone, dragHint);
    }

    void ShowRefusal(string why)
    {
        if (hand.Active)
            refusal = TacticHints.Refuse(this, refused, why, refusal);
    }

    void HidePanel() => hand.Active = dropZone.Active = refused.Active = false;
}
