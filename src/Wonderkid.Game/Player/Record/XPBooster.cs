namespace Wonderkid.Game.Player.Record;

/// <summary>An owned booster, which multiplies the XP of a number of matches.</summary>
public sealed class XPBooster
{
    const int Matches = 10;

    static readonly Dictionary<string, (float Multiplier, string Sprite)> Kinds = new()
    {
        ["BoosterXPx1"] = (1.5f, "Booster_Xp_Little"),
        ["BoosterXPx2"] = (2, "Booster_Xp_Medium"),
        ["BoosterXPx4"] = (4, "Booster_Xp_Big"),
    };

    public XPBooster(string id) => (NameBooster, CurrentMatchDuration) = (id, GetBoosterXPMatchDuration(id));

    public static IReadOnlyDictionary<string, string> FromItemIDSToNameSprite { get; } =
        Kinds.ToDictionary(kind => kind.Key, kind => kind.Value.Sprite);

    /// <summary>Each booster's multiplier as the player reads it, written as his language writes numbers ("x1,5" in German).</summary>
    public static IReadOnlyDictionary<string, string> FromItemIDSToKLabel =>
        Kinds.ToDictionary(kind => kind.Key, kind => $"x{Localization.Number(kind.Value.Multiplier, "0.#")}");

    public string NameBooster { get; }
    public float IncrementXP => GetBoosterXPIncrement(NameBooster);
    public int TotalMatchDuration => GetBoosterXPMatchDuration(NameBooster);
    public int CurrentMatchDuration { get; set; }
    public bool IsEquipped { get; set; }

    public static float GetBoosterXPIncrement(string id) => Kinds.TryGetValue(id, out var kind) ? kind.Multiplier : 1;

    public static int GetBoosterXPMatchDuration(string id) => Kinds.ContainsKey(id) ? Matches : 1;
}
