namespace Wonderkid.Engine.Animation;

/// <summary>A named moment of a motion, in seconds from its start.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>Something that an animator can play: a clip, a blend of clips, or a movement computed from parameters.</summary>
public abstract class PoseSource
{
    /// <summary>Seconds for one pass.</summary>
    public float Length { get; init; } = 1;

    public bool Loops { get; init; }

    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    /// <summary>Writes the channels that it drives and leaves the rest. The pose may hold only the first channels.</summary>
    public abstract void Sample(float time, Animator animator, Span<float> pose);
}
