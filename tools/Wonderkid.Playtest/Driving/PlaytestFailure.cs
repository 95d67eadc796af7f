namespace Wonderkid.Playtest.Driving;

/// <summary>The game did something that a player must never meet.</summary>
sealed class PlaytestFailure(string message) : Exception(message);
