/*
 * Checks how energy comes back with time and how unlimited energy runs out, with the game open and
 * closed. Time moves in two ways: install.Pass between two runs stands for a closed game, and
 * SkipTime moves it on within a run. A short Run after SkipTime lets the game act on the new time
 * before the pieces are read. The expected numbers rest on a full store of 20 pieces and a usual
 * period of 30 minutes that returns 4.
 */
namespace Wonderkid.Game.Tests.Player;

public class EnergyTests
{
    [Fact]
    public void Whole_periods_are_credited_for_the_time_that_the_game_was_closed()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer();
            PlayerMNG.Instance.AddEnergyPieces(-12);
        });
        install.Pass(TimeSpan.FromMinutes(75));
        install.Run(game =>
        {
            game.EnterCareer();
            OpenMenu();
            var (player, refill) = (PlayerMNG.Instance, EnergyOverTimeMNG.Instance);
            game.Run(1.1f);
            // 20 - 12 leaves 8. In 75 minutes two whole periods of 30 end, which gives 8 + 2 * 4 =
            // 16, and the odd 15 minutes count towards the next one.
            Assert.Equal(16, player.EnergyPieces);
            Assert.InRange(refill.RemainingSeconds, 14 * 60, 15 * 60);

            game.SkipTime(TimeSpan.FromHours(3));
            game.Run(1.1f);
            // Three hours would bring 24 pieces, but the store stops at 20 and the recovery ends.
            Assert.Equal((20, false), (player.EnergyPieces, refill.Recovering()));
        });
    }

    [Fact]
    public void Time_at_full_energy_after_a_refill_counts_towards_the_next_drop_across_a_restart()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer();
            OpenMenu();
            PlayerMNG.Instance.AddEnergyPieces(-4);
            game.SkipTime(TimeSpan.FromMinutes(30));
            game.Run(1.1f);
            Assert.Equal(20, PlayerMNG.Instance.EnergyPieces);
        });
        install.Pass(TimeSpan.FromMinutes(100));
        install.Run(game =>
        {
            game.EnterCareer();
            OpenMenu();
            // Spends eight pieces, two periods' worth, only after the time has passed, so the time
            // credited is time spent at full energy.
            PlayerMNG.Instance.AddEnergyPieces(-8);
            game.Run(1.1f);
            // Three periods have ended since the refill: the pieces are back, and the last ten minutes are kept.
            Assert.Equal(20, PlayerMNG.Instance.EnergyPieces);
        });
    }

    [Fact]
    public void A_home_shortens_the_period_and_the_header_counts_it_down() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            OpenMenu();
            var timers = Scenes.Active.Root.Add(new EnergyTimersView());
            // The home is given before the pieces are spent, so the countdown starts with the
            // shorter period of 25 minutes.
            LujoMNG.Instance.RegalarItem("Chalet03");
            PlayerMNG.Instance.AddEnergyPieces(-8);
            game.Run(1.5f);
            // The prefix accepts 24:50 to 24:59, which leaves room for the seconds already run.
            Assert.StartsWith("00:24:5", timers.RecoveryTime.Text);

            game.SkipTime(TimeSpan.FromMinutes(25));
            game.Run(1.1f);
            // 20 - 8 + 4 = 16 after 25 minutes, when the usual period would still have five to go.
            Assert.Equal(16, PlayerMNG.Instance.EnergyPieces);
        });

    [Fact]
    public void Unlimited_energy_is_never_spent_lasts_a_day_at_most_and_runs_on_while_closed()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer();
            PlayerMNG.Instance.AddEnergyPieces(-15);
            DrinksManager.Instance.RewardInfiniteEnergy(30);
            DrinksManager.Instance.PurchaseItem("Energy24");
            PlayerMNG.Instance.AddEnergyPieces(-4);
            Assert.Equal((20, 50), (PlayerMNG.Instance.EnergyPieces, PlayerMNG.Instance.Gems));
            // The 30 minutes already granted add nothing beyond one day from now.
            Assert.Equal(Clock.UtcNow.AddDays(1), DrinksManager.Instance.EnergyBuffEnd);
        });
        install.Pass(TimeSpan.FromHours(23));
        install.Run(game =>
        {
            game.EnterCareer();
            Assert.True(DrinksManager.Instance.EnergyBuffActive);

            game.SkipTime(TimeSpan.FromHours(1));
            game.Run(1.1f);
            // The 23 hours closed and this one complete the day, so spending counts again: 20 - 4
            // = 16.
            PlayerMNG.Instance.AddEnergyPieces(-4);
            Assert.Equal(16, PlayerMNG.Instance.EnergyPieces);
        });
    }

    static void OpenMenu()
    {
        if (!Scenes.IsLoaded(VTGameManager.MainMenuScene))
            Scenes.LoadNow(VTGameManager.MainMenuScene);
    }
}
