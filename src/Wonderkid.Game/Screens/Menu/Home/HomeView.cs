namespace Wonderkid.Game.Screens.Menu.Home;

public sealed class HomeView : Widget
{
    public readonly NextMatchCard NextMatch = new();
    public readonly HomeShortcut Competitions = new("Button_Competitions", "K_Home_Competitions", Icons.List);
    public readonly HomeShortcut Career = new("Button_Career", "K_Home_Career", Icons.Profile);
    public readonly HomeShortcut Achievements = new("Button_Achievements", "K_Home_Achievements", Icons.Medal);
    public readonly HomeShortcut Ranking = new("Button_Ranking", "K_Home_Ranking", Icons.Ranking);
    public readonly HomeShortcut Casino = new("Button_Casino", "K_Casino", "Icon_Casino");

    /// <summary>The ways to the other screens: one quiet strip, so that the next match and Play stand out.</summary>
    public readonly Row Shortcuts = new("Container_Shortcuts")
    {
        Height = 140,
        Plate = Theme.CardPlate with { Top = Theme.CardPlate.Bottom, Drop = 0 },
        Padding = (8, 6),
    };

    /// <summary>The free box, the goals box and the piggy bank.</summary>
    public readonly Row Boxes = new("RewardsPanelGUI", gap: 18);
    public readonly EquippedCard Trainer = EquippedCard.Trainer(),
        Agent = EquippedCard.Agent(),
        Boots = EquippedCard.Boots();

    /// <summary>
    /// Deaf for a moment after a click or a confirmed dialog, so that a quick second tap opens nothing twice. It takes the
    /// room that the events and the offers leave, so that no gap stands beside it.
    /// </summary>
    public readonly MainButton Play = new("Button_Play", "K_Play")
    {
        MinWidth = 620,
        Flex = 1,
        Items = { new UIButtonLocker() },
    };

    /// <summary>The room at either side of the Play button: for the events, and for the offers while one runs.</summary>
    public readonly Widget LeftOfPlay = new("Container_Events"),
        RightOfPlay = new("Container_Offers") { Active = false };

    public HomeView()
        : base("Container_Home")
    {
        Shortcuts.AddRange(Competitions, Career, Achievements, Ranking, Casino);
        // The long words take a little more of the strip, so that every caption keeps one size.
        Competitions.Flex = Achievements.Flex = 1.4f;
        Add(
            new Column("Home_Table", gap: 22)
            {
                MaxWidth = Theme.ContentWidth,
                Padding = (Theme.Margin, Theme.Gap),
                Items =
                {
                    NextMatch,
                    Shortcuts,
                    Boxes,
                    new Row("Container_Data_Bottom", Spread.Equal, Theme.Gap)
                    {
                        Height = 260,
                        Items = { Trainer, Agent, Boots },
                    },
                    new Row("Container_Play", gap: Theme.Gap) { LeftOfPlay, Play, RightOfPlay },
                },
            }
        );
    }
}

/// <summary>A picture over a word, leading to another screen: a plain tile of the strip, lit when the pointer is on it.</summary>
public sealed class HomeShortcut : Button
{
    const float IconSize = 64;

    static readonly Plate Tile = new(Color.White.WithAlpha(0.03f), 24);

    public readonly Badge Dot = new() { Active = false };

    public HomeShortcut(string name, string key, string icon)
        : base(name)
    {
        (Flex, Padding, Plate) = (1, new(4, 14, 4, 10), Tile);
        var caption = new Label("Label", Theme.Small with { Color = Theme.Muted }) { Key = key, MaxLines = 1 };
        AddRange(new Column(gap: 6) { new Sprite("Icon", icon, IconSize), caption }, Dot);
    }
}
