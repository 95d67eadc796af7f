namespace Wonderkid.Game.Minigames.Negotiation;

/// <summary>An arm that comes in from the bottom, or upside down from the top.</summary>
sealed class NegotiatingArm : Widget
{
    const float Length = 1700;
    const float Girth = 300;

    public readonly Sprite Hand = new("HandShake", "HandShake_01")
    {
        Width = Girth,
        Height = 340,
        Anchor = Anchor.Top,
    };
    public readonly Widget Line = new("Line") { Height = 6, Anchor = Anchor.FillTop };

    /// <summary>The skin and its shade on each side, the same as in the clasp that the two hands end in.</summary>
    public static readonly (Color Skin, Color Shade) UserSkin = (Color.Hex(0xF2B48A), Color.Hex(0xD9926A));
    public static readonly (Color Skin, Color Shade) ClubSkin = (Color.Hex(0xD9926A), Color.Hex(0xB8744C));

    readonly bool isClub;

    public NegotiatingArm(string name, bool isClub)
        : base(name)
    {
        this.isClub = isClub;
        (Hand.ColorA, Hand.ColorB) = isClub ? ClubSkin : UserSkin;
        (Anchor, Floating, Width, Height, Rotation) = (Anchor.Center, true, 400, Length, isClub ? 180 : 0);
        Line.Plate = Theme.Pill(isClub ? Theme.Rival : Theme.Lime);
        var sleeve = new Sprite("HandShake_Arm", isClub ? "HandShake_Suit" : "HandShake_Tshirt")
        {
            Width = Girth,
            Height = 1400,
            Anchor = Anchor.Bottom,
        };
        AddRange(Line, Hand, sleeve);
    }

    /// <summary>The height of the fingertips above the middle of the screen.</summary>
    public float Level
    {
        get;
        set => (field, Offset) = (value, new(0, value + (isClub ? Length : -Length) / 2));
    }
}

sealed class HandShakeView : Panel
{
    const float SideWidth = 350;
    const float SideMargin = 20;

    public readonly NegotiatingArm User = new("Arm_User", isClub: false) { HitArea = true };
    public readonly NegotiatingArm Club = new("Arm_Offer", isClub: true);
    public readonly Label Clock = new("Label_Time", Theme.Hero with { Size = 96 }) { MaxLines = 1 };

    /// <summary>The time left as a ring that empties round the clock's figure.</summary>
    public readonly Ring TimeLeft = new("Ring_Time", 300, Theme.Sky) { Value = 1 };
    public readonly Label Hint = new(
        "Label_Hint",
        Theme.Caption with
        {
            Color = Theme.Ink,
            Weight = FontWeight.SemiBold,
        }
    );
    public readonly Sprite Tick = new("Icon_Tick", Icons.Tick, 80) { Color = Theme.Green, Active = false };

    readonly Sprite clasp = new("Animation_HandShakeGame", "HandShake_Clasp")
    {
        Floating = true,
        Anchor = Anchor.Center,
        Width = 300,
        Height = 3200,
        Active = false,
    };

    /// <summary>The terms on the table, a line for each.</summary>
    readonly Column offer = new("Data_Negotiation", Spread.Start, 18)
    {
        Flex = 1,
        Padding = 20,
        Plate = Theme.CardPlate,
    };
    readonly (Label Amount, Label Gain)[] lines;

    // Who sits at each end of the table: the club reaches down from the top, he reaches up from the bottom.
    readonly ShirtIcon clubShirt = new("Shirt", 150);
    readonly Label clubName = new("Label_Club", Theme.Strong) { MaxLines = 2 };
    readonly Label playerName = new("Label_Player", Theme.Strong with { Color = Theme.Lime })
    {
        MaxLines = 2,
        Plain = true,
    };
    readonly Label playerLevel = new("Label_Level", Theme.Caption) { MaxLines = 1 };

    public HandShakeView()
        : base("HandShakeMiniGame", Depths.Overlay + 50)
    {
        HitArea = true;
        // Neither a bout nor its result has a way back: each of the result's answers settles the contract.
        Attach(new KeepsEscape());
        offer.Add(
            new Label("Label_Title", Theme.Strong with { Color = Theme.Lime })
            {
                Key = "K_HandShake_Offer",
                MaxLines = 2,
            }
        );
        lines = [.. default(ContractTerms).Lines.Select(line => AddLine(line.Name))];
        TimeLeft.Add(new Column(gap: 0) { new Sprite("Icon", Icons.Clock, 56), Clock });
        AddRange(
            new Backdrop(),
            new Widget("Table")
            {
                Width = 420,
                Plate = Theme.BarPlate with { Top = Theme.Sky.WithAlpha(0.16f), Bottom = Theme.Lime.WithAlpha(0.12f) },
            },
            Club,
            User,
            clasp,
            // The club's side of the table runs down the left, its terms under it to the foot; the clock and the
            // word on how to play stand on the right, over his own card at the foot, by his hand. Each side fills
            // the height, so that the arms between them stand framed.
            new Column("Side_Offer", Spread.Start, Theme.Gap)
            {
                Width = SideWidth,
                Anchor = Anchor.FillLeft,
                Margin = SideMargin,
                Items = { Side("Container_Club", Theme.Rival, clubShirt, clubName), offer },
            },
            new Column("Side", Spread.Start, Theme.Gap)
            {
                Width = SideWidth,
                Anchor = Anchor.FillRight,
                Margin = SideMargin,
                Items =
                {
                    new Column("Container_Timer", Spread.Center)
                    {
                        Flex = 1,
                        Plate = Theme.CardPlate,
                        Padding = Theme.Gap,
                        Items = { TimeLeft },
                    },
                    new Column("Balloon_HandShakeGame", gap: 12)
                    {
                        Plate = new(Color.White, Theme.Radius) { Edge = Theme.Lime, EdgeWidth = 6 },
                        Padding = Theme.Gap,
                        Items = { Hint, Tick },
                    },
                    Side("Container_Player", Theme.Lime, playerName, playerLevel),
                },
            }
        );
    }

    public void ShowSides(EquipoBase club, PlayerMNG player)
    {
        clubShirt.Show(club);
        clubName.Text = club.DisplayName;
        playerName.Text = player.Nombre;
        playerLevel.Text = $"{Localization.Get("K_Level")} {player.Level}";
    }

    static Column Side(string name, Color accent, params Widget[] items)
    {
        var side = new Column(name, gap: 8)
        {
            Padding = Theme.Gap,
            Plate = Theme.CardPlate with { Edge = accent.WithAlpha(0.6f) },
        };
        side.AddRange(items);
        return side;
    }

    public float HandsDistance => Math.Abs(Club.Level - User.Level);

    public void ShowOffer(ContractTerms terms, ContractTerms current)
    {
        foreach (var ((amount, gain), (_, offered), (_, paid)) in lines.Zip(terms.Lines, current.Lines))
        {
            amount.Text = $"{offered}";
            (gain.Text, gain.Color) =
                offered >= paid ? ($"+{offered - paid}", Theme.Sky) : ($"{offered - paid}", Theme.Danger);
        }
    }

    /// <summary>The hands open as they near each other.</summary>
    public void ShapeHands() =>
        User.Hand.SpriteName = Club.Hand.SpriteName = (HandsDistance / ClubHand.Travel) switch
        {
            < 1 / 3f => "HandShake_03",
            < 2 / 3f => "HandShake_02",
            _ => "HandShake_01",
        };

    public void ShowClasp(bool shown)
    {
        (clasp.Active, User.Active, Club.Active) = (shown, !shown, !shown);
        if (!shown)
            return;
        clasp.Offset = new(0, Club.Level);
        clasp.Punch(1.08f);
    }

    (Label, Label) AddLine(string name)
    {
        Label amount = new($"Label_{name}_Offer", Theme.Hero) { MaxLines = 1 };
        Label gain = new($"Label_{name}_Num", Theme.Strong);
        offer.Add(
            // The lines share the card's height, a tile for each.
            new Column($"Base_Row_{name}")
            {
                Flex = 1,
                Plate = Theme.DarkRowPlate,
                Padding = (20, Theme.Gap),
                Items =
                {
                    new Row(gap: 12)
                    {
                        new Sprite("Icon", Icons.Coin, 48),
                        new Label($"Label_{name}", Theme.Body) { Key = $"K_{name}" },
                    },
                    amount,
                    gain,
                },
            }
        );
        return (amount, gain);
    }
}
