namespace Wonderkid.Game.Play.Actions.Running;

/// <summary>Someone else goes for the ball, so he only shifts with the play.</summary>
public sealed class ActionFollowPlay : IAStatus
{
    /// <summary>He stays put for a ball that lands this near to level with him.</summary>
    const float c_DEATH_ZONE_LENGTH = 10;

    bool canMove;

    public override void onSet()
    {
        var way = Ball.vCurveEnd - Npc.Position;
        var along = Math.Abs(way.Z) > c_DEATH_ZONE_LENGTH ? Vector3.UnitZ * Math.Sign(way.Z) : Vector3.Zero;
        Mover.destIAPosition = Npc.Position + along.Turned(RMath.AngleSigned(along, way) / 2) * way.Length() * 0.75f;
        var speed = Math.Max(0, Npc.CurrentSpeed + Chance.Range(-1f, 1f));
        Npc.After(Chance.Range(0f, 0.3f), () => (Npc.CurrentSpeed, canMove) = (speed, true));
    }

    public override void checkWorld()
    {
        if (!LeftPitch() && Mover.DistanceLeft <= 1)
            Raise(IATransition.ReachTarget);
    }

    public override void updateIA()
    {
        if (canMove)
            Mover.moveWithSpeed(Npc.CurrentSpeed, Ball.Position);
    }
}
