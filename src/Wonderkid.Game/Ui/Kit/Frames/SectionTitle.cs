namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>A caption between two rules, to head a part of a list.</summary>
public class SectionTitle : Row
{
    public readonly Label Label = new("Label", Theme.Title with { Size = 38, Color = Theme.Muted }) { MaxLines = 1 };

    public SectionTitle(string name, string? key = null)
        : base(name, gap: Theme.WideGap)
    {
        (Label.Key, Height) = (key, 72);
        AddRange(Rule(), Label, Rule());
    }

    static Widget Rule() =>
        new("Rule")
        {
            Flex = 1,
            Height = 3,
            Plate = new(Theme.Muted.WithAlpha(0.25f)),
        };
}
