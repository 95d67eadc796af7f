/*
 * Builds the rows for trainers and agents through one shared constructor, which adds the stars,
 * perks, fixtures and buttons. The two subclasses only look up their record by id in their
 * manager, tell whether it is the current one, and supply its perks and video placement. Without a
 * shop the row is a plain display.
 */
namespace Wonderkid.Game.Shop.Rows;

/// <summary>The row of a trainer or an agent: hired when new, renewed when partly used, and always to be equipped.</summary>
public abstract class ShopStaffConfigurer : ShopItemConfigurer
{
    protected ShopStaffConfigurer(
        ComprableItem staff,
        bool equipped,
        string placement,
        ShopBaseGUI? shop,
        params Widget[] perks
    )
        : base(staff, ShopResourceData.ItemTab.RESOURCES, shop)
    {
        // Decides the buttons below. With a DurMax of 10, 10 left gives only equip, 4 gives both
        // renewal and equip, and 0 gives only hiring.
        var unused = staff.DurRest >= staff.DurMax;
        Frame.Add(
            new Stars("Stars", 3, 44)
            {
                Value = staff.Stars,
                Floating = true,
                Anchor = Anchor.Bottom,
                Offset = new(0, -12),
            }
        );
        Details.AddRange(perks);
        // A row without a shop shows the fixtures that an offer gives, not the record's DurMax,
        // and has no Data to handle clicks.
        if (Data is null)
        {
            AddCalendar(OfferContent.StaffFixtures, left: 0);
            return;
        }
        AddCalendar(unused ? null : staff.DurMax, staff.DurRest);
        if (!unused)
            AddCoinOrVideoButton($"AD{staff.Name}", placement);
        if (staff.DurRest > 0)
            AddEquipButton(equipped, Data.OnAuxEquipClicked);
    }
}

public sealed class ShopTrainerConfigurer(string id, ShopBaseGUI? shop = null)
    : ShopStaffConfigurer(
        Trainers.dTrainer[id],
        Trainers.CurrentTrainer == id,
        Global.adConfig.ID_9_TRAINER,
        shop,
        [.. Perks(Trainers.dTrainer[id])]
    )
{
    /// <summary>
    /// Static, because the arguments passed to the base constructor cannot use instance members.
    /// </summary>
    static EntrenadorPersonalMNG Trainers => EntrenadorPersonalMNG.Instance;

    static IEnumerable<Widget> Perks(ComprableItemPersonalTrainer trainer)
    {
        // A trainer who restores no energy gets no recovery line, while the extra drills are
        // listed even at "+0".
        if (trainer.EnergyRecovery > 0)
            yield return Perk("Base_RecoveryNRG", Icons.Heart, "K_Shop_Recovery", $"{trainer.EnergyRecovery}/4");
        yield return Perk("Base_MaxTrainingNRG", Icons.Training, "K_Shop_Drills", $"+{trainer.ExtraTrainings}");
    }
}

public sealed class ShopAgentConfigurer(string id, ShopBaseGUI? shop = null)
    : ShopStaffConfigurer(
        Agents.dAgente[id],
        Agents.CurrentAgente == id,
        Global.adConfig.ID_10_MANAGER,
        shop,
        Perks(Agents.dAgente[id])
    )
{
    static AgentePersonalMNG Agents => AgentePersonalMNG.Instance;

    static Widget[] Perks(ComprableItemPersonalAgent agent) =>
        [
            Perk("Base_Salary", Icons.Coins, "K_Salary", $"+{agent.BonusSalary}"),
            Perk("Base_BonusGoal", Icons.Ball, "K_Shop_PerGoal", $"+{agent.BonusGoals}"),
            Perk("Base_BonusAssist", "Icon_Skill_Vision", "K_Shop_PerAssist", $"+{agent.BonusAssists}"),
            Perk("Base_Sponsor", "Icon_Social_Sponsors", "K_Shop_PerSponsor", $"+{agent.BonusSponsors}"),
        ];
}
