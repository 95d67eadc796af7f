namespace Wonderkid.Game.Match.Ceremonies;

/// <summary>The ceremonies around a match: the walk-out and the handshake before it, and the podium after a title.</summary>
static class MatchIntro
{
    public const string TutorialTrophy = "Item_Cup_01";

    static Node World => Scenes.Get(VTGameManager.MatchScene).Root.Get("3DGameROOT");

    public static IEnumerable<Wait> Play()
    {
        var (fixture, competition) = (ComingMatch.Fixture, ComingMatch.Competition);
        if (World.FindBelow("Banderas") is { } flags && World.FindBelow("BanderasAnim") is { } waving)
            MaterialsMNG.Instance.SetupFlags(flags, waving);
        MaterialsMNG.SetupGrass(fixture.EquipoLocalID);
        SoundMNG.Instance.SoundCrowdInicio();

        var trophy =
            ComingMatch.IsTutorial ? TutorialTrophy
            : competition is not null && CanDecide(competition) ? UtilsGUI.CalculateCompetitionSprite(competition)
            : null;
        yield return Wait.For(Show(CeremonyScenes.WalkOut(trophy), 2.5f));
        yield return Wait.For(Show(CeremonyScenes.Handshake(), 4));
        PartidoJugadas3D_LS.Instance.HideScoreIntro();
        MatchGUI.Instance.ShowComments();
    }

    /// <summary>The podium stays until the scene is left.</summary>
    public static IEnumerable<Wait> WinCelebration(CompeticionBase competition)
    {
        MatchGUI.Instance.HideComments();
        ShowPodium(UtilsGUI.CalculateCompetitionSprite(competition));
        yield return Wait.SecondsOrTap(5);
    }

    public static void ShowPodium(string trophy) => World.Add(CeremonyScenes.Podium(trophy));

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
        World.Add(scene);
        yield return Wait.SecondsOrTap(seconds);
        scene.Destroy();
    }
}
