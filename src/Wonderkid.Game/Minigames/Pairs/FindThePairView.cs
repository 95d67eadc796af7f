namespace Wonderkid.Game.Minigames.Pairs;

public sealed class FindThePairView : ScreenFrame
{
    public readonly Label Caption = new("LabelResolucion", Theme.Heading) { Flex = 1, Align = Align.Left };
    public readonly Label Hint = new("Label_Hint", Theme.Title) { Height = 90 };
    public readonly Sprite[] Balls = [new("Icon_BallOn_01", Icons.Ball, 84), new("Icon_BallOn_02", Icons.Ball, 84)];
    public readonly Widget Board = new("Container_Board") { Flex = 1 };
    public readonly RelationStake Stake;

    /// <summary>Only after the game, and its only way out: Escape presses it then, and does nothing before.</summary>
    public readonly MainButton Continue = new("Button_Continue", "K_Continue") { MinWidth = 620, LeadsBack = true };
    public readonly Particles Confetti = new("ParticulasPapeletas", Motion.Confetti) { Floating = true };
    public readonly Widget Result = new("Base_Dark")
    {
        Floating = true,
        Active = false,
        Plate = new(Theme.Ink.WithAlpha(0.35f)),
    };

    public FindThePairView(string relation, PairsRound round)
        : base("Panel_Game_FindThePair", depth: Depths.Overlay)
    {
        Caption.Key = round.CaptionKey;
        // What is at stake, at the foot where the way out comes once the game is over.
        // The bar and the gain read as the relation's own bar does, without what luxury adds, so that the two agree:
        // the gain is the step that its figure will make, which the relation's ceiling may cut short.
        Stake = new(
            "Container_Stake",
            round.Icon,
            "Label_Gain",
            relation,
            RelacionesMNG.Instance.BaseOf(relation),
            round.Gain
        );
        var attempts = new Row("Container_Attempts", gap: 12);
        attempts.AddRange(Balls);
        Body.Gap = Theme.Gap;
        Body.AddRange(
            new Card("Container_ProveRelation")
            {
                Height = 210,
                Items =
                {
                    new Row(gap: Theme.Gap)
                    {
                        new Sprite("Icon_Relation", round.Icon, 140),
                        Caption,
                        // The balls are the tries left: say so under them.
                        new Column(gap: 4)
                        {
                            attempts,
                            new Label("Label_Tries", Theme.Caption) { Key = "K_Pairs_Tries", MaxLines = 1 },
                        },
                    },
                },
            },
            Hint,
            Board,
            Stake
        );
        (Continue.Anchor, Continue.Margin) = (Anchor.Bottom, Theme.Margin);
        Result.Add(Continue.PopsIn());
        AddRange(Result, Confetti);
        Attach(new KeepsEscape());
    }
}
