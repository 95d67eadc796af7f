namespace Wonderkid.Game.DevTools.Debugging;

/// <summary>
/// The test of the console's hidden entries. The setting "debug-access-code" holds the access code as the save
/// cipher writes it; the game ships none, and without one no code opens the console.
/// </summary>
public static class DebugAccess
{
    /// <summary>The reference as stored, line feeds and all.</summary>
    public static string StoredReference => Settings.Text("debug-access-code");

    public static string Reference => StoredReference.Replace("\n", "").Replace("\r", "");

    static DifficultyMNG Difficulty => DifficultyMNG.Instance;

    /// <summary>The code was typed right earlier in this run, so every entry lets the tester straight in.</summary>
    public static bool AlreadyGranted =>
        Reference != "" && Difficulty.DebugAccessValue != "" && Difficulty.DebugAccessValue == StoredReference;

    /// <summary>True for the right code, or for anything once the right one has been typed. No reference, no entry.</summary>
    public static bool Test(string typed)
    {
        var reference = Reference;
        if (reference == "")
            return false;
        var enciphered = Encryption.Encrypt(typed, Encryption.SaveKey);
        if (enciphered == reference)
            Difficulty.DebugAccessValue = enciphered;
        return enciphered == reference || Difficulty.DebugAccessValue == reference;
    }

    /// <summary>Clears the pop-ups and opens the console's options.</summary>
    public static void OpenConsole()
    {
        Scenes.Find<VTPopUpMNG>()?.DismissAndClear();
        DebugConsole.Instance.ShowOptions();
    }
}

/// <summary>The panel that asks for the access code. A wrong code leaves it open, with no word said.</summary>
public sealed class DebugAccessPanel : Screen<Dialog>
{
    const float LockSeconds = 0.5f;

    public TextField inputField { get; } = new("Container_Input_Field_Name", "K_Debug_CodeHint");
    public TextButton acceptButton { get; } = new("Button_Accept", "K_Accept", Theme.MainPlate);
    public QuietButton closeButton { get; } = new("Button_Close", "K_Cancel");
    public bool buttonLocked { get; private set; }

    public static DebugAccessPanel Open() =>
        Scenes
            .Get(PersistentScene.Name)
            .Root.Add(new Dialog("Panel_DebugAccess", "K_Debug_AccessTitle", Depths.UpperPopUp + 10, Icons.Lock))
            .Attach(new DebugAccessPanel());

    protected override void Awake()
    {
        inputField.MaxLength = DebugAccessOverlay.MaxCode;
        View.Body.Add(inputField);
        View.Buttons.AddRange(closeButton, acceptButton);
        inputField.Submitted += _ => OnAcceptClick();
    }

    protected override void Start()
    {
        SetConfig();
        inputField.Focus();
    }

    public void SetConfig()
    {
        acceptButton.OnClick.Clear();
        closeButton.OnClick.Clear();
        acceptButton.OnClick.Add(OnAcceptClick);
        closeButton.OnClick.Add(OnCloseClick);
        if (DebugAccess.AlreadyGranted)
            ShowDebugger();
    }

    public void OnAcceptClick()
    {
        if (!buttonLocked)
            Accept();
    }

    public void OnCloseClick()
    {
        if (!buttonLocked)
            Close();
    }

    public void Accept()
    {
        if (DebugAccess.Test(inputField.Text))
            ShowDebugger();
    }

    public void Close() => View.Destroy();

    public void ShowDebugger()
    {
        DebugAccess.OpenConsole();
        View.Destroy();
    }

    /// <summary>Ignores both buttons for half a second.</summary>
    public void LockButton()
    {
        buttonLocked = true;
        After(LockSeconds, UnlockButton);
    }

    public void UnlockButton() => buttonLocked = false;
}

/// <summary>
/// The small one-line entry, at the foot of the screen over the line whose taps opened it, clear of the page's
/// headings. Any answer closes it; the right one opens the console as it goes.
/// </summary>
public sealed class DebugAccessOverlay : Component<Panel>
{
    public const int MaxCode = 25;

    readonly TextField codeField = new("Input_DebugCode", "K_Debug_CodeHint") { Flex = 1, Height = Theme.Target };
    readonly QuietButton ok = new("Button_DebugOk", "K_Ok") { Height = Theme.Target, MinWidth = 180 };

    public string m_typedCode => codeField.Text;
    public bool m_accessGranted { get; private set; }

    public static DebugAccessOverlay Open() =>
        Scenes
            .Get(PersistentScene.Name)
            .Root.Add(new Panel("Panel_DebugAccessOverlay", Depths.Lock + 15))
            .Attach(new DebugAccessOverlay());

    protected override void Awake()
    {
        codeField.MaxLength = MaxCode;
        ok.OnClick.Add(Accept);
        codeField.Submitted += _ => Accept();
        Node.Add(
            new Row("Line", gap: Theme.Gap)
            {
                Anchor = Anchor.Bottom,
                Width = Theme.ContentWidth - 2 * Theme.Margin,
                Margin = new(Bottom: Theme.Gap),
                Padding = Theme.Gap,
                Plate = Theme.CardPlate,
                Items = { codeField, ok },
            }
        );
    }

    protected override void Start() => codeField.Focus();

    protected override void Update()
    {
        if (m_accessGranted)
            return;
        if (DebugAccess.AlreadyGranted)
        {
            m_accessGranted = true;
            Close();
            return;
        }
        // The profile would lie over the entry.
        Scenes.Find<UserProfileGUI>()?.View.Destroy();
    }

    public void Accept()
    {
        m_accessGranted = DebugAccess.Test(m_typedCode);
        Close();
    }

    void Close()
    {
        Node.Destroy();
        if (m_accessGranted)
            DebugAccess.OpenConsole();
    }
}

/// <summary>Where the entries hide: a quiet line of a screen that opens one after a quick run of taps.</summary>
public static class DebugEntries
{
    public const int TapsToOpen = 5;

    /// <summary>Real seconds within which the taps must follow one another.</summary>
    const double TapGap = 0.6;

    public static void Hide(Button line, Action open)
    {
        var (taps, last) = (0, double.NegativeInfinity);
        line.OnClick.Add(() =>
        {
            taps = Time.RealElapsed - last <= TapGap ? taps + 1 : 1;
            last = Time.RealElapsed;
            if (taps < TapsToOpen)
                return;
            taps = 0;
            open();
        });
    }
}
