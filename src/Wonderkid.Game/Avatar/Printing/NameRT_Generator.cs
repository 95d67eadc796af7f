namespace Wonderkid.Game.Avatar.Printing;

/// <summary>Prints a name in white on a texture, which keeps it until the next <see cref="Render"/>.</summary>
public sealed class NameRT_Generator : Component
{
    public const int MAX_LENGTH_NAME = 11;

    const float Delay = 0.1f;

    NameRT_Generator(Func<NameRT_Generator, Texture> makeTexture, Func<NameRT_Generator, Texture>? makeSmaller = null)
    {
        TargetTexture = makeTexture(this);
        OnThePitch = makeSmaller?.Invoke(this) ?? TargetTexture;
    }

    public Texture TargetTexture { get; }

    /// <summary>The same name at the size that the pitch shows it, painted only where it is drawn.</summary>
    public Texture OnThePitch { get; }
    public string? Name { get; set; }
    public bool UpperCase { get; init; } = true;

    /// <summary>What the texture shows now.</summary>
    public string Printed { get; private set; } = "";

    /// <summary>Prints across the shoulders, as the decal of a kit.</summary>
    public static NameRT_Generator ForKit(string textureName) =>
        new(
            self => OnKit(self, textureName, KitMaterial.CloseUp),
            self => OnKit(self, textureName, KitMaterial.OnThePitch)
        );

    static Texture OnKit(NameRT_Generator self, string textureName, int size) =>
        AtlasPainter.Texture(
            textureName,
            size,
            p => p.Back(Anatomy.Torso, () => p.Text(Color.White, self.Printed, 6.04f, 0.29f, 1.24f))
        );

    /// <summary>Prints across the whole of a wide texture.</summary>
    public static NameRT_Generator ForSign(string textureName) =>
        new(self => new Texture(
            textureName,
            512,
            128,
            canvas =>
            {
                canvas.Translate(256, 128);
                canvas.Scale(128, -128);
                new AtlasPainter(canvas).Text(Color.White, self.Printed, 0.22f, 0.78f, 3.8f);
            }
        ));

    public void Render() => After(Delay, RenderName);

    protected override void Start() => Render();

    void RenderName()
    {
        if (Name is null)
            return;
        var text = string.Concat(Name.EnumerateRunes().Take(MAX_LENGTH_NAME));
        Printed = UpperCase ? Localization.Capitals(text) : text;
        if (RightToLeft.Has(Printed))
            Printed = RightToLeft.Arrange(Printed);
        TargetTexture.Invalidate();
        if (OnThePitch != TargetTexture)
            OnThePitch.Invalidate();
    }
}
