using System.Globalization;
using System.Text;

namespace Wonderkid.Backend.Api;

/// <summary>Whoever knows the custom id owns the account. Each title has its own accounts and boards.</summary>
public sealed record LoginWithCustomIDRequest(string TitleId, string CustomId, bool CreateAccount = true)
    : Request<LoginAnswer>
{
    /// <summary>The custom id that every installation shares, unless a setting names another; it only fetches tags.</summary>
    public const string SharedBootstrapId = "bootstrap";
}

public sealed record LoginAnswer(string PlayerId, string Ticket, bool NewlyCreated, EntityKey Entity);

/// <summary>The owner of stored files.</summary>
public sealed record EntityKey(string Id, string Type)
{
    public static EntityKey OfPlayer(string playerId) => new(playerId, "player");
}

public sealed record AddUsernamePasswordRequest(string Username, string Email, string Password) : Request<Done>;

/// <param name="DisplayName">
/// One line of at most <see cref="MaxLength"/> characters: a name that <see cref="Shows"/>, "#" and the player's tag. It
/// holds no direction marks, and no other player's tag.
/// </param>
public sealed record UpdateUserTitleDisplayNameRequest(string DisplayName) : Request<Done>
{
    public const int MaxLength = 128;

    /// <summary>The invisible letters that turn a text around, and with it what a reader takes for its name and tag.</summary>
    public static bool IsDirectionMark(char letter) =>
        letter is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    /// <summary>Whether the text has a letter, a figure, a stop or a sign that a reader can see.</summary>
    public static bool Shows(string text) => text.EnumerateRunes().Any(IsVisible);

    /// <summary>The text as a reader sees it: without the spaces, marks and letters that draw nothing of their own.</summary>
    public static string Seen(string text) => string.Concat(text.EnumerateRunes().Where(IsVisible));

    // The fillers and the blank pattern are letters and signs that draw nothing.
    static bool IsVisible(Rune letter) =>
        letter.Value is not (0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800)
        && Rune.GetUnicodeCategory(letter)
            is not (
                UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.Surrogate
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.SpaceSeparator
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.EnclosingMark
            );
}

public sealed record UpdateAvatarUrlRequest(string ImageUrl) : Request<Done>;

public sealed record GetAccountInfoRequest : Request<AccountInfo>;

public sealed record AccountInfo(string PlayerId, DateTime Created);

public sealed record LinkSocialAccountRequest(string AccessToken, bool ForceLink) : Request<Done>;

public sealed record UnlinkSocialAccountRequest : Request<Done>;

public sealed record GetTimeRequest : Request<ServerTime>;

public sealed record ServerTime(DateTime Time);
