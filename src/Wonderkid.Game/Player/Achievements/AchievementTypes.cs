namespace Wonderkid.Game.Player.Achievements;

/// <summary>The kinds of achievement, in the order in which the screen lists them.</summary>
public enum AchievementTypes
{
    Goals,
    Assists,
    Hattrick,

    /// <summary>Man of the match.</summary>
    Starman,
    CompetitionWin,
    LuxuryPurchase,
    TrainingStars,
    SocialMaxed,

    /// <summary>A call-up to the national team.</summary>
    SelectionSummon,

    /// <summary>An unbeaten season.</summary>
    Invictus,

    /// <summary>League, cup and continental cup in one season.</summary>
    Triplete,

    /// <summary>Promotion.</summary>
    TeamAscension,

    /// <summary>A player-of-the-year award.</summary>
    POTY,
    Girlfriend,
    TransferValue,
    SponsorCount,
    AgentPurchase,
    TrainerPurchase,
}
