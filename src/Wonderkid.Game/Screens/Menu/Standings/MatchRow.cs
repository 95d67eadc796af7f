namespace Wonderkid.Game.Screens.Menu.Standings;

/// <summary>A fixture: the two teams at either side of the result.</summary>
public sealed class MatchRow : Row
{
    /// <summary>The tint of the player's own fixture.</summary>
    public static readonly Color Highlight = Colors.GetColor(Colors.ColorBlue05);

    public MatchRow(Encuentro fixture, Color? tint, string name = "Competition_Row_Match")
        : base(name, gap: 14)
    {
        var fill = tint ?? Theme.Night;
        var (played, teams) = (fixture.EncuentroJugado, DataManager.Instance.Equipos);
        var (home, away) = (teams[fixture.EquipoLocalID], teams[fixture.EquipoVisitanteID]);
        // Each side in what it wears in that match, as the home page and the map before it show them.
        var (homeKit, awayKit) = MaterialsMNG.Instance.WornKits(fixture);
        var style = Theme.Strong with { Size = 34, Leading = 1, Color = Theme.TextOn(fill) };
        (Height, Padding, Plate) = (128, (20, 0), new(fill, 20));
        AddRange(
            Team("Label_Team_01", home, Align.Right),
            new ShirtIcon("Shirt_01", 80).Show(homeKit),
            new Pill("Label_Result", played ? Colors.GetColor(Colors.ColorLabel01) : Theme.Blue)
            {
                Text = played ? $"{fixture.GolesLocal} - {fixture.GolesVisitante}" : " - ",
                Width = 150,
                Padding = (10, 0),
            },
            new ShirtIcon("Shirt_02", 80).Show(awayKit),
            Team("Label_Team_02", away, Align.Left)
        );

        Label Team(string label, EquipoBase team, Align align) =>
            new(label, style, team.DisplayName)
            {
                Flex = 1,
                Align = align,
                MaxLines = 2,
            };
    }

    public static MatchRow Of(Encuentro fixture, int playersSide, string name = "Competition_Row_Match") =>
        new(fixture, fixture.Involves(playersSide) ? Highlight : null, name);
}
