namespace Wonderkid.Game.Shop.Rows;

/// <summary>The row of a luxury item: to buy, to repair, or his and as good as new.</summary>
public sealed class ShopLuxuryConfigurer : ShopItemConfigurer
{
    public ShopLuxuryConfigurer(ComprableItemLuxury item, ShopBaseGUI shop)
        : base(item, ShopResourceData.ItemTab.LUXURY, shop)
    {
        foreach (var perk in item.Perks)
            Details.Add(Perk(perk.Name, perk.Icon, perk.Key, perk.Figure));

        // His and as good as new, it has nothing to buy: a mark says so, where a button would do nothing.
        if (item.DurRest == item.DurMax)
            Buttons.Add(new Pill("Label_Property", Theme.Green) { Key = "K_Property" });
        else if (LujoMNG.Instance.ownedLuxury.Contains(item))
        {
            Details.Add(new Meter("Progress_Bar_Repair") { Value = (float)item.DurRest / item.DurMax });
            var repair = AddPriceButton(item.ReparationCost);
            repair.Plate = Theme.SecondaryPlate;
            repair.Add(new Sprite("Icon_Repair", Icons.Repair, 44));
        }
        else
            AddPriceButton(item.Price);
    }
}
