/*
 * Runs the scripted final as a loop of callbacks around the step progress kept in TutorialManager.
 * Start sets up the player, fixture, kits and skills and has the match loaded; Advance then stages
 * the play that the progress points at and waits for the arbiter. OnResult moves the progress on
 * after a goal or an assist and hands Advance to the banner as its follow-up, so a missed chance
 * is staged again. Once the progress reaches the number of plays, Advance goes to the podium, and
 * the flashback panel leads back to the menu and the choice of team.
 */
using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Game.Tutorial;

/// <summary>The glimpse of the future that opens a career: a final, two goals down, and three chances to win it.</summary>
sealed class TutorialMatch(TutorialManager tutorial)
{
    const int Final = 60;
    const int FirstEvent = 9;
    const float PodiumTime = 5;

    static readonly int[] m_tutorialOpponents = [35, 62, 102, 153, 192];

    /// <summary>
    /// Played in this order, indexed by the step progress. The name builds both the guide's text
    /// key and the analytics labels: "Shoot" gives K_Tutorial_Match_Shoot, Shoot_Start and
    /// Shoot_End.
    /// </summary>
    static readonly ScriptedPlay[] Plays =
    [
        new("JugadaTut/1", 42, "Shoot"),
        new("JugadaTut/3", 65, "Pass"),
        new("JugadaTut/2", 90, "Kick"),
    ];

    /// <summary>
    /// Attempts at each play in this final, reported with its start and end events.
    /// </summary>
    readonly int[] tries = new int[Plays.Length];

    public Encuentro? Fixture { get; private set; }
    public CompeticionBase? Competition { get; private set; }

    /// <summary>The club picked for this final, which he signs for; each final starts with its own.</summary>
    public int? Club { get; private set; }

    static VTGameManager Game => VTGameManager.Instance;
    static VTGameEventsMNG Arbiter => VTGameEventsMNG.Instance;
    static AnalyticsMNG Analytics => AnalyticsMNG.Instance;
    /// <summary>
    /// Read afresh from the manager, so it changes as soon as SetTutorialProgress is called.
    /// </summary>
    int Step => tutorial.CurrentStepProgress;

    public void Start(string name, int nation, int shirtNumber, int? club)
    {
        Club = club;
        tutorial.SetTutorialProgress(TutorialSteps.TutorialMatch, 0, save: false);
        Array.Clear(tries);
        var player = PlayerMNG.Instance;
        player.UpdateName(name);
        (player.NacionID, player.TShirtNumber) = (nation, shirtNumber);
        // The player's own nation is left out of the draw, so he cannot meet himself; at least
        // four of the five opponents remain. Two away goals mean that three scored plays are
        // needed to win.
        Fixture = new(nation, Chance.Pick([.. m_tutorialOpponents.Where(id => id != nation)])) { GolesVisitante = 2 };
        Competition = DataManager.Instance.Competiciones[Final];

        var kits = MaterialsMNG.Instance;
        kits.ResetTShirtSprites();
        kits.SetEquipaciones(Fixture);
        kits.SetupTShirtsSprites(Fixture);
        HabilidadesMNG.Instance.SetTutorialSkills(70, 100, 70, 70);
        Game.StartMatchTuto();
        Game.OnMatchLoadCallback += OnMatchLoaded;
    }

    /// <summary>The play that is due, or the podium when all three have been scored.</summary>
    public void Advance()
    {
        Arbiter.ClearQueue();
        JugadasMNG.Instance.DestruirJugadores();
        // This test also guards the index below: after the third success the progress is 3, which
        // is past the last play.
        if (tutorial.DEBUG_SkipTutorialMatch || Step >= Plays.Length)
        {
            tutorial.StartTask(FinishTutorialMatch());
            return;
        }
        var play = Plays[Step];
        MatchGUI.Instance.ShowTutorialScore(Fixture!, play.Minute);
        JugadasMNG.Instance.GenerarJugada(play.Path);
        var live = JugadasMNG.Instance.CurrentJugada!;
        live.Launcher.Ball.TouchSwipeLauncher.UseMinTime = true;
        live.Launcher.LockCamera();
        live.Launcher.Ball.lUpdateIADelegate += Guide.Hide;
        Guide.Say($"K_Tutorial_Match_{play.Name}").ShowStroke(() => StrokeOf(live));
        // Start events take the odd numbers 9, 11 and 13, and the matching end events 10, 12 and
        // 14; 15 follows at the podium.
        Analytics.TutorialRepeatableDesignEvent(FirstEvent + 2 * Step, $"{play.Name}_Start", ++tries[Step]);
        Arbiter.OnResult += OnResult;
    }

    /// <summary>To the team-mate's feet, or into the corner that the keeper has left open.</summary>
    static (Vector2, Vector2) StrokeOf(LivePlay play)
    {
        // A keeper standing at a positive X opens the negative side; one at zero or below, or no
        // keeper at all, gives the positive side.
        var openSide = play.Keeper?.Node.Position.X > 0 ? -1 : 1;
        var target =
            play.Layout.Aim == NPCBaseController.porteria
                ? new(openSide * (Pitch.PostX - 2.8f), 5, Pitch.GoalLine)
                : play.Npcs.First(npc => npc.Side == NpcTeam.Atacante).Position;
        var camera = play.Launcher.Camera;
        return (
            camera.WorldToScreenPoint(play.Launcher.Ball.Position) ?? default,
            camera.WorldToScreenPoint(target) ?? default
        );
    }

    /// <summary>
    /// Unsubscribes itself, so that a later match load does not report this event again.
    /// </summary>
    void OnMatchLoaded()
    {
        Game.OnMatchLoadCallback -= OnMatchLoaded;
        Analytics.TutorialUniqueDesignEvent(7, "EndLoading_1");
    }

    void OnResult(int settlingEvent)
    {
        // Advance subscribes anew for every play, so without this a replayed chance would be
        // counted twice.
        Arbiter.OnResult -= OnResult;
        IAComunicator.Instance.StopChooseBallOwner();
        // Must come before the progress moves on, since the event number, the name and the tries
        // are all looked up by the current step.
        Analytics.TutorialUniqueDesignEvent(FirstEvent + 2 * Step + 1, $"{Plays[Step].Name}_End", tries[Step]);
        if (Arbiter.Result is ResultTypes.Gol or ResultTypes.Asistencia)
        {
            Fixture!.GolesLocal++;
            tutorial.SetTutorialProgress(TutorialSteps.TutorialMatch, Step + 1, save: false);
        }
        BannerManager.Instance.ShowChanceEndBanner(Arbiter.Result, Advance);
    }

    IEnumerable<Wait> FinishTutorialMatch()
    {
        HabilidadesMNG.Instance.SetTutorialSkills(0, 0, 0, 0);
        MatchGUI.Instance.ShowTutorialScore(Fixture!, MatchClock.NormalTime);
        Analytics.TutorialUniqueDesignEvent(15, "MockGame_End");
        MatchIntro.ShowPodium(MatchIntro.TutorialTrophy);
        yield return Wait.SecondsOrTap(PodiumTime, orKey: Key.Escape);
        ShowFlashBack();
    }

    void ShowFlashBack()
    {
        var words = Localization.Get("K_FlashBackStartingCareer").Replace("$playname", PlayerMNG.Instance.Nombre);
        var panel = new Panel("TutoFlashBack", Depths.Guide)
        {
            new Widget("Base_Collider")
            {
                HitArea = true,
                Items =
                {
                    // The podium stays in sight behind the words, fading like a memory.
                    new Widget("Veil") { Plate = new(Theme.Ink.WithAlpha(0.8f)) },
                    new Label("Label_FlashBack", Theme.Title with { Size = 64 }, words) { Margin = 110, Plain = true },
                },
            }.FadesIn(),
        };
        var fade = Scenes.Active.Root.Add(panel).Attach(new UIFadePanel());
        fade.AddOnFinishListener(Game.FinishMatch);
        fade.BeginFadeIn();
        SoundMNG.Instance.StopCrowd();
        // StartTutorialSelectTeam removes itself from this callback when it runs, so it answers
        // one menu load.
        Game.OnMenuLoadCallback += tutorial.StartTutorialSelectTeam;
        Analytics.TutorialUniqueDesignEvent(16, "ShowPanel");
    }

    sealed record ScriptedPlay(string Path, int Minute, string Name);
}
