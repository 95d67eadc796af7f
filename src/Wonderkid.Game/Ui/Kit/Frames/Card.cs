namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>A padded plate. Its children lie on top of one another, so most hold one row or column.</summary>
public class Card : Widget
{
    public Card(string name = "Card")
        : base(name) => (Plate, Padding) = (Theme.CardPlate, Theme.WideGap);
}
