namespace Wonderkid.Game.Screens.Menu.Competitions;

/// <summary>The player's fixtures week by week, tinted by how they ended, and scrolled to the next one.</summary>
public sealed class CalendarPage() : ListView("Container_Calendar")
{
    /// <summary>Season 1 is 2017/2018.</summary>
    const int YearBeforeFirstSeason = 2016;

    public void FillPlayerCalendar()
    {
        var season = CompetitionManager.Season;
        Fill([new Label("Label_Season", Theme.Heading, $"{Localization.Get("K_Season")} {YearsOf(season)}")]);
        Widget? next = null;
        foreach (var week in PlayerFixtures(season).GroupBy(line => line.Week))
        {
            var isNext = week.Select(line =>
                !line.Fixture.EncuentroJugado
                && (line.Week, line.Slot) == (season.SemanaActualJugador, season.IndiceSiguienteCompeticionJugador)
            );
            var row = Rows.Add(
                Week(season, week.Key, [.. week.Zip(isNext, (line, next) => (line.Competition, line.Fixture, next))])
            );
            if (isNext.Any(next => next))
                next = row;
        }
        if (next is not null)
            ScrollTo(next, instant: true);
    }

    /// <summary>A week of the calendar as the player's language names it, counted from the season's first: "Week 3".</summary>
    public static string WeekName(Temporada season, int week) =>
        Localization.Get("K_WeekNumber").Replace("$week", $"{season.WeekOfPlay(week)}");

    /// <summary>
    /// The player's week as the season's card names it: that of his next fixture, and once his season is over that of
    /// his last, where his cursor stands at the season's end, past every week that is played.
    /// </summary>
    public static string CurrentWeekName(Temporada season) =>
        WeekName(
            season,
            season.TemporadaJugadorFinalizada && PlayerFixtures(season).LastOrDefault() is { Week: > 0 } last
                ? last.Week
                : season.SemanaActualJugador
        );

    /// <summary>The two years that a season spans, as "2017/2018".</summary>
    public static string YearsOf(Temporada season) => YearsOf(season.AñoActual);

    /// <summary>The two years that the career's season of that number spans, as "2017/2018".</summary>
    public static string YearsOf(int year) => $"{FirstYearOf(year)}/{FirstYearOf(year) + 1}";

    /// <summary>The year in which the career's season of that number begins.</summary>
    public static int FirstYearOf(int year) => year + YearBeforeFirstSeason;

    /// <summary>The week in which the player's calendar holds a fixture, or null when it holds none.</summary>
    public static int? WeekOf(Temporada season, Encuentro fixture) =>
        PlayerFixtures(season).Where(line => line.Fixture == fixture).Select(line => (int?)line.Week).FirstOrDefault();

    /// <summary>The player's fixtures of a season, week by week; a slot without one (after a cup exit) is left out.</summary>
    public static IEnumerable<(int Week, int Slot, CompeticionBase Competition, Encuentro Fixture)> PlayerFixtures(
        Temporada season
    )
    {
        foreach (var (week, slots) in season.CalendarioJugador)
        foreach (var (slot, id) in slots.Index())
        {
            var competition = DataManager.Instance.Competiciones[id];
            var matchday = competition.GetFixtureFromGlobalWeek(week);
            if (competition.CalendarOf(competition.UserSideID)?.GetEncuentroJugadorJornada(matchday) is { } fixture)
                yield return (week, slot, competition, fixture);
        }
    }

    /// <summary>One week's card: its fixtures, each under the competition that it belongs to.</summary>
    static Column Week(
        Temporada season,
        int week,
        (CompeticionBase Competition, Encuentro Fixture, bool IsNext)[] lines
    )
    {
        var hasNext = lines.Any(line => line.IsNext);
        var card = new Column(hasNext ? "Row_Next" : $"Row_Week_{week}", gap: 10)
        {
            Plate = hasNext ? Theme.CardPlate with { Edge = Theme.Lime, EdgeWidth = 5 } : Theme.CardPlate,
            Padding = 16,
        };
        foreach (var ((competition, fixture, isNext), index) in lines.Select((line, index) => (line, index)))
        {
            var heading = new Row(index == 0 ? "Base_Label_Season" : "Base_Label_Competition", gap: 16)
            {
                Padding = (16, 0),
                Items =
                {
                    new Label("Label_Fixture", Theme.Strong with { Size = 34 }, WeekName(season, week))
                    {
                        Alpha = index == 0 ? 1 : 0,
                    },
                    new Label("Label_Competition", Theme.Small with { Color = Theme.Sky }, competition.StageHeading)
                    {
                        Flex = 1,
                        Align = Align.Right,
                        MaxLines = 1,
                    },
                },
            };
            card.AddRange(heading, new MatchRow(fixture, isNext ? MatchRow.Highlight : TintOf(fixture)));
        }
        return card;
    }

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
