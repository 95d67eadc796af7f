namespace Wonderkid.Game.Ui.Values.Kinds;

/// <summary>What the boots add to a skill, on the bar "Progress_Bar_Boots", as a share of the most that they can.</summary>
public abstract class ItemBonusGenericUpdater(string updaterKey, Func<ItemsMNG, int> bonus)
    : ProgressBarUpdater(updaterKey, ValueTopic.Equipment)
{
    protected override string BarName => "Progress_Bar_Boots";
    protected override string Prefix => "+";

    public override float GetValue() => (int)(bonus(ItemsMNG.Instance) * 100f / (100 - VTValues.MAX_BASE_SKILL));

    // The mark beside the two bars is the skill's.
    public override void UpdateNotification() { }
}

public sealed class ItemBonusPowerUpdater() : ItemBonusGenericUpdater("ItemBonusPower", boots => boots.GetItemsPower());

public sealed class ItemBonusTechniqueUpdater()
    : ItemBonusGenericUpdater("ItemBonusTechnique", boots => boots.GetItemsTechnique());

public sealed class ItemBonusFreeKicksUpdater()
    : ItemBonusGenericUpdater("ItemBonusFreeKicks", boots => boots.GetItemsFreekicks());

public sealed class ItemBonusVisionUpdater()
    : ItemBonusGenericUpdater("ItemBonusVision", boots => boots.GetItemsVision());

public sealed class EquipmentCircleProgressBarUpdater()
    : CircleProgressBarUpdater("EquipmentCircle", ValueTopic.Equipment)
{
    /// <summary>What the boots add to his power, as the power's bar counts it.</summary>
    public override float GetValue() => Prize.BootsBonus(ItemsMNG.Instance.GetItemsPower());

    protected override string Prefix => "+";

    // A figure on the skill's bar, as the training page and the shop show it, not a share.
    protected override string Suffix => "";
}
