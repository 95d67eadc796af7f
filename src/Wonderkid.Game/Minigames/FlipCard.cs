/*
 * Turns a two-sided card by narrowing it to its edge and swapping sides halfway. Turn stores the
 * wanted side and restarts the tween, which feeds its progress to ShowTurn.
 */
namespace Wonderkid.Game.Minigames;

/// <summary>A card with two sides, which starts face down.</summary>
public class FlipCard : Button
{
    const float FlipSeconds = 0.26f;

    protected readonly Widget Front = new("Front") { Active = false };
    readonly Sprite back = new("Back", "Card_Back");
    readonly NumberTween flip;

    protected FlipCard(string name, Vector2 size)
        : base(name)
    {
        (Size, Anchor, Silent, Still) = (size, Anchor.Center, true, true);
        Front.Plate = new(Color.White, Color.Hex(0xE4EDF5), size.X / 11) { Edge = Theme.Ink, Drop = 6 };
        AddRange(back, Front);
        flip = Attach(new NumberTween(0, 1, FlipSeconds, ShowTurn));
    }

    public bool IsFaceUp { get; private set; }

    public void Turn(bool faceUp)
    {
        IsFaceUp = faceUp;
        flip.Restart();
    }

    void ShowTurn(float progress)
    {
        // Width goes from 1 to 0 and back as progress runs from 0 to 1, but stops at 0.02. Height
        // peaks at 1.08 halfway.
        Stretch = new(Math.Max(0.02f, Math.Abs(float.CosPi(progress))), 1 + 0.08f * float.SinPi(progress));
        // The swap falls where the card is narrowest, which hides it.
        if (progress >= 0.5f)
            (Front.Active, back.Active) = (IsFaceUp, !IsFaceUp);
    }
}
