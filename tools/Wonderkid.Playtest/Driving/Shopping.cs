namespace Wonderkid.Playtest.Driving;

/// <summary>Buys things by pointer, as a player would.</summary>
static class Shopping
{
    /// <summary>Longer than the shop ignores its tabs and rows after a click.</summary>
    const float Breath = 0.8f;

    /// <summary>Coins that a sensible player keeps back for energy.</summary>
    public const int Reserve = 200;

    /// <summary>More videos than any hire takes.</summary>
    const int MostVideosForAnItem = 8;

    static PlayerMNG Player => PlayerMNG.Instance;

    /// <summary>The weakest first.</summary>
    static readonly string[] XPBoosters = ["BoosterXPx1", "BoosterXPx2", "BoosterXPx4"];

    static readonly Dictionary<ComprableItemLuxury.LuxuryType, string> LuxuryShelves = new()
    {
        [ComprableItemLuxury.LuxuryType.GADGET] = "Button_Objects",
        [ComprableItemLuxury.LuxuryType.VEHICLE] = "Button_Vehicles",
        [ComprableItemLuxury.LuxuryType.PROPERTY] = "Button_Properties",
        [ComprableItemLuxury.LuxuryType.GYM] = "Button_Gym",
    };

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

        /// <summary>From the home page and back: replaces the boots, the trainer and the agent that he lacks, with gems if he has them, and tops up energy.</summary>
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
            game.BuyLuxury();
            game.BuyXPBooster();
        }

        /// <summary>With no XP booster on, buys the strongest that costs no more than a third of what he can spare.</summary>
        public void BuyXPBooster()
        {
            if (Player.XPBoosterEquipped is not null || Player.Level >= VTValues.MAX_PLAYER_LEVEL)
                return;
            var pick = XPBoosters
                .Select(id => ShopMNG.Instance.dComprableBebidas[id])
                .LastOrDefault(booster => booster.IsCoinPriced && 3 * booster.Price + Reserve <= Player.Coins);
            if (pick is null)
                return;
            game.ClearTheWay();
            game.OpenShopTab("Tab_Drinks");
            game.ClickInRow(pick.Name);
            game.Click("Button_Home");
            game.Run(Breath);
        }

        /// <summary>
        /// Buys, or repairs, the luxury that does most for his coach, team-mates, fans and energy for its price, if he
        /// can spare the coins. It comes before the XP boosters, which get what is left.
        /// </summary>
        public void BuyLuxury()
        {
            var pick = ShopMNG
                .Instance.dComprableLujo.Values.Where(item => item.DurRest == 0 && !item.NeedGems)
                .Where(item => LuxuryCost(item) + Reserve <= Player.Coins)
                .MaxBy(item =>
                    (float)(item.CoachBonus + item.TeamBonus + item.FansBonus + item.Energy) / LuxuryCost(item)
                );
            if (pick is null)
                return;
            game.ClearTheWay();
            game.OpenShopTab("Tab_Luxury");
            game.Click(LuxuryShelves[pick.Category]);
            game.Run(Breath);
            var buy = $"{pick.Name}/Base/Container_Buttons/Button_Buy";
            if (!game.Sees(buy))
            {
                game.Click(pick.Name);
                game.Run(Breath);
            }
            game.Click(buy);
            game.Run(Breath);
            game.Click("Button_Home");
            game.Run(Breath);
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

        /// <summary>Sends away an offer or a message that has just come up over the home page.</summary>
        public void ClearTheWay() =>
            game.ClickThrough(
                () => game.IsHome && !game.HasMessage && !game.HasGuide && !game.HasReward,
                "the home page",
                "Button_Home"
            );

        /// <param name="choices">The best first.</param>
        void Replace(string homeButton, IEnumerable<ComprableItem> choices)
        {
            var pick = choices.FirstOrDefault(item =>
                item.DurRest > 0
                || (item.IsCoinPriced && item.Price + Reserve <= Player.Coins)
                || (game.IsKeen && item is { NeedGems: true, IsInApp: false } && PaysInVideos(item))
                || (game.IsKeen && item is { NeedGems: true, IsInApp: false } && item.Price <= Player.Gems)
            );
            if (pick is null)
                return;
            game.ClearTheWay();
            game.Click(homeButton);
            game.Run(Breath);
            if (game.HasGuide)
                game.FollowGuide();
            if (pick.DurRest > 0)
                game.ClickInRow(pick.Name, "Button_Equip");
            else
                for (var videos = 0; videos < MostVideosForAnItem && pick.DurRest == 0; videos++)
                {
                    game.ClickInRow(pick.Name);
                    game.RunUntil(() => !AdsManager.Instance.IsVideoPlaying, awaited: "the end of the video");
                    if (!PaysInVideos(pick))
                        break;
                }
            game.Click("Button_Home");
            game.Run(Breath);
        }
    }

    /// <summary>The trainers and agents that gems stand for are hired with a few videos.</summary>
    static bool PaysInVideos(ComprableItem item) =>
        item is ComprableItemPersonalTrainer or ComprableItemPersonalAgent && item.NeedGems;

    static int LuxuryCost(ComprableItemLuxury item) =>
        Math.Max(1, LujoMNG.Instance.ownedLuxury.Contains(item) ? item.ReparationCost : item.Price);

    static IEnumerable<ComprableItemWearable> BootsOnSale() =>
        Shelves
            .GetSortedShopItems()
            .Where(boots => boots.DurRest > 0 || (!boots.IsLimited && boots.UnlockLevel <= Player.Level));
}
