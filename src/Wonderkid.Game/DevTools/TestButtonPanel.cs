namespace Wonderkid.Game.DevTools;

/// <summary>One developer's button at the left edge, over everything.</summary>
sealed class TestButtonPanel : Panel
{
    public TestButtonPanel(string caption, float top, Action onClick)
        : base($"Panel_{caption}", Depths.Effects)
    {
        var button = Add(new QuietButton($"Button_{caption}", onClick: onClick) { Anchor = Anchor.TopLeft });
        (button.Margin, button.Label.Text) = (new(Left: 20, Top: top), caption);
    }
}
