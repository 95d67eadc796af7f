using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// Clicks, drags, types, turns the wheel, resizes and presses keys at random, from the title picture on. It fails on
/// a logged error, on a negative balance, and on a dead end: a screen that stays the same with nothing to press. It
/// names the buttons that it pressed again and again without any change to be seen.
/// </summary>
sealed class MonkeyVerb : Verb
{
    /// <summary>Game seconds of a screen that neither changes nor offers a button before it counts as a dead end.</summary>
    const float DeadEnd = 120;

    /// <summary>How long the hand rests between two acts, at most, in game seconds.</summary>
    const float LongestPause = 1.5f;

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
    static readonly (Act Act, int Weight)[] Acts =
    [
        (Act.PressButton, 50),
        (Act.FollowGuide, 6),
        (Act.ClickAnywhere, 15),
        (Act.Swipe, 12),
        (Act.Wheel, 6),
        (Act.Type, 5),
        (Act.Escape, 2),
        (Act.Key, 2),
        (Act.Resize, 1),
    ];

    readonly Option<double> minutes = new("--minutes")
    {
        Description = "Minutes of game time to play.",
        DefaultValueFactory = _ => 10,
    };

    readonly Option<bool> segment = new("--segment")
    {
        Description = "Play one start of the game only, in the kept folder.",
        Hidden = true,
    };

    readonly Dictionary<Act, int> done = [];
    readonly Dictionary<string, int> pressed = [];
    readonly Dictionary<string, int> pressedHere = [];
    readonly Dictionary<string, int> pressedInVain = [];
    readonly HashSet<string> scenes = [];
    SensiblePlayer? kicker;
    int mostCoins;

    public MonkeyVerb()
        : base("monkey", "Random clicks, drags, keys and sizes, checking for errors, dead ends and negative balances.")
    {
        Add(minutes);
        Add(segment);
    }

    enum Act
    {
        PressButton,
        FollowGuide,
        ClickAnywhere,
        Swipe,
        Wheel,
        Type,
        Escape,
        Key,
        Resize,
    }

    /// <summary>
    /// A refusal or the like may close the game, so each start of it runs in a process of its own, in one data folder,
    /// until the game time is spent.
    /// </summary>
    protected override void Play()
    {
        if (Line.GetValue(segment))
        {
            PlaySegment();
            return;
        }
        var left = Line.GetValue(minutes);
        try
        {
            PlayStarts(left);
        }
        finally
        {
            File.Delete(HandFile);
        }
    }

    void PlayStarts(double left)
    {
        for (var start = 0; left > 0; start++)
        {
            var (passed, output) = ChildProcess.Run(
                "monkey",
                "--segment",
                "--keep",
                Setup.DataFolder,
                "--seed",
                (Setup.Seed * 1000 + start).ToString(CultureInfo.InvariantCulture),
                "--minutes",
                left.ToString(CultureInfo.InvariantCulture)
            );
            Console.Write(output);
            if (!passed)
                throw new PlaytestFailure($"Start {start + 1} of the game failed");
            var played = Regex.Match(output, @"game_minutes=([\d.]+)");
            left -= Math.Max(double.Parse(played.Groups[1].Value, CultureInfo.InvariantCulture), 0.01);
            Figures["starts"] = start + 1;
        }
    }

    // The hand remembers across starts what it has pressed, or it would spend each start on the same first buttons.
    string HandFile => Setup.DataFolder.TrimEnd(Path.DirectorySeparatorChar) + ".hand";

    void PlaySegment()
    {
        if (File.Exists(HandFile))
            foreach (var line in File.ReadLines(HandFile))
                if (line.Split('\t') is [var kind, var count])
                    pressed[kind] = int.Parse(count, CultureInfo.InvariantCulture);
        var game = StartGame();
        var hand = new Random(Setup.Seed);
        kicker = new SensiblePlayer(game, seed: Setup.Seed);
        var end = Time.RealElapsed + (float)(Line.GetValue(minutes) * 60);
        var (lastLook, stillSince) = ("", Time.RealElapsed);
        try
        {
            while (Time.RealElapsed < end && !Host.QuitRequested)
            {
                var act = Pick(hand);
                done[act] = done.GetValueOrDefault(act) + 1;
                var before = Sight(game);
                var button = Do(game, act, hand);
                // A press shows what it does within a second or so, and a toast is gone again soon after.
                var soon = button is null ? before : Sight(game, after: 0.3f);
                game.Run((float)hand.NextDouble() * LongestPause);
                CheckBalance();
                if (button is not null && soon == before && Sight(game, after: LongestPause) == before)
                    pressedInVain[button] = pressedInVain.GetValueOrDefault(button) + 1;

                var look = Look(game);
                if (look != lastLook || CanAct())
                    (lastLook, stillSince) = (look, Time.RealElapsed);
                else if (Time.RealElapsed - stillSince > DeadEnd)
                    throw new PlaytestFailure(
                        $"Dead end: nothing changed and nothing could be pressed for {DeadEnd} s"
                    );
            }
        }
        finally
        {
            File.WriteAllLines(HandFile, pressed.Select(pair => $"{pair.Key}\t{pair.Value}"));
            Report();
            Console.WriteLine($"Left at: {game.Describe()}");
        }
    }

    static Act Pick(Random hand) => Weighted(Acts, act => act.Weight, hand).Act;

    /// <summary>Answers the kind of button pressed, if any.</summary>
    string? Do(Driver game, Act act, Random hand)
    {
        switch (act)
        {
            case Act.PressButton:
                if (Freshest(Pressable().OfType<Button>().ToList(), hand) is { } button)
                {
                    pressed[KindOf(button)] = pressed.GetValueOrDefault(KindOf(button)) + 1;
                    pressedHere[KindOf(button)] = pressedHere.GetValueOrDefault(KindOf(button)) + 1;
                    game.ClickAt(Eyes.AimAt(button)!.Value);
                    return KindOf(button);
                }
                if (Freshest(Pressable().ToList(), hand) is { } field)
                    game.ClickAt(Eyes.AimAt(field)!.Value);
                break;
            case Act.FollowGuide:
                // Now and then it does as the guide shows, which is how a player learns the drags she asks for.
                if (game.HasGuide)
                    game.FollowGuide();
                break;
            case Act.ClickAnywhere:
                game.ClickAt(AnyPoint(hand));
                break;
            case Act.Swipe:
                // The game asks for a drag from the ball, and a monkey that has read that tries it now and then,
                // sometimes even towards something worth aiming at, so that it gets past the chances it meets.
                if (SensiblePlayer.HasChance && hand.Next(3) == 0)
                {
                    var plans = SensiblePlayer.Plans().ToList();
                    kicker!.Swipe(plans[hand.Next(plans.Count)]);
                }
                else
                    game.Drag(AnyPoint(hand), AnyPoint(hand), frames: hand.Next(2, 30));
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

    // One of a grid of flags or rows is much like another, so a curious hand soon looks elsewhere.
    static string KindOf(Widget button) => Regex.Replace(button.Path, @"\d+", "#");

    // What a player can see: the scenes, the widgets with their texts, pictures, switches and colours, and his balance.
    static string Sight(Driver game, float after = 0)
    {
        game.Run(after);
        return string.Join(
            '|',
            Scenes
                .Loaded.Select(scene => scene.Name)
                .Concat(
                    Stage.Visible.Select(widget =>
                        widget switch
                        {
                            Label label => label.Text,
                            Sprite sprite => sprite.SpriteName,
                            Toggle toggle => $"{toggle.Name}={toggle.IsOn}",
                            Slider slider => $"{slider.Name}={slider.Value}",
                            _ => widget.Name,
                        } + $"{widget.Plate?.Top}{widget.Alpha:F1}"
                    )
                )
                .Append($"{PlayerMNG.Instance.Coins} {PlayerMNG.Instance.Gems} {PlayerMNG.Instance.EnergyPieces}")
        );
    }

    // A monkey that favours what it has pressed least gets past the forms and into the game, as a curious player does.
    T? Freshest<T>(List<T> buttons, Random hand)
        where T : Widget =>
        buttons.Count == 0
            ? null
            : Weighted(buttons, button => 1.0 / Math.Pow(1 + pressed.GetValueOrDefault(KindOf(button)), 2), hand);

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

    // Buttons, and the fields and sliders that want a touch before they take keys or drags.
    static IEnumerable<Widget> Pressable() =>
        Stage.Visible.Where(widget => widget is Button or TextInput or Slider && Eyes.AimAt(widget) is not null);

    static bool CanAct() =>
        Pressable().Any() || SensiblePlayer.HasChance || TeammateShootController.Current is { IsWaiting: true };

    static Vector2 AnyPoint(Random hand) =>
        new((float)hand.NextDouble() * Viewport.PixelSize.X, (float)hand.NextDouble() * Viewport.PixelSize.Y);

    string Look(Driver game)
    {
        foreach (var scene in Scenes.Loaded)
            scenes.Add(scene.Name);
        return string.Join('|', Scenes.Loaded.Select(scene => scene.Name).Concat(game.Texts()));
    }

    void CheckBalance()
    {
        var (coins, gems) = (PlayerMNG.Instance.Coins, PlayerMNG.Instance.Gems);
        if (coins < 0 || gems < 0)
            throw new PlaytestFailure($"Negative balance: {coins} coins, {gems} gems");
        mostCoins = Math.Max(mostCoins, coins);
    }

    void Report()
    {
        foreach (var (act, count) in done.OrderBy(pair => pair.Key))
            Figures[act.ToString()] = count;
        Figures["scenes"] = scenes.Count;
        Figures["most_coins"] = mostCoins;
        Figures["game_minutes"] = Time.RealElapsed / 60;
        // The dark cloth behind a dialog takes a touch so that nothing beneath it does.
        var idle = pressedInVain
            .Where(pair => !pair.Key.EndsWith("/Base_Collider") && !pair.Key.EndsWith("/Base_Dark"))
            .Where(pair => pair.Value >= 3 && pair.Value == pressedHere.GetValueOrDefault(pair.Key))
            .Select(pair => pair.Key);
        if (idle.Any())
            Console.WriteLine($"Pressed in vain each time: {string.Join(", ", idle.Order(StringComparer.Ordinal))}");
        if (Host.QuitRequested)
            Console.WriteLine("The game asked to quit, and the run ends there.");
    }
}
