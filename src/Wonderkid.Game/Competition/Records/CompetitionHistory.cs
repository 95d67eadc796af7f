namespace Wonderkid.Game.Competition.Records;

/// <summary>How one competition ended for the user.</summary>
/// <param name="TeamName">His club's name, or his nation's code.</param>
/// <param name="TeamNationTLA">His nation's code when he played for it, else empty.</param>
/// <param name="CompetitionResult">The final position in a league, else the stage that he reached.</param>
public sealed record CompetitionHistory(
    string TeamName,
    string TeamNationTLA,
    int CompetitionID,
    string CompetitionTLA,
    int CompetitionNameID,
    int CompetitionPhaseInfoID,
    CustomTypes.TipoCompeticion CompetitionType,
    int CompetitionResult,
    bool CompetitionWon,
    string CompetitionSpriteName,
    Statistics CompetitionStats
);
