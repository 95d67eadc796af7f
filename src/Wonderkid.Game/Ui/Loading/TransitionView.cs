/*
 * Covers the whole screen while LoadingScreenHelper swaps scenes, and takes the clicks meanwhile.
 * The constructor builds the tree once; after that only the tip, the alpha and the bar change.
 * Cover comes first and makes the panel active, and Uncover then fills the bar and fades the
 * panel, but leaves it active: the helper switches it off once the outro's seconds are over.
 */
namespace Wonderkid.Game.Ui.Loading;

/// <summary>The logo, a bouncing ball and a tip.</summary>
sealed class TransitionView : Panel
{
    const float FadeTime = 0.3f;
    const float BounceTime = 0.7f;
    const float RollFrameRate = 24;

    /// <summary>
    /// Ball_Roll_0 to Ball_Roll_7; at 24 frames a second, the loop of eight takes a third of a
    /// second.
    /// </summary>
    static readonly string[] RollFrames = [.. Enumerable.Range(0, 8).Select(frame => $"Ball_Roll_{frame}")];

    readonly Label advice = new("Label_Advice", Theme.Body with { Size = 46, Leading = 1.3f }) { Height = 250 };
    readonly Meter progress = new("Progress") { Width = 620 };

    public TransitionView()
        : base("LoadingPanel", Depths.Loading)
    {
        HitArea = true;
        AddRange(
            new Backdrop(),
            new Column("Container_Ball_Animation", Spread.Evenly)
            {
                MaxWidth = Theme.ContentWidth - 2 * Theme.Margin,
                Items =
                {
                    new Sprite("Logo", "Logo_Wonderkid") { Width = 860 },
                    new Column("Container_Ball", gap: Theme.WideGap)
                    {
                        BouncingBall(),
                        progress,
                        new Label("Label_Loading", Theme.Caption with { Size = 40 }) { Key = "K_Loading" },
                    },
                    new Card("Base")
                    {
                        new Column(gap: 12)
                        {
                            new Label("Label_Title", Theme.Title) { Key = "K_Loading_Tip" },
                            advice,
                        },
                    },
                },
            }
        );
    }

    /// <summary>
    /// The whole right side is worked out before anything is assigned, so Active there is still the
    /// old state. A hidden panel with a fade starts at 0.01; one already showing stays at 1 and
    /// does not flicker.
    /// </summary>
    public void Cover(string adviceKey, bool fade)
    {
        // Not quite 0, at which the panel would let this frame's click through.
        (advice.Key, Alpha, progress.Value, Active) = (adviceKey, fade && !Active ? 0.01f : 1, 0, true);
        this.FadeTo(1, FadeTime);
        // Stops at three quarters, since the length of the load is not known; Uncover fills the
        // rest.
        progress.FillTo(0.75f, 1.5f);
    }

    /// <summary>Fades out at the end of so many seconds.</summary>
    public void Uncover(float seconds)
    {
        // With 1 second, the bar is full at 0.5 and the fade runs from 0.7 to 1.
        progress.FillTo(1, seconds / 2);
        this.Play(new AlphaTween(1, 0.01f, FadeTime) { Delay = seconds - FadeTime, Ease = Ease.Linear });
    }

    static Widget BouncingBall()
    {
        var ball = new Sprite("Ball", RollFrames[0], 230)
        {
            Anchor = Anchor.Bottom,
            Margin = new(Bottom: 20),
            Pivot = new(0.5f, 0),
        };
        // The panels turn under a light that stays put, so the ball rolls rather than spins.
        ball.Attach(new SerialAnimationTexture(RollFrames) { frameRate = RollFrameRate, loop = true });
        var shadow = new Widget("Shadow")
        {
            Anchor = Anchor.Bottom,
            Size = new(200),
            Pivot = new(0.5f, 0),
            Stretch = new(1, 0.2f),
        };
        shadow.Plate = Theme.Pill(Color.Black.WithAlpha(0.35f));
        // The three tweens share BounceTime and the settings of Bounce, which keeps the shadow
        // smallest when the ball is highest. Change the time for all of them together.
        ball.Attach(Bounce(new MoveTween(Vector2.Zero, new(0, 270), BounceTime)));
        // It lands flattened and leaves the grass a little drawn out.
        ball.Attach(Bounce(new StretchTween(new(1.1f, 0.9f), new(0.97f, 1.03f), BounceTime)));
        shadow.Attach(Bounce(new ScaleTween(1, 0.55f, BounceTime)));
        return new Widget("Bounce") { Height = 520, Items = { shadow, ball } };
    }

    static Tween Bounce(Tween tween)
    {
        (tween.AutoPlay, tween.Ease, tween.Loop) = (true, Ease.Pulse, Looping.Repeat);
        return tween;
    }
}
