namespace Wonderkid.Game.Tests.Player;

static class Sponsors
{
    /// <summary>Asks the sponsors as if the career were so many matches old.</summary>
    public static int Review(int afterMatches)
    {
        CompetitionManager.Season.PartidosAcumulados = afterMatches;
        return PatrocinadoresMNG.Instance.CheckSponsors();
    }
}
