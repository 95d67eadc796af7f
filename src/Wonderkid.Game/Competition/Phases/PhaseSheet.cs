namespace Wonderkid.Game.Competition.Phases;

/// <summary>What the competitions table says of any phase. <see cref="CompeticionBase"/> explains the values.</summary>
public sealed record PhaseSheet(
    CustomTypes.TipoCompeticion Kind,
    int ID,
    int NationID,
    string TLA,
    int NameID,
    int PhaseID,
    int PhaseInfo,
    CustomTypes.FormatoPartidos Format,
    int StartWeek,
    int StartYear,
    int YearsBetween
);
