/*
 * Pairs two team ids with a score that counts once EncuentroJugado is set. SetResult stores goals
 * and flag together, and tables and knockout rounds then read them through GoalsOf. Winner and
 * loser both come from ByResult, which gets the two ids in opposite order.
 */
namespace Wonderkid.Game.Competition.Phases;

/// <summary>A fixture. "Local" is the home side; a knockout score includes the goals of a shoot-out.</summary>
public sealed class Encuentro(int equipoLocalID, int equipoVisitanteID)
{
    public const int NoTeam = -1;

    public int EquipoLocalID => equipoLocalID;
    public int EquipoVisitanteID => equipoVisitanteID;
    public int GolesLocal { get; set; }
    public int GolesVisitante { get; set; }

    /// <summary>Played or simulated.</summary>
    public bool EncuentroJugado { get; set; }

    public bool Involves(int teamID) => teamID == EquipoLocalID || teamID == EquipoVisitanteID;

    /// <summary>
    /// An id that is not the home side's gets the away goals, so check with Involves first if the
    /// team may not be in the fixture.
    /// </summary>
    public int GoalsOf(int teamID) => teamID == EquipoLocalID ? GolesLocal : GolesVisitante;

    public void SetResult(int homeGoals, int awayGoals) =>
        (GolesLocal, GolesVisitante, EncuentroJugado) = (homeGoals, awayGoals, true);

    public bool PlayerIsLocal() => UserSides.Include(EquipoLocalID);

    /// <summary>The user's rival, in a fixture of his club or his nation.</summary>
    public int GetOtherTeam() => PlayerIsLocal() ? EquipoVisitanteID : EquipoLocalID;

    public int GetWinningTeam() => ByResult(homeWin: EquipoLocalID, awayWin: EquipoVisitanteID);

    public int GetLooserTeam() => ByResult(homeWin: EquipoVisitanteID, awayWin: EquipoLocalID);

    public override string ToString()
    {
        var teams = DataManager.Instance.Equipos;
        var score = EncuentroJugado ? $"{GolesLocal} - {GolesVisitante}" : " - ";
        return $"{teams[EquipoLocalID].TLA} {score} {teams[EquipoVisitanteID].TLA}";
    }

    /// <summary>
    /// NoTeam while unplayed or level; otherwise 2-1 gives homeWin and 1-2 awayWin.
    /// </summary>
    int ByResult(int homeWin, int awayWin) =>
        !EncuentroJugado || GolesLocal == GolesVisitante ? NoTeam
        : GolesLocal > GolesVisitante ? homeWin
        : awayWin;
}
