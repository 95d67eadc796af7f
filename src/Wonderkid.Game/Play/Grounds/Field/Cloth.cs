namespace Wonderkid.Game.Play.Grounds.Field;

/// <summary>Flags: their designs, which take any two colours, and their rippling cloth.</summary>
public static class Cloth
{
    // The flag shader reads red as the first colour, green as the second and blue as white.
    static readonly Color first = new(1, 0, 0),
        second = new(0, 1, 0),
        white = new(0, 0, 1);

    public static Texture Chequered { get; } =
        Design("Chequered", "M0 0h32v32H0zM64 0h32v32H64zM32 32h32v32H32zM96 32h32v32H96z");

    public static Texture Crest { get; } =
        Design(
            "Crest",
            "M0 0h128v7H0zM0 57h128v7H0zM50 14h28v22q0 10-14 16q-14-6-14-16z",
            "M64 20l3 8h7l-6 5 3 8-7-5-7 5 3-8-6-5h7z"
        );

    public static IReadOnlyList<Texture> Designs { get; } =
    [
        Design("Band", "M0 21h128v22H0z"),
        Chequered,
        Design("Sash", "M0 64V46L100 0h28v18L28 64z"),
        Design("Cross", "M0 25h128v14H0zM34 0h18v64H34z"),
        Crest,
    ];

    /// <param name="blows">How far the free end swings, in world units.</param>
    public static Material Material(Texture design, Color colorA, Color colorB, float blows) =>
        new("Flag")
        {
            Shader = "flag",
            Unlit = true,
            DoubleSided = true,
            MainTexture = design,
            ColorA = colorA,
            ColorB = colorB,
            Blend = blows,
        };

    /// <summary>A flag that hangs down from <paramref name="top"/> and flies out along <paramref name="fly"/>.</summary>
    public static void Add(MeshBuilder mesh, Vector3 top, Vector3 fly, float drop)
    {
        const int Folds = 6;
        mesh.Grid(
            Folds,
            1,
            (fold, row) =>
                mesh.Add(
                    top + fly * fold / Folds - Vector3.UnitY * drop * row,
                    Vector3.UnitY,
                    new((float)fold / Folds, row)
                )
        );
    }

    static Texture Design(string name, string secondShape, string whiteShape = "M0 0z") =>
        new(
            name,
            128,
            64,
            canvas =>
            {
                canvas.Clear(first.ToSkia());
                canvas.FillShape(secondShape, second);
                canvas.FillShape(whiteShape, white);
            }
        );
}
