namespace Wonderkid.Game.Screens.Menu;

/// <summary>The menu's four pages, with the header and the tab bar.</summary>
public sealed class MainNavigationGUI : Component
{
    public event Action? OnEnabledCallback;
    public event Action? OnDisabledCallback;

    protected override void OnEnable() => OnEnabledCallback?.Invoke();

    protected override void OnDisable() => OnDisabledCallback?.Invoke();

    public void SetRankingNotification(bool pending) => NotBuilt.Yet();
}
