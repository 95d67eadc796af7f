/*
 * Lays out the last page before a match: the world map behind, and over it the two footballers,
 * the skills table with the boots and kit buttons, the energy row and the footer. It holds widgets
 * and fixed looks, while PreMatchMapGUI fills in the fixture, places the models in the stands and
 * decides what shows. The page starts hidden, and the models may be placed before it opens.
 */
namespace Wonderkid.Game.Screens.Match.PreMatch;

public sealed class PreMatchMapView : Widget
{
    const float FitnessWidth = 280;

    /// <summary>How far above a stand's foot the figure's feet touch the ground.</summary>
    const float FeetAboveFoot = 60;

    public readonly WorldMap Map = new();
    public readonly FigureView Left = new("Player3D_Position_Left") { Turn = -14 };
    public readonly FigureView Right = new("Player3D_Position_Right") { Turn = 14 };
    /// <summary>
    /// Both tags receive the player's own name, and the screen shows the one on his side: left at
    /// home, right away. The rival goes unnamed.
    /// </summary>
    public readonly Pill LeftName = NameTag(),
        RightName = NameTag();
    public readonly SkillsTable Skills = new();
    /// <summary>
    /// Hidden while the tutorial is being played.
    /// </summary>
    public readonly EquippedCard Boots = EquippedCard.Boots();
    public readonly CardButton Shirt = new("Button_Tshirt");
    public readonly ShirtIcon ShirtIcon = new("Icon_Shirt", 150);
    public readonly Row Energy = new("Container_Energy_State", gap: Theme.Gap);
    /// <summary>
    /// Kept as a field because the screen plays the spending of the hearts on it once Play is
    /// pressed.
    /// </summary>
    public readonly EnergyPiecesUpdater Hearts = new();

    /// <summary>How fresh he walks out: full before every kick-off, whatever the hearts say he may still play.</summary>
    public readonly Row Fitness = new("Container_Fitness", gap: 10)
    {
        Width = FitnessWidth,
        Items =
        {
            new Sprite("Icon_Energy", Icons.Energy, 52),
            new Meter("Progress_Bar_Energy") { Flex = 1, Height = 22 },
            new EnergyBarUpdater(),
        },
    };
    public readonly IconButton Back = new("Button_Prev_Screen", Icons.Back) { LeadsBack = true };
    public readonly MainButton Play = new("Button_Play", "K_Play") { Flex = 1 };
    /// <summary>
    /// Shown only when the match costs energy: the screen hides it for challenges and while an
    /// energy buff is active.
    /// </summary>
    public readonly Amount EnergyCost = new("Energy_Value", Icons.Heart, Theme.Heading with { Color = Theme.Ink });

    public PreMatchMapView()
        : base("Container_Pre_Map")
    {
        Active = false;
        // Beside a heart the cost counts hearts, as the row of hearts above it does, and not their quarters.
        EnergyCost.Label.Text = $"-{UIPiecesBar.Hearts(PlayerMNG.EnergyToPlay)}";
        // The cost is a child of the button, so it disappears with it when the screen sets the
        // alpha of Play to 0.
        Play.Add(EnergyCost);
        // The spacer takes up the free width and pushes the fitness bar to the far end, away from
        // the hearts and their timers. The screen hides this whole row for a challenge.
        Energy.AddRange(new UIPiecesBar("Hearts") { Hearts }, new EnergyTimersView(), new Spacer(), Fitness);
        Shirt.Add(
            new Column(gap: 4)
            {
                ShirtIcon,
                new Label("Label_Tshirt", Theme.Small) { Key = "K_ChangeKit", MaxLines = 1 },
            }
        );
        (Shirt.Width, Boots.Width) = (230, 230);
        // The map comes first so that it is painted behind the column of controls.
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
                        // The footballers' row takes the height that the fixed rows below it leave
                        // over.
                        Flex = 1,
                        Items = { Stand(Left, LeftName), Stand(Right, RightName) },
                    },
                    new Row("Container_Data", gap: Theme.Gap)
                    {
                        new Card
                        {
                            Flex = 1,
                            Padding = Theme.Gap,
                            Items = { Skills },
                        },
                        new Column(Spread.Equal, Theme.Gap) { Boots, Shirt },
                    }.SlidesIn(),
                    Energy,
                    new Footer { Back, Play },
                },
            }
        );
    }

    /// <summary>
    /// The light is listed before the figure so that it lies behind him. It is 460 across, so its
    /// offset of 60 - 230 = -170 from the bottom puts its centre 60 above the foot of the stand,
    /// level with his feet.
    /// </summary>
    static Widget Stand(FigureView figure, Pill name) =>
        new("Stand") { Width = 440, Items = { Floodlit(), figure, name } };

    /// <summary>The pool of light that each footballer stands in, flattened onto the ground at his feet.</summary>
    static Sprite Floodlit() =>
        new("Light", Icons.Glow, 460)
        {
            Anchor = Anchor.Bottom,
            Floating = true,
            Stretch = new(1, 0.28f),
            Offset = new(0, FeetAboveFoot - 230),
            Color = Theme.Sky,
            Alpha = 0.8f,
        };

    static Pill NameTag() =>
        new("Label_Name", Theme.Lime)
        {
            Anchor = Anchor.Bottom,
            Plain = true,
            MaxWidth = 440,
        };
}
