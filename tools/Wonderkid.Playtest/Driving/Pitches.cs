namespace Wonderkid.Playtest.Driving;

/// <summary>Single plays with no match or training session around them.</summary>
static class Pitches
{
    extension(Driver game)
    {
        /// <summary>Opens the stadium, with the kits of the career's next fixture. Answers the two teams, his own first.</summary>
        public (int Team, int Rival) EnterStadium()
        {
            var fixture = CompetitionManager.Season.GetSiguienteEncuentroJugador()!;
            MaterialsMNG.Instance.SetEquipaciones(fixture);
            game.LoadBare(VTGameManager.MatchScene, PlayWorld.ForMatch, new(Color.Parse(Colors.Fog_01), 0, 1000));
            return (PlayerMNG.Instance.EquipoID, fixture.GetOtherTeam());
        }

        public void EnterTrainingGround()
        {
            Scenes.Unload(VTGameManager.MatchScene);
            Scenes.LoadNow(VTGameManager.TrainingScene);
            game.Step();
        }

        /// <summary>Starts a drill as its level button does, and takes its outcomes away from the training session.</summary>
        public void StartDrill(MiniGameType drill, int level)
        {
            EntrenamientoMNG.Instance.LanzarMiniJuegoLevel(drill, level);
            EntrenamientoMNG.Instance.UnsubcribeEvents();
            EntrenamientoMNG.Instance.StopAllTasks();
            Entrenamiento3D_LS.Instance.HideTrainingHelp();
            game.SetSkills(level - 1);
            EntrenamientoMNG.Instance.Replay();
            game.Step();
        }

        public void SetSkills(float all) => HabilidadesMNG.Instance.SetTutorialSkills(all, all, all, all);

        void LoadBare(string scene, Func<Node> world, Fog fog)
        {
            Scenes.Define(scene, root => root.Add(world()));
            Scenes.LoadNow(scene);
            Fog.Current = fog;
            game.Step();
        }
    }
}
