/*
 * Starts the next season's competitions, brings back the main panel and then reports what has
 * changed: first the relation with the team-mates, then the call-up to the national squad. The
 * call-up is compared with the status last announced, which is kept in the preferences, so a
 * message appears only when the two differ. The end-of-season flag is cleared last.
 */
namespace Wonderkid.Game.Screens.Career.SeasonEnd;

/// <summary>Opens a new season at the same club.</summary>
static class NextSeason
{
    const int Summoned = 1;
    const int NotSummoned = -1;

    /// <param name="teamCools">Whether, at this relation, the team-mates think less of him; that comes before warming.</param>
    public static void StartAtSameClub(Predicate<float> teamCools, Predicate<float> teamWarms)
    {
        CompetitionManager.Instance.StartNextSeason();
        Menu_Production_LS.Instance.ShowMainNavPanel(true);
        CompetitionManager.Instance.InitCurrentTemporadaGUI();

        var relation = RelacionesMNG.Instance.getEquipoClub();
        // The two ranges may overlap. With the tests passed by PlayerAwardsGUI (above 80 cools,
        // above 60 warms), 85 meets both and shows only the decrease, 70 shows the increase and 60
        // shows nothing.
        if (teamCools(relation))
            new Message_DECREASE_RELATIONSHIP(
                MSG_Locations.ENDSEASON,
                Localization.Get("K_RelationshipWithTeamDecreased"),
                RelacionesMNG.TEAM
            ).Show();
        else if (teamWarms(relation))
            new Message_INCREASE_RELATIONSHIP(
                MSG_Locations.ENDSEASON,
                Localization.Get("K_RelationshipWithTeamImproved"),
                RelacionesMNG.TEAM
            ).Show();

        AnnounceNationalSquad();
        Prefs.SetInt(PlayerPrefKeys.IS_END_SEASON_FLOW, 0);
    }

    static void AnnounceNationalSquad()
    {
        switch (Prefs.GetInt(PlayerPrefKeys.NATIONAL_TEAM_SUMMONED, NotSummoned), UserSides.IsCalledUp)
        {
            case (NotSummoned, true):
                // If the nation has nothing to play, the call-up is withdrawn without a message
                // and the stored status stays NotSummoned.
                var nationPlays = ProgressionMNG.Instance.CheckNationalTeamCompetitions();
                if (nationPlays)
                    Announce(Summoned, "K_SummonedNationalTeam");
                else
                    PlayerMNG.Instance.ConvocadoSeleccion = false;
                Debugger.Log("AWAY", $"Seleccion juega = {nationPlays} Convocado?: {UserSides.IsCalledUp}");
                break;
            case (Summoned, false):
                Announce(NotSummoned, "K_NotSummonedNationalTeam");
                break;
        }
    }

    static void Announce(int status, string key)
    {
        Prefs.SetInt(PlayerPrefKeys.NATIONAL_TEAM_SUMMONED, status);
        new Messages_NATIONAL_TEAM_STATUS_CHANGED(MSG_Locations.AFTERMATCH, Localization.Get(key)).Show();
    }
}
