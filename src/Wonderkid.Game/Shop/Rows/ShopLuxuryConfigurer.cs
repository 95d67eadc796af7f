namespace Wonderkid.Game.Shop.Rows;

/// <summary>The row of a luxury item: to buy, to repair, or his and as good as new.</summary>
public sealed class ShopLuxuryConfigurer : ShopItemConfigurer
{
    public ShopLuxuryConfigurer(ComprableItemLuxury item, ShopBaseGUI shop)
        : base(item, ShopResourceData.ItemTab.LUXURY, shop)
    {
        Details.Add(Perk("Container_LifeStyle", Icons.Star, "K_Shop_Lifestyle", $"+{item.Luxury}"));
        if (item.Category == ComprableItemLuxury.LuxuryType.PROPERTY)
            Details.Add(Perk("Container_Energy", Icons.Heart, "K_Energy", $"-{item.Energy} min"));
        AddRelation("Fans", item.FansBonus);
        AddRelation("Team", item.TeamBonus);
        AddRelation("Coach", item.CoachBonus);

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

    void AddRelation(string name, int bonus)
    {
        var points = (int)(100f / (100 - VTValues.MAX_BASE_RELATION) * bonus);
        if (bonus > 0)
            Details.Add(Perk($"Container_Social_{name}", $"Icon_Social_{name}", $"K_{name}", $"+{points}"));
    }
}
