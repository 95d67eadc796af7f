using static Wonderkid.Game.Challenges.Records.ChallengeData;

namespace Wonderkid.Game.Challenges.Records;

/// <summary>One final prize of an event: items that are granted together.</summary>
public sealed class FinalRewardData
{
    /// <summary>Stands for the shirt of the nation that the event is played with.</summary>
    public const string OwnTeamShirt = "custom";

    static readonly Dictionary<int, string> FromNationsToWorldCupTShirt = new()
    {
        [9] = "Argentina",
        [12] = "Australia",
        [20] = "Belgium",
        [28] = "Brazil",
        [44] = "Colombia",
        [60] = "Egypt",
        [62] = "England",
        [71] = "France",
        [75] = "Germany",
        [92] = "Iran",
        [123] = "Mexico",
        [128] = "Morocco",
        [151] = "Portugal",
        [156] = "Russia",
        [163] = "SaudiArabia",
        [175] = "Spain",
        [180] = "Sweden",
        [181] = "Switzerland",
    };

    readonly List<(RewardType Kind, string Value)> items = [];

    public FinalRewardData(Json node)
    {
        foreach (var kind in Enum.GetValues<RewardType>().Where(kind => node.Has(kind.ToString())))
        {
            if (node[kind.ToString()] is not { IsArray: true } values)
                throw new FormatException($"The prize's {kind} is no list.");
            items.AddRange(values.Texts.Distinct().Select(value => (kind, value)));
        }
    }

    public FinalRewardData(RewardType kind, IEnumerable<string> values) =>
        items.AddRange(values.Where(value => value != "").Select(value => (kind, value)));

    /// <summary>Whether the nation has a shirt to give as a prize.</summary>
    public static bool HasNationShirt(int teamID) => FromNationsToWorldCupTShirt.ContainsKey(teamID);

    public static string WithoutTattooPrefix(string id) => id.Replace("Cuerpo256_", "");

    /// <summary>The boots at the player's level, as far as the model goes.</summary>
    public static string GetNameBootsReward(string id, int level)
    {
        var cap =
            id.Contains("Epic") && id.Contains('1') ? 15
            : id.Contains("Common") ? 11
            : 20;
        return id.Contains("_L") ? id : $"{id}_L{Math.Min(level, cap)}";
    }

    public void AddReward(RewardType kind, string value) => items.Add((kind, value));

    /// <summary>The entries of the prize's reward code. A team that has no shirt to give gives none.</summary>
    public IEnumerable<(string Type, string Value)> Entries(int teamID, int level) =>
        from item in items
        let value = item.Kind switch
        {
            RewardType.BOOTS => GetNameBootsReward(item.Value, level),
            RewardType.TATTOO => WithoutTattooPrefix(item.Value),
            RewardType.WORLDCUPTSHIRT when item.Value == OwnTeamShirt => ShirtOf(teamID),
            _ => item.Value,
        }
        where value is not null
        select (GetTypeInString(item.Kind), value);

    public override bool Equals(object? obj) =>
        obj is FinalRewardData other && items.Count == other.items.Count && other.items.All(items.Contains);

    public override int GetHashCode() => items.Count;

    static string? ShirtOf(int teamID) =>
        FromNationsToWorldCupTShirt.TryGetValue(teamID, out var nation) ? "Equipacion" + nation : null;
}
