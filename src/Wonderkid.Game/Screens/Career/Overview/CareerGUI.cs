/*
 * Runs the career screen: builds CareerView on first use, wires its buttons and fills each tab
 * from the game's managers when it is selected. A renewal goes from OnRenewContract through
 * ContractRenewal to a HandShakeMinigame, whose end signs the terms and refreshes the contract
 * page. ShowRenewal also works without a view, because the home page's dot depends on it. The same
 * view shows a finished career in its Retired pages, and going back from those deselects the
 * profile.
 */
namespace Wonderkid.Game.Screens.Career.Overview;

/// <summary>The career screen: the contract and its renewal, the record so far, and the sponsors.</summary>
public sealed class CareerGUI : Component
{
    /// <summary>
    /// The order matters: Build adds a tab's index to CONTRACT to get its value, and
    /// CareerView.Select subtracts CONTRACT again. The values after NONE must therefore follow the
    /// order of the view's tabs.
    /// </summary>
    public enum CareerTab
    {
        NONE,
        CONTRACT,
        PROFILE,
        SPONSORS,
    }

    /// <summary>
    /// TurnPage steps through these by number, between the first and the last, and CareerPages
    /// makes its title key from the name, so both order and names count.
    /// </summary>
    public enum ProfileData
    {
        TeamCareer,
        TeamSummary,
        Statistics,
    }

    readonly AgentePersonalMNG agents = AgentePersonalMNG.Instance;
    readonly RelacionesMNG relations = RelacionesMNG.Instance;
    readonly PlayerMNG footballer = PlayerMNG.Instance;
    HandShakeMinigame? negotiation;
    Dialog? agentShop;

    public CareerTab currentSelectedTab { get; private set; }
    /// <summary>
    /// Shared by the Profile and Retired pages, so either opens on the page last turned to.
    /// </summary>
    public ProfileData m_currentProfileData { get; private set; }

    CareerView? view;

    /// <summary>Built when it is first needed.</summary>
    public CareerView View => view ??= Build();

    /// <summary>Shows the dots that say that a renewal is within reach as the career entered stands.</summary>
    public static void EnableNotifications() => Scenes.Find<CareerGUI>()?.ShowRenewal();

    public void ShowPanelCareer()
    {
        if (!MenuLocks.TryPress())
            return;
        View.Active = true;
        SetSelectedTab(CareerTab.CONTRACT);
    }

    public void HidePanelCareer()
    {
        View.Active = false;
        agents.OnAgentUpdatedCallback -= UpdateContract;
    }

    public void SetSelectedTab(CareerTab tab)
    {
        View.Select(currentSelectedTab = tab);
        // Removed before the switch, so that selecting the contract tab twice leaves one
        // subscription and the other tabs leave none.
        agents.OnAgentUpdatedCallback -= UpdateContract;
        switch (tab)
        {
            case CareerTab.CONTRACT:
                UpdateContract();
                agents.OnAgentUpdatedCallback += UpdateContract;
                break;
            case CareerTab.PROFILE:
                UpdateProfile(View.Profile);
                break;
            case CareerTab.SPONSORS:
                UpdateSponsors();
                break;
        }
    }

    public void DelayedSetSelectedTab() => SetSelectedTab(currentSelectedTab);

    public void UpdateContract()
    {
        var (page, contract) = (View.Contract, ProgressionMNG.Instance.Contract);
        // While TemporadaActual is null the footballer is not drawn, but the figures below are
        // still filled in.
        if (CompetitionManager.Instance.TemporadaActual is not null)
            page.ShowFootballer(PlayerMNG.Instance);
        // The agent's bonuses are asked for only while one is hired; otherwise each line gets 0
        // beside its own amount.
        var hired = agents.hasAgente();
        page.Salary.Show(contract.CurrentSalary, hired ? agents.GetCurrentBonusSalary() : 0);
        page.Goals.Show(contract.CurrentGoalsBonus, hired ? agents.GetCurrentBonusGoals() : 0);
        page.Assists.Show(contract.CurrentAssistsBonus, hired ? agents.GetCurrentBonusAssists() : 0);
        page.Sponsors.Show(PatrocinadoresMNG.Instance.getTotalBonus(), hired ? agents.GetCurrentBonusSponsors() : 0);
        page.TransferValue.Value = ProgressionMNG.Instance.CalculatePlayerValue();
        page.Coach.SetValue();
        ShowRenewal();
        SetAgentButton();
    }

    public void SetAgentButton() => View.Contract.ShowAgent(agents.hasAgente());

    public void OnClickAgentButton()
    {
        agentShop = Node.Add(StaffMiniShop.Agents());
        // Closing the shop also runs OnClickExit, so the agent button reflects a hire made there.
        agentShop.Close.OnClick.Add(OnClickExit);
    }

    public void OnClickExit()
    {
        if (agentShop.IsAlive())
            agentShop.Destroy();
        SetAgentButton();
    }

    public void OnRenewContract()
    {
        // Asked afresh on each press, because a disabled button also leads here through Refused. A
        // negotiation starts only without a refusal, and the tutorial's Negotiation step gets the
        // lesson instead.
        if (ContractRenewal.Refusal() is { } refusal)
            refusal.Show();
        else if (TutorialManager.Instance.CurrentStep == TutorialManager.TutorialSteps.Negotiation)
            OnRenewContractTutorial();
        else
            Await(ContractRenewal.Begin());
    }

    public void OnRenewContractTutorial() => Await(ContractRenewal.BeginLesson());

    public void OnNegotitationFinished(int psalary, int pgoals, int passists)
    {
        // The finished game is let go before signing, so that it can no longer call back here.
        // With no game held, the given figures are still signed.
        if (negotiation is not null)
        {
            negotiation.OnNegotiationFinishedCallback -= OnNegotitationFinished;
            negotiation.Node.Destroy();
            negotiation = null;
        }
        ContractRenewal.Sign(psalary, pgoals, passists);
        UpdateContract();
    }

    public void UpdateSponsors() => View.ShowSponsors(PatrocinadoresMNG.Instance.dPatrocinadores.Values);

    public void UpdateProfile(CareerPages parent) => parent.Show(m_currentProfileData);

    public void OnButtonProfileNext() => TurnPage(View.Profile, 1);

    public void OnButtonProfilePrev() => TurnPage(View.Profile, -1);

    public void OnButtonProfileNextDataRetired() => TurnPage(View.Retired, 1);

    public void OnButtonProfilePrevDataRetired() => TurnPage(View.Retired, -1);

    /// <summary>The record alone, as the last look at a career: closing it leaves the career.</summary>
    public void ShowEndCareerGUIPanel()
    {
        View.Active = true;
        View.ShowRetired();
        // ShowRetired only brings the pages into view; this fills them.
        UpdateProfile(View.Retired);
    }

    public void HideEndCareerGUIPanel()
    {
        View.Retired.Active = false;
        HidePanelCareer();
        DataManager.Instance.LoadAllCSVData();
        VTGameManager.Instance.SelectedProfile = VTGameManager.NoCareer;
    }

    // The club's mind follows his relations, his level and his contract; the fixtures of its wait and a new club
    // change while the menu is away, and are read again on the way back to it.
    protected override void Start()
    {
        relations.OnAnyRelationUpdated += ShowRenewal;
        footballer.OnLevelUpdatedCallback += ShowRenewal;
        MainNavigationGUI.Instance.OnEnabledCallback += ShowRenewal;
        ShowRenewal();
    }

    /// <summary>
    /// After this, agent changes refresh the page again only once SetSelectedTab has chosen the
    /// contract tab, the one place that subscribes.
    /// </summary>
    protected override void OnDisable() => agents.OnAgentUpdatedCallback -= UpdateContract;

    protected override void OnDestroy()
    {
        relations.OnAnyRelationUpdated -= ShowRenewal;
        footballer.OnLevelUpdatedCallback -= ShowRenewal;
        // Looked up instead of taken from Instance, since the navigation may already be gone when
        // the scene is torn down.
        Scenes.Find<MainNavigationGUI>()?.OnEnabledCallback -= ShowRenewal;
    }

    /// <summary>The button looks ready only while the club would talk; pressed all the same, it says why not.</summary>
    void ShowRenewal()
    {
        // Without a career the refusal is not even asked for. The dots need more than the button
        // does: a renewal that is possible and also announced.
        var ready = VTGameManager.CareerId != VTGameManager.NoCareer && ContractRenewal.Refusal() is null;
        var invited = ready && ContractRenewal.IsAnnounced;
        Scenes.Require<ContainerHomeGUI>().View.Career.Dot.Active = invited;
        // The career screen is built only when first opened, not for its dots.
        if (view is null)
            return;
        view.Contract.Renew.IsEnabled = ready;
        view.Contract.RenewDot.Active = invited;
    }

    /// <summary>
    /// The game is kept as well as subscribed to, because OnNegotitationFinished needs it to
    /// unsubscribe and to destroy its node.
    /// </summary>
    void Await(HandShakeMinigame game) => (negotiation = game).OnNegotiationFinishedCallback += OnNegotitationFinished;

    void TurnPage(CareerPages pages, int step)
    {
        // Stops at the ends instead of wrapping: from Statistics (2) a step of 1 gives 3, which is
        // held at 2, and from TeamCareer (0) a step of -1 stays at 0.
        m_currentProfileData = (ProfileData)
            Math.Clamp((int)m_currentProfileData + step, (int)ProfileData.TeamCareer, (int)ProfileData.Statistics);
        UpdateProfile(pages);
    }

    void OnBack()
    {
        // Must be read before HideEndCareerGUIPanel turns Retired off. With a career still
        // running, Back merely hides the screen; from the retired record it goes on to the screen
        // for loading a career.
        if (!View.Retired.Active)
        {
            HidePanelCareer();
            return;
        }
        Menu_Production_LS.Instance.DeactivateMainNavPanel();
        HideEndCareerGUIPanel();
        LoadCareerGUI.IsGameAlreadyInit = true;
        Menu_Production_LS.Instance.ShowLoadCareerGUI();
    }

    CareerView Build()
    {
        // Built inactive, so that merely reading View puts nothing on the screen; the two Show
        // methods activate it.
        var built = Node.Add(new CareerView { Active = false });
        built.Back.OnClick.Add(OnBack);
        // Index 0 gives CONTRACT, 1 PROFILE and 2 SPONSORS.
        built.Tabs.Changed += index => SetSelectedTab(CareerTab.CONTRACT + index);
        built.Contract.Agent.OnClick.Add(OnClickAgentButton);
        built.Contract.Renew.OnClick.Add(OnRenewContract);
        built.Contract.Renew.Refused += OnRenewContract;
        built.Profile.Next.OnClick.Add(OnButtonProfileNext);
        built.Profile.Previous.OnClick.Add(OnButtonProfilePrev);
        built.Retired.Next.OnClick.Add(OnButtonProfileNextDataRetired);
        built.Retired.Previous.OnClick.Add(OnButtonProfilePrevDataRetired);
        return built;
    }
}
