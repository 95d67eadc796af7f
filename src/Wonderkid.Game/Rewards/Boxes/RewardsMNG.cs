using System.Globalization;

namespace Wonderkid.Game.Rewards.Boxes;

/// <summary>Keeps the timers of the free ("quick") and the goals ("slow") box, and opens every kind of box.</summary>
public sealed class RewardsMNG : Singleton<RewardsMNG>
{
    public const int GoalsToOpen = 6;

    // Minutes from one opening to the next.
    public const int QuickRewardFreq = 120;
    public const int SlowRewardFreq = 240;

    static readonly SaveFile Saved = SaveFile.InCareer("Rewards.txt", contents: "K_Lost_Rewards");

    readonly BoxClock clock = new();
    int quickCounter;
    int slowCounter;
    int loadedCareer = -1;

    public event Action? OnRewardsLoadedCallback;

    /// <summary>When the free box is ready, in local time.</summary>
    public DateTime DateQuick { get; private set; }

    /// <summary>When the goals box starts to count goals, in local time.</summary>
    public DateTime DateSlow { get; private set; }

    public TimeSpan TimeToQuick => DateQuick - clock.Now;
    public TimeSpan TimeToSlow => DateSlow - clock.Now;
    public bool QuickReward => TimeToQuick <= TimeSpan.Zero;
    public bool SlowReward => TimeToSlow <= TimeSpan.Zero;
    public int GoalCounter { get; private set; }

    /// <summary>Goals that the home page has yet to count up.</summary>
    public int lastMatchGoals { get; set; }

    /// <summary>Lets the timed boxes open whenever they are clicked.</summary>
    public bool testRegalos { get; set; }

    public bool CanOpenQuick => testRegalos || QuickReward;
    public bool CanOpenSlow => testRegalos || (SlowReward && GoalCounter >= GoalsToOpen);

    /// <summary>The time is being fetched, or the last fetch failed.</summary>
    public bool CheckingInternet => clock.IsUnsure;

    /// <summary>The tactic card of the last roll, as a reward code.</summary>
    public string RewardCodeItem { get; set; } = "";

    /// <summary>What the last opening granted; null when it was refused.</summary>
    public OpenedBox? Opened { get; private set; }

    public void AddGoals(int goals)
    {
        if (!SlowReward)
            return;
        GoalCounter += goals;
        lastMatchGoals += goals;
        SaveData();
    }

    public IEnumerable<Wait> getInternetTime() => clock.Fetch();

    public IEnumerable<Wait> GetQuick()
    {
        yield return Wait.For(clock.Fetch());
        Opened = null;
        if (!CanOpenQuick || Roll(BoxRewards.DailyTable) is not { } reward)
            yield break;
        BoxRewards.RewardsB.Take(ref quickCounter);
        quickCounter++;
        DateQuick = clock.Now.AddMinutes(QuickRewardFreq);
        Open(reward, RewardTypes.Free);
    }

    public IEnumerable<Wait> GetSlow()
    {
        yield return Wait.For(clock.Fetch());
        Opened = null;
        if (!CanOpenSlow || Roll(BoxRewards.GoalsTable) is not { } reward)
            yield break;
        BoxRewards.RewardsA.Take(ref slowCounter);
        slowCounter++;
        (DateSlow, GoalCounter, lastMatchGoals) = (clock.Now.AddMinutes(SlowRewardFreq), 0, 0);
        Open(reward, RewardTypes.Goals);
    }

    /// <summary>
    /// The boxes of levels that an earlier sitting reached and closed before they opened. The boxes of this sitting's
    /// levels come with their own pop-ups.
    /// </summary>
    public int LevelUpBoxesLeftOver { get; private set; }

    /// <summary>Takes one of <see cref="LevelUpBoxesLeftOver"/>, for the menu to open.</summary>
    public bool TakeLevelUpBoxLeftOver()
    {
        if (LevelUpBoxesLeftOver <= 0)
            return false;
        LevelUpBoxesLeftOver--;
        return true;
    }

    public void GetLevelUpRewards()
    {
        Prefs.SetInt(
            PlayerPrefKeys.LEVEL_UP_BOXES_OWED,
            Math.Max(Prefs.GetInt(PlayerPrefKeys.LEVEL_UP_BOXES_OWED) - 1, 0)
        );
        slowCounter++;
        Open(BoxRewards.GetLocalReward(BoxRewards.LevelUpTable), RewardTypes.LevelUp);
    }

    public void GetCompetitionRewards(CompetitionsGroup.GroupType competitionType)
    {
        var reward = BoxRewards.RewardsA.Take(ref slowCounter);
        slowCounter++;
        Open(reward, RewardTypes.Competition, competitionType);
    }

    public void SaveData()
    {
        if (loadedCareer != VTGameManager.CareerId)
            return;
        Saved.Save(
            new()
            {
                ["Quick"] = FormattableString.Invariant($"{DateQuick},{quickCounter}"),
                ["Slow"] = FormattableString.Invariant($"{DateSlow},{slowCounter},{GoalCounter}"),
            }
        );
    }

    protected override void Start() => ProfileManager.Instance.OnProfileLoadedCallback += LoadData;

    protected override void OnQuit() => SaveData();

    void LoadData(int career)
    {
        StartTask(clock.Fetch());
        (loadedCareer, lastMatchGoals, RewardCodeItem, Opened) = (career, 0, "", null);
        LevelUpBoxesLeftOver = Prefs.GetInt(PlayerPrefKeys.LEVEL_UP_BOXES_OWED);
        if (!Saved.Load(Read))
        {
            (DateQuick, DateSlow, quickCounter, slowCounter, GoalCounter) = (default, default, 0, 0, 0);
            SaveData();
        }
        OnRewardsLoadedCallback?.Invoke();
    }

    void Read(Json record)
    {
        var culture = CultureInfo.InvariantCulture;
        var (quick, slow) = (record["Quick"].Text.Split(','), record["Slow"].Text.Split(','));
        (DateQuick, quickCounter) = (DateTime.Parse(quick[0], culture), int.Parse(quick[1], culture));
        (DateSlow, slowCounter) = (DateTime.Parse(slow[0], culture), int.Parse(slow[1], culture));
        GoalCounter = int.Parse(slow[2], culture);
    }

    VTReward? Roll(string table)
    {
        var reward = CheckingInternet ? null : BoxRewards.RequestRandomResultRewardBox(table);
        if (reward is null)
        {
            VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(Localization.Get("K_ConnectionIssue"), true);
            Scenes.Find<ShopGUI>()?.OnNoInternetConnection();
        }
        return reward;
    }

    void Open(
        VTReward reward,
        RewardTypes source,
        CompetitionsGroup.GroupType competition = CompetitionsGroup.GroupType.None
    )
    {
        Opened = BoxRewards.OpenReward(reward, source, competition);
        Debugger.Log("REWARDS", $"{source} box: {Opened}");
        SaveData();
    }
}
