/*
 * Starts one-shot tweens on a widget. Each shortcut reads the present value as its start and
 * passes a new tween to Play, which removes the running one-shot of the same type, so motion
 * carries on from where that one had got to. Tween.Complete destroys a one-shot at its end; a
 * looping one stays until it is replaced or StopTweens runs.
 */
namespace Wonderkid.Engine.Widgets.Tweens;

/// <summary>Tweens for one play, from the present value. Each takes over from a running one of its kind.</summary>
public static class Tweening
{
    public static Tween MoveTo(this Widget widget, Vector2 offset, float seconds, Ease ease = Ease.Out) =>
        widget.Play(new MoveTween(widget.Offset, offset, seconds) { Ease = ease });

    public static Tween ScaleTo(this Widget widget, float scale, float seconds, Ease ease = Ease.Out) =>
        widget.Play(new ScaleTween(widget.Scale, scale, seconds) { Ease = ease });

    public static Tween RotateTo(this Widget widget, float degrees, float seconds, Ease ease = Ease.Out) =>
        widget.Play(new RotateTween(widget.Rotation, degrees, seconds) { Ease = ease });

    public static Tween FadeTo(this Widget widget, float alpha, float seconds, Ease ease = Ease.Linear) =>
        widget.Play(new AlphaTween(widget.Alpha, alpha, seconds) { Ease = ease });

    public static Tween ColorTo(this Widget widget, Color color, float seconds, Ease ease = Ease.Linear) =>
        widget.Play(new ColorTween(widget.Color, color, seconds) { Ease = ease });

    public static Tween FillTo(this ProgressBar bar, float value, float seconds, Ease ease = Ease.Out) =>
        bar.Play(new NumberTween(bar.Value, value, seconds, now => bar.Value = now) { Ease = ease });

    /// <summary>Plays a new tween once, and then drops it.</summary>
    public static Tween Play(this Widget widget, Tween tween)
    {
        // Compares exact types: ScaleTo leaves a running MoveTo alone, while FillTo replaces any
        // one-shot NumberTween on the bar. The old tween skips Complete, which would call its
        // OnFinished listeners.
        foreach (var old in widget.Components.OfType<Tween>())
            if (old.IsOneShot && old.GetType() == tween.GetType())
                old.Destroy();
        tween.IsOneShot = true;
        // Delay is read here, so setting it on the returned tween is too late for this play.
        widget.Attach(tween).PlayForward();
        return tween;
    }

    /// <summary>Leaves every tweened value of the widget where it is.</summary>
    public static void StopTweens(this Widget widget)
    {
        foreach (var tween in widget.Components.OfType<Tween>())
        {
            // Reusable tweens stay attached and keep their Progress, so PlayForward can resume
            // them.
            tween.Stop();
            if (tween.IsOneShot)
                tween.Destroy();
        }
    }
}
