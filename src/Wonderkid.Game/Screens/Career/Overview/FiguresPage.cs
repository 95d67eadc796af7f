/*
 * Fills the list with one line per statistic, showing it in three columns: current season, club
 * career and national team. Fill reads the measurement setting, adds the headings and describes
 * each line by a function that turns a Statistics object into text. Figures runs that function
 * once for each of the three records, so the columns cannot differ in format.
 */
using static Wonderkid.Game.Screens.Career.Overview.RecordCells;

namespace Wonderkid.Game.Screens.Career.Overview;

/// <summary>The record's third page: his figures for the season, at his clubs and for his country.</summary>
static class FiguresPage
{
    const float YardsInAMetre = 1.09361f;
    const float FigureWidth = 180;

    static DataManager Data => DataManager.Instance;

    public static void Fill(Row headings, Row summary, ListView list)
    {
        // Read once per Fill, so the unit in the labels and the conversion in Distance agree. A
        // changed setting shows only after the page is filled again.
        var inMetres = StoredSwitch.IsOn(PlayerPrefKeys.SETTINGS_MEASUREMENT_UNIT);
        var unit = $" ({Localization.Get(inMetres ? "K_Stats_Metres" : "K_Stats_Yards")})";
        // The spacer takes the room above the icon and name. The three headings share FigureWidth
        // with the cells below, and must keep the order of the cells in Figures.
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

        // Distances are stored in whole metres and converted only for display: 20 shows as "20" in
        // metres, or 20 * 1.09361 = 21.8722 as "21.87" in yards.
        string Distance(int metres) => inMetres ? $"{metres}" : TwoDecimals(metres * YardsInAMetre);
    }

    static string TwoDecimals(float value) => Localization.Number(value, "F2");

    /// <summary>
    /// The name is also the ending of the text key, so "Goals" reads K_Stats_Goals. The unit is
    /// appended to the translated label and not to the figures.
    /// </summary>
    static ListRow Figures(string name, string icon, Func<Statistics, string> figure, string unit = "") =>
        Line(
            $"Container_Row_{name}",
            new Sprite("Icon", icon, 76),
            Wide("Label", Localization.Get($"K_Stats_{name}") + unit, Theme.Body),
            Cell("Label_Season_Num", figure(Data.CurrentSeasonStats), FigureWidth, Theme.Lime),
            Cell("Label_Career_Num", figure(Data.ClubCareerStats), FigureWidth),
            Cell("Label_International_Num", figure(Data.NationCareerStats), FigureWidth)
        );
}
