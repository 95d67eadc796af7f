using System.Reflection;
using System.Text.Json.Nodes;
using JsonSerializer = System.Text.Json.JsonSerializer;

namespace Wonderkid.Game.Tests.Harness;

/// <summary>
/// The game installed on a machine of its own. Each <see cref="Run"/> starts it in a new process, so runs share
/// nothing but the data folder and the calendar: a second run is a true restart.
/// </summary>
sealed class Install : IDisposable
{
    readonly string home = Directory.CreateTempSubdirectory("wonderkid-").FullName;

    public Install() => Setup = new Setup(Directory.CreateDirectory(Path.Combine(home, "data")).FullName);

    public Setup Setup { get; set; }

    /// <summary>For the common test that needs one start only.</summary>
    public static void RunOnce(Action<Driver> play)
    {
        using var install = new Install();
        install.Run(play);
    }

    /// <summary>A path in the data folder, for looking at a file or damaging it between runs.</summary>
    public string PathOf(string file) => Path.Combine(Setup.DataFolder, file);

    public void Set(string setting, object value) =>
        File.AppendAllText(PathOf(Settings.FileName), FormattableString.Invariant($"{setting} = {value}\n"));

    /// <summary>Lets time pass while the game is closed.</summary>
    public void Pass(TimeSpan span) => Setup = Setup with { Now = Setup.Now + span };

    /// <summary>
    /// Starts the game, plays, and quits. Captured local variables of plain data travel to the run and back.
    /// </summary>
    public void Run(Action<Driver> play)
    {
        var file = Path.Combine(home, "order.json");
        var sent = new Order(Setup, play.Method.MetadataToken, Closure.Read(play.Target));
        File.WriteAllText(file, JsonSerializer.Serialize(sent));
        var (passed, output) = ChildProcess.Run(Setup.Locale, [EntryPoint.RunFlag, file], Setup.Display);
        if (!passed)
            Assert.Fail(output);
        TestContext.Current.TestOutputHelper?.Write(output);
        var answer = Load(file);
        Setup = answer.Setup;
        Closure.Write(play.Target, answer.Variables);
    }

    public void Dispose() => Directory.Delete(home, recursive: true);

    public static int CarryOut(string orderFile)
    {
        var order = Load(orderFile);
        var method = (MethodInfo)typeof(Install).Module.ResolveMethod(order.Method)!;
        var target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);
        Closure.Write(target, order.Variables);
        Driver? game = null;
        try
        {
            game = new Driver(order.Setup);
            method.CreateDelegate<Action<Driver>>(target)(game);
            game.Dispose();
            game.ThrowOnErrors();
            order = order with { Setup = order.Setup with { Now = game.Now }, Variables = Closure.Read(target) };
            File.WriteAllText(orderFile, JsonSerializer.Serialize(order));
            return 0;
        }
        catch (Exception exception)
        {
            Console.WriteLine($"{exception}\n{game?.Describe()}");
            return 1;
        }
    }

    static Order Load(string file) => JsonSerializer.Deserialize<Order>(File.ReadAllText(file))!;

    sealed record Order(Setup Setup, int Method, JsonObject Variables);
}
