namespace Wonderkid.Game.Store;

/// <summary>Copies the preferences into the save folders, so that they travel with a support mail. Nothing reads them back.</summary>
public static class PrefsDump
{
    const string FileName = "PlayerPrefs.txt";

    /// <summary>Finds the keys that are spelled like their member. Each file also holds what came before it.</summary>
    public static void SavePlayerPrefs()
    {
        List<Json> entries = [];
        foreach (var id in ProfileManager.Instance.Profiles.Keys)
            Dump($"_{id}", SaveFile.OfCareer(id, FileName));
        Dump("", SaveFile.OnDevice(FileName));

        void Dump(string suffix, SaveFile file)
        {
            entries.AddRange(
                PlayerPrefKeys
                    .All.Select(member => PlayerPrefsTypeFetch(member.Name + suffix))
                    .Where(entry => entry["Value"].Text != "")
            );
            file.Save(Json.Array(entries));
        }
    }

    /// <summary>The kind, key and value of one preference; an empty record when it is absent.</summary>
    public static Json PlayerPrefsTypeFetch(string key)
    {
        if (!Prefs.Has(key))
            return new();

        // A read of the wrong kind answers its fallback, so two fallbacks that agree have found the kind.
        if (Prefs.GetString(key, "") == Prefs.GetString(key, "?"))
            return Entry("string", Prefs.GetString(key));
        return Prefs.GetInt(key, 0) == Prefs.GetInt(key, 1)
            ? Entry("int", Prefs.GetInt(key))
            : Entry("float", Prefs.GetFloat(key));

        Json Entry(string type, Json value) =>
            new()
            {
                ["Type"] = type,
                ["Key"] = key,
                ["Value"] = value,
            };
    }
}
