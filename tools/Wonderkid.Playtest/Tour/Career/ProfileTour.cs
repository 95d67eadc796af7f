/*
 * Shows a player's own profile, the shop that dresses him and another player's profile. Two
 * careers are entered: only the id of the first is kept here, while the second is granted coins,
 * luxuries and clothes by a reward code, so that its pages have something to show.
 */
namespace Wonderkid.Playtest.Tour.Career;

sealed class ProfileTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer("Kenji Mori", nation: 97);
        Game.Run(25);
        // Read before the second career is entered, because the last page opens this player's
        // profile from it.
        var other = PlayFabManager.Instance.m_playFabId;
        Game.EnterNewCareer();
        RewardCode.SaveRewardCode("Coins,4000;Luxury,Phone;Luxury,Billar;Appearance,Gorra01;Appearance,Tattoo_04");
        LujoMNG.Instance.DecreaseDuration("Phone", 60);
        Game.FillTrophyCabinet();
        Game.OpenMenu();

        Game.Click("Button_User");
        Page("Own", settle: 2);
        Game.Click("OutfitSoccer");
        Page("OwnInKit");
        Game.Click("Button_Next_Num");
        Page("Trophies");
        Game.Drag(new(0, -700), new(0, 500));
        Page("OwnBelow", settle: 1.5f);
        Game.Click("Button_ShopCustomize");
        Page("Hair", settle: 1.5f);
        foreach (
            var (tab, item) in new[]
            {
                ("Body", "Tattoo_04"),
                ("Dorsal", "7"),
                ("Tshirt", "Chaqueta01"),
                ("Accesories", "Gorra01"),
            }
        )
        {
            // The tab comes first, since the item is clicked in the list that it opens.
            Game.Click($"Button_{tab}");
            Game.Click(item);
            Page(tab);
        }
        Game.Click("Toggle_Luxury");
        Page("Luxury");
        Game.Click("Billar");
        Page("OwnedLuxury");
        UserProfileRankingGUI.ShowUserProfileGUI(other);
        Page("AnotherPlayer", settle: 2);
    }
}
