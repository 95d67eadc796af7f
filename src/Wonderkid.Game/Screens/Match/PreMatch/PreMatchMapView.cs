namespace Wonderkid.Game.Screens.Match.PreMatch;

public sealed class PreMatchMapView : Widget
{
    public readonly WorldMap Map = new();
    public readonly FigureView Left = new("Player3D_Position_Left") { Turn = -14 };
    public readonly FigureView Right = new("Player3D_Position_Right") { Turn = 14 };
    public readonly Pill LeftName = NameTag(),
        RightName = NameTag();
    public readonly SkillComparison Total = new("Base_Skill_Total", "K_SkillTotal");
    public readonly SkillComparison[] Skills =
    [
        .. SkillLook.All.Select(look => new SkillComparison($"Base_Skill_{look.Name}", look.Key)),
    ];
    public readonly EquippedCard Boots = EquippedCard.Boots();
    public readonly CardButton Shirt = new("Button_Tshirt");
    public readonly ShirtIcon ShirtIcon = new("Icon_Shirt", 150);
    public readonly Row Energy = new("Container_Energy_State", gap: Theme.Gap);
    public readonly EnergyPiecesUpdater Hearts = new();
    public readonly IconButton Back = new("Button_Prev_Screen", Icons.Back);
    public readonly MainButton Play = new("Button_Play", "K_Play") { Flex = 1 };
    public readonly Amount EnergyCost = new("Energy_Value", Icons.Heart, Theme.Heading with { Color = Theme.Ink });

    public PreMatchMapView()
        : base("Container_Pre_Map")
    {
        Active = false;
        EnergyCost.Label.Text = $"-{PlayerMNG.EnergyToPlay}";
        Play.Add(EnergyCost);
        Energy.AddRange(new UIPiecesBar("Hearts") { Hearts }, new EnergyTimersView());
        Shirt.Add(
            new Column(gap: 4)
            {
                ShirtIcon,
                new Label("Label_Tshirt", Theme.Small) { Key = "K_ChangeKit", MaxLines = 1 },
            }
        );
        (Shirt.Width, Boots.Width) = (230, 230);
        var comparison = new Column(Spread.Between, gap: 6) { Total };
        comparison.AddRange(Skills);
        AddRange(
            Map,
            new Column("Container_Activate", gap: Theme.Gap)
            {
                MaxWidth = Theme.ContentWidth,
                Padding = new(Theme.Margin, Theme.Gap, Theme.Margin, Theme.Margin),
                Items =
                {
                    new Row("Container_Jugadores", Spread.Between)
                    {
                        Flex = 1,
                        Items = { Stand(Left, LeftName), Stand(Right, RightName) },
                    },
                    new Row("Container_Data", gap: Theme.Gap)
                    {
                        new Card
                        {
                            Flex = 1,
                            Padding = Theme.Gap,
                            Items = { comparison },
                        },
                        new Column(Spread.Equal, Theme.Gap) { Boots, Shirt },
                    }.SlidesIn(),
                    Energy,
                    new Row("Container_Footer", gap: Theme.Gap) { Back, Play },
                },
            }
        );
    }

    static Widget Stand(FigureView figure, Pill name) => new("Stand") { Width = 440, Items = { figure, name } };

    static Pill NameTag() =>
        new("Label_Name", Theme.Lime)
        {
            Anchor = Anchor.Bottom,
            Plain = true,
            MaxWidth = 440,
        };
}

/// <summary>One skill of the two footballers, the home side's on the left, with arrows for who is better.</summary>
public sealed class SkillComparison : Row
{
    readonly Label[] figures = [Figure("Label_Num_Left"), Figure("Label_Num_Right")];
    readonly Sprite[] arrows = [new("Sprite_Arrow_Left", Icons.Up, 40), new("Sprite_Arrow_Right", Icons.Up, 40)];

    public SkillComparison(string name, string key)
        : base(name, gap: 8)
    {
        (Plate, Height, Padding) = (Theme.DarkRowPlate, 84, (20, 0));
        var caption = new Label("Label", Theme.Body with { Size = 38 })
        {
            Key = key,
            Flex = 1,
            MaxLines = 1,
        };
        AddRange(arrows[0], figures[0], caption, figures[1], arrows[1]);
    }

    /// <param name="leftLead">1 when the left one is better, -1 when he is worse, and 0 when they are level.</param>
    public void Show(string left, string right, int leftLead)
    {
        (figures[0].Text, figures[1].Text) = (left, right);
        Point(arrows[0], leftLead, level: -90);
        Point(arrows[1], -leftLead, level: 90);
    }

    static void Point(Sprite arrow, int lead, float level) =>
        (arrow.Rotation, arrow.Color) = lead switch
        {
            > 0 => (0, Theme.Lime),
            < 0 => (180, Theme.Danger),
            _ => (level, Theme.Muted.WithAlpha(0.6f)),
        };

    static Label Figure(string name) => new(name, Theme.Heading) { Width = 130, MaxLines = 1 };
}
