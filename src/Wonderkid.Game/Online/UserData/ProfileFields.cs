/*
 * Translates between a profile record and the text values stored under its keys. The table All
 * holds one row per key with its writer and reader, and the other methods run over it: WriteAll
 * and Write turn a record into texts, ReadAll fills a whole record, and ReadUpdates takes only the
 * rows marked Updatable. Complete prepares stored data for reading by adding the id and defaults.
 * A new field needs a row in All, whose position decides when it is sent, and a choice of whether
 * old profiles may lack it.
 */
using System.Globalization;

namespace Wonderkid.Game.Online.UserData;

/// <summary>The user-data keys of a public profile: how each is written and read, in the order they are sent.</summary>
static class ProfileFields
{
    /// <summary>
    /// Has no row in All, and neither has CurrentLeague: Complete puts them into the data, but
    /// WriteAll does not write them and the readers here pass over them.
    /// </summary>
    public const string Id = "ID";
    public const string CurrentLeague = Backend.Api.ServiceKeys.CurrentLeague;
    public const string BoughtItems = "BoughtItems";
    public const string InappPurchases = "InappPurchases";
    public const string BestLeague = "BestLeague";
    public const string BestGoals = "BestGoals";
    public const string BestPosition = "BestPosition";

    /// <summary>
    /// Used for all numbers here, so that a skill of 0.5 is written "0.5" and read back alike
    /// whatever the device's language.
    /// </summary>
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>What a record needs. A field whose writer gives null is not sent.</summary>
    static readonly Field[] All =
    [
        Text("HairColor", p => p.HairColor, (p, v) => p.HairColor = v),
        Text("FacialHairColor", p => p.FacialHairColor, (p, v) => p.FacialHairColor = v),
        Text("HairStyle", p => p.HairStyle, (p, v) => p.HairStyle = v),
        Text("FacialHairStyle", p => p.FacialHairStyle, (p, v) => p.FacialHairStyle = v),
        Text("Tattoo", p => p.Tattoo, (p, v) => p.Tattoo = v),
        Text("SkinColor", p => p.SkinColor, (p, v) => p.SkinColor = v),
        Whole("Number", p => p.Number, (p, v) => p.Number = v),
        Text("Hat", p => p.Hat, (p, v) => p.Hat = v).Updatable,
        Text("TShirt", p => p.Shirt, (p, v) => p.Shirt = v),
        Text("Pants", p => p.Pants, (p, v) => p.Pants = v),
        Text("Shoes", p => p.Shoes, (p, v) => p.Shoes = v),
        Text("Name", p => p.Name, (p, v) => p.Name = v),
        Whole("Level", p => p.Level, (p, v) => p.Level = v),
        Whole("Experience", p => p.Experience, (p, v) => p.Experience = v).Updatable,
        Whole("Club", p => p.Club, (p, v) => p.Club = v),
        Whole("Nation", p => p.Nation, (p, v) => p.Nation = v),
        Whole("Age", p => p.Age, (p, v) => p.Age = v),
        Whole("TransferValue", p => p.TransferValue, (p, v) => p.TransferValue = v),
        Whole("Goals", p => p.Goals, (p, v) => p.Goals = v),
        Whole("Matches", p => p.Matches, (p, v) => p.Matches = v),
        Whole("SocialPercent", p => p.SocialPercent, (p, v) => p.SocialPercent = v),
        Whole("LifestylePercent", p => p.LifestylePercent, (p, v) => p.LifestylePercent = v),
        Skill("StatPower", p => p.StatPower, (p, v) => p.StatPower = v),
        Skill("StatTechnique", p => p.StatTechnique, (p, v) => p.StatTechnique = v),
        Skill("StatFreeKicks", p => p.StatFreeKicks, (p, v) => p.StatFreeKicks = v),
        Skill("StatVision", p => p.StatVision, (p, v) => p.StatVision = v),
        Text("Boots", p => p.Boots, (p, v) => p.Boots = v),
        Whole("Coins", p => p.Coins, (p, v) => p.Coins = v),
        Whole("Gems", p => p.Gems, (p, v) => p.Gems = v).Updatable,
        Text("Cups", p => p.GetJSONCups(), (p, v) => p.Cups = TrophyTexts.GetCupsDictionary(v)).Updatable,
        Text("Awards", p => p.GetJSONAwards(), (p, v) => p.Awards = TrophyTexts.GetAwardsDictionary(v)).Updatable,
        // Read by ExtractAllBoughtItem, since the career's file comes first.
        Text(BoughtItems, p => p.GetJSONBoughtItems(), (_, _) => { }).Optional,
        Whole("Likes", p => p.Likes, (p, v) => p.Likes = v).Updatable,
        Whole("ProfileViews", p => p.ProfileViews, (p, v) => p.ProfileViews = v).Updatable,
        Text("ShirtColorData", p => p.ShirtColorData, (p, v) => p.ShirtColorData = v).Updatable,
        Text(
            InappPurchases,
            p => p.InappPurchases is [] ? null : p.GetJSONInappPurchases(),
            (p, v) => p.InappPurchases = ReadList(v)
        ).Updatable,
        Whole("Girlfriend", p => p.Girlfriend, (p, v) => p.Girlfriend = v).Optional,
        // The weekly league writes these three itself.
        Text(BestLeague, _ => null, (p, v) => p.BestLeague = v).Updatable,
        Whole(BestGoals, _ => null, (p, v) => p.BestGoals = v).Updatable,
        Whole(BestPosition, _ => null, (p, v) => p.BestPosition = v).Updatable,
    ];

    /// <summary>
    /// One row of the table. Write gives the text to send, or null to leave the key out; Read
    /// parses a stored text into the record.
    /// </summary>
    sealed record Field(string Key, Func<UserProfileData, string?> Write, Action<UserProfileData, string> Read)
    {
        /// <summary>
        /// True unless the row says otherwise, so a row added without Optional or Updatable makes
        /// ReadAll refuse profiles that lack its key.
        /// </summary>
        public bool IsRequired { get; private init; } = true;

        /// <summary>Taken over by <see cref="UserProfileData.UpdateData"/>.</summary>
        public bool IsUpdatable { get; private init; }

        public Field Optional => this with { IsRequired = false };
        /// <summary>
        /// Updatable implies optional, since an update may carry only some of the keys.
        /// </summary>
        public Field Updatable => Optional with { IsUpdatable = true };
    }

    /// <summary>A player's stored keys, with defaults for those that may be missing and the best place counted from 1.</summary>
    public static Dictionary<string, string> Complete(string playerId, IReadOnlyDictionary<string, string> stored)
    {
        // Works on a copy, so the stored data passed in keeps its raw values.
        var data = stored.ToDictionary();
        data[Id] = playerId;
        // The stored place counts from 0: "0" becomes "1", and a missing one becomes "0", meaning
        // no place. Run this only once on the same data, as a second pass would add 1 again.
        data[BestPosition] = Format(
            stored.TryGetValue(BestPosition, out var place) ? int.Parse(place, Invariant) + 1 : 0
        );
        data.TryAdd(CurrentLeague, VTValues.DEFAULT_RANKING_LEAGUE);
        data.TryAdd(BestGoals, "0");
        data.TryAdd("Cups", "");
        data.TryAdd("Awards", "");
        data.TryAdd("Hat", " ");
        // SkinColor is a required row, so without this default ReadAll would refuse a profile that
        // lacks it. The other defaults with a row belong to optional ones and make sure that the
        // record gets a value.
        data.TryAdd("SkinColor", UserProfileData.DefaultSkinColor);
        return data;
    }

    /// <exception cref="FormatException">A required key is missing, or a value cannot be read.</exception>
    public static void ReadAll(UserProfileData record, IReadOnlyDictionary<string, string> data)
    {
        // Tested before anything is read, so a missing key leaves the record untouched. A value
        // that cannot be read throws midway, when earlier rows are already set.
        if (All.FirstOrDefault(field => field.IsRequired && !data.ContainsKey(field.Key)) is { } missing)
            throw new FormatException($"The key '{missing.Key}' is missing.");
        Read(record, data, All);
    }

    /// <summary>
    /// Rows not marked Updatable are passed over even if the data holds them: Gems is taken, Coins
    /// is not. Missing keys raise no error here.
    /// </summary>
    public static void ReadUpdates(UserProfileData record, IReadOnlyDictionary<string, string> data) =>
        Read(record, data, All.Where(field => field.IsUpdatable));

    /// <summary>
    /// Keeps the table's order. Rows that give null are absent from the result, not empty.
    /// </summary>
    public static OrderedDictionary<string, string> WriteAll(UserProfileData record)
    {
        OrderedDictionary<string, string> data = [];
        foreach (var field in All)
            if (field.Write(record) is { } text)
                data[field.Key] = text;
        return data;
    }

    /// <summary>
    /// The key has to be one in the table, as First throws for an unknown one. A null from the
    /// writer becomes an empty text, so that callers can compare two results.
    /// </summary>
    public static string Write(UserProfileData record, string key) =>
        All.First(field => field.Key == key).Write(record) ?? "";

    /// <summary>
    /// An empty text, the default for a missing key, means an empty list and is not given to the
    /// parser.
    /// </summary>
    public static List<string> ReadList(string json) => json is "" ? [] : Json.Parse(json).Texts;

    public static string Format(int number) => number.ToString(Invariant);

    static void Read(UserProfileData record, IReadOnlyDictionary<string, string> data, IEnumerable<Field> fields)
    {
        // Goes through the rows, not the data: unknown keys are ignored, and a key that is absent
        // leaves its field as it was.
        foreach (var field in fields)
            if (data.TryGetValue(field.Key, out var text))
                field.Read(record, text);
    }

    static Field Text(string key, Func<UserProfileData, string?> get, Action<UserProfileData, string> set) =>
        new(key, get, set);

    /// <summary>
    /// The getter may give null, which passes through as null and keeps the key from being sent.
    /// </summary>
    static Field Whole(string key, Func<UserProfileData, int?> get, Action<UserProfileData, int> set) =>
        new(key, p => get(p)?.ToString(Invariant), (p, text) => set(p, int.Parse(text, Invariant)));

    /// <summary>
    /// Seven significant digits are kept, so 12.345678 is stored as "12.34568".
    /// </summary>
    static Field Skill(string key, Func<UserProfileData, float> get, Action<UserProfileData, float> set) =>
        new(key, p => get(p).ToString("G7", Invariant), (p, text) => set(p, ReadSkill(text)));

    /// <summary>
    /// float.Parse accepts "NaN" and turns "1E50" into infinity. The test for a finite number makes
    /// both fail with the same exception as unreadable text.
    /// </summary>
    static float ReadSkill(string text) =>
        float.Parse(text, Invariant) is var skill && float.IsFinite(skill)
            ? skill
            : throw new FormatException($"'{text}' is no skill.");
}
