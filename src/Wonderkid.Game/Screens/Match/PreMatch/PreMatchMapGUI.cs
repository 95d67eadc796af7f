using static Wonderkid.Game.Challenges.ChallengeInfoState;

namespace Wonderkid.Game.Screens.Match.PreMatch;

/// <summary>The last page before a match: where it is played, the two kits, the skills compared, and the Play button.</summary>
public sealed class PreMatchMapGUI : Screen<PreMatchMapView>
{
    const float ButtonLockTime = 0.5f;
    const float EnergyShowTime = 2.4f;
    const float DressingDelay = 0.3f;

    /// <summary>The longest that Play waits for a check of the server's time that is under way.</summary>
    const float LongestTimeCheck = 3.5f;

    AvatarModel? footballer;
    DelayedCall? unlock;

    // The fixture whose two footballers already stand on the hidden page, and the half cycle that sets them apart.
    Encuentro? dressedFor;
    float phase;

    /// <summary>The player went back, and the page has hidden itself.</summary>
    public event Action? WentBack;

    public bool IsLockedButton => unlock is { IsPending: true };

    static bool IsChallenge => ComingMatch.IsChallenge;
    static Encuentro Fixture => ComingMatch.Fixture;

    public static PreMatchMapView Create() => new() { new PreMatchMapGUI() };

    public void Open()
    {
        View.Active = true;
        SetLocation();
        ShowContainer();
        ReferenciasEstoyConvocado();
        After(0.2f, CenterOnLocation);
    }

    /// <summary>
    /// Stands the two footballers of the coming match on the page while it is still hidden, one a frame, so that opening
    /// it makes neither of them; the window readies their meshes and textures meanwhile, behind the screen that shows,
    /// and the map of the place is drawn on another thread.
    /// </summary>
    /// <param name="mapSize">The size that the map will have on the page once it shows.</param>
    public IEnumerable<Wait> DressAhead(Func<Vector2> mapSize)
    {
        var fixture = Fixture;
        dressedFor = null;
        // Clear of the frame that shows the standings and of what it brings up, such as a word from the coach.
        yield return Wait.Seconds(DressingDelay);
        foreach (var left in new[] { true, false })
        {
            yield return Wait.Frame;
            // Opened meanwhile, and dressed there.
            if (View.Active || Fixture != fixture)
                yield break;
            Stand(fixture, left);
        }
        dressedFor = fixture;
        Renderer.ReadyAhead(View);
        var host = HostOf(fixture);
        View.Map.DrawAhead((float)host.EstadioLatitud, (float)host.EstadioLongitud, NationOf(host), mapSize());
    }

    public void OnButtonPlay()
    {
        if (!TryLockButtons() || View.Play.Alpha == 0)
            return;
        BoostersMNG.Instance.LockSlotsActions();
        View.Play.Alpha = View.Back.Alpha = 0;
        View.Boots.HitArea = View.Shirt.HitArea = false;
        StartTask(StartMatch());
    }

    public void OnButtonBack()
    {
        if (!TryLockButtons())
            return;
        View.Active = false;
        WentBack?.Invoke();
        SoundMNG.Instance.PlayBackgroundMusic(SoundMNG.BackGroundMusic.MainMenu);
    }

    public void UnlockButtons() => unlock?.Cancel();

    protected override void Awake()
    {
        View.Play.OnClick.Add(OnButtonPlay);
        View.Back.OnClick.Add(OnButtonBack);
        View.Boots.OnClick.Add(ShowPrematchShop);
        View.Shirt.OnClick.Add(OnChangeEquipacionClick);
    }

    void SetLocation()
    {
        if (IsChallenge)
            DifficultyMNG.Instance.Calculate();
        var fixture = Fixture;
        MaterialsMNG.Instance.SetEquipaciones(fixture);
        var host = HostOf(fixture);
        View.Map.SetPlace((float)host.EstadioLatitud, (float)host.EstadioLongitud, NationOf(host));
        if (dressedFor != fixture || footballer is not { IsDestroyed: false })
        {
            Stand(fixture, left: true);
            Stand(fixture, left: false);
        }
        dressedFor = null;

        var atHome = fixture.PlayerIsLocal();
        View.LeftName.Text = View.RightName.Text = PlayerMNG.Instance.Nombre;
        (View.LeftName.Active, View.RightName.Active) = (atHome, !atHome);
        View.ShirtIcon.FollowFixture(atHome);
        SetDataMatch();
    }

    static EquipoBase HostOf(Encuentro fixture) => DataManager.Instance.Equipos[fixture.EquipoLocalID];

    /// <summary>The nation whose ground it is, which its map may outline.</summary>
    internal static int NationOf(EquipoBase team) =>
        team switch
        {
            Equipo club => club.NacionID,
            _ => team.ID,
        };

    // The player stands on the left at home and on the right away, in his own boots, and his rival on the other side in
    // random ones.
    void Stand(Encuentro fixture, bool left)
    {
        var isOpponent = left != fixture.PlayerIsLocal();
        if (left)
            phase = -1;
        var model = Avatar3DMNG.Instance.PlaceSoccerAvatarPrematch(
            (left ? View.Left : View.Right).Stand,
            SceneAnimations.Football,
            fixture.GetOtherTeam(),
            isOpponent,
            ref phase
        );
        Shoe(model, isOpponent ? MaterialsMNG.Instance.GetRandomBoots() : MaterialsMNG.Instance.GetPlayerBoots());
        if (!isOpponent)
            footballer = model;
    }

    void SetDataMatch()
    {
        View.Skills.Show(Fixture.PlayerIsLocal());
        var items = ItemsMNG.Instance;
        View.Boots.Active = !TutorialManager.Instance.PlayingTutorial;
        Shoe(footballer!, MaterialsMNG.Instance.GetPlayerBoots());
        ActivateBootsParticles(items.IsCurrentEquipedBootsSpecial(), items.IsCurrentEquipedBootsEpic());
    }

    /// <summary>Lets special and epic boots glitter, drawn just in front of the map's pin.</summary>
    void ActivateBootsParticles(bool special, bool epic)
    {
        foreach (var order in footballer!.GlitterOrder)
            order.m_target = View.Map.Pointer;
        footballer.ShowBootsParticles(special, epic);
    }

    static void Shoe(AvatarModel model, Material boots) => model.RendererOf(PartKind.Shoes)?.Materials[0] = boots;

    void ShowContainer()
    {
        View.Energy.Active = !IsChallenge;
        View.EnergyCost.Active = !IsChallenge && !DrinksManager.Instance.EnergyBuffActive;
    }

    /// <summary>Colours the Play button by whether he starts, is on the bench, or is not called up ("convocado").</summary>
    void ReferenciasEstoyConvocado() => View.Play.Plate = IsChallenge ? Theme.MainPlate : SelectionState.Now.PlayPlate;

    void CenterOnLocation()
    {
        TryLockButtons();
        View.Map.DropPin();
    }

    void ShowPrematchShop() => ShopPopUpGUI.OpenResources(onClosed: SetDataMatch);

    static void OnChangeEquipacionClick()
    {
        MaterialsMNG.Instance.GetCasesChangeEquipacion();
        MaterialsMNG.Instance.ChangeEquipacion(isNextMatch: true);
    }

    bool TryLockButtons()
    {
        if (IsLockedButton)
            return false;
        unlock = After(ButtonLockTime, () => { });
        return true;
    }

    IEnumerable<Wait> StartMatch()
    {
        var backend = PlayFabManager.Instance;
        if (backend.IsCheckingTime)
        {
            LoadingScreen.ShowLS();
            var giveUp = Time.RealElapsed + LongestTimeCheck;
            yield return Wait.While(() => backend.IsCheckingTime && Time.RealElapsed < giveUp);
            LoadingScreen.HideLS();
        }

        var menu = Menu_Production_LS.Instance;
        if (IsChallenge)
        {
            menu.EnableCliqueableObjInMainNavPanel(true);
            menu.DeactivateMainNavPanel();
            ChallengeMNG.Instance.ChallengeInfoState.CurrentChallengeState = ChallengeState.PlayingMatchChallenge;
        }
        else
        {
            // Only a show of the cost: the match takes the energy, when the first play is over.
            if (!DrinksManager.Instance.EnergyBuffActive)
                View.Hearts.ShowSpending(PlayerMNG.EnergyToPlay);
            yield return Wait.Seconds(EnergyShowTime);
        }
        SoundMNG.Instance.StopMusica();
        VTGameManager.Instance.StartMatch();
    }
}
