/*
 * Supplies the closed sets of words for design and resource events. DesignEvents gives the first
 * word of a design event and the other enums its later parts. AnalyticsMNG also hands the member
 * names of ResourceTypes and ResourceItemTypes to the service at launch, so adding a member there
 * extends what is announced.
 */
namespace Wonderkid.Game.Analytics;

// The words that analytics event names are made of. Each value is sent by its name, so renaming one changes the reports.

public enum SessionEvents
{
    First,
    New,
}

/// <summary>
/// The numbers 0 and 2 do not reach the reports, which carry the names.
/// </summary>
public enum SessionStatus
{
    Normal,
    Fail = 2,
}

public enum MatchStartStatus
{
    Normal,
    Bench,
    Home,
}

public enum MatchEvents
{
    Start,
    Challenge,
    Bench,
    Plays,
    Goals,
    EnemyGoals,
    Assist,
    Pass,
    Score,
    Retrys,
    End,
    Goals_team,
}

public enum MatchBenchEvents
{
    Play,
    Sit,
}

public enum BenchReasons
{
    LowEnergy,
    BadPerformance,
}

public enum FacebookEvents
{
    Try,
    Login,
    Logoff,
    Post,
}

public enum FacebookResults
{
    Success,
    Error,
}

public enum SettingsOptions
{
    Music,
    Effects,
    HD,
    Notifications,
    Units,
    Language,
}

public enum StatResult
{
    success,
    fail,
}

/// <summary>
/// Reached through nameof in AnalyticsNames, which maps skills and relation keys to these members.
/// </summary>
public enum Stats
{
    Strength,
    Technique,
    FreeKick,
    Vision,
    Mister,
    Team,
    Fans,
    Girlfriend,
    Sponsor,
}

public enum PlayerEvents
{
    First,
    Delete,
    New,
}

/// <summary>
/// The lower-case spelling is what appears in the event name, as in
/// "Game_Play:near_easy:retry_paid".
/// </summary>
public enum PlayResults
{
    fail,
    goal,
    retry_free,
    retry_paid,
    pass_simple,
    pass_goal,
    pass_fail,
}

public enum AdvertisementTypes
{
    Incentived,
    Normal,
    Pirate,
}

public enum AdvertisementRewards
{
    Energy,
    Training,
    Sponsor,
}

public enum AdvertisementStatus
{
    Start,
    Fail,
    Complete,
}

public enum ResourceTypes
{
    Coin,
    Gems,
}

public enum ResourceItemTypes
{
    Game,
    Achievement,
    Reward,
    IAP,
    Casino,
    Purchase,
    Vanity,
    Untyped,
    Softcoin,
    LevelUp,
    Competition,
}

public enum DesignEvents
{
    Session,
    Navigation,
    Game,
    Challenge,
    Game_Play,
    Player,
    Facebook,
    Achievement,
    Options,
    Tutorial,
    Tutorial_Extra,
    Equip,
    ShootSlider,
    Advertisement,
    LevelUp,
    Tournament,
    League,
    Reward,
    Stat,
}

/// <summary>
/// Undefined is the default value; ResourceGain sets Source and ResourceLost sets Sink.
/// </summary>
public enum ResourceFlow
{
    Undefined,
    Source,
    Sink,
}
