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
    CouponCodeNotFound = 1016,
    ServiceUnavailable = 1123,
    CouponAlreadyRedeemed = 1226,
}

/// <summary>Why a request was refused. A refused request has changed nothing.</summary>
public sealed record BackendError(ErrorCode Code, string Message);
