namespace Wonderkid.Game.Ui.Loading;

/// <summary>The overlay shown while waiting.</summary>
public static class LoadingScreen
{
    public static void ShowVideoLS(float timeout) => NotBuilt.Yet();

    public static void HideVideoLS() => NotBuilt.Yet();
}
