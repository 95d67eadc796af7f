namespace Wonderkid.Game.Player.Relations;

/// <summary>One of the eight sponsors, numbered from 1 in the order in which they sign.</summary>
public sealed record Sponsor(int Number, string NameKey, bool IsUnlocked)
{
    public string Name => Localization.Get(NameKey);
    public string SpriteName => $"Item_Sponsor_0{Number}";

    /// <summary>Coins a match.</summary>
    public int Income => PatrocinadoresMNG.IncomeOf(IsUnlocked ? 1 : 0);
}
