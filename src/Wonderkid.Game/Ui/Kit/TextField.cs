/*
 * Dresses a text input in the theme's plate, sizes and type, and marks keyboard focus with a
 * sky-coloured edge.
 */
namespace Wonderkid.Game.Ui.Kit;

/// <summary>A text input in the game's look.</summary>
public class TextField : TextInput
{
    static readonly Plate Focused = Theme.WellPlate with { Edge = Theme.Sky, EdgeWidth = 4 };

    public TextField(string name, string? placeholderKey = null)
        : base(name, Theme.Heading with { Weight = FontWeight.SemiBold })
    {
        (Plate, Height, Padding, Placeholder.Key) = (Theme.WellPlate, 120, (32, 0), placeholderKey);
        // Set anew each frame from the focus, so a plate given from outside does not last.
        EveryFrame(() => Plate = HasFocus ? Focused : Theme.WellPlate);
    }
}
