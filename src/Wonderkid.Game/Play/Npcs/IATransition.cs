namespace Wonderkid.Game.Play.Npcs;

/// <summary>What can make a player change his action.</summary>
public enum IATransition
{
    None,
    SawTarget,
    EnterTarget,
    ExitTarget,
    ReachTarget,
    AwaitTarget,
    LostTarget,
    Go2Sleep,
    GoPassive,
    IWantTheBall,
    ILostTheBall,
    ImCloseTheBall,
    IGetTheBall,
    IGetTheHighBall,
    Celebrate,
    PlayerShoot,
    NpcCollision,
    NpcPass,
}
