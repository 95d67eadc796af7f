/*
 * Carries the details of a mission in one immutable record per kind of mission, the kinds matching
 * the members of DeltaDNAGameMode. The records only hold what they are given, apart from the
 * social one, which works out its reported word from a relation's key. Code that receives a
 * MissionInfo has to test for the concrete type to reach the details.
 */
namespace Wonderkid.Game.Analytics.GameEvents;

/// <summary>What a screen knows of a mission, for the record that reports it.</summary>
public abstract record MissionInfo;

public sealed record MissionEntrenamientoInfo : MissionInfo
{
    public SkillTypes trainingSkill { get; init; }
    public int currentTrainingLevel { get; init; }
    public int oldStarNumber { get; init; }
    public int newStarNumber { get; init; }
    public int newSkill { get; init; }
    public bool isFinished { get; init; }
}

public sealed record MissionPartidoInfo : MissionInfo
{
    public bool isFinished { get; init; }
}

public sealed record MissionTutorialInfo : MissionInfo
{
    public int firstPlayTimes { get; init; }
    public int secondPlayTimes { get; init; }
    public int thirdPlayTimes { get; init; }
    public bool isFinished { get; init; }
}

/// <summary>
/// SocialStatName is worked out from nameHability on each read. A key that matches none of the four
/// named relations, such as one added later, is reported as team without an error.
/// </summary>
public sealed record MissionSocialInfo : MissionInfo
{
    /// <summary>A relation's key.</summary>
    public string nameHability { get; init; } = "";
    public int punctuationHability { get; init; }

    /// <summary>The national relations count as the team's.</summary>
    public DeltaDNASocialStatName SocialStatName =>
        nameHability switch
        {
            RelacionesMNG.GIRLFRIEND => DeltaDNASocialStatName.girlfriend,
            RelacionesMNG.SPONSORS => DeltaDNASocialStatName.sponsor,
            RelacionesMNG.COACH => DeltaDNASocialStatName.mister,
            RelacionesMNG.FANS => DeltaDNASocialStatName.fans,
            _ => DeltaDNASocialStatName.team,
        };
}

public sealed record MissionCasinoInfo : MissionInfo
{
    public string missionCasinoGame { get; init; } = "";
}

public sealed record MissionEventoInfo : MissionInfo
{
    public bool isFinished { get; init; }
}
