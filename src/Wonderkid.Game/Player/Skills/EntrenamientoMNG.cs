/*
 * Runs a training drill from launch to reward and keeps the stars won on each skill's ladder.
 * LanzarMiniJuegoLevel sets the drill up and BeginAttempts listens for results, which reach
 * OnAttemptSettled. A success goes to FinishTraining; a miss goes to a delayed retry until the
 * attempts run out, which also finishes the drill. FinishTraining scores and saves, and the player
 * then accepts the result or replays the drill after a video. The type and level of the last drill
 * stay set for that replay.
 */
namespace Wonderkid.Game.Player.Skills;

/// <summary>Training ("entrenamiento"): the stars won so far, and the drill being played.</summary>
public sealed class EntrenamientoMNG : Singleton<EntrenamientoMNG>
{
    public const int Attempts = 3;

    const int EnergyPerDrill = 1;
    const int LevelsPerRewardStep = 5;
    const float RetryDelay = 0.1f;

    /// <summary>
    /// Both reward tables have ten steps of five levels, so they cover levels 1 to 50; level 51
    /// would index past the end.
    /// </summary>
    static readonly int[] ExperienceRewards = [1, 2, 4, 6, 10, 15, 20, 25, 30, 50];
    static readonly int[] CoinRewards = [10, 20, 30, 40, 50, 75, 100, 125, 150, 200];
    static readonly SaveFile File = SaveFile.InCareer("PlayerTrainings.txt", contents: "K_Lost_Training");

    TrainingProgress progress = new();
    /// <summary>
    /// Set while a missed attempt waits for its delayed retry, so that only one retry follows.
    /// </summary>
    bool retryPending;
    int tutorialAttempt;

    /// <summary>The running drill; standby between drills.</summary>
    public MiniGameType playMiniJuego { get; private set; } = MiniGameType.standby;
    public MiniGameType LastMiniGameType { get; private set; }
    public int LevelMiniJuego { get; private set; }

    /// <summary>Attempts left.</summary>
    public int IntentosEntrenamiento { get; private set; } = Attempts;

    /// <summary>The stars that the drill is worth now: one for each attempt left.</summary>
    public int iEstrellas { get; private set; }

    /// <summary>The level's stars before the drill.</summary>
    public int oldStarsTraining { get; private set; }
    public ResultTypes Resultado { get; private set; }

    // The last reward paid.
    public int ExperienceObtained { get; private set; }
    public int CoinsObtained { get; private set; }
    public bool WasVideoReplayed { get; private set; }

    static Entrenamiento3D_LS Scene => Entrenamiento3D_LS.Instance;
    static HabilidadesMNG Skills => HabilidadesMNG.Instance;

    /// <summary>In the guided first drill a miss costs nothing.</summary>
    static bool IsGuided => TutorialManager.Instance.IsPlaying(TutorialManager.TutorialSteps.TrainingAndEnergy);

    /// <summary>
    /// Integer division picks the step: level 12 gives 11 / 5 = 2, which is 4 experience here and
    /// 30 coins in the method below.
    /// </summary>
    public static int CalculateExperienceByTraining(int level) => ExperienceRewards[(level - 1) / LevelsPerRewardStep];

    public static int GetCoinReward(int level) => CoinRewards[(level - 1) / LevelsPerRewardStep];

    public TrainingLadder Ladder(SkillTypes skill) => progress[skill];

    /// <summary>The skill's next training level.</summary>
    public int CalculaNivel(SkillTypes skill) => Ladder(skill).NextLevel;

    public bool HasCollectedReward(SkillTypes skill, int level) => Ladder(skill).CollectedRewards.Contains(level);

    /// <summary>Starts a drill in the loaded training scene.</summary>
    public void LanzarMiniJuegoLevel(MiniGameType type, int level)
    {
        PartidoMNG.Instance.UnsubcribeEvents();
        Fog.Current = new(Color.Hex(0xB6CCDF), 0, 2000);
        StartTask(TrainingHelp.ShowOnce(type, Scene));
        Scene.SetTrainingObjective(type);
        PlayerMNG.Instance.AddEnergyPieces(-EnergyPerDrill);
        // A scripted match may have lent him skills.
        Skills.LoadData();
        SoundMNG.Instance.SoundAmbienteEntrenamiento();
        (LastMiniGameType, LevelMiniJuego, tutorialAttempt) = (type, level, 1);
        // The type and level must be set before this call, which reads both to build the play.
        BeginAttempts();
        MaterialsMNG.Instance.SetTrainingTshirt();
        if (IsGuided)
            ReportAttemptStart();
        else
            Scene.ShowAttemptsPanel(true);
    }

    /// <summary>Builds the drill's play.</summary>
    public void Replay() =>
        JugadasMNG.Instance.GenerarJugada(LevelMiniJuego, playMiniJuego, PlayerMNG.Instance.EquipoID, 0, false);

    public void RemoveMiniJuego()
    {
        VTGameEventsMNG.Instance.ClearQueue();
        JugadasMNG.Instance.DestruirJugadores();
    }

    public void SubscribeEvents()
    {
        // Removing the handler first keeps it subscribed just once, however often this is called;
        // a double subscription would settle each attempt twice.
        UnsubcribeEvents();
        VTGameEventsMNG.Instance.OnResult += OnResult;
    }

    public void UnsubcribeEvents() => VTGameEventsMNG.Instance.OnResult -= OnResult;

    /// <summary>Takes the outcome of one attempt.</summary>
    public void OnAttemptSettled(ResultTypes result)
    {
        // Stored before anything else, because FinishTraining and Score read it to tell a retry
        // from a real result.
        Resultado = result;
        Debugger.Log("EVENT", $"{result}");
        IAComunicator.Current?.StopChooseBallOwner();
        if (result == ResultTypes.TrainingSucces)
            FinishTraining();
        else if (IsMiss(result))
            Missed();
        // After a miss the counter rises only in the delayed retry, so this still reports the
        // attempt that has just ended.
        AnalyticsMNG.Instance.TutorialRepeatableDesignEvent(45, "Train_End", tutorialAttempt);
    }

    public void FinishTraining()
    {
        RemoveMiniJuego();
        UnsubcribeEvents();
        // Cleared for drills that train no skill: Score, which sets it, does not run for them.
        oldStarsTraining = 0;
        // Drill types numbered below SkillTypes.None stand for the skill of the same number, so
        // the two enums must stay aligned. Score has to run before the result is shown, since it
        // updates both star counts passed on below.
        var rewarded = (SkillTypes)playMiniJuego is var skill and < SkillTypes.None && Score(skill);
        if (!IsGuided)
            Scene.ShowAttemptsPanel(false);
        Scene.ShowTrainingResult(
            Resultado == ResultTypes.Retry ? 0 : iEstrellas,
            oldStarsTraining,
            rewarded,
            OnAcceptFinishTraining
        );
        Scene.ShowObjectivesPanel(false);
        (playMiniJuego, retryPending) = (MiniGameType.standby, false);
        SaveData();
    }

    public void OnAcceptFinishTraining()
    {
        VTGameManager.Instance.FinishTraining();
        SoundMNG.Instance.StopCrowd();
        WasVideoReplayed = false;
    }

    /// <summary>Offers a video in return for three more attempts.</summary>
    public void RewardedVideoButtonClick() => TrainingVideo.Play(VideoReplayTraining);

    /// <summary>Plays the finished drill again, at no cost in energy or in drills left.</summary>
    public void VideoReplayTraining()
    {
        SoundMNG.Instance.SoundRewind();
        WasVideoReplayed = true;
        Scene.HideTrainingResult();
        Scene.ShowAttemptsPanel(true);
        Scene.SetAttempts(Attempts);
        Scene.ShowObjectivesPanel(true);
        RemoveMiniJuego();
        // FinishTraining has put the drill on standby and unsubscribed; this restores the type
        // from LastMiniGameType, subscribes again and refills attempts and stars. Energy is taken
        // only in LanzarMiniJuegoLevel, which a replay does not go through.
        BeginAttempts();
        Skills.EntrenamientosMax++;
    }

    public void LoadData()
    {
        (playMiniJuego, LastMiniGameType, WasVideoReplayed) = (MiniGameType.standby, default, false);
        progress = new();
        if (!File.Load(json => progress = TrainingProgress.DeserializeEntrenamientos(json)))
            SaveData();

        // The stars are the better witness when the two files disagree.
        var earned = HabilidadesMNG.All.Select(skill => Ladder(skill).SkillValue).ToArray();
        // The cast uses each skill as an index, so All must list the skills in their numeric
        // order. One skill lower than its stars is enough to send all four values on.
        if (!HabilidadesMNG.All.Any(skill => earned[(int)skill] > Skills.GetSkillWithoutItem(skill)))
            return;
        Debugger.Log("TRAINING", "ACTUALIZADAS HABILIDADES DESDE LAS ESTRELLAS DE ENTRENAMIENTOS");
        Skills.UpdateAbilities(earned[0], earned[1], earned[2], earned[3]);
    }

    public void SaveData() => File.Save(progress.SerializeEntrenamientos());

    static bool IsMiss(ResultTypes result) =>
        result
            is ResultTypes.Pendiente
                or ResultTypes.Enemigo
                or ResultTypes.Fuera
                or ResultTypes.Portero
                or ResultTypes.FueraJuego
                or ResultTypes.Retry;

    void OnResult(int settlingEvent) => OnAttemptSettled(VTGameEventsMNG.Instance.Result);

    void BeginAttempts()
    {
        (playMiniJuego, IntentosEntrenamiento, iEstrellas) = (LastMiniGameType, Attempts, Attempts);
        SubscribeEvents();
        Replay();
    }

    void Missed()
    {
        // In the guided drill this is not reached by missing, because its retries leave the
        // attempts at 3.
        if (IntentosEntrenamiento == 1)
        {
            // Score still runs after this, but it keeps the higher count, so a failed drill leaves
            // earlier stars untouched.
            iEstrellas = 0;
            FinishTraining();
            return;
        }
        retryPending = true;
        After(RetryDelay, RetryEntrenamientos);
    }

    // One attempt may be reported as missed twice.
    void RetryEntrenamientos()
    {
        // Two reports of one miss schedule two calls; the first clears the flag and the second
        // stops here, so one attempt is lost, not two. FinishTraining clears the flag too, which
        // stops a retry still waiting.
        if (!retryPending)
            return;
        retryPending = false;
        RemoveMiniJuego();
        Replay();
        if (IsGuided)
        {
            tutorialAttempt++;
            ReportAttemptStart();
            return;
        }
        // Stars follow the attempts left: after one miss both go from 3 to 2.
        iEstrellas = --IntentosEntrenamiento;
        Scene.SetAttempts(IntentosEntrenamiento);
    }

    /// <summary>Writes the stars, which never fall, and raises the skill. Answers whether the level's one reward was paid.</summary>
    bool Score(SkillTypes skill)
    {
        var ladder = Ladder(skill);
        oldStarsTraining = ladder[LevelMiniJuego];
        ladder[LevelMiniJuego] = iEstrellas = Math.Max(iEstrellas, oldStarsTraining);
        // Only the gain over the earlier stars is trained. Going from 1 star to 3 adds the weight
        // of 3 less that of 1, and repeating a level without improving adds 0.
        Skills.EntrenarHabilidad(
            skill,
            TrainingLadder.WeightOf(iEstrellas) - TrainingLadder.WeightOf(oldStarsTraining),
            NextFixture.Week
        );
        // The order matters: Add marks the level as collected, so it must come last, once the
        // result and the full stars are confirmed. It answers false for a level already marked,
        // which keeps the reward from being paid twice.
        if (
            Resultado == ResultTypes.Retry
            || iEstrellas < TrainingLadder.MaxStars
            || !ladder.CollectedRewards.Add(LevelMiniJuego)
        )
            return false;

        (ExperienceObtained, CoinsObtained) = (
            CalculateExperienceByTraining(LevelMiniJuego),
            GetCoinReward(LevelMiniJuego)
        );
        PlayerMNG.Instance.AddCoins(CoinsObtained);
        PlayerMNG.Instance.AddExperience(ExperienceObtained);
        AnalyticsMNG.Instance.CoinsGain(CoinsObtained, ResourceItemTypes.Untyped, "Untyped");
        return true;
    }

    void ReportAttemptStart() =>
        AnalyticsMNG.Instance.TutorialRepeatableDesignEvent(44, "Train_Start", tutorialAttempt);
}
