using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// Clicks, drags, types, turns the wheel, resizes and presses keys at random, from the title picture on. It keeps a map
/// of the screens it has seen and favours the buttons it has not pressed on a screen and those that led to screens seen
/// seldom, so that it goes deep; it swipes at its chances, sometimes well, and times the team-mates' shots. It fails on
/// a logged error, on a negative balance, and on a dead end: a screen that stays the same with nothing to press, or one
/// that every press leaves the same for a long while. It names the buttons that it pressed again and again without any
/// change to be seen, and says how many screens and dialogs it reached.
/// </summary>
sealed class MonkeyVerb : Verb
{
    /// <summary>Game seconds of a screen that neither changes nor offers a button before it counts as a dead end.</summary>
    const float DeadEnd = 120;

    /// <summary>Game seconds on one screen, with every button on it pressed, before it counts as a trap.</summary>
    const float Trap = 1800;

    /// <summary>About so many acts make a curious spell, in which the monkey explores, or a keen one, in which it
    /// mostly presses on with the career.</summary>
    const int KeenSpell = 40;

    /// <summary>One chosen press in so many may be one that once closed the game.</summary>
    const int RetryClose = 5000;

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

    readonly Option<bool> map = new("--map")
    {
        Description = "List every screen and dialog reached, with its visits, and what was pressed on each.",
    };

    readonly Option<bool> trace = new("--trace") { Description = "Print every act, and every screen on arrival." };

    readonly Option<string> idleOut = new("--out")
    {
        Description = "Write the buttons that never changed anything to this file, one to a line.",
    };

    readonly Dictionary<Act, int> done = [];
    readonly HashSet<string> scenes = [];
    readonly Dictionary<string, HashSet<string>> restless = [];
    readonly MonkeyMemory memory = new();
    SensiblePlayer? steady;
    SensiblePlayer? shaky;
    string screen = "";

    // The words of the button last pressed; none for a field or a slider, which a touch only readies for keys or drags.
    string? pressedWords;
    bool keen;
    bool windowClosed;
    double onScreenSince;

    public MonkeyVerb()
        : base("monkey", "Random clicks, drags, keys and sizes, checking for errors, dead ends and negative balances.")
    {
        Add(minutes);
        Add(segment);
        Add(map);
        Add(trace);
        Add(idleOut);
    }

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
        var played = 0.0;
        for (var start = 0; left > 0; start++)
        {
            string[] arguments =
            [
                "monkey",
                "--segment",
                "--keep",
                Setup.DataFolder,
                "--seed",
                (Setup.Seed * 1000 + start).ToString(CultureInfo.InvariantCulture),
                "--minutes",
                left.ToString(CultureInfo.InvariantCulture),
            ];
            var (passed, output) = ChildProcess.Run(
                arguments.Concat(Setup.Log ? ["--log"] : []).Concat(Line.GetValue(trace) ? ["--trace"] : [])
            );
            Console.Write(output);
            if (!passed)
                throw new PlaytestFailure($"Start {start + 1} of the game failed");
            var minutes = Regex.Match(output, @"game_minutes=([\d.]+)");
            var spent = Math.Max(double.Parse(minutes.Groups[1].Value, CultureInfo.InvariantCulture), 0.01);
            (left, played) = (left - spent, played + spent);
            Figures["starts"] = start + 1;
        }
        memory.Load(HandFile);
        Figures["game_minutes"] = played;
        Figures["screens"] = memory.Screens.Keys.Count(screen => screen != MonkeyMemory.Closed);
        Figures["dialogs"] = memory.Dialogs.Count;
        Figures["closes"] = memory.Screens.GetValueOrDefault(MonkeyMemory.Closed);
        foreach (var (balance, value) in memory.Extremes.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            Figures[balance] = value;
        ReportIdle();
        if (Line.GetValue(map))
            foreach (
                var (kind, seen) in ((string, IReadOnlyDictionary<string, int>)[])
                    [
                        ("screen", memory.Screens),
                        ("dialog", memory.Dialogs),
                        ("press", memory.Presses),
                        ("closer", memory.Closers.ToDictionary(way => way, _ => 1)),
                        (
                            "in-vain",
                            memory
                                .Idle(least: 1)
                                .ToDictionary(
                                    idle => $"{idle.Screen} :: {idle.Kind} :: {idle.Words}",
                                    idle => idle.Presses
                                )
                        ),
                    ]
            )
            foreach (var (name, visits) in seen.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                Console.WriteLine($"{kind} {visits, 6} {name}");
    }

    // The hand remembers across starts what it has pressed, or it would spend each start on the same first buttons.
    string HandFile => Setup.DataFolder.TrimEnd(Path.DirectorySeparatorChar) + ".hand";

    void PlaySegment()
    {
        memory.Load(HandFile);
        var hand = new Random(Setup.Seed);
        // A player comes back to the game some while after he closed it.
        var game = StartGame(
            memory.Clock is { } closed ? Setup with { Now = closed + TimeSpan.FromMinutes(hand.Next(1, 600)) } : null
        );
        steady = new SensiblePlayer(game, error: 0.3f, seed: Setup.Seed);
        shaky = new SensiblePlayer(game, error: 1.5f, seed: Setup.Seed + 1);
        var end = Time.RealElapsed + (float)(Line.GetValue(minutes) * 60);
        var (lastLook, stillSince) = ("", Time.RealElapsed);
        try
        {
            while (Time.RealElapsed < end && !Host.QuitRequested && !windowClosed)
            {
                keen ^= hand.Next(KeenSpell) == 0;
                var act = Pick(game, hand);
                done[act] = done.GetValueOrDefault(act) + 1;
                var from = Arrive();
                var before = act is Act.PressButton or Act.GoOn ? StillSight(game, from) : null;
                memory.Offer(from, Pressable().Select(KindOf));
                var button = Do(game, act, hand);
                if (Line.GetValue(trace))
                    Console.WriteLine($"{Time.RealElapsed, 8:F1} {act} {button}");
                // A press shows what it does within a second or so, and a toast is gone again soon after.
                var soon = button is null ? null : Sight(game, after: 0.3f);
                game.Run((float)hand.NextDouble() * LongestPause);
                CheckBalance();
                if (
                    (button, soon, before, pressedWords) is ({ } pressed, { } early, { } still, { } words)
                    && !Host.QuitRequested
                    && Same(early, still, from)
                    && Same(Sight(game, after: LongestPause), still, from)
                )
                    memory.InVain(from, pressed, words);
                if (button is not null)
                    memory.Lead(from, button, Host.QuitRequested ? MonkeyMemory.Closed : Arrive());
                CheckTrap();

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
            memory.Clock = game.Now;
            memory.Save(HandFile);
            Report();
            Console.WriteLine($"Left at: {game.Describe()}");
        }
    }

    // A ball that waits to be kicked, a team-mate's shot that waits to be timed or a hand held out for a deal draws the
    // hand to it. In a keen spell it mostly goes on with the career.
    Act Pick(Driver game, Random hand) =>
        SensiblePlayer.HasChance && hand.Next(3) > 0 ? Act.Shoot
        : TeammateShootController.Current is { IsWaiting: true } && hand.Next(2) == 0 ? Act.TimeTheShot
        : game.Sees("Arm_User") && hand.Next(4) == 0 ? Act.ShakeHands
        : keen && hand.Next(3) > 0 ? Act.GoOn
        : Weighted(Acts, act => act.Weight, hand).Act;

    /// <summary>Notes the screen that is up now, and answers it.</summary>
    string Arrive()
    {
        var now = MonkeyMemory.ScreenNow();
        if (now != screen)
        {
            (screen, onScreenSince) = (now, Time.RealElapsed);
            if (Line.GetValue(trace))
                Console.WriteLine($"{Time.RealElapsed, 8:F1} on {now}");
            memory.Arrive(now);
            foreach (var dialog in MonkeyMemory.DialogsNow())
                memory.See(dialog);
        }
        return now;
    }

    /// <summary>
    /// A screen that stays the same for half an hour of game time, although every button on it has been pressed and
    /// Escape too, traps the player. Within a match or a drill time itself moves things on.
    /// </summary>
    void CheckTrap()
    {
        if (Time.RealElapsed - onScreenSince < Trap || BallShooter.Current is not null)
            return;
        var untried = Pressable().Where(widget => memory.PressesOf(screen, KindOf(widget)) == 0);
        if (!untried.Any() && done.GetValueOrDefault(Act.Escape) > 0)
            throw new PlaytestFailure($"Dead end: every press left the screen {screen} as it was for {Trap} s");
    }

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
        pressedWords = widget is Button ? WordsOf(widget) : null;
        game.ClickAt(Eyes.AimAt(widget)!.Value);
        return kind;
    }

    // What the button says, by the key of its words where it has one, so that it reads the same in every language.
    static string WordsOf(Widget button) =>
        button
            .Descendants()
            .Prepend(button)
            .OfType<Label>()
            .Where(label => label.IsVisible)
            .Select(label => label.Key ?? label.Text)
            .FirstOrDefault(text => text != "")
        ?? button.Name;

    // One of a grid of flags or rows is much like another, so a curious hand soon looks elsewhere.
    // A button of a dialog is known with the dialog, so that the OK of one question is not the OK of another.
    internal static string KindOf(Widget button)
    {
        var kind = Regex.Replace(button.Path, @"\d+", "#");
        for (var node = button.Parent; node is not null; node = node.Parent)
            if (node is Dialog dialog)
                return $"{kind} @ {MonkeyMemory.NameOf(dialog)}";
        return kind;
    }

    // What a player can see, each under the place it has: the scenes, the widgets with their texts, pictures, switches
    // and colours, and his balance. A place is that of one of a list's rows like that of any other.
    static ILookup<string, string> Sight(Driver game, float after = 0)
    {
        game.Run(after);
        return Scenes
            .Loaded.Select(scene => (Place: "scene", Look: scene.Name))
            .Concat(
                Stage.Visible.Select(widget =>
                    (
                        Place: Regex.Replace(widget.Path, @"\d+", "#"),
                        Look: widget switch
                        {
                            Label label => label.Text,
                            Sprite sprite =>
                                $"{sprite.SpriteName}{sprite.ColorA}{sprite.ColorB}{sprite.Grey}{sprite.FillAmount:F2}",
                            Toggle toggle => $"{toggle.IsOn}",
                            Slider slider => $"{slider.Value}",
                            _ => widget.Name,
                        } + $"{widget.Color}{widget.Plate?.Top}{widget.Alpha:F1}"
                    )
                )
            )
            .Append(
                (
                    Place: "balance",
                    Look: $"{PlayerMNG.Instance.Coins} {PlayerMNG.Instance.Gems} {PlayerMNG.Instance.EnergyPieces}"
                )
            )
            .ToLookup(seen => seen.Place, seen => seen.Look);
    }

    /// <summary>
    /// What is seen just before a press, after a short look at the screen with the hand still: whatever changes in it
    /// by itself, as a clock, a line of commentary or a pulsing hand, is noted as restless on that screen, so that it
    /// does not pass for the work of a press. What moves in the first seconds of a screen is still coming in.
    /// </summary>
    ILookup<string, string> StillSight(Driver game, string here)
    {
        var first = Sight(game);
        var then = Sight(game, after: 0.3f);
        if (Time.RealElapsed - onScreenSince > 2 && MonkeyMemory.ScreenNow() == here)
        {
            if (!restless.TryGetValue(here, out var places))
                restless[here] = places = [];
            places.UnionWith(Changed(first, then));
        }
        return then;
    }

    static IEnumerable<string> Changed(ILookup<string, string> one, ILookup<string, string> other) =>
        one.Select(group => group.Key)
            .Union(other.Select(group => group.Key))
            .Where(place =>
                !one[place].Order(StringComparer.Ordinal).SequenceEqual(other[place].Order(StringComparer.Ordinal))
            );

    bool Same(ILookup<string, string> now, ILookup<string, string> before, string here) =>
        Changed(now, before).All(place => restless.GetValueOrDefault(here)?.Contains(place) == true);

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
        var (coins, gems, energy) = (
            PlayerMNG.Instance.Coins,
            PlayerMNG.Instance.Gems,
            PlayerMNG.Instance.EnergyPieces
        );
        if (coins < 0 || gems < 0 || energy < 0)
            throw new PlaytestFailure($"Negative balance: {coins} coins, {gems} gems, {energy} energy");
        memory.Watch("coins", coins);
        memory.Watch("gems", gems);
        memory.Watch("energy", energy);
        // How far the careers have come: the seasons begun, and the matches of the season.
        if (CompetitionManager.Instance.TemporadaActual is { } season)
        {
            memory.Watch("year", season.AñoActual);
            memory.Watch("season_matches", season.PartidosAcumulados);
        }
    }

    /// <summary>
    /// Names every button that was pressed at least twice on a screen and never changed anything to be seen there: no
    /// other screen, no dialog, no other picture or words, no other balance. Each is a button that does nothing, or one
    /// whose work the player cannot see.
    /// </summary>
    void ReportIdle()
    {
        var idle = memory
            .Idle()
            .Select(button => $"{button.Presses}\t{button.Screen}\t{button.Kind}\t{button.Words}")
            .ToList();
        Figures["idle_buttons"] = idle.Count;
        if (idle.Count > 0)
            Console.WriteLine($"Pressed in vain each time:\n{string.Join('\n', idle)}");
        if (Line.GetValue(idleOut) is { } file)
            File.WriteAllLines(file, idle);
    }

    void Report()
    {
        foreach (var (act, count) in done.OrderBy(pair => pair.Key))
            Figures[act.ToString()] = count;
        Figures["scenes"] = scenes.Count;
        Figures["screens"] = memory.Screens.Keys.Count(screen => screen != MonkeyMemory.Closed);
        Figures["dialogs"] = memory.Dialogs.Count;
        Figures["game_minutes"] = Time.RealElapsed / 60;
        if (Host.QuitRequested)
            Console.WriteLine("The game asked to quit, and the run ends there.");
        if (windowClosed)
            Console.WriteLine("The player closed the window, and the run ends there.");
    }
}
