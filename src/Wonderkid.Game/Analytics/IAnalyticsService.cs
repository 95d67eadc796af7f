namespace Wonderkid.Game.Analytics;

/// <summary>Whoever receives the game's reports.</summary>
public interface IAnalyticsService
{
    /// <summary>Announces the words that events may use.</summary>
    void Launch(AnalyticsSettings settings);

    void Send(string eventName, Json parameters);
}

public sealed record AnalyticsSettings(string[] Currencies, string[] ItemTypes, string[][] CustomDimensions);
