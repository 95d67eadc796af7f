namespace Wonderkid.Game.Player.Achievements;

/// <summary>A goal of the career, in one or more steps, and how far the player has come with it.</summary>
public sealed class Achievement
{
    readonly AchievementRule rule;
    AchievementProgress progress = new();

    /// <exception cref="ArgumentException">The parameter does not suit the kind.</exception>
    public Achievement(int id, AchievementTypes type, string extraParam) =>
        (ID, Type, rule) = (id, type, AchievementRule.For(type, extraParam));

    public int ID { get; }
    public AchievementTypes Type { get; }

    /// <summary>The key of its name.</summary>
    public required string Description { get; init; }
    public string SpriteName => $"Achievement_{Type}";
    public required int MaxSteps { get; init; }
    public required IReadOnlyList<int> Steps { get; init; }
    public IReadOnlyList<float> ExpReward { get; init; } = [];
    public IReadOnlyList<float> CoinReward { get; init; } = [];
    public IReadOnlyList<float> EnergyReward { get; init; } = [];
    public IReadOnlyList<float> GensReward { get; init; } = [];

    public int CurrentStep => progress.CurrentStep;

    /// <summary>The current step is met, and its reward waits to be claimed.</summary>
    public bool Completed
    {
        get => progress.Completed;
        set => progress = progress with { Completed = value };
    }

    /// <summary>Set only while a claim is being paid.</summary>
    public bool Collected
    {
        get => progress.Collected;
        set => progress = progress with { Collected = value };
    }

    public bool Finished => progress.Finished;
    public int CurrentValue => rule.Value?.Invoke() ?? 0;
    public int CurrentObjective => rule.Objective?.Invoke() ?? Steps.ElementAtOrDefault(CurrentStep);

    /// <summary>A yes-or-no step, with nothing to count.</summary>
    public bool Unique => CurrentObjective < 1;
    public bool HasCoinReward => GetCoinReward() > 0;
    public bool HasEnergyReward => GetEnergyReward() > 0;
    public bool HasGemsReward => GetGemsReward() > 0;
    public int StepsReached => Finished ? MaxSteps : CurrentStep + (Completed ? 1 : 0);

    public bool CheckCompletion() =>
        !Finished && !Completed && (rule.IsMet?.Invoke() ?? CurrentValue >= CurrentObjective);

    public string GetName() =>
        rule.HasSingularName && CurrentObjective == 1
            ? Localization.Get($"{Description}1")
            : Localization.Get(Description).Replace("$value", $"{CurrentObjective}");

    public string GetProgressText() => Unique ? "" : $"{Math.Min(CurrentValue, CurrentObjective)} / {CurrentObjective}";

    public int GetExpReward() => OfThisStep(ExpReward);

    public int GetCoinReward() => OfThisStep(CoinReward);

    public int GetEnergyReward() => OfThisStep(EnergyReward);

    public int GetGemsReward() => OfThisStep(GensReward);

    public void StepAdvance() =>
        progress = CurrentStep < MaxSteps - 1 ? new(CurrentStep + 1) : new(CurrentStep, Finished: true);

    public void SetProgress(AchievementProgress saved) => progress = saved;

    int OfThisStep(IReadOnlyList<float> rewards) => (int)rewards.ElementAtOrDefault(CurrentStep);
}
