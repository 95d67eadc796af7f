namespace Wonderkid.Game.Ui.Loading;

/// <summary>The screen with a tip that covers a change of scene.</summary>
public sealed class LoadingScreenHelper : Singleton<LoadingScreenHelper>
{
    public const int Tips = 19;

    readonly TransitionView panel = new() { Active = false };
    bool loadfinished;

    /// <summary>The intro is over, and the old scene is gone.</summary>
    public bool fadefinished { get; private set; }

    /// <summary>The new scene is ready, and the outro has begun.</summary>
    public bool timefinished { get; private set; }

    public bool IsLoading => panel.Active;

    public static Node Create()
    {
        var helper = new LoadingScreenHelper();
        return new Node("LoadingScreenHelper") { helper, helper.panel };
    }

    /// <summary>
    /// Covers the screen, unloads a scene after the intro, waits for <see cref="SetLoadFinished"/> and uncovers it after
    /// the outro. Start it as a task; the transition goes on even if that task is ended.
    /// </summary>
    public IEnumerable<Wait> Loading(string? sceneToUnload, float introDelay, float outroDelay)
    {
        StopAllTasks();
        StartTask(Transition(sceneToUnload, introDelay, outroDelay));
        yield return Wait.While(() => IsLoading && !IsDestroyed);
    }

    public void SetLoadFinished() => loadfinished = true;

    public void UnSetLoadFinished() => loadfinished = false;

    public bool IsLoadFinished() => loadfinished;

    public bool IsTimeFinished() => timefinished;

    IEnumerable<Wait> Transition(string? sceneToUnload, float introDelay, float outroDelay)
    {
        fadefinished = loadfinished = timefinished = false;
        panel.Cover($"K_Msg_consejo{Chance.Cosmetic.Next(Tips) + 1}", fade: introDelay > 0);
        yield return Wait.Seconds(introDelay);
        fadefinished = true;
        if (!string.IsNullOrEmpty(sceneToUnload))
            Scenes.Unload(sceneToUnload);
        while (!loadfinished)
            yield return Wait.Frame;
        timefinished = true;
        panel.Uncover(outroDelay);
        yield return Wait.Seconds(outroDelay);
        panel.Active = false;
    }
}
