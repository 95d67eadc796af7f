/*
 * Turns a reward into the picture, name, caption, colour and figures that PrizeCard and PrizeTile
 * draw. Of takes the type and value of a reward code and picks a builder by type; types that stand
 * for shop items are looked up by id and go on to OfItem, which chooses by the item's class.
 * Callers that already hold an amount or an item can start at Coins, Gems or OfItem. Unknown
 * types, values and items end as null, which RewardsPanel takes as nothing to show. The record
 * grants nothing.
 */
using System.Globalization;

namespace Wonderkid.Game.Rewards.Prizes;

/// <summary>How one reward looks, wherever it is shown: on a card, in the calendar, in a crate or in a pack.</summary>
/// <param name="Kind">The node name of its card.</param>
public sealed record Prize(string Kind, string Picture, string Name, string CaptionKey, Color Tint)
{
    /// <summary>
    /// Rarity colours, lent also to kinds without a rarity: luxury items take the rare one,
    /// trainers and agents the common one.
    /// </summary>
    static readonly Color CommonTint = Color.Hex(0x0768A8),
        RareTint = Color.Hex(0xFF8B01),
        EpicTint = Color.Hex(0x9F09FF);

    /// <summary>Coins or gems; 0 for a thing.</summary>
    public int Amount { get; init; }

    /// <summary>The grade of a trainer or an agent, from 1 to 3.</summary>
    public int Stars { get; init; }

    /// <summary>A short figure: a duration, a multiplier or a count.</summary>
    public string Figure { get; init; } = "";

    /// <summary>What it does, as icons and figures.</summary>
    public IReadOnlyList<(string Icon, string Text)> Perks { get; init; } = [];

    /// <summary>The look of a reward-code entry, or null when it names nothing.</summary>
    public static Prize? Of(string type, string value)
    {
        // The invariant culture makes a code read alike on any device. A failed parse is no error
        // here: "Coins" with "abc" misses its guarded case and falls through to null.
        var isAmount = int.TryParse(value, CultureInfo.InvariantCulture, out var amount);
        // Enum.TryParse also accepts digits, even for a value that the enum does not define, so a
        // tactic given as a number is refused first. An appearance is sought among the reward
        // codes' own before the shop's items.
        return type switch
        {
            "Coins" when isAmount => Coins(amount),
            "Gems" when isAmount => Gems(amount),
            "Energy24" or "EnergyBuff" when isAmount => UnlimitedEnergy(amount),
            "Energypieces" or "EnergyPieces" when isAmount => EnergyPieces(amount),
            "Xpbooster" or "Boosterxp" => XpBooster(value),
            "Tacticbooster" when !isAmount && Enum.TryParse<Boosters.Type>(value, out var card) => Tactic(new(card)),
            "Appearance" => OfItem(RewardCode.FindAppearance(value) ?? Find(value)),
            "Item" or "Drink" or "Luxury" or "Trainer" or "Agent" or "Helper" or "R" => OfItem(Find(value)),
            _ => null,
        };
    }

    /// <summary>
    /// The bounds are inclusive: 1000 coins show the first picture, 1001 the second and 10001 the
    /// third.
    /// </summary>
    public static Prize Coins(int amount) =>
        Money("Coins", amount, Color.Hex(0xD98E0B)) with
        {
            Picture = amount switch
            {
                <= 1000 => "Item_Coin_04",
                <= 10000 => "Item_Coin_06",
                _ => "Item_Coin_08",
            },
        };

    /// <summary>
    /// The picture grows with the amount, bounds included: 80 gems show the first, 81 the second,
    /// and anything above 6500 the last.
    /// </summary>
    public static Prize Gems(int amount) =>
        Money("Gems", amount, Color.Hex(0x6B38C9)) with
        {
            Picture = amount switch
            {
                <= 80 => "Item_Gem_01",
                <= 500 => "Item_Gem_02",
                <= 1200 => "Item_Gem_03",
                <= 2500 => "Item_Gem_04",
                <= 6500 => "Item_Gem_05",
                _ => "Item_Gem_06",
            },
        };

    /// <summary>
    /// An unknown id gives null, which OfItem passes on as no prize.
    /// </summary>
    static Comprable? Find(string id) => ShopMNG.Instance.dAllComprableItems.GetValueOrDefault(id);

    /// <summary>
    /// The word is part of the node name and of both localization keys, so it must match them
    /// exactly. The picture is left empty for Coins and Gems to fill in by amount.
    /// </summary>
    static Prize Money(string word, int amount, Color tint)
    {
        var name = $"{Ui.Kit.Amount.Format(amount)} {Localization.Get($"K_{word}")}";
        return new($"Item_{word}", "", name, $"K_Prize_{word}", tint) { Amount = amount };
    }

    /// <summary>Coins or gems of any amount from the least up to this one's, named with both ends.</summary>
    public Prize Ranging(int from, string word) =>
        this with
        {
            Name = $"{Ui.Kit.Amount.Format(from)}–{Ui.Kit.Amount.Format(Amount)} {Localization.Get($"K_{word}")}",
        };

    /// <summary>
    /// The value counts minutes: 90 is shown as a span of an hour and a half.
    /// </summary>
    static Prize UnlimitedEnergy(int minutes) =>
        new("Item_Energy_24", "Item_Energy_24", Localization.Get("K_Prize_UnlimitedEnergy"), "K_Energy", Theme.Green)
        {
            Figure = TimeLeft.Digits(TimeSpan.FromMinutes(minutes)),
        };

    /// <summary>
    /// The value counts pieces, which are converted to hearts for the figure, so the number shown
    /// can differ from the one in the code.
    /// </summary>
    static Prize EnergyPieces(int pieces) =>
        new("Item_Energy", "Item_Energy_One", Localization.Get("K_Prize_EnergyRefill"), "K_Energy", Theme.Green)
        {
            Figure = $"+{UIPiecesBar.Hearts(pieces)}",
        };

    /// <summary>
    /// An id without a picture gives null. The label is then read without a check, so an id added
    /// to the picture table needs an entry in the label table too.
    /// </summary>
    static Prize? XpBooster(string id) =>
        XPBooster.FromItemIDSToNameSprite.TryGetValue(id, out var picture)
            ? new("Item_Xp_Booster", picture, Localization.Get("K_XPBoosts"), "K_Prize_Experience", Theme.Green)
            {
                Figure = XPBooster.FromItemIDSToKLabel[id],
            }
            : null;

    static Prize Tactic(Boosters card)
    {
        // A rarity other than epic or rare is shown as common.
        var (caption, tint) = Boosters.GetBoosterRarity(card) switch
        {
            Boosters.Rarity.Epic => ("K_Epic", EpicTint),
            Boosters.Rarity.Rare => ("K_Rare", RareTint),
            _ => ("K_Common", CommonTint),
        };
        return new("Item_Tactic_Boosters", Boosters.GetBoosterSpriteName(card), card.Name, caption, tint);
    }

    /// <summary>
    /// Null in gives null out, so the result of a failed lookup can be passed straight in.
    /// </summary>
    public static Prize? OfItem(Comprable? item)
    {
        // The order matters for boots: a pair both epic and special is shown as epic, and the case
        // without a condition must follow the other two because it matches any pair.
        return item switch
        {
            ComprableItemWearable { IsEpic: true } boots => Boots(boots, "K_Epic", EpicTint),
            ComprableItemWearable { IsSpecial: true } boots => Boots(boots, "K_Special", RareTint),
            ComprableItemWearable boots => Boots(boots, "K_Common", CommonTint),
            ComprableItemLuxury luxury => Card("Item_Luxury", "K_Prize_Luxury", RareTint) with
            {
                Perks = [.. luxury.Perks.Select(perk => (perk.Icon, perk.Figure))],
            },
            ComprableItemPersonalTrainer => Staff("K_Prize_Trainer"),
            ComprableItemPersonalAgent => Staff("K_Prize_Agent"),
            ComprableDrink => Card("Item_Drink", "K_Prize_Drink", Theme.Green),
            ComprableApperance look => Card(
                "Item_CustomProfile",
                "K_Prize_Style",
                look.Rarity == "Epic" ? EpicTint : RareTint
            ),
            _ => null,
        };

        // Reads the item from the enclosing method, so it may be called only from a case that has
        // matched one; a null item never gets here.
        Prize Card(string kind, string caption, Color tint) =>
            new(kind, item.PictureName, item.ItemLocalization, caption, tint);

        Prize Boots(ComprableItemWearable boots, string caption, Color tint) =>
            Card("Item_Boots", caption, tint) with
            {
                Perks = PerksOf(boots),
            };

        // The cast is needed because the stars are read through ComprableItem, while the parameter
        // has the wider type Comprable.
        Prize Staff(string caption) =>
            Card("Item_TrainerAgent", caption, CommonTint) with
            {
                Stars = ((ComprableItem)item).Stars,
            };
    }

    /// <summary>The skill points that boots add, in whole points as the footballer's sheet counts them.</summary>
    public static int BootsBonus(int points) => (int)(100f / (100 - VTValues.MAX_BASE_SKILL) * points);

    /// <summary>
    /// All four skills are listed in a fixed order, and one that the boots do not raise reads "+0".
    /// Each is scaled and cut to a whole number by itself, so the sum of the figures can fall short
    /// of the scaled total.
    /// </summary>
    static (string, string)[] PerksOf(ComprableItemWearable boots)
    {
        static string Bonus(int points) => $"+{BootsBonus(points)}";
        return
        [
            ("Icon_Skill_Power", Bonus(boots.Power)),
            ("Icon_Skill_Technique", Bonus(boots.Technique)),
            ("Icon_Skill_FreeKicks", Bonus(boots.Freekicks)),
            ("Icon_Skill_Vision", Bonus(boots.Vision)),
        ];
    }
}
