namespace Wonderkid.Game.Shell.Flow;

/// <summary>Loads the match scene and walks it up to the kick-off.</summary>
static class MatchEntrance
{
    const float ScoreIntroDelay = 1;

    static readonly Fog MatchFog = new(Colors.GetColor(Colors.Fog_01), 0, 1000);

    public static IEnumerable<Wait> LoadMatch(VTGameManager game)
    {
        var transition = LoadingScreenHelper.Instance;
        yield return Scenes.Load(VTGameManager.MatchScene);
        if (PlaysIntro(game))
            yield return Wait.For(MatchIntro.SetOut());
        transition.SetLoadFinished();
        if (!game.TestingJugadas.IsTesting)
            yield return Wait.Until(transition.IsTimeFinished);

        Fog.Current = MatchFog;
        Scenes.SetActive(VTGameManager.MatchScene);
        PartidoJugadas3D_LS.Instance.OnLoad();

        if (TutorialManager.Instance.OnTutorialMatch)
            yield return Wait.For(OpenTutorialMatch(game));
        else if (game.TestingJugadas.IsTesting)
            PartidoMNG.Instance.StartTestingMatch();
        else
            yield return Wait.For(OpenMatch(game));
    }

    static bool PlaysIntro(VTGameManager game) =>
        !game.TestingJugadas.IsTesting
        && (TutorialManager.Instance.OnTutorialMatch || PlayerMNG.Instance.MatchSummonStatus != SummonStatus.NotCalled);

    static IEnumerable<Wait> OpenMatch(VTGameManager game)
    {
        game.RaiseMatchLoad();
        if (PlayerMNG.Instance.MatchSummonStatus != SummonStatus.NotCalled)
            yield return Intro(game);
        else
            // With no intro to end by showing it, the commentary is shown at once: he follows the match from the
            // stands, and its continue button is his way on.
            MatchGUI.Instance.ShowComments();
        PartidoMNG.Instance.StartMatch();
    }

    static IEnumerable<Wait> OpenTutorialMatch(VTGameManager game)
    {
        game.RaiseMatchLoad();
        AnalyticsMNG.Instance.TutorialUniqueDesignEvent(8, "MockGame_Start");
        yield return Intro(game);
        Scenes.Find("/3DGameROOT/UI Root/MatchGUI/Panel_Match")?.Active = false;
        TutorialManager.Instance.HandleTutorialMatch();
    }

    static Wait Intro(VTGameManager game) => Wait.For(WithScoreBoard(game.After(ScoreIntroDelay, ActivateScoreIntro)));

    // Hurried through before the board is due, the walk-out takes its board with it: shown after the intro has put it
    // away, the board would stand over the score for the whole match.
    static IEnumerable<Wait> WithScoreBoard(DelayedCall board)
    {
        foreach (var wait in PartidoMNG.Instance.IntroPartido())
            yield return wait;
        board.Cancel();
    }

    static void ActivateScoreIntro()
    {
        if (PartidoJugadas3D_LS.Current is not { } scene)
            return;
        SoundMNG.Instance.StopMusica();
        SoundMNG.Instance.Soundsfx_MarcadorIn();
        if (TutorialManager.Instance.OnTutorialMatch)
            scene.PlayScoreIntro(Localization.Get("K_1"), Localization.Get("K_110"));
        else
            scene.PlayScoreIntro();
    }
}
