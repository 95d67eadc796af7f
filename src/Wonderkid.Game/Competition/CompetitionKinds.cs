/*
 * Sorts the kinds of competition phase into families, through properties that read as if they
 * belonged to the enum value itself. Two questions are answered apart: the format (knockout, group
 * stage or, for Liga, neither) and who plays (clubs of a nation, clubs of a continent, or
 * nations). Each kind listed here falls into just one of the three groups of players. A kind added
 * to the enum answers false everywhere until it is listed.
 */
using static Wonderkid.Game.Competition.CustomTypes.TipoCompeticion;

namespace Wonderkid.Game.Competition;

/// <summary>The families that the nine kinds of phase fall into.</summary>
public static class CompetitionKinds
{
    extension(CustomTypes.TipoCompeticion kind)
    {
        public bool IsKnockout =>
            kind
                is FaseEliminatoriaNacional
                    or FaseEliminatoriaInternacionalClubs
                    or FaseEliminatoriaInternacionalSelecciones
                    or FaseEliminatoriaMundial;

        public bool IsGroupStage =>
            kind
                is FaseGruposNacional
                    or FaseGruposInternacionalClubs
                    or FaseGruposInternacionalSelecciones
                    or FaseGruposMundial;

        /// <summary>Played by the clubs of one nation.</summary>
        public bool IsDomestic =>
            kind is CustomTypes.TipoCompeticion.Liga or FaseEliminatoriaNacional or FaseGruposNacional;

        /// <summary>Played by the clubs of one continent.</summary>
        public bool IsContinental => kind is FaseEliminatoriaInternacionalClubs or FaseGruposInternacionalClubs;

        // Covers the world phases as well as the international ones: FaseGruposMundial is both a
        // group stage and for nations.
        public bool IsForNations =>
            kind
                is FaseEliminatoriaInternacionalSelecciones
                    or FaseGruposInternacionalSelecciones
                    or FaseEliminatoriaMundial
                    or FaseGruposMundial;
    }
}
