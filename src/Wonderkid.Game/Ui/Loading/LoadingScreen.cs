namespace Wonderkid.Game.Ui.Loading;

/// <summary>The light overlay that any screen puts up around a backend call, a purchase or a save.</summary>
public sealed class LoadingScreen : Singleton<LoadingScreen>
{
    /// <summary>How long a video may take to come before the overlay gives up on it.</summary>
    public const float VideoTimeout = 10;

    readonly BusyView panel = new("Panel_Loading", Depths.Loading - 1) { Active = false };
    bool hideAfterTransition;

    public static bool IsShown => Instance.panel.Active;

    public static Node Create()
    {
        var screen = new LoadingScreen();
        return new Node("LoadingScreen") { screen, screen.panel };
    }

    /// <summary>A time-out takes the place of an earlier one; 0 sets none, and leaves an earlier one running.</summary>
    public static void ShowLS(float timeout = 0)
    {
        Instance.Show("K_Loading");
        if (timeout <= 0)
            return;
        Instance.StopAllTasks();
        Instance.StartTask(HideAfterTimeout(timeout));
    }

    public static void ShowSavingLS() => Instance.Show("K_Saving");

    /// <summary>While a video is on its way. Every answer of the video takes it down, and the time-out at the latest.</summary>
    public static void ShowVideoLS(float timeout)
    {
        Instance.Show("K_Loading_Video");
        Instance.StopAllTasks();
        Instance.StartTask(HideAfterTimeout(timeout));
    }

    public static void HideVideoLS() => HideLS();

    /// <summary>During a scene transition, the overlay goes when the transition ends.</summary>
    public static void HideLS()
    {
        Instance.hideAfterTransition = LoadingScreenHelper.Instance.IsLoading;
        Instance.panel.Active &= Instance.hideAfterTransition;
    }

    public static void HideLSAfterATime(float timeout) => Instance.After(timeout, HideLS);

    protected override void LateUpdate()
    {
        if (hideAfterTransition)
            HideLS();
    }

    static IEnumerable<Wait> HideAfterTimeout(float timeout)
    {
        yield return Wait.Seconds(timeout);
        HideLS();
    }

    void Show(string key) => (panel.Saying(key).Active, hideAfterTransition) = (true, false);
}
