/*
 * Blends two neighbouring motions by a parameter's value. Sample picks the pair of steps around
 * the value, plays both at the same time, and Mix moves one pose towards the other.
 */
namespace Wonderkid.Engine.Animation;

/// <summary>Motions of one timing, mixed by where a parameter lies between their rising thresholds.</summary>
public sealed class BlendedMotion : PoseSource
{
    readonly FloatParameter parameter;
    readonly (float At, PoseSource Motion)[] steps;

    /// <summary>
    /// Needs at least two steps, because Sample reads a pair. The first step's timing and events
    /// stand for the whole blend.
    /// </summary>
    public BlendedMotion(FloatParameter parameter, params (float At, PoseSource Motion)[] steps)
    {
        (this.parameter, this.steps) = (parameter, steps);
        (Length, Loops, Events) = (steps[0].Motion.Length, steps[0].Motion.Loops, steps[0].Motion.Events);
    }

    public override void Sample(float time, Animator animator, Span<float> pose)
    {
        var value = animator.Get(parameter);
        var i = 0;
        // With thresholds 0, 2 and 6, a value of 3 stops at i = 1 and weighs the upper motion (3 -
        // 2) / 4 = 0.25.
        while (i < steps.Length - 2 && value > steps[i + 1].At)
            i++;
        Span<float> upper = stackalloc float[pose.Length];
        // Both poses start equal, so a channel that neither motion drives comes out of Mix
        // unchanged.
        pose.CopyTo(upper);
        steps[i].Motion.Sample(time, animator, pose);
        steps[i + 1].Motion.Sample(time, animator, upper);
        Mix(pose, upper, Math.Clamp((value - steps[i].At) / (steps[i + 1].At - steps[i].At), 0, 1));
    }

    internal static void Mix(Span<float> pose, ReadOnlySpan<float> other, float weight)
    {
        for (var i = 0; i < pose.Length; i++)
            pose[i] += (other[i] - pose[i]) * weight;
    }
}
