/*
 * Collects the figures of the current career, and of the ad or mission concerned, as the
 * parameters of one game event. A caller creates a DeltaParams, calls FillAllParams and, only if
 * that returns true, calls AddAllCommonParam to copy the list into the event. The tables pair a
 * name with a function that reads the managers or the record at the moment of filling. Mission
 * names and rounds must therefore be worked out before their table is read. Filling a mission can
 * also change stored round counters, so filling the same record twice can count a round twice.
 */
using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Analytics.GameEvents;

/// <summary>How much of the career a record reports: the base parameters, the snapshot, an ad, or a mission.</summary>
public enum DeltaParamsKind
{
    /// <summary>
    /// Asks for no loaded career, so a record of this kind can be filled before one is chosen.
    /// </summary>
    Basic,
    Common,
    Ads,
    Mission,
}

/// <summary>One parameter of a record: its name, how it is read, and whether only a finished mission has it.</summary>
/// <param name="Value">Null leaves the parameter out.</param>
sealed record DeltaParam(string Name, Func<DeltaParams, Json?> Value, bool WhenFinished = false);

/// <summary>
/// The parameters of one game event of the second analytics service. Every kind of record is the same mechanism: the
/// tables below are read in order when the record is filled, and written into its event after it.
/// </summary>
public sealed class DeltaParams
{
    /// <summary>
    /// These names are compared with MissionNameEvent to choose the competition and to decide when
    /// a round counter moves; an event of another name leaves the counters as they are.
    /// </summary>
    public const string MissionStarted = "missionStarted";
    public const string MissionCompleted = "missionCompleted";
    public const string MissionFailed = "missionFailed";
    public const string MissionRewarded = "missionRewarded";
    const string NoLeague = "None";

    /// <summary>
    /// A list, not a dictionary, because the order of the tables is the order of writing.
    /// </summary>
    readonly List<(string Name, Json Value)> filled = [];

    public DeltaParams(string eventName, DeltaDNAScreenType screen, DeltaParamsKind kind = DeltaParamsKind.Basic)
        : this(new DeltaGameEvent(eventName), screen, kind) { }

    public DeltaParams(
        DeltaGameEvent gameEvent,
        DeltaDNAScreenType screen,
        DeltaParamsKind kind = DeltaParamsKind.Basic
    )
    {
        (DeltaGameEvent, CommonScreen, Kind) = (gameEvent, screen, kind);
        // The event's own name doubles as the stage of the mission, so it steers FillMission as
        // well as labelling the event.
        MissionNameEvent = gameEvent.Name;
    }

    public DeltaGameEvent DeltaGameEvent { get; }
    public DeltaDNAScreenType CommonScreen { get; }
    public DeltaParamsKind Kind { get; }

    /// <summary>Off, a record of the snapshot's kind fills only the base parameters.</summary>
    public bool EnableFillCommonParams { get; set; } = true;

    /// <summary>
    /// This and the name below are read only by the table for ads; other kinds ignore them.
    /// </summary>
    public DeltaDNAAdType CustomADType { get; init; }
    public string CustomADName { get; init; } = "";

    public DeltaDNAGameMode MissionCategory { get; init; }
    /// <summary>
    /// The runtime type of this object selects the mission's table. A mission record left with null
    /// fails to fill.
    /// </summary>
    public MissionInfo? Mission { get; init; }
    /// <summary>
    /// For a match that belongs to a challenge: its round is counted under the event's key, and the
    /// competition is named "evento".
    /// </summary>
    public bool IsAChallengeEvent { get; init; }
    public string MissionNameEvent { get; }

    /// <summary>
    /// This and the three properties below are set while a mission is filled. The round and the
    /// competition are set only for a match.
    /// </summary>
    public string MissionID { get; private set; } = "";
    public string MissionName { get; private set; } = "";
    public string MissionGameRound { get; private set; } = "";
    public CompeticionBase? MissionCompetition { get; private set; }

    /// <summary>The parameters as filled, in the order they are written.</summary>
    public IReadOnlyList<(string Name, Json Value)> Filled => filled;

    /// <summary>
    /// FindLast gives a pair with a null name when nothing matches; the pattern rejects it, so a
    /// parameter that was left out reads as null.
    /// </summary>
    public Json? this[string name] =>
        filled.FindLast(entry => entry.Name == name) is ({ } key, var value) ? value : null;

    /// <summary>
    /// Social, casino and absent missions count as unfinished, so an entry marked WhenFinished
    /// would not appear for them.
    /// </summary>
    bool IsFinished =>
        Mission switch
        {
            MissionEntrenamientoInfo training => training.isFinished,
            MissionPartidoInfo match => match.isFinished,
            MissionTutorialInfo tutorial => tutorial.isFinished,
            MissionEventoInfo challenge => challenge.isFinished,
            _ => false,
        };

    /// <summary>
    /// Ads and missions count as snapshot kinds too: with EnableFillCommonParams off they lose
    /// their own parameters along with the common ones.
    /// </summary>
    bool HasSnapshot => Kind != DeltaParamsKind.Basic && EnableFillCommonParams;

    /// <summary>Reads the career into the record. False when the career is not ready for it: then no event is made.</summary>
    public bool FillAllParams()
    {
        // Emptying the list first lets a record be filled again without doubling its entries.
        filled.Clear();
        // Checked before the first table is read, because the snapshot looks up the player's club
        // and nation by id and uses managers that must exist.
        if (HasSnapshot && !DeltaDnaUtils.IsCareerReady)
            return false;
        Add(BaseParams);
        if (!HasSnapshot)
            return true;
        Add(CommonParams);
        // The snapshot has the career at hand, so it asks again for what the base took from the stored values.
        var country = DeltaDnaUtils.GetNationUser();
        // Set replaces the value where it stands, so these four keep their place among the base
        // parameters.
        Set("userCountry", country);
        // The base table reports level 1 when none has been stored. GetUserLevel now reads the
        // career and may store its level, so a first snapshot at level 7 changes the entry from 1
        // to 7.
        Set("userLevel", DeltaDnaUtils.GetUserLevel());
        Set("userLocale", $"{DeltaDnaUtils.GetUserLanguage()}_{country}");
        Set("userXP", DeltaDnaUtils.GetUserXP());
        switch (Kind)
        {
            case DeltaParamsKind.Ads:
                Add(AdParams);
                return true;
            case DeltaParamsKind.Mission:
                // Made before MissionParams is read, since that table reports it. Each fill makes
                // a new id.
                MissionID = Guid.NewGuid().ToString("D");
                Add(MissionParams);
                // A false result here leaves the base, common and mission entries in the list, so
                // the caller must go by the result and not by whether Filled is empty.
                return FillMission();
            default:
                return true;
        }
    }

    /// <summary>Writes the filled parameters into the event.</summary>
    public DeltaGameEvent AddAllCommonParam()
    {
        // AddParam assigns by key, so a second call overwrites the same parameters and adds none
        // twice.
        foreach (var (name, value) in filled)
            DeltaGameEvent.AddParam(name, value);
        return DeltaGameEvent;
    }

    /// <summary>A new season starts its competitions' rounds again from 0.</summary>
    public static void FinishCompetitionClearPlayerPrefsVars(CompeticionBase competition) =>
        Prefs.SetInt(PlayerPrefKeys.GetKeyGameRound(competition), 0);

    /// <summary>
    /// Each case settles MissionName before adding its table, because the tables report that name.
    /// False means that the mission is of no known type or that a match has no competition.
    /// </summary>
    bool FillMission()
    {
        switch (Mission)
        {
            case MissionEntrenamientoInfo training:
                // Skill and level close the name, so training Potencia at level 3 ends in
                // "_Potencia_3".
                MissionName = $"{MissionCategory}_{training.trainingSkill}_{training.currentTrainingLevel}";
                Add(TrainingParams);
                return true;
            case MissionPartidoInfo:
                // Must come first: the round key and the competition's word both use
                // MissionCompetition without a null check.
                if (!FindMatchCompetition())
                    return false;
                // Sets MissionGameRound, which the name on the following line and the match table
                // both use.
                CountRound(IsAChallengeEvent ? PlayerPrefKeys.GetKeyGameRoundEvent() : KeyOf(MissionCompetition!));
                MissionName = $"{MissionCategory}_{CompetitionWord()}_{MissionGameRound}";
                Add(MatchParams);
                return true;
            case MissionEventoInfo:
                // Collecting the event's reward puts its round counter back to 0, so the matches
                // of the next run are counted from the start.
                if (MissionNameEvent == MissionRewarded)
                    Prefs.SetInt(PlayerPrefKeys.GetKeyGameRoundEvent(), 0);
                // The number of victories closes the name. Without a current challenge the middle
                // part is empty and the number is 0.
                MissionName =
                    $"{MissionCategory}_{Challenge?.CurrentChallenge?.NameInDeltaDNA}_{Entry?.NumVictoriesPlayer ?? 0}";
                Add(EventParams);
                return true;
            case MissionSocialInfo social:
                MissionName = $"{MissionCategory}_{social.SocialStatName}";
                Add(SocialParams);
                return true;
            case MissionCasinoInfo casino:
                MissionName = $"{MissionCategory}_{casino.missionCasinoGame}";
                Add(CasinoParams);
                return true;
            case MissionTutorialInfo:
                MissionName = $"{MissionCategory}";
                Add(TutorialParams);
                return true;
            default:
                return false;
        }
    }

    /// <summary>"missionStarted" looks ahead to his next competition; the other events look at the match loaded.</summary>
    bool FindMatchCompetition()
    {
        var season = CompetitionManager.Season;
        // Asked for only if the season has a next competition for the player; otherwise the match
        // loaded is the one candidate left.
        CompeticionBase? next = season.HasSiguienteCompeticionJugador()
            ? season.GetSiguienteCompeticionJugador()
            : null;
        var loaded = DeltaDnaUtils.MatchLoaded ? PartidoMNG.Instance.Competicion : null;
        // Each side falls back on the other, so the search fails only when there is neither a next
        // competition nor a loaded match. A challenge match does not count as loaded.
        MissionCompetition = MissionNameEvent == MissionStarted ? next ?? loaded : loaded ?? next;
        return MissionCompetition is not null;
    }

    static string KeyOf(CompeticionBase competition) => PlayerPrefKeys.GetKeyGameRound(competition);

    void CountRound(string key)
    {
        // Stores a 0 on first use, so the first round of a competition is reported as "0".
        if (!Prefs.Has(key))
            Prefs.SetInt(key, 0);
        // Read before the counter is raised, so the event that ends a round still carries that
        // round's number: with 2 stored, it reports "2" and leaves 3 for the next match.
        var round = Prefs.GetInt(key);
        MissionGameRound = $"{round}";
        // An ordinary match ends its round only with "missionRewarded", so "missionCompleted"
        // leaves the number alone. A challenge match also ends it with "missionCompleted" or
        // "missionFailed".
        var ends =
            MissionNameEvent == MissionRewarded
            || (IsAChallengeEvent && MissionNameEvent is MissionCompleted or MissionFailed);
        if (ends)
            Prefs.SetInt(key, round + 1);
    }

    /// <summary>
    /// The test for an event comes first and needs no competition; past it, MissionCompetition must
    /// be set. The group phase of national teams is matched before the general test for national
    /// teams, because the first matching arm wins.
    /// </summary>
    string CompetitionWord() =>
        IsAChallengeEvent || DeltaDnaUtils.ChallengeMatchUnderWay
            ? "evento"
            : MissionCompetition!.TipoCompeticion switch
            {
                TipoCompeticion.Liga => "liga-nacional",
                TipoCompeticion.FaseGruposNacional => "copa-nacional",
                TipoCompeticion.FaseGruposInternacionalSelecciones => "liga-continental",
                _ when MissionCompetition.IsCompeticionSelecciones() => "mundial",
                _ => "copa-continental",
            };

    void Add(IEnumerable<DeltaParam> table)
    {
        // WhenFinished is tested before Value is called, so figures of an unfinished match are not
        // even read. A null value leaves the parameter out instead of writing an empty one.
        foreach (var param in table)
            if ((!param.WhenFinished || IsFinished) && param.Value(this) is { } value)
                filled.Add((param.Name, value));
    }

    void Set(string name, Json value)
    {
        // A name that was not filled before is ignored: this corrects entries and does not add
        // them.
        var at = filled.FindIndex(entry => entry.Name == name);
        if (at >= 0)
            filled[at] = (name, value);
    }

    /// <summary>
    /// These shorthands look the manager up on each use. The tables below are built once, yet read
    /// whichever career is loaded when a record is filled.
    /// </summary>
    static PlayerMNG Player => PlayerMNG.Instance;
    static HabilidadesMNG Skills => HabilidadesMNG.Instance;
    static RelacionesMNG Relations => RelacionesMNG.Instance;
    static LujoMNG Luxury => LujoMNG.Instance;
    static DifficultyMNG Difficulty => DifficultyMNG.Instance;
    static Temporada Season => CompetitionManager.Season;
    /// <summary>
    /// Relies on the check in FillAllParams that the player's club is among the loaded teams.
    /// </summary>
    static EquipoBase Club => DataManager.Instance.Equipos[Player.EquipoID];
    /// <summary>
    /// May be null outside a challenge, so the entries that use it supply their own fallback.
    /// </summary>
    static ChallengeInfoState? Challenge => ChallengeMNG.Current?.ChallengeInfoState;
    static ChallengePlayerData? Entry => Challenge?.CurrentChallengePlayerData;

    /// <summary>The id of this run of the event, as the player's event history keeps it; empty before the first save.</summary>
    static string RunId() =>
        Challenge?.ChallengeHistorical is { } history && Entry?.IdEventChallenge is { } id && history.HasChallenge(id)
            ? history[id].DeltaID
            : "";

    static int Stars(SkillTypes skill) => EntrenamientoMNG.Instance.Ladder(skill).TotalStars;

    /// <summary>
    /// Cuts toward zero and does not round: 6.9 gives 6.
    /// </summary>
    static int Truncated(float value) => (int)value;

    /// <summary>
    /// Rescales a skill so that MAX_BASE_SKILL stands for 100; a skill at half of it gives about
    /// 50. What items add is left out and reported separately by the playerEquip entries.
    /// </summary>
    static int Score(SkillTypes skill) => Truncated(100f / VTValues.MAX_BASE_SKILL * Skills.GetSkillWithoutItem(skill));

    /// <summary>
    /// Doubles the figure and rounds a tie to the even number: 1.25 becomes 2.5 and gives 2, while
    /// 1.75 becomes 3.5 and gives 4.
    /// </summary>
    static int Equipped(float skill) => (int)MathF.Round(2 * skill, MidpointRounding.ToEven);

    /// <summary>
    /// Reports the bonus as a percentage of the room between MAX_BASE_RELATION and 100, so a bonus
    /// that fills the room gives about 100. MAX_BASE_RELATION must stay below 100 for the division
    /// to make sense.
    /// </summary>
    static int LuxuryBonus(float bonus) => Truncated(100f / (100 - VTValues.MAX_BASE_RELATION) * bonus);

    /// <summary>
    /// The relation is taken without its bonus, since the luxury part is reported on its own by the
    /// playerLuxury entries.
    /// </summary>
    static int Social(string relation) => Truncated(Relations.GetRelationWithoutBonusByName(relation));

    /// <summary>
    /// Turns a fraction into a whole percentage: 0.75 gives 75.
    /// </summary>
    static int RivalSkill(float skill) => Truncated(skill * 100);

    /// <summary>The fixture whose figures a finished mission reports.</summary>
    Encuentro? ReportedFixture =>
        Mission is MissionEventoInfo ? Challenge?.MatchData
        : DeltaDnaUtils.MatchLoaded ? PartidoMNG.Instance.m_currentEncuentro
        : DeltaDnaUtils.NextFixture;

    /// <summary>
    /// Comparing the two flags picks the side. For a player away from home, own goals give false ==
    /// true and so the visitors' goals; the rival's give false == false and so the home goals.
    /// Without a fixture the result is 0.
    /// </summary>
    int GoalsOf(bool own) =>
        ReportedFixture is { } fixture
            ? (fixture.PlayerIsLocal() == own ? fixture.GolesLocal : fixture.GolesVisitante)
            : 0;

    /// <summary>
    /// The country must stay ahead of the locale: GetNationUser refreshes s_lastRegion, which the
    /// locale entry then reads. Level and experience fall back to 1 and 0 while nothing is stored.
    /// </summary>
    static readonly DeltaParam[] BaseParams =
    [
        new("resourceBalanceEnergyCap", _ => VTValues.MAX_PLAYER_LEVEL),
        new("commonScreen", record => $"{record.CommonScreen}"),
        new("commonFirstSession", _ => !Prefs.Has(PlayerPrefKeys.FIRST_SESSION)),
        new("commonJustPaid", _ => false),
        new("commonTotalVideos", _ => Prefs.GetInt(PlayerPrefKeys.VIDEO_COUNT)),
        new("commonABTesting", _ => 0),
        new("userScore", _ => 0),
        new("userCountry", _ => DeltaDnaUtils.GetNationUser()),
        new("userLocale", _ => $"{DeltaDnaUtils.GetUserLanguage()}_{DeltaDnaUtils.s_lastRegion}"),
        new("userLevel", _ => Prefs.Has(PlayerPrefKeys.LEVEL_USER) ? DeltaDnaUtils.GetUserLevel() : 1),
        new("userXP", _ => Prefs.Has(PlayerPrefKeys.EXPERIENCE_USER) ? DeltaDnaUtils.GetUserXP() : 0),
        new("clientVersion", _ => VTGameManager.LOCAL_VERSION),
    ];

    /// <summary>
    /// Read only after the career has been found ready, which is why most entries use the managers
    /// without null checks. The last entry gives null for a missing or empty id and is then left
    /// out.
    /// </summary>
    static readonly DeltaParam[] CommonParams =
    [
        new("playerNumberCreation", _ => ProfileManager.Instance.CurrentOrderProfileForDeltaDNA),
        new("playerNumberSeason", _ => Season.AñoActual),
        new("playerNumberDay", _ => Season.SemanaActualJugador),
        new("playerLevel", _ => Player.UserProfileData.Level),
        new("playerCountry", _ => DataManager.Instance.Equipos[Player.NacionID].TLA),
        new("playerCountryLeague", _ => Club.GetLeague()?.TLA ?? NoLeague),
        new("playerTeam", _ => Club.Nombre),
        new("playerXP", _ => CompetitionManager.GetCurrentExperience()),
        new("playerScore", _ => Player.UserProfileData.Matches),
        new("playerStarsCap", _ => HabilidadesMNG.All.Max(Stars)),
        new("playerStarsStrength", _ => Stars(SkillTypes.Potencia)),
        new("playerStarsTechnique", _ => Stars(SkillTypes.Tecnica)),
        new("playerStarsFreeKick", _ => Stars(SkillTypes.TirosLibres)),
        new("playerStarsVision", _ => Stars(SkillTypes.Vision)),
        new("playerSocialMister", _ => Social(RelacionesMNG.COACH)),
        new("playerSocialTeam", _ => Social(RelacionesMNG.TEAM)),
        new("playerSocialFans", _ => Social(RelacionesMNG.FANS)),
        new("playerSocialGirlfriend", _ => Social(RelacionesMNG.GIRLFRIEND)),
        new("playerSocialSponsor", _ => Social(RelacionesMNG.SPONSORS)),
        new("playerSocialLifeStyle", _ => Truncated(Luxury.getSumaLujoComprados())),
        new("playerScoreStrength", _ => Score(SkillTypes.Potencia)),
        new("playerScoreTechnique", _ => Score(SkillTypes.Tecnica)),
        new("playerScoreFreeKick", _ => Score(SkillTypes.TirosLibres)),
        new("playerScoreVision", _ => Score(SkillTypes.Vision)),
        new("playerEquipStrength", _ => Equipped(Skills.GetPower())),
        new("playerEquipTechnique", _ => Equipped(Skills.GetTechnique())),
        new("playerEquipFreeKick", _ => Equipped(Skills.GetFreekicks())),
        new("playerEquipVision", _ => Equipped(Skills.GetVision())),
        new("playerLuxuryMister", _ => LuxuryBonus(Luxury.GetCoachBonus())),
        new("playerLuxuryTeam", _ => LuxuryBonus(Luxury.GetTeamBonus())),
        new("playerLuxuryFans", _ => LuxuryBonus(Luxury.GetFansBonus())),
        new("resourceBalanceEnergy", _ => CompetitionManager.GetEnergyPieces()),
        new("resourceBalanceEnergyUnlimited", _ => DrinksManager.Instance.EnergyBuffActive),
        new("resourceBalanceDollars", _ => CompetitionManager.GetCurrentCoins()),
        new("resourceBalanceGems", _ => CompetitionManager.GetCurrentGems()),
        new("resourceBalanceAvailableTrain", _ => Skills.EntrenamientosMax),
        new("resourceBalanceAvailableSocial", _ => Relations.EntrenamientosMax),
        new("rewardActiveFree", _ => RewardsMNG.Instance.QuickReward),
        new("rewardActiveGoal", _ => RewardsMNG.Instance.SlowReward),
        new("commonTutorialActive", _ => TutorialManager.Instance.PlayingTutorial),
        new("playfabID", _ => PlayFabManager.Current?.m_playFabId is { Length: > 0 } id ? id : null),
    ];

    /// <summary>
    /// Takes everything from the record itself; the ad's screen is the same value as commonScreen.
    /// </summary>
    static readonly DeltaParam[] AdParams =
    [
        new("customADType", record => $"{record.CustomADType}"),
        new("customADScreen", record => $"{record.CommonScreen}"),
        new("customADName", record => record.CustomADName),
    ];

    /// <summary>
    /// Shared by all missions and added before the table of the particular type, so these entries
    /// stand first.
    /// </summary>
    static readonly DeltaParam[] MissionParams =
    [
        new("missionID", record => record.MissionID),
        new("missionCategory", record => $"{record.MissionCategory}"),
        new("isTutorial", _ => TutorialManager.Instance.PlayingTutorial),
    ];

    /// <summary>
    /// The cast holds because TrainingParams is added only in the case that has matched this type.
    /// </summary>
    static MissionEntrenamientoInfo TrainingOf(DeltaParams record) => (MissionEntrenamientoInfo)record.Mission!;

    /// <summary>
    /// The weeks are counted back from the season's total: with 40 weeks in total and the last
    /// session in week 37, the result is 3. The stars achieved appear only once the training is
    /// finished.
    /// </summary>
    static readonly DeltaParam[] TrainingParams =
    [
        new("missionTrainSkillName", record => $"{TrainingOf(record).trainingSkill}"),
        new("missionTrainSkillStars", record => Stars(TrainingOf(record).trainingSkill)),
        new("missionTrainLevel", record => TrainingOf(record).currentTrainingLevel),
        new("missionTrainLevelStars", record => TrainingOf(record).oldStarNumber),
        new(
            "missionTrainWeeks",
            record => Season.SemanasTotales - Skills.LastJornada(TrainingOf(record).trainingSkill)
        ),
        new("missionName", record => record.MissionName),
        new("missionTrainLevelStarsAchieved", record => TrainingOf(record).newStarNumber, WhenFinished: true),
    ];

    /// <summary>
    /// A template without a final prefix: the match and event tables copy it and put their own in
    /// front, so "EnemyVision" becomes "missionGameEnemyVision" or "missionEventEnemyVision". It
    /// must stay above those tables, because static fields are initialised in the order they are
    /// written and spreading a null array would throw.
    /// </summary>
    static readonly DeltaParam[] RivalParams =
    [
        new("EnemyName", _ => DeltaDnaUtils.GetNameRival()),
        new("EnemyStrength", _ => RivalSkill(Difficulty.rival_power)),
        new("EnemyTechnique", _ => RivalSkill(Difficulty.rival_technique)),
        new("EnemyFreeKick", _ => RivalSkill(Difficulty.rival_fk)),
        new("EnemyVision", _ => RivalSkill(Difficulty.rival_vision)),
    ];

    /// <summary>
    /// Spread into both the match and the event table, and so it must also be declared before them.
    /// Every entry waits for a finished mission, because the goals and the match manager's counters
    /// are final only then.
    /// </summary>
    static readonly DeltaParam[] FinishedMatchParams =
    [
        new("missionGameTeamGoals", record => record.GoalsOf(own: true), WhenFinished: true),
        new("missionGameEnemyGoals", record => record.GoalsOf(own: false), WhenFinished: true),
        new("missionNamePlayerGoals", _ => PartidoMNG.Instance.iPlayerGoles, WhenFinished: true),
        new("missionNamePlayerAssists", _ => PartidoMNG.Instance.iPlayerAsist, WhenFinished: true),
        new("missionNamePlayerPlays", _ => PartidoMNG.Instance.iPlayerOportunity, WhenFinished: true),
        new("missionNamePlayerPasses", _ => PartidoMNG.Instance.iPlayerPases, WhenFinished: true),
        new("missionNamePlayerScore", _ => Truncated(PartidoMNG.Instance.fCalificacion), WhenFinished: true),
    ];

    /// <summary>
    /// Lists the elimination kinds, for which missionGameIsPlayOff is true; a league or a group
    /// phase gives false.
    /// </summary>
    static readonly TipoCompeticion[] Knockouts =
    [
        TipoCompeticion.FaseEliminatoriaNacional,
        TipoCompeticion.FaseEliminatoriaInternacionalClubs,
        TipoCompeticion.FaseEliminatoriaInternacionalSelecciones,
        TipoCompeticion.FaseEliminatoriaMundial,
    ];

    /// <summary>
    /// Added after FindMatchCompetition has succeeded and CountRound has run, so the competition
    /// and the round are set when these entries read them.
    /// </summary>
    static readonly DeltaParam[] MatchParams =
    [
        .. RivalParams.Select(param => param with { Name = $"missionGame{param.Name}" }),
        new("missionGameCompetition", record => record.CompetitionWord()),
        new("missionGameRound", record => record.MissionGameRound),
        new("missionGameMatchNumber", record => record.MissionCompetition!.JornadaActual),
        new("missionGameIsPlayOff", record => Knockouts.Contains(record.MissionCompetition!.TipoCompeticion)),
        new("missionName", record => record.MissionName),
        .. FinishedMatchParams,
    ];

    /// <summary>
    /// The team is "normal" when the challenge is played with the player's own team, "seleccion"
    /// when the entry's team is a Nacion, and "especial" otherwise, including when there is no
    /// entry. The entries about the challenge itself tolerate its absence with an empty text or 0.
    /// </summary>
    static readonly DeltaParam[] EventParams =
    [
        new(
            "missionEventTeamUsed",
            _ =>
                $"{(Challenge?.CurrentChallenge?.Type == ChallengeData.ChallengeType.OWN_TEAM ? DeltaDNAChallengeType.normal
                    : DataManager.Instance.Equipos.GetValueOrDefault(Entry?.IdTeamPlayer ?? 0) is Nacion ? DeltaDNAChallengeType.seleccion
                    : DeltaDNAChallengeType.especial)}"
        ),
        .. RivalParams.Select(param => param with { Name = $"missionEvent{param.Name}" }),
        new("missionEventTotalStrength", _ => Equipped(Skills.GetPower())),
        new("missionEventTotalTechnique", _ => Equipped(Skills.GetTechnique())),
        new("missionEventTotalFreeKick", _ => Equipped(Skills.GetFreekicks())),
        new("missionEventTotalVision", _ => Equipped(Skills.GetVision())),
        new("missionEventID", _ => RunId()),
        new("missionEventLabel", _ => Challenge?.CurrentChallenge?.NameInDeltaDNA ?? ""),
        new("missionEventMatchNumber", _ => Entry?.NumVictoriesPlayer ?? 0),
        new("missionName", record => record.MissionName),
        .. FinishedMatchParams,
    ];

    /// <summary>
    /// The casts rely on the same rule as the training table: it is added only when the mission is
    /// a MissionSocialInfo.
    /// </summary>
    static readonly DeltaParam[] SocialParams =
    [
        new("missionSocialStatAmount", record => ((MissionSocialInfo)record.Mission!).punctuationHability),
        new("missionName", record => record.MissionName),
        new("missionSocialStatName", record => $"{((MissionSocialInfo)record.Mission!).SocialStatName}"),
    ];

    static MissionTutorialInfo TutorialOf(DeltaParams record) => (MissionTutorialInfo)record.Mission!;

    /// <summary>
    /// While the tutorial is running only the name is written; the counts of the three plays follow
    /// when it is finished.
    /// </summary>
    static readonly DeltaParam[] TutorialParams =
    [
        new("missionName", record => record.MissionName),
        new("missionTutorialFirstPlayTimes", record => TutorialOf(record).firstPlayTimes, WhenFinished: true),
        new("missionTutorialSecondPlayTimes", record => TutorialOf(record).secondPlayTimes, WhenFinished: true),
        new("missionTutorialThirdPlayTimes", record => TutorialOf(record).thirdPlayTimes, WhenFinished: true),
    ];

    /// <summary>
    /// Both entries are written at every stage, since a casino mission has no finished state here.
    /// </summary>
    static readonly DeltaParam[] CasinoParams =
    [
        new("missionCasinoGame", record => ((MissionCasinoInfo)record.Mission!).missionCasinoGame),
        new("missionName", record => record.MissionName),
    ];
}
