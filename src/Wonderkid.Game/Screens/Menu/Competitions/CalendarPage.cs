namespace Wonderkid.Game.Screens.Menu.Competitions;

/// <summary>The player's fixtures week by week, tinted by how they ended, and scrolled to the next one.</summary>
public sealed class CalendarPage() : ListView("Container_Calendar")
{
    /// <summary>Season 1 is 2017/2018.</summary>
    const int YearBeforeFirstSeason = 2016;

    public void FillPlayerCalendar()
    {
        var season = CompetitionManager.Season;
        var year = season.AñoActual + YearBeforeFirstSeason;
        Fill([new Label("Label_Season", Theme.Heading, $"{Localization.Get("K_Season")} {year}/{year + 1}")]);
        Widget? next = null;
        foreach (var (week, slots) in season.CalendarioJugador)
        foreach (var (slot, id) in slots.Index())
        {
            var competition = DataManager.Instance.Competiciones[id];
            var matchday = competition.GetFixtureFromGlobalWeek(week);
            if (competition.CalendarOf(competition.UserSideID)?.GetEncuentroJugadorJornada(matchday) is not { } fixture)
                continue;
            var isNext =
                !fixture.EncuentroJugado
                && (week, slot) == (season.SemanaActualJugador, season.IndiceSiguienteCompeticionJugador);
            var line = Rows.Add(Line(week, competition, fixture, isNext));
            if (isNext)
                next = line;
        }
        if (next is not null)
            ScrollTo(next, instant: true);
    }

    static Column Line(int week, CompeticionBase competition, Encuentro fixture, bool isNext) =>
        new(isNext ? "Row_Next" : $"Row_Week_{week}", gap: 10)
        {
            Plate = isNext ? Theme.CardPlate with { Edge = Theme.Lime, EdgeWidth = 5 } : Theme.CardPlate,
            Padding = 16,
            Items =
            {
                new Row("Base_Label_Season", gap: 16)
                {
                    Padding = (16, 0),
                    Items =
                    {
                        new Label(
                            "Label_Fixture",
                            Theme.Strong with
                            {
                                Size = 34,
                            },
                            $"{Localization.Get("K_Week")} {week}"
                        ),
                        new Label("Label_Competition", Theme.Caption, competition.DisplayName)
                        {
                            Flex = 1,
                            Align = Align.Right,
                            MaxLines = 1,
                        },
                        new Label("Label_Tla", Theme.Small with { Color = Theme.Sky }, competition.TLA),
                    },
                },
                new MatchRow(fixture, isNext ? MatchRow.Highlight : TintOf(fixture)),
            },
        };

    static Color? TintOf(Encuentro fixture) =>
        fixture.EncuentroJugado
            ? Colors.GetColor(
                ((fixture.GolesLocal - fixture.GolesVisitante) * (fixture.PlayerIsLocal() ? 1 : -1)) switch
                {
                    > 0 => Colors.ColorGreen04,
                    < 0 => Colors.ColorRed02,
                    _ => Colors.ColorOrange02,
                }
            )
            : null;
}
