/*
 * Turns the stored season history into three tallies and a list of cards, one for each season.
 * Fill flattens the seasons to count trophies, then passes each year with its records to Season.
 * Season builds a heading and adds lines from Result for competitions and from Award for personal
 * awards, all shaped by the shared RecordCells helpers.
 */
using static Wonderkid.Game.Screens.Career.Overview.RecordCells;

namespace Wonderkid.Game.Screens.Career.Overview;

/// <summary>The record's second page: a card for each season, with its results and his awards.</summary>
static class SeasonsPage
{
    const float ResultWidth = 240;
    const float AwardSize = 88;

    static DataManager Data => DataManager.Instance;

    public static void Fill(Row headings, Row summary, ListView list)
    {
        // The empty widget reserves the width of the trophy sprite, so the result heading stands
        // above the result cells, which have the same ResultWidth.
        headings.AddRange(
            Heading("K_Career_Competition"),
            Heading("K_Career_Result", ResultWidth),
            new Widget("Trophy") { Width = AwardSize }
        );
        // Seasons are joined into one list of records because trophies are counted per
        // competition: two seasons with three records each give six records to test, while the
        // seasons tally still counts two.
        var records = Data.SeasonsHistory.Values.SelectMany(season => season).ToList();
        summary.AddRange(
            new Tally("Tally_Seasons", Icons.Calendar, "K_TeamSummary", Data.SeasonsHistory.Count),
            new Tally(
                "Tally_Trophies",
                Icons.Cup,
                "K_Profile_Trophies",
                records.Count(record => record.CompetitionWon)
            ),
            new Tally(
                "Tally_Awards",
                Icons.Medal,
                "K_Career_Awards",
                Data.PlayerAwards.Values.Sum(awards => awards.Count)
            )
        );
        // Cards follow the order in which SeasonsHistory yields its entries; no sorting is done
        // here.
        list.Fill(Data.SeasonsHistory.Select(season => Season(season.Key, season.Value)));
    }

    /// <summary>A season's card: its number and sides, then each competition's result, then his awards of that year.</summary>
    static Column Season(int year, List<CompetitionHistory> records)
    {
        // A year without awards has no entry, so an empty list stands in and the card simply gets
        // no award lines.
        var awards = Data.PlayerAwards.GetValueOrDefault(year, []);
        // Names of the sides he played for, without repeats. Records for A, A and B give "A, B" in
        // the heading and a count of 2, which makes the lines below name their side.
        var sides = records.Select(CompetitionLists.TeamOf).Distinct().ToList();
        var heading = new Row("Container_Season", Spread.Start, Theme.Gap)
        {
            new Label(
                "Label_Year",
                Theme.Strong with
                {
                    Color = Theme.Lime,
                },
                $"{Localization.Get("K_Season")} {CalendarPage.YearsOf(year)}"
            )
            {
                MaxLines = 1,
            },
            new Label("Label_Teams", Theme.Caption, string.Join(", ", sides))
            {
                Flex = 1,
                Align = Align.Left,
                MaxLines = 1,
            },
            Trophies(records.Count(record => record.CompetitionWon)),
        };
        var card = Card($"Season_{year}", heading);
        // The side of each line is named only when the season had more than one.
        card.AddRange(records.Select(record => Result(record, withTeam: sides.Count > 1)));
        // Added after the results, so awards close the card.
        card.AddRange(awards.Select(Award));
        return card;
    }

    /// <summary>
    /// One competition's line. A win gives a gold result and a full-colour trophy; anything else
    /// keeps the default white text, and the same trophy is shown grey and faint. The team label is
    /// always built, and withTeam only decides whether it is active.
    /// </summary>
    static Column Result(CompetitionHistory record, bool withTeam)
    {
        var won = record.CompetitionWon;
        var competition = CompetitionLists.CompetitionOf(record);
        var names = new Column(gap: 0)
        {
            new Label("Label_Competition", Theme.Strong, competition) { Align = Align.Left, MaxLines = 1 },
            new Label("Label_Team", Theme.Caption, CompetitionLists.TeamOf(record))
            {
                Align = Align.Left,
                MaxLines = 1,
                Active = withTeam,
            },
        };
        // The names take the spare width, which pushes the fixed-width result and trophy to the
        // right edge under their headings.
        names.Flex = 1;
        return Entry(
            "Container_Row_Competition",
            names,
            Cell("Label_Position", CompetitionLists.ResultOf(record), ResultWidth, won ? Theme.Gold : null),
            new Sprite(won ? "Award" : "Award_Off", record.CompetitionSpriteName, AwardSize)
            {
                Grey = !won,
                Alpha = won ? 1 : 0.4f,
            }
        );
    }

    static Column Award(CustomTypes.PlayerAward award)
    {
        // Text keys follow the enum names except for POTY_National, whose key ends in
        // NationalTeam. A new award value needs a text under K_ plus its own name.
        var key = award == CustomTypes.PlayerAward.POTY_National ? "K_POTY_NationalTeam" : $"K_{award}";
        return Entry(
            "Container_Row_Award",
            new Sprite("Icon", Icons.Star, 56),
            Wide("Label_Competition", Localization.Get(key), Theme.Strong with { Color = Theme.Gold }),
            new Sprite("Award", UtilsGUI.CalculateAwardSpriteName(award), AwardSize)
        );
    }
}
