[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]

namespace Wonderkid.Engine.Tests;

/// <summary>A running engine with one empty scene and a scratch data folder. A logged error fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Log.Written += Collect;
        Host = new Host(DataFolder, seed: 1);
        Scenes.Define("Test", _ => { });
        Root = Scenes.LoadNow("Test").Root;
    }

    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("wonderkid-").FullName;
    protected Host Host { get; private set; }
    protected Node Root { get; }

    /// <summary>A test that expects errors takes them out of this list.</summary>
    protected List<LogEntry> Errors { get; } = [];

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Step();
    }

    protected void Run(float seconds) => Step((int)MathF.Round(seconds * Time.FramesPerSecond));

    protected void Restart()
    {
        Host.Dispose();
        Host = new Host(DataFolder, seed: 1);
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Written -= Collect;
        Directory.Delete(DataFolder, recursive: true);
        Assert.Empty(Errors);
    }

    void Collect(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Errors.Add(entry);
    }
}
