using Xunit.MicrosoftTestingPlatform;
using Xunit.Runner.InProc.SystemConsole;

namespace Wonderkid.Game.Tests.Harness;

/// <summary>The test program doubles as the process in which one <see cref="Install"/> run takes place.</summary>
static class EntryPoint
{
    public const string RunFlag = "--run-game";

    static int Main(string[] args) =>
        args is [RunFlag, var orderFile] ? Install.CarryOut(orderFile) : RunTests(args).GetAwaiter().GetResult();

    // "dotnet test" and the editors ask for the testing platform; a plain start gets the console runner.
    static Task<int> RunTests(string[] args) =>
        args.Any(argument => argument is "--server" or "--internal-msbuild-node")
            ? TestPlatformTestFramework.RunAsync(args, SelfRegisteredExtensions.AddSelfRegisteredExtensions)
            : ConsoleRunner.Run(args);
}
