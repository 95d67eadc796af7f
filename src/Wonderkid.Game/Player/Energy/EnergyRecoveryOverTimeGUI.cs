namespace Wonderkid.Game.Player.Energy;

/// <summary>Shows the time left of unlimited energy, or else the time to the next refill.</summary>
public sealed class EnergyRecoveryOverTimeGUI : Screen<EnergyTimersView>
{
    public static string Countdown(int seconds) => $"{seconds / 3600:00}:{seconds % 3600 / 60:00}:{seconds % 60:00}";

    protected override void Update()
    {
        var (player, refill, drinks) = (PlayerMNG.Instance, EnergyOverTimeMNG.Instance, DrinksManager.Instance);
        var shown = player.PlayerStatsLoaded && refill.DataLoaded && !TutorialManager.Instance.PlayingTutorial;
        View.Unlimited.Active = shown && drinks.EnergyBuffActive;
        // Until the refill counts (it waits for the guide to end), there is no time to show.
        View.Recovery.Active = shown && !drinks.EnergyBuffActive && !player.HasMaxEnergy() && refill.Recovering();
        if (View.Unlimited.Active)
            View.UnlimitedTime.Text = Countdown(drinks.RemainingBuffDuration);
        if (View.Recovery.Active)
            View.RecoveryTime.Text = Countdown(refill.RemainingSeconds);
    }
}
