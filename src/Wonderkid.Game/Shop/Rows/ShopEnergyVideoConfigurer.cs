/*
 * Offers energy for one video, using an energy record for the base row but its own name, title and
 * picture. A click checks for full energy, then for the daily limit, and only then plays the
 * video, whose callback counts it and gives the reward.
 */
namespace Wonderkid.Game.Shop.Rows;

/// <summary>The row that gives a little energy for a video, a few times a day.</summary>
public sealed class ShopEnergyVideoConfigurer : ShopItemConfigurer
{
    const int PiecesPerVideo = 2;
    const RewardedVideoMNG.Placement Videos = RewardedVideoMNG.Placement.ENERGY;

    public ShopEnergyVideoConfigurer(string id, ShopBaseGUI shop)
        : base(ShopMNG.Instance.dComprableEnergy[id], ShopResourceData.ItemTab.ENERGY, shop)
    {
        (Name, Title.Key, Item.SpriteName) = ("Energy_Free", "K_Shop_FreeEnergy", Icons.Energy);
        (Frame.Size, Item.Size) = (new(170), new(120));
        Details.Add(Caption("Label_Info", Localization.Get("K_Shop_FreeEnergy_Info")));
        // The plate only changes the look: the button still takes clicks at the limit, so that the
        // click can lead to OnMaxVideosReached.
        var plate = AdsMNG.Instance.IsMaxReached(Videos) ? Theme.DisabledPlate : Theme.GoldPlate;
        AddButton(new TextButton("Button_Buy", "K_Free", plate, OnButtonVideoClick) { IconName = Icons.Video });
    }

    static void OnButtonVideoClick()
    {
        if (PlayerMNG.Instance.HasMaxEnergy())
            ShopPrompts.Toast("K_FullEnergy");
        else if (AdsMNG.Instance.IsMaxReached(Videos))
            AdsMNG.Instance.OnMaxVideosReached(Videos);
        else
            AdsManager.Instance.PlayAndroidVideo(Global.adConfig.ID_2_ENERGY, GiveVideoReward);
    }

    /// <summary>
    /// Runs as the video's callback, so a refused click uses up none of the daily count. The
    /// purchase panel is closed only if one is open.
    /// </summary>
    static void GiveVideoReward()
    {
        AdsMNG.Instance.IncreaseVideosToday(Videos);
        Prefs.SetInt(PlayerPrefKeys.VIDEO_ENERGY_COUNT, Prefs.GetInt(PlayerPrefKeys.VIDEO_ENERGY_COUNT) + 1);
        Prefs.SetInt(PlayerPrefKeys.VIDEO_COUNT, Prefs.GetInt(PlayerPrefKeys.VIDEO_COUNT) + 1);
        EnergyPurchaseGUI.Instance?.OnButtonClose();
        PlayerMNG.Instance.AddEnergyPieces(PiecesPerVideo);
    }
}
