/*
 * Parses the command line, runs the game and turns the outcome into an exit code. The action
 * passes the data folder and seed to DesktopGame.Run and answers 0 once that returns. Failures
 * that one of the exception filters recognises become a message and exit code 1; other exceptions
 * pass on to the command-line library.
 */
using System.CommandLine;
using Wonderkid.Desktop;

Option<string> dataFolder = new("--data-dir")
{
    Description = "The folder for saves and settings.",
    DefaultValueFactory = _ =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Wonderkid"
        ),
};
Option<int?> seed = new("--seed") { Description = "A number to mix into the game's chance." };
Option<bool> log = new("--log") { Description = "Print the game's log." };

RootCommand command = new("Wonderkid: a football career, one swipe at a time.") { dataFolder, seed, log };
command.SetAction(line =>
{
    // Subscribed before the game runs, so that lines logged during its start are printed too.
    if (line.GetValue(log))
        Log.Written += Console.WriteLine;
    try
    {
        DesktopGame.Run(line.GetRequiredValue(dataFolder), line.GetValue(seed));
        return 0;
    }
    catch (Exception exception) when (exception is DataFolderException or WindowException)
    {
        StartFailure.Tell(exception.Message, line.GetRequiredValue(dataFolder));
        return 1;
    }
    catch (Exception exception) when (ContentException.Within(exception) is { } broken)
    {
        StartFailure.Tell(broken.Message, line.GetRequiredValue(dataFolder));
        return 1;
    }
    catch (Exception exception) when (exception.GetBaseException() is DllNotFoundException missing)
    {
        // The loader's first line names the library it wanted; the next says what that library lacked.
        var lines = missing.Message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        // Splitting "library 'abc' or" at the quotes gives three parts, of which the second, abc,
        // is the name; without quotes the whole line stands in.
        var wanted = lines[0].Split('\'') is [_, var name, ..] ? name : lines[0];
        // The full stop goes because the message adds its own.
        var lacked = lines.Length > 1 ? $": {lines[1].TrimEnd('.')}" : "";
        Console.Error.WriteLine(
            $"Wonderkid cannot load {wanted}{lacked}. On Linux its window needs fontconfig and OpenGL, which every "
                + "desktop has."
        );
        return 1;
    }
});
// A null timeout turns off the library's own handling of Ctrl+C and termination signals.
return command.Parse(args).Invoke(new() { ProcessTerminationTimeout = null });
