/*
 * Turns garments into changes of the visible skin: ForShirt and ForTrousers choose a mode from the
 * id, and Apply hides and shows the body slots of that mode. Slots that a mode doesn't name keep
 * their state, so the result depends on the modes applied before. A caller that needs a known
 * start applies SHOW_ALL first.
 */
namespace Wonderkid.Game.Avatar.Dressing;

/// <summary>A change to the skin that is shown.</summary>
public enum TransparencyMode
{
    HIDE_HEAD,
    SHOW_HEAD,
    SHOW_TORSO,
    HIDE_TORSO,
    /// <summary>
    /// Hides torso and shoulders as well as the lower arms, whereas HIDE_TORSO brings the lower
    /// arms back.
    /// </summary>
    HIDE_ARMS,
    SHOW_LEGS,
    HIDE_LEGS,
    SHOW_SHOULDERS,
    SHOW_ALL,
}

/// <summary>Which skin each garment hides, going by the words in its id.</summary>
static class BodyMasks
{
    /// <summary>
    /// The first matching rule wins, so an id with both "Tirantes" and "Corta" gives
    /// SHOW_SHOULDERS. Matching is case-sensitive.
    /// </summary>
    static readonly (TransparencyMode Mode, string[] Words)[] Shirts =
    [
        (TransparencyMode.SHOW_SHOULDERS, ["Tirantes"]),
        (TransparencyMode.HIDE_ARMS, ["Larga", "Traje", "Chaqueta"]),
        (TransparencyMode.HIDE_TORSO, ["Corta", "CamisaFuera03", "Camiseta_Tarquen", "Equipacion", "CamisetaToy"]),
        (TransparencyMode.HIDE_ARMS, ["Payaso", "Grinch", "Chewaka"]),
    ];

    /// <summary>Null for a shirt that leaves the mask as it is.</summary>
    public static TransparencyMode? ForShirt(AvatarPart? shirt) =>
        shirt is null
            ? TransparencyMode.SHOW_TORSO
            : Shirts
                .Where(rule => rule.Words.Any(shirt.Id.Contains))
                .Select(rule => (TransparencyMode?)rule.Mode)
                .FirstOrDefault();

    /// <summary>
    /// "PantalonCorto01" shows the legs, as does null; other ids hide them.
    /// </summary>
    public static TransparencyMode ForTrousers(AvatarPart? trousers) =>
        trousers is null || trousers.Id.Contains("Corto") ? TransparencyMode.SHOW_LEGS : TransparencyMode.HIDE_LEGS;

    public static void Apply(AvatarModel model, TransparencyMode mode)
    {
        (BodySlot[] Hidden, BodySlot[] Shown) slots = mode switch
        {
            TransparencyMode.HIDE_HEAD => ([BodySlot.Head], []),
            TransparencyMode.SHOW_HEAD => ([], [BodySlot.Head]),
            TransparencyMode.SHOW_TORSO => ([], [BodySlot.Torso, BodySlot.Shoulders, BodySlot.LowerArms]),
            TransparencyMode.HIDE_TORSO => ([BodySlot.Torso, BodySlot.Shoulders], [BodySlot.LowerArms]),
            TransparencyMode.HIDE_ARMS => ([BodySlot.Torso, BodySlot.Shoulders, BodySlot.LowerArms], []),
            TransparencyMode.SHOW_LEGS => ([], [BodySlot.Legs]),
            TransparencyMode.HIDE_LEGS => ([BodySlot.Legs], []),
            TransparencyMode.SHOW_SHOULDERS => ([BodySlot.Torso], [BodySlot.Shoulders, BodySlot.LowerArms]),
            _ => ([], Enum.GetValues<BodySlot>()),
        };
        model.Show(false, slots.Hidden);
        model.Show(true, slots.Shown);
    }
}
