namespace Wonderkid.Game.Avatar.Dressing;

/// <summary>The rules of hair, beard and hat, which hide one another.</summary>
static class Grooming
{
    const string DefaultHair = "Pelo01";

    /// <summary>Whether the hat that a model wears leaves his hair to be seen: glasses and headphones do, on their own.</summary>
    public static bool HairShows(AvatarModel model) =>
        model.WornId(PartKind.Hat) is var hat
        && (hat == AvatarPart.None || (LeavesHair(hat) && Wardrobe.Hats.Named(hat)?.Combination is null));

    public static void SetHair(AvatarModel model, string hair, Color color)
    {
        var part = Wardrobe.Hairs.Named(hair) ?? (hair == AvatarPart.None ? null : Wardrobe.Hairs.Named(DefaultHair));
        model.Wear(PartKind.Hair, part, color);
    }

    /// <summary>No beard grows under a mask, or under a hat that has one of its own.</summary>
    public static void SetBeard(AvatarModel model, string beard, Color color)
    {
        var hat = model.WornId(PartKind.Hat);
        model.Wear(
            PartKind.FacialHair,
            IsMask(hat) || hat.Contains("GorroBarbaPatricio") ? null : Wardrobe.FacialHairs.Named(beard),
            color
        );
    }

    /// <summary>Puts on a hat, or a pair of them under one node, and hides the head under a mask.</summary>
    public static void SetHat(AvatarModel model, string hat)
    {
        var part = Wardrobe.Hats.Named(hat);
        if (part?.Combination is var (first, second))
            model.Wear(
                PartKind.Hat,
                new Spatial(part.Id)
                {
                    model.Bind(Wardrobe.Hats.Named(first)!),
                    model.Bind(Wardrobe.Hats.Named(second)!),
                }
            );
        else
            model.Wear(PartKind.Hat, part);
        BodyMasks.Apply(
            model,
            part is not null && IsMask(hat) ? TransparencyMode.HIDE_HEAD : TransparencyMode.SHOW_HEAD
        );
    }

    /// <summary>A rival's hair follows from his team's id; one team in so many is bald.</summary>
    public static void SetRandomHair(AvatarModel model, int teamID, IReadOnlyList<Color> colors) =>
        model.Wear(
            PartKind.Hair,
            Wardrobe.Hairs.ElementAtOrDefault(teamID % (Wardrobe.Hairs.Count + 1)),
            colors[teamID % colors.Count]
        );

    public static void SetRandomFacialHair(AvatarModel model, int teamID, IReadOnlyList<Color> colors) =>
        model.Wear(
            PartKind.FacialHair,
            teamID % 5 == 4 ? Wardrobe.FacialHairs[teamID % Wardrobe.FacialHairs.Count] : null,
            colors[teamID % colors.Count]
        );

    static bool IsMask(string hat) => hat.Contains("Mascara");

    static bool LeavesHair(string hat) => hat.Contains("Cascos") || hat.Contains("Gafas");
}
