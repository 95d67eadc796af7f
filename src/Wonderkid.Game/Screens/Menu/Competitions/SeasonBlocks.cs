/*
 * Builds the blocks of the competition list, one for each season, with the running season on top.
 * All yields them one at a time as the list is filled, and its local Block gives each the same
 * shape: a title, a widget about the teams, then a button for each entry. The running season's
 * widget is the card from Summary, while past seasons have a line of team names.
 */
namespace Wonderkid.Game.Screens.Menu.Competitions;

/// <summary>The competition list: this season, and below it the past ones, the newest first.</summary>
static class SeasonBlocks
{
    public static IEnumerable<Widget> All(CompetitionsGUI browser)
    {
        var season = CompetitionManager.Season;
        yield return Block(season.AñoActual, Summary(browser, season), CompetitionLists.Current());

        // The running season already has its block above, so any records it has in the history are
        // left out to avoid a second one.
        var past = DataManager.Instance.SeasonsHistory.Where(entry => entry.Key != season.AñoActual);
        foreach (var (year, records) in past.OrderByDescending(entry => entry.Key))
        {
            // A team is named once however many competitions it entered: records for A, A and B
            // read "A, B".
            var teams = string.Join(", ", records.Select(CompetitionLists.TeamOf).Distinct());
            var names = new Label("Label_Club_User_02", Theme.Strong, teams);
            yield return Block(year, names, records.Select(record => CompetitionLists.Past(year, record)));
        }

        Column Block(int year, Widget teams, IEnumerable<CompetitionEntry> entries)
        {
            var title = new SectionTitle("Label_Season")
            {
                Label = { Text = $"{Localization.Get("K_Season")} {year}" },
            };
            // The year is the career's season number, so the third season's block is named
            // Season_3.
            var block = new Column($"Season_{year}", gap: 18) { Margin = new(Bottom: 24), Items = { title, teams } };
            block.AddRange(entries.Select(entry => new ButtonCompetition(browser, entry)));
            return block;
        }
    }

    static Card Summary(CompetitionsGUI browser, Temporada season)
    {
        // Once the player's season is over this is the week of his last fixture, not that of the
        // cursor, which has moved past it.
        var week = CalendarPage.CurrentWeekName(season);
        var flag = new Sprite("Flag", $"Flag_{UserSides.NationID}") { Size = new(180, 180) };
        return new()
        {
            new Column(gap: Theme.WideGap)
            {
                new Row(Spread.Equal, Theme.Gap)
                {
                    Side(new ShirtIcon("Shirt", 180).Show(UserSides.Club), "Label_Club_User", UserSides.Club),
                    Side(flag, "Label_National_Team_User", UserSides.Nation),
                },
                new Row("Container_Calendar", Spread.Equal, Theme.Gap)
                {
                    new Label("Label_Calendar_Current", Theme.Title, week),
                    new SecondaryButton("Button_Calendar", "K_Calendar", browser.OnButtonCalendar)
                    {
                        IconName = Icons.Calendar,
                    },
                },
            },
        };

        static Column Side(Sprite picture, string name, EquipoBase team) =>
            new(gap: 8)
            {
                picture,
                new Label(name, Theme.Strong, team.DisplayName) { MaxLines = 1 },
            };
    }
}
