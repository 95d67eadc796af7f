/*
 * Draws one achievement as a row with its icon, title, rewards and a state area. The constructor
 * builds the parts for all three states, and UpdateContainerStatus then shows the one that fits
 * the achievement, so the owner must call it again after the achievement changes. The row does not
 * collect anything itself; its owner handles the click.
 */
namespace Wonderkid.Game.Screens.Menu.Achievements;

/// <summary>An achievement's line: under way, waiting to be claimed, or done.</summary>
public sealed class AchievementRow : CardButton
{
    public readonly Amount Experience = new("Label_Num_03", Icons.Xp, Theme.Strong with { Size = 34 });
    public readonly Amount Prize = new("Label_Num_01", style: Theme.Strong with { Size = 34 });

    readonly Label title = new("Label_Title", Theme.Strong with { Size = 38, Leading = 1.1f })
    {
        Align = Align.Left,
        MaxLines = 2,
    };
    readonly Label progress = new("Label_Progress", Theme.Strong with { Size = 34 }) { MaxLines = 1 };
    readonly Meter meter = new("Meter", Theme.Sky);
    readonly Row rewards = new("Container_Rewards", Spread.Start, Theme.WideGap);
    readonly Column underWay = new("Container_Disable", gap: 8);
    /// <summary>
    /// Pulses ends the chain, so what it returns has to be a Pill for this field to hold it.
    /// </summary>
    readonly Pill claim = new Pill("Container_Collect", Theme.Lime)
    {
        Key = "K_Achievement_Claim",
        Height = 88,
    }.Pulses();
    readonly Sprite done = new("Container_Completed", Icons.Tick, 88) { Color = Theme.Lime };

    public AchievementRow(Achievement achievement)
        : base($"Achievement_{achievement.ID}")
    {
        (Achievement, Height, Padding) = (achievement, 196, (Theme.Gap, 12));
        rewards.AddRange(Experience, Prize);
        underWay.AddRange(progress, meter);
        Add(
            new Row(gap: Theme.Gap)
            {
                new Sprite("Icon", achievement.SpriteName, 140),
                new Column(gap: 10) { Flex = 1, Items = { title, rewards } },
                new Widget("Container_State") { Width = 220, Items = { underWay, claim, done } },
            }
        );
        // Runs last, since it writes to the labels and widgets put together above.
        UpdateContainerStatus();
    }

    public Achievement Achievement { get; }
    /// <summary>
    /// Completed alone is not enough: a finished achievement has nothing left to claim.
    /// </summary>
    public bool IsClaimable => Achievement is { Completed: true, Finished: false };

    public void UpdateContainerStatus()
    {
        // The hit area follows IsClaimable, so a row under way or done takes no tap. The three
        // flags on the state widgets exclude one another.
        var (step, finished) = (Achievement, Achievement.Finished);
        (title.Text, rewards.Active, HitArea) = (step.GetName(), !finished, IsClaimable);
        (done.Active, claim.Active, underWay.Active) = (finished, IsClaimable, !finished && !IsClaimable);
        Plate =
            finished ? Theme.DarkRowPlate
            : IsClaimable ? Theme.CardPlate with { Edge = Theme.Lime, EdgeWidth = 5 }
            : Theme.CardPlate;
        // A finished row hides its rewards and progress, so their values need no update.
        if (finished)
            return;
        (progress.Text, meter.Value) = (
            step.GetProgressText(),
            (float)step.CurrentValue / Math.Max(1, step.CurrentObjective)
        );
        // A step without progress text shows no meter either.
        meter.Active = progress.Text != "";
        Experience.Value = step.GetExpReward();
        (Prize.Icon.SpriteName, Prize.Label.Text) = step switch
        {
            { HasCoinReward: true } => (Icons.Coin, Amount.Format(step.GetCoinReward())),
            { HasEnergyReward: true } => (Icons.Heart, UIPiecesBar.Hearts(step.GetEnergyReward())),
            _ => (Icons.Gem, Amount.Format(step.GetGemsReward())),
        };
        Prize.Active = step.HasCoinReward || step.HasEnergyReward || step.HasGemsReward;
    }
}
