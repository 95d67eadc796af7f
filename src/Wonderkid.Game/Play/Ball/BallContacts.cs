/*
 * Sweeps the ball's sphere along the way it has covered since the last physics step, so that a
 * fast ball cannot skip past something thin. Triggers such as the goal, the out area and targets
 * are handled and the sweep goes on; a solid hit that yields an impulse puts the ball at the point
 * of contact, hands it to physics and ends the sweep. BallShooter calls Sweep in its fixed update,
 * before it releases a finished path. A goal is confirmed later, by a task that the ball runs.
 */
namespace Wonderkid.Game.Play.Ball;

/// <summary>Finds what the ball has met in a step, makes it rebound, and tells the arbiter.</summary>
sealed class BallContacts(BallShooter ball, PathFlight flight)
{
    const float ParryImpulse = 55;
    const float PostRebound = 20;
    const float OtherRebound = 15;
    const float GroundRebound = 3.5f;

    /// <summary>A ball that meets the goal's box farther than this from its front has come through the netting.</summary>
    const float FrontTolerance = 0.15f;

    static readonly string[] Layers =
    [
        PitchLayers.InteractWithBall,
        PitchLayers.Net,
        PitchLayers.OutOfPlay,
        PitchLayers.Goal,
        PitchLayers.Scenery,
        PlayLayers.Targets,
    ];

    /// <summary>
    /// Set when the keeper parries and cleared when the ball goes out, where it selects his speech
    /// bubble and silences the sound of a miss.
    /// </summary>
    bool parried;

    static VTGameEventsMNG Arbiter => VTGameEventsMNG.Instance;
    static SoundMNG Sound => SoundMNG.Instance;
    static JugadasMNG Plays => JugadasMNG.Instance;

    public void Sweep(Vector3 from, Vector3 to)
    {
        var ray = new Ray(from, to - from);
        var hits = Collisions.SphereCastAll(ray, Pitch.BallRadius, Vector3.Distance(from, to), Layers);
        // Looked up over all the hits beforehand, because the out area may come earlier in the
        // list than the post; a ball that meets a post in this step is not given as out.
        var meetsPost = hits.Exists(hit => hit.Collider.Tag == PitchTags.Post);
        foreach (var hit in hits)
            if (hit.Collider.IsTrigger)
                HandleTriggerEvent(hit, meetsPost);
            // What lies beyond a rebound was never reached.
            else if (ball.IsKinematic && HandleCollisionEvent(hit, ray))
                return;
    }

    void HandleTriggerEvent(RaycastHit hit, bool meetsPost)
    {
        var met = hit.Collider.Node;
        if (met.Tag == PitchTags.Goal)
        {
            flight.Release();
            // The flight is released wherever the box is met, but only its front starts a goal
            // check. With the front at z = -80, a hit at -80.1 counts and one at -80.3 does not.
            if (Math.Abs(hit.Point.Z - hit.Collider.Bounds.Max.Z) <= FrontTolerance)
                ball.StartTask(CheckGoal(hit.Collider));
        }
        else if (met.Tag == PitchTags.OutOfPlay && ball.EnJuego && !meetsPost)
            GoOut();
        else if (met.GetComponent<DianasPrefab>() is { } target)
            ball.MeetTarget(target);
    }

    /// <summary>Answers whether the ball rebounded.</summary>
    bool HandleCollisionEvent(RaycastHit hit, Ray way)
    {
        // The direction of travel mirrored at the surface, scaled by the path's speed and the
        // length of a step; the rebound factors then enlarge it, by 20 for a post and 15 for the
        // net.
        var mirrored = Vector3.Reflect(way.Direction, hit.Normal) * ball.fVelocity * Time.FixedDelta;
        // The order of the arms matters: keeper, post and net can answer straight after a kick,
        // while ground and everything else wait for colliderReady. The ground's impulse is not
        // mirrored but runs from the path's middle to its end, which carries the ball onward.
        Vector3? impulse = hit.Collider.Tag switch
        {
            PlayLayers.KeeperTag => Plays.Keeper is { DespejarPelota: true } keeper ? Parry(keeper) : null,
            PitchTags.Post => StrikePost(mirrored),
            PitchTags.Net => mirrored * OtherRebound,
            _ when !ball.colliderReady => null,
            PitchTags.Ground => (ball.vCurveEnd - ball.Path.Middle - Vector3.UnitY) * GroundRebound,
            _ => mirrored * OtherRebound,
        };
        // No impulse means that the hit is ignored: the ball stays on its path and the sweep goes
        // on to the next one.
        if (impulse is null)
            return false;
        // The step has already carried the ball past the surface, so it is set back to where it
        // touched. It must also leave its path before the impulse, which is meant for a body that
        // physics moves.
        ball.Node.Position = way.At(hit.Distance);
        ball.ActivateRB();
        ball.rb.AddImpulse(impulse.Value);
        ball.colliderReady = false;
        return true;
    }

    Vector3 Parry(PorteroIANuevo keeper)
    {
        parried = true;
        Sound.SoundChute();
        Sound.SoundGolContra();
        Arbiter.InsertEvent(new(VTGameEvents.PorteroDespeje) { DistanceBall = ball.MetrosDisparo });
        return keeper.GetDireccionDespeje() * ParryImpulse;
    }

    Vector3 StrikePost(Vector3 mirrored)
    {
        Sound.SoundPost();
        Arbiter.InsertEvent(new(VTGameEvents.Poste) { DistanceToTarget = ball.MetrosDisparo });
        return mirrored * PostRebound;
    }

    void GoOut()
    {
        flight.Release();
        // HandleTriggerEvent asks for EnJuego, so the same ball is not reported out again in the
        // next step.
        ball.EnJuego = false;
        // A rival who kicked it out cleared it: that is his block, which the out behind it does not make a miss.
        var cleared = ball.oNPCGoleador?.Side == NpcTeam.Defensor;
        if (cleared)
            Arbiter.InsertEvent(new(VTGameEvents.Enemigo));
        Arbiter.InsertEvent(new(VTGameEvents.Fuera));
        BocadillosManager.Instance.MostrarBocadillo(
            parried ? BocadilloType.Portero
                : cleared ? BocadilloType.Enemigo
                : BocadilloType.Fuera,
            ball.Position
        );
        if (!parried)
            Sound.SoundGolContra();
        parried = false;
    }

    // The task is the ball's own, so no ball hears of another's goal.
    IEnumerable<Wait> CheckGoal(Collider goal)
    {
        // Touching the front is not enough: the goal waits, one fixed step at a time, until the
        // box holds the whole of the ball.
        while (!goal.Bounds.Contains(ball.Collider.Bounds))
            yield return Wait.FixedStep;
        // Several steps may each have started a check for the same shot; the first to finish sets
        // the state, and the others leave here.
        if (ball.Gol)
            yield break;
        (ball.State, ball.EnJuego) = (BallStates.Goal, false);
        if (Arbiter.IsQueued(VTGameEvents.Gol))
            yield break;
        var isOwn = ball.oNPCGoleador?.Side == NpcTeam.PlayerPrincipal;
        // Only the user's own kick carries its distance; a goal by anyone else is reported with 0.
        Arbiter.InsertEvent(new(VTGameEvents.Gol) { DistanceToTarget = isOwn ? ball.MetrosDisparo : 0 });
        // Asked again because inserting an event need not queue it, and a goal that was not taken
        // up is not celebrated.
        if (Arbiter.IsQueued(VTGameEvents.Gol))
            Celebrate(goal.Node.Position);
    }

    static void Celebrate(Vector3 goal)
    {
        if (PartidoMNG.Current is { PlayingPenalties: false } match)
            match.OnGoalScoredCallback?.Invoke();
        // Match play gets confetti, cheering, bubble and whistle, free-kick drills only the last
        // two, and other kinds of play none of them.
        if (Plays.IsMatchPlay)
        {
            PlayOverlay.Current.ThrowConfetti();
            Scenes.AllNodes().OfType<NightStadium>().FirstOrDefault()?.Cheer();
            Sound.SoundSfxGoal();
        }
        else if (Plays.sTipoJugada != PlayKind.FreeKickDrills)
            return;
        BocadillosManager.Instance.MostrarBocadillo(BocadilloType.Gol, goal);
        Sound.SoundPitidoGol();
    }
}
