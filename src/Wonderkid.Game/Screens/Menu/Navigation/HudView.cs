/*
 * Builds the menu's header once, in its constructor, as two rows: the player's button with coins
 * and gems above, energy with the state pill, help and settings below. It keeps no game state and
 * binds no clicks. Updater components hang on the widgets whose figures they concern, and the
 * parts other code needs are public fields. MainNavigationView puts the header above the pages and
 * attaches ContainerHUDGUI to it.
 */
namespace Wonderkid.Game.Screens.Menu.Navigation;

/// <summary>The header of the main menu: who the footballer is, his money, his energy and his place in the side.</summary>
public sealed class HudView : Widget
{
    public readonly Button User = new("Button_User") { Flex = 1 };
    public readonly Label PlayerName = new("Label_Name", Theme.Strong with { Size = 44 })
    {
        Align = Align.Left,
        MaxLines = 1,
        Plain = true,
    };
    public readonly Label Club = new("Label_Club", Theme.Caption) { Align = Align.Left, MaxLines = 1 };
    /// <summary>
    /// Starts hidden, and nothing in this class shows it; whoever has news for the player sets
    /// Active.
    /// </summary>
    public readonly Badge UserDot = new() { Active = false };

    /// <summary>The level badge; the experience bar beside it fills towards the next level.</summary>
    public readonly Sprite Level = new("Container_Level", "Icon_Shield_01", 116)
    {
        new Label("Label_Level", Theme.Heading with { Outline = 5, OutlineColor = Theme.Ink }) { MaxLines = 1 },
    };
    public readonly Meter Experience = new("Progress_Bar_Power") { Flex = 1, Height = 40 };
    public readonly Button Coins = new("Button_Coins")
    {
        new Purse("Container_Coin") { new CoinsLabelUpdater { homeUpdater = true } },
    };
    public readonly Button Gems = new("Button_Gems")
    {
        new Purse("Container_Gem", Icons.Gem) { new GemsLabelUpdater { homeUpdater = true } },
    };
    public readonly Button Energy = new("Button_Energy") { Flex = 1 };
    public readonly SelectionPill State = new();
    public readonly IconButton Help = new("Button_Info", Icons.Help) { Size = new(88) };
    public readonly IconButton Settings = new("Button_Settings", Icons.Settings) { Size = new(88) };

    public HudView()
        : base("Container_HUD")
    {
        (Plate, HitArea) = (Theme.BarPlate, true);
        Level.Add(UserDot);
        // The count sits in the bar itself, outlined, so that it reads over the fill and the empty part alike.
        Experience.Add(
            new UILabelLevel("Label_Num", Theme.Small with { Outline = 5, OutlineColor = Theme.Ink }, Experience)
            {
                MaxLines = 1,
            }
        );
        // The bar has a fixed height and Flex 1, so it gets a row of its own to stretch along; the
        // column around it stacks downwards.
        var experience = new Row("Container_Experience") { Experience };
        User.Add(
            new Row(Spread.Start, 20)
            {
                Level,
                new Column(gap: 4) { Flex = 1, Items = { PlayerName, Club, experience } },
            }
        );
        // Sits on the button rather than on the meter, so that the level label and the experience
        // bar both lie beneath its node.
        User.Attach(new LevelProgressBarUpdater { homeUpdater = true });
        var hearts = new UIPiecesBar("Hearts", heartSize: 60) { new EnergyPiecesUpdater { homeUpdater = true } };
        Energy.Add(new Row(Spread.Start, 14) { hearts, new EnergyTimersView() });
        // The plate belongs to the header itself and the width cap to this inner column, so the
        // bar can run wider than its content. MainNavigationView works out the tabs' width from
        // the same ContentWidth and Margin, so change both places together or header and tabs no
        // longer line up.
        Add(
            new Column(gap: 14)
            {
                MaxWidth = Theme.ContentWidth,
                Padding = (Theme.Margin, 20),
                Items =
                {
                    new Row("Container_User", gap: 16) { User, Coins, Gems },
                    new Row("Container_Energy_State", gap: 14) { Energy, State, Help, Settings },
                },
            }
        );
    }
}
