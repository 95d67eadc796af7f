/*
 * Lists a footballer's statistics for one competition as rows of icon, caption and value.
 * FillStatistics finds the figures and the preferred unit, then hands them to Show, which can also
 * be called directly with other statistics. Show rebuilds all rows on each call, and distances are
 * converted only as they are written.
 */
using System.Globalization;

namespace Wonderkid.Game.Screens.Menu.Standings;

/// <summary>The footballer's figures in one competition.</summary>
public sealed class CompetitionStatisticsGUI : Column
{
    const float YardsInAMetre = 1.09361f;

    public CompetitionStatisticsGUI()
        : base("Data_Statistics", Spread.Equal, gap: 12) => (Flex, Plate, Padding) = (1, Theme.CardPlate, Theme.Gap);

    /// <summary>
    /// The statistics belong to the competition group stored under NameID, and the switch being on
    /// means metres.
    /// </summary>
    public void FillStatistics(CompeticionBase competicion) =>
        Show(
            CompetitionManager.Season.CompetitionGroups[competicion.NameID].Statistics,
            inMetres: StoredSwitch.IsOn(PlayerPrefKeys.SETTINGS_MEASUREMENT_UNIT)
        );

    public void Show(Statistics stats, bool inMetres)
    {
        var unit = inMetres ? "K_Stats_Metres" : "K_Stats_Yards";
        // Clears the rows of an earlier call, as the new ones would otherwise be added below them.
        DestroyChildren();
        AddRange(
            Line("Matches", Icons.Calendar, $"{stats.Appearances}"),
            Line("Goals", Icons.Ball, $"{stats.Goals}"),
            Line("HatTricks", "Achievement_Hattrick", $"{stats.Hattricks}"),
            Line("Passes", "Icon_Skill_Vision", $"{stats.Passes}"),
            Line("Assists", "Achievement_Assists", $"{stats.Assists}"),
            Line("Starman", Icons.Star, $"{stats.Starman}"),
            Line("BestGoal", "Icon_Skill_Power", Distance(stats.BestGoal), unit),
            Line("BestPass", "Icon_Skill_Technique", Distance(stats.BestPass), unit),
            Line("AverageScore", Icons.Medal, Localization.Number(stats.AverageScore, "F2"))
        );

        // Distances are held in whole metres. A best goal of 30 shows as 30 in metres, or as 30 ×
        // 1.09361 = 32.8083 in yards; G7 limits it to seven significant digits, which hides float
        // rounding noise.
        string Distance(int metres) => Localization.Number(inMetres ? metres : metres * YardsInAMetre, "G7");
    }

    /// <summary>
    /// The name builds both the node names and the text key: "Goals" gives Container_Row_Goals and
    /// K_Stats_Goals, so renaming one needs a matching text. Without a unitKey the unit label is
    /// still created, but inactive.
    /// </summary>
    static ListRow Line(string name, string icon, string value, string? unitKey = null) =>
        new($"Container_Row_{name}")
        {
            Plate = Theme.DarkRowPlate,
            MinHeight = 88,
            Padding = (28, 4),
            Items =
            {
                new Sprite("Icon", icon, 76),
                new Label($"Label_{name}", Theme.Body)
                {
                    Key = $"K_Stats_{name}",
                    Flex = 1,
                    Align = Align.Left,
                },
                new Label($"Label_{name}_Num", Theme.Heading with { Color = Theme.Lime }, value),
                new Label("Label_Unit", Theme.Caption) { Key = unitKey, Active = unitKey is not null },
            },
        };
}
