namespace Wonderkid.Game.Play.Grounds.Stadium;

/// <summary>Dresses the stadium for a fixture. The materials are shared, and keep their last look across scenes.</summary>
public static class StadiumMaterials
{
    /// <summary>Two flag colours closer than this in RGB would not show the design.</summary>
    const float MinContrast = 0.2f;

    static readonly Color red = Color.Hex(0xE0303A);

    public static Material matCrowd { get; } =
        new("Crowd")
        {
            Shader = "crowd",
            Unlit = true,
            MainTexture = CrowdPicture.People,
            PatternTexture = CrowdPicture.Colours,
            ColorA = red,
            Backdrop = true,
        };

    public static Material matGrass { get; } = Turf.Material(Color.Hex(0x359428), Color.Hex(0x49B033));
    public static Material matFlags { get; } = Flag(0, blows: 0.2f);
    public static Material matFlags2 { get; } = Flag(1, blows: 0.2f);
    public static Material matSmallFlags { get; } = Flag(0, blows: 0.3f);
    public static Material matFlagsCrowd { get; } = Flag(0, blows: 1.3f);
    public static Material matFlagsCrowd2 { get; } = Flag(1, blows: 1.3f);

    /// <summary>The big flags of the user's team and of its rival, behind the goal.</summary>
    public static Material Bandera { get; } = Cloth.Material(Cloth.Crest, red, Color.White, blows: 1.2f);
    public static Material BanderaEnemigo { get; } =
        Cloth.Material(Cloth.Crest, Color.Hex(0x2F6BDB), Color.White, blows: 1.2f);

    public static IReadOnlyList<Texture> TFlags => Cloth.Designs;
    public static IReadOnlyList<Texture> TGrass => Turf.Patterns;

    public static void SetColorHomeTeamToCrowdAndFlags(Color colorA, Color colorB)
    {
        Dye(Faded(colorA), Faded(colorB), matCrowd);
        Dye(colorA, colorB, matFlags, matFlagsCrowd);
    }

    /// <summary>Deals two designs out among the flags. <paramref name="spare"/> is the second colour of a one-colour team.</summary>
    public static void SetupFlags(Node banderas, Node banderasAnim, Color spare)
    {
        var first = Chance.Cosmetic.Next(TFlags.Count);
        var second = Math.Min(first + Chance.Cosmetic.Next(1, 3), TFlags.Count - 1);
        while (second == first)
            second = Chance.Cosmetic.Next(TFlags.Count);
        matFlags.MainTexture = matFlagsCrowd.MainTexture = TFlags[first];
        matFlags2.MainTexture = matFlagsCrowd2.MainTexture = TFlags[second];

        var (colorA, colorB) = (matFlags.ColorA, matFlags.ColorB);
        Dye(
            colorA,
            Vector3.Distance(colorA.Rgb, colorB.Rgb) < MinContrast ? spare : colorB,
            matFlags,
            matFlags2,
            matSmallFlags,
            matFlagsCrowd,
            matFlagsCrowd2
        );

        foreach (var flag in banderas.GetComponentsBelow<Renderer>())
            flag.Material = flag.Node.Name.Contains("grid") ? matSmallFlags : Either(matFlags, matFlags2);
        foreach (var flag in banderasAnim.GetComponentsBelow<Renderer>())
            flag.Material = Either(matFlagsCrowd, matFlagsCrowd2);
    }

    /// <summary>Every club has its own way of mowing, which follows from its id.</summary>
    public static void SetupGrass(int equipolocalID) =>
        matGrass.PatternTexture = TGrass[
            (int.IsOddInteger(equipolocalID), equipolocalID % 3 == 0) switch
            {
                (true, var third) => third || equipolocalID % 5 == 0 ? 2 : 1,
                (false, var third) => third || equipolocalID % 4 == 0 ? 3 : 0,
            }
        ];

    public static void Dye(Color colorA, Color colorB, params Material[] materials)
    {
        foreach (var material in materials)
            (material.ColorA, material.ColorB) = (colorA, colorB);
    }

    static Material Flag(int design, float blows) => Cloth.Material(Cloth.Designs[design], red, Color.White, blows);

    static Material Either(Material one, Material other) => Chance.Cosmetic.Next(2) == 0 ? one : other;

    // Four fifths of the saturation and 95% of the brightness, at the same hue.
    static Color Faded(Color color)
    {
        var brightest = new Vector3(Math.Max(color.R, Math.Max(color.G, color.B)));
        var faded = Vector3.Lerp(brightest, color.Rgb, 0.8f) * 0.95f;
        return new(faded.X, faded.Y, faded.Z, color.A);
    }
}
