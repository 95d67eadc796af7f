namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>
/// The foot of a screen, for its main action. A button beside the main one stands as tall as it, in larger letters, so
/// that the two read as one choice and the other is not squeezed to a tab at its side.
/// </summary>
public sealed class Footer() : Row("Container_Footer", gap: Theme.Gap)
{
    static readonly TextStyle Beside = Theme.Heading with { Leading = 1.1f };

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        if (Children.OfType<MainButton>().FirstOrDefault() is not { } main)
            return;
        foreach (var button in Children.OfType<TextButton>().Where(button => button is not MainButton))
            (button.Height, button.Label.Style) = (main.Height, Beside);
    }
}
