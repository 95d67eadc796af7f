namespace Wonderkid.Game.Play;

/// <summary>Coordinates the computer's players during a play.</summary>
public static class IAComunicator
{
    public static void StopChooseBallOwner() => NotBuilt.Yet();
}
