namespace Wonderkid.Game.Messages;

/// <summary>Where a message is shown.</summary>
public enum MSG_Locations
{
    ENDSEASON = 5,
}
