/*
 * Drives the keeper as a small state machine on top of his animator. When the ball reports a new
 * curve, he either plans a save where it meets his plane or runs out to where it ends. Update then
 * moves him, tries the catch and, while he is idle, lets him narrow the angle or go for a loose
 * ball. Delayed calls and clip events finish what the plan began, and they share the catching,
 * reaching and aside fields with it. InitPortero must place him before he watches a match ball, as
 * it sets the mark that he leaves from.
 */
namespace Wonderkid.Game.Play.Keeper;

/// <summary>The goalkeeper's mind. He holds his angle, times a save to each shot, and comes out for loose balls.</summary>
public sealed class PorteroIANuevo(BallShooter ball) : Component<KeeperRig>
{
    /// <summary>Waiting, saving, rushing out, or walking back.</summary>
    public enum AccionPortero
    {
        Idle,
        Parada,
        Salida,
        RecuperarPosicion,
    }

    const float CatchRadius = 3;
    const float SmotherDistance = 10;
    const float ReboundDistance = 20;
    const float CrossDistance = 30;
    const float LooseBallDistance = 50;
    const float SlowBallSpeed = 40;
    const float CentralAngle = 15;
    const float OffHisLine = 5;
    const float ResultDelay = 0.25f;

    Vector3 startPosition;
    /// <summary>
    /// Where the planned shot passes him, and the target of his hands in ReachForBall.
    /// </summary>
    Vector3 crossing;
    Vector3 rushTarget;
    float aside;
    float height;
    bool catching;
    bool reaching;
    /// <summary>
    /// Set by Watch alone, for a rush at a loose ball. Other rushes run to a fixed spot and wait
    /// there.
    /// </summary>
    bool farRush;
    /// <summary>
    /// Latched during a far rush once he should follow the ball itself and not the spot;
    /// StopPortero clears it.
    /// </summary>
    bool chasing;
    /// <summary>
    /// The save waiting for its moment. It is kept so that a new plan or a walk back can cancel it.
    /// </summary>
    DelayedCall? pendingSave;

    /// <summary>His error: 0 gets to a shot in time, 1 goes at half the pace needed.</summary>
    public float FactorFallo { get; set; } = 1;

    /// <summary>How far he leaves his mark to narrow the angle, from 0 to 1.</summary>
    public float FactorPosicionamiento { get; set; }

    /// <summary>He does not try to catch.</summary>
    public bool ForceGoalkeeperCatchFail { get; set; }

    /// <summary>The save that he has chosen is a parry.</summary>
    public bool DespejarPelota { get; private set; }
    public AccionPortero State { get; private set; }

    /// <summary>The marks of the goal that he keeps: its middle, its posts, and where his parries go.</summary>
    Spatial References => field ??= (Spatial)Scenes.Tagged(PitchTags.References).First();
    Vector3 m_centroPorteriaRef => Mark("CentroPorteriaRef");

    /// <summary>Where he stands to a ball straight ahead: a few steps off his line.</summary>
    Vector3 m_restorePosition => m_centroPorteriaRef + Vector3.UnitZ * OffHisLine;
    Animator Animator => Node.Model.Animator;
    float BallDistance => Node.DistanceTo(ball.Position);

    public void InitPortero(Vector3 position)
    {
        Node.Position = startPosition = position;
        Node.Face(ball.Position);
    }

    /// <summary>He goes back to his place.</summary>
    public void RecuperarPosicion()
    {
        // Ends the rush animation and its flags first, because StopPortero also sets Idle and the
        // state must be overwritten after it.
        if (State == AccionPortero.Salida)
            StopPortero();
        // A save planned for the earlier shot must not fire while he walks. The goal plane, which
        // CalcularParada switched off, comes back on here and nowhere else in this class.
        pendingSave?.Cancel();
        (State, Node.GoalPlane.Enabled) = (AccionPortero.RecuperarPosicion, true);
    }

    /// <summary>
    /// Leaves catching, the pending save and the goal plane as they are, so a caller that wants
    /// those reset must do it itself.
    /// </summary>
    public void StopPortero()
    {
        (State, farRush, chasing) = (AccionPortero.Idle, false, false);
        Animator.Set(KeeperAnimations.SalidaPortero, false);
        Step(Node.Position, 0);
    }

    /// <summary>He rushes out.</summary>
    public void SalidaPortero(Vector3 target)
    {
        (State, rushTarget) = (AccionPortero.Salida, target.Flat);
        Animator.Set(KeeperAnimations.SalidaPortero, true);
        Animator.Set(KeeperAnimations.Speed, 1);
    }

    /// <summary>The way that his parry sends the ball: wide, over the bar, or back into play.</summary>
    public Vector3 GetDireccionDespeje() =>
        !DespejarPelota ? Vector3.Zero
        : aside > 2 ? (Mark("DespejeDerReference") - Node.Position).Unit
        : aside < -2 ? (Mark("DespejeIzqReference") - Node.Position).Unit
        : height > 0.8f ? new(0, 1, -0.5f)
        : Vector3.UnitZ;

    protected override void Awake()
    {
        // The ball calls this when its curve is updated, so planning is driven by kicks and not by
        // Update.
        ball.lUpdateIADelegate += CalcularInterseccionPorteria;
        Animator.EventRaised += OnClipEvent;
        Animator.IkPass += ReachForBall;
    }

    protected override void OnEnable() => VTGameEventsMNG.Instance.OnGoalEventInserted += OnGoalEvent;

    protected override void OnDisable() => VTGameEventsMNG.Current?.OnGoalEventInserted -= OnGoalEvent;

    protected override void Update()
    {
        // Nothing below runs once the ball is out of play. In play the order matters: a walk that
        // arrives turns the state to Idle, so Watch can run in the same frame, while a catch sets
        // Parada and keeps Watch out.
        if (!ball.EnJuego)
        {
            StopPortero();
            return;
        }
        if (State == AccionPortero.Salida)
            Rush();
        else if (State == AccionPortero.RecuperarPosicion)
            WalkTo(CalcularPosicion());
        if (catching)
            TryCogerPelota();
        if (State == AccionPortero.Idle && !ball.BlockBallPosition)
            Watch();
    }

    void OnGoalEvent()
    {
        StopPortero();
        Animator.Fire(KeeperAnimations.GolEncajado);
    }

    void CalcularInterseccionPorteria()
    {
        // The ray follows the straight line from start to end, half as long again, and the hit is
        // then moved to the nearest point of the real, bent curve. With no hit, he runs to a ball
        // that ends within 30 of him and no more than 5 behind the goal line, unless his chosen
        // save is a parry.
        var (from, to) = (ball.vCurveStart, ball.vCurveEnd);
        if (
            Collisions.Raycast(new(from, to - from), 1.5f * Vector3.Distance(from, to), PlayLayers.KeeperPlane) is
            { } hit
        )
            CalcularParada(ball.GetClosestPointFromCurve(hit.Point));
        else if (!DespejarPelota && to.Z > Pitch.GoalLine - OffHisLine && Node.DistanceTo(to) < CrossDistance)
            SalidaPortero(to);
    }

    void CalcularParada(Vector3 point)
    {
        StopPortero();
        // The distance is measured along the ground and given the sign of the side, positive
        // towards larger X. Height is a tenth of Y, so a ball at 3 gives 0.3.
        var distance = Node.DistanceTo(point.Flat);
        (crossing, aside, height) = (
            point,
            MathF.CopySign(distance, point.X - Node.Position.X),
            Math.Clamp(point.Y / 10, 0, 1)
        );
        var save = KeeperSave.For(aside, height);
        (State, catching, DespejarPelota, Node.GoalPlane.Enabled) = (
            AccionPortero.Parada,
            save.Catches,
            !save.Catches,
            false
        );

        // Spare is the time left before the save must start. A ball passing 6 to his right at
        // height 0.3 gets a catch with reach 4 and lead 0.35; if it arrives in 1 second, spare is
        // 0.65 and he must cover 2. With FactorFallo 0 the pace is about 3.1, with 1 about 1.5.
        // With no time to spare he takes no step and the save starts at once.
        var spare = ball.GetIntersectionLenght(point) / ball.fVelocity - save.LeadTime;
        var pace = spare > 0 ? (distance - save.Reach) / (spare * (1 + FactorFallo)) : 0;
        Step(point, Math.Clamp(pace / KeeperAnimations.StepSpeed, 0, 1));
        Animator.Set(KeeperAnimations.Altura, height);
        // He still steps towards the ball, but no save is scheduled and Update will not try the
        // catch.
        if (ForceGoalkeeperCatchFail && save.Catches)
        {
            catching = false;
            return;
        }
        pendingSave?.Cancel();
        pendingSave = After(Math.Max(0, spare), () => LaunchSave(save));
    }

    void LaunchSave(KeeperSave save)
    {
        // Opens the time in which ReachForBall may pull a hand to the ball; the clip's own IK
        // events can also open or close it.
        reaching = true;
        Animator.Fire(save.Trigger);
        After(save.LeadTime + ResultDelay, () => reaching = false);
    }

    void TryCogerPelota()
    {
        var hands = aside >= 0 ? Node.Model.RigPelotaLeft : Node.Model.RigPelotaRight;
        // Runs each frame while catching is set, so he takes the ball whenever it comes within 3
        // of the holding point on the chosen side.
        if (ball.BlockBallPosition || hands.DistanceTo(ball.Position) >= CatchRadius)
            return;
        (catching, State) = (false, AccionPortero.Parada);
        ball.HoldIn(hands);
        After(ResultDelay, ResultadoCogerPelota);
    }

    void ResultadoCogerPelota()
    {
        // The play may have ended during the delay. Clearing EnJuego before the event is inserted
        // keeps a second result from being reported.
        if (!ball.EnJuego)
            return;
        ball.EnJuego = false;
        BocadillosManager.Instance.MostrarBocadillo(BocadilloType.Portero, Node.Position + new Vector3(0, 10, 0));
        SoundMNG.Instance.SoundUy();
        VTGameEventsMNG.Instance.InsertEvent(new(VTGameEvents.PorteroParada));
    }

    void OnClipEvent(string name)
    {
        switch (name)
        {
            case FigureClips.EnableIK or FigureClips.DisableIK:
                reaching = name == FigureClips.EnableIK;
                break;
            case FigureClips.OnParadaFinalizada
                when ball.EnJuego && State == AccionPortero.Parada && !ball.BlockBallPosition:
                if (BallDistance < ReboundDistance)
                    SalidaPortero(ball.Position);
                else
                    RecuperarPosicion();
                break;
            // The catch clip ran out without the ball in his hands, so he stops trying and
            // returns.
            case FigureClips.OnCogerPelotaFinished when !ball.BlockBallPosition:
                catching = false;
                Animator.Fire(KeeperAnimations.BalonSuelto);
                RecuperarPosicion();
                break;
        }
    }

    void Rush()
    {
        var arrived = Node.DistanceTo(rushTarget) <= 2;
        // The latch holds even if the ball speeds up again, so he does not swing back to the old
        // spot.
        chasing |= farRush && (arrived || ball.rb.Velocity.Length() < SlowBallSpeed);
        if (chasing || arrived)
            Node.Face(ball.Position);
        else if (!(farRush && catching))
            Node.Face(rushTarget);
        if (arrived && !farRush)
            Animator.Set(KeeperAnimations.Speed, 0);
        if (catching || BallDistance >= SmotherDistance)
            return;
        // StopPortero comes first because it drops the rush and sets Idle. Catching then keeps
        // Watch from walking him off, and a zero aside makes the catch use one fixed holding
        // point.
        StopPortero();
        Animator.Fire(KeeperAnimations.CogerSalida);
        (catching, aside) = (true, 0);
    }

    void Watch()
    {
        Node.Face(ball.Position);
        // In these cases he only turns to the ball and keeps his place.
        if (
            catching
            || !VTGameManager.Instance.IsMatch()
            || TutorialManager.Instance.PlayingTutorial
            || JugadasMNG.Instance.IsJugadaBalonParado()
        )
            return;
        // With a factor of 0 he stays on his mark, with 1 he takes the full angle, and with 0.5 he
        // stands halfway.
        WalkTo(Vector3.Lerp(startPosition, CalcularPosicion(), Math.Clamp(FactorPosicionamiento, 0, 1)));
        if (ball.IsKinematic || ball.Node.DistanceTo(m_centroPorteriaRef) >= LooseBallDistance)
            return;
        var line = new Ray(ball.vCurveStart, ball.vCurveEnd - ball.vCurveStart);
        // Projects his own position onto the ball's line, to cut it off beside him and not at its
        // end.
        SalidaPortero(line.At(Vector3.Dot(Node.Position - line.Origin, line.Direction)));
        // Must follow SalidaPortero, since Rush reads it to tell this run from one to a fixed
        // spot.
        farRush = true;
    }

    /// <summary>
    /// His place between ball and goal. To a wide ball he stands on the line from the middle of the goal to it, as far
    /// out as the near post lies ahead of him across his shoulders: the wider the ball, the farther out.
    /// </summary>
    internal Vector3 CalcularPosicion()
    {
        var centre = m_centroPorteriaRef;
        var toBall = (ball.Position - centre).Flat.Unit;
        if (Rotations.Angle(Vector3.UnitZ, toBall) <= CentralAngle)
            return m_restorePosition;
        var (post, shoulders) =
            ball.Position.X > 0 ? (Mark("PosteDerReference"), Node.Right) : (Mark("PosteIzqReference"), -Node.Right);
        var toPost = post - centre;
        // The distance is the part of the post's offset that lies across his shoulder line. With
        // the post 12 to the side and him facing a ball 30 degrees off centre, it is 12 × sin 30 =
        // 6; at 60 degrees it is about 10.4. It depends on his present turn, so he should already
        // face the ball.
        return centre + toBall * Vector3.Distance(toPost, shoulders * Vector3.Dot(toPost, shoulders));
    }

    Vector3 Mark(string name) => References.Get<Spatial>(name).Position;

    void WalkTo(Vector3 place)
    {
        Node.Face(ball.Position);
        // Arriving within 0.5 sets Idle, which is how a walk back ends.
        if (Node.DistanceTo(place) <= 0.5f)
            StopPortero();
        else
            Step(place, 1);
    }

    void Step(Vector3 towards, float speed)
    {
        // The animator takes the direction in his own frame, so he can step sideways or backwards
        // while facing the ball. No position is written here.
        var way = Node.ToLocal(towards);
        Animator.Set(KeeperAnimations.DirectionX, way.X);
        Animator.Set(KeeperAnimations.DirectionZ, way.Z);
        Animator.Set(KeeperAnimations.Speed, speed);
    }

    void ReachForBall()
    {
        var palm = aside >= 0 ? Node.Model.RightPalm : Node.Model.LeftPalm;
        // Only a parry bends the arm. The pull grows as the ball nears the palm: 0.25 at a
        // distance of 4, and full from 1 inwards. The other hand gets 0, which frees it again.
        var weight = reaching && DespejarPelota ? Math.Min(1, 1 / palm.DistanceTo(ball.Position)) : 0;
        Animator.RightHand = new(crossing, aside >= 0 ? weight : 0);
        Animator.LeftHand = new(crossing, aside >= 0 ? 0 : weight);
        Animator.LookAt = new(ball.Position, 0.75f * weight);
    }
}
