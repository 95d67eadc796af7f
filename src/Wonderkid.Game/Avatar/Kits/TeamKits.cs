/*
 * Turns a team's stored colours and style, or a profile's text, into KitColors. HomeKit and
 * AwayKit build a new record on each read, but records compare by value, so KitMaterial does not
 * repaint for an equal kit.
 */
using Style = Wonderkid.Game.Competition.CustomTypes.TipoEquipacion;

namespace Wonderkid.Game.Avatar.Kits;

/// <summary>The kits of the world's teams.</summary>
public static class TeamKits
{
    extension(EquipoBase team)
    {
        public KitColors HomeKit =>
            new(team.ColorLocal1, team.ColorLocal2, team.ColorPantalon, PatternOf(team.TipoEquipacion));

        // The second away colour serves as both border and trousers, while the pattern is the home
        // kit's.
        public KitColors AwayKit =>
            new(team.ColorVisitante1, team.ColorVisitante2, team.ColorVisitante2, PatternOf(team.TipoEquipacion));
    }

    /// <summary>
    /// Styles not listed fall to Checks, which Parse relies on: it casts whatever integer the text
    /// holds without checking that the enum defines it.
    /// </summary>
    public static KitPattern PatternOf(Style style) =>
        style switch
        {
            Style.Lisa => KitPattern.Plain,
            Style.RayasVerticales => KitPattern.VerticalStripes,
            Style.LineaDiagonal => KitPattern.Sash,
            Style.LineaCentralVertical => KitPattern.CentreStripe,
            Style.LineasHorizontales => KitPattern.Hoops,
            Style.LineaCentralHorizontal => KitPattern.ChestBand,
            Style.LisaMangasDistintas => KitPattern.ContrastSleeves,
            Style.Entrenamiento => KitPattern.Training,
            _ => KitPattern.Checks,
        };

    /// <summary>The kit in a public profile's "RRGGBB,RRGGBB,pattern"; null for any other text.</summary>
    public static KitColors? Parse(string shirtColorData) =>
        shirtColorData.Split(',') is [var first, var second, var style]
        && Color.TryParse(first, out var shirt)
        && Color.TryParse(second, out var border)
        && int.TryParse(style, out var number)
            ? new(shirt, border, border, PatternOf((Style)number))
            : null;
}
