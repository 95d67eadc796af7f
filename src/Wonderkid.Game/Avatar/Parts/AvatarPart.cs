namespace Wonderkid.Game.Avatar.Parts;

/// <summary>Something that a footballer can wear or grow, modelled on the common skeleton.</summary>
public sealed record AvatarPart(string Id, FigureMesh Shape, Material Material)
{
    /// <summary>The id that stands for nothing worn.</summary>
    public const string None = " ";

    public const string NodePrefix = "Item:";

    /// <summary>Set for a hat that is two others worn together, and has no shape of its own.</summary>
    public AccesoryCombination? Combination { get; init; }

    /// <summary>A part that is coloured by its vertices, and by whatever colour its wearer gives it.</summary>
    internal static AvatarPart Modelled(string id, Action<MeshBuilder, MeshDetail> recipe, float gloss = 0.15f) =>
        new(
            id,
            new FigureMesh(
                (mesh, detail) =>
                {
                    mesh.Follow(Bone.Head);
                    recipe(mesh, detail);
                }
            ),
            new Material(id) { Gloss = gloss }
        );

    /// <summary>A garment of one cut whose cloth is painted onto the figure's atlas: filled, then patterned.</summary>
    internal static AvatarPart Painted(
        string id,
        FigureMesh cut,
        Color cloth,
        Action<AtlasPainter> pattern,
        Transparency transparency = Transparency.Opaque
    ) =>
        new(
            id,
            cut,
            new Material(id)
            {
                MainTexture = AtlasPainter.Texture(
                    id,
                    1024,
                    p =>
                    {
                        p.Fill(cloth);
                        pattern(p);
                    }
                ),
                Transparency = transparency,
            }
        );
}

/// <summary>Two hats that are worn together, put on in this order.</summary>
public sealed record AccesoryCombination(string Accesory1, string Accesory2);
