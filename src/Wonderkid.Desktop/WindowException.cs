namespace Wonderkid.Desktop;

/// <summary>The window cannot be opened. The message is one line for the player.</summary>
public sealed class WindowException(string message) : Exception(message);
