/*
 * Draws a home page box button in one of three looks: ready to open, waiting on a timer, or
 * counting goals. ShowReady, ShowClosed and ShowGoals only choose the text, symbol and readiness;
 * Show applies them and sets every part that varies, so nothing lingers from the look before.
 * RewardsGUI repeats these calls each second, so a repeated call has to leave a running animation
 * alone.
 */
namespace Wonderkid.Game.Rewards.Boxes;

/// <summary>One of the two boxes of the home page.</summary>
public sealed class BoxButton : CardButton
{
    static readonly Plate ReadyPlate = Theme.CardPlate with
    {
        Top = Color.Hex(0x4FB324),
        Bottom = Color.Hex(0x0F6F18),
        Edge = Theme.Lime,
    };

    public readonly Sprite Icon;
    public readonly Label State = new("Label_State", Theme.Heading with { Size = 44 })
    {
        Align = Align.Left,
        MaxLines = 1,
        Flex = 1,
    };
    readonly Label title = new("Label_Title", Theme.Caption) { Align = Align.Left, MaxLines = 1 };
    readonly Sprite symbol = new("Icon_State", size: 44);
    readonly Sprite rays = new("Deco", Icons.Rays)
    {
        Floating = true,
        Scale = 1.3f,
        Color = Theme.Gold,
    };
    /// <summary>
    /// The swings shrink to nothing by 0.4 of the cycle and the curve stays at 0 after that, so the
    /// loop shakes the box, then lets it rest.
    /// </summary>
    readonly RotateTween rattle = new(0, 8, 1.4f)
    {
        Curve = new((0, 0), (0.08f, 1), (0.16f, -1), (0.24f, 0.7f), (0.32f, -0.4f), (0.4f, 0), (1, 0)),
        Loop = Looping.Repeat,
    };

    public BoxButton(string name, string titleKey, BoxArt art)
        : base(name)
    {
        (Flex, Height, Padding, title.Key) = (1, 170, (16, 12), titleKey);
        Icon = new("Icon_Box", art.Closed) { rattle };
        Add(
            new Row(gap: 14)
            {
                new Widget("Container_Icon") { Size = new(136), Items = { rays.Spins(14), Icon } },
                new Column(gap: 2)
                {
                    Flex = 1,
                    Items =
                    {
                        title,
                        new Row(gap: 10) { symbol, State },
                    },
                },
            }
        );
    }

    public void ShowReady() => Show(Localization.Get("K_Open"), symbolName: null, ready: true);

    /// <summary>
    /// The time left can be negative when the timer has run out but the clock is still unsure; it
    /// is then shown as zero.
    /// </summary>
    public void ShowClosed(TimeSpan left) =>
        Show(TimeLeft.OfBox(left < TimeSpan.Zero ? TimeSpan.Zero : left), Icons.Clock, ready: false);

    public void ShowGoals(int goals) => Show($"{goals}/{RewardsMNG.GoalsToOpen}", Icons.Ball, ready: false);

    void Show(string state, string? symbolName, bool ready)
    {
        (State.Text, Plate, rays.Active) = (state, ready ? ReadyPlate : Theme.CardPlate, ready);
        (symbol.SpriteName, symbol.Active) = (symbolName ?? Icons.Clock, symbolName is not null);
        title.Color = ready ? Color.White : Theme.Muted;
        // Only the timer look dims the box: ShowGoals passes the ball and ShowReady passes null.
        Icon.Alpha = symbolName == Icons.Clock ? 0.55f : 1;
        if (!ready)
            rattle.ResetToBeginning();
        else if (!rattle.IsPlaying)
            rattle.Restart();
    }
}
