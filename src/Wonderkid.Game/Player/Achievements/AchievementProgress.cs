namespace Wonderkid.Game.Player.Achievements;

/// <summary>The saved part of an achievement.</summary>
public sealed record AchievementProgress(
    int CurrentStep = 0,
    bool Completed = false,
    bool Collected = false,
    bool Finished = false
);
