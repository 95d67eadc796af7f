namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>The guide speaking: her portrait and, beside it, her words on a white balloon.</summary>
public sealed class SpeechBalloon : Row
{
    /// <summary>Her words, and anything said under them.</summary>
    public readonly Column Lines = new("Lines", Spread.Center, 10) { Flex = 1 };

    public SpeechBalloon(string name, string portrait = "TutoGirl")
        : base(name, gap: 20)
    {
        (Padding, Plate) = (24, new(Color.White, 44) { Edge = Theme.Lime, EdgeWidth = 8 });
        AddRange(new Sprite(portrait, Portraits.Secretary, 240) { Plate = new(Theme.Sky, 32), Clips = true }, Lines);
    }

    /// <summary>A line of her words, in ink on the balloon.</summary>
    public static Label Words(string name) => new(name, Theme.Body with { Color = Theme.Ink }) { Align = Align.Left };
}
