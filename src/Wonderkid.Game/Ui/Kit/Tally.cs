namespace Wonderkid.Game.Ui.Kit;

/// <summary>A count that stands out: its icon, the figure large, and under it what is counted. Tallies side by side
/// keep their figures level, however many lines their captions take.</summary>
public sealed class Tally : Column
{
    public Tally(string name, string icon, string key, int count)
        : this(name, icon, key, $"{count}") { }

    /// <param name="figure">A figure already written, such as a time.</param>
    public Tally(string name, string icon, string key, string figure)
        : base(name, Spread.Start, gap: 4)
    {
        Flex = 1;
        AddRange(
            new Sprite("Icon", icon, 84),
            new Label("Label_Value", Theme.Giant with { Size = 96 }, figure) { MaxLines = 1 },
            new Label("Label_Caption", Theme.Caption) { Key = key, MaxLines = 2 }
        );
    }
}
