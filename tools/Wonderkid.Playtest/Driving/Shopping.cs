namespace Wonderkid.Playtest.Driving;

/// <summary>Buys things by pointer, as a player would.</summary>
static class Shopping
{
    /// <summary>Longer than the shop ignores its tabs and rows after a click.</summary>
    const float Breath = 0.8f;

    /// <summary>Coins that a sensible player keeps back for energy.</summary>
    const int Reserve = 200;

    static PlayerMNG Player => PlayerMNG.Instance;

    extension(Driver game)
    {
        /// <summary>From any page of the menu.</summary>
        public void OpenShopTab(string tab)
        {
            game.Click("Button_Shop");
            game.Run(Breath);
            game.Click(tab);
            game.Run(Breath);
        }

        public void ClickInRow(string item, string button = "Button_Buy")
        {
            game.Click($"{item}/Base/Container_Buttons/{button}");
            game.Run(Breath);
        }

        public void WatchVideos(string item, int count)
        {
            for (var i = 0; i < count; i++)
            {
                game.ClickInRow(item);
                game.RunUntil(() => !AdsManager.Instance.IsVideoPlaying);
                game.Run(Breath);
            }
        }

        /// <summary>From the home page and back: replaces the boots, the trainer and the agent that he lacks, and tops up energy.</summary>
        public void SpendSensibly()
        {
            game.RefillEnergy();
            var shop = ShopMNG.Instance;
            if (ItemsMNG.Instance.GetCurrentEquipedBoots() is null)
                game.Replace("Button_Boots", BootsOnSale().OrderByDescending(boots => boots.GetTotalSkills()));
            if (!EntrenadorPersonalMNG.Instance.hasTrainer())
                game.Replace("Button_Trainer", shop.dComprableEntrenador.Values.Reverse());
            if (!AgentePersonalMNG.Instance.hasAgente())
                game.Replace("Button_Agent", shop.dComprableAgente.Values.Reverse());
        }

        /// <summary>Gets enough energy for a match: with coins if he has them, else with videos.</summary>
        public void RefillEnergy()
        {
            if (Player.EnergyPieces >= PlayerMNG.EnergyToPlay)
                return;
            if (EnergyPurchaseGUI.Instance is null)
                game.Click(Scenes.Require<ContainerHUDGUI>().View.Energy);
            var shop = ShopMNG.Instance;
            game.Await("Panel_Energy_Purchase");
            string[] refills = ["EnergyFull", "EnergyOne"];
            if (refills.FirstOrDefault(id => shop.CanAfford(id) && !shop.ReachedMaxPurchases(id)) is { } refill)
                game.ClickInRow(refill);
            while (EnergyPurchaseGUI.Instance is not null)
                game.WatchVideos("Energy24", 1);
        }

        /// <param name="choices">The best first.</param>
        void Replace(string homeButton, IEnumerable<ComprableItem> choices)
        {
            var pick = choices.FirstOrDefault(item =>
                item.DurRest > 0 || (item.IsCoinPriced && item.Price + Reserve <= Player.Coins)
            );
            if (pick is null)
                return;
            game.Click(homeButton);
            game.Run(Breath);
            if (game.HasGuide)
                game.FollowGuide();
            game.ClickInRow(pick.Name, pick.DurRest > 0 ? "Button_Equip" : "Button_Buy");
            game.Click("Button_Home");
            game.Run(Breath);
        }
    }

    static IEnumerable<ComprableItemWearable> BootsOnSale() =>
        Shelves
            .GetSortedShopItems()
            .Where(boots => boots.DurRest > 0 || (!boots.IsLimited && boots.UnlockLevel <= Player.Level));
}
