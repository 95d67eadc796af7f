namespace Wonderkid.Game.Tutorial.Help;

/// <summary>Knows which screen of the menu is current, and lays that screen's help over it.</summary>
public sealed class HelpMNG : Singleton<HelpMNG>
{
    public enum GUILocation
    {
        HOME_MAIN,
        HOME_SHOP,
        HOME_SOCIAL,
        HOME_TRAINING,
        HOME_TRAINING_LEVELS,
        LOAD_CAREER,
        ACHIEVEMENTS,
        CHALLENGES,
    }

    public enum HelpPopupType
    {
        GENERIC_CLOSE_BTN,
    }

    readonly Dictionary<GUILocation, Widget[]> m_GUILocationWidgets = [];

    public GUILocation m_currentGUILocation { get; private set; }

    public bool IsShown => m_GUILocationWidgets.Values.Any(pages => pages.Any(page => page.Active));

    /// <summary>Whether the help button has anything to show where the menu is now; the achievements have nothing.</summary>
    public bool HasHelpHere =>
        ChallengeFlagsLockerButtons.IsLockedInterface() || m_GUILocationWidgets.ContainsKey(m_currentGUILocation);

    /// <summary>The location moved, or its pages came: <see cref="HasHelpHere"/> may have changed.</summary>
    public event Action? OnHelpChanged;

    public void SetCurrentLocation(GUILocation location)
    {
        m_currentGUILocation = location;
        OnHelpChanged?.Invoke();
    }

    public void SetCurrentLocation(MainNavContainer page) =>
        SetCurrentLocation(
            page switch
            {
                MainNavContainer.SHOP => GUILocation.HOME_SHOP,
                MainNavContainer.SOCIAL => GUILocation.HOME_SOCIAL,
                MainNavContainer.TRAINING => GUILocation.HOME_TRAINING,
                _ => GUILocation.HOME_MAIN,
            }
        );

    public bool IsCurrentLocationLoadCareer() => m_currentGUILocation == GUILocation.LOAD_CAREER;

    /// <summary>The first registration holds until the menu is unloaded.</summary>
    public void SetWidgetsForGUILocation(GUILocation location, params Widget[] widgets)
    {
        if (m_GUILocationWidgets.TryAdd(location, widgets))
            OnHelpChanged?.Invoke();
    }

    public void ShowHelp()
    {
        if (ChallengeFlagsLockerButtons.IsLockedInterface())
            m_currentGUILocation = GUILocation.CHALLENGES;
        foreach (var page in m_GUILocationWidgets.GetValueOrDefault(m_currentGUILocation, []))
            page.Active = true;
    }

    // Every page, since the menu can settle on another location while the help is up.
    public void HideHelp()
    {
        foreach (var page in m_GUILocationWidgets.Values.SelectMany(pages => pages))
            page.Active = false;
    }

    /// <param name="list">The card of topics that the topic was chosen from, which it takes the place of while it is up.</param>
    public void ShowHelpPopUp(string key, HelpPopupType type, Widget? list = null)
    {
        if (type != HelpPopupType.GENERIC_CLOSE_BTN)
            return;
        var topic = VTPopUpMNG
            .Instance.ShowPopUpClose(Localization.Get(key), "", _ => VTPopUpMNG.Instance.DismissPopUp())
            .View;
        // The veil beneath a list dims the page as a dialog does already, so the topic only takes the list's place.
        if (list is not null && topic.IsAlive())
            topic.Attach(new StandsInFor(list, dimmed: true));
    }

    internal void OnMenuUnload() => m_GUILocationWidgets.Clear();
}
