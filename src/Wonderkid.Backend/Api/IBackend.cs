namespace Wonderkid.Backend.Api;

/// <summary>A way to the service. Calls are served in the order sent; disposing waits for those still on their way.</summary>
public interface IBackend : IDisposable
{
    /// <summary>Returns at once. A service that cannot be reached is an error reply, not an exception.</summary>
    Task<Reply> Send(Call call);
}
