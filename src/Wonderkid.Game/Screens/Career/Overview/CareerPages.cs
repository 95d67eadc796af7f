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
    const float ResultWidth = 240;
    const float AwardSize = 88;

    /// <summary>Up to this many cards and lines, the record leaves room in its card for a word on what comes.</summary>
    const int ShortRecord = 6;

    public readonly IconButton Previous = new("Button_Prev", Icons.Back);
    public readonly IconButton Next = new("Button_Next", Icons.Next);

    readonly Label title = new("Label_Top", Theme.Title) { Flex = 1, MaxLines = 1 };
    readonly Row headings = new("Header", Spread.Start, 12) { Padding = (28, 0) };
    readonly ListView list = new();

    /// <summary>Under a short record, in the room that its lines leave in the card.</summary>
    readonly EmptyNote story = new("K_Career_MoreToCome", Icons.Cup) { Name = "Container_Story", Flex = 1 };

    readonly Column record;

    /// <summary>In place of a record with nothing in it yet.</summary>
    readonly EmptyNote blank = new(null) { Name = "Container_Empty", Flex = 1 };

    /// <summary>The record's totals, under the page's title and over its lines.</summary>
    readonly Row summary = new("Container_Summary", Spread.Equal, Theme.Gap)
    {
        Plate = Theme.DarkRowPlate,
        Padding = (Theme.Gap, Theme.WideGap),
    };

    public CareerPages(string name)
        : base(name, Spread.Start, Theme.Gap)
    {
        // The card reaches the screen's foot: a short record closes up over a word on the seasons to come, and a
        // long one begins to scroll there.
        Flex = 1;
        (Previous.DisabledPlate, Next.DisabledPlate) = (Theme.DarkRowPlate, Theme.DarkRowPlate);
        AddRange(
            record = new Column("Container_Record", Spread.Start, Theme.Gap)
            {
                Plate = Theme.CardPlate,
                Padding = Theme.Gap,
                Items =
                {
                    new Row("Container_Top", gap: Theme.Gap) { Previous, title, Next },
                    summary,
                    headings,
                    list,
                    story,
                },
            },
            blank
        );
        blank.Show("Item_Cup_01", "K_Career_StartsHere", "K_Career_NoHistory");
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
        var lines = list.Rows.Sum(card => 1 + card.OfType<Column>().Count());
        var figures = page == ProfileData.Statistics;
        summary.Active = summary.Any() && lines > 0;
        headings.Active = list.Active = lines > 0 || figures;
        (story.Active, blank.Active) = (!figures && lines is > 0 and <= ShortRecord, !figures && lines == 0);
        record.Flex = blank.Active ? 0 : 1;
    }

    void FillProfileTeamCareer()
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
        var span = first == last ? $"{first}" : $"{first}–{last}";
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
                    new Label("Label_Team", Theme.Strong, Localization.Name(team)) { Align = Align.Left, MaxLines = 1 },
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
                    Year(year),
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

    /// <summary>The club's home shirt, while the world still holds a club of that name.</summary>
    static ShirtIcon Club(string team)
    {
        var shirt = new ShirtIcon("Shirt", 96);
        if (Data.Equipos.Values.FirstOrDefault(club => club.Nombre == team) is { } club)
            shirt.Show(club);
        return shirt;
    }

    /// <summary>A cup and the number won, or nothing when none was.</summary>
    static Row Trophies(int count) =>
        new("Container_Trophies", gap: 8)
        {
            Active = count > 0,
            Items =
            {
                new Sprite("Icon", Icons.Cup, 56),
                new Label("Label_Trophies", Theme.Strong with { Color = Theme.Gold }, $"{count}"),
            },
        };

    void FillProfileTeamSummary()
    {
        headings.AddRange(
            Heading("K_Career_Competition"),
            Heading("K_Career_Result", ResultWidth),
            new Widget("Trophy") { Width = AwardSize }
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
        list.Fill(Data.SeasonsHistory.Select(season => Season(season.Key, season.Value)));
    }

    /// <summary>A season's card: its number and sides, then each competition's result, then his awards of that year.</summary>
    static Column Season(int year, List<CompetitionHistory> records)
    {
        var awards = Data.PlayerAwards.GetValueOrDefault(year, []);
        var sides = records.Select(CompetitionLists.TeamOf).Distinct().ToList();
        var heading = new Row("Container_Season", Spread.Start, Theme.Gap)
        {
            new Label("Label_Year", Theme.Strong with { Color = Theme.Lime }, $"{Localization.Get("K_Season")} {year}")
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
        card.AddRange(awards.Select(Award));
        return card;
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
        var key = award == CustomTypes.PlayerAward.POTY_National ? "K_POTY_NationalTeam" : $"K_{award}";
        return Entry(
            "Container_Row_Award",
            new Sprite("Icon", Icons.Star, 56),
            Wide("Label_Competition", Localization.Get(key), Theme.Strong with { Color = Theme.Gold }),
            new Sprite("Award", UtilsGUI.CalculateAwardSpriteName(award), AwardSize)
        );
    }

    /// <summary>A card of the record: a heading over lines that a hairline parts.</summary>
    static Column Card(string name, Row heading) =>
        new(name, Spread.Start, 0)
        {
            Plate = Theme.RowPlate,
            Padding = (28, 12),
            Items = { heading },
        };

    static ListRow Line(string name, params Widget[] cells)
    {
        var row = new ListRow(name) { Gap = 12, MinHeight = 140 };
        row.AddRange(cells);
        return row;
    }

    /// <summary>A line of a card, under a hairline.</summary>
    static Column Entry(string name, params Widget[] cells)
    {
        var row = new Row(name, Spread.Start, 12) { MinHeight = 92 };
        row.AddRange(cells);
        return new Column(gap: 0)
        {
            new Widget("Rule") { Height = 2, Plate = new(Theme.Muted.WithAlpha(0.18f)) },
            row,
        };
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
