/*
 * Reads one row of the competitions table by column position and builds the league, group stage or
 * knockout it describes. ToPhase picks the first matching arm on scope and kind, so the order of
 * arms matters: an international row with one year between editions becomes a club phase before
 * its kind is looked at. The helpers then settle the match format, and Sheet gathers the columns
 * common to every phase.
 */
using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Store.World;

/// <summary>Turns a row of the competitions table into a phase.</summary>
sealed class PhaseRow(TableRow row)
{
    // The scope column; any other value is national.
    const int International = 1;
    const int Worldwide = 2;

    // The kind column.
    const int League = 0;
    const int Cup = 1;
    const int Groups = 4;

    /// <summary>
    /// International cups with these IDs become group stages even when their group count is 1,
    /// unless the yearly club arm has taken them first.
    /// </summary>
    static readonly int[] AlwaysGroupStages = [210, 220, 260];

    int ID => row.Int(0);
    int Scope => row.Int(2);
    int Kind => row.Int(5);
    bool IsWorldRoundPlayed => row.Int(8) != 0;
    int YearsBetween => row.Int(9);
    int GroupCount => row.Int(12);
    FormatoPartidos TableFormat => (FormatoPartidos)row.Int(13);
    FormatoPartidos TieFormat => (FormatoPartidos)row.Int(14);
    int Division => row.Int(16);
    /// <summary>
    /// Any count but 1, zero included, means groups. National rows go by their kind instead.
    /// </summary>
    bool HasGroups => GroupCount != 1;

    /// <summary>Null for a kind of national competition that the game does not play.</summary>
    public CompeticionBase? ToPhase() =>
        (Scope, Kind) switch
        {
            (International, _) when YearsBetween == 1 => HasGroups
                ? GroupStage(TipoCompeticion.FaseGruposInternacionalClubs)
                : Knockout(TipoCompeticion.FaseEliminatoriaInternacionalClubs),
            (International, Cup) when HasGroups || AlwaysGroupStages.Contains(ID) => GroupStage(
                TipoCompeticion.FaseGruposInternacionalSelecciones
            ),
            (International, _) => Knockout(
                TipoCompeticion.FaseEliminatoriaInternacionalSelecciones,
                isPlayed: Kind == Cup
            ),
            (Worldwide, _) when HasGroups => GroupStage(TipoCompeticion.FaseGruposMundial),
            (Worldwide, _) => Knockout(TipoCompeticion.FaseEliminatoriaMundial, IsWorldRoundPlayed),
            (_, League) => new Liga(Sheet(TipoCompeticion.Liga, TableFormat), Division),
            (_, Cup) => Knockout(TipoCompeticion.FaseEliminatoriaNacional),
            (_, Groups) => GroupStage(TipoCompeticion.FaseGruposNacional),
            _ => null,
        };

    /// <summary>
    /// Leagues bypass this and keep the table's format as it stands.
    /// </summary>
    static FormatoPartidos OneOrTwoLegs(FormatoPartidos format) =>
        format == FormatoPartidos.IdaVuelta ? format : FormatoPartidos.PartidoUnico;

    FaseGrupos GroupStage(TipoCompeticion kind) => new(Sheet(kind, OneOrTwoLegs(TableFormat)), GroupCount);

    /// <summary>
    /// An unplayed round is still built, with the format NoSeJuega, rather than dropped as null:
    /// scope 1, four years between, one group and kind 0 gives one, if the ID is not special.
    /// </summary>
    FaseEliminatoria Knockout(TipoCompeticion kind, bool isPlayed = true) =>
        new(
            Sheet(kind, isPlayed ? OneOrTwoLegs(TieFormat) : FormatoPartidos.NoSeJuega),
            TipoCalendarioEliminatorio.Aleatorio
        );

    PhaseSheet Sheet(TipoCompeticion kind, FormatoPartidos format) =>
        new(
            kind,
            ID,
            NationID: row.Int(4),
            TLA: row[1],
            NameID: row.Int(17),
            PhaseID: row.Int(18),
            PhaseInfo: row.Int(19),
            format,
            StartWeek: row.Int(7),
            StartYear: row.Int(6),
            YearsBetween
        );
}
