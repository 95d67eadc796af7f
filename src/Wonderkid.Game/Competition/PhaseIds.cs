namespace Wonderkid.Game.Competition;

/// <summary>The rows of the competitions table that the rules treat specially. Not all of them need exist.</summary>
public static class PhaseIds
{
    public const int WorldCupGroups = 10;
    public const int WorldCupFinal = 60;

    /// <summary>The final of the two American nations cups' winners, shown only to footballers from those continents.</summary>
    public const int AmericasCup = 70;
    public const int EuropeanQualifiers = 290;

    /// <summary>Never played: the strongest of the Series' group winners go straight to the World Cup.</summary>
    public const int EuropeanPlayOff = 330;
    public const int FirstEuropeanCup = 350;
    public const int SecondEuropeanCup = 360;

    /// <summary>A group phase that is a title of its own for whoever tops his group: a second division's play-off.</summary>
    public const int TitleGroups = 6230;

    /// <summary>Its title is settled once it has played so many matchdays.</summary>
    public const int TitleGroupsMatchdays = 5;

    /// <summary>The group phases that every national team of a continent enters, by continent id.</summary>
    public static readonly IReadOnlyDictionary<int, int[]> NationEntries = new Dictionary<int, int[]>
    {
        [1] = [90],
        [2] = [10158, 120],
        [3] = [190],
        [4] = [230, 220],
        [5] = [250],
        [6] = [270, EuropeanQualifiers],
    };

    /// <summary>The continental club phases whose promotions of a kind count as done in the first season.</summary>
    static readonly Dictionary<CustomTypes.TipoPromocion, int[]> FirstSeasonEntries = new()
    {
        [CustomTypes.TipoPromocion.Posicion] =
        [
            350,
            360,
            380,
            390,
            400,
            410,
            420,
            440,
            450,
            7800,
            7810,
            7910,
            8000,
            8101,
            8105,
            8110,
            8111,
            8120,
            8121,
            8315,
            8320,
            9500,
            9510,
            9521,
            9522,
            9530,
        ],
        [CustomTypes.TipoPromocion.TodosGanadores] = [9521],
        [CustomTypes.TipoPromocion.TodosPerdedores] = [380],
        [CustomTypes.TipoPromocion.GanadorSinoMejorLiga] = [360, 380, 400, 450, 7810, 8110, 8120, 8121],
    };

    public static bool IsNationEntry(int phaseID) => NationEntries.Values.Any(ids => ids.Contains(phaseID));

    /// <summary>The first season has no results to go by, so the clubs table places this promotion's clubs itself.</summary>
    public static bool IsWaivedInFirstSeason(Promocion promotion) =>
        FirstSeasonEntries.TryGetValue(promotion.TipoPromocion, out var ids) && ids.Contains(promotion.DestinoID);
}
