namespace Wonderkid.Game.Player.Record;

public enum StatusPlayer
{
    Normal,

    /// <summary>A newcomer, until his first match has been played.</summary>
    InitialBonus,
}
