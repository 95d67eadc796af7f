namespace Wonderkid.Engine.Widgets;

/// <summary>Text, which wraps and then shrinks to fit its box.</summary>
public class Label(string name, TextStyle style, string text = "") : Widget(name)
{
    string text = text;
    Color? color;
    (string Text, TextStyle Style, bool Plain, System.Globalization.CultureInfo Culture, TextBlock Block)? shaped;
    (TextBlock Block, Vector2 Box, int MaxLines, bool Balanced, FittedText Text)? fitted;

    /// <summary>Setting it drops the <see cref="Key"/>.</summary>
    public string Text
    {
        get => Key is null ? text : Localization.Get(Key);
        set
        {
            Key = null;
            Change(ref text, value);
        }
    }

    /// <summary>Shows a localised text, and follows a change of language.</summary>
    public string? Key
    {
        get;
        set
        {
            if (value is not null)
                _ = Localization.Get(value);
            Change(ref field, value);
        }
    }

    public TextStyle Style
    {
        get;
        set => Change(ref field, value);
    } = style;

    /// <summary>Reads no <see cref="Markup"/>: for what players type.</summary>
    public bool Plain
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Beyond this many lines the text shrinks.</summary>
    public int MaxLines
    {
        get;
        set => Change(ref field, value);
    } = int.MaxValue;

    public Align Align { get; set; } = Align.Center;

    /// <summary>A centred text of several lines evens them out, rather than leaving a word alone on the last.</summary>
    bool Balanced => Align == Align.Center;

    public override Color Color
    {
        get => color ?? Style.Color;
        set => color = value;
    }

    /// <summary>The text does not fit even at its smallest, and is cut short.</summary>
    public bool Overflows => Fitted(Size).Overflows;

    /// <summary>Some letter has no typeface on this machine, and shows as a box.</summary>
    public bool LacksGlyphs => Block.LacksGlyphs;

    /// <summary>The size of the letters after shrinking.</summary>
    public float FontSize => Fitted(Size).FontSize;
    public int LineCount => Fitted(Size).LineCount;

    /// <summary>Where on the canvas the written lines stand, which is less than the box when they are shorter than it.</summary>
    public Rect TextBounds
    {
        get
        {
            var lines = Fitted(Size);
            var spare = InnerExtent.X - lines.Size.X;
            var across = Align switch
            {
                Align.Left => 0,
                Align.Center => spare / 2,
                _ => spare,
            };
            var corner = Padding.Corner + new Vector2(across, (InnerExtent.Y - lines.Size.Y) / 2);
            return Rect.Enclosing(lines.Size, Matrix3x2.CreateTranslation(corner) * WorldMatrix);
        }
    }

    TextBlock Block
    {
        get
        {
            var shape = (Text, Style, Plain, Localization.Culture);
            if (shaped is not { } known || (known.Text, known.Style, known.Plain, known.Culture) != shape)
                shaped = (Text, Style, Plain, Localization.Culture, new(Text, Style, Plain));
            return shaped.Value.Block;
        }
    }

    /// <summary>The middle of the line, just before a letter of a text that starts at the label's top left corner.</summary>
    internal Vector2 PlaceBefore(int letter) => Fitted(Size).PlaceBefore(letter);

    internal override bool Yields(Axis axis) => FixedSize(axis) is null;

    protected override Vector2 MeasureContent(float room) =>
        Block.Fit(new(room, (Height ?? MaxHeight) - Padding.Total.Y), MaxLines, Balanced).Size;

    protected internal override void Paint(WidgetPainter painter, Vector2 size)
    {
        Plate?.Paint(painter, size, Color.White);
        var lines = Fitted(size);
        lines.Paint(
            painter,
            Padding.Corner + new Vector2(0, (InnerExtent.Y - lines.Size.Y) / 2),
            InnerExtent.X,
            Align,
            Color
        );
    }

    protected internal override bool Describe(ref HashCode look)
    {
        look.Add(Text);
        look.Add(Style);
        look.Add(Plain);
        look.Add(MaxLines);
        look.Add(Align);
        look.Add(Padding);
        look.Add(Localization.Culture);
        return base.Describe(ref look);
    }

    FittedText Fitted(Vector2 size)
    {
        var (block, box) = (Block, size - Padding.Total);
        if (
            fitted is not { } known
            || (known.Block, known.Box, known.MaxLines, known.Balanced) != (block, box, MaxLines, Balanced)
        )
            fitted = (block, box, MaxLines, Balanced, block.Fit(box, MaxLines, Balanced));
        return fitted.Value.Text;
    }
}
