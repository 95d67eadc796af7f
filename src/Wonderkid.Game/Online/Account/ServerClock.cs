using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Account;

/// <summary>The last time that the server has told.</summary>
sealed class ServerClock
{
    public const float Timeout = 3.5f;

    const double ReuseSeconds = 60;

    double lastRequestTime;

    /// <summary>In UTC; the device's own time after a failed request, and zero before the first.</summary>
    public DateTime Now { get; private set; }

    /// <summary>The last request has succeeded, and no other is under way.</summary>
    public bool IsConfirmed { get; private set; }

    /// <summary>A request is under way, and has not timed out.</summary>
    public bool IsAsking { get; private set; }

    public IEnumerable<Wait> Refresh(PlayFabManager backend, Action<bool>? report, float timeout)
    {
        if (!backend.Connected || (IsConfirmed && Time.RealElapsed - lastRequestTime <= ReuseSeconds))
        {
            report?.Invoke(backend.Connected);
            yield break;
        }

        var answered = false;
        (IsConfirmed, IsAsking) = (false, true);
        backend.Client.Send(
            new GetTimeRequest(),
            answer => Finish(answer.Time.ToUniversalTime(), true),
            error =>
            {
                OnlineLog.Failure("Got error retrieving user data:", error);
                Finish(Clock.UtcNow, false);
                backend.OnLoginFailCallback?.Invoke();
            }
        );
        for (; !answered && timeout > 0; timeout -= Time.Delta)
            yield return Wait.EndOfFrame;
        IsAsking = false;
        if (!answered)
            report?.Invoke(false);

        void Finish(DateTime now, bool confirmed)
        {
            (answered, Now, IsConfirmed, lastRequestTime) = (true, now, confirmed, Time.RealElapsed);
            report?.Invoke(confirmed);
        }
    }
}
