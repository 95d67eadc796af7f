namespace Wonderkid.Engine.Widgets.Tweens;

public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and comes back.</summary>
    Back,
    Bounce,

    /// <summary>Out to the end and back to the start.</summary>
    Pulse,
}

public static class Easing
{
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            Ease.In => t * t * t,
            Ease.Out => 1 - MathF.Pow(1 - t, 3),
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.Back => t <= 0 ? 0 : 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2),
            Ease.Bounce => 1 - Math.Abs(MathF.Cos(2.5f * MathF.PI * t * t)) * (1 - t),
            Ease.Pulse => 4 * t * (1 - t),
            _ => t,
        };
}
