namespace Wonderkid.Game.Play.Actions.OnTheBall;

/// <summary>A team-mate shoots, as well as the user times it; a rival clears the ball upfield.</summary>
public sealed class ActionShoot : BallAction
{
    /// <summary>From this near the goal line he aims deep into the net.</summary>
    const float OnTheLine = -78;
    const float DeepInGoal = -92;

    Vector3 target;

    bool IsShot => Npc.Side == NpcTeam.Atacante;

    public override void onSet()
    {
        if (Ball.BlockBallPosition)
            return;
        // The ball waits for him, or he would kick it from a distance.
        Ball.rb.Velocity = Vector3.Zero;
        target = IsShot ? NPCBaseController.porteria : ClearanceTarget;
        AddressBall(target);
        Mover.doAnim(AnimState.ShootIdle, keepRootMotion: false, ShootAnimFinished, BallImpacted);
        if (IsShot)
            TeammateShootController.Instance.Begin(precision =>
                target = TeammateAim.CalculateShootTarget(Npc.Position, KeeperPosition, precision)
            );
    }

    void BallImpacted()
    {
        if (IsShot && Ball.Position.Z <= OnTheLine)
            target.Z = DeepInGoal;
        Kick(target, isTargetInGround: !IsShot);
    }

    void ShootAnimFinished()
    {
        if (!Ball.Gol)
            Raise(IATransition.Go2Sleep);
        if (Npc.Side == NpcTeam.Defensor)
            Ball.EnJuego = false;
    }
}
