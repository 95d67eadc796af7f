/*
 * Walks through the shop in a new career and pictures its tabs, its overlays and the try-out of an
 * item. ShowTabs empties the gems on its way and does not give them back, so ShowOverlays and the
 * try-out run without them. The try-out comes last because it leaves the shop for play.
 */
namespace Wonderkid.Playtest.Tour.Menu;

sealed class ShopTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        RewardCode.SaveRewardCode("Coins,1500;Xpbooster,BoosterXPx1;Trainer,TrainAmateur");
        EntrenadorPersonalMNG.Instance.RestarJornada();
        ShowTabs();
        ShowOverlays();
        Game.OpenShopTab("Tab_Resources");
        Game.Click("Button_TryIt");
        Game.RunUntil(() => SensiblePlayer.HasChance);
        Page("TryOut", settle: 2);
    }

    void ShowTabs()
    {
        Game.OpenShopTab("Tab_Drinks");
        Page("Drinks");
        Game.Click("Button_BigCrate");
        Page("Crate", settle: 1);
        Game.Click("Button_Close");
        Game.Run(0.5f);
        Game.TurnWheel(Vector2.Zero, -40);
        Page("Energy");
        Game.OpenShopTab("Tab_Resources");
        Page("Resources");
        Game.Click("Tab_Boots");
        Game.TurnWheel(Vector2.Zero, -40);
        Page("LockedBoots");
        Game.Click("Tab_Agent");
        Page("Agents");
        Game.ClickInRow("AgentPro");
        Page("NotEnough");
        Game.Click("Button_Buy_Gems");
        Page("Coins");
        Game.Click("Container_Coupon");
        Page("GiftCode", settle: 1.2f);
        Game.Click("Button_Close");
        Game.OpenShopTab("Tab_Resources");
        // Adding the negative of the balance leaves exactly zero gems, so the boots clicked next
        // cannot be paid for, whatever a new career starts with.
        PlayerMNG.Instance.AddGems(-PlayerMNG.Instance.Gems);
        Game.ClickInRow("Boots_Special_02_L1");
        Page("NotEnoughGems");
        Game.Click("Button_Buy_Gems");
        Page("Gems");
        // The day's handful of gems taken, its row waits for tomorrow.
        ShopMNG.Instance.UpdatePurchasedItems("80Gems");
        // Going by another tab makes the gems' tab open anew after the purchase was recorded.
        Game.OpenShopTab("Tab_Luxury");
        Game.OpenShopTab("Tab_Coins");
        Page("GemsUsedUp");
        Game.OpenShopTab("Tab_Luxury");
        Page("Luxury");
    }

    void ShowOverlays()
    {
        EnergyPurchaseGUI.ShowEnergyPurchasePanel();
        Page("EnergyFull");
        Game.Click("Button_Close");
        // Some energy must be gone before the panel opens again, or it would show the full state a
        // second time.
        PlayerMNG.Instance.AddEnergyPieces(-18);
        EnergyPurchaseGUI.ShowEnergyPurchasePanel();
        Page("EnergyRefill");
        var coins = PlayerMNG.Instance.Coins;
        // With no coins left, the click on the energy row leads to the offer of more. The amount
        // is kept in a local and paid back below, so the later pages show the usual balance.
        PlayerMNG.Instance.AddCoins(-coins);
        Game.ClickInRow("EnergyOne");
        Game.Click("Button_Buy_Gems");
        Page("PopUpCoins", settle: 1);
        Game.Click("Button_Back");
        Game.Click("Button_Close");
        PlayerMNG.Instance.AddCoins(coins);
        ShopPopUpGUI.OpenResources();
        Page("PopUp");
        Game.Click("Button_Back");
        Menu_Production_LS.Instance.UIRoot.Add(StaffMiniShop.Trainers());
        Page("MiniShop");
        Game.Click("Button_Close");
    }
}
