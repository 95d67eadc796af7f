/*
 * Maps each kind of achievement to delegates that read the game's managers whenever Achievement
 * asks, so a rule holds no progress itself. For picks the rule by kind and interprets the table's
 * parameter where the kind needs one. Achievement uses IsMet if it is set, and otherwise compares
 * Value with Objective or, failing that, with the table's current step.
 */
using static Wonderkid.Game.Player.Achievements.AchievementTypes;

namespace Wonderkid.Game.Player.Achievements;

/// <summary>What one kind of achievement measures: a <see cref="Value"/> to reach, or a condition that <see cref="IsMet"/>.</summary>
sealed record AchievementRule
{
    /// <summary>
    /// When null, Achievement counts 0.
    /// </summary>
    public Func<int>? Value { get; init; }
    public Func<bool>? IsMet { get; init; }

    /// <summary>Takes the place of the table's steps.</summary>
    public Func<int>? Objective { get; init; }

    /// <summary>A step that asks for just one has a name of its own.</summary>
    public bool HasSingularName { get; init; }

    static DataManager Data => DataManager.Instance;
    /// <summary>
    /// Read anew at each call, so a rule made once at start-up judges whichever season is current
    /// when it is checked.
    /// </summary>
    static int Year => CompetitionManager.Season.AñoActual;

    /// <summary>
    /// Enum parameters are parsed here and not in the delegates, so that a bad one throws
    /// ArgumentException while the table is being read, where AchievementShape catches it and drops
    /// the row.
    /// </summary>
    public static AchievementRule For(AchievementTypes type, string parameter) =>
        type switch
        {
            Goals => new() { Value = () => Data.ClubCareerStats.Goals + Data.NationCareerStats.Goals },
            Assists => new() { Value = () => Data.ClubCareerStats.Assists },
            Hattrick => new() { Value = () => Data.ClubCareerStats.Hattricks, HasSingularName = true },
            Starman => new() { Value = () => Data.ClubCareerStats.Starman, HasSingularName = true },
            CompetitionWin => Wins(Enum.Parse<CustomTypes.TipoCompeticion>(parameter)),
            LuxuryPurchase => OwnsAll(Enum.Parse<ComprableItemLuxury.LuxuryType>(parameter)),
            TrainingStars => new() { Value = () => StarsOf(parameter) },
            SocialMaxed => new() { Value = () => (int)RelacionesMNG.Instance.GetRelationWithoutBonusByName(parameter) },
            SelectionSummon => new() { IsMet = () => PlayerMNG.Instance.ConvocadoSeleccion },
            // A season with no match in it yet is not unbeaten.
            Invictus => new() { IsMet = () => Data.CurrentSeasonStats is { Matches: > 0, MatchesLost: 0 } },
            Triplete => Wins(
                CustomTypes.TipoCompeticion.Liga,
                CustomTypes.TipoCompeticion.FaseEliminatoriaNacional,
                CustomTypes.TipoCompeticion.FaseEliminatoriaInternacionalClubs
            ),
            POTY => Awarded(Enum.Parse<CustomTypes.PlayerAward>(parameter)),
            Girlfriend => new() { IsMet = () => RelacionesMNG.Instance.getGirlfriend() > 0 },
            TransferValue => new() { Value = () => ProgressionMNG.Instance.CalculatePlayerValue() },
            SponsorCount => new()
            {
                Value = () => PatrocinadoresMNG.Instance.getTotalDesbloqueados(),
                HasSingularName = true,
            },
            // These are checked only when the thing has just happened.
            TeamAscension or AgentPurchase or TrainerPurchase => new() { IsMet = () => true },
            _ => throw new ArgumentException($"LOGRO NO DEFINIDO: {type}"),
        };

    /// <summary>
    /// All the given kinds must be won in the same season: for Triplete, two of the three are not
    /// enough, nor is a third won a year later.
    /// </summary>
    static AchievementRule Wins(params CustomTypes.TipoCompeticion[] kinds) =>
        new() { IsMet = () => kinds.All(kind => Data.HasWonCompetition(Year, kind)) };

    /// <summary>
    /// A year without an entry in PlayerAwards counts as not won.
    /// </summary>
    static AchievementRule Awarded(CustomTypes.PlayerAward award) =>
        new() { IsMet = () => Data.PlayerAwards.TryGetValue(Year, out var won) && won.Contains(award) };

    /// <summary>
    /// Both sides are counted live, so the objective grows with the shop's list: owning 3 of 5
    /// shows as 3 / 5.
    /// </summary>
    static AchievementRule OwnsAll(ComprableItemLuxury.LuxuryType category) =>
        new()
        {
            Value = () => LujoMNG.Instance.GetOwnedLuxuryByType(category).Count,
            Objective = () => ShopMNG.Instance.GetLuxuryByType(category).Count,
        };

    /// <summary>
    /// The position in this list is cast to SkillTypes, so its order must match that enum's values:
    /// "FreeKick" gives 2. An unknown skill does not throw but counts as 0 stars.
    /// </summary>
    static int StarsOf(string skill) =>
        Array.IndexOf(["Power", "Technique", "FreeKick", "Vision"], skill) is >= 0 and var index
            ? EntrenamientoMNG.Instance.Ladder((SkillTypes)index).TotalStars
            : 0;
}
