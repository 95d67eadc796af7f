namespace Wonderkid.Game.DevTools.Debugging;

/// <summary>
/// The developers' console. It is off in a normal installation: while it is enabled a small handle in the corner opens
/// the options, and the hidden entries open them once. The setting "debug-console" enables it from the start.
/// </summary>
public sealed class DebugConsole : Singleton<DebugConsole>
{
    DebugConsoleHandle? handle;
    Widget? options;

    public bool ConsoleEnabled { get; set; } = Settings.Flag("debug-console");

    /// <summary>The handle is there from the first screen on, not only once a career's menu is loaded.</summary>
    public bool LoadAtStart { get; set; }

    public bool IsOpen => options.IsAlive();

    /// <summary>Opens the options over everything, whether or not the console is enabled.</summary>
    public void ShowOptions()
    {
        if (!IsOpen)
            options = Node.Add(new DebugOptionsView()).Attach(new DebugOptionsGUI()).View;
    }

    public void HideOptions() => options?.Destroy();

    protected override void Update()
    {
        var wanted =
            ConsoleEnabled && (LoadAtStart || VTGameManager.Instance.IsMenu() || VTGameManager.Instance.IsMatch());
        if (wanted && !handle.IsAlive())
            handle = Node.Add(new DebugConsoleHandle(ShowOptions));
        else if (!wanted && handle.IsAlive())
            handle!.Destroy();
        if (handle.IsAlive())
            handle!.InMatch = VTGameManager.Instance.IsMatch();
    }
}

/// <summary>Turns the console on at start when the hidden gift has left its mark on this device.</summary>
public sealed class DebugConsoleAutoEnable : Component
{
    protected override void Start()
    {
        if (!Storage.Exists(OnlineSettings.DebugMarker))
            return;
        var console = DebugConsole.Instance;
        console.ConsoleEnabled = console.LoadAtStart = true;
    }
}

/// <summary>
/// The small tab that opens the console. In the menus it stands on its side in the left margin, clear of the cards; in a
/// match it moves down to the corner beside the continue button, so that it never lies over the commentary.
/// </summary>
sealed class DebugConsoleHandle : Panel
{
    const float TabHeight = 64;
    const float TabWidth = 100;

    /// <summary>On its side, the tab is no thicker than the screen's margin.</summary>
    const float SideTabHeight = 40;
    const float MatchBottom = 40;
    const float Faded = 0.7f;

    readonly QuietButton button;
    readonly Insets padding;
    bool? inMatch;

    public DebugConsoleHandle(Action open)
        : base("Panel_DebugConsole", Depths.Lock + 10)
    {
        button = Add(new QuietButton("Button_DebugConsole", "K_Debug_Handle", open));
        (button.Height, button.MinWidth, button.Alpha) = (TabHeight, TabWidth, Faded);
        button.Label.Style = Theme.Small;
        padding = button.Padding;
        InMatch = false;
    }

    public bool InMatch
    {
        set
        {
            if (inMatch == value)
                return;
            inMatch = value;
            // Turning does not move the laid-out box, so the margin makes up for the box's lost width.
            (button.Anchor, button.Margin, button.Height, button.Rotation) = value
                ? (Anchor.BottomLeft, new Insets(Left: 4, Bottom: MatchBottom), TabHeight, 0f)
                : (Anchor.Left, new Insets(Left: (SideTabHeight - TabWidth) / 2), SideTabHeight, 90f);
            button.Padding = value ? padding : new(Left: 12, Right: 12);
        }
    }
}
