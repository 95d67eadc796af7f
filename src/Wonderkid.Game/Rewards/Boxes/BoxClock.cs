using System.Globalization;

namespace Wonderkid.Game.Rewards.Boxes;

/// <summary>The time of the boxes: the local clock, corrected by the "time-server" setting's answer when there is one.</summary>
sealed class BoxClock
{
    TimeSpan correction;

    public DateTime Now => Clock.Now + correction;

    /// <summary>A fetch is running, or the last one failed.</summary>
    public bool IsUnsure { get; private set; }

    public IEnumerable<Wait> Fetch()
    {
        if (OnlineSettings.WebAddress(Settings.Text("time-server")) is not { } server)
            yield break;
        IsUnsure = true;
        var answer = Web.Fetch(server);
        yield return Wait.Until(() => answer.IsCompleted);
        if (DateTime.TryParse(answer.Result, CultureInfo.InvariantCulture, out var time))
            (correction, IsUnsure) = (time - Clock.Now, false);
    }
}
