/*
 * Runs a round as a loop. NextField deals a field into the racecourse and shows it, a row's button
 * takes the stake and starts RunRace, and Continue deals again. RunRace waits until the whole
 * field has finished, shows the results and pays if the pick came first. The race manager is
 * looked up in the loaded scenes at each use, so OnEnable must load the scene before it calls
 * NextField.
 */
namespace Wonderkid.Game.Minigames.Racing;

/// <summary>The betting screen of the horse race. The racecourse is loaded for as long as it is shown.</summary>
public sealed class CarreraCaballosGUI() : CasinoGame<RaceView>("HorseRace")
{
    const int CoinsPerIcon = 20;
    const int MostIcons = 60;

    readonly RaceCard card = new();

    static CarreraCaballosManager Race => Scenes.Require<CarreraCaballosManager>();

    protected override void Awake()
    {
        // The horse is looked up at the click, since each NextField replaces the field.
        foreach (var (index, row) in View.Rows.Index())
            Bind(row.Bet, () => PlaceBet(Race.Horses[index]));
        View.Continue.OnClick.Add(NextField);
        Casino.BetChanged += GenerarApuestas;
    }

    protected override void OnEnable()
    {
        Scenes.LoadNow(Racecourse.SceneName);
        NextField();
    }

    protected override void OnDisable() => Scenes.Unload(Racecourse.SceneName);

    protected override void Update() => View.Ranking.Follow(Race.Horses);

    void NextField()
    {
        IsInPlay = false;
        Race.RecrearCaballos(card.Draw());
        View.ShowField(Race.Horses);
        GenerarApuestas();
    }

    void GenerarApuestas()
    {
        if (!View.Active)
            return;
        foreach (var (row, horse) in View.Rows.Zip(Race.Horses))
            row.Payout.Value = Casino.placeBet * horse.Odds;
    }

    void PlaceBet(Caballo pick)
    {
        if (!TakeStake())
            return;
        MessagesMNG.Instance.UnsetForcedCasino();
        StartTask(RunRace(pick));
    }

    IEnumerable<Wait> RunRace(Caballo pick)
    {
        Race.IniciarCarrera(pick);
        View.ShowRace(pick);
        yield return Wait.Until(() => Race.IsOver);
        SoundMNG.Instance.StopGallop();
        yield return Wait.Seconds(1.2f);
        View.ShowResults(Race.Horses, pick);
        if (pick.Finish != 1)
        {
            SoundMNG.Instance.SoundGolContra();
            yield break;
        }
        var payout = Stake * pick.Odds;
        Pay(payout);
        // One icon for 20 coins, up to 60: a payout of 500 throws 25, and 1200 or more throws 60.
        FX.Coins(new(0, -FX.WorldUnit), FX.CornerCoinPositionBlackJack(), Math.Min(payout / CoinsPerIcon, MostIcons));
        SoundMNG.Instance.SoundGolFavor();
        View.Confetti.Play();
    }
}
