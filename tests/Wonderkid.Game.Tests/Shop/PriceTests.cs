/*
 * Checks how shop prices climb with each purchase, when they fall back and which boots become
 * unlocked. The tests use the ShopMNG singleton of a running game, except the last, which works on
 * a single Comprable. Daily limits hang on the server's time, so tests that depend on them call
 * AskTheTime before they read a price or a cap.
 */
namespace Wonderkid.Game.Tests.Shop;

public class PriceTests
{
    [Fact]
    public void Single_energy_climbs_its_ladder_to_the_cap_until_the_next_day_on_the_server()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer();
            var player = PlayerMNG.Instance;
            player.AddCoins(5000);
            AskTheTime(game);
            List<int> paid = [];
            // Buys until the shop itself says that the cap is reached, so the list shows both the
            // prices and their number: five purchases, 1200 coins in all, well within the 5000
            // given above.
            while (!ShopMNG.Instance.ReachedMaxPurchases("EnergyOne"))
            {
                var before = player.Coins;
                DrinksManager.Instance.PurchaseItem("EnergyOne");
                paid.Add(before - player.Coins);
            }
            Assert.Equal([100, 150, 200, 300, 450], paid);
            // Asking again on the same day must not open the shop anew.
            AskTheTime(game);
            Assert.True(ShopMNG.Instance.ReachedMaxPurchases("EnergyOne"));
        });
        install.Pass(TimeSpan.FromDays(1));
        install.Run(game =>
        {
            game.EnterCareer();
            var shop = ShopMNG.Instance;
            // A day has passed, but the cap holds until the server has answered; only then does
            // the price return to 100.
            Assert.True(shop.ReachedMaxPurchases("EnergyOne"));
            AskTheTime(game);
            Assert.Equal(
                (false, 100),
                (shop.ReachedMaxPurchases("EnergyOne"), shop.dComprableEnergy["EnergyOne"].Price)
            );
        });
    }

    [Fact]
    public void Limited_boots_unlock_once_when_every_threshold_is_met() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (shop, data) = (ShopMNG.Instance, DataManager.Instance);
            PlayerMNG.Instance.setLevel(6);
            (data.ClubCareerStats.Goals, data.ClubCareerStats.Starman, data.NationCareerStats.Starman) = (9, 3, 2);

            shop.UpdateUnlockedProductsData(forceSave: false);
            // The second update, two days later, must neither unlock the same pair again nor list
            // it twice. By then TutoBoots1 is still open and the epic pair is not.
            game.SkipTime(TimeSpan.FromHours(49));
            shop.UpdateUnlockedProductsData(forceSave: false);

            Assert.Equal(
                [("TutoBoots1", true), ("Boots_Epic_01_L6", false)],
                shop.GetUnlockedItems().Select(item => (item.ItemId, item.IsOpen))
            );
        });

    [Fact]
    public void A_second_career_or_a_damaged_file_starts_with_table_prices_and_no_unlocked_boots()
    {
        const string Epic = "Boots_Epic_01_L6";
        using var install = new Install();
        var (first, coins) = (0, 0);
        install.Run(game =>
        {
            first = game.EnterNewCareer();
            var (shop, data) = (ShopMNG.Instance, DataManager.Instance);
            PlayerMNG.Instance.AddCoins(5000);
            DrinksManager.Instance.PurchaseItem("EnergyOne");
            PlayerMNG.Instance.setLevel(6);
            (data.ClubCareerStats.Goals, data.ClubCareerStats.Starman, data.NationCareerStats.Starman) = (9, 3, 2);
            shop.UpdateUnlockedProductsData(forceSave: true);
            // One purchase has moved the energy from 100 to 150, and the boots are unlocked, so
            // both have something to lose in the new career.
            Assert.Equal((150, true), (shop.dComprableEnergy["EnergyOne"].Price, shop.IsUnlockableItem(Epic)));
            coins = PlayerMNG.Instance.Coins;

            // The game keeps running and the shop object is the same one, so entering a career has
            // to reset what the last one left in it.
            game.EnterNewCareer("Kim Vale");
            Assert.Equal((100, false), (shop.dComprableEnergy["EnergyOne"].Price, shop.IsUnlockableItem(Epic)));
        });
        // Both files of the first career are cut off in the middle of their JSON. The shop must
        // fall back to its table, while the coins, which are saved elsewhere, stay.
        foreach (var file in new[] { "Shop_Purchases.txt", "Shop_Items.txt" })
            File.WriteAllText(install.PathOf($"{first}/{file}"), "{\"LastPurchaseDate\":");
        install.Run(game =>
        {
            game.EnterCareer(first);
            var shop = ShopMNG.Instance;
            Assert.Equal((100, false), (shop.dComprableEnergy["EnergyOne"].Price, shop.IsUnlockableItem(Epic)));
            Assert.Equal(coins, PlayerMNG.Instance.Coins);
        });
    }

    [Fact]
    public void A_capped_item_with_a_fraction_starts_at_its_rounded_price_and_climbs_from_its_exact_one()
    {
        // With 12.5 in the table, the first price is 1200, from 12 hundreds, but the climb counts
        // from the exact 12.5: 1250, then 2500.
        var item = new Comprable("Cap", 12.5f) { MaxPurchases = 3 };
        ShopMNG.ScaleTablePrice(item);
        List<int> prices = [item.Price];
        for (var bought = 0; bought < 2; bought++)
        {
            // The price is raised while the count still leaves this purchase out; the expected
            // prices belong to this order.
            item.UpdateIncreasingPrice();
            prices.Add(item.Price);
            item.IncrementCurrentPurchases();
        }
        Assert.Equal([1200, 1250, 2500], prices);
    }

    /// <summary>
    /// Waits until the server has answered. Only a callback with true ends the wait, so a lost
    /// connection fails the test here and not at some later price.
    /// </summary>
    static void AskTheTime(Driver game)
    {
        game.Run(2);
        var answered = false;
        ShopMNG.Instance.CheckForPlayfabConnection(connected => answered = connected);
        game.RunUntil(() => answered);
    }
}
