namespace Wonderkid.Game.Play;

/// <summary>Builds and removes the 3D plays ("jugadas"), and remembers the last one for a retry.</summary>
public sealed class JugadasMNG(Spatial oJugadas) : Singleton<JugadasMNG>
{
    LivePlay? play;
    (int Level, MiniGameType Kind, int Team, int Rival) last;

    /// <summary>The mode: one of the names in <see cref="PlayKind"/>.</summary>
    public string sTipoMinijuego { get; private set; } = "";

    /// <summary>The folder of the current play.</summary>
    public string sTipoJugada { get; private set; } = "";

    /// <summary>The number, in its folder, of the last match play that was drawn.</summary>
    public int IndiceJugada { get; private set; }
    public string sLastJugadaForReplay { get; private set; } = "";
    public LivePlay? CurrentJugada => play;
    public BallLauncher? oBalon => play?.Launcher;
    public PorteroIANuevo? Keeper => play?.Keeper;
    public bool IsMatchPlay => sTipoMinijuego == PlayKind.Match;

    static PartidoMNG Match => PartidoMNG.Instance;

    /// <summary>Whether the play is a set piece.</summary>
    public bool IsJugadaBalonParado() => play?.Layout.IsSetPiece == true;

    /// <summary>Builds a match play of some difficulty from 0 to 3, or the drill of some level.</summary>
    public void GenerarJugada(int level, MiniGameType type, int teamId, int rivalId, bool isRetry)
    {
        var (folder, mode) = PlayKind.Of(type, level);
        if (mode != PlayKind.Match)
        {
            Build(Drills.Get(folder, level), mode, withKeeper: true, withGoal: type != MiniGameType.skillVision);
            return;
        }
        last = (level, type, teamId, rivalId);
        if (!isRetry)
        {
            IndiceJugada = Match.CheckJugadaRepetida(ContadorJugadas.NumJugadas(folder), folder);
            sLastJugadaForReplay = $"{folder}/{IndiceJugada}";
        }
        GenerarJugada(PlayCatalogue.Get(sLastJugadaForReplay), teamId, rivalId);
    }

    /// <summary>Builds a given match play, as hard as the footballer's level and the two teams make it.</summary>
    public void GenerarJugada(PlayLayout layout, int teamId, int rivalId)
    {
        var (team, rival) = (TeamOf(teamId), TeamOf(rivalId));
        PlayTuning.Apply(Build(layout, PlayKind.Match), team?.Fuerza, rival?.Fuerza, Match.HardMode);
        PlayOverlay.Current.ShowPlayName(Match.bShowPlaysName ? layout.Path.Replace('/', '-') : null);
        if (team is not null && rival is not null)
        {
            StadiumMaterials.Dye(team.ColorLocal1, team.ColorLocal2, StadiumMaterials.Bandera);
            StadiumMaterials.Dye(rival.ColorLocal1, rival.ColorLocal2, StadiumMaterials.BanderaEnemigo);
        }
    }

    /// <summary>Builds a named match play, such as "JugadaPenalti/1", with the keeper that its layout asks for.</summary>
    public void GenerarJugada(string jugadaPath)
    {
        last.Kind = MiniGameType.tutorialPartido;
        if (!TutorialManager.Instance.OnTutorialMatch && Match.m_currentEncuentro is { } fixture)
        {
            last.Rival = fixture.GetOtherTeam();
            last.Team = fixture.PlayerIsLocal() ? fixture.EquipoLocalID : fixture.EquipoVisitanteID;
        }
        Build(PlayCatalogue.Get(sLastJugadaForReplay = jugadaPath), PlayKind.Match);
    }

    /// <summary>Builds a given layout in whichever scene is loaded, for a try-out.</summary>
    public void GenerarJugada(PlayLayout jugada, bool removeGoalkeeper)
    {
        var mode = VTGameManager.Instance.IsMatch() ? PlayKind.Match : PlayKind.Training;
        if (
            Build(jugada, mode, withKeeper: !removeGoalkeeper).Keeper is { } keeper
            && (jugada.IsImpossible || Match.HardMode)
        )
            PlayTuning.MakePerfect(keeper);
    }

    public void GenerarJugadaReplay() => GenerarJugada(last.Level, last.Kind, last.Team, last.Rival, isRetry: true);

    /// <summary>Removes the current play.</summary>
    public void DestruirJugadores()
    {
        TeammateShootController.Current?.Cancel();
        IAComunicator.Instance.ResetComunicator();
        BocadillosManager.Instance.HideAll();
        PlayOverlay.Current.ClearConfetti();
        play?.Destroy();
        play = null;
    }

    /// <summary>Flashes a message over the play; in a match, with the length of the last kick if asked.</summary>
    public void AnimPopup(string sms, bool p_bShowDistance) =>
        PlayOverlay.Current.ShowInfo(sms, IsMatchPlay && p_bShowDistance ? oBalon?.Ball.MetrosDisparo : null);

    static EquipoBase? TeamOf(int id) => DataManager.Instance.Equipos.GetValueOrDefault(id);

    LivePlay Build(PlayLayout layout, string mode, bool withKeeper = true, bool withGoal = true)
    {
        DestruirJugadores();
        VTGameEventsMNG.Instance.ClearQueue();
        (sTipoJugada, sTipoMinijuego) = (layout.Folder, mode);
        Scenes.Tagged(PitchTags.Goal).First().GetComponent<Collider>()!.Enabled = withGoal;
        play = oJugadas.Add(new LivePlay(layout, withKeeper));
        if (!IsMatchPlay || layout.tipoJugada == TipoJugada.Penalti)
            play.Launcher.LockCamera();
        if (IsMatchPlay)
        {
            play.WearCostumes();
            SoundMNG.Instance.SoundCrowd2();
        }
        return play;
    }
}
