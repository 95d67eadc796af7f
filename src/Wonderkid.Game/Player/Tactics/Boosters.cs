/*
 * Describes a tactic card by its type and the amount held, and derives rarity, sprite, texts and
 * kind of effect from that type. Equality is not overridden, so a dictionary keyed by Boosters,
 * such as the end minutes in BoostersMNG, tells objects apart and not types.
 */
namespace Wonderkid.Game.Player.Tactics;

/// <summary>A tactic card, or the stack of such cards that the player owns.</summary>
public sealed class Boosters(Boosters.Type type, int amount = 0)
{
    /// <summary>
    /// Decks are saved with these names, and Name and Description build their text keys from them
    /// (Corner gives K_Corner and K_Corner_Info), so renaming a member breaks both.
    /// </summary>
    public enum Type
    {
        UpliftI,
        UpliftII,
        UpliftIII,
        SolidDefenseI,
        SolidDefenseII,
        SolidDefenseIII,
        AssistChance,
        Corner,
        GoalChance,
        PenaltyChance,
        Focus,
        TimeWarp,
        Empty,
    }

    public enum Rarity
    {
        Common,
        Rare,
        Epic,
    }

    static readonly Dictionary<Type, (Rarity Rarity, string Sprite)> Kinds = new()
    {
        [Type.UpliftI] = (Rarity.Common, "Icon_Tactic_Attack"),
        [Type.UpliftII] = (Rarity.Rare, "Icon_Tactic_Attack_02"),
        [Type.UpliftIII] = (Rarity.Epic, "Icon_Tactic_Attack_03"),
        [Type.SolidDefenseI] = (Rarity.Common, "Icon_Tactic_Defense"),
        [Type.SolidDefenseII] = (Rarity.Rare, "Icon_Tactic_Defense_02"),
        [Type.SolidDefenseIII] = (Rarity.Epic, "Icon_Tactic_Defense_03"),
        [Type.AssistChance] = (Rarity.Common, "Icon_Tactic_Assist"),
        [Type.Corner] = (Rarity.Common, "Icon_Tactic_Corner"),
        [Type.GoalChance] = (Rarity.Rare, "Icon_Tactic_Goal"),
        [Type.PenaltyChance] = (Rarity.Epic, "Icon_Tactic_Penalty"),
        [Type.Focus] = (Rarity.Common, "Icon_Tactic_Focus"),
        [Type.TimeWarp] = (Rarity.Rare, "Icon_Tactic_Concentration"),
    };

    public Type BoosterType { get; } = type;
    public int Amount { get; set; } = amount;
    public Rarity RarityType => GetBoosterRarity(this);
    public string Name => Localization.Get($"K_{BoosterType}");
    public string Description => Localization.Get($"K_{BoosterType}_Info");

    // No rule makes or reads a timed card; one that a file holds is written back as it was.
    public bool IsTimeBooster { get; init; }
    public DateTime TimeBuy { get; init; }
    public DateTime MaxTime { get; init; }

    /// <summary>
    /// No type passes more than one of the tests for uplift, defence and play, and BoostersMNG
    /// picks the effect by them.
    /// </summary>
    public bool IsUplift => BoosterType is Type.UpliftI or Type.UpliftII or Type.UpliftIII;
    public bool IsSolidDefense => BoosterType is Type.SolidDefenseI or Type.SolidDefenseII or Type.SolidDefenseIII;

    /// <summary>Eases the timing bar, so it can be played only during a play.</summary>
    public bool IsForAPlay => BoosterType is Type.Focus or Type.TimeWarp;

    /// <summary>
    /// A type without a row in Kinds, which is Empty, gets the default tuple and so reads as
    /// Common.
    /// </summary>
    public static Rarity GetBoosterRarity(Boosters booster) => Kinds.GetValueOrDefault(booster.BoosterType).Rarity;

    /// <summary>
    /// The default tuple has a null sprite, which becomes an empty string here.
    /// </summary>
    public static string GetBoosterSpriteName(Boosters booster) =>
        Kinds.GetValueOrDefault(booster.BoosterType).Sprite ?? "";
}
