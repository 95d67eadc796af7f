using System.Globalization;
using static Wonderkid.Game.Screens.Career.Overview.CareerGUI;

namespace Wonderkid.Game.Screens.Career.Overview;

/// <summary>The three pages of a career's record: its clubs, its results and its figures.</summary>
public sealed class CareerPages : Column
{
    const float YardsInAMetre = 1.09361f;
    const float YearWidth = 100;
    const float TallyWidth = 118;
    const float FigureWidth = 180;

    public readonly IconButton Previous = new("Button_Prev", Icons.Back);
    public readonly IconButton Next = new("Button_Next", Icons.Next);

    readonly Label title = new("Label_Top", Theme.Title) { Flex = 1, MaxLines = 1 };
    readonly Row headings = new("Header", Spread.Start, 12) { Padding = (28, 0) };
    readonly ListView list = new(emptyKey: "K_Career_NoHistory");

    /// <summary>The record's totals, under the page's title and over its lines.</summary>
    readonly Row summary = new("Container_Summary", Spread.Equal, Theme.Gap)
    {
        Plate = Theme.DarkRowPlate,
        Padding = (Theme.Gap, Theme.WideGap),
    };

    public CareerPages(string name)
        : base(name, Spread.Start, Theme.Gap)
    {
        // A card of the screen's height: the totals come first, then the lines, which leave their room below them
        // for the seasons to come, and scroll once they fill it.
        (Plate, Padding, Flex) = (Theme.CardPlate, Theme.Gap, 1);
        (Previous.DisabledPlate, Next.DisabledPlate) = (Theme.DarkRowPlate, Theme.DarkRowPlate);
        AddRange(new Row("Container_Top", gap: Theme.Gap) { Previous, title, Next }, summary, headings, list);
    }

    static DataManager Data => DataManager.Instance;

    public void Show(ProfileData page)
    {
        title.Key = $"K_{page}";
        (Previous.IsEnabled, Next.IsEnabled) = (page != ProfileData.TeamCareer, page != ProfileData.Statistics);
        headings.DestroyChildren();
        summary.DestroyChildren();
        list.Rows.Name = $"Grid_{page}";
        Action fill = page switch
        {
            ProfileData.TeamCareer => FillProfileTeamCareer,
            ProfileData.TeamSummary => FillProfileTeamSummary,
            _ => FillProfileStats,
        };
        fill();
        summary.Active = summary.Any() && list.Rows.Any();
    }

    void FillProfileTeamCareer()
    {
        headings.AddRange(Heading("K_Career_Year", YearWidth), Heading("K_Club"));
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
        list.Fill(
            Data.TeamsHistoryStats.Select(spell =>
                Line(
                    "Container_Row_Year",
                    Year(spell.Key.Year),
                    Wide("Label_Team", spell.Key.Team),
                    Cell("Label_Matches", $"{spell.Value.Matches}", TallyWidth),
                    Cell("Label_Goals", $"{spell.Value.Goals}", TallyWidth),
                    Cell("Label_Assists", $"{spell.Value.Assists}", TallyWidth),
                    Cell("Label_Starman", $"{spell.Value.Starman}", TallyWidth)
                )
            )
        );
    }

    void FillProfileTeamSummary()
    {
        headings.AddRange(
            Heading("K_Career_Year", YearWidth),
            Heading("K_Career_Competition"),
            Heading("K_Career_Result", 240),
            new Widget("Trophy") { Width = 100 }
        );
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
        list.Fill(
            Data.SeasonsHistory.SelectMany(season =>
                season
                    .Value.Select(record => Result(season.Key, record))
                    .Concat(
                        Data.PlayerAwards.GetValueOrDefault(season.Key, []).Select(award => Award(season.Key, award))
                    )
            )
        );
    }

    void FillProfileStats()
    {
        var inMetres = StoredSwitch.IsOn(PlayerPrefKeys.SETTINGS_MEASUREMENT_UNIT);
        var unit = $" ({Localization.Get(inMetres ? "K_Stats_Metres" : "K_Stats_Yards")})";
        headings.AddRange(
            new Spacer(),
            Heading("K_Season", FigureWidth),
            Heading("K_Home_Career", FigureWidth),
            Heading("K_Career_International", FigureWidth)
        );
        list.Fill([
            Figures("Matches", Icons.Calendar, stats => $"{stats.Matches}"),
            Figures("Goals", Icons.Ball, stats => $"{stats.Goals}"),
            Figures("HatTricks", "Achievement_Hattrick", stats => $"{stats.Hattricks}"),
            Figures("Passes", "Icon_Skill_Vision", stats => $"{stats.Passes}"),
            Figures("Assists", "Achievement_Assists", stats => $"{stats.Assists}"),
            Figures("Starman", Icons.Star, stats => $"{stats.Starman}"),
            Figures("BestGoal", "Icon_Skill_Power", stats => Distance(stats.BestGoal), unit),
            Figures("BestPass", "Icon_Skill_Technique", stats => Distance(stats.BestPass), unit),
            Figures("AverageScore", Icons.Medal, stats => TwoDecimals(stats.AverageScore)),
        ]);

        string Distance(int metres) => inMetres ? $"{metres}" : TwoDecimals(metres * YardsInAMetre);
    }

    static string TwoDecimals(float value) => Localization.Number(value, "F2");

    static ListRow Figures(string name, string icon, Func<Statistics, string> figure, string unit = "") =>
        Line(
            $"Container_Row_{name}",
            new Sprite("Icon", icon, 76),
            Wide("Label", Localization.Get($"K_Stats_{name}") + unit, Theme.Body),
            Cell("Label_Season_Num", figure(Data.CurrentSeasonStats), FigureWidth, Theme.Lime),
            Cell("Label_Career_Num", figure(Data.ClubCareerStats), FigureWidth),
            Cell("Label_International_Num", figure(Data.NationCareerStats), FigureWidth)
        );

    static ListRow Result(int year, CompetitionHistory record)
    {
        var won = record.CompetitionWon;
        var competition =
            record.CompetitionType == CustomTypes.TipoCompeticion.Liga
                ? $"{record.CompetitionTLA} · {Localization.Get($"K_{record.CompetitionPhaseInfoID}")}"
                : record.CompetitionTLA;
        var names = new Column(gap: 0)
        {
            new Label("Label_Competition", Theme.Strong, competition) { Align = Align.Left, MaxLines = 1 },
            new Label("Label_Team", Theme.Caption, CompetitionLists.TeamOf(record))
            {
                Align = Align.Left,
                MaxLines = 1,
            },
        };
        names.Flex = 1;
        return Line(
            "Container_Row_Competition",
            Year(year),
            names,
            Cell("Label_Position", CompetitionLists.ResultOf(record), 240, won ? Theme.Gold : null),
            new Sprite(won ? "Award" : "Award_Off", record.CompetitionSpriteName, 100)
            {
                Grey = !won,
                Alpha = won ? 1 : 0.4f,
            }
        );
    }

    // An award keeps its season's year, so that it reads as that year's, not as a line of its own.
    static ListRow Award(int year, CustomTypes.PlayerAward award)
    {
        var key = award == CustomTypes.PlayerAward.POTY_National ? "K_POTY_NationalTeam" : $"K_{award}";
        var row = Line(
            "Container_Row_Award",
            Cell("Label_Year", $"{year}", YearWidth, Theme.Gold),
            new Sprite("Icon", Icons.Star, 56),
            Wide("Label_Competition", Localization.Get(key), Theme.Strong with { Color = Theme.Gold }),
            new Sprite("Award", UtilsGUI.CalculateAwardSpriteName(award), 100)
        );
        row.Plate = Theme.DarkRowPlate with { Edge = Theme.Gold };
        return row;
    }

    static ListRow Line(string name, params Widget[] cells)
    {
        var row = new ListRow(name) { Gap = 12, MinHeight = 140 };
        row.AddRange(cells);
        return row;
    }

    static Label Year(int year) => Cell("Label_Year", $"{year}", YearWidth, Theme.Muted);

    static Label Cell(string name, string text, float width, Color? color = null) =>
        new(name, Theme.Strong, text)
        {
            Width = width,
            MaxLines = 1,
            Color = color ?? Color.White,
        };

    static Label Wide(string name, string text, TextStyle? style = null) =>
        new(name, style ?? Theme.Strong, text)
        {
            Flex = 1,
            Align = Align.Left,
            MaxLines = 2,
        };

    static Label Heading(string key) =>
        Wide("Label_Heading", Localization.Get(key), Theme.Small with { Color = Theme.Muted });

    static Label Heading(string key, float width) =>
        new("Label_Heading", Theme.Small with { Color = Theme.Muted })
        {
            Key = key,
            Width = width,
            MaxLines = 1,
        };
}
