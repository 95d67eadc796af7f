namespace Wonderkid.Game.Play.Actions.Running;

/// <summary>Runs after the ball.</summary>
public sealed class ActionPursueBall : IAStatus
{
    /// <summary>A slower ball is run straight at.</summary>
    public const float SlowSpeedSquared = 512;
    const float LeadSeconds = 0.25f;

    /// <summary>Where a free ball is about to be.</summary>
    public static Vector3 AheadOf(BallShooter ball) => (ball.Position + ball.rb.Velocity * LeadSeconds).Flat;

    public override void onSet() => GetGoing();

    public override void checkWorld()
    {
        if (!LeftPitch())
            Mover.destIAPosition =
                Ball.IsKinematic ? Ball.vCurveEnd
                : Ball.rb.Velocity.LengthSquared() < SlowSpeedSquared ? Ball.Position.Flat
                : AheadOf(Ball);
    }

    public override void updateIA() => Mover.moveWithSpeed(Npc.CurrentSpeed + Npc.velocityForced);
}
