using System.CommandLine;
using static Wonderkid.Playtest.Verbs.Monkey.MonkeySight;

namespace Wonderkid.Playtest.Verbs.Monkey;

/// <summary>
/// Clicks, drags, types, turns the wheel, resizes and presses keys at random, from the title picture on. It keeps a map
/// of the screens it has seen and favours the buttons it has not pressed on a screen and those that led to screens seen
/// seldom, so that it goes deep; it swipes at its chances, sometimes well, and times the team-mates' shots. It fails on
/// a logged error, on a negative balance, and on a dead end: a screen that stays the same with nothing to press, or one
/// that every press leaves the same for a long while. It names the buttons that it pressed again and again without any
/// change to be seen, and says how many screens and dialogs it reached.
/// </summary>
sealed partial class MonkeyVerb : Verb
{
    /// <summary>Game seconds of a screen that neither changes nor offers a button before it counts as a dead end.</summary>
    const float DeadEnd = 120;

    /// <summary>Game seconds on one screen, with every button on it pressed, before it counts as a trap.</summary>
    const float Trap = 1800;

    /// <summary>About so many acts make a curious spell, in which the monkey explores, or a keen one, in which it
    /// mostly presses on with the career.</summary>
    const int KeenSpell = 40;

    /// <summary>How long the hand rests between two acts, at most, in game seconds.</summary>
    const float LongestPause = 1.5f;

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

    // The words of the button last pressed; none for a field or a slider, which a touch only readies for keys or drags,
    // nor for a press that may rightly change nothing.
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
            memory.SeeStacked();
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

    bool Same(ILookup<string, string> now, ILookup<string, string> before, string here) =>
        Changed(now, before).All(place => restless.GetValueOrDefault(here)?.Contains(place) == true);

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
