namespace Wonderkid.Game.Analytics;

/// <summary>Sends nothing anywhere. With the setting "analytics-log" on, it appends each event to a file in the data folder.</summary>
sealed class LocalAnalyticsSink : IAnalyticsService
{
    public const string FileName = "analytics.log";

    public void Launch(AnalyticsSettings settings) =>
        Send(
            "Launch",
            new Json
            {
                ["currencies"] = Json.Array(settings.Currencies),
                ["itemTypes"] = Json.Array(settings.ItemTypes),
                ["customDimensions"] = Json.Array(settings.CustomDimensions, values => Json.Array(values)),
            }
        );

    public void Send(string eventName, Json parameters)
    {
        if (Settings.Flag("analytics-log"))
            Storage.Append(FileName, $"{Clock.UtcNow:s} {eventName} {parameters}\n");
    }
}
