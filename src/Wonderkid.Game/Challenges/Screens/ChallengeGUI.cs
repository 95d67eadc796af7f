/*
 * Runs the button that leads into the events and decides when it shows, carries a badge or opens
 * the panel. While enabled, ChallengeGUI listens to the current career's ChallengeInfoState and
 * redraws on its callback; a career change makes it drop the old state and take the new one. The
 * start date last seen is kept in Prefs and compared with the latest start in the list, which
 * drives the badge. A press goes through the version check, then a reload, and only then opens
 * ChallengeGUIPopup.
 */
using System.Globalization;

namespace Wonderkid.Game.Challenges.Screens;

/// <summary>The home page's way into the events.</summary>
public sealed class ChallengeGUI : Screen<EventsButton>
{
    readonly ChallengeMNG manager = ChallengeMNG.Instance;
    ChallengeInfoState? followed;

    static DateTime LatestBegin =>
        ChallengeMNG.Instance.ChallengeInfoState.ListChallengesData.GetBeginDateOfChallengeMostFar();
    static string LastSeen => Prefs.GetString(PlayerPrefKeys.LAST_TIME_BEGIN_CHALLENGE_LIST);

    public static EventsButton Create() => new() { new ChallengeGUI() };

    /// <summary>
    /// The &amp;&amp; binds first, so an empty text answers false without reaching the parser, and
    /// "NULL" answers true at once. Any other text must be a date that ParseDateTimeFromString can
    /// read.
    /// </summary>
    public static bool ThereAreNewEvents() =>
        LastSeen == "NULL" || LastSeen != "" && ChallengeData.ParseDateTimeFromString(LastSeen) < LatestBegin;

    /// <summary>
    /// The invariant culture keeps the separators the same on every device, so that the stored text
    /// can be read back. Nothing is padded: 14:07 is written as 14:7.
    /// </summary>
    public static string StrToSaveInPlayerPref(DateTime date) =>
        date.ToString("d/M/yyyy H:m", CultureInfo.InvariantCulture);

    /// <summary>Opens the events whatever the game's version; for testing.</summary>
    public static bool DEBUG_SKIP_VERSION_CONTROL { get; private set; }

    /// <summary>The debug console's option: the events open without asking for the game's version.</summary>
    public static void SkipVersionEvents() => DEBUG_SKIP_VERSION_CONTROL = true;

    public void OpenChallengeGUI()
    {
        if (!DEBUG_SKIP_VERSION_CONTROL && !VTGameManager.UpdatedVersion())
        {
            RefuseOldVersion();
            return;
        }
        manager.ReloadThen(() =>
        {
            if (manager.ChallengeInfoState.ListChallengesData.Events.Count == 0)
            {
                ShopPrompts.Toast("K_NoEventAvailable");
                return;
            }
            // Written only once the reload has brought events, so an empty list leaves the badge
            // as it was. It stores the latest start rather than the present time, so an event that
            // begins later still counts as new.
            Prefs.SetString(PlayerPrefKeys.LAST_TIME_BEGIN_CHALLENGE_LIST, StrToSaveInPlayerPref(LatestBegin));
            ChallengeGUIPopup.Open();
        });
    }

    static void RefuseOldVersion()
    {
        // Getting the key itself back means that there is no translation, and the English sentence
        // stands in.
        var text = Localization.Get("K_NewVersionEvents");
        VTPopUpMNG.Instance.ShowPopUpOk(
            text == "K_NewVersionEvents"
                ? "To play events you should download the new update available in the store!"
                : text,
            Localization.Get("K_Message_NewVersion_Title"),
            Localization.Get("K_Accept"),
            VTGameManager.OnPopUpButtonVersion
        );
    }

    protected override void Awake()
    {
        View.Button.OnPress(OpenChallengeGUI);
        // Each career has events of its own: a career entered while the home page stays up is followed from then on.
        ProfileManager.Instance.OnProfileLoadedCallback += OnCareerEntered;
    }

    protected override void OnDestroy() => ProfileManager.Current?.OnProfileLoadedCallback -= OnCareerEntered;

    protected override void OnEnable() => Follow();

    protected override void OnDisable()
    {
        // Unsubscribes from the state that was subscribed to, since the manager may already hold
        // another career's.
        followed?.InitializeChallengeCallback -= ShowNotification;
        followed = null;
    }

    void OnCareerEntered(int _)
    {
        // Null means that the button is disabled; OnEnable will then follow whichever state is
        // current.
        if (followed is null)
            return;
        OnDisable();
        Follow();
    }

    void Follow()
    {
        followed = manager.ChallengeInfoState;
        followed.InitializeChallengeCallback += ShowNotification;
        // Draws at once, because the state may have been initialized before this subscription.
        ShowNotification();
    }

    void ShowNotification()
    {
        var flow = manager.ChallengeInfoState;
        // The flag is set here and not cleared when a later list has events disabled, so a button
        // once shown stays shown.
        if (flow.ListChallengesData.IsEnabledEvents)
            Prefs.SetString(PlayerPrefKeys.CHALLENGE_BUTTON_ENABLE, PlayerPrefKeys.CHALLENGE_BUTTON_ENABLE);
        View.Button.Active = Prefs.Has(PlayerPrefKeys.CHALLENGE_BUTTON_ENABLE);
        View.New.Active = ThereAreNewEvents();
        View.Dot.Active = LastSeen == "" || View.New.Active || flow.IsPlayerInscribedInChallenge;
    }
}

public sealed class EventsButton : Widget
{
    public readonly CardButton Button = new("Button_Event") { Padding = 10 };
    public readonly Badge Dot = new();
    public readonly Pill New = new("Container_NewEvent", Theme.Green)
    {
        Key = "K_Event_New",
        Floating = true,
        Anchor = Anchor.TopLeft,
    };

    public EventsButton()
        : base("Events")
    {
        Button.AddRange(
            new Column(gap: 0)
            {
                new Sprite("Icon", "Icon_Event_Other", 104),
                new Label("Label", Theme.Small) { Key = "K_Event_Title", MaxLines = 1 },
            },
            Dot,
            New
        );
        Add(Button);
    }
}
