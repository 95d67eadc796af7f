namespace Wonderkid.Game.Ui;

/// <summary>The trainer, the agent or the boots in use, with the fixtures that they have left. It keeps itself current.</summary>
public sealed class EquippedCard : CardButton
{
    const string BootsName = "Button_Boots";
    const float PictureTop = 24;
    const float PowerPillHeight = 80;
    const float SkillIcon = 30;

    /// <summary>The icons under the one figure have a line to themselves, and room for more.</summary>
    const float EverySkillIcon = 34;

    static readonly Vector2 SignMePlace = new(0, 14);

    /// <summary>Every pair is drawn in the same band of its square, from the top of a sock to the studs: its height.</summary>
    const float BootsBand = 0.6f;

    /// <summary>The middle of that band, as a share of the square from its top.</summary>
    const float BootsMiddle = 0.52f;

    /// <summary>The boots' square at most, as a share of the ring that they stand across.</summary>
    const float BootsAcrossRing = 0.94f;

    /// <summary>How far the studs may reach behind the pill's top edge.</summary>
    const float StudsOverPill = 4;

    /// <summary>How far below the card's top edge the drawing keeps at the highest.</summary>
    const float BootsClearOfEdge = 6;

    /// <summary>The ring and the room kept for it settle within a few rounds; more are never needed.</summary>
    const int MostFittingRounds = 8;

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
    /// What the boots add, as the skills' bars count it, at the foot of the ring that stands behind the boots. Only
    /// boots have it. A pair that adds as much to each skill shows the figure, large and bright enough to read at a
    /// glance, over the four skills' icons; one that adds unevenly shows each skill's icon with its own figure, two
    /// to a line. The icons take the same room in every language, where the skills' names were too long for the card
    /// in some.
    /// </summary>
    readonly Column powerPill = new("Container_PowerPill", Spread.Center, -2)
    {
        Anchor = Anchor.Top,
        Height = PowerPillHeight,
        Padding = (12, 0),
        Plate = new(Theme.Ink, 26) { Edge = Theme.Lime.WithAlpha(0.55f), EdgeWidth = 3 },
    };
    readonly Label powerFigure = new("Label_Num", Theme.Heading with { Size = 44, Color = Theme.Lime, Leading = 1 })
    {
        MaxLines = 1,
    };

    /// <summary>The four skills that the one figure is added to.</summary>
    readonly Row everySkill = new("Container_EverySkill", gap: 6);

    /// <summary>Each skill's own figure, after its icon.</summary>
    readonly Label[] skillFigures =
    [
        .. SkillLook.All.Select(skill => new Label(
            $"Label_{skill.Name}",
            Theme.Small with
            {
                Color = Theme.Lime,
                Leading = 1,
            }
        )
        {
            MaxLines = 1,
        }),
    ];
    readonly Column eachSkill = new("Container_EachSkill", gap: 2);
    readonly Ring ring = new("Ring_Power", 100, Theme.Rival) { Anchor = Anchor.Top };

    /// <summary>The ring's filled arc once more, over the boots, which would hide its first steps at the ring's top.</summary>
    readonly Ring arc = new("Ring_Power_Arc", 100, Theme.Rival) { Anchor = Anchor.Top, Plate = null };

    /// <summary>The boots drawn large across the ring, in place of the card's own picture, which keeps its room.</summary>
    readonly Sprite boots = new("Item_Boots", size: 0) { Anchor = Anchor.Top };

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
    readonly string emptyKey,
        emptyPicture;
    (ComprableItem? Item, int? Fixtures, string Language)? shown;

    EquippedCard(string name, string emptyKey, string emptyPicture, Func<ComprableItem?> equipped)
        : base(name)
    {
        (this.equipped, this.emptyKey, this.emptyPicture) = (equipped, emptyKey, emptyPicture);
        (Padding, fixtures.Color) = (new(16, PictureTop, 16, 16), Theme.Gold);
        AddRange(new Column(gap: 4) { picture, title }, grade, power, fixtures, alert, signMe);
        if (name == BootsName)
        {
            everySkill.AddRange(
                SkillLook.All.Select(skill => new Sprite($"Icon_{skill.Name}", skill.Icon, EverySkillIcon))
            );
            foreach (var pair in SkillLook.All.Zip(skillFigures).Chunk(2))
                eachSkill
                    .Add(new Row(gap: 10))
                    .AddRange(
                        pair.Select(skill => new Row($"Container_{skill.First.Name}", gap: 3)
                        {
                            Items = { new Sprite("Icon", skill.First.Icon, SkillIcon), skill.Second },
                        })
                    );
            powerPill.AddRange(powerFigure, everySkill, eachSkill);
            power.AddRange(ring, boots, arc, powerPill);
            power.Attach(new EquipmentCircleProgressBarUpdater());
            ring.ValueChanged += () => arc.Value = ring.Value;
        }
        EveryFrame(Settle);
    }

    /// <summary>
    /// The ring and the room kept for it follow the card's own laid-out size, which they change in turn; they settle
    /// in a few rounds. Each picture, and the moment the card is shown, takes every round at once, so that the first
    /// picture of a page is laid out as it stays, and a figure beside the card is drawn at its size only once.
    /// </summary>
    void Settle()
    {
        Refresh();
        for (var round = 0; round < MostFittingRounds && FitPower(); round++) { }
    }

    protected override void OnActivityChanged()
    {
        if (ActiveInHierarchy)
            Settle();
    }

    // The ring rounds the picture, whatever the card's size, and the boots stand large across it, clear of the
    // number at its foot. Says whether anything moved.
    bool FitPower()
    {
        if (Name != BootsName)
            return false;
        var side = MathF.Min(picture.Size.X, picture.Size.Y);
        if (side <= 0)
            return false;
        var moved = false;
        if (MathF.Abs(ring.Size.X - side) >= 1)
        {
            (ring.Size, ring.RingWidth, ring.Margin) = (new(side), side / 16, new Insets(Top: PictureTop));
            (arc.Size, arc.RingWidth, arc.Margin) = (ring.Size, ring.RingWidth, ring.Margin);
            moved = true;
        }
        // The pill stands on the ring's foot but may be wider than the ring, as far as the card.
        var pillTop = new Insets(Top: PictureTop + side - PowerPillHeight);
        if (powerPill.Margin != pillTop || powerPill.MaxWidth != picture.Size.X)
            (powerPill.Margin, powerPill.MaxWidth, moved) = (pillTop, picture.Size.X, true);
        var (square, lift) = BootsPlace(side);
        if (MathF.Abs(boots.Size.X - square) >= 1 || boots.Offset.Y != lift)
            (boots.Width, boots.Height, boots.Margin, boots.Offset, moved) = (
                square,
                square,
                ring.Margin,
                new(0, lift),
                true
            );
        var across = MathF.Max(0, (picture.Size.X - side * 0.84f) / 2);
        var room = power.Active ? new Insets(across, side / 16, across, PowerPillHeight) : default;
        if (picture.Padding != room)
            (picture.Padding, moved) = (room, true);
        return moved;
    }

    void Refresh()
    {
        var item = equipped();
        if (shown == (item, item?.DurRest, Localization.Language))
            return;
        shown = (item, item?.DurRest, Localization.Language);
        picture.SpriteName = boots.SpriteName = item?.SpriteName ?? emptyPicture;
        // A pair's name ends in its mark ("I", "II"), which must not fall onto a line of its own.
        title.Text = item switch
        {
            ComprableItemWearable pair => KeepingMark(pair.ItemLocalization),
            null => Localization.Get(emptyKey),
            _ => item.ItemLocalization,
        };
        (fixtures.Active, fixtures.Text) = (item is not null, $"{item?.DurRest}");
        (grade.Active, grade.Value) = (item is not (null or ComprableItemWearable), item?.Stars ?? 0);
        signMe.Active &= item is null;
        alert.Active = item is null && Name == BootsName;
        power.Active = item is ComprableItemWearable && Name == BootsName;
        if (item is ComprableItemWearable worn)
            ShowFigures(worn);
        picture.Alpha = power.Active ? 0 : 1;
        Plate = Theme.CardPlate with { Edge = EdgeOf(item), EdgeWidth = item is ComprableItemWearable ? 6 : 3 };
    }

    /// <summary>
    /// What the pair adds to each skill, as its bar counts it, in the skills' order: one figure over the four icons
    /// when they are all the same, else each skill's icon with its own.
    /// </summary>
    void ShowFigures(ComprableItemWearable pair)
    {
        var figures = Figures(pair);
        var even = figures.All(figure => figure == figures[0]);
        (powerFigure.Active, everySkill.Active, eachSkill.Active) = (even, even, !even);
        foreach (var (label, figure) in skillFigures.Zip(figures))
            label.Text = $"+{figure}";
    }

    static int[] Figures(ComprableItemWearable pair) =>
        [.. new[] { pair.Power, pair.Technique, pair.Freekicks, pair.Vision }.Select(Prize.BootsBonus)];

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

    /// <summary>
    /// The side of the boots' square across a ring of <paramref name="side"/>, and how far it is lifted from the ring's
    /// top. The drawing stands between the ring's top and the pill on its foot; on a ring too small for that, it rises
    /// over the ring's top towards the card's edge, rather than shrink.
    /// </summary>
    internal static (float Square, float Lift) BootsPlace(float side)
    {
        var (ringTop, floor, ceiling) = (
            side / 16,
            side - PowerPillHeight + StudsOverPill,
            BootsClearOfEdge - PictureTop
        );
        var band = Math.Clamp(floor - ceiling, 0, side * BootsAcrossRing * BootsBand);
        var middle = band <= floor - ringTop ? (ringTop + floor) / 2 : floor - band / 2;
        var square = band / BootsBand;
        return (square, square * BootsMiddle - middle);
    }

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
