namespace Wonderkid.Game.Screens.Career;

/// <summary>The career tabs: contract, agent, sponsors and profile.</summary>
public sealed class CareerGUI
{
    public static void EnableNotifications(bool setEnabled) => NotBuilt.Yet();
}
