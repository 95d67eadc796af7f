using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Game.Screens.Match.PostMatch;

/// <summary>
/// The screen after a career match: the standings, then the performance, then the earnings, and on to the newspaper.
/// It serves one match, and tells what the match's hand-off paid.
/// </summary>
public sealed class PostMatchGUI : Screen<PostMatchView>
{
    /// <summary>Null when the footballer did not play.</summary>
    MatchPayout? payout;

    public static PostMatchGUI Instance => Scenes.Require<PostMatchGUI>();

    public static PostMatchView Create() => new() { new PostMatchGUI() };

    /// <summary>Reports a step of the first three guided matches, whose numbers lie twenty apart.</summary>
    public static void ReportTutorialStep(int firstNumber, params string[] names)
    {
        var tutorial = TutorialManager.Instance;
        var match = tutorial.CurrentStep switch
        {
            TutorialSteps.FirstMatch => 0,
            <= TutorialSteps.Boots => 1,
            _ => 2,
        };
        if (tutorial is { PlayingTutorial: true, CurrentStep: < TutorialSteps.End })
            AnalyticsMNG.Instance.TutorialUniqueDesignEvent(firstNumber + 20 * match, names[match]);
    }

    public void ShowClasification(bool played)
    {
        ReportTutorialStep(39, "EndLoading_5", "EndLoading_6", "EndLoading_7");
        SoundMNG.Instance.PlayBackgroundMusic(SoundMNG.BackGroundMusic.Training);
        payout = played ? PartidoMNG.Instance.Payout ??= new(PartidoMNG.Instance) : null;
        payout?.PayAll();
        StartTask(FlowOnNextMatch());
    }

    public void ShowNewspaper() => OpenNewspaper().ShowNewspaper(MatchReport.Last);

    /// <summary>The paper alone, for a new career or a new contract.</summary>
    public void ShowNewspaperDirect() => OpenNewspaper().ShowNewspaperDirect(MatchReport.Last);

    protected override void Awake()
    {
        View.Standings.Continue.OnClick.Add(ShowLevel);
        View.Calendar.OnClick.Add(ShowCalendar);
    }

    IEnumerable<Wait> FlowOnNextMatch()
    {
        if (payout is null)
        {
            LoadingScreen.ShowSavingLS();
            yield return Wait.Frame;
            CompetitionManager.Instance.SimularSiguienteJornada();
            CompetitionManager.Instance.InitCurrentTemporadaGUI();
            PreMatchClasificationGUI.Instance.Hide();
            LoadingScreen.HideLS();
            // The match went on without the menu leaving; what waits for the menu after a match waits for this too.
            VTGameManager.Instance.RaiseMenuLoad();
        }
        FillHeaderAndStandings();
        View.Standings.Active = true;
    }

    void FillHeaderAndStandings()
    {
        if (PartidoMNG.Instance is not { m_currentEncuentro: { } fixture, Competicion: { } competition })
            return;
        View.Header.ShowMatch(fixture, competition);
        View.Table.Show(competition, needsPreviousFixture: true);
    }

    static void ShowCalendar() => Scenes.Require<CompetitionsGUI>().OnButtonCalendar();

    void ShowLevel()
    {
        View.Standings.Active = false;
        if (payout is null)
            Leave();
        else
            Open(new PerformanceView(), new PerformancePanel(payout)).Left += ShowEarnings;
    }

    void ShowEarnings() => Open(new EarningsView(), new EarningsPanel(payout!)).Left += ShowNewspaper;

    NewsPaperGUI OpenNewspaper()
    {
        FX.Clear();
        View.Header.Active = false;
        return NewsPaperGUI.AddTo(View.Pages);
    }

    /// <summary>Goes home, or to the end of the competition if this match ended it.</summary>
    public static void Leave()
    {
        var (progression, menu) = (ProgressionMNG.Instance, Menu_Production_LS.Instance);
        if (progression.LastMatchCompetitionEnd == ProgressionMNG.NoCompetition)
        {
            menu.ShowMainNavPanel(true);
            return;
        }
        menu.ShowEndCompetitionGUI(progression.LastMatchCompetitionEnd, progression.LastMatchCompetitionWon);
        progression.LastMatchCompetitionWon = progression.LastMatchCompetitionLost = false;
        progression.LastMatchCompetitionEnd = ProgressionMNG.NoCompetition;
    }

    PostMatchPanel<TView> Open<TView>(TView page, PostMatchPanel<TView> panel)
        where TView : PostMatchPage
    {
        View.Pages.Add(page).Attach(panel);
        page.Active = true;
        return panel;
    }
}
