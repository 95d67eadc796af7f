/*
 * Fills in the scores of a matchday: Play picks out the user's own fixture, where a forced score
 * comes first and a score already played is kept, and Simulate settles the others from team
 * strength.
 */
namespace Wonderkid.Game.Competition.Phases;

/// <summary>Gives a result to every fixture of a matchday but the one that the user has played himself.</summary>
static class MatchdaySimulation
{
    const float HomeAdvantage = 0.05f;

    public static void Play(CompeticionBase phase, List<Encuentro> fixtures)
    {
        var match = PartidoMNG.Current;
        var inSquad = phase.IsOpenToUser && match is { statusConvocado: not 0 };
        var side = phase.UserSideID;
        foreach (var fixture in fixtures)
        {
            var isOwn = inSquad && fixture.Involves(side);
            if (isOwn && ForcedScore(phase) is var (scored, conceded))
            {
                // ForcedScore counts from the user's side, so a forced loss of (1, 3) away from
                // home is stored as 3 to 1 for the home team.
                var atHome = fixture.EquipoLocalID == side;
                fixture.SetResult(atHome ? scored : conceded, atHome ? conceded : scored);
            }
            else if (!isOwn || !fixture.EncuentroJugado)
                Simulate(fixture);
        }
    }

    static (int Scored, int Conceded)? ForcedScore(CompeticionBase phase) =>
        CompetitionManager.Instance switch
        {
            { WinMatch: true } => (3, 0),
            { LoseMatch: true } => phase.IsCompeticionSelecciones() ? (0, 1) : (1, 3),
            _ => null,
        };

    static void Simulate(Encuentro fixture)
    {
        var teams = DataManager.Instance.Equipos;
        // Two teams of strength 80 go in as 0.85 for the home side and 0.80 for the visitors.
        var goals = DifficultyMNG.Instance.CalculateResult(
            teams[fixture.EquipoLocalID].Fuerza / 100f + HomeAdvantage,
            teams[fixture.EquipoVisitanteID].Fuerza / 100f
        );
        fixture.SetResult(goals[0], goals[1]);
    }
}
