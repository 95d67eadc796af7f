/*
 * Checks what a player can own or hire: boots, staff, luxury, sponsors and cans. Each test enters
 * a new career, buys or receives things through the managers, uses up fixtures with their
 * RestarJornada methods or reviews sponsors at given match counts, and compares the state with
 * exact numbers. Where prices matter, the purse is set or topped up first, so the coins left over
 * show what was charged.
 */
namespace Wonderkid.Game.Tests.Player;

public class PossessionTests
{
    [Fact]
    public void Boots_add_to_the_skills_until_they_break_and_a_lent_pair_is_taken_back() =>
        Install.RunOnce(game =>
        {
            var id = game.EnterNewCareer();
            var (boots, skills) = (ItemsMNG.Instance, HabilidadesMNG.Instance);
            boots.RestarJornadaItems();
            Assert.Equal((1, false), (skills.GetPower(), boots.BootsExpired()));
            // The pair that a new career starts with lasts two fixtures: its power of 1 is still
            // there after the first and gone after the second.
            boots.RestarJornadaItems();
            // The tuple is evaluated from left to right, and BootsExpired answers true only the
            // first time. Asking uses up the notice, so a second caller would miss it.
            Assert.Equal(
                (0, 0, true, false),
                (skills.GetPower(), skills.promedio, boots.BootsExpired(), boots.BootsExpired())
            );

            boots.RegaloItem(ItemsMNG.StarterBoots, 1);
            Assert.Equal(ItemsMNG.StarterBoots, boots.BotasUsingSlot);
            // The gift has one fixture left, yet entering the career again takes the starter pair
            // off and sets its remaining duration to zero.
            game.EnterCareer(id);
            Assert.Equal(("", 0), (boots.BotasUsingSlot, boots.dItems[ItemsMNG.StarterBoots].DurRest));
        });

    [Fact]
    public void Boots_are_paid_for_in_their_own_currency_and_only_a_better_gift_is_put_on() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (boots, player) = (ItemsMNG.Instance, PlayerMNG.Instance);
            player.AddCoins(900);

            boots.ComprarItems("Boots_Common_01_L1");
            boots.ComprarItems("Boots_Special_02_L2");
            // The totals include what a new career begins with, so a change to the starting coins
            // or gems also changes these numbers.
            Assert.Equal((600, 0), (player.Coins, player.Gems));

            // Boots_Epic_02_L2 does not displace the Boots_Special_02_L2 pair being worn, while
            // the L3 pair given next does and brings its duration of 15.
            boots.RegaloItemPack("Boots_Epic_02_L2");
            Assert.Equal("Boots_Special_02_L2", boots.BotasUsingSlot);
            boots.RegaloItemPack("Boots_Epic_02_L3", isRewardEvent: true);
            Assert.Equal(("Boots_Epic_02_L3", 15), (boots.BotasUsingSlot, boots.GetCurrentEquipedBoots()!.DurRest));
        });

    [Fact]
    public void Staff_are_hired_by_rank_and_leave_with_their_last_fixture() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (trainer, agent, skills) = (
                EntrenadorPersonalMNG.Instance,
                AgentePersonalMNG.Instance,
                HabilidadesMNG.Instance
            );
            trainer.RegalarEntrenador("TrainAmateur");
            trainer.RegalarEntrenador("TrainExp", fixtures: 1);
            trainer.RegalarEntrenador("TrainPro");
            agent.RegalarAgente("AgentPro", fixtures: 1);
            // Rank decides, not order: TrainExp replaces the trainer before it and is not replaced
            // by the TrainPro that follows.
            Assert.Equal(
                ("TrainExp", 7, 4),
                (trainer.CurrentTrainer, skills.EntrenamientosMax, trainer.getEnergyRecoveryPieces())
            );
            Assert.Equal(130, agent.GetCurrentBonusSalary());

            trainer.RestarJornada();
            agent.RestarJornada();
            skills.ResetEntrenamientosMax();

            // The one fixture of TrainExp is used up and the post falls vacant. TrainPro keeps its
            // 20 fixtures but does not step in by itself. The training limit is read after its
            // reset and is back from 7 to 4.
            Assert.Equal(
                (false, 4, 20),
                (trainer.hasTrainer(), skills.EntrenamientosMax, trainer.dTrainer["TrainPro"].DurRest)
            );
            Assert.Equal((false, 0), (agent.hasAgente(), agent.GetCurrentBonusSalary()));
        });

    [Fact]
    public void Luxury_lifts_a_relation_past_its_base_until_it_wears_out_and_is_then_repaired() =>
        Install.RunOnce(game =>
        {
            var id = game.EnterNewCareer();
            var (luxury, relations, player) = (LujoMNG.Instance, RelacionesMNG.Instance, PlayerMNG.Instance);
            Assert.False(luxury.ComprarItem("Harley"));
            // Brings the purse to exactly 4000, whatever the career started with. The Harley then
            // costs 2500 and leaves 1500.
            player.AddCoins(4000 - player.Coins);
            Assert.True(luxury.ComprarItem("Harley"));
            Assert.False(luxury.ComprarItem("Harley"));
            relations.IncrementarRelacion(RelacionesMNG.FANS, 40);
            Assert.Equal((1500, 78, "Harley"), (player.Coins, relations.getFansValue(), luxury.ItemVehicle));

            // Wears the Harley out completely. The bonus of 3 goes with it, so the fans fall from
            // 78 to 75.
            while (luxury.getSumaLujoComprados() > 0)
                luxury.RestarJornada();
            game.EnterCareer(id);
            Assert.Equal((75, 1500), (relations.getFansValue(), luxury.GetRepairAllCost()));

            // Buying a worn-out item that is already owned repairs it: this takes the repair cost
            // of 1500 instead of the full price, and the fans return to 78.
            Assert.True(luxury.ComprarItem("Harley"));
            Assert.Equal((0, 78, false), (player.Coins, relations.getFansValue(), luxury.HasVehicle));
        });

    [Fact]
    public void Sponsors_sign_every_ten_matches_at_most_and_leave_with_the_fans() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (sponsors, relations) = (PatrocinadoresMNG.Instance, RelacionesMNG.Instance);
            Assert.Equal(0, Sponsors.Review(afterMatches: 10));

            PlayerMNG.Instance.setLevel(4);
            // Review changes state, so ToList runs each one just once and in order. The review at
            // 10 counts as the last check: 19 is too early, 20 and 30 each sign one, and 40 is due
            // but signs nobody.
            Assert.Equal([0, 1, 0, 1, 0], new[] { 19, 20, 29, 30, 40 }.Select(Sponsors.Review).ToList());
            Assert.Equal((100, 50), (sponsors.getTotalBonus(), relations.getPatrocinadores()));

            relations.IncrementarRelacion(RelacionesMNG.FANS, -45);
            sponsors.ResetLastJornadaCambioEquipoSponsorCheck();
            // Losing sponsors does not wait ten matches each time: one leaves at 50 and the other
            // at 51, so 52 finds none to remove.
            Assert.Equal([0, -1, -1, 0], new[] { 49, 50, 51, 52 }.Select(Sponsors.Review).ToList());
            Assert.Equal(0, relations.getPatrocinadores());
        });

    [Fact]
    public void Cans_are_bought_singly_or_by_the_pack_and_refunded() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (cans, player) = (BebidasMNG.Instance, PlayerMNG.Instance);
            player.AddCoins(1700 - player.Coins);

            foreach (var id in new[] { "LightningPack", "EngMax", "EngMax" })
                cans.ComprarBebida(id);
            // Two of the five cans are the single EngMax ones, so the pack counts as three.
            Assert.Equal((0, 5), (player.Coins, cans.TotalBought));

            cans.RefundDrinks();
            // The refund pays 2200 although 1700 was spent, so it does not simply return the price
            // paid.
            Assert.Equal((2200, 0), (player.Coins, cans.getTotalBebidas()));
        });
}
