namespace Wonderkid.Game.Tutorial;

/// <summary>A hand that shows a click or a drag, over and over.</summary>
sealed class HandHint : Sprite
{
    public const float Side = 190;
    const float ClickTime = 0.9f;
    const float DragTime = 1.7f;

    /// <summary>From the fingertip to the middle of the picture.</summary>
    static readonly Vector2 FromTip = new Vector2(0.13f, -0.46f) * Side;

    Func<Vector2>? spot;
    Func<bool> hangsAbove = () => false;
    Func<(Vector2 From, Vector2 To)>? stroke;
    float age;

    public HandHint()
        : base("AnimationHand", "Icon_Hand", Side)
    {
        (Anchor, Alpha) = (Anchor.Center, 0);
        EveryFrame(Move);
    }

    public (Vector2 From, Vector2 To)? Stroke => stroke?.Invoke();

    /// <param name="above">True while the hand must hang above the spot, pointing down, to stay on the screen.</param>
    public void Click(Func<Vector2> at, Func<bool>? above = null) => (spot, hangsAbove) = (at, above ?? (() => false));

    public void Drag(Func<(Vector2 From, Vector2 To)> along) => stroke = along;

    void Move()
    {
        age += Time.RealDelta;
        if (Stroke is var (from, to))
        {
            var phase = age / DragTime % 1;
            Offset = Vector2.Lerp(from, to, Math.Clamp(phase * 1.6f - 0.25f, 0, 1)) + FromTip;
            Alpha = Input.PointerHeld ? 0 : Math.Min(1, 8 * Math.Min(phase, 1 - phase));
        }
        else if (spot is not null)
        {
            var down = hangsAbove();
            var reach = (down ? -FromTip : FromTip) * (1 + 0.3f * MathF.Abs(float.SinPi(age / ClickTime)));
            (Offset, Rotation, Alpha) = (spot() + reach, down ? 180 : 0, 1);
        }
    }
}
