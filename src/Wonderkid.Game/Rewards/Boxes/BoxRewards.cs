using System.Globalization;

namespace Wonderkid.Game.Rewards.Boxes;

public enum RewardTypes
{
    Free,
    Goals,
    LevelUp,
    Competition,
}

/// <summary>What an opened box granted. <paramref name="Item"/> is what its <paramref name="Type"/> came to.</summary>
public sealed record OpenedBox(int Coins, int Gems, string? Type, string? Item)
{
    /// <summary>The coins paid in place of a luxury item that he owned already, as good as new; 0 when it was given.</summary>
    public int SwappedForCoins { get; init; }

    /// <summary>The luxury item was his already, worn, and the box made it as good as new.</summary>
    public bool Restored { get; init; }
}

/// <summary>What the four kinds of box hold, and the granting of it.</summary>
public static class BoxRewards
{
    public const string DailyTable = "RewardDailyBox";
    public const string GoalsTable = "RewardGoalsBox";
    public const string LevelUpTable = "RewardLevelUpBox";

    const int MostBaseCoins = 30 * ShopMNG.CoinsScale;
    const int GiftMatches = 3;
    const int HelperMatches = 5;
    const string DrinkInPlaceOfBoots = "EngHabRel";

    static readonly Dictionary<string, (int LeastCoins, int MostCoins, string[] Boosters)> Tables = new()
    {
        [DailyTable] = (100, 200, ["SolidDefenseI", "AssistChance", "Corner", "Focus"]),
        [GoalsTable] = (
            500,
            600,
            ["UpliftI", "UpliftII", "SolidDefenseI", "SolidDefenseII", "AssistChance", "GoalChance", "TimeWarp"]
        ),
        [LevelUpTable] = (500, 600, ["UpliftIII", "SolidDefenseIII", "PenaltyChance", "GoalChance", "TimeWarp"]),
    };

    static readonly Dictionary<string, string[]> RandomGifts = new()
    {
        ["1"] = ["EngMax", "EngHab", "EngMax", "BootsL1", "BootsL2", "EngMax", "EngRel"],
        ["2"] = ["EngHabRel", "EngHab", "EngRel", "EngHabRel", "BootsL5", "BootsL4", "EngHabRel"],
    };

    static readonly string[] RandomLuxuries = ["Phone", "ArcadeFight", "Harley"];

    /// <summary>For the goals box and the competition box.</summary>
    public static BoxSequence RewardsA => field ??= new(Content.Text("data/RewardsA.txt"));

    /// <summary>For the free box and the level-up box.</summary>
    public static BoxSequence RewardsB => field ??= new(Content.Text("data/RewardsB.txt"));

    /// <summary>Rolls the coins and the tactic card of a box.</summary>
    public static VTReward GetLocalReward(string idTableReward)
    {
        var (least, most, boosters) = Tables[idTableReward];
        Chance.SeedFromClock();
        var coins = Chance.Between(least, most);
        var booster = Chance.Pick(boosters);
        RewardsMNG.Instance.RewardCodeItem = RewardCode.ParseToRewardCode(Comprable.TACTIC_BOOSTER, booster);
        return RewardCode.CreateOnlineVTReward(Comprable.TACTIC_BOOSTER, booster, coins);
    }

    /// <summary>As <see cref="GetLocalReward"/>, but null without a connection.</summary>
    public static VTReward? RequestRandomResultRewardBox(string idTableReward) =>
        PlayFabManager.Instance.Connected ? GetLocalReward(idTableReward) : null;

    public static OpenedBox OpenReward(VTReward reward, RewardTypes source, CompetitionsGroup.GroupType competitionType)
    {
        var (coins, gems) = ((int)reward.Coins, Chance.Between(1, 5));
        if (source == RewardTypes.Competition)
        {
            var wages = (int)MathF.Round(reward.Coins * ProgressionMNG.Instance.Contract.BaseSalary);
            coins = (int)(
                Math.Clamp(wages, ShopMNG.CoinsScale, MostBaseCoins) * VTValues.COMPETITION_REWARD_MULTIPLIER
            );
            gems = (int)(gems * VTValues.COMPETITION_REWARD_MULTIPLIER);
        }
        PlayerMNG.Instance.AddCoins(coins);
        PlayerMNG.Instance.AddGems(gems);

        var (location, id) = source switch
        {
            RewardTypes.LevelUp => (ResourceItemTypes.LevelUp, ""),
            RewardTypes.Competition => (
                ResourceItemTypes.Competition,
                AnalyticsMNG.GetCompetitionType(competitionType)
            ),
            _ => (ResourceItemTypes.Reward, source.ToString()),
        };
        AnalyticsMNG.Instance.CoinsGain(coins, location, id);
        AnalyticsMNG.Instance.GemsGain(gems, location, id);
        if (reward.Type != "Luxury")
            return new(coins, gems, reward.Type, Grant(reward.Type, reward.Item ?? ""));

        var (luxury, restored, swapped) = GrantLuxury(reward.Item ?? "");
        if (swapped > 0)
        {
            PlayerMNG.Instance.AddCoins(swapped);
            AnalyticsMNG.Instance.CoinsGain(swapped, location, id);
        }
        return new(coins, gems, reward.Type, luxury) { SwappedForCoins = swapped, Restored = restored };
    }

    /// <summary>
    /// He has one of each luxury item, so a box gives one that he does not own: "R1" draws among those of its three.
    /// When all that it can hold are his, it makes a worn one as good as new, as any gift of an item that he has does,
    /// and only for one that is as good as new already pays the coins that the shop's table sets for a second.
    /// </summary>
    static (string Item, bool Restored, int SwappedForCoins) GrantLuxury(string item)
    {
        var luxury = LujoMNG.Instance;
        string[] ids = item == "R1" ? RandomLuxuries : [item];
        ComprableItemLuxury[] choices = [.. ids.Select(id => luxury.dLujo[id])];
        ComprableItemLuxury[] unowned = [.. choices.Where(choice => !luxury.ownedLuxury.Contains(choice))];
        ComprableItemLuxury[] worn = [.. choices.Where(choice => choice.DurRest < choice.DurMax)];
        if (unowned.Length == 0 && worn.Length == 0)
        {
            var kept = Chance.Pick(choices);
            return (kept.Name, false, kept.DuplicatedRewardSC);
        }
        var gift = Chance.Pick(unowned.Length > 0 ? unowned : worn);
        luxury.RegalarItem(gift.Name);
        return (gift.Name, unowned.Length == 0, 0);
    }

    static string Grant(string? type, string item)
    {
        switch (type)
        {
            case "EnergyBuff":
                DrinksManager.Instance.RewardInfiniteEnergy(int.Parse(item, CultureInfo.InvariantCulture));
                return item;
            case "Trainer":
                return GrantTrainer(item, GiftMatches);
            case "Agent":
                return GrantAgent(item, GiftMatches);
            case "Helper":
                return Chance.Between(1, 10) < 5 ? GrantAgent(item, HelperMatches) : GrantTrainer(item, HelperMatches);
            case "Tacticbooster":
                var code = RewardsMNG.Instance.RewardCodeItem;
                RewardCode.SaveRewardCode(code);
                return code[(code.IndexOf(',') + 1)..];
            case "R":
                return RegaloRandom(item);
            default:
                return item;
        }
    }

    static string GrantTrainer(string grade, int matches)
    {
        EntrenadorPersonalMNG.Instance.RegalarEntrenador($"Train{grade}", matches);
        return $"Train{grade}";
    }

    static string GrantAgent(string grade, int matches)
    {
        AgentePersonalMNG.Instance.RegalarAgente($"Agent{grade}", matches);
        return $"Agent{grade}";
    }

    /// <summary>A "random gift": a drink, or boots for a footballer who has none on.</summary>
    static string RegaloRandom(string level)
    {
        if (!RandomGifts.TryGetValue(level, out var gifts))
            return "";
        var gift = Chance.Pick(gifts);
        if (gift.StartsWith("Boots"))
        {
            if (
                ItemsMNG.Instance.GetCurrentEquipedBoots() is null
                && ShopMNG.Instance.dComprableItems.ContainsKey(gift)
            )
            {
                ItemsMNG.Instance.RegaloItem(gift, GiftMatches);
                return gift;
            }
            gift = DrinkInPlaceOfBoots;
        }
        BebidasMNG.Instance.RegaloLata(gift);
        return gift;
    }
}
