/*
 * Checks what shop rows, staff dialogs and the home page show against the figures behind them.
 * Some tests open the real screens through the Driver, others build a single row such as
 * ShopBootsConfigurer and search its widgets. Widgets are found by name and path, so renaming one
 * in the interface breaks these tests even if the screen looks the same.
 */
namespace Wonderkid.Game.Tests.Shop;

public sealed class ShopRowLookTests
{
    [Fact]
    public void The_energy_pop_up_names_its_drinks_at_a_readable_size_in_every_language() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // Adds the negative of what he has, which leaves the player with no energy pieces when
            // the pop-up opens.
            PlayerMNG.Instance.AddEnergyPieces(-PlayerMNG.Instance.EnergyPieces);
            // Several languages may share one set of texts, and each set is tried once.
            foreach (var texts in GameLanguage.All.Select(language => language.Texts).Distinct())
            {
                Localization.Language = texts;
                EnergyPurchaseGUI.ShowEnergyPurchasePanel();
                game.Run(1);
                // Label_Title is a name that other widgets may bear too, so the path narrows the
                // search to the table of this pop-up.
                var names = game.All("Label_Title")
                    .OfType<Label>()
                    .Where(label => label.Path.Contains("Panel_Energy_Purchase") && label.Path.Contains("/Table/"));
                Assert.Equal(3, names.Count());
                Assert.All(
                    names,
                    name => Assert.True(!name.Overflows && name.FontSize >= Theme.Small.Size, $"{texts}: {name.Text}")
                );
                // Closed before the next round, so that the count of three does not take in the
                // rows of the language before.
                EnergyPurchaseGUI.Instance!.OnButtonClose();
                game.Run(1);
            }
        });

    [Theory]
    [InlineData("TrainAmateur", 1)]
    [InlineData("TrainPro", 2)]
    [InlineData("TrainExp", 3)]
    [InlineData("AgentExp", 3)]
    public void A_trainer_or_an_agent_has_as_many_stars_on_the_home_page_as_in_the_shop(string id, int stars) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // Agents and trainers are hired through different managers and shown on different
            // buttons; the start of the id decides which.
            var isAgent = id.StartsWith("Agent", StringComparison.Ordinal);
            if (isAgent)
                AgentePersonalMNG.Instance.ComprarAgente(id);
            else
                EntrenadorPersonalMNG.Instance.ComprarEntrenador(id);
            game.Run(1);
            // The same number is read in three places: on the home page's button, in the shop's
            // prize and, further down, in the row of the small staff shop.
            Assert.Equal(stars, ((Stars)game.Await($"{(isAgent ? "Button_Agent" : "Button_Trainer")}/Stars")).Value);
            Assert.Equal(stars, Prize.OfItem(ShopMNG.Instance.dAllComprableItems[id])!.Stars);
            Menu_Production_LS.Instance.UIRoot.Add(isAgent ? StaffMiniShop.Agents() : StaffMiniShop.Trainers());
            game.Run(0.5f);
            Assert.Equal(stars, ((Stars)game.Await($"{id}/Base/Container_Item/Stars")).Value);
        });

    /// <summary>
    /// A pair's total in the shop adds up the figures on its four bars: "+8" for one point in each skill, which the
    /// bars show as "+2". Once it added the points and read "+4".
    /// </summary>
    [Theory]
    [InlineData("Boots_Common_01_L0", "+8")]
    [InlineData("Boots_Common_01_L1", "+32")]
    public void A_pairs_total_in_the_shop_adds_up_its_bars(string id, string total) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var row = new ShopBootsConfigurer(ShopMNG.Instance.dComprableItems[id]);
            // The labels named Label_Num hold the figures of the bars, each with a plus sign in
            // front, which [1..] cuts off before they are added: four times +2 gives the +8 of the
            // first pair.
            string[] bars =
            [
                .. row.Descendants()
                    .OfType<Label>()
                    .Where(label => label.Name == "Label_Num")
                    .Select(label => label.Text),
            ];
            Assert.Equal(total, ((Label)row.FindBelow("Label_Total")!).Text);
            Assert.Equal(int.Parse(total[1..]), bars.Sum(bar => int.Parse(bar[1..])));
        });

    /// <summary>The dialogs that hire staff, opened from the earnings after a match, lay their rows out whole.</summary>
    [Theory]
    [InlineData("Button_Agent")]
    [InlineData("Button_Trainer")]
    public void The_staff_dialogs_give_each_perk_its_whole_height(string opener) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.GoToMap();
            game.AnswerMessages();
            game.GoToMatch();
            // The earnings come only after a match, so a whole one is played first.
            game.PlayToTheWhistle(new SensiblePlayer(game, 0, 1), "full time");
            game.ClickThrough(
                () => Scenes.Find<EarningsPanel>() is not null,
                "the earnings",
                "Button_Add",
                "Button_Continue"
            );
            game.Run(8);
            game.Click(opener);
            game.Run(1);
            // Takes the first sprite in each row whose name starts with Base_ as the icon of its
            // perk.
            var perks =
                from row in Stage.Visible.OfType<Row>()
                where row.Name.StartsWith("Base_", StringComparison.Ordinal)
                from icon in row.ChildWidgets.OfType<Sprite>().Take(1)
                select (row, icon);
            // Without this a query that finds no rows would pass, as the check on all of them
            // holds for an empty list.
            Assert.True(perks.Count() >= 6);
            // Inflating the row by one leaves room for rounding in the layout; an icon that sticks
            // out further means that the row was squeezed.
            Assert.All(
                perks,
                perk => Assert.True(perk.row.Bounds.Inflate(1).Contains(perk.icon.Bounds), perk.row.Path)
            );
        });

    [Fact]
    public void An_energy_row_shows_what_it_charges_while_he_is_guided_too() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // Puts the player at the tutorial's step about energy, where the row must still show
            // the price that the shop charges.
            TutorialManager.Instance.SetTutorialProgress(TutorialManager.TutorialSteps.TrainingAndEnergy, 0, false);
            foreach (var id in (string[])["EnergyOne", "EnergyFull"])
            {
                var row = new ShopEnergyConfigurer(id, ShopGUI.Instance);
                var price = (PriceButton)row.FindBelow("Button_Buy")!;
                Assert.Equal(ShopMNG.Instance.dComprableEnergy[id].Price, price.Price);
            }
        });
}
