namespace Wonderkid.Game.Shell;

/// <summary>An on-or-off setting, stored as "True" or "False". Only a stored "False" switches it off.</summary>
public static class StoredSwitch
{
    public static bool IsOn(string key) => !bool.TryParse(Prefs.GetString(key), out var on) || on;

    public static void Set(string key, bool on) => Prefs.SetString(key, on.ToString());
}
