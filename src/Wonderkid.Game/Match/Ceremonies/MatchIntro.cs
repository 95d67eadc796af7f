namespace Wonderkid.Game.Match.Ceremonies;

/// <summary>The ceremonies around a match: the walk-out and the handshake before it, and the podium after a title.</summary>
static class MatchIntro
{
    public const string TutorialTrophy = "Item_Cup_01";

    // The walk-out, set out behind the loading screen and not yet shown.
    static Cast? walkOut;

    static Node World => Scenes.Get(VTGameManager.MatchScene).Root.Get("3DGameROOT");

    /// <summary>
    /// Sets out the walk-out in the match scene that has just loaded, a figure a frame, while the loading screen still
    /// covers it: two dozen dressed figures made in one frame would freeze its first picture.
    /// </summary>
    public static IEnumerable<Wait> SetOut()
    {
        var cast = World.Add(new Cast(CeremonyScenes.WalkOutName));
        yield return Wait.For(CeremonyScenes.SetOutWalkOut(cast, Trophy()));
        walkOut = cast;
    }

    public static IEnumerable<Wait> Play()
    {
        var fixture = ComingMatch.Fixture;
        if (World.FindBelow("Banderas") is { } flags && World.FindBelow("BanderasAnim") is { } waving)
            MaterialsMNG.Instance.SetupFlags(flags, waving);
        MaterialsMNG.SetupGrass(fixture.EquipoLocalID);
        SoundMNG.Instance.SoundCrowdInicio();

        var cast = walkOut is { } ready && ready.IsAlive() && ready.Parent == World ? ready : null;
        walkOut = null;
        if (cast is not null)
            cast.Add(CeremonyScenes.WalkOutCamera());
        yield return Wait.For(Show(cast ?? CeremonyScenes.WalkOut(Trophy()), 2.5f));
        yield return Wait.For(Show(CeremonyScenes.Handshake(), 4));
        PartidoJugadas3D_LS.Instance.HideScoreIntro();
        MatchGUI.Instance.ShowComments();
    }

    /// <summary>The podium stays until the scene is left.</summary>
    public static IEnumerable<Wait> WinCelebration(CompeticionBase competition)
    {
        MatchGUI.Instance.HideComments();
        ShowPodium(UtilsGUI.CalculateCompetitionSprite(competition));
        yield return Wait.SecondsOrTap(5, orKey: Key.Escape);
    }

    public static void ShowPodium(string trophy) => World.Add(CeremonyScenes.Podium(trophy));

    static string? Trophy() =>
        ComingMatch.IsTutorial ? TutorialTrophy
        : ComingMatch.Competition is { } competition && CanDecide(competition)
            ? UtilsGUI.CalculateCompetitionSprite(competition)
        : null;

    static bool CanDecide(CompeticionBase phase) =>
        phase switch
        {
            Liga league => league.JornadaActual == league.JornadasTotales,
            FaseEliminatoria => CompetitionManager.Season.CompetitionGroups[phase.NameID]
                is { CompetitionGroupType: not 0 } group
                && group.GetLastPhaseID() == phase.ID,
            _ => false,
        };

    static IEnumerable<Wait> Show(Spatial scene, float seconds)
    {
        if (scene.Parent != World)
            World.Add(scene);
        // Escape goes on, as a click does.
        yield return Wait.SecondsOrTap(seconds, orKey: Key.Escape);
        // A click to hurry it on, that comes as it goes by itself, was meant for it and not for the match's buttons; one
        // that comes once the commentary is up is for its speed buttons.
        if (!Input.PointerPressed && !Input.WasPressed(Key.Escape))
            Input.HurriedAway();
        scene.Destroy();
    }
}
