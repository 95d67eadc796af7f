/*
 * Lays out the result screen of a competition from a ready PhaseResult: title, trophy, the side's
 * placing and, where they exist, its league record and the phase it goes on to. The constructor
 * does all the work and chooses between Winner and Loser for the trophy; the static helpers only
 * build widgets and keep no state. The caller opens the view and attaches its handler to Continue,
 * the one control added to the footer.
 */
namespace Wonderkid.Game.Screens.Career.SeasonEnd;

sealed class EndCompetitionView : ScreenFrame
{
    /// <summary>The only way on, so Escape presses it.</summary>
    public readonly MainButton Continue = new("Button_Continue", "K_Continue") { LeadsBack = true };

    public EndCompetitionView(CompeticionBase phase, EquipoBase team, PhaseResult result)
        : base("Container_EndCompetition", "K_FinalResult")
    {
        // Won has three states, and only true counts as a win here. Both false and null, the
        // undecided case, lead to the Loser layout and a white placing.
        var won = result.Won is true;
        var award = new Column("Container_Award", gap: Theme.WideGap)
        {
            Plate = Theme.CardPlate,
            Padding = 44,
            Items = { Placing(team, result) },
        };
        // Only a phase that yields a table line has a Standing. Without one the award card holds
        // just the placing, with no row of zeros.
        if (result.Standing is { } standing)
            award.Add(Record(standing));
        // The order of the arguments is the order on the screen: titles, trophy, then the award
        // card. The block on the next phase is added afterwards and so comes last.
        Body.AddRange(
            new Column("Container_Competition", gap: 8)
            {
                new Label("Label_Txt_05", Theme.Hero, phase.DisplayName) { MaxLines = 1 },
                new Row(gap: Theme.Gap)
                {
                    new Label("Label_Txt_03", Theme.Body with { Color = Theme.Muted }) { Key = $"K_{phase.NameID}" },
                    new Pill("Label_Txt_04", Theme.Blue) { Key = $"K_{phase.PhaseInfo}" },
                },
            },
            won ? Winner(phase) : Loser(phase),
            award
        );
        // Next is null when the side does not go on to another phase, and the whole block is then
        // left out, caption included.
        if (result.Next is { } next)
            Body.Add(
                new Column("Container_PositionInfo", gap: 4)
                {
                    Plate = Theme.WellPlate,
                    Padding = Theme.Gap,
                    Items =
                    {
                        new Label("Label_Txt_07", Theme.Caption) { Key = "K_QualifiedFor" },
                        new Label("Label_Txt_08", Theme.Heading with { Color = Theme.Lime }, next.Heading),
                    },
                }
            );
        Footer.Add(Continue);
    }

    const float TrophySize = 600;
    const float NicheSize = 560;

    /// <summary>
    /// The trophy for a competition won. The rays are 1000 wide against 700 for the halo and 600
    /// for the trophy, so they reach out beyond both. The confetti plays by itself, so the view
    /// needs no start call.
    /// </summary>
    static Widget Winner(CompeticionBase phase) =>
        new("Container_Winner")
        {
            Flex = 1,
            Items =
            {
                new Widget("Halo")
                {
                    Width = 700,
                    Height = 700,
                    Plate = Theme.HaloPlate,
                },
                new Sprite("Rays", Icons.Rays, 1000)
                {
                    Floating = true,
                    Anchor = Anchor.Center,
                    Color = Theme.Gold,
                }.Spins(24),
                new Sprite("Icon_Award", UtilsGUI.CalculateCompetitionSprite(phase), TrophySize).PopsIn(0.2f),
                new Particles("Confetti", Motion.Confetti) { AutoPlay = true },
            },
        };

    /// <summary>A trophy that got away stands as its shadow in a dark niche, as in a cabinet that waits for it, and
    /// leaves the place the team reached to be read first.</summary>
    static Widget Loser(CompeticionBase phase) =>
        new("Container_Loser")
        {
            Flex = 1,
            Items =
            {
                new Sprite("Icon_Award", UtilsGUI.CalculateCompetitionSprite(phase), NicheSize)
                {
                    // Grey removes the colour and the 0.55 alpha lets the dark plate show through.
                    // The padding is 560 / 5 = 112 on each side, tied to NicheSize so that the
                    // trophy keeps its proportion to the round plate if the size changes.
                    Grey = true,
                    Color = Color.White.WithAlpha(0.55f),
                    Padding = NicheSize / 5,
                    Plate = new(Theme.Ink, Theme.Night, Plate.Round) { Edge = Theme.Blue, EdgeWidth = 6 },
                }.PopsIn(0.2f),
            },
        };

    /// <summary>
    /// The shirt beside the side's name and its place. The text comes ready-made from the
    /// PhaseResult, and gold is kept for a win, matching the choice of the trophy above.
    /// </summary>
    static Row Placing(EquipoBase team, PhaseResult result) =>
        new(gap: Theme.WideGap)
        {
            new ShirtIcon("Shirt", 220).Show(team),
            new Column(gap: 4)
            {
                Flex = 1,
                Items =
                {
                    new Label("Label_Txt_01", Theme.Heading, team.DisplayName) { Align = Align.Left, MaxLines = 1 },
                    new Label(
                        "Label_Txt_02",
                        Theme.Giant with
                        {
                            Color = result.Won is true ? Theme.Gold : Color.White,
                        },
                        result.Text
                    )
                    {
                        // Left alignment and a single line keep the large result in step with the
                        // name above it, whatever the length of the translated text.
                        Align = Align.Left,
                        MaxLines = 1,
                    },
                },
            },
        };

    // The season in the table's own words: won, drawn, lost and the points.
    static Row Record(DatosClasificacion line) =>
        new("Container_Record", Spread.Equal, 16)
        {
            Figure("PG", line.PartidosGanados),
            Figure("PE", line.PartidosEmpatados),
            Figure("PP", line.PartidosPerdidos),
            Figure("Pts", line.Puntos, Theme.Lime),
        };

    /// <summary>
    /// One box of the record. The column code names the box and completes the caption key, so "PG"
    /// gives Base_PG and K_Table_PG. Without a colour the number is white; Record passes lime for
    /// the points alone.
    /// </summary>
    static Column Figure(string column, int value, Color? color = null) =>
        new($"Base_{column}", gap: 0)
        {
            Plate = Theme.WellPlate,
            Padding = (8, 18),
            Items =
            {
                new Label("Label_Num", Theme.Hero with { Color = color ?? Color.White }, $"{value}") { MaxLines = 1 },
                new Label("Label_Caption", Theme.Caption) { Key = $"K_Table_{column}", MaxLines = 1 },
            },
        };
}
