/*
 * Drives the match screen by listening to the match, its clock, commentary and tactics while
 * enabled. The end of a play brings up the commentary and its start brings up the score board.
 * Breaks and commentary lines both go through AddLine, which also refreshes score, power bars and
 * clock. OnBreak decides which controls stand under the feed, and ShowContinue swaps the speed
 * tabs for the continue button.
 */
using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Game.Screens.Match.Live;

/// <summary>The match screen: the commentary between the user's plays, and the score board during them.</summary>
public sealed class MatchGUI : Screen<MatchView>
{
    /// <summary>
    /// The last tutorial progress that still gets the hint; from 9 on, StartTutorialBoosterMatch
    /// ends the tutorial instead.
    /// </summary>
    const int LastGuidedMatchStage = 8;

    readonly PartidoMNG match = PartidoMNG.Instance;
    /// <summary>
    /// Kept from the last OnUplift, but counted in the user's bar only while Cards.UpliftActive
    /// holds.
    /// </summary>
    int uplift;
    bool m_boosterMatchTutorialDone;
    DelayedCall? dragHint;
    DelayedCall? refusal;

    public static MatchGUI Instance => Scenes.Require<MatchGUI>();

    static BoostersMNG Cards => BoostersMNG.Instance;
    static bool IsTesting => VTGameManager.Instance.TestingJugadas.Testing_MatchScene;

    public static MatchView Create() => new() { new MatchGUI() };

    /// <summary>
    /// Also runs after each play, so it clears a drag left over from the play and unlocks the
    /// slots. The tutorial check comes first and is passed over once the guided match is done.
    /// </summary>
    public void ShowComments()
    {
        if (TutorialManager.Instance.CurrentStep == TutorialSteps.Boosters && !m_boosterMatchTutorialDone)
            StartTutorialBoosterMatch();
        (View.Panel.Active, View.Comments.Active, View.Score.Active) = (true, true, false);
        Cards.BoosterDragged = Cards.SlotsLocked = false;
    }

    public void ShowScore() => ShowTutorialScore(match.m_currentEncuentro!, match.iMatchMinute);

    public void ShowTutorialScore(Encuentro fixture, int minute)
    {
        (View.Panel.Active, View.Comments.Active, View.Score.Active) = (true, false, true);
        View.Score.FillData(fixture, minute);
        // Must follow FillData, which turns the note on whenever it has text; in a shoot-out the
        // minute is hidden again here.
        View.Score.Note.Active = !match.PlayingPenalties;
    }

    public void HideComments() => View.Comments.Active = false;

    public void HideScore() => View.Score.Active = false;

    protected override void Awake()
    {
        View.Continue.OnClick.Add(OnButtonContinue);
        // Set before the handler is attached, so taking the clock's speed cannot write back to it.
        View.Speed.Selected = match.Clock.iVelocidad;
        View.Speed.Changed += speed => match.Clock.iVelocidad = speed;
        if (!IsTesting)
            View.Header.ShowMatch(ComingMatch.Fixture, ComingMatch.Competition);
    }

    /// <summary>
    /// Pairs with OnDisable: a handler added here must be removed there, or it would run twice
    /// after the screen is enabled again.
    /// </summary>
    protected override void OnEnable()
    {
        match.OnBreak += OnBreak;
        match.OnMiniGameStart += ShowScore;
        match.OnMiniGameEnd += ShowComments;
        match.OnGoalScoredCallback += OnGoalScored;
        match.Commentary.OnNewOpportunity += AddComment;
        match.Clock.OnClockUpdated += OnUpdateClock;
        match.Narrator.OnPlayerOut += DisableTactics;
        match.Tactics.OnBoosterDrag += OnBoosterDrag;
        match.Tactics.OnDragHint += ShowDragHint;
        match.Tactics.OnCardRefused += ShowRefusal;
        match.Tactics.OnUplift += IncreaseStatsBar;
    }

    protected override void OnDisable()
    {
        match.OnBreak -= OnBreak;
        match.OnMiniGameStart -= ShowScore;
        match.OnMiniGameEnd -= ShowComments;
        match.OnGoalScoredCallback -= OnGoalScored;
        match.Commentary.OnNewOpportunity -= AddComment;
        match.Clock.OnClockUpdated -= OnUpdateClock;
        match.Narrator.OnPlayerOut -= DisableTactics;
        match.Tactics.OnBoosterDrag -= OnBoosterDrag;
        match.Tactics.OnDragHint -= ShowDragHint;
        match.Tactics.OnCardRefused -= ShowRefusal;
        match.Tactics.OnUplift -= IncreaseStatsBar;
    }

    /// <summary>
    /// Full time has no case of its own in the key switch and falls to ENDMATCH. Kick-off is the
    /// one break that needs no button press: it leaves the speed tabs up and the cards free to
    /// drag.
    /// </summary>
    void OnBreak(MatchBreak moment)
    {
        var key = moment switch
        {
            MatchBreak.KickOff => "STARTMATCH",
            MatchBreak.HalfTime => "HALFTIME",
            MatchBreak.ExtraTime => match.Clock.IsSecondLeg ? "EXTRATIME_AWAYGOALRULE" : "EXTRATIME",
            MatchBreak.ExtraTimeHalf => "HALFEXTRATIME",
            MatchBreak.Penalties => "PENALTIES",
            _ => "ENDMATCH",
        };
        AddLine(new SectionTitle("Banner", $"K_PARTIDO_{key}"));
        ShowContinue(moment != MatchBreak.KickOff);
        Cards.DragLocked = moment != MatchBreak.KickOff;
        if (moment == MatchBreak.KickOff)
            Cards.BoosterDragged = false;
        else if (moment == MatchBreak.FullTime)
        {
            Cards.EndEffects();
            // The cards are of no more use: the commentary takes their room.
            View.Tactics.Active = false;
        }
        else if (moment == MatchBreak.Penalties)
            BeginShootOut();
    }

    /// <summary>
    /// Swaps clock, power bars and cards for the penalty board. From then on ShowContinue keeps the
    /// speed tabs hidden, because it checks whether that board is active.
    /// </summary>
    void BeginShootOut()
    {
        (View.Clock.Active, View.PowerBars.Active, View.Tactics.Active, View.Penalties.Active) = (
            false,
            false,
            false,
            true
        );
        match.ShootOut.OnPenaltyLaunch += (team, goal) =>
            View.Penalties.Mark(team == match.m_currentEncuentro!.EquipoLocalID, goal);
    }

    /// <summary>
    /// Button and tabs share one place, so at most one of them shows; between penalties neither
    /// does.
    /// </summary>
    void ShowContinue(bool show) => (View.Continue.Active, View.Speed.Active) = (show, !show && !View.Penalties.Active);

    void OnButtonContinue()
    {
        ShowContinue(false);
        match.onContinueClicked();
    }

    void AddComment(CommentaryLine line) => AddLine(new CommentaryPhrase(line, match));

    /// <summary>
    /// The target of float.MaxValue stands for the end of the feed, however long it has grown, so
    /// the newest line comes into view.
    /// </summary>
    void AddLine(Widget line)
    {
        View.Feed.Rows.Add(line);
        View.Feed.SpringTo(float.MaxValue);
        View.Header.ShowScore(match.m_currentEncuentro!);
        FillPowerBars();
        OnUpdateClock();
    }

    void OnUpdateClock() => View.Clock.Text = $"{match.iMatchMinute}'";

    /// <summary>
    /// The goal is not booked in the fixture yet, so FillData adds one to the user's side: at 1 – 0
    /// with the user at home, the board shows 2 – 0. The note is set afterwards because FillData
    /// would turn it on.
    /// </summary>
    void OnGoalScored()
    {
        if (!IsTesting)
            View.Score.FillData(ComingMatch.Fixture, match.iMatchMinute, goalScored: true);
        View.Score.Note.Active = !ComingMatch.IsTutorial;
    }

    /// <summary>
    /// MatchBoostersGUI hears the same event; the check on the commentary keeps this zone dark
    /// while a play is on.
    /// </summary>
    void OnBoosterDrag(bool held) => View.DropZone.Active = held && View.Comments.Active;

    void ShowDragHint()
    {
        // The earlier call is handed over to be cancelled, or its timer would put out the zone
        // before the new hint has had its time.
        if (View.Comments.Active)
            dragHint = TacticHints.ShowDropZone(this, View.DropZone, dragHint);
    }

    void ShowRefusal(string why)
    {
        if (View.Comments.Active)
            refusal = TacticHints.Refuse(this, View.CardRefused, why, refusal);
    }

    void IncreaseStatsBar(int points) => uplift = points;

    /// <summary>
    /// The home side has the left bar, so the user's bar is the right one in an away match. With a
    /// strength of 60 and an uplift of 10 it shows 70% in lime; without an active uplift, 60% in
    /// sky.
    /// </summary>
    void FillPowerBars()
    {
        var (own, rival) = match.bPlayerIsLocal ? (View.LeftPower, View.RightPower) : (View.RightPower, View.LeftPower);
        own.Show(SideStrength.Own + (Cards.UpliftActive ? uplift : 0), Cards.UpliftActive ? Theme.Lime : Theme.Sky);
        rival.Show(SideStrength.Rival, Theme.Rival);
    }

    /// <summary>Cards that make or ease a chance are of no use to a footballer on the bench; the others still are.</summary>
    void DisableTactics()
    {
        // The slots stay in place and each works out its own state again.
        foreach (var slot in View.Tactics.Slots)
            slot.UpdateSlot();
    }

    void StartTutorialBoosterMatch()
    {
        var tutorial = TutorialManager.Instance;
        if (tutorial.CurrentStepProgress > LastGuidedMatchStage)
        {
            tutorial.SetTutorialProgress(TutorialSteps.End, 0, save: true);
            return;
        }
        Cards.DragLocked = false;
        BoosterTutorial.ShowMatchHint();
        // Clears itself first, so it runs once, and sets the flag that stops ShowComments from
        // starting the guide again. Only then does it hide the guide and hand control back to the
        // tutorial.
        tutorial.OnBoosterTutorialMatchFinished = () =>
        {
            (tutorial.OnBoosterTutorialMatchFinished, tutorial.TutorialBoosterMatchEnable, m_boosterMatchTutorialDone) =
                (null, false, true);
            Guide.Hide();
            tutorial.HandleBoosterTutorial();
        };
    }
}
