/*
 * Turns the share that Tween.Seek passes to Apply into a value between From and To, and writes it
 * to one property of the widget or hands it to a callback. The base class does the timing, looping
 * and easing, so each kind here holds only its target. The share may pass 1, and MoveTween then
 * overshoots: halfway through Ease.Back it is 1.0875, so a move from 0 to 100 stands at 108.75.
 */
namespace Wonderkid.Engine.Widgets.Tweens;

/// <summary>Tweens the offset from the laid-out place.</summary>
public sealed class MoveTween(Vector2 from, Vector2 to, float seconds) : Tween<Vector2>(from, to, seconds)
{
    protected override void Apply(float share) => Node.Offset = Vector2.Lerp(From, To, share);
}

public sealed class ScaleTween(float from, float to, float seconds) : Tween<float>(from, to, seconds)
{
    protected override void Apply(float share) => Node.Scale = float.Lerp(From, To, share);
}

public sealed class StretchTween(Vector2 from, Vector2 to, float seconds) : Tween<Vector2>(from, to, seconds)
{
    protected override void Apply(float share) => Node.Stretch = Vector2.Lerp(From, To, share);
}

public sealed class RotateTween(float from, float to, float seconds) : Tween<float>(from, to, seconds)
{
    protected override void Apply(float share) => Node.Rotation = float.Lerp(From, To, share);
}

public sealed class AlphaTween(float from, float to, float seconds) : Tween<float>(from, to, seconds)
{
    /// <summary>
    /// Clamped because an overshooting share would otherwise carry the alpha past 0 or 1.
    /// </summary>
    protected override void Apply(float share) => Node.Alpha = Math.Clamp(float.Lerp(From, To, share), 0, 1);
}

public sealed class ColorTween(Color from, Color to, float seconds) : Tween<Color>(from, to, seconds)
{
    protected override void Apply(float share) => Node.Color = Color.Lerp(From, To, share);
}

/// <summary>Hands each value to a callback: for counting, filling a bar, or anything else.</summary>
public sealed class NumberTween(float from, float to, float seconds, Action<float> show)
    : Tween<float>(from, to, seconds)
{
    /// <summary>
    /// Also called at once when a play starts or the tween is reset, not only on updates.
    /// </summary>
    protected override void Apply(float share) => show(float.Lerp(From, To, share));
}
