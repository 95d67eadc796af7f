/*
 * Turns an event's JSON node into typed values and answers questions about its timing, difficulty
 * and prize. The constructor parses what can fail, while the plain properties read the kept node
 * at each access. Time checks compare the dates with the backend's clock. Difficulty and prize
 * also depend on the player's entry and history, reached through ChallengeMNG, so they follow the
 * state loaded there.
 */
using System.Globalization;

namespace Wonderkid.Game.Challenges.Records;

/// <summary>One event as the backend defines it: a ladder of matches, coins for each stage and a final prize.</summary>
public sealed class ChallengeData
{
    /// <summary>
    /// The backend sends this as a number, so the order of the members is part of the data format.
    /// </summary>
    public enum ChallengeType
    {
        OWN_TEAM,
        OTHER_TEAM,
        CHOOSE_TEAM,
        ONE_VS_ONE,
    }

    /// <summary>
    /// The backend sends these by name, but GetTypeInString uses the numeric value as an index into
    /// RewardWords, so both orders must agree.
    /// </summary>
    public enum RewardType
    {
        AGENT,
        ENERGY,
        BOOTS,
        LUXURY,
        TRAINER,
        TATTOO,
        BOOSTERXP,
        GEMS,
        TACTICBOOSTER,
        WORLDCUPTSHIRT,
    }

    public enum HolidayEType
    {
        NONE,
        HALLOWEEN,
        CHRISTMAS,
        EASTER,
    }

    public const int MinStageSecureReward = 0;
    const float EasedShareOfLadder = 0.75f;
    const float LeastDifficulty = 0.5f;

    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    static readonly string[] RewardWords =
    [
        "Agent",
        "Energy24",
        "Item",
        "Luxury",
        "Trainer",
        "Appearance",
        "Xpbooster",
        "Gems",
        "Tacticbooster",
        "Appearance",
    ];

    /// <summary>
    /// Kept after construction because many properties read it on demand and PastEdition builds its
    /// copy from it.
    /// </summary>
    readonly Json source;

    /// <exception cref="FormatException">The name, a date or a prize cannot be read.</exception>
    public ChallengeData(Json node)
    {
        source = node;
        IdChallenge = node["IDChallenge"].Text;
        var english = node["Name"].InEnglish is { Length: > 0 } name
            ? name
            : throw new FormatException("An event has no English name.");
        // Drops quotes, spaces, hyphens and colons: "Cup: Final-8" becomes "CupFinal8".
        NameInDeltaDNA = string.Concat(english.Where(letter => letter is not ('"' or ' ' or '-' or ':')));
        Type = Enum.IsDefined((ChallengeType)node["ChallengeType"].Int)
            ? (ChallengeType)node["ChallengeType"].Int
            : UnknownType();
        Teams = [.. node["Teams"].Ints.Distinct()];
        TeamToChoose = [.. node["TeamsToChoose"].Ints.Distinct()];
        FinalRewardAlt = [.. node["FinalRewardAlt"].Texts.Distinct()];
        BeginChallengeDate = ParseDateTimeFromString(node["EnableDate"].Text);
        EndChallengeDate = ParseDateTimeFromString(node["DisableDate"].Text);
        var kind = node["FinalRewardType"].Text;
        // A kind that merely contains "TATTOO", in whatever case, counts as one; others must match
        // a member's name exactly.
        FinalRewardType = kind.Contains("TATTOO", StringComparison.OrdinalIgnoreCase)
            ? RewardType.TATTOO
            : Named<RewardType>(kind);
        HolidayType = Named<HolidayEType>(node["HolidayType"].Text);
        FinalRewardJsonList =
        [
            .. node["FinalRewardJsonList"].Items.Select(prize => new FinalRewardData(prize)).Distinct(),
        ];
        // Has to come last, since it reads the final reward type and alternatives and extends the
        // prize list set above.
        if (node["IsWorldCupTShirtRewards"].Bool)
            AddWorldCupTShirtRewards();
    }

    public string IdChallenge { get; private init; }
    public string Name => source["Name"].InOwnLanguage;
    public string NameInDeltaDNA { get; }
    public string Description => source["Description"].InOwnLanguage;
    public ChallengeType Type { get; }
    public HolidayEType HolidayType { get; }
    public IReadOnlyList<int> Teams { get; }
    public IReadOnlyList<int> TeamToChoose { get; }
    public int PlayerTeamChallenge => source["PlayerTeam"].Int;
    public int TotalStages => source["TotalStages"].Int;
    public int EntryPrice => source["EntryPrice"].Int;
    public int MaxNumLose => source["MaxNumLose"].Int;
    public bool IsWorldCupTShirtRewards => source["IsWorldCupTShirtRewards"].Bool;
    public int MinCoinRewards => source["MinCoinRewards"].Int;
    public int TotalCoinsReward => source["CoinsReward"].Int;
    public IReadOnlyList<int> CoinsByStage => source["CoinsByStage"].Ints;
    public IReadOnlyList<float> DifficultyForEachStage => source["DifficultyForEachStage"].ToList(value => value.Float);
    public RewardType FinalRewardType { get; }
    public string FinalReward => source["FinalReward"].Text;
    public IReadOnlyList<string> FinalRewardAlt { get; }

    /// <summary>By the number of earlier wins of the event; the last one repeats.</summary>
    public List<FinalRewardData> FinalRewardJsonList { get; }
    public DateTime BeginChallengeDate { get; private init; }
    public DateTime EndChallengeDate { get; private init; }
    public bool IsNeverEnd => source["IsNeverEnd"].Bool;
    public bool IsFirstPlayFree => source["IsFirstPlayFree"].Bool;
    public bool IsPaidWithSoftCoins => source["IsPaidWithSoftCoins"].Bool;
    public bool IsOnlyOneTimePlay => source["IsOnlyOneTimePlay"].Bool;
    public bool NeedsTeamChoice => Type is ChallengeType.CHOOSE_TEAM or ChallengeType.ONE_VS_ONE;

    /// <summary>
    /// Begins just under a minute early: for a start at 18:00:00 this is false at 17:59:00 and true
    /// a second later.
    /// </summary>
    public bool IsBeginEvent => BeginChallengeDate - Now < Minute;
    /// <summary>
    /// Closes early as well: with less than a full minute left, the event no longer counts as in
    /// time.
    /// </summary>
    public bool IsInTime => IsNeverEnd || EndChallengeDate - Now >= Minute;
    /// <summary>
    /// The last test matters only for an event that never ends, as that one passes IsInTime without
    /// a look at its end date.
    /// </summary>
    public bool IsEnableEvent => source["IsEnabled"].Bool && IsInTime && Now - EndChallengeDate < Minute;

    static DateTime Now => PlayFabManager.Instance.LocalServerTime;
    static ChallengeInfoState Flow => ChallengeMNG.Instance.ChallengeInfoState;

    public static string GetTypeInString(RewardType type) => RewardWords.ElementAtOrDefault((int)type) ?? "";

    /// <summary>Day first, in UTC: "24/12/2019 18:00". Seconds, and whatever follows the time, are passed over.</summary>
    /// <exception cref="FormatException">The date or the time is missing, or names no moment.</exception>
    public static DateTime ParseDateTimeFromString(string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A missing part becomes an empty array, so a text without a time, or an empty one,
        // reaches the length check below.
        var day = parts.ElementAtOrDefault(0)?.Split('/') ?? [];
        var time = parts.ElementAtOrDefault(1)?.Split(':') ?? [];
        if (day.Length < 3 || time.Length < 2)
            throw new FormatException($"{text} is no date of an event.");
        try
        {
            return new(Number(day[2]), Number(day[1]), Number(day[0]), Number(time[0]), Number(time[1]), 0);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A date such as 31/02 passes as numbers and is refused only by the DateTime
            // constructor. It is rethrown as the exception type that ChallengeInfoState.TryRead
            // turns into a warning.
            throw new FormatException($"{text} is no date of an event.");
        }

        // NumberStyles.None takes bare digits only, so a sign or a blank inside a part raises
        // FormatException.
        static int Number(string part) => int.Parse(part, NumberStyles.None, CultureInfo.InvariantCulture);
    }

    /// <summary>A finished edition of this recurring event, which the backend lists no more.</summary>
    public ChallengeData PastEdition(string id) =>
        new(source)
        {
            IdChallenge = id,
            BeginChallengeDate = default,
            EndChallengeDate = BeginChallengeDate,
        };

    /// <summary>A record with another end date belongs to an earlier run under the same id, whose time is up.</summary>
    public bool IsTimeUp(ChallengeHistoricalData history) =>
        !IsInTime
        || !IsNeverEnd
            && history.HasChallenge(IdChallenge)
            && !ChallengeHistoricalData.IsSameDate(history[IdChallenge].EndChallengeDate, EndChallengeDate);

    /// <summary>Defeats ease the lower three quarters of the ladder.</summary>
    public float GetCurrentDifficulty()
    {
        // Callers must make sure that the player has entered an event, or there is no entry to
        // read.
        var entry = Flow.CurrentChallengePlayerData!;
        var wins = entry.NumVictoriesPlayer;
        // Wins beyond the end of the list keep its last difficulty; the list needs at least one
        // value.
        var stage = DifficultyForEachStage[Math.Min(wins, DifficultyForEachStage.Count - 1)];
        // With 10 stages the bound is 7.5 cut to 7, so from 7 wins on the stage's own value holds.
        // Below that, a stage of 0.8 with a balance of 0.2 gives 0.6, while 0.6 with 0.2 stops at
        // 0.5.
        return wins >= (int)(TotalStages * EasedShareOfLadder)
            ? stage
            : Math.Max(stage - entry.DifficultyBalance, LeastDifficulty);
    }

    /// <summary>What winning the event would give now.</summary>
    public FinalRewardData GetCurrentFinalRewardJson()
    {
        // Without a prize list the event has a single prize: its fixed reward, or an alternative
        // the player lacks when there are some.
        if (FinalRewardJsonList is [])
            return new(FinalRewardType, [FinalRewardAlt is [] ? FinalReward : FirstUnownedAlternative()]);
        var history = Flow.ChallengeHistorical;
        var earlierWins = history.HasChallenge(IdChallenge) ? history[IdChallenge].NumWin : 0;
        // With three prizes, no earlier win picks the first, and two or more pick the third.
        return FinalRewardJsonList[Math.Min(earlierWins, FinalRewardJsonList.Count - 1)];
    }

    public string GetNameIconEvent() =>
        Type switch
        {
            ChallengeType.OWN_TEAM => "Icon_Event_You",
            ChallengeType.ONE_VS_ONE => "Icon_Event_OneVsOne",
            _ => "Icon_Event_Other",
        };

    /// <summary>
    /// An empty name gives the enum's zero member, AGENT or NONE. The name is looked up first
    /// because Enum.Parse alone would also accept digits such as "3".
    /// </summary>
    static T Named<T>(string name)
        where T : struct, Enum =>
        name == "" ? default
        : Enum.GetNames<T>().Contains(name) ? Enum.Parse<T>(name)
        : throw new FormatException($"{name} is no {typeof(T).Name}.");

    static ChallengeType UnknownType()
    {
        OnlineLog.Warning("Challenge Type in Playfab is not between 0 and 3. Returned OWN_TEAM by default.");
        return ChallengeType.OWN_TEAM;
    }

    string FirstUnownedAlternative()
    {
        var profile = PlayerMNG.Instance.UserProfileData;
        // The tattoo he wears counts as owned too. Both sides of the comparison lose the tattoo
        // prefix, so an id matches with or without it.
        var owned = profile.BoughtItems.Append(profile.Tattoo ?? "").Select(FinalRewardData.WithoutTattooPrefix);
        // When he owns them all, the last alternative is given again. The list must not be empty,
        // which the caller has checked.
        return FinalRewardAlt.FirstOrDefault(
            id => !owned.Contains(FinalRewardData.WithoutTattooPrefix(id)),
            FinalRewardAlt[^1]
        );
    }

    void AddWorldCupTShirtRewards()
    {
        // An event without a prize list gets one entry first, so that the shirt joins the ordinary
        // prize. From then on GetCurrentFinalRewardJson takes its answer from the list and no
        // longer picks an alternative itself.
        if (FinalRewardJsonList is [])
            FinalRewardJsonList.Add(new(FinalRewardType, FinalRewardAlt is [] ? [FinalReward] : FinalRewardAlt));
        foreach (var prize in FinalRewardJsonList)
            prize.AddReward(RewardType.WORLDCUPTSHIRT, FinalRewardData.OwnTeamShirt);
    }
}
