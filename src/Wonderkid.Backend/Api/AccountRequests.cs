namespace Wonderkid.Backend.Api;

/// <summary>Whoever knows the custom id owns the account. Each title has its own accounts and boards.</summary>
public sealed record LoginWithCustomIDRequest(string TitleId, string CustomId, bool CreateAccount = true)
    : Request<LoginAnswer>;

public sealed record LoginAnswer(string PlayerId, string Ticket, bool NewlyCreated, EntityKey Entity);

/// <summary>The owner of stored files.</summary>
public sealed record EntityKey(string Id, string Type)
{
    public static EntityKey OfPlayer(string playerId) => new(playerId, "player");
}

public sealed record AddUsernamePasswordRequest(string Username, string Email, string Password) : Request<Done>;

/// <param name="DisplayName">One line of at most <see cref="MaxLength"/> characters.</param>
public sealed record UpdateUserTitleDisplayNameRequest(string DisplayName) : Request<Done>
{
    public const int MaxLength = 128;
}

public sealed record UpdateAvatarUrlRequest(string ImageUrl) : Request<Done>;

public sealed record GetAccountInfoRequest : Request<AccountInfo>;

public sealed record AccountInfo(string PlayerId, DateTime Created);

public sealed record LinkSocialAccountRequest(string AccessToken, bool ForceLink) : Request<Done>;

public sealed record UnlinkSocialAccountRequest : Request<Done>;

public sealed record GetTimeRequest : Request<ServerTime>;

public sealed record ServerTime(DateTime Time);
