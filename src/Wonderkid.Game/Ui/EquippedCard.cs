namespace Wonderkid.Game.Ui;

/// <summary>The trainer, the agent or the boots in use, with the fixtures that they have left. It keeps itself current.</summary>
public sealed class EquippedCard : CardButton
{
    const string BootsName = "Button_Boots";
    const float PictureTop = 24;
    const float PowerPillHeight = 80;

    static readonly Vector2 SignMePlace = new(0, 14);

    readonly Sprite picture = new("Item") { Flex = 1 };
    readonly Label title = new("Label_Name", Theme.Strong with { Size = 31, Leading = 1.05f }) { MaxLines = 2 };
    readonly Stars grade = new("Stars", 3, 34)
    {
        Floating = true,
        Anchor = Anchor.TopLeft,
        Margin = 16,
    };
    readonly Pill fixtures = new("Calendar", Theme.Ink)
    {
        Floating = true,
        Anchor = Anchor.TopRight,
        Margin = 12,
        MinWidth = 72,
        Height = 52,
        Padding = (16, 0),
    };
    readonly Badge alert = new();

    /// <summary>
    /// What the boots add to his power: the figure, large and bright enough to read at a glance, over the skill's name,
    /// which has a line of its own as the longer names need. Only boots have it. It sits at the foot of the ring that
    /// stands behind the boots.
    /// </summary>
    readonly Column powerPill = new("Container_PowerPill", Spread.Center, -6)
    {
        Anchor = Anchor.Top,
        Height = PowerPillHeight,
        Padding = (14, 0),
        Plate = new(Theme.Ink, 26) { Edge = Theme.Lime.WithAlpha(0.55f), EdgeWidth = 3 },
    };
    readonly Ring ring = new("Ring_Power", 100, Theme.Rival) { Anchor = Anchor.Top };

    /// <summary>The ring and its pill, which count together.</summary>
    readonly Widget power = new("Container_Power")
    {
        Floating = true,
        Active = false,
        Depth = -1,
    };

    /// <summary>Bobs over the card's top edge, from wherever the card has put it.</summary>
    readonly Pill signMe = new("Container_SignMeUp", Theme.Gold)
    {
        Key = "K_SignMeUp",
        Active = false,
        Floating = true,
        Anchor = Anchor.Top,
        Offset = SignMePlace,
        Height = 52,
        Items =
        {
            new MoveTween(SignMePlace, SignMePlace + new Vector2(0, 10), 0.6f)
            {
                Ease = Ease.InOut,
                Loop = Looping.PingPong,
                AutoPlay = true,
            },
            new TweenFixX(),
        },
    };
    readonly Func<ComprableItem?> equipped;
    (ComprableItem? Item, int? Fixtures)? shown;

    EquippedCard(string name, string emptyKey, string emptyPicture, Func<ComprableItem?> equipped)
        : base(name)
    {
        this.equipped = equipped;
        (Padding, fixtures.Color) = (new(16, PictureTop, 16, 16), Theme.Gold);
        AddRange(new Column(gap: 4) { picture, title }, grade, power, fixtures, alert, signMe);
        if (name == BootsName)
        {
            powerPill.AddRange(
                new Label("Label_Num", Theme.Heading with { Size = 44, Color = Theme.Lime, Leading = 1 })
                {
                    MaxLines = 1,
                },
                new Label("Label_PowerWord", Theme.Small with { Color = Theme.Muted, Leading = 1 })
                {
                    Key = SkillLook.All[(int)SkillTypes.Potencia].Key,
                    MaxLines = 1,
                }
            );
            power.AddRange(ring, powerPill);
            power.Attach(new EquipmentCircleProgressBarUpdater());
            EveryFrame(FitPower);
        }
        EveryFrame(Refresh);

        // The ring rounds the picture, whatever the card's size, and the boots sit in its upper part, clear of the
        // number at its foot.
        void FitPower()
        {
            var side = MathF.Min(picture.Size.X, picture.Size.Y);
            if (side <= 0)
                return;
            if (MathF.Abs(ring.Size.X - side) >= 1)
                (ring.Size, ring.RingWidth, ring.Margin) = (new(side), side / 16, new Insets(Top: PictureTop));
            // The pill stands on the ring's foot but may be wider than the ring, as far as the card.
            var pillTop = new Insets(Top: PictureTop + side - PowerPillHeight);
            if (powerPill.Margin != pillTop || powerPill.MaxWidth != picture.Size.X)
                (powerPill.Margin, powerPill.MaxWidth) = (pillTop, picture.Size.X);
            var across = MathF.Max(0, (picture.Size.X - side * 0.84f) / 2);
            var room = power.Active ? new Insets(across, side / 16, across, PowerPillHeight) : default;
            if (picture.Padding != room)
                picture.Padding = room;
        }

        void Refresh()
        {
            var item = equipped();
            if (shown == (item, item?.DurRest))
                return;
            shown = (item, item?.DurRest);
            picture.SpriteName = item?.SpriteName ?? emptyPicture;
            // A pair's name ends in its mark ("I", "II"), which must not fall onto a line of its own.
            title.Text = item switch
            {
                ComprableItemWearable pair => KeepingMark(pair.ItemLocalization),
                null => Localization.Get(emptyKey),
                _ => item.ItemLocalization,
            };
            (fixtures.Active, fixtures.Text) = (item is not null, $"{item?.DurRest}");
            (grade.Active, grade.Value) = (item is not (null or ComprableItemWearable), item?.HelperLevel ?? 0);
            signMe.Active &= item is null;
            alert.Active = item is null && Name == BootsName;
            power.Active = item is ComprableItemWearable && Name == BootsName;
            Plate = Theme.CardPlate with { Edge = EdgeOf(item), EdgeWidth = item is ComprableItemWearable ? 6 : 3 };
        }
    }

    public static EquippedCard Trainer() =>
        new(
            "Button_Trainer",
            "K_Trainer",
            "Item_Trainer_Off",
            () => EntrenadorPersonalMNG.Instance.GetCurrentEquipedTrainer()
        );

    public static EquippedCard Agent() =>
        new("Button_Agent", "K_Agent", "Item_Agent_Off", () => AgentePersonalMNG.Instance.GetCurrentEquipedAgent());

    public static EquippedCard Boots() =>
        new(BootsName, "K_Boots", "Item_Boots_Off", () => ItemsMNG.Instance.GetCurrentEquipedBoots());

    /// <summary>Asks to be filled, if it is empty, and says whether it is.</summary>
    public bool Suggest() => signMe.Active = equipped() is null;

    public void StopSuggesting() => signMe.Active = false;

    static string KeepingMark(string name) =>
        name.LastIndexOf(' ') is > 0 and var space ? $"{name[..space]}\u00A0{name[(space + 1)..]}" : name;

    static Color EdgeOf(ComprableItem? item) =>
        item switch
        {
            ComprableItemWearable { IsEpic: true } => Color.Hex(0x9F09FF),
            ComprableItemWearable { IsSpecial: true } => Theme.Rival,
            ComprableItemWearable => Color.Hex(0x0768A8),
            _ => Theme.CardPlate.Edge,
        };
}
