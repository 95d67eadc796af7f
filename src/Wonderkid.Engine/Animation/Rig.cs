namespace Wonderkid.Engine.Animation;

/// <summary>The movement of a figure in one frame: a step in its own axes, and degrees about the vertical.</summary>
public readonly record struct RootStep(Vector3 Offset, float Turn);

/// <summary>A point in the world that draws a part of the body, from not at all (0) to wholly (1).</summary>
public readonly record struct IkGoal(Vector3 Point, float Weight);

/// <summary>Turns the poses of an animator into the places of one figure's bones.</summary>
public abstract class Rig
{
    public abstract PoseLayout Layout { get; }

    /// <summary>How many channels, from the first, <see cref="Advance"/> needs. Only these are sampled in every frame.</summary>
    public abstract int MotionChannels { get; }

    public abstract RootStep Advance(ReadOnlySpan<float> motion, float seconds);

    public abstract void Apply(ReadOnlySpan<float> pose, Animator animator);
}
