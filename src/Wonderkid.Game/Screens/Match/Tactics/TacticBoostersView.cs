namespace Wonderkid.Game.Screens.Match.Tactics;

public sealed class TacticBoostersView : ScreenFrame
{
    const float SlotSide = 250;
    const float PictureSide = 190;

    public readonly Grid Cards = new(columns: 4, gap: 18) { Flex = 1, FillsHeight = true };
    public readonly Label Heading = new("Label_K_Header", Theme.Title) { Key = "K_MatchTactics_Pick", MaxLines = 1 };
    public readonly Label Description = new("Label_Info", Theme.Body with { Size = 38 }) { Height = 150 };

    /// <summary>The card that is explained, on the colour of its rarity; before one is picked, a blank one.</summary>
    public readonly Sprite Picture = new("Icon_Info_Tactic", Icons.Help, PictureSide)
    {
        Padding = 18,
        Plate = TacticFace.PlateOf(Boosters.Rarity.Common) with { Edge = Color.White.WithAlpha(0.3f) },
    };
    public readonly TacticSlots Slots = TacticSlots.ToEquip(SlotSide);
    public readonly TextButton BuyLevelSlot = UnlockButton("Button_Buy_LevelSlot");
    public readonly TextButton BuyLockedSlot = UnlockButton("Button_Buy_LockedSlot");

    public TacticBoostersView()
        : base("Panel_Tactics", "K_MatchTactics", Depths.Overlay + 20)
    {
        Back.Name = "Button_Close";
        // Here the slots take the cards dropped on them, and a tap has nothing to open: they show no sign of a button.
        foreach (var slot in Slots.Slots)
            slot.Still = true;
        Body.Gap = Theme.Gap;
        Body.AddRange(
            new Card("Container_Info_Booster")
            {
                new Row(gap: Theme.Gap)
                {
                    Picture.PopsIn(),
                    new Column(gap: 8) { Flex = 1, Items = { Heading, Description } },
                },
            },
            Cards,
            new SectionTitle("Label_Slots", "K_MatchTactics_Slots"),
            Slots,
            new Row("UnLock_Buttons", gap: Theme.Gap) { Cell(), Cell(BuyLevelSlot), Cell(BuyLockedSlot) }
        );
    }

    /// <summary>Shows the card that is explained, or a blank one when none is.</summary>
    public void ShowPicture(Boosters? booster)
    {
        Picture.SpriteName = booster is null ? Icons.Help : Boosters.GetBoosterSpriteName(booster);
        Picture.Plate = TacticFace.PlateOf(booster?.RarityType ?? Boosters.Rarity.Common) with
        {
            Edge = Color.White.WithAlpha(0.3f),
        };
    }

    static Widget Cell(params Widget[] content)
    {
        var cell = new Widget("Cell") { Width = SlotSide };
        cell.AddRange(content);
        return cell;
    }

    static SecondaryButton UnlockButton(string name) => new(name) { IconName = Icons.Video, Height = 104 };
}
