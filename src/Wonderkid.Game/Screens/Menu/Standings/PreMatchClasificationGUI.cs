using static Wonderkid.Game.Challenges.ChallengeInfoState;

namespace Wonderkid.Game.Screens.Menu.Standings;

/// <summary>The standings before a match, whether the coach picks the footballer, and the way on to the map.</summary>
public sealed class PreMatchClasificationGUI : Component
{
    const float ButtonLockTime = 0.5f;

    readonly PlayerMNG player = PlayerMNG.Instance;
    readonly RelacionesMNG relations = RelacionesMNG.Instance;
    readonly MessagesMNG messages = MessagesMNG.Instance;
    PreMatchView? view;
    DelayedCall? unlock;

    // Stands the footballers on the map while the standings show.
    TimedTask? dressing;
    (int Competition, int Week, int Club) loaded;

    public static PreMatchClasificationGUI Instance => Scenes.Require<PreMatchClasificationGUI>();

    public PreMatchView PanelPreMatch => view ??= Build();
    public bool LockedButtons => unlock is { IsPending: true };

    static bool IsChallenge => IsChallengeState(ChallengeState.PreMatchChallengeMenu);

    // Asking a finished season for its next fixture would start the next season.
    static bool HasNextFixture => CompetitionManager.Instance.TemporadaActual is { TemporadaJugadorFinalizada: false };

    /// <summary>Brings an open table up to date. A closed one is filled when it opens.</summary>
    public void Init()
    {
        if (view is { Active: true })
            FillCompetitionData();
    }

    /// <summary>Shows the pre-match panel, with its header and the selection state.</summary>
    public void Open()
    {
        TryLockButtons();
        ShowPanel(onMap: false);
        FillCompetitionData();
        ReferenciasEstoyConvocado();
        dressing?.Stop();
        dressing = StartTask(
            PanelPreMatch.Map.GetComponent<PreMatchMapGUI>()!.DressAhead(PanelPreMatch.MapSizeOnItsPage)
        );
    }

    public void ShowMap() => ShowPanel(onMap: true);

    public void Hide() => view?.Active = false;

    /// <summary>Shows whether he starts, sits on the bench or is left out, and why.</summary>
    public void ReferenciasEstoyConvocado()
    {
        if (view is not { Active: true } || !HasNextFixture)
            return;
        var state = SelectionState.Now;
        view.State.Show(state);
        view.Standings.Continue.Plate = state.PlayPlate;
    }

    public void OnButtonContinue()
    {
        if (!TryLockButtons())
            return;
        MaterialsMNG.Instance.CasosEquipacion = 0;
        if (!IsChallenge && !player.HasEnergyToPlay())
            return;
        if (!IsChallenge && messages.PreMatch_Notification() is { } fromCoach)
        {
            // The reason of his selection would keep the coach's word out: it steps aside for it.
            SelectionState.CloseExplanation();
            messages.OnMessageFinishedCallback -= NotificationEnd;
            messages.OnMessageFinishedCallback += NotificationEnd;
            fromCoach.Show();
            // A word that the pop-ups turned away has not been heard: it comes at the next press.
            if (!VTPopUpMNG.Instance.IsActivePopUp())
            {
                messages.OnMessageFinishedCallback -= NotificationEnd;
                messages.PrematchNotificationsGenerated = false;
            }
            return;
        }
        messages.PrematchNotificationsGenerated = false;
        ShowMap();
    }

    public void OnButtonBack()
    {
        if (TryLockButtons())
            Leave();
    }

    protected override void Awake()
    {
        player.OnEnergyDataUpdatedCallback += ReferenciasEstoyConvocado;
        relations.OnAnyRelationUpdated += ReferenciasEstoyConvocado;
    }

    protected override void OnDestroy()
    {
        player.OnEnergyDataUpdatedCallback -= ReferenciasEstoyConvocado;
        relations.OnAnyRelationUpdated -= ReferenciasEstoyConvocado;
        messages.OnMessageFinishedCallback -= NotificationEnd;
        // The map's pictures are a megabyte or so each, and the menu is built anew after every match, whether or not
        // the map was opened.
        view?.Map.Map.Dispose();
    }

    PreMatchView Build()
    {
        var panel = Node.Add(new PreMatchView { Active = false });
        panel.Back.OnClick.Add(OnButtonBack);
        panel.Standings.Continue.OnClick.Add(OnButtonContinue);
        panel.State.OnClick.Add(SelectionState.Explain);
        panel.Map.GetComponent<PreMatchMapGUI>()!.WentBack += Leave;
        return panel;
    }

    void ShowPanel(bool onMap)
    {
        var panel = PanelPreMatch;
        (panel.Active, panel.Map.Active) = (true, false);
        panel.Standings.Active = panel.Strengths.Active = !onMap;
        if (onMap)
            panel.Map.GetComponent<PreMatchMapGUI>()!.Open();
        else
        {
            MaterialsMNG.Instance.SetEquipaciones(ComingMatch.Fixture);
            panel.Strengths.Show(ComingMatch.Fixture);
        }
        panel.Match.ShowComing();
    }

    void FillCompetitionData()
    {
        if (!HasNextFixture)
            return;
        var competition = CompetitionManager.Season.GetSiguienteCompeticionJugador();
        var key = (competition.ID, CompetitionManager.Season.SemanaActualJugador, UserSides.ClubID);
        if (key == loaded)
            return;
        loaded = key;
        PanelPreMatch.Table.Show(competition, needsPreviousFixture: false);
    }

    void NotificationEnd(MSG_Types type, MSG_Locations location)
    {
        messages.OnMessageFinishedCallback -= NotificationEnd;
        if (type != MSG_Types.BOSS_NOTIFICATION)
            return;
        if (player.CheckStatusConvocado() == 0)
            SitOut();
        else
            ShowMap();
    }

    /// <summary>The match is played without him.</summary>
    void SitOut()
    {
        PartidoMNG.Instance.StartMatchNoConvocated();
        Menu_Production_LS.Instance.ShowPostMatch(played: false);
        HabilidadesMNG.Instance.ResetEntrenamientosMax();
        relations.ResetPlayRelacionesMax();
        DrinksManager.Instance.ResetVideoEnergyCount();
    }

    /// <summary>Back to the main menu or the events, whether or not the buttons are locked.</summary>
    public void Leave()
    {
        Hide();
        if (IsChallenge)
            ChallengeMNG.Instance.BackFromPreMatch();
        else
            Menu_Production_LS.Instance.ShowMainNavPanel(true);
    }

    bool TryLockButtons()
    {
        if (LockedButtons)
            return false;
        unlock = After(ButtonLockTime, () => { });
        return true;
    }
}
