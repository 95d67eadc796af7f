namespace Wonderkid.Game.DevTools;

/// <summary>One developer's button at the left edge, or the right, over everything.</summary>
sealed class TestButtonPanel : Panel
{
    public TestButtonPanel(string caption, float top, Action onClick, bool fromRight = false)
        : base($"Panel_{caption}", Depths.Effects)
    {
        var button = Add(
            new QuietButton($"Button_{caption}", onClick: onClick)
            {
                Anchor = fromRight ? Anchor.TopRight : Anchor.TopLeft,
            }
        );
        button.Margin = fromRight ? new(Right: 20, Top: top) : new(Left: 20, Top: top);
        button.Label.Text = caption;
    }
}
