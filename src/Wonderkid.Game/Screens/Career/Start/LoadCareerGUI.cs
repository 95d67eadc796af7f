namespace Wonderkid.Game.Screens.Career.Start;

public sealed class LoadCareerView : ScreenFrame
{
    public readonly ListView Slots = new("TableProfiles");
    public readonly IconButton Help = new("Button_Info", Icons.Help);

    public LoadCareerView()
        : base("Panel_LoadCareer", "K_Careers", Depths.Overlay)
    {
        Back.Active = false;
        Tools.Add(Help);
        Body.AddRange(new Sprite("Logo", "Logo_Wonderkid") { Size = new(700, 460), Anchor = Anchor.Center }, Slots);
    }
}

/// <summary>One saved career, to enter or delete.</summary>
sealed class ProfileSlot : Button
{
    public readonly IconButton Delete = new("Button_Delete", Icons.Trash) { Plate = Theme.DangerPlate };

    public ProfileSlot(Profile profile)
        : base($"Career_{profile.ID}")
    {
        var world = DataManager.Instance;
        var (club, nation) = (world.Equipos[profile.TeamID], world.Equipos[profile.NationID]);
        var league = world.Competiciones.GetValueOrDefault(profile.CompetitionID)?.FullName;
        (Plate, Height) = (Theme.RowPlate, 270);
        var lines = new Column("Lines", Spread.Center, 6)
        {
            Flex = 1,
            Items =
            {
                Line("Label_Name", Theme.Heading, profile.Name),
                Line("Label_Team", Theme.Body, $"{club.DisplayName} · {league}"),
                new Row(gap: 14)
                {
                    new Sprite("Flag", $"Flag_{nation.ID}") { Size = new(60, 40) },
                    Line(
                        "Label_Nation",
                        Theme.Caption,
                        $"{nation.DisplayName} · {Localization.Get("K_Careers_Age")} {profile.Age}"
                    ),
                },
            },
        };
        var shirt = new ShirtIcon("Shirt", 190);
        shirt.Show(club);
        Add(new Row(gap: Theme.Gap) { Padding = 28, Items = { shirt, lines, Delete } });
    }

    static Label Line(string name, TextStyle style, string text) =>
        new(name, style, text)
        {
            Align = Align.Left,
            MaxLines = 1,
            Plain = true,
        };
}

/// <summary>The saved careers and the free slots. A lone career is entered by itself when the game starts.</summary>
public sealed class LoadCareerGUI : Component
{
    static bool s_isGameAlreadyInit;

    LoadCareerView? view;
    bool canBuy;
    bool isLeaving;

    static ProfileManager Careers => ProfileManager.Instance;

    static int FreeSlots
    {
        get => Prefs.GetInt(PlayerPrefKeys.FREE_CAREER_SLOTS);
        set => Prefs.SetInt(PlayerPrefKeys.FREE_CAREER_SLOTS, value);
    }

    public void Show()
    {
        Menu_Production_LS.Instance.HideMainNavPanel();
        if (view is null)
        {
            view = Node.Add(new LoadCareerView());
            view.Help.OnClick.Add(HelpMNG.Instance.ShowHelp);
        }
        (view.Active, isLeaving) = (true, false);
        FillProfiles();
        ConnectionStatusMNG.Instance.CheckForInternetConnection(AddBuyCareerButton);
        SoundMNG.Instance.PlayBackgroundMusic(SoundMNG.BackGroundMusic.Training);
        QualityMNG.Instance.InitResolucion();
        if (Careers.Profiles.Count == 1 && !s_isGameAlreadyInit && VTGameManager.CareerId == VTGameManager.NoCareer)
            OnButtonLoadProfile(Careers.Profiles.GetAt(0).Value);
        s_isGameAlreadyInit = true;
    }

    public void Hide() => view?.Active = false;

    void FillProfiles()
    {
        List<Widget> rows = [.. Careers.Profiles.Values.Select(RowOf)];
        for (var i = 0; i < FreeSlots; i++)
            rows.Add(RowButton(new MainButton("Button_NewCareer", "K_NewCareer"), OnButtonNewProfile));
        if (canBuy)
            rows.Add(
                RowButton(
                    new SecondaryButton("Button_BuyProfileSlot", "K_Careers_AddSlot") { IconName = Icons.Plus },
                    OnButtonBuySlot
                )
            );
        view!.Slots.Fill(rows);

        static Button RowButton(Button button, Action click)
        {
            button.OnClick.Add(click);
            return button;
        }
    }

    ProfileSlot RowOf(Profile profile)
    {
        var row = new ProfileSlot(profile);
        row.OnClick.Add(() => OnButtonLoadProfile(profile));
        row.Delete.OnClick.Add(() => OnButtonDeleteProfile(profile.ID));
        return row;
    }

    void AddBuyCareerButton(bool connection)
    {
        canBuy = connection;
        if (view.IsAlive())
            FillProfiles();
    }

    void OnButtonLoadProfile(Profile career)
    {
        if (!TryLeave())
            return;
        Careers.CurrentOrderProfileForDeltaDNA = Careers.Profiles.IndexOf(career.ID);
        VTGameManager.Instance.SelectedProfile = career.ID;
        PlayerMNG.Instance.InitializeVars(
            career.ID,
            career.Name,
            career.TeamID,
            career.NationID,
            career.ConvocadoSeleccion,
            career.TShirtNumber,
            career.Age
        );
        VTGameManager.Instance.LoadCareer();
    }

    void OnButtonDeleteProfile(int id) =>
        VTPopUpMNG.Instance.ShowPopUpOkAndCancel(
            Localization.Get("K_DeleteProfile"),
            Localization.Get("K_Warning"),
            Localization.Get("K_Yes"),
            Localization.Get("K_No"),
            answer =>
            {
                VTPopUpMNG.Instance.DismissPopUp();
                if (answer != PopUp.PopUpButtons.BT_OK)
                    return;
                Careers.DeleteProfileFromDictionary(id);
                FreeSlots++;
                FillProfiles();
            }
        );

    void OnButtonNewProfile()
    {
        if (TryLeave())
            VTGameManager.Instance.StartNewCareer();
    }

    void OnButtonBuySlot()
    {
        IAPHelper.BuyCareerSlot();
        FillProfiles();
    }

    bool TryLeave() => !isLeaving && (isLeaving = true);
}
