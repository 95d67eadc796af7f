/*
 * Builds the rows for energy, skill drinks and XP boosters entirely in constructors: the shared
 * base lays out the picture, description and daily cap, then each subclass adds its button and may
 * grey it. A built row does not follow later changes in level, skills or equipped booster; those
 * show once the shop rebuilds the tab. Purchases go on through the row's ShopResourceData.
 */
using static Wonderkid.Game.Shop.Catalogue.Items.ComprableEnergy;
using static Wonderkid.Game.Shop.Rows.ShopResourceData;

namespace Wonderkid.Game.Shop.Rows;

/// <summary>The row of something that takes effect as it is bought, with what is left of its daily cap.</summary>
public abstract class ShopRefreshmentConfigurer : ShopItemConfigurer
{
    protected ShopRefreshmentConfigurer(Comprable product, ShopBaseGUI shop)
        : base(product, ItemTab.ENERGY, shop)
    {
        (Frame.Size, Item.Size) = (new(170), new(156));
        Details.Add(Caption("Label_Info", product.Description));
        ShowDailyCap();
    }
}

public sealed class ShopEnergyConfigurer : ShopRefreshmentConfigurer
{
    public ShopEnergyConfigurer(string id, ShopBaseGUI shop)
        : base(ShopMNG.Instance.dComprableEnergy[id], shop)
    {
        var product = ShopMNG.Instance.dComprableEnergy[id];
        // Videos watched are counted under this key, so progress made in the energy panel and in
        // the main shop is kept apart.
        var countKey = (shop is EnergyPurchaseGUI ? "ADPanel" : "ADMain") + id;
        // The guided weeks show what is charged as well: the table's unscaled price would read 6 for 600 coins.
        AddCoinOrVideoButton(countKey, Global.adConfig.ID_2_ENERGY);
        // DisableButton reaches only buttons already added, so this has to follow the call that
        // adds one.
        if (product.Type == ComprableEnergyTypes.Energy24 && !IAPHelper.IAPInitialized)
            DisableButton();
    }
}

public sealed class ShopSkillDrinkConfigurer : ShopRefreshmentConfigurer
{
    public ShopSkillDrinkConfigurer(string id, ShopBaseGUI shop)
        : base(ShopMNG.Instance.dComprableEnergy[id], shop)
    {
        AddCoinOrVideoButton($"AD{id}", Global.adConfig.ID_7_SHOP_ENERGY_SKILL_RELATION);
        var raisesSkills = ShopMNG.Instance.dComprableEnergy[id].Type != ComprableEnergyTypes.DrinkSocial;
        if (raisesSkills && HabilidadesMNG.Instance.HasMaxSkillWithoutBoots())
            DisableButton();
    }
}

public sealed class ShopXPBoosterConfigurer : ShopRefreshmentConfigurer
{
    public ShopXPBoosterConfigurer(string id, ShopBaseGUI shop)
        : base(ShopMNG.Instance.dComprableBebidas[id], shop)
    {
        var player = PlayerMNG.Instance;
        // The top level is tested first, so even an owned booster gets no equip button there.
        if (player.Level >= VTValues.MAX_PLAYER_LEVEL)
        {
            AddButton(new QuietButton("Button_Buy", "K_MaxLevel"));
            DisableButton();
        }
        else if (player.SearchXPBoosterBought(id) is { } owned)
        {
            // Null leaves out the fixtures per purchase, since an owned booster is offered for
            // equipping and not for sale.
            AddCalendar(null, owned.CurrentMatchDuration);
            AddEquipButton(owned == player.XPBoosterEquipped, () => EquipBooster(owned, shop));
        }
        else
            AddCoinOrVideoButton(id, Global.adConfig.ID_8_SHOP_EXP);
    }

    static void EquipBooster(XPBooster booster, ShopBaseGUI shop)
    {
        // The tab is rebuilt last, because the row chose between the mark and the button when it
        // was constructed.
        PlayerMNG.Instance.EquipXPBoosterByObject(booster);
        PlayerMNG.Instance.SaveAllXPBooster();
        shop.UpdateDrinkTab();
    }
}
