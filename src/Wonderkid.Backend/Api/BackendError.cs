namespace Wonderkid.Backend.Api;

public enum ErrorCode
{
    InvalidRequest = 1,
    UnknownOperation = 2,
    RequestTooLarge = 3,

    /// <summary>No ticket, or one that is forged or has expired.</summary>
    NotLoggedIn = 4,
    Forbidden = 5,
    NotFound = 6,
    AlreadyExists = 7,

    /// <summary>The service could not write to its disk, which may be full. Nothing was changed.</summary>
    StorageFailed = 8,

    /// <summary>Too many logins, or new accounts, from one address in a while; the error says when to come back.</summary>
    TooManyRequests = 9,
    CouponCodeNotFound = 1016,
    ServiceUnavailable = 1123,
    CouponAlreadyRedeemed = 1226,
}

/// <summary>Why a request was refused. A refused request has changed nothing.</summary>
/// <param name="RetryAfterSeconds">How long a refusal of <see cref="ErrorCode.TooManyRequests"/> holds.</param>
public sealed record BackendError(ErrorCode Code, string Message, int? RetryAfterSeconds = null);
