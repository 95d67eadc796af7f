namespace Wonderkid.Game.Rewards.Savings;

/// <summary>The saved state of the piggy bank. Times are UTC; "Hc" is hard currency: gems.</summary>
public sealed record PiggyBank(
    DateTime StartDate = default,
    DateTime EndDate = default,
    DateTime NextScheduledActivation = default,
    int AccumulatedHc = 0,
    bool Purchased = false
);

/// <summary>The piggy bank: goals fill it with gems, it is broken open once, and every ten days there is a new one.</summary>
public sealed class PiggyBankMNG : Singleton<PiggyBankMNG>
{
    public const string PiggyBankID = "piggy_bank";
    public const int MIN_LEVEL_ACTIVATION = 3;
    public const int MIN_HC_LIMIT = 200;
    public const int MAX_HC_LIMIT = 500;
    public const int HC_PER_GOAL = 15;

    static readonly TimeSpan DURATION = TimeSpan.FromSeconds(20);
    static readonly TimeSpan NEXT_ACTIVATION = TimeSpan.FromDays(10);
    static readonly SaveFile Saved = SaveFile.InCareer("PiggyBank.txt", contents: "K_Lost_PiggyBank");

    PiggyBank data = new();

    /// <summary>Whether the configuration record offers the piggy bank.</summary>
    public bool IsOffered { get; set; }

    /// <summary>Goals have come in since the home page last showed it.</summary>
    public bool NeedAnimation { get; set; }

    public int AccumulatedHc => data.AccumulatedHc;
    public bool IsActive => !data.Purchased;
    public bool CanPurchase => IsActive && AccumulatedHc >= MIN_HC_LIMIT;
    public bool IsFull => AccumulatedHc >= MAX_HC_LIMIT;

    static bool IsUnlocked => PlayerMNG.Instance.Level >= MIN_LEVEL_ACTIVATION;
    bool IsFirst => data.StartDate == default || data.EndDate == default;

    public void AddGoals(int goals)
    {
        if (!IsUnlocked)
            return;
        NeedAnimation = true;
        Save(data with { AccumulatedHc = Math.Min(AccumulatedHc + HC_PER_GOAL * goals, MAX_HC_LIMIT) });
    }

    /// <summary>Breaks the piggy bank open. False, crediting nothing, when it was broken already.</summary>
    public bool Purchase()
    {
        if (!IsActive)
            return false;
        PlayerMNG.Instance.AddGems(AccumulatedHc);
        Save(data with { Purchased = true });
        return true;
    }

    protected override void Start() => ProfileManager.Instance.OnProfileLoadedCallback += _ => LoadData();

    void LoadData()
    {
        CancelDelayedCalls();
        NeedAnimation = false;
        data = Saved.Load(
            record => new PiggyBank(
                record["StartDate"].ParseDate(),
                record["EndDate"].ParseDate(),
                record["NextScheduledActivation"].ParseDate(),
                record["AccumulatedHc"].Int,
                record["Purchased"].Bool
            ),
            fresh: () => new()
        );
        // A second gives the configuration record time to arrive.
        if (IsFirst || Clock.UtcNow > data.NextScheduledActivation)
            After(1, Activate);
    }

    void Activate()
    {
        if (!IsUnlocked || !IsOffered)
            return;
        var now = Clock.UtcNow;
        Save(new(now, now + DURATION, now + DURATION + NEXT_ACTIVATION, IsFirst && IsActive ? AccumulatedHc : 0));
    }

    void Save(PiggyBank changed)
    {
        data = changed;
        Saved.Save(
            new()
            {
                ["StartDate"] = data.StartDate,
                ["EndDate"] = data.EndDate,
                ["NextScheduledActivation"] = data.NextScheduledActivation,
                ["AccumulatedHc"] = data.AccumulatedHc,
                ["Purchased"] = data.Purchased,
            }
        );
    }
}
