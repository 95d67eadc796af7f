/*
 * Entering the action picks a control type once, and all that follows branches on it. A direct
 * strike frees the ball and raises IGetTheBall at once; the other types slide him to the ball and
 * play a control clip. That clip's event hands the ball to physics, and its end leads to the
 * offside protest, to a strike, or to a half turn that pushes the ball on. The choice is kept in a
 * field because the clip's callbacks run later.
 */
namespace Wonderkid.Game.Play.Actions.OnTheBall;

/// <summary>Receives the ball, and decides whether to strike it at once, control it, or turn with it first.</summary>
public sealed class ActionControlBall : BallAction
{
    /// <summary>"Disparo" is a strike and "giro" a turn.</summary>
    public enum ControlType
    {
        None,
        DisparoDirecto,
        Control,
        ControlGiro,
        ControlDisparo,
        ControlGiroDisparo,
    }

    const float PassDelay = 1.1f;
    const float TurnPush = 18;
    const float ChestHeight = 0.5f;

    /// <summary>
    /// Where the ball should lie as seen from him, in his own frame: onSet turns the offset by his
    /// rotation and subtracts it from the ball's position to find where he must stand.
    /// </summary>
    static readonly Vector3 c_CONTROL_BAJO_POSITION = new(1.25f, 0.75f, 1.75f);
    static readonly Vector3 c_CONTROL_ALTO_POSITION = new(0, 6, 1);

    ControlType control;

    /// <param name="angle">Degrees between the way he faces and the goal.</param>
    /// <param name="height">The ball's, from 0 to 1.</param>
    public static ControlType Choose(NpcTeam side, bool inRange, float angle, float height) =>
        side switch
        {
            NpcTeam.Defensor => angle > 120 && height < 0.3f ? ControlType.DisparoDirecto : ControlType.ControlDisparo,
            _ when !inRange => ControlType.ControlGiro,
            _ when angle < 90 => ControlType.DisparoDirecto,
            _ => angle < 120 ? ControlType.ControlDisparo : ControlType.ControlGiroDisparo,
        };

    public override void onSet()
    {
        if (Ball.BlockBallPosition)
            return;
        // Ten units up count as 1, so a ball at 5 gives 0.5 and is taken on the chest, while one
        // at 2.9 gives 0.29 and is low enough for a rival's direct strike.
        var height = Math.Clamp(Ball.Position.Y / 10, 0, 1);
        KeepBallAlive();
        // Offside overrides the choice, since Control is the type that ends in a protest.
        // Otherwise a team-mate in range strikes directly at 80 degrees, controls and strikes at
        // 100, and turns before striking at 130; out of range he only turns.
        control = Npc.InFueraJuego ? ControlType.Control : Choose(Npc.Side, IsInShootingRange, Npc.AngleToGoal, height);
        Report();
        if (control == ControlType.DisparoDirecto)
        {
            Ball.ActivateRB();
            Raise(IATransition.IGetTheBall);
            return;
        }
        var (anim, point) =
            height >= ChestHeight
                ? (AnimState.ControlParadoPecho, c_CONTROL_ALTO_POSITION)
                : (AnimState.ControlParadoBajo, c_CONTROL_BAJO_POSITION);
        Npc.Node.Animator.Set(OutfieldAnimations.Hight, height);
        SlideTo(Ball.Position - Vector3.Transform(point, Npc.Node.Rotation), Npc.Node.Rotation);
        Mover.doAnim(anim, keepRootMotion: false, AnimControlFinished, AnimControlEvent);
    }

    void Report()
    {
        if (Npc.InFueraJuego)
            ReportOffside();
        else if (Npc.Side == NpcTeam.Defensor)
        {
            Arbiter.InsertEvent(new(VTGameEvents.Enemigo));
            SoundMNG.Instance.SoundUy();
        }
        else
        {
            if (IsInShootingRange)
                JugadasMNG.Instance.oBalon?.Follow.ZoomToPlayer();
            SoundMNG.Instance.SoundSfxPase2();
            ReportPass(PassDelay);
        }
    }

    // Starts the wait for a resting ball anew.
    void KeepBallAlive()
    {
        // Gol is itself read from State, so writing Moving over it would undo the goal.
        if (!Ball.Gol)
            Ball.State = BallStates.Moving;
    }

    void AnimControlEvent()
    {
        Mover.setRootAnimation(true);
        // The keeper may have taken the ball since the clip began, and freeing it then would drop
        // it from his hands.
        if (!Ball.BlockBallPosition)
            Ball.ActivateRB();
        KeepBallAlive();
    }

    void AnimControlFinished()
    {
        KeepBallAlive();
        // Both turning types share the last branch, but only ControlGiroDisparo passes Strike on,
        // so after ControlGiro the turn ends without a transition.
        if (control == ControlType.Control)
        {
            Raise(IATransition.Go2Sleep);
            ProtestOffside();
        }
        else if (control == ControlType.ControlDisparo)
            Strike();
        else
            Mover.doAnim(
                AnimState.Giro180,
                keepRootMotion: true,
                control == ControlType.ControlGiroDisparo ? Strike : null,
                () => Ball.rb.AddImpulse(-Npc.Node.Forward * TurnPush)
            );
    }

    void Strike()
    {
        // Called from the end of a clip, by which time another action may have taken over; a
        // strike raised then would disturb that one.
        if (IsCurrent)
            Raise(IATransition.IGetTheBall);
    }
}
