namespace Wonderkid.Game.Online.Screens;

/// <summary>The podium of the week that has ended.</summary>
public sealed class PodiumGUI
{
    public static bool DEBUG_LAUNCH_PODIUM_DIALOG { get; set; }
}
