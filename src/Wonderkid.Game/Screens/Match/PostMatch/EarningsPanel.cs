/*
 * Tells pay that the payout has already settled, so the counting here changes only what is shown;
 * the video reward is the one thing that adds energy. Awake holds the trainer's pieces back from
 * the hearts, hides the figures and starts SetEarningValues, which reveals the coins cell by cell
 * and then lets the pieces go one at a time. ShowValuesWithNoWait puts the same figures in place
 * at once. Both paths share the hearts' HeldBack, which is the number of pieces still to be told.
 */
namespace Wonderkid.Game.Screens.Match.PostMatch;

/// <summary>Counts up the match's pay and the trainer's energy, both paid already, and offers staff and an energy video.</summary>
public sealed class EarningsPanel(MatchPayout payout) : PostMatchPanel<EarningsView>
{
    const RewardedVideoMNG.Placement Videos = RewardedVideoMNG.Placement.POSTMATCH;
    const int VideoEnergy = 2;
    const float EnergyFlightTime = 0.75f;
    const float EnergyScale = 0.6f;

    /// <summary>
    /// With manual subscription set, the panel itself subscribes this updater in Awake and takes it
    /// off again in OnDisable.
    /// </summary>
    readonly EnergyPiecesUpdater hearts = new() { manualSubscription = true };

    static PlayerMNG Player => PlayerMNG.Instance;

    /// <summary>
    /// Pairs each cell with its coins in the order they are counted: salary own, salary agent,
    /// goals own, and so on. The pairing goes by position, so the rows and the payout's earnings
    /// must be listed in the same order.
    /// </summary>
    IEnumerable<(Amount Cell, int Coins)> Amounts =>
        new[] { View.Salary, View.Goals, View.Assists, View.Sponsors }
            .Zip([payout.Salary, payout.Goals, payout.Assists, payout.Sponsors])
            .SelectMany(line => new[] { (line.First.Own, line.Second.Own), (line.First.Agent, line.Second.Agent) });

    /// <summary>
    /// Whole containers are divided out to find the heart being filled: with four pieces to a
    /// container, 6 pieces give 6 / 4 + 1 = 2, the second heart. When all are full, Take runs out
    /// of widgets and the last heart is the target. The bar needs at least one heart, or Last
    /// throws.
    /// </summary>
    Vector2 NextHeart =>
        View.Hearts.ChildWidgets.Take((int)hearts.GetValue() / UIPiecesBar.PiecesPerContainer + 1).Last().Position;

    protected override void Awake()
    {
        base.Awake();
        PostMatchGUI.ReportTutorialStep(41, "ShowSalary", "ShowSalary_2", "ShowSalary_3");
        GUIUpdatersMNG.Instance.OnPostMatchEarnings();
        // The hearts start from the energy before the trainer's pieces, which fly in one by one.
        hearts.HeldBack = payout.EnergyPaid;
        GUIUpdatersMNG.Instance.Suscribe(View.Hearts.Attach(hearts));
        View.Agent.OnClick.Add(() => OpenShop(StaffMiniShop.Agents(overPages: true)));
        View.Trainer.OnClick.Add(() => OpenShop(StaffMiniShop.Trainers(overPages: true)));
        View.Video.OnClick.Add(RewardedVideoButtonClick);
        View.Video.Label.Text = Localization.Get("K_VideoEnergy").Replace("$value", UIPiecesBar.Hearts(VideoEnergy));
        // Once the limit of videos is reached the button only looks disabled: it still takes
        // clicks, so that RewardedVideoButtonClick can answer with the limit's own message.
        View.Video.Active = !TutorialManager.Instance.PlayingTutorial && !Player.HasMaxEnergy();
        if (AdsMNG.Instance.IsMaxReached(Videos))
            View.Video.Plate = Theme.DisabledPlate;
        WriteCaptions();
        // The figures come in one by one as they are counted.
        foreach (var (cell, _) in Amounts)
            cell.Alpha = 0;
        SetAgentTrainerButtons();
        StartTask(SetEarningValues());
    }

    /// <summary>
    /// Current may be null here, and then there is nothing to unsubscribe from.
    /// </summary>
    protected override void OnDisable() => GUIUpdatersMNG.Current?.Unsuscribe(hearts);

    protected override void ShowValuesWithNoWait()
    {
        foreach (var (cell, coins) in Amounts)
            (cell.Alpha, cell.Value) = (1, coins);
        View.Total.Value = payout.Total.Own + payout.Total.Agent;
        // One flight stands for all the pieces left. It must start before HeldBack is cleared,
        // since the test reads that count.
        if (hearts.HeldBack > 0)
            FX.Energy(View.Recovery.Icon.Position, NextHeart, 1, EnergyScale);
        hearts.HeldBack = 0;
        hearts.SetValue();
    }

    IEnumerable<Wait> SetEarningValues()
    {
        // Sign reduces the goal difference to 1, 0 or -1, so a win by three is saved as 1.
        TestingDataMNG.Current?.SaveMatchResult(Math.Sign(PartidoMNG.Instance.GoalsDifference));
        TestingDataMNG.Current?.CaptureDataSnapshot();
        foreach (var (cell, coins) in Amounts)
        {
            cell.Alpha = 1;
            // The cell's count of 0.4 seconds ends within the wait of 0.5, and the wait's callback
            // puts the exact figure in the cell.
            cell.CountTo(coins, 0.4f);
            View.Total.CountTo(View.Total.Value + coins, 0.5f);
            // The last argument grows in steps with the pay: 60 coins pass 15, 20 coins pass 8,
            // and an empty earning passes 0.
            FX.CoinsSmall(
                cell.Icon.Position,
                View.Total.Icon.Position,
                coins >= 50 ? 15
                    : coins > 0 ? 8
                    : 0
            );
            yield return Wait.For(WaitForSecondsOrTap(0.5f, () => cell.Value = coins));
        }

        yield return Wait.For(WaitForSecondsOrTap(0.5f, Complete));
        // Each pass lands one piece: with 3 held back, the count goes to 2, 1 and 0, unless
        // wantToContinue ends the loop sooner.
        while (!wantToContinue && hearts.HeldBack > 0)
        {
            FX.Energy(View.Recovery.Icon.Position, NextHeart, 2, EnergyScale);
            yield return Wait.For(WaitForSecondsOrTap(EnergyFlightTime, Complete));
            // Lowered only after the flight's wait, so that the heart fills as the piece arrives
            // and not as it leaves.
            hearts.HeldBack--;
            hearts.UpdateValue();
        }
        wantToContinue = true;
    }

    void WriteCaptions()
    {
        var match = PartidoMNG.Instance;
        View.Salary.Caption.Key = "K_Salary";
        View.Goals.Caption.Text = Counted("K_Goals", match.iPlayerGoles);
        View.Assists.Caption.Text = Counted("K_Assists", match.iPlayerAsist);
        View.Sponsors.Caption.Text = Counted("K_Sponsors", PatrocinadoresMNG.Instance.getTotalDesbloqueados());
        View.DaysOff.Text = Counted("K_DaysOff", MatchResult.CalculateDaysOff());
        // Homes, in the luxury shop's word for them: the gadgets and the cars give no energy back.
        View.Properties.Text = Counted("K_Luxury_Properties", LujoMNG.Instance.CalculatePropertiesCount());
        // Quarters of a heart, written as the trainer's row in the shop writes them.
        View.Recovery.Label.Text = payout.TrainerEnergy > 0 ? $"+{payout.TrainerEnergy}/4" : "+0";
        foreach (var row in (EarningRow[])[View.Salary, View.Goals, View.Assists, View.Sponsors])
            row.Agent.Label.Color = AgentePersonalMNG.Instance.hasAgente() ? Theme.Muted : Color.Hex(0xE6B0B0);

        static string Counted(string key, int count) => $"{Localization.Get(key)} ({count})";
    }

    /// <summary>
    /// Reads the staff afresh each time. Awake calls it once, and closing a shop calls it again, so
    /// that someone just hired appears with a tick and a disabled button.
    /// </summary>
    void SetAgentTrainerButtons()
    {
        var trainer = EntrenadorPersonalMNG.Instance.GetCurrentEquipedTrainer();
        ShowHired(View.Agent, AgentePersonalMNG.Instance.hasAgente());
        ShowHired(View.Trainer, trainer is not null);
        View.TrainerPicture.SpriteName = trainer?.SpriteName ?? "Item_Trainer_Off";
        View.TrainerName.Text = trainer?.ItemLocalization ?? Localization.Get("K_NoTrainerEnergy");

        static void ShowHired(TextButton button, bool hired) =>
            (button.IsEnabled, button.IconName) = (!hired, hired ? Icons.Tick : Icons.Plus);
    }

    // Over the whole post-match screen, as any dialog stands over its screen: within the pages under the header its
    // rows would be squeezed to fit.
    void OpenShop(Dialog shop)
    {
        shop.Close.OnClick.Add(SetAgentTrainerButtons);
        PostMatchGUI.Instance.View.Add(shop);
    }

    void RewardedVideoButtonClick()
    {
        // Asked again at the click, because the count of videos can have changed since Awake set
        // the plate.
        if (AdsMNG.Instance.IsMaxReached(Videos))
        {
            AdsMNG.Instance.OnMaxVideosReached(Videos);
            return;
        }
        FX.Clear();
        Complete();
        LoadingScreen.ShowVideoLS(LoadingScreen.VideoTimeout);
        AnalyticsMNG.Instance.DesignAdvertisementIncentivedStart(AdvertisementRewards.Energy);
        // Both callbacks hide the loading screen shown above; a new way out of the video must do
        // so too, or the screen stays up until its timeout.
        AdsManager.Instance.PlayAndroidVideo(Global.adConfig.ID_2_ENERGY, GiveVideoReward, LoadingScreen.HideVideoLS);
    }

    void GiveVideoReward()
    {
        LoadingScreen.HideVideoLS();
        AdsMNG.Instance.IncreaseVideosToday(Videos);
        // Sent off before the pieces are added, so that the target is worked out from the energy
        // without them.
        FX.Energy(View.Video.Position, NextHeart, VideoEnergy, EnergyScale);
        // Disabled after the reward, so that this panel gives it once.
        View.Video.IsEnabled = false;
        Player.AddEnergyPieces(VideoEnergy);
        hearts.SetValue();
        Prefs.SetInt(PlayerPrefKeys.VIDEO_ENERGY_COUNT, 1);
        AnalyticsMNG.Instance.DesignAdvertisementIncentivedComplete(AdvertisementRewards.Energy);
    }
}
