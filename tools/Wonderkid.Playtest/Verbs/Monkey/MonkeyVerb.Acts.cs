using static Wonderkid.Playtest.Verbs.Monkey.MonkeySight;

namespace Wonderkid.Playtest.Verbs.Monkey;

// What the monkey does: which act comes next, and how each is done.
sealed partial class MonkeyVerb
{
    /// <summary>One chosen press in so many may be one that once closed the game.</summary>
    const int RetryClose = 5000;

    static readonly string[] Words =
    [
        "Sam",
        "Ana Lúcia",
        "O'Neil, \"Jr\"",
        "#9 [FF0000]red[-]",
        "⚽🔥🏆",
        "李明",
        new string('W', 200),
        "a,b;c\td",
        "",
    ];

    static readonly (int Width, int Height)[] Sizes = [(540, 960), (720, 960), (400, 700), (1080, 1920), (960, 540)];

    // The acts and how often each comes, out of their sum.
    static readonly (Act Act, double Weight)[] Acts =
    [
        (Act.PressButton, 50),
        (Act.GoOn, 15),
        (Act.FollowGuide, 6),
        (Act.ClickAnywhere, 15),
        (Act.Swipe, 12),
        (Act.Wheel, 6),
        (Act.Type, 5),
        (Act.Escape, 2),
        (Act.Key, 2),
        (Act.Resize, 1),
        (Act.TakeBreak, 1),
        // A few times an hour of play, as a player who knows that yes to quitting would do the same.
        (Act.CloseWindow, 0.1),
    ];

    // The buttons that take a career on: a monkey that only explored would seldom play a season to its end.
    static readonly string[] Onwards =
    [
        "Button_Continue",
        "Button_Play",
        "Button_Fast_03",
        "Button_Add",
        "Button_Accept",
        "Button_Next",
    ];

    static readonly string[] Homewards = ["Button_Back", "Button_Close", "Button_Home"];

    enum Act
    {
        PressButton,
        GoOn,
        FollowGuide,
        ClickAnywhere,
        Swipe,
        Wheel,
        Type,
        Escape,
        Key,
        Resize,
        Shoot,
        TimeTheShot,
        TakeBreak,
        CloseWindow,
        ShakeHands,
    }

    // A ball that waits to be kicked, a team-mate's shot that waits to be timed or a hand held out for a deal draws the
    // hand to it. In a keen spell it mostly goes on with the career.
    Act Pick(Driver game, Random hand) =>
        SensiblePlayer.HasChance && hand.Next(3) > 0 ? Act.Shoot
        : TeammateShootController.Current is { IsWaiting: true } && hand.Next(2) == 0 ? Act.TimeTheShot
        : game.Sees("Arm_User") && hand.Next(4) == 0 ? Act.ShakeHands
        : keen && hand.Next(3) > 0 ? Act.GoOn
        : Weighted(Acts, act => act.Weight, hand).Act;

    /// <summary>Answers the kind of button pressed, if any.</summary>
    string? Do(Driver game, Act act, Random hand)
    {
        switch (act)
        {
            case Act.PressButton:
                if (Freshest(Pressable().ToList(), hand) is not { } widget)
                    break;
                var kind = Press(game, widget);
                // A field is touched to be written in, and often is at once.
                if (widget is TextInput && hand.Next(3) > 0)
                {
                    game.Type(Words[hand.Next(Words.Length)]);
                    if (hand.Next(2) == 0)
                        game.Press(Key.Enter);
                }
                return kind;
            case Act.GoOn:
                // A guide on the screen points the way on, often with a drag that no button stands for.
                if (game.HasGuide && hand.Next(2) == 0)
                {
                    game.FollowGuide();
                    break;
                }
                if (WayAmong(game, Onwards) is { } onwards)
                    return Press(game, onwards);
                // A form that waits for a name is written in before it is left.
                if (Pressable().OfType<TextInput>().FirstOrDefault(field => field.Text == "") is { } field)
                {
                    var touched = Press(game, field);
                    game.Type(Words[hand.Next(Words.Length - 1)]); // any but the last, which is none
                    return touched;
                }
                // With no way on in sight, it heads back towards the home page, from which every career goes on; and
                // it does not close the game as it once did, nor as a player knows it would.
                if (WayAmong(game, Homewards) is { } homewards)
                    return Press(game, homewards);
                if (game.HasGuide)
                    game.FollowGuide();
                break;
            case Act.FollowGuide:
                // Now and then it does as the guide shows, which is how a player learns the drags she asks for.
                if (game.HasGuide)
                    game.FollowGuide();
                break;
            case Act.ClickAnywhere:
                // A click at random that would land on a button known to close the game lands nowhere instead.
                var point = AnyPoint(hand);
                if (Stage.HitTest(point) is not Button button || !memory.Closes(KindOf(button)))
                    game.ClickAt(point);
                break;
            case Act.Swipe:
                game.Drag(AnyPoint(hand), AnyPoint(hand), frames: hand.Next(2, 30));
                break;
            case Act.Shoot:
                // The game asks for a drag from the ball. Half the time the monkey means it and aims at one of the
                // best spots with a steady hand; else it swipes anywhere worth aiming at with a shaky one.
                var plans = SensiblePlayer.Plans().ToList();
                if (hand.Next(2) == 0)
                    steady!.Swipe(plans[hand.Next(Math.Min(3, plans.Count))]);
                else
                    shaky!.Swipe(plans[hand.Next(plans.Count)]);
                break;
            case Act.ShakeHands:
                // Sometimes patient enough for a good deal, sometimes not.
                game.ShakeHands(patience: hand.Next(1, 10));
                break;
            case Act.CloseWindow:
                // He closes the window, and the next start of the game is his coming back to it.
                windowClosed = true;
                memory.Arrive(MonkeyMemory.Closed);
                break;
            case Act.TakeBreak:
                // He puts the game away for a few minutes or a few hours, and the calendar goes on without him.
                game.TakeBreak(TimeSpan.FromMinutes(hand.Next(5, 240)));
                break;
            case Act.TimeTheShot:
                (hand.Next(2) == 0 ? steady! : shaky!).TimeTheShot();
                break;
            case Act.Wheel:
                game.TurnWheel(AnyPoint(hand), hand.Next(-6, 7));
                break;
            case Act.Type:
                game.Type(Words[hand.Next(Words.Length)]);
                game.Press(hand.Next(3) == 0 ? Key.Backspace : Key.Enter);
                break;
            case Act.Escape:
                game.Press(Key.Escape);
                break;
            case Act.Key:
                game.Press(Enum.GetValues<Key>()[hand.Next(Enum.GetValues<Key>().Length)]);
                break;
            case Act.Resize:
                var (width, height) = Sizes[hand.Next(Sizes.Length)];
                game.Resize(width, height);
                break;
        }
        return null;
    }

    Button? WayAmong(Driver game, IEnumerable<string> names) =>
        names.Select(game.Clickable).OfType<Button>().FirstOrDefault(button => !memory.Closes(KindOf(button)));

    string Press(Driver game, Widget widget)
    {
        var kind = KindOf(widget);
        memory.Press(screen, kind);
        pressedWords = widget is Button button && !MayChangeNothing(button) ? WordsOf(widget) : null;
        game.ClickAt(Eyes.AimAt(widget)!.Value);
        return kind;
    }

    // A monkey that favours what it has not pressed here, and what led to screens it has seldom seen, gets past the
    // forms and deep into the game, as a curious player does.
    // A button known to close the game is left alone, even where it is the only one in sight, but for a rare press
    // in case it has since changed.
    T? Freshest<T>(List<T> buttons, Random hand)
        where T : Widget
    {
        var open = buttons.Where(button => !memory.Closes(KindOf(button)) || hand.Next(RetryClose) == 0).ToList();
        return open.Count == 0 ? null : Weighted(open, button => memory.Appeal(screen, KindOf(button)), hand);
    }

    /// <summary>One of the items, each as likely as its weight is of all the weights.</summary>
    static T Weighted<T>(IReadOnlyList<T> items, Func<T, double> weightOf, Random hand)
    {
        var weights = items.Select(weightOf).ToList();
        var roll = hand.NextDouble() * weights.Sum();
        for (var i = 0; i < items.Count; i++)
            if ((roll -= weights[i]) < 0)
                return items[i];
        return items[^1];
    }

    static Vector2 AnyPoint(Random hand) =>
        new((float)hand.NextDouble() * Viewport.PixelSize.X, (float)hand.NextDouble() * Viewport.PixelSize.Y);
}
