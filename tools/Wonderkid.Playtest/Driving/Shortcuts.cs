namespace Wonderkid.Playtest.Driving;

/// <summary>Ways round the wizard and the slot screen, for tests and tour pages that are about something else.</summary>
static class Shortcuts
{
    public const int England = 62;

    extension(Driver game)
    {
        /// <summary>Takes the title picture away without starting the game.</summary>
        public void RemoveSplash() => SplashLoader.Current?.Node.Destroy();

        /// <summary>Makes a career and enters it, at the nation's weakest starting club unless one is given. Answers its id.</summary>
        public int EnterNewCareer(string name = "Sam Okoro", int nation = England, int? club = null)
        {
            game.Step();
            DataManager.Instance.LoadAllCSVData();
            club ??= DataManager
                .Instance.FindTeamsByNation(nation)
                .Where(team => team.Fuerza >= VTValues.MIN_INIT_TEAM_POWER)
                .MinBy(team => team.Fuerza)!
                .ID;
            var profiles = ProfileManager.Instance;
            var id = profiles.GetFirstFreeProfile();
            profiles.CreateProfileData(id, name, nation, club.Value, false, 10, Profile.NoUserTag);
            game.Enter(id, CompetitionManager.Instance.CreateTemporada);
            return id;
        }

        /// <summary>Names the career in play as a career brought back from elsewhere may be named, past what the wizard takes.</summary>
        public void RenameCareer(string name)
        {
            ProfileManager.Instance.CurrentProfile.Name = name;
            ProfileManager.Instance.SaveProfilesJson();
            PlayerMNG.Instance.UpdateName(name);
            game.Step();
        }

        public void EnterCareer(int id = 0) => game.Enter(id, () => CompetitionManager.Instance.InitCurrentTemporada());

        /// <summary>Loads the menu scene on its home page, for a career that has been entered and needs no guide.</summary>
        public void OpenMenu()
        {
            Prefs.SetInt(PlayerPrefKeys.BOOSTER_TUTORIAL_DONE, 1);
            Prefs.SetInt(PlayerPrefKeys.FIRST_CLICK_SHOP, 1);
            Prefs.SetInt(PlayerPrefKeys.CUSTOMIZATION_TUTORIAL, 1);
            TutorialManager.Instance.SetTutorialProgress(TutorialManager.TutorialSteps.End, 0, save: true);
            TutorialManager.Instance.FinishTutorial();
            // Neither an offer nor the calendar opens by itself in the middle of something else.
            OffersMNG.Instance.PopupShowed = true;
            Prefs.SetInt(PlayerPrefKeys.DAILY_REWARD_ENABLED, 0);
            game.Run(1);
            Scenes.LoadNow(VTGameManager.MainMenuScene);
            VTGameManager.Instance.RaiseMenuLoad();
            CompetitionManager.Instance.InitCurrentTemporadaGUI();
            Menu_Production_LS.Instance.ShowMainNavPanel(true);
            game.Run(0.5f);
        }

        /// <summary>A new career on its home page, as the welcome paper leaves it.</summary>
        public void StartGuidedCareer()
        {
            game.EnterNewCareer();
            game.OpenMenu();
            Prefs.Delete(PlayerPrefKeys.BOOSTER_TUTORIAL_DONE);
            TutorialManager.Instance.StartBoosterTutorial();
        }

        /// <summary>Lets the season engine play the user's next fixtures without him, stopping at the season's end.</summary>
        public void SkipFixtures(int count = int.MaxValue)
        {
            for (var i = 0; i < count && !CompetitionManager.Season.TemporadaJugadorFinalizada; i++)
                CompetitionManager.Instance.SimularSiguienteJornadaWithoutSave();
            CompetitionManager.Instance.SaveData();
            game.Step();
        }

        /// <summary>
        /// Plays on as <see cref="SkipFixtures"/> does, but with him in the starting side: each of his fixtures counts
        /// for him as a played match would, with a goal now and then, in his competition's figures before the matchday
        /// is settled (so that a competition that ends with it keeps them) and in his season and career after it.
        /// </summary>
        public void PlayFixtures(int count = int.MaxValue)
        {
            var season = CompetitionManager.Season;
            const int Started = (int)CompetitionStatistics.PlayerMatchState.StartingPlayer;
            for (var match = 0; match < count && !season.TemporadaJugadorFinalizada; match++)
            {
                var next = CalendarPage
                    .PlayerFixtures(season)
                    .FirstOrDefault(line =>
                        (line.Week, line.Slot) == (season.SemanaActualJugador, season.IndiceSiguienteCompeticionJugador)
                    );
                var (goals, assists, rating) = (
                    match % 3 == 0 ? 1
                    : match % 5 == 4 ? 2
                    : 0,
                    match % 2,
                    6.5f + match % 4 * 0.5f
                );
                var (longestGoal, longestPass) = (goals > 0 ? 14 + match % 9 : 0, 18 + match % 11);
                if (next.Fixture is not null)
                    season
                        .CompetitionGroups[next.Competition.NameID]
                        .Statistics.UpdateStatistics(goals, 2, assists, rating, Started, longestGoal, longestPass);
                CompetitionManager.Instance.SimularSiguienteJornadaWithoutSave();
                if (next.Fixture is not { EncuentroJugado: true } fixture)
                    continue;
                var margin = fixture.GolesLocal - fixture.GolesVisitante;
                CompetitionManager.Instance.UpdatePlayerStats(
                    next.Competition,
                    DataManager.Instance.Equipos[next.Competition.UserSideID],
                    goals,
                    2,
                    assists,
                    Started,
                    rating,
                    Math.Sign(fixture.PlayerIsLocal() ? margin : -margin),
                    longestGoal,
                    longestPass
                );
            }
            CompetitionManager.Instance.SaveData();
            game.Step();
        }

        /// <summary>Plays on without the user up to the last fixture before the mid-season transfer window.</summary>
        public void SkipToMidSeason()
        {
            var season = CompetitionManager.Season;
            var lastSlot = () => season.CalendarioJugador[Temporada.MidSeasonWeek].Count - 1;
            while (
                season.SemanaActualJugador < Temporada.MidSeasonWeek
                || season.IndiceSiguienteCompeticionJugador < lastSlot()
            )
                game.SkipFixtures(1);
            // A cup that ended on the way would show its farewell after the next match.
            var career = ProgressionMNG.Instance;
            career.LastMatchCompetitionEnd = ProgressionMNG.NoCompetition;
            career.LastMatchCompetitionLost = career.LastMatchCompetitionWon = false;
        }

        /// <summary>Gives him the level and the friends with which the club will talk about his contract.</summary>
        public void DeserveANewContract()
        {
            var player = PlayerMNG.Instance;
            while (player.Level < 3)
                player.AddExperience(player.MaxExp - player.CurExp);
            foreach (var relation in (string[])[RelacionesMNG.COACH, RelacionesMNG.TEAM, RelacionesMNG.FANS])
                RelacionesMNG.Instance.IncrementarRelacion(relation, 100);
            game.Step();
        }

        /// <summary>Writes two league titles and two awards into the career's history.</summary>
        public void FillTrophyCabinet()
        {
            var (data, club) = (DataManager.Instance, UserSides.Club);
            var league = club.GetLeague()!;
            var title = new CompetitionHistory(
                club.Nombre,
                "",
                league.ID,
                league.TLA,
                league.NameID,
                league.PhaseInfo,
                league.TipoCompeticion,
                1,
                true,
                "Item_Cup_01",
                new()
            );
            (data.SeasonsHistory[1], data.SeasonsHistory[2]) = ([title], [title]);
            data.PlayerAwards[2] = [CustomTypes.PlayerAward.POTY_Club, CustomTypes.PlayerAward.POTY_Young];
        }

        void Enter(int id, Action getSeason)
        {
            game.RemoveSplash();
            if (!Scenes.IsLoaded(VTGameManager.NameGenScene))
                Scenes.LoadNow(VTGameManager.NameGenScene);
            VTValues.Init();
            game.Step();
            var slot = ProfileManager.Instance.Profiles[id];
            VTGameManager.Instance.SelectedProfile = id;
            PlayerMNG.Instance.InitializeVars(
                id,
                slot.Name,
                slot.TeamID,
                slot.NationID,
                slot.ConvocadoSeleccion,
                slot.TShirtNumber,
                slot.Age
            );
            getSeason();
            ProfileManager.Instance.ProfileLoaded(id);
            game.Step();
        }
    }
}
