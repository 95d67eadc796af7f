namespace Wonderkid.Game.Messages.Director;

/// <summary>An outing that he has promised someone. It stays stored until he keeps it or pays for breaking it.</summary>
public sealed class Promise(PrefKey pending, PrefKey promisedTo, MSG_Locations place, string reproachKey)
{
    public static readonly Promise Shopping = new(
        PlayerPrefKeys.FORCED_SHOPPING,
        PlayerPrefKeys.FORCED_SHOPPING_RELATIONSHIP,
        MSG_Locations.SHOPPING,
        "K_YouHaventBoughtAnything"
    );
    public static readonly Promise Casino = new(
        PlayerPrefKeys.FORCED_CASINO,
        PlayerPrefKeys.FORCED_CASINO_RELATIONSHIP,
        MSG_Locations.CASINO,
        "K_YouHaventBet"
    );

    public bool IsPending => Prefs.GetInt(pending) > 0;
    public string Relation => Prefs.GetString(promisedTo);

    public void Make(string relation) => Store(1, relation);

    public void Clear() => Store(0, "");

    /// <summary>The message for having broken it; null when nothing is promised.</summary>
    public Message_Base? Reproach() =>
        IsPending ? new Message_DECREASE_RELATIONSHIP(place, Localization.Get(reproachKey), Relation) : null;

    void Store(int flag, string relation)
    {
        Prefs.SetInt(pending, flag);
        Prefs.SetString(promisedTo, relation);
    }
}
