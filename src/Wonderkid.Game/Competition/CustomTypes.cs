namespace Wonderkid.Game.Competition;

/// <summary>The enumerations of the competition model. Saved files and tables carry their numbers.</summary>
public static class CustomTypes
{
    /// <summary>Shirt pattern: plain, stripes, sash, centre band, hoops, chest band, other sleeves, checks, training.</summary>
    public enum TipoEquipacion
    {
        Lisa,
        RayasVerticales,
        LineaDiagonal,
        LineaCentralVertical,
        LineasHorizontales,
        LineaCentralHorizontal,
        LisaMangasDistintas,
        Cuadros,
        Entrenamiento,
    }

    /// <summary>Kind of phase. "Eliminatoria" is a knockout, "Selecciones" are national teams, "Mundial" is the world.</summary>
    public enum TipoCompeticion
    {
        Liga,
        FaseEliminatoriaNacional,
        FaseGruposNacional,
        FaseEliminatoriaInternacionalClubs,
        FaseEliminatoriaInternacionalSelecciones,
        FaseGruposInternacionalClubs,
        FaseGruposInternacionalSelecciones,
        FaseEliminatoriaMundial,
        FaseGruposMundial,
    }

    /// <summary>Match format. Its number is how often a pairing is played: never, once, home and away, and so on.</summary>
    public enum FormatoPartidos
    {
        NoSeJuega,
        PartidoUnico,
        IdaVuelta,
        TresRondas,
        CuatroRondas,
    }

    /// <summary>Knockout draw: at random, or in the order of the entrants.</summary>
    public enum TipoCalendarioEliminatorio
    {
        Aleatorio,
        Consecutivo,
    }

    /// <summary>Which teams a promotion sends on.</summary>
    public enum TipoPromocion
    {
        /// <summary>The side at one table position, of every group in a group phase.</summary>
        Posicion,

        /// <summary>Every entrant.</summary>
        Todos,

        /// <summary>Every team that went through a knockout phase.</summary>
        TodosGanadores,

        /// <summary>Every team that was knocked out.</summary>
        TodosPerdedores,

        /// <summary>Every entrant that is in no European club cup.</summary>
        TodosMenosEuropeos,

        /// <summary>Every entrant that is in a European club cup.</summary>
        Europeos,

        /// <summary>The cup winner or, when he has a place already, the best league side without one.</summary>
        GanadorSinoMejorLiga,
    }

    /// <summary>The colour group of a table position.</summary>
    public enum PromotionColor
    {
        FirstGroup,
        SecondGroup,
        ThirdGroup,
        None,
    }

    /// <summary>Knockout stage: the final, the last 4, 8, 16, 32 and 64, or a qualifying round.</summary>
    public enum RondaFaseEliminatoria
    {
        Final,
        Semifinal,
        Cuartos,
        Octavos,
        Dieciseisavos,
        Treintaydosavos,
        Clasificatoria,
    }

    /// <summary>The "player of the year" awards.</summary>
    public enum PlayerAward
    {
        POTY_Club,
        POTY_National,
        POTY_Young,
        POTY_League,
        POTY_World,
    }
}
