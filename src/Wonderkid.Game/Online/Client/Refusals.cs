using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Client;

static class Refusals
{
    /// <summary>The service may take it later: it was too busy, or asked too often, or was not reached.</summary>
    public static bool IsForAWhile(this BackendError error) =>
        error.Code
            is ErrorCode.TooManyRequests
                or ErrorCode.ServiceUnavailable
                or ErrorCode.StorageFailed
                or ErrorCode.NotLoggedIn;
}
