/*
 * Carries a playtest command from the parsed line to the exit code. Execute builds the Setup, runs
 * the subclass's Play through TryPlay, disposes of the game, removes a temporary data folder and
 * prints one line of result and figures. A verb must start its game with StartGame, since the
 * error check, the failure picture and the disposal all work on the game remembered there.
 */
using System.CommandLine;
using System.Diagnostics;
using Wonderkid.Game;

namespace Wonderkid.Playtest.Verbs;

/// <summary>One thing that the playtest tool can do. It brings the common options, the failure report and the figures.</summary>
abstract class Verb : Command
{
    readonly Option<int> seed = new("--seed") { Description = "The seed of chance.", DefaultValueFactory = _ => 1 };
    readonly Option<bool> window = new("--window")
    {
        Description = "Open the real window, and draw the 3D. It runs as fast as it can, unless --real-time.",
    };
    readonly Option<bool> realTime = new("--real-time")
    {
        Description = "Keep the pace of the player's window: a second of play takes a second of the wall clock.",
    };
    readonly Option<bool> wide = new("--wide") { Description = "3:4 in place of 9:16." };
    readonly Option<bool> log = new("--log") { Description = "Print the game's log." };
    readonly Option<string> keep = new("--keep") { Description = "Play in this data folder, and keep it." };
    Driver? game;

    protected Verb(string name, string description)
        : base(name, description)
    {
        foreach (var option in new Option[] { seed, window, realTime, wide, log, keep })
            Add(option);
        SetAction(Execute);
    }

    /// <summary>
    /// Line and Setup are null until Execute fills them, so a subclass may read them in Play but
    /// not in its constructor.
    /// </summary>
    protected ParseResult Line { get; private set; } = null!;
    protected Setup Setup { get; private set; } = null!;
    protected Figures Figures { get; } = new();

    /// <summary>Does the verb's work. It fails by throwing.</summary>
    protected abstract void Play();

    /// <summary>Starts the game at its splash, as the command line asks or in another way.</summary>
    protected Driver StartGame(Setup? setup = null) => game = new Driver(setup ?? Setup);

    int Execute(ParseResult line)
    {
        Line = line;
        Setup = new Setup(line.GetValue(keep) ?? Directory.CreateTempSubdirectory("wonderkid-").FullName)
        {
            Seed = line.GetValue(seed),
            Window = line.GetValue(window),
            RealTime = line.GetValue(realTime),
            Wide = line.GetValue(wide),
            Log = line.GetValue(log),
        };
        var watch = Stopwatch.StartNew();
        var passed = TryPlay();
        // The game is closed before its data folder is deleted, and the folder goes only if it was
        // a temporary one.
        game?.Dispose();
        if (line.GetValue(keep) is null)
            Directory.Delete(Setup.DataFolder, recursive: true);

        Figures["run_s"] = watch.Elapsed.TotalSeconds;
        Console.WriteLine($"result={(passed ? "pass" : "fail")} seed={Setup.Seed} {Figures}");
        // The number becomes the exit code of the process.
        return passed ? 0 : 1;
    }

    bool TryPlay()
    {
        try
        {
            Play();
            // Errors that the game met without throwing fail the run too, even though Play came to
            // its end.
            game?.ThrowOnErrors();
            return true;
        }
        catch (Exception exception)
        {
            // A PlaytestFailure explains itself in its message; anything else is unexpected and is
            // printed with its stack trace.
            Console.WriteLine($"FAILED: {(exception is PlaytestFailure ? exception.Message : exception)}");
            if (game is not null)
            {
                // The process id keeps runs of the same verb and seed, such as a tour's parallel
                // chapters, from overwriting each other's picture.
                var picture = Path.GetFullPath($"out/failures/{Name}-{Setup.Seed}-{Environment.ProcessId}.png");
                game.Shot(picture);
                Console.WriteLine($"{game.Describe()}\nPicture: {picture}");
            }
            return false;
        }
    }
}
