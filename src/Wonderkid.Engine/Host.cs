namespace Wonderkid.Engine;

/// <summary>Runs the engine, frame by frame, with or without a window. A process runs one host at a time.</summary>
public sealed class Host : IDisposable
{
    bool paused;
    bool disposed;

    /// <exception cref="DataFolderException">The folder cannot be written, or another game holds it.</exception>
    public Host(string dataFolder, TimeProvider? clock = null, int? seed = null)
    {
        Storage.Open(dataFolder);
        Prefs.Load();
        Settings.Load();
        Clock.Provider = clock ?? TimeProvider.System;
        Chance.Reset(seed);
        Time.Reset();
        Input.Reset();
        Stage.Reset();
        QuitRequested = false;
    }

    public static bool QuitRequested { get; private set; }

    /// <summary>Opens a web address in the player's browser; set by whoever owns the window.</summary>
    public static Action<Uri> OpenWebPage { get; set; } = _ => { };

    /// <summary>Asks whoever runs the frames to stop after this one.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>One frame of 1/60 s.</summary>
    public void Step() => Step(seen: true);

    /// <summary>
    /// One frame of 1/60 s. A frame that the window runs only to catch up with the clock, behind a picture that stalled,
    /// is not <paramref name="seen"/>.
    /// </summary>
    public void Step(bool seen)
    {
        Time.BeginFrame(seen);
        Storage.ReportFailures();
        Input.BeginFrame();
        Scenes.ServeRequests();
        FrameLoop.StartPending();
        Time.RunFixedSteps(FixedStep);
        FrameLoop.Update.Run();
        Scheduler.RunCalls();
        Scheduler.RunTasks(TaskPhase.Update);
        FrameLoop.Animate.Run();
        FrameLoop.LateUpdate.Run();
        Scheduler.RunTasks(TaskPhase.EndOfFrame);
        Scenes.FinishDestroyed();
        Stage.ForgetDestroyed();
        Prefs.Save();
        Storage.EndFrame();
    }

    public void SetPaused(bool pause)
    {
        if (paused == pause)
            return;
        paused = pause;
        TellAll(component => component.OnPause(pause));
        Prefs.Save();
        Storage.EndFrame();
    }

    /// <summary>Quits: tells the components, unloads the scenes and waits for every write.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        TellAll(static component => component.OnQuit());
        Scenes.UnloadAll();
        Scheduler.Clear();
        Prefs.Save();
        Storage.Close();
    }

    static void FixedStep()
    {
        FrameLoop.FixedUpdate.Run();
        FrameLoop.Simulate.Run();
        Scheduler.RunTasks(TaskPhase.FixedStep);
    }

    static void TellAll(Action<Component> callback)
    {
        foreach (var component in Scenes.FindAll<Component>().Where(c => c.CanRunTasks).ToList())
            component.Guarded(callback);
    }
}
