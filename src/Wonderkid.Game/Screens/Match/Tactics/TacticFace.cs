/*
 * Draws one tactic card and can make the copy of it that is dragged about. Show fills the face
 * from a booster and the amount owned at that moment; nothing here listens for changes, so the
 * owner must call it again when the amount moves. The equipped mark is left to the owner, and so
 * is the veil once Show has set it.
 */
namespace Wonderkid.Game.Screens.Match.Tactics;

/// <summary>The face of a tactic card: its picture and name on the colour of its rarity, and how many are owned.</summary>
public sealed class TacticFace : Widget
{
    public readonly Widget Veil = new("Deselected") { Floating = true, Plate = new(Theme.Ink.WithAlpha(0.62f), 28) };
    public readonly Sprite EquippedMark = new("Active", Icons.Tick, 52)
    {
        Active = false,
        Floating = true,
        Anchor = Anchor.TopLeft,
        Margin = 8,
        Padding = 10,
        Plate = Theme.Pill(Theme.Green),
    };

    readonly Sprite icon = new("Icon_Tactic") { Flex = 1 };
    readonly Label title = new("Label_K_Tactic_Name", Theme.Small with { Leading = 1 }) { Height = 62, MaxLines = 2 };
    readonly Label counter = new("Label_Tatic_Counter", Theme.Small)
    {
        Floating = true,
        Anchor = Anchor.TopRight,
        Margin = 8,
        Padding = (12, 2),
        Plate = Theme.Pill(Theme.Ink.WithAlpha(0.8f)),
    };

    public TacticFace()
        : base("Tactic") =>
        AddRange(
            new Column("Equiped") { Padding = new(8, 22, 8, 6), Items = { icon, title } },
            counter,
            Veil,
            EquippedMark
        );

    /// <summary>
    /// Common, and any rarity not named here, falls to the last case.
    /// </summary>
    public static Plate PlateOf(Boosters.Rarity rarity) =>
        rarity switch
        {
            Boosters.Rarity.Epic => new(Theme.Gem, Color.Hex(0x5B2BB8), 28),
            Boosters.Rarity.Rare => new(Color.Hex(0xF59A23), Color.Hex(0xB85408), 28),
            _ => Theme.SelectedPlate,
        };

    /// <summary>
    /// Sets the veil anew on each call, so a veil put on for another reason, such as a card already
    /// played, must be applied after it.
    /// </summary>
    public void Show(Boosters booster)
    {
        var owned = BoostersMNG.Instance.GetBoosterAmount(booster.BoosterType);
        Plate = PlateOf(booster.RarityType) with { Edge = Color.White.WithAlpha(0.3f) };
        (icon.SpriteName, title.Text, counter.Text) = (
            Boosters.GetBoosterSpriteName(booster),
            booster.Name,
            $"{owned:00}"
        );
        // The counter has at least two digits: 0 reads "00" under the veil, 7 reads "07" and 120
        // stays "120".
        Veil.Active = owned == 0;
    }

    /// <summary>The copy that follows the pointer, ready to swell and fade when it is played.</summary>
    public static TacticFace Carried(Boosters booster)
    {
        // Both tweens carry the group number that BoosterCustomDrag defines. The fade has a delay
        // of 0.4, so the swelling is seen before the copy starts to vanish.
        const int played = BoosterCustomDrag.PlayedTweens;
        var face = new TacticFace
        {
            new ScaleTween(1, 1.8f, 0.8f) { Group = played },
            new AlphaTween(1, 0, 0.5f) { Group = played, Delay = 0.4f },
            new Particles("Effects", Motion.Sparks)
            {
                Active = false,
                Floating = true,
                AutoPlay = true,
            },
        };
        // A fresh face starts with its equipped mark off, so the copy carries no tick even when
        // the card in the collection has one.
        face.Show(booster);
        return face;
    }
}
