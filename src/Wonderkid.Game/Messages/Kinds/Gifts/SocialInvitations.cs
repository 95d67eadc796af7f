/*
 * Pays coins after a visit to an outside page. The base class holds the flow: accepting registers
 * GiveReward with Director's return callback, and the coins come when that fires, while cancelling
 * pays nothing. Both routes call NotShowAnymore, which by default writes the preference that
 * CalculatePriority checks. The subclasses supply the condition, the urgency and the preference
 * key.
 */
namespace Wonderkid.Game.Messages.Kinds.Gifts;

/// <summary>An invitation to an outside page, paid when the player comes back. The game has no dialog for these.</summary>
public abstract class Message_SOCIAL_NETWORK_LIKE(MSG_Locations location, MSG_Types type, int urgency, PrefKey answered)
    : Message_Aside(location, type)
{
    const int CoinReward = 500;

    protected abstract bool IsShow { get; }

    protected static bool IsOnARoll => VTValues.RATE_MESSAGE_ENABLED && Prefs.GetInt(PlayerPrefKeys.WIN_STREAK) >= 3;

    /// <summary>
    /// The key's presence is what counts, not its value.
    /// </summary>
    public override int CalculatePriority() => IsShow && !Prefs.Has(answered) ? urgency + RandomTerm() : Unlikely;

    public override void Show() { }

    public override void OnAccept() => Director.OnReturnedFromMessageCallback += GiveReward;

    public override void OnCancel()
    {
        NotShowAnymore();
        PopUps.DismissPopUp();
    }

    protected virtual void NotShowAnymore() => Prefs.SetInt(answered, 1);

    void GiveReward()
    {
        NotShowAnymore();
        GiveCoins(CoinReward);
        FX.Coins(Vector2.Zero, FX.CornerCoinPosition(), 15);
        PopUps.DismissPopUp();
    }
}

public sealed class Message_FACEBOOK_LIKE(MSG_Locations location)
    : Message_SOCIAL_NETWORK_LIKE(
        location,
        MSG_Types.LIKEFACEBOOK,
        MessagesPriorities.FACEBOOK_LIKE,
        PlayerPrefKeys.USER_LIKES_FB
    )
{
    protected override bool IsShow => IsOnARoll && CareerMatches >= 14;
}

public sealed class Message_INSTAGRAM_LIKE(MSG_Locations location)
    : Message_SOCIAL_NETWORK_LIKE(
        location,
        MSG_Types.LIKEFACEBOOK,
        MessagesPriorities.FACEBOOK_LIKE,
        PlayerPrefKeys.USER_FOLLOW_INSTAGRAM
    )
{
    /// <summary>
    /// On a winning streak, 14 to 16 career matches admit the other like message but not yet this
    /// one.
    /// </summary>
    protected override bool IsShow => IsOnARoll && CareerMatches >= 17;
}

/// <summary>Opens the channel that the setting "channel-address" names. It may be asked again.</summary>
public sealed class Message_SUBSCRIBE_YOUTUBE(MSG_Locations location)
    : Message_SOCIAL_NETWORK_LIKE(
        location,
        MSG_Types.SUBSCRIBEYOUTUBE,
        MessagesPriorities.SUBSCRIBE_YOUTUBE,
        PlayerPrefKeys.USER_SUBSCRIBED_YOUTUBE
    )
{
    protected override bool IsShow => CareerMatches > 9;

    public override void OnAccept()
    {
        // An address that does not form an absolute URI opens no page instead of throwing.
        if (Uri.TryCreate($"{Settings.Text("channel-address")}?sub_confirmation=1", UriKind.Absolute, out var channel))
            Host.OpenWebPage(channel);
        base.OnAccept();
    }

    /// <summary>
    /// Left empty so that neither the reward nor a cancel writes the key, and the invitation stays
    /// eligible.
    /// </summary>
    protected override void NotShowAnymore() { }
}
