namespace Wonderkid.Engine.Animation;

/// <summary>
/// Plays a controller's states on a figure. Time, events and root motion run in every frame; the bones are only placed
/// when someone asks with <see cref="Pose"/>, as the renderer does, so a figure that nobody sees costs next to nothing.
/// </summary>
public sealed class Animator(Rig rig, AnimatorController controller) : Component<Spatial>
{
    readonly Dictionary<AnimatorParameter, float> values = [];

    // Oldest first. Each one fades in over all that came before it.
    readonly List<Playback> playing = [new(controller.Entry, 0, 1)];
    Playback? overlay;
    bool poseIsStale = true;

    /// <summary>The name of each clip event, as the newest state passes it.</summary>
    public event Action<string>? EventRaised;

    /// <summary>Raised in every frame before the pose is taken: the moment to set <see cref="LookAt"/> and the hands.</summary>
    public event Action? IkPass;

    public AnimatorController Controller
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            overlay = null;
            Play(value.Entry);
        }
    } = controller;

    public float Speed { get; set; } = 1;
    public bool ApplyRootMotion { get; set; } = true;

    /// <summary>The node that root motion moves, when that is not the animator's own.</summary>
    public Spatial? Carrier { get; set; }

    /// <summary>For a figure whose bones carry colliders.</summary>
    public bool AlwaysPose { get; set; }

    public IkGoal LookAt { get; set; }
    public IkGoal LeftHand { get; set; }
    public IkGoal RightHand { get; set; }

    public bool InTransition => playing.Count > 1;

    /// <summary>The state that is playing or, during a blend, the one that is being left.</summary>
    public AnimatorState Current => playing[InTransition ? ^2 : ^1].State;

    /// <summary>The state that is being blended into, if any.</summary>
    public AnimatorState? Next => InTransition ? playing[^1].State : null;

    /// <summary>Seconds since the newest state began.</summary>
    public float StateTime => playing[^1].Time;

    public float Get(FloatParameter parameter) => values.GetValueOrDefault(parameter);

    public int Get(IntParameter parameter) => (int)values.GetValueOrDefault(parameter);

    public bool Get(BoolParameter parameter) => values.GetValueOrDefault(parameter) != 0;

    /// <summary>With a damping time, moves only this frame's share of the way, and is meant to be called every frame.</summary>
    public void Set(FloatParameter parameter, float value, float dampTime = 0) =>
        values[parameter] =
            dampTime > 0 ? float.Lerp(Get(parameter), value, Time.Delta / (dampTime + Time.Delta)) : value;

    public void Set(IntParameter parameter, int value) => values[parameter] = value;

    public void Set(BoolParameter parameter, bool value) => values[parameter] = value ? 1 : 0;

    public void Fire(TriggerParameter trigger) => values[trigger] = 1;

    /// <summary>Clears a trigger and tells whether it was set.</summary>
    public bool Take(TriggerParameter trigger) => values.Remove(trigger);

    public void ClearParameters() => values.Clear();

    /// <summary>Cuts to a state, at a fraction of its length.</summary>
    public void Play(AnimatorState state, float phase = 0)
    {
        playing.Clear();
        playing.Add(new Playback(state, phase * state.Length, 1));
        poseIsStale = true;
    }

    public void Play(string state, float phase = 0) => Play(Controller[state], phase);

    public void CrossFade(AnimatorState state) => playing.Add(new Playback(state, 0, 0));

    /// <summary>Lays the channels that a state drives over whatever else plays. Null takes the overlay off.</summary>
    public void Overlay(AnimatorState? state, float phase = 0) =>
        overlay = state is null ? null : new Playback(state, phase * state.Length, 1);

    /// <summary>Brings the bones up to date.</summary>
    public void Pose()
    {
        if (!poseIsStale)
            return;
        poseIsStale = false;
        Span<float> pose = stackalloc float[rig.Layout.Size];
        Sample(pose);
        rig.Apply(pose, this);
    }

    protected internal override void Animate()
    {
        if (Controller.Choose(this, playing[^1].State) is { } chosen)
            CrossFade(chosen);
        var seconds = Time.Delta * Speed;
        var newest = playing[^1];
        var before = newest.Time;
        Advance(seconds);
        MoveRoot(seconds);
        IkPass?.Invoke();
        poseIsStale = true;
        if (AlwaysPose)
            Pose();
        RaiseEvents(newest.State.Motion, before, newest.Time);
    }

    void Advance(float seconds)
    {
        overlay?.Advance(seconds);
        foreach (var playback in playing)
            playback.Advance(seconds);
        playing.RemoveRange(0, playing.FindLastIndex(static playback => playback.Weight >= 1));
    }

    void MoveRoot(float seconds)
    {
        Span<float> motion = stackalloc float[rig.MotionChannels];
        Sample(motion);
        var step = rig.Advance(motion, seconds);
        if (!ApplyRootMotion || step == default)
            return;
        // A figure that was tilted to look at something still walks on the level.
        var root = Carrier ?? Node;
        var way = Vector3.Transform(step.Offset * root.LocalScale, root.LocalRotation) with { Y = 0 };
        var turned = Quaternion.Normalize(Rotations.Euler(0, step.Turn, 0) * root.LocalRotation);
        root.SetLocal(root.LocalPosition + way, turned);
    }

    void RaiseEvents(PoseSource motion, float from, float to)
    {
        for (var i = 0; i < motion.Events.Count; i++)
        {
            var (time, name) = motion.Events[i];
            if (motion.Loops)
                time += MathF.Ceiling((from - time) / motion.Length) * motion.Length;
            if (from <= time && time < to)
                EventRaised?.Invoke(name);
        }
    }

    void Sample(Span<float> pose)
    {
        playing[0].Sample(this, pose);
        Span<float> layer = stackalloc float[pose.Length];
        for (var i = 1; i < playing.Count; i++)
        {
            layer.Clear();
            playing[i].Sample(this, layer);
            BlendedMotion.Mix(pose, layer, playing[i].Weight * playing[i].Weight * (3 - 2 * playing[i].Weight));
        }
        overlay?.Sample(this, pose);
    }

    sealed class Playback(AnimatorState state, float time, float weight)
    {
        public AnimatorState State => state;
        public float Time => time;
        public float Weight => weight;

        public void Advance(float seconds)
        {
            time += seconds;
            weight = state.Fade > 0 ? MathF.Min(1, weight + seconds / state.Fade) : 1;
        }

        public void Sample(Animator animator, Span<float> pose) =>
            state.Motion.Sample(
                state.Motion.Loops ? time % state.Length : MathF.Min(time, state.Length),
                animator,
                pose
            );
    }
}
