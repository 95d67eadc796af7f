/*
 * Follows the career's events and checks the kinds of achievement that each can have advanced.
 * Awake reads the definitions; LoadPlayerProgress then fills in the saved progress and follows the
 * season, and only from then on does IsWatching let checks, saves and toasts through. A step that
 * is met is marked Completed, saved and queued in unannounced until ShowNewAchievements empties
 * the queue. CollectReward later pays it and moves to the next step.
 */
using static Wonderkid.Game.Player.Achievements.AchievementTypes;

namespace Wonderkid.Game.Player.Achievements;

/// <summary>The achievements ("logros"): notices when a step is met, announces it, and pays when it is claimed.</summary>
public sealed class LogrosMNG : Singleton<LogrosMNG>
{
    const float ToastDelay = 0.5f;

    /// <summary>The XP arrives with the sparks that fly to the level bar.</summary>
    const float ExperienceDelay = 0.33f;

    static readonly SaveFile File = SaveFile.InCareer("Achievements.txt", contents: "K_Lost_Achievements");

    /// <summary>
    /// Kept in memory only: after a restart a completed step can still be claimed, but its toast is
    /// not shown.
    /// </summary>
    readonly List<Achievement> unannounced = [];
    /// <summary>
    /// Remembered so that Follow can take its handlers off again.
    /// </summary>
    Temporada? followedSeason;
    int? loadedCareer;

    /// <summary>Switches the whole feature off.</summary>
    public bool DisableAchievements { get; set; }

    public IReadOnlyList<Achievement> AchievementList { get; private set; } = [];

    /// <summary>All their steps together.</summary>
    public int AchievementCount => AchievementList.Sum(achievement => achievement.MaxSteps);

    /// <summary>
    /// The progress in memory must belong to the current career; otherwise one career's steps could
    /// be saved over another's.
    /// </summary>
    bool IsWatching => !DisableAchievements && loadedCareer == VTGameManager.CareerId;

    /// <summary>
    /// Throws InvalidOperationException when no achievement has this id.
    /// </summary>
    public Achievement GetAchievementById(int id) => AchievementList.First(achievement => achievement.ID == id);

    /// <summary>Some reward waits to be claimed.</summary>
    public bool CheckLogrosPendientes() => AchievementList.Any(achievement => achievement.Completed);

    /// <summary>
    /// Counts claimed steps and the one waiting: at CurrentStep 1 with Completed set, an
    /// achievement adds 2.
    /// </summary>
    public int GetCompletedAchievementCount() => AchievementList.Sum(achievement => achievement.StepsReached);

    /// <summary>0 to 1.</summary>
    public float GetProgressPercentage() => (float)GetCompletedAchievementCount() / AchievementCount;

    /// <summary>Completes every step of these kinds that is now met, and answers whether there was one.</summary>
    public bool CheckAchievementsCompletion(IEnumerable<AchievementTypes> kinds, bool notify)
    {
        if (!IsWatching)
            return false;
        // At most one step of each achievement is completed per check. With steps of 10 and 25 and
        // a count of 30, the second is found only by a check made after the first has been
        // claimed.
        var met = kinds
            .SelectMany(kind =>
                AchievementList.Where(achievement => achievement.Type == kind && achievement.CheckCompletion())
            )
            .ToList();
        if (met.Count == 0)
            return false;
        foreach (var achievement in met)
        {
            CompleteAchievementStep(achievement);
            AnalyticsMNG.Instance.DesignAchievementEvent($"{achievement.ID}");
            Debugger.Log("ARCHIVEMENT", $"LOGRO CONSEGUIDO: {achievement.GetName()}");
        }
        // Saved once for the whole batch, before any toast, so that the claim does not depend on
        // the toast being shown.
        SavePlayerAchievementProgress();
        if (notify)
            NewAchievementsCheck();
        return true;
    }

    public void CompleteAchievementStep(Achievement achievement)
    {
        achievement.Completed = true;
        // The same achievement is queued once, however often it is completed before the toasts
        // appear.
        if (!unannounced.Contains(achievement))
            unannounced.Add(achievement);
    }

    /// <summary>Shortly shows a toast for each step completed since the last ones.</summary>
    public void NewAchievementsCheck()
    {
        if (IsWatching)
            After(ToastDelay, ShowNewAchievements);
    }

    /// <summary>Pays a completed step its XP and the first that it has of coins, energy and gems, and moves on.</summary>
    public void CollectReward(Achievement achievement)
    {
        // Nothing is paid for a step that is unmet or already being paid.
        if (achievement.Collected || !achievement.Completed)
            return;
        achievement.Collected = true;
        var (player, analytics) = (PlayerMNG.Instance, AnalyticsMNG.Instance);
        // The amount is read now and not in the delayed call, because by then StepAdvance has
        // moved CurrentStep on to another reward.
        if (achievement.GetExpReward() is > 0 and var experience)
            After(ExperienceDelay, () => player.AddExperience(experience));
        if (achievement.HasCoinReward)
        {
            player.AddCoins(achievement.GetCoinReward());
            analytics.CoinsGain(achievement.GetCoinReward(), ResourceItemTypes.Achievement, "");
        }
        else if (achievement.HasEnergyReward)
            player.AddEnergyPieces(achievement.GetEnergyReward());
        else if (achievement.HasGemsReward)
        {
            player.AddGems(achievement.GetGemsReward());
            analytics.GemsGain(achievement.GetGemsReward(), ResourceItemTypes.Achievement, "");
        }
        // Must follow the payments, which look up their amounts by CurrentStep. It also replaces
        // the progress, which clears Completed and Collected; after the last step only Finished is
        // set.
        achievement.StepAdvance();
        SavePlayerAchievementProgress();
    }

    /// <summary>Checks nothing until the next <see cref="LoadPlayerProgress"/>.</summary>
    public void Suspend()
    {
        loadedCareer = null;
        unannounced.Clear();
        CancelDelayedCalls();
    }

    public void LoadPlayerProgress()
    {
        // With no save the dictionary is empty, and an achievement missing from it starts at step
        // 0, so new rows in the table need no change to old saves.
        var saved = File.Load(JsonSerializer.DeserializePlayerAchievements, fresh: () => []);
        foreach (var achievement in AchievementList)
            achievement.SetProgress(saved.GetValueOrDefault(achievement.ID) ?? new());
        // Set only after every achievement has its progress, since this is what opens IsWatching.
        loadedCareer = VTGameManager.CareerId;
        // Follow is called from nowhere else, so a new Temporada is followed only from the next
        // load.
        Follow(CompetitionManager.Instance.TemporadaActual);
    }

    public void SavePlayerAchievementProgress()
    {
        if (IsWatching)
            File.Save(JsonSerializer.SerializePlayerAchievements(AchievementList));
    }

    public void ResetData()
    {
        // Deleted before loading, so that the load finds nothing and puts every achievement back
        // to its first step.
        File.Delete();
        LoadPlayerProgress();
    }

    /// <summary>Catches up with what matches and transfers have brought, now that there is room for a toast.</summary>
    public void OnMainNavigationEnabled()
    {
        // Notify is off because the next line calls for toasts anyway, and those also cover steps
        // that the season's handlers completed silently.
        CheckAchievementsCompletion([TransferValue, SelectionSummon, Goals, Assists, Hattrick, Starman], notify: false);
        NewAchievementsCheck();
    }

    /// <summary>
    /// Rows that could not be read come back as null, and OfType leaves them out.
    /// </summary>
    protected override void Awake() =>
        AchievementList = [
            .. Content
                .Read("data/Data_Achievements.json", Json.Parse)
                .Items.Select(JsonSerializer.DeserializeAchievement)
                .OfType<Achievement>(),
        ];

    protected override void Start()
    {
        RelacionesMNG.Instance.OnAnyRelationUpdated += Announcing(SocialMaxed, Girlfriend);
        HabilidadesMNG.Instance.OnHabilitiesUpdatedCallback += Announcing(TrainingStars);
        PatrocinadoresMNG.Instance.OnSponsorUnlockCallback += Announcing(SponsorCount);
        AgentePersonalMNG.Instance.OnAgentPurchasedCallback += Announcing(AgentPurchase);
        EntrenadorPersonalMNG.Instance.OnTrainerPurchasedCallback += Announcing(TrainerPurchase);
        LujoMNG.Instance.OnLuxuryItemBoughtCallback += Announcing(LuxuryPurchase);
        // Silent, like the season's handlers: the toast waits for the main navigation.
        CompetitionManager.Instance.OnPlayerAwardWonCallback += () =>
            CheckAchievementsCompletion([POTY], notify: false);
        VTGameManager.Instance.OnMenuLoadCallback += () =>
        {
            // A match sat out comes back to the same menu.
            Menu_Production_LS.Instance.MainNavigationGUI.OnEnabledCallback -= OnMainNavigationEnabled;
            Menu_Production_LS.Instance.MainNavigationGUI.OnEnabledCallback += OnMainNavigationEnabled;
        };
    }

    /// <summary>
    /// The kinds are bound here, so one method serves events that carry no arguments.
    /// </summary>
    Action Announcing(params AchievementTypes[] kinds) => () => CheckAchievementsCompletion(kinds, notify: true);

    void Follow(Temporada? season)
    {
        // Without this, loading the same season twice would run each handler twice.
        if (followedSeason is { } old)
        {
            old.OnCompetitionWonCallback -= CompetitionAchievementsCheck;
            old.OnLeagueFinishedCallback -= CompetitionAchievementsCheck;
            old.OnSeasonFinishedCallback -= SeasonEndAchievementsCheck;
            old.OnTeamAscensionCallback -= TeamAscensionAchievementsCheck;
        }
        followedSeason = season;
        if (season is null)
            return;
        season.OnCompetitionWonCallback += CompetitionAchievementsCheck;
        season.OnLeagueFinishedCallback += CompetitionAchievementsCheck;
        season.OnSeasonFinishedCallback += SeasonEndAchievementsCheck;
        season.OnTeamAscensionCallback += TeamAscensionAchievementsCheck;
    }

    /// <summary>
    /// The id is not needed, as the rules themselves look up what was won this season. Triplete is
    /// checked at every win because any of the three may be the last.
    /// </summary>
    void CompetitionAchievementsCheck(int competitionId) =>
        CheckAchievementsCompletion([CompetitionWin, Triplete], notify: false);

    /// <summary>
    /// Only checked at the end: after one match without defeat the rule would already be met.
    /// </summary>
    void SeasonEndAchievementsCheck() => CheckAchievementsCompletion([Invictus], notify: false);

    /// <summary>
    /// Its rule is met whenever it is asked, so this kind must be checked only from the event
    /// itself.
    /// </summary>
    void TeamAscensionAchievementsCheck() => CheckAchievementsCompletion([TeamAscension], notify: false);

    // During the tutorial the news keeps for later.
    void ShowNewAchievements()
    {
        // Returns before the queue is cleared, so a later call still shows these steps.
        if (TutorialManager.Instance.PlayingTutorial)
            return;
        foreach (var achievement in unannounced)
        {
            VTFadePopUpMNG.Instance.ShowFadeInFadeOutAchievementPopUp(
                achievement.GetProgressText(),
                achievement.GetName(),
                false
            );
            SoundMNG.Instance.SoundLogro();
        }
        // Several calls may be pending at once; the first to run shows everything, and the others
        // find an empty queue.
        unannounced.Clear();
        AchievementsGUI.NewAchievementsNotification();
    }
}
