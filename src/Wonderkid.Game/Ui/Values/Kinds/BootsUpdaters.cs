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
    public override float GetValue() => ItemsMNG.Instance.GetItemsPower();

    /// <summary>The boots add to his power.</summary>
    protected override string Prefix => "+";
}
