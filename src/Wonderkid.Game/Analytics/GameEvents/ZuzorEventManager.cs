/*
 * Turns game happenings into analytics events in two stages. A Create method builds a DeltaParams
 * record and fills it, giving null when it cannot; SendDeltaDNAGameEvent then turns the record
 * into a DeltaGameEvent, adds the common parameters and passes it to the service held by
 * AnalyticsMNG. The AddParam methods work on that DeltaGameEvent, which exists only during the
 * send, so they belong inside the callback given to it. Whether a challenge is running is read
 * from ChallengeMNG at the moment of sending, not when the record is made.
 */
namespace Wonderkid.Game.Analytics.GameEvents;

/// <summary>
/// The front of the second analytics service: it makes and fills the records of an event, sends them to the game's
/// analytics sink with the parameters that every event carries, and writes the extra parameters of particular events.
/// Nothing in the game sends one yet; the layer waits for its callers.
/// </summary>
public sealed partial class ZuzorEventManager
{
    /// <summary>Adds the extra parameters of one event.</summary>
    public delegate void AddParamsToGEvent(DeltaGameEvent gameEvent);

    /// <summary>A mission of the category, described by the screen's record; null when the career is not ready.</summary>
    /// <param name="doFillAllParams">False hands the record back unfilled, ready or not.</param>
    public DeltaParams? CreateMissionGameEvent(
        string eventName,
        DeltaDNAScreenType screen,
        DeltaDNAGameMode category,
        MissionInfo mission,
        bool isAChallengeEvent,
        bool doFillAllParams
    )
    {
        // The category fixes which description class the mission must have; a category without an
        // entry here yields no type.
        var kindOfInput = category switch
        {
            DeltaDNAGameMode.entrenamiento => typeof(MissionEntrenamientoInfo),
            DeltaDNAGameMode.partido => typeof(MissionPartidoInfo),
            DeltaDNAGameMode.tutorial => typeof(MissionTutorialInfo),
            DeltaDNAGameMode.social => typeof(MissionSocialInfo),
            DeltaDNAGameMode.casino => typeof(MissionCasinoInfo),
            DeltaDNAGameMode.evento => typeof(MissionEventoInfo),
            _ => null,
        };
        // An unlisted category ends here, before the mission is looked at, and the null can go
        // straight to SendDeltaDNAGameEvent, which ignores it.
        if (kindOfInput is null)
            return null;
        // Compares the exact runtime type, so even a subclass of the expected class throws. A
        // partido category with a MissionTutorialInfo throws too: a mismatch is a caller's error,
        // unlike the null for a record that could not be filled.
        if (mission.GetType() != kindOfInput)
            throw new InvalidCastException($"A {category} mission is described by a {kindOfInput.Name}.");
        // The challenge mark survives only for partido: a casino mission passed with
        // isAChallengeEvent true is still recorded as false.
        var record = new DeltaParams(eventName, screen, DeltaParamsKind.Mission)
        {
            MissionCategory = category,
            Mission = mission,
            IsAChallengeEvent = category == DeltaDNAGameMode.partido && isAChallengeEvent,
        };
        // The test short-circuits: with doFillAllParams false, FillAllParams is not called and the
        // caller gets the record as built above; otherwise a false result from it turns the record
        // into null.
        return !doFillAllParams || record.FillAllParams() ? record : null;
    }

    /// <summary>
    /// The ad's type and name are set by the initializer, so they are in place before Filled runs
    /// FillAllParams; null comes back when that reports false.
    /// </summary>
    public DeltaParams? CreateAdsGameEvent(
        string eventName,
        DeltaDNAScreenType screen,
        DeltaDNAAdType adType,
        string adName
    ) => Filled(new(eventName, screen, DeltaParamsKind.Ads) { CustomADType = adType, CustomADName = adName });

    /// <summary>
    /// Carries no data beyond name, screen and kind; like the ads record it is null when filling
    /// fails.
    /// </summary>
    public DeltaParams? CreateCommonGameEvent(string eventName, DeltaDNAScreenType screen) =>
        Filled(new(eventName, screen, DeltaParamsKind.Common));

    /// <summary>Only the base parameters, which need no career.</summary>
    public DeltaParams CreateBasicGameEvent(string eventName, DeltaDNAScreenType screen) =>
        Filled(new(eventName, screen))!;

    /// <summary>Hands the event to the sink, with the number of careers outside a challenge event.</summary>
    public void SendDeltaDNAGameEvent(DeltaParams? record, AddParamsToGEvent? addParams = null)
    {
        // Null is an ordinary result of the Create methods, so their result can be passed here
        // unchecked; the callback is not run then.
        if (record is null)
            return;
        var gameEvent = record.AddAllCommonParam();
        // The count is fetched only outside a challenge; during one the parameter is absent from
        // the event, not zero.
        if (!ChallengeInProgress)
            gameEvent.AddParam("playerNumberGamesPlayedSeason", DeltaDnaUtils.GetPlayerNumberGamesPlayedSeason());
        // Runs last before the send, so the callback receives an event that already holds the
        // common parameters, and its additions must be finished when it returns.
        addParams?.Invoke(gameEvent);
        AnalyticsMNG.Instance.Service.Send(gameEvent.Name, gameEvent.Parameters);
    }

    /// <summary>The text with every "_" and "-" taken out.</summary>
    public static string CleanStringForSendToDeltaDNA(string text) => text.Replace("_", "").Replace("-", "");

    /// <summary>
    /// Step number and name are written in any case, while NONE for play type or outcome leaves
    /// that parameter out. A step without a play therefore adds two parameters and one with both
    /// adds four.
    /// </summary>
    public void AddParamsForFtueLandmark(
        DeltaGameEvent gameEvent,
        int stepNumber,
        string stepName,
        DeltaDNAFtue_PlayType playType,
        DeltaDNAFtue_PlayOutcome playOutcome
    )
    {
        gameEvent.AddParam("ftueStepNumber", stepNumber).AddParam("ftueStepName", stepName);
        // The enum member's name is the text that is sent, so renaming a member changes the
        // reported value.
        if (playType != DeltaDNAFtue_PlayType.NONE)
            gameEvent.AddParam("playType", $"{playType}");
        if (playOutcome != DeltaDNAFtue_PlayOutcome.NONE)
            gameEvent.AddParam("playOutcome", $"{playOutcome}");
    }

    /// <summary>
    /// Writes nine parameters: the five that AddPlay uses to identify the play, then outcome, QTE,
    /// retries and name. AddPlay returns the event it was given, which lets AddAll continue on it.
    /// </summary>
    public void AddParamsForJugada(
        DeltaGameEvent gameEvent,
        string playName,
        string missionId,
        int playNumber,
        string playType,
        int difficulty,
        int playId,
        string outcome,
        int qte,
        int retries
    ) =>
        AddAll(
            AddPlay(gameEvent, missionId, playNumber, playType, difficulty, playId),
            ("playOutcome", outcome),
            ("playQTE", qte),
            ("playRetries", retries),
            ("playName", playName)
        );

    /// <summary>
    /// A replay shares the five identifying parameters with AddParamsForJugada but adds only the
    /// QTE, with no outcome, retries or name.
    /// </summary>
    public void AddParamsForReplayJugada(
        DeltaGameEvent gameEvent,
        string missionId,
        int playNumber,
        string playType,
        int difficulty,
        int playId,
        int qte
    ) => AddPlay(gameEvent, missionId, playNumber, playType, difficulty, playId).AddParam("playQTE", qte);

    /// <summary>
    /// Uses the same key as AddPlay, so events filled by the two play methods already carry it.
    /// </summary>
    public void AddParamMissionID(DeltaGameEvent gameEvent, string missionId) =>
        gameEvent.AddParam("missionID", missionId);

    /// <summary>
    /// Sends the enum member's name as text, so the names in DeltaDNAScreenType are part of the
    /// reported data.
    /// </summary>
    public void AddParamNextScreen(DeltaGameEvent gameEvent, DeltaDNAScreenType next) =>
        gameEvent.AddParam("screenNext", $"{next}");

    /// <summary>
    /// The text is made by ParseToString from both the kind and the help button's id, not from the
    /// enum name alone.
    /// </summary>
    public void AddParamGuiInteractor(DeltaGameEvent gameEvent, DeltaDNAGUIIteratorType kind, string helpButtonId) =>
        gameEvent.AddParam("guiInteractor", DeltaDNAGUIIteratorTypeMethods.ParseToString(kind, helpButtonId));

    public void AddParamLevelUp(DeltaGameEvent gameEvent) => gameEvent.AddParam("levelUpName", "0");

    /// <summary>
    /// Both numbers become Json values as the tuples are built, which is how AddAll can take mixed
    /// types in one call.
    /// </summary>
    public void AddParamPiggyBankRewards(DeltaGameEvent gameEvent, int retries, int gems) =>
        AddAll(gameEvent, ("retryChest", retries), ("resourceGemsChest", gems));

    public void AddParamPiggyBankStartEnd(DeltaGameEvent gameEvent, DateTime date) =>
        gameEvent.AddParam("datePiggy", date);

    public void AddParamsCoupon(DeltaGameEvent gameEvent, string prize, string couponId) =>
        AddAll(gameEvent, ("couponPrize", prize), ("couponID", couponId));

    public void AddParamsChallenge(DeltaGameEvent gameEvent, string eventId, string eventLabel) =>
        AddAll(gameEvent, ("missionEventID", eventId), ("missionEventLabel", eventLabel));

    public void AddParamsCompetition(DeltaGameEvent gameEvent, string competitionWord, int position) =>
        AddAll(gameEvent, ("missionGameCompetition", competitionWord), ("tournamentPosition", position));

    public void AddParamDilemaType(DeltaGameEvent gameEvent, string dilemmaType) =>
        gameEvent.AddParam("dilemmaType", dilemmaType);

    public void AddParamTransfer(DeltaGameEvent gameEvent, string nextCountryLeague, string nextTeam) =>
        AddAll(gameEvent, ("nextCountryLeague", nextCountryLeague), ("nextTeam", nextTeam));

    /// <summary>
    /// The success is a text chosen by the caller, not a boolean, and is passed on unchanged.
    /// </summary>
    public void AddParamsSocialAction(DeltaGameEvent gameEvent, string platform, string action, string success) =>
        AddAll(gameEvent, ("socialPlatform", platform), ("socialAction", action), ("socialSuccess", success));

    /// <summary>
    /// Shares its key with AddParamsSocialAction, which already covers the platform.
    /// </summary>
    public void AddParamSocialPlatform(DeltaGameEvent gameEvent, string platform) =>
        gameEvent.AddParam("socialPlatform", platform);

    public void AddParamGirlfriendID(DeltaGameEvent gameEvent, string girlfriendId) =>
        gameEvent.AddParam("girlfriendID", girlfriendId);

    public void AddParamSponsorID(DeltaGameEvent gameEvent, string sponsorId) =>
        gameEvent.AddParam("sponsorID", sponsorId);

    public void AddParamAchievementID(DeltaGameEvent gameEvent, string achievementId) =>
        gameEvent.AddParam("achievementID", achievementId);

    /// <summary>
    /// The name loses its separators before sending: "gold_ball-2" goes out as "goldball2", so
    /// names that differ only in "_" or "-" become the same. The ids in the methods above are sent
    /// as given.
    /// </summary>
    public void AddParamItemName(DeltaGameEvent gameEvent, string itemName) =>
        gameEvent.AddParam("itemName", CleanStringForSendToDeltaDNA(itemName));

    /// <summary>
    /// False when there is no ChallengeMNG or no state, and in the three listed states, which count
    /// as no challenge. Any other state counts as in progress, including one newly added to the
    /// enum, and so keeps the season count out of events.
    /// </summary>
    static bool ChallengeInProgress =>
        ChallengeMNG.Current?.ChallengeInfoState.CurrentChallengeState is { } state
        && state
            is not (
                ChallengeInfoState.ChallengeState.None
                or ChallengeInfoState.ChallengeState.ChallengeMNGLoaded
                or ChallengeInfoState.ChallengeState.NoneButInitialized
            );

    /// <summary>The parameters that say which play of which mission it was.</summary>
    static DeltaGameEvent AddPlay(
        DeltaGameEvent gameEvent,
        string missionId,
        int playNumber,
        string playType,
        int difficulty,
        int playId
    ) =>
        gameEvent
            .AddParam("missionID", missionId)
            .AddParam("playNumber", playNumber)
            .AddParam("playType", playType)
            .AddParam("playDifficulty", difficulty)
            .AddParam("playID", playId);

    /// <summary>
    /// Turns the false of FillAllParams into null, so a record that failed to fill is not handed
    /// on.
    /// </summary>
    static DeltaParams? Filled(DeltaParams record) => record.FillAllParams() ? record : null;

    /// <summary>
    /// Adds the pairs in the order given, to the same event, and relies on the conversion of each
    /// value to Json at the call.
    /// </summary>
    static void AddAll(DeltaGameEvent gameEvent, params (string Name, Json Value)[] parameters)
    {
        foreach (var (name, value) in parameters)
            gameEvent.AddParam(name, value);
    }
}
