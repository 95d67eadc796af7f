/*
 * Checks reward codes, which are entries of a kind and a value joined by a comma and separated by
 * semicolons. SaveRewardCode grants them at once through the managers, so the tests read the
 * result from each manager. The last test covers the step before that, where the kind and id of a
 * backend item become such an entry or a VTReward.
 */
namespace Wonderkid.Game.Tests.Player;

public class RewardCodeTests
{
    [Fact]
    public void Every_kind_grants_what_it_names() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var player = PlayerMNG.Instance;
            var (coins, gems) = (player.Coins, player.Gems);
            // Makes room below the limit of 20, since pieces granted to a full store would not
            // show. 20 - 10 + 2 + 1 gives the 13 expected below.
            player.AddEnergyPieces(-10);

            RewardCode.SaveRewardCode(
                "Gems,5;Coins,120;Energypieces,2;EnergyPieces,1;Xpbooster,BoosterXPx2;Tacticbooster,GoalChance;"
                    + "Item,Boots_Epic_02_L4;Item,Boots_Epic_02_L4;Drink,EngMax;Luxury,Phone;Trainer,TrainPro;Agent,AgentExp"
            );

            Assert.Equal((gems + 5, coins + 120, 13), (player.Gems, player.Coins, player.EnergyPieces));
            Assert.Equal("BoosterXPx2", player.XPBoosterEquipped?.NameBooster);
            Assert.Equal(1, BoostersMNG.Instance.GetBoosterAmount(Boosters.Type.GoalChance));
            var boots = ItemsMNG.Instance.GetCurrentEquipedBoots()!;
            // The same pair is granted twice in the code, and the second adds its duration to the
            // first: 2 * DurMax.
            Assert.Equal(("Boots_Epic_02_L4", 2 * boots.DurMax), (boots.Name, boots.DurRest));
            Assert.Equal(1, BebidasMNG.Instance.dBebidas["EngMax"].Amount);
            Assert.Equal("Phone", Assert.Single(LujoMNG.Instance.ownedLuxury).Name);
            Assert.Equal("TrainPro", EntrenadorPersonalMNG.Instance.CurrentTrainer);
            Assert.Equal("AgentExp", AgentePersonalMNG.Instance.CurrentAgente);

            RewardCode.SaveRewardCode("Appearance,Tattoo_04;Appearance,Boina01;Appearance,Tattoo_04");
            // Tattoo_04 is named twice but must be listed once.
            Assert.Single(player.UserProfileData.BoughtItems, item => item.Contains("Tattoo_04"));
            Assert.Contains("Boina01", player.UserProfileData.BoughtItems);

            RewardCode.SaveRewardCode("Energy24,90");
            // The value is in minutes and the remaining time in seconds. The grant also fills the
            // energy from 13 to 20.
            Assert.Equal((20, 90 * 60), (player.EnergyPieces, DrinksManager.Instance.RemainingBuffDuration));
        });

    [Fact]
    public void An_entry_that_names_nothing_is_skipped_and_the_rest_are_granted() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var gems = PlayerMNG.Instance.Gems;

            RewardCode.SaveRewardCode(
                "gems,5;;Gems;Gems,many;Boosterxp,BoosterXPx2;Item,Phone;Tacticbooster,Empty;Appearance,Cape;Gems,7"
            );

            // Only the last entry counts. The others fail on the case of the kind, a missing or
            // non-numeric amount, or a kind or name that is not accepted, and none of them stops
            // the loop.
            Assert.Equal(gems + 7, PlayerMNG.Instance.Gems);
            Assert.Empty(PlayerMNG.Instance.AllXPBoosterBougth);
            Assert.Empty(BoostersMNG.Instance.OwnedBoosters);
        });

    /// <summary>
    /// The number or rank is what follows the known prefix of the id: Energy2460 is Energy24 with
    /// 60, and TrainPro gives Pro in the box reward but stays whole in the entry. An unknown kind
    /// gives a bare comma and a reward without type or item.
    /// </summary>
    [Theory]
    [InlineData("GEMS", "Gems25", "Gems,25", "Gems", "25")]
    [InlineData("ENERGYPIECES", "Energy4", "Energypieces,4", "Energypieces", "4")]
    [InlineData("ENERGY24", "Energy2460", "Energy24,60", "EnergyBuff", "60")]
    [InlineData("TRAINER", "TrainPro", "Trainer,TrainPro", "Trainer", "Pro")]
    [InlineData("AGENT", "AgentExp", "Agent,AgentExp", "Agent", "Exp")]
    [InlineData("BOOSTERXP", "BoosterXPx2", "Boosterxp,BoosterXPx2", "Boosterxp", "BoosterXPx2")]
    [InlineData("HAT", "Fez", ",", null, null)]
    public void A_backend_item_becomes_an_entry_or_a_box_reward(
        string kind,
        string id,
        string entry,
        string? type,
        string? item
    )
    {
        Assert.Equal(entry, RewardCode.ParseToRewardCode(kind, id));
        // The two rewards are separate objects, so the check relies on VTReward being compared by
        // value.
        Assert.Equal(new VTReward(10, type, item), RewardCode.CreateOnlineVTReward(kind, id, 10));
    }
}
