namespace Wonderkid.Game.Player.Tactics;

/// <summary>One of the three places for the cards that he takes into a match.</summary>
public sealed record BoosterSlot(BoosterSlot.Sockets Socket, BoosterSlot.Type LockType)
{
    public enum Sockets
    {
        Socket1,
        Socket2,
        Socket3,
    }

    public enum Type
    {
        Unlocked,
        Locked,
        LockedLevel,
    }
}
