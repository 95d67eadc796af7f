namespace Wonderkid.Game.Minigames.Pairs;

/// <summary>The game of pairs that raises a relation. It costs an energy piece and a play, won or lost.</summary>
public sealed class FindThePairGameGUI(string relation, PairsRound round) : Screen<FindThePairView>
{
    /// <summary>Seconds for the relation's bar to take in a won game's gain.</summary>
    const float StakeFill = 0.6f;

    public PairsBoard Board { get; } = new(round);

    /// <summary>Starts a game for a relation of <see cref="RelacionesMNG"/>, unless it is full or energy is short.</summary>
    public static void Play(string relation)
    {
        if (relation == RelacionesMNG.SPONSORS && PatrocinadoresMNG.Instance.getTotalDesbloqueados() <= 0)
            return;
        if (Refusal(relation) is { } key)
        {
            VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(Localization.Get(key), true);
            return;
        }
        var round = PairsRound.For(relation);
        var menu = Menu_Production_LS.Instance;
        GUIUpdatersMNG.Instance.OnFindThePairs();
        menu.DeactivateMainNavPanel();
        menu.UIRoot.Add(new FindThePairView(relation, round)).Attach(new FindThePairGameGUI(relation, round));
    }

    protected override void Awake()
    {
        SoundMNG.Instance.ChangeMusic(SoundMNG.BackGroundMusic.Parejas);
        View.Continue.OnClick.Add(OnMemoryContinuarClick);
        View.Board.Attach(Board).Changed += ShowPhase;
        ShowPhase();
    }

    static string? Refusal(string relation) =>
        PlayerMNG.Instance.EnergyPieces < 1 ? "K_NoEnergy"
        : RelacionesMNG.Instance.getValue(relation) >= RelationsRecord.CeilingOf(relation) ? "K_SocialMaxed"
        : null;

    void ShowPhase()
    {
        View.Hint.Key = $"K_Pairs_{Board.Phase}";
        foreach (var ball in View.Balls.Take(Board.Misses))
            ball.Alpha = 0.15f;
        if (Board.Phase == PairsBoard.Phases.Lost)
            View.Caption.Key = round.LossKey;
        if (Board.Phase == PairsBoard.Phases.Won)
        {
            // The gain shows on the relation's bar while the cards stay up.
            View.Stake.Play(StakeFill);
        }
        if (Board.Phase is PairsBoard.Phases.Won or PairsBoard.Phases.Lost)
            After(VTValues.FIND_PAIR_TIME_TO_WAIT_UNTIL_SHOW, ShowResult);
    }

    void ShowResult()
    {
        // The way out takes the foot of the page.
        View.Stake.FadeTo(0, Theme.Quick);
        View.Result.Active = true;
        if (Board.Phase == PairsBoard.Phases.Won)
            View.Confetti.Play();
    }

    void OnMemoryContinuarClick()
    {
        if (Board.Phase == PairsBoard.Phases.Won)
        {
            RelacionesMNG.Instance.IncrementarRelacion(relation, round.Gain);
            AnalyticsMNG.Instance.DesignStatChangeSuccess(relation, round.Gain);
        }
        else
            AnalyticsMNG.Instance.DesignStatChangeFail(relation, 0);
        PlayerMNG.Instance.AddEnergyPieces(-1);
        RelacionesMNG.Instance.DecreaseRelacionesMax();
        View.Destroy();
        Menu_Production_LS.Instance.ShowMainNavPanel(true);
    }
}
