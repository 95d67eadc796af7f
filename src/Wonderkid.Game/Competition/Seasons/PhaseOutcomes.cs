/*
 * Turns a finished cup phase into one verdict on the user's side, from which
 * Temporada.SettleOutcome picks the event to raise and whether to write history.
 */
namespace Wonderkid.Game.Competition.Seasons;

enum PhaseOutcome
{
    /// <summary>
    /// Leads to no event and no history entry.
    /// </summary>
    None,
    Through,
    Champion,
    Out,
}

/// <summary>Reads what the end of a cup phase means for the user's side.</summary>
static class PhaseOutcomes
{
    public static PhaseOutcome ForUser(CompeticionBase phase, CompetitionsGroup competition)
    {
        var side = phase.UserSideID;
        // Getting through the competition's last phase is the same as winning it.
        var through = phase.ID == competition.GetLastPhaseID() ? PhaseOutcome.Champion : PhaseOutcome.Through;
        return phase switch
        {
            FaseEliminatoria round when round.EquiposClasificados.Contains(side) => through,
            FaseEliminatoria round when round.EquiposEliminados.Contains(side) => PhaseOutcome.Out,
            FaseGrupos { ID: PhaseIds.TitleGroups, JornadaActual: PhaseIds.TitleGroupsMatchdays } stage => Position(
                stage,
                UserSides.ClubID
            ) == 1
                ? PhaseOutcome.Champion
                : PhaseOutcome.Out,
            FaseGrupos stage => stage.PromocionesAlFinalizar.Exists(place => place.Posicion == Position(stage, side))
                ? through
                : PhaseOutcome.Out,
            _ => PhaseOutcome.None,
        };
    }

    /// <summary>
    /// Null when the team is in no group or its group has no table; null matches no place, so the
    /// verdict is then Out.
    /// </summary>
    static int? Position(FaseGrupos stage, int teamID) =>
        stage.GroupOf(teamID)?.Clasificacion?.GetClasificationPosition(teamID);
}
