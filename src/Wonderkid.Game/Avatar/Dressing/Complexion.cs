namespace Wonderkid.Game.Avatar.Dressing;

/// <summary>The textures and the colour of a menu footballer's skin.</summary>
static class Complexion
{
    static readonly HashSet<Texture> CostumeTextures =
    [
        .. Enum.GetValues<Costume>()
            .SelectMany(costume =>
                (Texture[])
                    [
                        Wardrobe.GetCostumeTexture(costume, true),
                        Wardrobe.GetCostumeTexture(costume, false),
                        Wardrobe.Beside(Wardrobe.GetCostumeTexture(costume, false)),
                    ]
            ),
    ];

    /// <summary>A costume keeps its own colours.</summary>
    public static void Tint(AvatarModel model, Color color)
    {
        foreach (var material in model.SkinMaterials)
            material.Color = CostumeTextures.Contains(material.MainTexture!) ? Color.White : color;
    }

    /// <summary>Gives the head one texture and the rest of the body another. Null leaves the body as it is.</summary>
    public static void Lay(AvatarModel model, Texture head, Texture? body)
    {
        foreach (var (slot, material) in model.SkinMaterials.Index())
            material.MainTexture = slot == (int)BodySlot.Head ? head : body ?? material.MainTexture;
    }

    /// <summary>Paints his skin and face as a figure standing beside another before a match needs them.</summary>
    public static void StandBeside(AvatarModel model)
    {
        foreach (var material in model.SkinMaterials)
            (material.MainTexture, material.Decal) = (
                material.MainTexture is { } skin ? Wardrobe.Beside(skin) : null,
                material.Decal is { } face ? Wardrobe.Beside(face) : null
            );
    }

    public static void WearCostume(AvatarModel model, Costume costume)
    {
        Lay(
            model,
            Wardrobe.GetCostumeTexture(costume, partido: true),
            Wardrobe.GetCostumeTexture(costume, partido: false)
        );
        Tint(model, Color.White);
    }
}
