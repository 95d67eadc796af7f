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
    if (line.GetValue(log))
        Log.Written += Console.WriteLine;
    try
    {
        DesktopGame.Run(line.GetRequiredValue(dataFolder), line.GetValue(seed));
        return 0;
    }
    catch (Exception exception) when (exception is DataFolderException or WindowException)
    {
        Console.Error.WriteLine(exception.Message);
        return 1;
    }
});
return command.Parse(args).Invoke(new() { ProcessTerminationTimeout = null });
