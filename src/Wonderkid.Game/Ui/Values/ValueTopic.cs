namespace Wonderkid.Game.Ui.Values;

/// <summary>What a value widget shows, and so which changes refresh it.</summary>
public enum ValueTopic
{
    Energy,
    Coins,
    Gems,
    LevelBar,
    LevelRing,
    PowerLevel,
    Equipment,
    Luxury,
    SkillAverage,
    Power,
    Technique,
    FreeKicks,
    Vision,
    RelationAverage,
    Coach,
    Team,
    Fans,
    NationalCoach,
    NationalTeam,
    NationalFans,
    Girlfriend,
    Sponsors,
}
