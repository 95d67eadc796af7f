namespace Wonderkid.Engine.Rendering.Effects;

/// <summary>A line of outlined text that stands in the world, faces the camera and shows through everything.</summary>
public sealed class WorldText : DynamicRenderer
{
    const int PictureWidth = 1024;
    const int PictureHeight = 128;
    const float LetterSize = 88;
    const float OutlineWidth = 9;

    readonly Texture picture;

    /// <param name="height">The size of the letters in world units, before the node's scale.</param>
    public WorldText(float height)
        : base(SoftShapes.Tinted(null, Color.White))
    {
        Height = height;
        Material.MainTexture = picture = new("WorldText", PictureWidth, PictureHeight, Paint);
        Material.AlwaysOnTop = Material.IgnoresFog = true;
    }

    public float Height { get; set; }

    /// <summary>How wide the lettering and its outline stand, in world units before the node's scale.</summary>
    public float Width =>
        (letteringWidth ??= Brushwork.LetteringWidth(Text, LetterSize, MaxWidth) + 2 * OutlineWidth)
        / LetterSize
        * Height;

    public string Text
    {
        get;
        set
        {
            if (field != value)
                letteringWidth = null;
            Repaint(ref field, value);
        }
    } = "";

    const float MaxWidth = PictureWidth - LetterSize;

    float? letteringWidth;

    public Color Color
    {
        get;
        set => Repaint(ref field, value);
    } = Color.White;

    public Color Outline
    {
        get;
        set => Repaint(ref field, value);
    } = Color.Black;

    public float Alpha
    {
        get => Material.Color.A;
        set => Material.Color = Color.White.WithAlpha(value);
    }

    protected override void Build(MeshBuilder builder, Spatial eye)
    {
        var half = Height / LetterSize * Node.LocalScale.Y / 2;
        builder.Card(Node.Position, eye.Right * PictureWidth * half, eye.Up * PictureHeight * half);
    }

    void Repaint<T>(ref T setting, T value)
    {
        if (!Equals(setting, value))
            picture.Invalidate();
        setting = value;
    }

    void Paint(SkiaSharp.SKCanvas canvas)
    {
        SkiaSharp.SKPoint center = new(PictureWidth / 2, PictureHeight / 2);
        canvas.Letter(Text, center, LetterSize, Outline, MaxWidth, OutlineWidth);
        canvas.Letter(Text, center, LetterSize, Color, MaxWidth);
    }
}
