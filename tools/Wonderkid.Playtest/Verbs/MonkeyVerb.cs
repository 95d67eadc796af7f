using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// Clicks, drags, types, turns the wheel, resizes and presses keys at random, from the title picture on. It fails on
/// a logged error, on a negative balance, and on a dead end: a screen that stays the same with nothing to press.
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

    void PlaySegment()
    {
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
                Do(game, act, hand);
                game.Run((float)hand.NextDouble() * LongestPause);
                CheckBalance();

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
            Report();
            Console.WriteLine($"Left at: {game.Describe()}");
        }
    }

    static Act Pick(Random hand) => Weighted(Acts, act => act.Weight, hand).Act;

    void Do(Driver game, Act act, Random hand)
    {
        switch (act)
        {
            case Act.PressButton:
                if (Freshest(Pressable().ToList(), hand) is { } button)
                {
                    pressed[button.Name] = pressed.GetValueOrDefault(button.Name) + 1;
                    game.ClickAt(Eyes.AimAt(button)!.Value);
                }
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
    }

    // A monkey that favours what it has pressed least gets past the forms and into the game, as a curious player does.
    Widget? Freshest(List<Widget> buttons, Random hand) =>
        buttons.Count == 0
            ? null
            : Weighted(buttons, button => 1.0 / Math.Pow(1 + pressed.GetValueOrDefault(button.Name), 2), hand);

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
        if (Host.QuitRequested)
            Console.WriteLine("The game asked to quit, and the run ends there.");
    }
}
