/*
 * Lists the saved careers, the free slots, the quick start and, with a connection, a slot to buy,
 * and carries out the click on each. Show creates the view once and refills it at each call; a
 * deletion, a purchase or the answer about the connection refills it again. Two guards hold back
 * repeated clicks: isLocked passes after a while, whereas isLeaving lasts from the choice of a
 * career until the next Show.
 */
namespace Wonderkid.Game.Screens.Career.Start;

/// <summary>The saved careers and the free slots. A lone career is entered by itself when the game starts.</summary>
public sealed class LoadCareerGUI : Component
{
    const float LockTime = 0.5f;

    LoadCareerView? view;
    UIScrollViewResetPosition? backToTop;
    /// <summary>
    /// False until the connection check answers, so the row to buy a slot can join the list late;
    /// afterwards it keeps the last answer.
    /// </summary>
    bool canBuy;
    /// <summary>
    /// Set by TryLeave and cleared only by Show. The view is reused, so without that reset its
    /// buttons would stay dead on return.
    /// </summary>
    bool isLeaving;
    bool isLocked;

    /// <summary>Once set, a lone career waits for a click like any other.</summary>
    public static bool IsGameAlreadyInit { get; set; }

    static ProfileManager Careers => ProfileManager.Instance;

    /// <summary>
    /// Read from the preferences each time and not cached, so each refill shows the count as it
    /// stands.
    /// </summary>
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
            backToTop = view.Slots.Attach(new UIScrollViewResetPosition());
            view.Help.OnClick.Add(() =>
            {
                HelpMNG.Instance.SetCurrentLocation(HelpMNG.GUILocation.LOAD_CAREER);
                HelpMNG.Instance.ShowHelp();
            });
            view.Settings.OnClick.Add(() => SettingGUI.Instance.OnClickSettingFromMenu());
        }
        (view.Active, isLeaving) = (true, false);
        FillProfiles();
        ConnectionStatusMNG.Instance.CheckForInternetConnection(AddBuyCareerButton);
        SoundMNG.Instance.PlayBackgroundMusic(SoundMNG.BackGroundMusic.Training);
        QualityMNG.Instance.InitResolucion();
        // Called ahead of the condition, because inside it a false earlier term would skip the
        // call and the notice would not appear, for instance with two careers.
        var isOwningUp = OwnUpToDamage();
        if (
            Careers.Profiles.Count == 1
            && !IsGameAlreadyInit
            && !isOwningUp
            && VTGameManager.CareerId == VTGameManager.NoCareer
        )
            OnButtonLoadProfile(Careers.Profiles.GetAt(0).Value);
        // Set only after the test above, which would otherwise never let a lone career load by
        // itself.
        IsGameAlreadyInit = true;
    }

    /// <summary>Says once what befell the list of careers when it was damaged or gone, and keeps the player here to read it.</summary>
    static bool OwnUpToDamage()
    {
        if (!Careers.ListWasDamaged)
            return false;
        // The text is joined here, before the next line empties the list it comes from.
        var notice = string.Join('\n', Careers.ListNotice.Select(Localization.Get));
        Careers.ListNotice = [];
        VTPopUpMNG.Instance.ShowPopUpOk(
            notice,
            Localization.Get("K_Careers_DamagedTitle"),
            Localization.Get("K_Ok"),
            _ => VTPopUpMNG.Instance.DismissPopUp()
        );
        return true;
    }

    public void Hide() => view?.Active = false;

    public void LockButtons(float duration)
    {
        isLocked = true;
        After(duration, () => isLocked = false);
    }

    /// <summary>
    /// Rebuilds the whole list in a fixed order. Two careers and one free slot give four rows, the
    /// fourth being the quick start, and a connection adds the fifth; without a free slot there is
    /// no quick start.
    /// </summary>
    void FillProfiles()
    {
        List<Widget> rows = [.. Careers.Profiles.Values.Select(RowOf)];
        for (var i = 0; i < FreeSlots; i++)
            rows.Add(FreeSlotRow(i));
        if (FreeSlots > 0)
            rows.Add(
                RowButton(
                    new SecondaryButton("Button_QuickStart", "K_QuickStart") { IconName = Icons.Play },
                    OnButtonQuickStart
                )
            );
        if (canBuy)
            rows.Add(
                RowButton(
                    new SecondaryButton("Button_BuyProfileSlot", "K_Careers_AddSlot") { IconName = Icons.Plus },
                    OnButtonBuySlot
                )
            );
        view!.Slots.Fill(rows);
        // Rows that come in late, such as the slot to buy, must not leave the list scrolled.
        backToTop?.ResetPosition();

        static Button RowButton(Button button, Action click)
        {
            button.OnClick.Add(click);
            return button;
        }
    }

    FreeSlot FreeSlotRow(int index)
    {
        var row = new FreeSlot(index);
        row.NewCareer.OnClick.Add(OnButtonNewProfile);
        return row;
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
        // The answer may come when the view is no longer there to fill; canBuy is kept all the
        // same.
        if (view.IsAlive())
            FillProfiles();
    }

    void OnButtonLoadProfile(Profile career)
    {
        if (!TryLeave())
            return;
        Careers.CurrentOrderProfileForDeltaDNA = Careers.Profiles.IndexOf(career.ID);
        // LoadCareer takes no argument, so the profile must be selected and the player's data set
        // before it is called.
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

    void OnButtonDeleteProfile(int id)
    {
        // Only a lock, not TryLeave, as the player stays on this screen whatever the answer.
        if (!TryLock())
            return;
        VTPopUpMNG.Instance.ShowPopUpDestroyOrCancel(
            Localization.Get("K_DeleteProfile"),
            Localization.Get("K_Warning"),
            Localization.Get("K_Yes"),
            Localization.Get("K_No"),
            answer =>
            {
                VTPopUpMNG.Instance.DismissPopUp();
                if (answer != PopUp.PopUpButtons.BT_OK)
                    return;
                // The deleted career becomes a free slot, so the total holds: two careers and one
                // free slot turn into one and two. The refill comes last to show both changes.
                Careers.DeleteProfileFromDictionary(id);
                FreeSlots++;
                FillProfiles();
            }
        );
    }

    void OnButtonNewProfile()
    {
        if (!TryLeave())
            return;
        // Clears a name left over from an earlier attempt before the new career begins.
        NameGen_LS.Instance.NameGen_Player.Name = "";
        NameGen_LS.Instance.RenderPlayerName();
        VTGameManager.Instance.StartNewCareer();
    }

    /// <summary>Skips the wizard: the starting clubs of each nation, and the opening final for the one chosen.</summary>
    void OnButtonQuickStart()
    {
        if (!TryLock())
            return;
        Hide();
        Scenes.Require<NewCareerGUI>().ShowChooser();
    }

    void OnButtonBuySlot()
    {
        if (!TryLock())
            return;
        IAPHelper.BuyCareerSlot();
        FillProfiles();
    }

    /// <summary>
    /// A refused click returns before LockButtons, so tapping on does not prolong the lock.
    /// </summary>
    bool TryLock()
    {
        if (isLocked || isLeaving)
            return false;
        LockButtons(LockTime);
        return true;
    }

    /// <summary>
    /// The assignment itself yields true, so the result is that of TryLock, and isLeaving is set
    /// only when the lock was granted.
    /// </summary>
    bool TryLeave() => TryLock() && (isLeaving = true);
}
