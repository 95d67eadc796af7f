namespace Wonderkid.Game.Ui.Kit;

/// <summary>The game's stock movements.</summary>
public static class Motion
{
    public static readonly ParticleStyle Sparks = new(Icons.Sparkle) { Colors = [Theme.Gold, Color.White] };

    /// <summary>Falls from all over its widget until it is stopped.</summary>
    public static readonly ParticleStyle Confetti = new("Confetti")
    {
        Burst = 40,
        Rate = 30,
        Life = (1.6f, 2.8f),
        Speed = (60, 320),
        Size = (22, 40),
        Gravity = 520,
        FromArea = true,
        Colors = [Theme.Lime, Theme.Gold, Theme.Sky, Theme.Danger, Color.White],
    };

    /// <summary>Fades in each time it is shown.</summary>
    public static T FadesIn<T>(this T widget, float delay = 0)
        where T : Widget => widget.WhenShown(new AlphaTween(0, 1, Theme.Quick) { Delay = delay });

    /// <summary>Pops up each time it is shown.</summary>
    public static T PopsIn<T>(this T widget, float delay = 0)
        where T : Widget =>
        widget.FadesIn(delay).WhenShown(new ScaleTween(0.8f, 1, Theme.Quick) { Ease = Ease.Back, Delay = delay });

    /// <summary>Slides in from an offset each time it is shown; from a little below, if none is given.</summary>
    public static T SlidesIn<T>(this T widget, Vector2? from = null, float delay = 0)
        where T : Widget =>
        widget
            .FadesIn(delay)
            .WhenShown(new MoveTween(from ?? new(0, -80), Vector2.Zero, Theme.Quick) { Delay = delay });

    /// <summary>Breathes for as long as it is shown, to draw the eye.</summary>
    public static T Pulses<T>(this T widget, float scale = 1.06f)
        where T : Widget =>
        widget.WhenShown(new ScaleTween(1, scale, 0.6f) { Ease = Ease.InOut, Loop = Looping.PingPong });

    public static T Spins<T>(this T widget, float secondsATurn = 1)
        where T : Widget =>
        widget.WhenShown(new RotateTween(0, -360, secondsATurn) { Ease = Ease.Linear, Loop = Looping.Repeat });

    /// <summary>Swells once, now.</summary>
    public static Tween Punch(this Widget widget, float scale = 1.25f) =>
        widget.Play(new ScaleTween(1, scale, 0.25f) { Ease = Ease.Pulse });

    /// <summary>Shakes its head once, now.</summary>
    public static Tween Shake(this Widget widget) =>
        widget.Play(
            new MoveTween(Vector2.Zero, new(20, 0), 0.35f)
            {
                Curve = new((0, 0), (0.15f, 1), (0.4f, -1), (0.65f, 0.6f), (0.85f, -0.3f), (1, 0)),
            }
        );

    static T WhenShown<T>(this T widget, Tween tween)
        where T : Widget
    {
        tween.AutoPlay = true;
        widget.Attach(tween);
        return widget;
    }
}
