/*
 * Carries a signed contract through the rest of the career's state. Sign is the only way in, and
 * its order matters: the move is noted for the backend while the old club can still be read, then
 * Join changes club and season, and only then are salary, prices and relations set for the new
 * club. The backend's answer arrives later, through a callback that clears the pending move.
 */
namespace Wonderkid.Game.Screens.Career.Transfers;

/// <summary>Everything that changes when the footballer signs for another club.</summary>
static class ClubMove
{
    /// <summary>
    /// Sign sets these to 0, so that no renewal notice from the old club carries over.
    /// </summary>
    static readonly PrefKey[] RenewalNotices =
    [
        PlayerPrefKeys.MSG_RENEW_READY,
        PlayerPrefKeys.MSG_RENEW_COACH_RELATION_INSUFFICIENT,
        PlayerPrefKeys.MSG_RENEW_FANS_RELATION_INSUFFICIENT,
        PlayerPrefKeys.MSG_RENEW_TEAM_RELATION_INSUFFICIENT,
    ];

    public static void Sign(int club, bool midSeason, int baseSalary, ContractTerms terms, int coachRelation)
    {
        var progression = ProgressionMNG.Instance;
        TellBackend(club);
        PatrocinadoresMNG.Instance.ResetLastJornadaCambioEquipoSponsorCheck();
        Join(club, midSeason);

        // The base salary and the agreed terms both go into the contract before it is saved, and
        // the shop reprices after that because its prices follow the salary.
        progression.Contract.SetBaseSalary(baseSalary);
        terms.WriteTo(progression.Contract);
        progression.SaveContractData();
        progression.ClearNegotiationData();
        ShopMNG.Instance.UpdateItemPricesOnSalaryChange();
        RelacionesMNG.Instance.SetRelationshipsOnTeamChange(coachRelation);

        HandShakeMinigame.SetFixtures();
        PlayerMNG.Instance.SetNegotiationRetriesRemaining();
        foreach (var notice in RenewalNotices)
            Prefs.SetInt(notice, 0);
    }

    static void Join(int club, bool midSeason)
    {
        var (progression, competitions) = (ProgressionMNG.Instance, CompetitionManager.Instance);
        (progression.NewTeam, progression.OldTeamName) = (true, UserSides.Club.Nombre);
        // The old club's name is read here, before either branch below changes the club.
        if (midSeason)
        {
            competitions.MidSeasonTransfer(club);
            progression.ChangedTeamThisSeason = true;
        }
        else
        {
            // Between seasons the footballer gets his new club first, so that the next season
            // starts with him already in it.
            progression.LastMatchMidSeason = progression.IsEndSeason = false;
            PlayerMNG.Instance.UpdateEquipo(club);
            competitions.StartNextSeason();
            Prefs.SetInt(PlayerPrefKeys.IS_END_SEASON_FLOW, 0);
        }
        competitions.InitCurrentTemporadaGUI();
    }

    /// <summary>Until the backend confirms the move, logins go on naming the old club.</summary>
    static void TellBackend(int club)
    {
        var (profile, backend) = (ProfileManager.Instance.CurrentProfile, PlayFabManager.Instance);
        Prefs.SetInt(PlayerPrefKeys.PLAYFAB_NEWTEAM, club);
        Prefs.SetInt(PlayerPrefKeys.PLAYFAB_OLDTEAM, profile.TeamID);
        // Subscribed before the request goes out, so that an early answer is not missed.
        backend.OnSetDisplayNameCallback += OnPlayfabTeamUpdated;
        backend.SetAvatarURLData(FormattableString.Invariant($"{profile.NationID}#{club}"));
    }

    static void OnPlayfabTeamUpdated()
    {
        // The handler removes itself, so that a later move does not run it twice. After it, -1
        // stands for no pending move.
        PlayFabManager.Instance.OnSetDisplayNameCallback -= OnPlayfabTeamUpdated;
        Prefs.SetInt(PlayerPrefKeys.PLAYFAB_NEWTEAM, -1);
    }
}
