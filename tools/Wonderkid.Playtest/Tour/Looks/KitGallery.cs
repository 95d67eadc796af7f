/*
 * Puts a selection of the game's controls on a single screen, so that their look can be judged
 * together. The constructor stacks rows built by static helpers into the body, and Team, Line and
 * Page build the parts that repeat within them. The values are fixed samples, not read from a
 * career. Other tours use Front as the depth that puts their own frames over the game.
 */
namespace Wonderkid.Playtest.Tour.Looks;

/// <summary>The kit on one screen.</summary>
sealed class KitGallery : ScreenFrame
{
    /// <summary>In front of whatever the game is showing.</summary>
    public const int Front = Depths.Lock + 100;

    public KitGallery()
        : base("KitGallery", depth: Front)
    {
        (Header.Active, Title.Text, Body.Gap) = (true, "The kit", Theme.Gap);
        Tools.Add(new IconButton("Button_Help", Icons.Help) { new Badge { Count = 3 } });
        Body.AddRange(Status(), Fixture(), Buttons(), Controls(), Feed(), Navigation());
        Footer.Add(new MainButton("Button_Play") { Label = { Text = "Play" } });
    }

    /// <summary>
    /// Partial values show several states at once: 3.5 of 5 hearts takes three full, one half and
    /// one empty.
    /// </summary>
    static Row Status() =>
        new(gap: 20)
        {
            new Ring("Level", 112) { Value = 0.66f, Items = { new Label("Label", Theme.Heading, "4") } },
            new Stars("Energy", 5, 62, Icons.Heart, Icons.HeartBase) { Value = 3.5f },
            new Spacer(),
            new Purse("Coins") { Value = 12450 },
            new Purse("Gems", Icons.Gem) { Value = 50 },
        };

    /// <summary>
    /// One team has a short name and whole stars, the other a long name and half a star, so the
    /// card is seen under both loads.
    /// </summary>
    static Card Fixture() =>
        new()
        {
            new Column(gap: 8)
            {
                new Label("Label_Title", Theme.Title, "Next match"),
                new Label("Label_Round", Theme.Caption, $"Second Division · {"Matchday 12".Colored(Theme.Gold)}"),
                new Row(Spread.Equal)
                {
                    Team("Alcora CF", Icons.Cup, 2, Theme.Lime),
                    new Column(gap: 12)
                    {
                        new Label("Label_Versus", Theme.Hero, "VS"),
                        new Pill("Minute", Theme.Lime, "67′"),
                    },
                    Team("Sporting Puerto Real de la Frontera", Icons.Ball, 3.5f, Color.White),
                },
            },
        };

    /// <summary>
    /// The name has a fixed height of 68, so a long one does not push its stars below those of the
    /// other team.
    /// </summary>
    static Column Team(string name, string icon, float stars, Color color) =>
        new(gap: 8)
        {
            new Sprite("Crest", icon, 170) { Plate = Theme.HaloPlate, Padding = 24 },
            new Label("Label_Name", Theme.Heading, name) { Color = color, Height = 68 },
            new Stars("Stars") { Value = stars },
        };

    static Row Buttons() =>
        new(Spread.Equal, 16)
        {
            new SecondaryButton("Button_Watch") { IconName = Icons.Video, Label = { Text = "Free" } },
            new PriceButton("Button_Buy") { Price = 950 },
            new QuietButton("Button_Later") { Label = { Text = "Later" } },
            new PriceButton("Button_Dear", Icons.Gem) { Price = 80, IsEnabled = false },
        };

    /// <summary>
    /// The sample name mixes Latin and Chinese characters, so the field needs glyphs for both.
    /// </summary>
    static Row Controls() =>
        new(gap: Theme.Gap)
        {
            new TextField("Input_Name") { Flex = 1, Text = "Ferreira 小将" },
            new Column(gap: 14)
            {
                Flex = 0.7f,
                Items =
                {
                    new Meter("Form") { Value = 0.7f },
                    new SliderBar("Volume") { Value = 0.4f },
                },
            },
            new Switch("Switch") { IsOn = true },
        };

    static ListView Feed()
    {
        var list = new ListView { FitsRows = false };
        // Range takes a start and a count, so 54 and 8 give the minutes 54 to 61, which makes
        // eleven rows with the three above them.
        list.Fill([
            Line(38, "Puerto Real work it down the left wing.", Theme.DarkRowPlate),
            new SectionTitle("Break") { Label = { Text = "Half time" } },
            Line(53, "GOAL! Alcora CF are level.", Theme.SelectedPlate),
            .. Enumerable
                .Range(54, 8)
                .Select(minute => Line(minute, "Ferreira finds a yard of space…", Theme.RowPlate)),
        ]);
        return list;
    }

    /// <summary>
    /// The minute has a fixed width of 80, so that the texts of the rows start at the same place
    /// whether it has one digit or two.
    /// </summary>
    static ListRow Line(int minute, string text, Plate plate) =>
        new()
        {
            Plate = plate,
            Items =
            {
                new Label("Label_Minute", Theme.Strong, $"{minute}′") { Width = 80 },
                new Label("Label_Text", Theme.Body, text) { Flex = 1, Align = Align.Left },
                new Sprite("Icon", Icons.Ball, 64),
            },
        };

    static Tabs Navigation() =>
        new("Tabs")
        {
            Page("Home", Icons.Home),
            Page("Training", Icons.Training),
            Page("Social", Icons.Social),
            Page("Shop", Icons.Shop),
        };

    /// <summary>
    /// The name serves twice, as the label and, behind Button_, as the name of the widget.
    /// </summary>
    static Tab Page(string name, string icon) =>
        new($"Button_{name}", null, icon) { Label = { Text = name, Active = true } };
}
