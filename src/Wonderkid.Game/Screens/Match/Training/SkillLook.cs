/*
 * Ties each skill to its drill, its text key, its icon and the updaters that drive its bars, so
 * the training screens can loop over All and need no case for each skill. The updaters are kept as
 * factories, which gives each bar an instance of its own.
 */
namespace Wonderkid.Game.Screens.Match.Training;

/// <summary>How a skill is shown. <see cref="Name"/> is its word in node names, text keys and picture names.</summary>
public sealed record SkillLook(
    SkillTypes Skill,
    string Name,
    Func<ProgressBarUpdater> CreateUpdater,
    Func<ProgressBarUpdater> CreateBootsUpdater
)
{
    public static IReadOnlyList<SkillLook> All { get; } =
    [
        Make<TrainingPowerProgressBarUpdater, ItemBonusPowerUpdater>(SkillTypes.Potencia, "Power"),
        Make<TrainingTechniqueProgressBarUpdater, ItemBonusTechniqueUpdater>(SkillTypes.Tecnica, "Technique"),
        Make<TrainingFreeKicksProgressBarUpdater, ItemBonusFreeKicksUpdater>(SkillTypes.TirosLibres, "FreeKicks"),
        Make<TrainingVisionProgressBarUpdater, ItemBonusVisionUpdater>(SkillTypes.Vision, "Vision"),
    ];

    public string Key => $"K_Skill_{Name}";
    public string Icon => $"Icon_Skill_{Name}";
    /// <summary>
    /// The cast holds only while both enums give a skill and its drill the same number.
    /// </summary>
    public MiniGameType Drill => (MiniGameType)Skill;

    /// <summary>
    /// The drill's number is the index, so the order of All must follow the numbers of
    /// MiniGameType. A number outside 0 to 3 throws.
    /// </summary>
    public static SkillLook Of(MiniGameType drill) => All[(int)drill];

    /// <summary>A bar that follows the skill by itself.</summary>
    public ValueBar CreateBar(string name)
    {
        var bar = new ValueBar(name, Key, Icon) { CreateUpdater() };
        bar.Notification.Destroy();
        return bar;
    }

    static SkillLook Make<TSkill, TBoots>(SkillTypes skill, string name)
        where TSkill : ProgressBarUpdater, new()
        where TBoots : ProgressBarUpdater, new() => new(skill, name, () => new TSkill(), () => new TBoots());
}
