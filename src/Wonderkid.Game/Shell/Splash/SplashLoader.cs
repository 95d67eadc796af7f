namespace Wonderkid.Game.Shell.Splash;

/// <summary>The way in: the agreement, the identity check, a click, and then the game starts behind the title picture.</summary>
public sealed class SplashLoader : Screen<SplashView>
{
    /// <summary>Null once the first screen of the game has taken the splash's place.</summary>
    public static SplashLoader? Current => Scenes.Find<SplashLoader>();

    ObjectActivator invitation = null!,
        loading = null!;

    /// <summary>Set by the identity check when the player may enter.</summary>
    public bool EnterFlag { get; set; }

    protected override void Awake()
    {
        (invitation, loading) = (
            View.Attach(new ObjectActivator(View.Hint)),
            View.Attach(new ObjectActivator(View.Loading))
        );
        View.Agreement.Agree.OnClick.Add(ClickAgreeProtocal);
        View.Agreement.Quit.OnClick.Add(Host.Quit);
        View.Agreement.Terms.OnClick.Add(() => LegalPage.UserAgreement.Open(over: View.Agreement));
        View.Agreement.Privacy.OnClick.Add(() => LegalPage.PrivacyPolicy.Open(over: View.Agreement));
    }

    protected override void Start()
    {
        if (Prefs.Has(PlayerPrefKeys.USER_PROTOCAL_ALLOW))
            AwaitEntry();
        else
            View.Agreement.Active = true;
    }

    protected override void Update()
    {
        // A press on a dialog over the title, such as one that says nothing could be saved, is the dialog's alone.
        if (!EnterFlag || !Input.PointerPressed || View.Loading.Active || VTPopUpMNG.Instance.IsActivePopUp())
            return;
        EnterFlag = false;
        EnterGame();
    }

    /// <summary>A server's word on the entry: it enters when the first of its comma-separated parts is "OK".</summary>
    public void OnServerReturn(string answer)
    {
        if (answer.Split(',')[0] == "OK")
            EnterGame();
        else
            Debugger.Log("LOAD", answer);
    }

    public void OnNetworkError(string error)
    {
        invitation.ActivateObject();
        EnterFlag = false;
        Debugger.LogWarning("LOAD", error);
    }

    void ClickAgreeProtocal()
    {
        Prefs.SetString(PlayerPrefKeys.USER_PROTOCAL_ALLOW, bool.TrueString);
        View.Agreement.Active = false;
        AwaitEntry();
    }

    void AwaitEntry()
    {
        invitation.ActivateObject();
        AdsManager.Instance.OnPlayerStatus();
    }

    void EnterGame()
    {
        AdsManager.Instance.Report("SDK_EnterGame");
        AdsManager.Instance.LogAction();
        invitation.DeactivateObject();
        loading.ActivateObject();
        StartTask(LoadScene());
    }

    static IEnumerable<Wait> LoadScene()
    {
        Debugger.Log("LOAD", "CARGANDO ESCENA");
        yield return Scenes.Load(VTGameManager.NameGenScene);
        yield return Wait.EndOfFrame;
        VTGameManager.Instance.StartGame();
        if (!StoredSwitch.IsOn(PlayerPrefKeys.SETTINGS_SOUNDS))
        {
            SoundMNG.Instance.playerMenu.Volume = 0;
            SoundMNG.Instance.StopMusica();
        }
        Debugger.Log("LOAD", "Loading complete");
    }
}
