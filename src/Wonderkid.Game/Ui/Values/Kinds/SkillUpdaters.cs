namespace Wonderkid.Game.Ui.Values.Kinds;

/// <summary>A skill without its boots' bonus: the most that training can reach fills the bar.</summary>
public abstract class TrainingProgressBarUpdater(string updaterKey, ValueTopic topic, SkillTypes skill)
    : ProgressBarUpdater(updaterKey, topic)
{
    public override float GetValue() => OnBar(HabilidadesMNG.Instance.GetSkillWithoutItem(skill));

    /// <summary>Skill points as the bar counts them, out of 100: one point of a skill moves it by two.</summary>
    public static float OnBar(float points) => points * 100 / VTValues.MAX_BASE_SKILL;

    /// <summary>
    /// A change made to a skill as its bar with its figure tells it, with its sign: the step between the whole figures
    /// that the bar reads before and after. A point reads "+2", and one that the level's cap cuts short less.
    /// </summary>
    public static string Step(float from, float points) =>
        Localization.Number(Read(from + points) - Read(from), "+0;-0;0");

    // As the bar's number writes it, which rounds a half away from nothing.
    static float Read(float points) => MathF.Round(OnBar(points), MidpointRounding.AwayFromZero);
}

public sealed class TrainingPowerProgressBarUpdater()
    : TrainingProgressBarUpdater("TrainingPower", ValueTopic.Power, SkillTypes.Potencia);

public sealed class TrainingTechniqueProgressBarUpdater()
    : TrainingProgressBarUpdater("TrainingTechnique", ValueTopic.Technique, SkillTypes.Tecnica);

public sealed class TrainingFreeKicksProgressBarUpdater()
    : TrainingProgressBarUpdater("TrainingKicks", ValueTopic.FreeKicks, SkillTypes.TirosLibres);

public sealed class TrainingVisionProgressBarUpdater()
    : TrainingProgressBarUpdater("TrainingVision", ValueTopic.Vision, SkillTypes.Vision);

/// <summary>The average of his skills with the boots, on the skills' bar, as the four bars beside it read them.</summary>
public sealed class TrainingCircleProgressBarUpdater()
    : CircleProgressBarUpdater("TrainingCircle", ValueTopic.SkillAverage)
{
    public override float GetValue() =>
        MathF.Round(
            TrainingProgressBarUpdater.OnBar(HabilidadesMNG.Instance.PlayerSkillsSum / HabilidadesMNG.All.Count)
        );

    protected override string Suffix => "";
}

/// <summary>The level, the skills and the boots in one figure.</summary>
public sealed class PowerBarUpdater() : ProgressBarUpdater("PowerBar", ValueTopic.PowerLevel)
{
    public override float GetValue() => PlayerMNG.Instance.GetPowerLevel();
}
