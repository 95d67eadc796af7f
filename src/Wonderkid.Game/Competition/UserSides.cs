/*
 * Reads the ids from PlayerMNG and looks the teams up in DataManager on each access, so nothing is
 * cached and a change of club shows at once.
 */
namespace Wonderkid.Game.Competition;

/// <summary>The two teams that the user can play for.</summary>
static class UserSides
{
    public static int ClubID => PlayerMNG.Instance.EquipoID;
    public static int NationID => PlayerMNG.Instance.NacionID;
    public static bool IsCalledUp => PlayerMNG.Instance.ConvocadoSeleccion;

    public static Equipo Club => (Equipo)DataManager.Instance.Equipos[ClubID];
    public static Nacion Nation => (Nacion)DataManager.Instance.Equipos[NationID];

    public static bool Include(int teamID) => teamID == ClubID || teamID == NationID;
}
