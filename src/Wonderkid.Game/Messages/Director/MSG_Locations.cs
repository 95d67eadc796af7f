namespace Wonderkid.Game.Messages.Director;

/// <summary>Where a message is shown.</summary>
public enum MSG_Locations
{
    PREMATCH,
    AFTERMATCH,
    NEWSPAPER,
    MAGAZINE,
    CASINO,
    ENDSEASON,
    SHOPPING,
}
