namespace Wonderkid.Game.Online.Leagues;

/// <summary>Counts its label down to the moment when the week's goal uploads close.</summary>
public sealed class RankingHeaderTime : Component<Label>
{
    internal static string Describe(TimeSpan untilReset) =>
        (untilReset - WeeklyLeague.ClosingTime) switch
        {
            { Ticks: <= 0 } => Localization.Get("Finalizada"),
            { TotalDays: > 1 } left => TimeLeft.DaysAndHours(left),
            var left => $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}",
        };

    protected override void Update() => Node.Text = Describe(PlayFabManager.Instance.dt - Clock.UtcNow);
}
