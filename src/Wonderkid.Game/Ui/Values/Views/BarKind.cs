using static Wonderkid.Game.Ui.PopUps.PopUpBarConfig;

namespace Wonderkid.Game.Ui.Values.Views;

/// <summary>The caption, icon and updater of a relation's or a skill's bar.</summary>
public sealed record BarKind(string CaptionKey, string Icon, Func<ProgressBarUpdater> CreateUpdater)
{
    /// <summary>By a bar type of <see cref="PopUpBarConfig"/>; null for a type that has no single bar.</summary>
    public static BarKind? Of(string? barType) =>
        barType switch
        {
            TRAINER => Make<CoachRelationProgressBarUpdater>("K_Coach", "Icon_Social_Coach"),
            TEAM => Make<TeamRelationProgressBarUpdater>("K_Team", "Icon_Social_Team"),
            FANS => Make<FansRelationProgressBarUpdater>("K_Fans", "Icon_Social_Fans"),
            NAT_TRAINER => Make<SelectionCoachRelationProgressBarUpdater>("K_Selection_Coach", "Icon_Social_Coach"),
            NAT_TEAM => Make<SelectionTeamRelationProgressBarUpdater>("K_Selection_Team", "Icon_Social_Team"),
            NAT_FANS => Make<SelectionFansRelationProgressBarUpdater>("K_Selection_Fans", "Icon_Social_Fans"),
            GIRLFRIEND => Make<GirlfriendRelationProgressBarUpdater>("K_Girlfriend", "Icon_Social_Hearth"),
            SPONSORS => Make<SponsorsRelationProgressBarUpdater>("K_Sponsors", "Icon_Social_Sponsors"),
            POWER_LEVEL => Make<PowerBarUpdater>("K_Power", "Icon_Star_Base"),
            TECHNIQUE => Make<TrainingTechniqueProgressBarUpdater>("K_Skill_Technique", "Icon_Skill_Technique"),
            POWER => Make<TrainingPowerProgressBarUpdater>("K_Skill_Power", "Icon_Skill_Power"),
            FREEKICKS => Make<TrainingFreeKicksProgressBarUpdater>("K_Skill_FreeKicks", "Icon_Skill_FreeKicks"),
            VISION => Make<TrainingVisionProgressBarUpdater>("K_Skill_Vision", "Icon_Skill_Vision"),
            _ => null,
        };

    /// <summary>A bar that follows the live value by itself.</summary>
    public ValueBar CreateBar(string name)
    {
        var bar = new ValueBar(name, CaptionKey, Icon);
        // Every career starts with low skills.
        if (bar.Attach(CreateUpdater()) is TrainingProgressBarUpdater or PowerBarUpdater)
            bar.Notification.Destroy();
        return bar;
    }

    static BarKind Make<T>(string captionKey, string icon)
        where T : ProgressBarUpdater, new() => new(captionKey, icon, () => new T());
}
