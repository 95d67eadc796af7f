using static Wonderkid.Game.Messages.Newspaper.Articles.MSG_NewsTypes;
using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Game.Messages.Newspaper;

/// <summary>Drops the paper on the post-match screen, and leads on when it has been read.</summary>
public sealed class NewsPaperGUI : Screen<NewspaperView>
{
    const float DropDelay = 0.3f;

    /// <summary>A loading screen may still be lifting.</summary>
    const float DirectDropDelay = 1.3f;

    MessageNewspaper? msg;

    static TutorialManager Tutorial => TutorialManager.Instance;
    static bool CareerIsStarting => Tutorial is { PlayingTutorial: true, CurrentStep: <= TutorialSteps.SelectTeam };

    public static NewsPaperGUI AddTo(Widget pages) => pages.Add(new NewspaperView()).Attach(new NewsPaperGUI());

    /// <summary>After a match.</summary>
    public void ShowNewspaper(MatchReport match) =>
        Show(MessagesMNG.Instance.NewsPaper_GenerateMessages(match), match, DropDelay);

    /// <summary>At the start of a career or of a contract.</summary>
    public void ShowNewspaperDirect(MatchReport match)
    {
        if (CareerIsStarting)
            Menu_Production_LS.Current?.HideLoadCareerGUI();
        Menu_Production_LS.Current?.HideMainNavPanel();
        Show(MessagesMNG.Instance.NewsPaper_GenerateMessages(match), match, DirectDropDelay);
    }

    public void Show(MessageNewspaper article, MatchReport match, float delay)
    {
        msg = article;
        View.Active = true;
        if (article.Type == NEWS_EMPTY)
        {
            OnButtonNewspaperContinue();
            return;
        }
        var paper = View.Lay(new Paper(article, match));
        paper.Date.Text = CareerIsStarting
            ? Localization.Get("K_News_SpecialEdition")
            : DateOf(CompetitionManager.Season, match);
        SetMessageFooter(paper.Footer, article.Type, match);
        SoundMNG.Instance.PlayBackgroundMusic(SoundMNG.BackGroundMusic.Newspaper);
        After(delay, PlayNewspaper);
    }

    protected override void Awake() => View.Continue.OnClick.Add(OnButtonNewspaperContinue);

    /// <summary>
    /// The week of the match that it reports, and the season, as the calendar names them; by the time the paper is
    /// printed the player's week has moved on to the next fixture.
    /// </summary>
    static string DateOf(Temporada season, MatchReport match)
    {
        var week = match.Fixture is { } fixture ? CalendarPage.WeekOf(season, fixture) : null;
        return $"{CalendarPage.WeekName(season, week ?? season.SemanaActualJugador)} - {CalendarPage.YearsOf(season)}";
    }

    static void SetMessageFooter(NewsPaperFooter footer, MSG_NewsTypes type, MatchReport match)
    {
        var progression = ProgressionMNG.Instance;
        var ranMatch =
            match.Competition is null || progression.IsEndSeason || progression.NewTeam
                ? ""
                : OtherFixture.GetAMatch(match.Competition);
        // A first club's welcome is a signing too, and names his pay as a transfer does.
        if (type is NEWS_TRANSFERRED or NEWS_TUTORIALWELCOME)
            footer.ShowLine(Wording.Of("K_NewsTransferFooter", ("$wage", progression.Contract.CurrentSalary)));
        else if (type is NEWS_DEBUT or NEWS_TUTORIALFIRSTNEWS || ranMatch == "" || match.Fixture is null)
            footer.ShowLine(ranMatch);
        else
            footer.ShowResult(match.Fixture);
        footer.ShowHeadline(HighlightsMNG.Instance.GetRandomHighlight());
    }

    void PlayNewspaper()
    {
        SoundMNG.Instance.SoundSfxNewspaperDrop();
        View.Drop();
        var issue = Tutorial.CurrentStep switch
        {
            <= TutorialSteps.SelectTeam => 1,
            <= TutorialSteps.TrainingAndEnergy => 2,
            <= TutorialSteps.Boots => 3,
            _ => 4,
        };
        if (Tutorial.PlayingTutorial)
            AnalyticsMNG.Instance.TutorialUniqueDesignEvent(2 + 20 * issue, $"Paper_{issue}");
    }

    void OnButtonNewspaperContinue()
    {
        View.Active = false;
        if (CareerIsStarting)
        {
            Menu_Production_LS.Instance.ShowMainNavPanel(true);
            Tutorial.StartBoosterTutorial();
            return;
        }
        var goesHome = ProgressionMNG.Instance.LastMatchCompetitionEnd == ProgressionMNG.NoCompetition;
        var changes = goesHome ? msg?.relationships ?? [] : [];
        // This screen is gone by then, so the director carries the task. It starts first, so that whatever the
        // main navigation opens on its return can wait for the bars to move.
        if (changes is [_, ..])
            MessagesMNG.Instance.MoveRelationsForNews(UpdateRelations(changes));
        PostMatchGUI.Leave();
        if (changes is [_, ..])
            Menu_Production_LS.Instance.MainNavigationGUI?.CenterOnTab(MainNavContainer.SOCIAL);
    }

    static IEnumerable<Wait> UpdateRelations(IEnumerable<(string Relation, int Percent)> changes)
    {
        var relations = RelacionesMNG.Instance;
        yield return Wait.Seconds(1);
        foreach (var (relation, percent) in changes)
        {
            relations.IncrementarRelacion(relation, (int)(relations.getValue(relation) * percent / 100));
            yield return Wait.Seconds(0.5f);
        }
    }
}
