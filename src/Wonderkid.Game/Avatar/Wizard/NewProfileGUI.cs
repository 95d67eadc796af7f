/*
 * Drives the making of a new footballer, from choosing a nation to the walk out of the tunnel.
 * Start wires the view, loads the tables and shows the nations; ShowStage then switches between
 * them and the name and number. Nation, number and name are the state, and changes to them end in
 * Refresh, which updates the buttons and dresses the figure. ButtonAcceptClick hides the form,
 * starts the stage and runs Introduce, which at last hands the three choices to the game manager.
 */
namespace Wonderkid.Game.Avatar.Wizard;

/// <summary>The first screen of a career: the nation, then the name and number, then a look at the footballer.</summary>
public sealed class NewProfileGUI : Screen<NewProfileView>
{
    const int HighestNumber = 11;
    /// <summary>
    /// Seconds the walk may last before loading starts; a tap ends it sooner.
    /// </summary>
    const float IntroTime = 5.25f;

    static readonly Framing BackOfShirt = new(5.7f, 5.6f, 3.6f);

    /// <summary>Oceania, the fifth, has no league to start in.</summary>
    static readonly int[] Continents = [1, 2, 3, 4, 6];

    List<ButtonNation> flags = [];
    /// <summary>
    /// An index into Continents, not a continent's own number: page 4 is continent 6.
    /// </summary>
    int page;

    public int Continent => Continents[page];
    public int Nation { get; private set; } = 42;
    public int TShirtNumber { get; private set; } = 1;
    public string PlayerName => View.NameInput.Text;

    static AnalyticsMNG Analytics => AnalyticsMNG.Instance;

    public static void Build(Node root) => root.Add(new NewProfileView()).Attach(new NewProfileGUI());

    /// <summary>
    /// The handlers are attached before the first fill, and the order of the last steps matters:
    /// the nations are read from tables that must be loaded first.
    /// </summary>
    protected override void Start()
    {
        View.PreviousContinent.OnClick.Add(() => TurnPage(-1));
        View.NextContinent.OnClick.Add(() => TurnPage(1));
        View.AcceptNation.OnClick.Add(() => ShowStage(naming: true));
        View.BackToNations.OnClick.Add(() => ShowStage(naming: false));
        View.PreviousNumber.OnClick.Add(() => ChangeNumber(-1));
        View.NextNumber.OnClick.Add(() => ChangeNumber(1));
        View.NameInput.Changed += _ => Refresh();
        View.NameInput.Submitted += _ => ButtonAcceptClick();
        View.Accept.OnClick.Add(ButtonAcceptClick);
        View.Cancel.OnClick.Add(ButtonCancelClick);
        // Going back makes sense only if there is another profile to go back to.
        View.Cancel.Active = ProfileManager.Instance.Profiles.Count > 0;

        DataManager.Instance.LoadAllCSVData();
        FillNations();
        ShowStage(naming: false);
        SoundMNG.Instance.PlayBackgroundMusic(SoundMNG.BackGroundMusic.Training);
        Analytics.TutorialUniqueDesignEvent(1, "Start");
        Analytics.TutorialUniqueDesignEvent(2, "ShowCountryScreen");
        After(1, QualityMNG.Instance.InitResolucion);
    }

    /// <summary>
    /// Has no range check of its own; the arrows, disabled at both ends by FillNations, keep the
    /// page within the list.
    /// </summary>
    void TurnPage(int by)
    {
        page += by;
        FillNations();
    }

    void FillNations()
    {
        var world = DataManager.Instance;
        View.Continent.Key = $"K_Continent{world.Continentes[Continent].TLA}";
        (View.PreviousContinent.IsEnabled, View.NextContinent.IsEnabled) = (page > 0, page < Continents.Length - 1);
        // New buttons for each page, sorted by the displayed name in the order of the player's
        // language.
        flags =
        [
            .. world
                .Equipos.Values.Where(team => team.IsNation() && team.ContinenteID == Continent)
                .OrderBy(team => team.DisplayName, Localization.Alphabet)
                .Select(team => new ButtonNation(team)),
        ];
        var grid = new Grid("Grid", columns: 3, gap: 14);
        foreach (var flag in flags)
            grid.Add(flag).OnClick.Add(() => BtNationClick(flag.NationID));
        View.Flags.Fill([grid]);
        // Keeps the chosen nation if it is on this page, else takes the first flag, so turning the
        // page can change the choice. A continent without nations would throw here.
        var first = flags.Find(flag => flag.NationID == Nation) ?? flags[0];
        View.Flags.ScrollTo(first, instant: true);
        // Goes through the same path as a click, so the mark, the figure and the event follow; the
        // sound plays only if the nation has changed.
        BtNationClick(first.NationID);
    }

    void BtNationClick(int nation)
    {
        // Must be compared before Nation is overwritten below.
        if (nation != Nation)
            SoundMNG.Instance.SoundSfxSwipeNations();
        Nation = nation;
        flags.ForEach(flag => flag.ShowChosen(flag.NationID == nation));
        Refresh();
        Analytics.TutorialUniqueDesignEvent(3, "SelectCountry");
    }

    /// <summary>
    /// Exactly one of the two forms is active. For naming, the figure is turned by 180 degrees to
    /// show the back of his shirt, where name and number can be followed.
    /// </summary>
    void ShowStage(bool naming)
    {
        (View.Nations.Active, View.Shirt.Active) = (!naming, naming);
        View.Title.Key = naming ? "K_Wizard_Shirt" : "K_Wizard_Nation";
        (View.Figure.Turn, View.Figure.Framing) = naming ? (180, BackOfShirt) : (0, Framing.UpperBody);
        if (!naming)
            return;
        View.NameInput.Focus();
        Analytics.TutorialUniqueDesignEvent(4, "OpenKeyboard");
    }

    void ChangeNumber(int by)
    {
        // Stays within 1 to 11 because Refresh disables the arrow at either end.
        TShirtNumber += by;
        View.Number.Punch();
        Refresh();
    }

    /// <summary>
    /// Runs at each change of nation, name or number, so the figure always wears what is chosen.
    /// Dressing needs the nation to be in the table.
    /// </summary>
    void Refresh()
    {
        View.Number.Text = $"{TShirtNumber}";
        (View.PreviousNumber.IsEnabled, View.NextNumber.IsEnabled) = (TShirtNumber > 1, TShirtNumber < HighestNumber);
        View.Accept.IsEnabled = PlayerName != "";
        Avatar3DMNG.Instance.DressNewcomer(
            View.Figure.Model,
            DataManager.Instance.Equipos[Nation].HomeKit,
            PlayerName,
            TShirtNumber
        );
    }

    void ButtonAcceptClick()
    {
        // The keyboard can submit without the button, so the empty name is checked again. The
        // hidden form marks that the scene has begun, and a second submit then ends here.
        if (PlayerName == "" || !View.Shirt.Active)
            return;
        // The figure keeps its room, so that the name stays at the top over the scene.
        (View.Shirt.Active, View.Figure.Alpha) = (false, 0);
        (View.Title.Key, View.Title.Text) = (null, PlayerName);
        var nation = DataManager.Instance.Equipos[Nation];
        View.Stage.Play(TShirtNumber, nation.HomeKit, nation.AwayKit);
        View.Confetti.Play();
        Analytics.TutorialUniqueDesignEvent(5, "ExitCountryScreen");
        StartTask(Introduce());
    }

    void ButtonCancelClick()
    {
        // Disabled first, so that a second press cannot ask for the return again.
        View.Cancel.IsEnabled = false;
        VTGameManager.Instance.BackToProfileSelection();
    }

    IEnumerable<Wait> Introduce()
    {
        SoundMNG.Instance.PlayBackgroundMusic(SoundMNG.BackGroundMusic.Pasillo);
        // The white fade starts at 4.5 seconds and lasts one, so it is complete at 5.5, just when
        // the two waits below, 0.25 and 5.25, have run out.
        After(IntroTime - 0.75f, () => View.Whiteout.Play(new AlphaTween(0, 1, 1)));
        // A short wait that a tap cannot skip, so that the tap on the accept button does not end
        // the scene at once.
        yield return Wait.Seconds(0.25f);
        yield return Wait.SecondsOrTap(IntroTime);
        Analytics.TutorialRepeatableDesignEvent(6, "StartLoading_1");
        VTGameManager.Instance.StartIntroTutorial(PlayerName, Nation, TShirtNumber);
    }
}
