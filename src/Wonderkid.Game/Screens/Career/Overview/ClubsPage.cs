using static Wonderkid.Game.Screens.Career.Overview.RecordCells;

namespace Wonderkid.Game.Screens.Career.Overview;

/// <summary>The record's first page: a card for each club he played for, with a line for each of his seasons there.</summary>
static class ClubsPage
{
    const float TallyWidth = 118;

    static DataManager Data => DataManager.Instance;

    public static void Fill(Row headings, Row summary, ListView list)
    {
        headings.AddRange(Heading("K_Career_Year", YearWidth), new Spacer());
        foreach (var tally in new[] { "Matches", "Goals", "Assists" })
            headings.Add(Heading($"K_Career_{tally}", TallyWidth));
        // The star man's count is headed by his star, as on the figures' page.
        headings.Add(
            new Widget("Heading_Starman") { Width = TallyWidth, Items = { new Sprite("Icon", Icons.Star, 44) } }
        );
        var spells = Data.TeamsHistoryStats.Values;
        summary.AddRange(
            new Tally("Tally_Matches", Icons.Calendar, "K_Career_Matches", spells.Sum(spell => spell.Matches)),
            new Tally("Tally_Goals", Icons.Ball, "K_Career_Goals", spells.Sum(spell => spell.Goals)),
            new Tally("Tally_Assists", "Achievement_Assists", "K_Career_Assists", spells.Sum(spell => spell.Assists)),
            new Tally("Tally_Starman", Icons.Star, "K_Stats_Starman", spells.Sum(spell => spell.Starman))
        );
        list.Fill(Spells().Select(spell => Club(spell.Team, spell.Years)));
    }

    /// <summary>His years in the order recorded, one run of them at each club he joined.</summary>
    static IEnumerable<(string Team, List<(int Year, Statistics Stats)> Years)> Spells()
    {
        (string Team, List<(int, Statistics)> Years)? spell = null;
        foreach (var ((year, team), stats) in Data.TeamsHistoryStats)
        {
            if (spell?.Team != team)
            {
                if (spell is { } ended)
                    yield return ended;
                spell = (team, []);
            }
            spell.Value.Years.Add((year, stats));
        }
        if (spell is { } last)
            yield return last;
    }

    /// <summary>A club's card: its shirt, its name and years, what he won there, and a line for each season.</summary>
    static Column Club(string team, List<(int Year, Statistics Stats)> years)
    {
        var (first, last) = (years[0].Year, years[^1].Year);
        // In calendar years, as the calendar and the paper name the seasons.
        var span =
            first == last
                ? CalendarPage.YearsOf(first)
                : $"{CalendarPage.FirstYearOf(first)}–{CalendarPage.FirstYearOf(last) + 1}";
        var trophies = Data
            .SeasonsHistory.Where(season => season.Key >= first && season.Key <= last)
            .SelectMany(season => season.Value)
            .Count(record => record.CompetitionWon && record.TeamName == team);
        var heading = new Row("Container_Club", Spread.Start, Theme.Gap)
        {
            Club(team),
            new Column(gap: 0)
            {
                Flex = 1,
                Items =
                {
                    new Label("Label_Team", Theme.Heading, Localization.Name(team))
                    {
                        Align = Align.Left,
                        MaxLines = 1,
                    },
                    new Label("Label_Years", Theme.Caption, $"{Localization.Get("K_Season")} {span}")
                    {
                        Align = Align.Left,
                        MaxLines = 1,
                    },
                },
            },
            Trophies(trophies),
        };
        var card = Card($"Club_{first}", heading);
        foreach (var (year, stats) in years)
            card.Add(
                Entry(
                    "Container_Row_Year",
                    Year(CalendarPage.FirstYearOf(year)),
                    Wide("Label_League", DivisionOf(team, year), Theme.Caption),
                    Cell("Label_Matches", $"{stats.Matches}", TallyWidth),
                    Cell("Label_Goals", $"{stats.Goals}", TallyWidth),
                    Cell("Label_Assists", $"{stats.Assists}", TallyWidth),
                    Cell("Label_Starman", $"{stats.Starman}", TallyWidth)
                )
            );
        return card;
    }

    /// <summary>The division that the club played in that year, once its league has ended.</summary>
    static string DivisionOf(string team, int year) =>
        Data
            .SeasonsHistory.GetValueOrDefault(year, [])
            .FirstOrDefault(record =>
                record.TeamName == team && record.CompetitionType == CustomTypes.TipoCompeticion.Liga
            )
            is { } league
            ? Localization.Get($"K_{league.CompetitionPhaseInfoID}")
            : "";

    /// <summary>The club's home shirt in its round well, while the world still holds a club of that name.</summary>
    static Widget Club(string team)
    {
        var shirt = new ShirtIcon("Shirt", 104);
        if (Data.Equipos.Values.FirstOrDefault(club => club.Nombre == team) is { } club)
            shirt.Show(club);
        return new Widget("Container_Shirt")
        {
            Size = new(136),
            Plate = Theme.HaloPlate,
            Items = { shirt },
        };
    }
}
