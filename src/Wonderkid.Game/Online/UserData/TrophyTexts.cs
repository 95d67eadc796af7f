/*
 * Turns a profile's trophies and awards into JSON texts and back. Cups stay grouped by competition
 * in the text, while awards are flattened to one object each and grouped again by kind on reading.
 * Both readers give null for an empty text, which differs from the empty dictionary that an empty
 * array yields for cups.
 */
using static Wonderkid.Game.Online.UserData.UserProfileData;

namespace Wonderkid.Game.Online.UserData;

/// <summary>A profile's trophies and awards as the JSON texts of the keys "Cups" and "Awards".</summary>
static class TrophyTexts
{
    /// <summary>
    /// A word is sought inside the stored type, case-sensitively, so "POTY_Club", as Write puts it,
    /// matches "Club". This order is also the key order of the dictionary that is read.
    /// </summary>
    static readonly (string Word, CustomTypes.PlayerAward Award)[] AwardWords =
    [
        ("Club", CustomTypes.PlayerAward.POTY_Club),
        ("League", CustomTypes.PlayerAward.POTY_League),
        ("National", CustomTypes.PlayerAward.POTY_National),
        ("World", CustomTypes.PlayerAward.POTY_World),
        ("Young", CustomTypes.PlayerAward.POTY_Young),
    ];

    public static string Write(OrderedDictionary<string, CompetitionData> cups) =>
        Json.Array(
                cups.Values,
                competition => new Json
                {
                    ["TLA"] = competition.TLA,
                    ["SpriteName"] = competition.spriteName,
                    ["Copas"] = Json.Array(competition.cups, WriteCup),
                }
            )
            .ToString();

    /// <summary>
    /// A kind with two awards gives two objects of the same "Type"; a kind with an empty list
    /// leaves no trace in the text.
    /// </summary>
    public static string Write(OrderedDictionary<CustomTypes.PlayerAward, List<AwardData>> awards) =>
        Json.Array(
                from kind in awards
                from award in kind.Value
                select new Json
                {
                    ["Type"] = kind.Key.ToString(),
                    ["Team"] = award.team,
                    ["Year"] = award.year,
                }
            )
            .ToString();

    public static OrderedDictionary<string, CompetitionData>? GetCupsDictionary(string json)
    {
        if (json is "")
            return null;
        OrderedDictionary<string, CompetitionData> cups = [];
        foreach (var entry in Json.Parse(json).Items)
        {
            var code = entry["TLA"].Text;
            // A repeated code fails the whole read, as keeping one entry would silently lose the
            // cups of the other.
            if (!cups.TryAdd(code, new(entry["SpriteName"].Text, code, entry["Copas"].ToList(ReadCup))))
                throw new FormatException($"The competition '{code}' is listed twice.");
        }
        return cups;
    }

    public static OrderedDictionary<CustomTypes.PlayerAward, List<AwardData>>? GetAwardsDictionary(string json)
    {
        if (json is "")
            return null;
        // Entries without a team or with year 0 are dropped. The filter is lazy and runs again for
        // each word below.
        var entries = Json.Parse(json).Items.Where(entry => entry["Team"].Text != "" && entry["Year"].Int != 0);
        OrderedDictionary<CustomTypes.PlayerAward, List<AwardData>> awards = [];
        // Each listed kind gets a key, if need be with an empty list.
        foreach (var (word, award) in AwardWords)
            awards[award] =
            [
                .. entries
                    .Where(entry => entry["Type"].Text.Contains(word))
                    .Select(entry => new AwardData(entry["Year"].Int, entry["Team"].Text)),
            ];
        return awards;
    }

    /// <summary>
    /// ReadCup looks up the same keys, so rename them in both.
    /// </summary>
    static Json WriteCup(CupData cup) =>
        new()
        {
            ["Year"] = cup.year,
            ["Phase"] = cup.phase,
            ["Team"] = cup.team,
            ["TeamNationTLA"] = cup.teamNationTLA,
        };

    static CupData ReadCup(Json cup) =>
        new(cup["Year"].ParseInt(), cup["Phase"].ParseInt(), cup["Team"].Text, cup["TeamNationTLA"].Text);
}
