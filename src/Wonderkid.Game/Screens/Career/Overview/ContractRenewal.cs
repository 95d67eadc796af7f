namespace Wonderkid.Game.Screens.Career.Overview;

/// <summary>The rules of asking one's own club for better terms.</summary>
public static class ContractRenewal
{
    const int LevelNeeded = 2;

    /// <summary>Luxury does not count with the coach.</summary>
    const float CoachNeeded = 19;
    const int LessonStrength = 1;

    static readonly PrefKey[] Reminders =
    [
        PlayerPrefKeys.MSG_RENEW_READY,
        PlayerPrefKeys.MSG_RENEW_COACH_RELATION_INSUFFICIENT,
        PlayerPrefKeys.MSG_RENEW_FANS_RELATION_INSUFFICIENT,
        PlayerPrefKeys.MSG_RENEW_TEAM_RELATION_INSUFFICIENT,
    ];

    static PlayerMNG Footballer => PlayerMNG.Instance;
    static Contract Contract => ProgressionMNG.Instance.Contract;

    /// <summary>
    /// The agent has told the career entered that its club would talk, and no talks have followed since; the guided
    /// talks point the way themselves.
    /// </summary>
    public static bool IsAnnounced =>
        Prefs.GetInt(PlayerPrefKeys.MSG_RENEW_READY) == 1
        && TutorialManager.Instance.CurrentStep != TutorialManager.TutorialSteps.Negotiation;

    /// <summary>The first reason why the club will not talk, or null when it will.</summary>
    public static RenewalRefusal? Refusal()
    {
        var relations = RelacionesMNG.Instance;
        if (Footballer.Level < LevelNeeded)
            return new("K_NotEnoughLevelToNegotiate", AnnoysCoach: true);
        if (Contract.IsCurrentSalaryMaxSalary())
            return new("K_YouHaveMaxSalary", AnnoysCoach: true);
        if (Footballer.FixturesNegotiationRemaining > 0)
            return new("K_TooSoonToRenegotiate", AnnoysCoach: true);
        if (Footballer.NegotiationRetriesRemaining <= 0)
            return new("K_ThereAreNoRetriesRemaining", AnnoysCoach: true);
        if (relations.BaseOf(RelacionesMNG.COACH) < CoachNeeded)
            return new("K_NotEnoughRelationshipWithCoach");
        if (relations.getFansClub() < Messages_RENEWCONTRACT.RelationNeeded)
            return new("K_NotEnoughRelationshipWithFans");
        if (relations.getEquipoClub() < Messages_RENEWCONTRACT.RelationNeeded)
            return new("K_NotEnoughRelationshipWithTeam");
        return null;
    }

    /// <summary>Opens the talks. The attempt is spent and the wait begins, whatever comes of them.</summary>
    public static HandShakeMinigame Begin()
    {
        Footballer.DecreaseNegotiationRetries();
        HandShakeMinigame.SetFixtures();
        var game = HandShakeMinigame.Create();
        SetConditions(game, UserSides.Club.Fuerza);
        game.SetRenewMode();
        game.ShowHandShakeMinigame(true);
        return game;
    }

    /// <summary>The guided first talks, which cost nothing.</summary>
    public static HandShakeMinigame BeginLesson()
    {
        Guide.Hide();
        var game = HandShakeMinigame.Create();
        game.SetTutorialMode();
        SetConditions(game, LessonStrength);
        game.ShowHandShakeMinigame(true);
        return game;
    }

    public static void Sign(int salary, int goalsBonus, int assistsBonus)
    {
        Contract.SetCurrentSalary(salary);
        Contract.SetCurrentAssistsBonus(assistsBonus);
        Contract.SetCurrentGoalsBonus(goalsBonus);
        ProgressionMNG.Instance.SaveContractData();
        foreach (var reminder in Reminders)
            Prefs.SetInt(reminder, 0);
        ShopMNG.Instance.UpdateItemPricesOnSalaryChange();
    }

    static void SetConditions(HandShakeMinigame game, int strength)
    {
        var current = new ContractTerms(
            Contract.CurrentSalary,
            Contract.CurrentGoalsBonus,
            Contract.CurrentAssistsBonus
        );
        var best = new ContractTerms(Contract.MaxSalary, Contract.MaxGoalsBonus, Contract.MaxAssistsBonus);
        game.SetNegotiationConditions(current, current, best, strength, Footballer.EquipoID);
    }
}
