/*
 * Tests whole seasons of a career, from the first fixture to the start of the next season: titles,
 * promotions, awards, call-ups, transfers and the cups that follow from them. Most tests enter a
 * career, move the season on with WinEverything or by skipping fixtures, and then call
 * StartNextSeason, which carries out what the finished season decided. The order matters: a
 * transfer, a reload of the world's tables or an award goes between the last fixture and that
 * call. All of them work on the shared season and data that the three shortcuts below read afresh
 * each time.
 */
using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Tests.Competition;

public class SeasonTests
{
    const int Spain = 175;

    static CompetitionManager Manager => CompetitionManager.Instance;
    static Temporada Season => CompetitionManager.Season;
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// The nation must have at least one club, since an empty list has no strongest.
    /// </summary>
    static int BestClub(int nation) => Data.FindTeamsByNation(nation).MaxBy(club => club.Fuerza)!.ID;

    /// <summary>Plays a season in which the user wins every match 3-0 and is the star of each.</summary>
    static void WinEverything()
    {
        // The condition has to be asked first, because asking for a fixture after the last one
        // starts the next season.
        while (!Season.TemporadaJugadorFinalizada)
        {
            var (phase, fixture) = (Season.GetSiguienteCompeticionJugador(), Season.GetSiguienteEncuentroJugador()!);
            // The result takes the home side's goals first, so the 3-0 is turned round when he
            // plays away.
            fixture.SetResult(fixture.PlayerIsLocal() ? 3 : 0, fixture.PlayerIsLocal() ? 0 : 3);
            PartidoMNG.Instance.statusConvocado = 2;
            // The group's statistics and the player's own are separate records, and both have to
            // hear of the match.
            Season.CompetitionGroups[phase.NameID].Statistics.UpdateStatistics(2, 1, 1, 9, 2, 20, 20);
            Manager.UpdatePlayerStats(
                phase,
                Data.Equipos[phase.UserSideID],
                2,
                1,
                1,
                2,
                9,
                Statistics.MATCH_WON,
                20,
                20
            );
            // Plays the rest of the matchday and moves the season on, without which the loop would
            // meet the same fixture again.
            Manager.SimularSiguienteJornadaWithoutSave();
        }
    }

    [Fact]
    public void Winning_everything_brings_titles_and_promotion_and_a_place_in_Europe() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var events = new List<string>();
            // The handlers are added before any match is played, so the list records the order in
            // which the season announces things as well as the fact that it does.
            Season.OnMidSeasonCallback += () => events.Add("window");
            Season.OnCompetitionWonCallback += _ => events.Add("cup");
            Season.OnLeagueFinishedCallback += _ => events.Add("league");
            Season.OnTeamAscensionCallback += () => events.Add("up");
            Season.OnSeasonFinishedCallback += () => events.Add("end");

            WinEverything();

            Assert.Equal(["window", "cup", "league", "up", "end"], events);
            Assert.True(
                Data.HasWonCompetition(1, TipoCompeticion.Liga)
                    && Data.HasWonCompetition(TipoCompeticion.FaseEliminatoriaNacional)
            );
            Assert.Equal((17, 1), (PlayerMNG.Instance.Age, Prefs.GetInt(PlayerPrefKeys.IS_END_SEASON_FLOW)));
            Assert.Equal(10, SeasonForm.GetClassificationScore(UserSides.ClubID));

            Manager.StartNextSeason();

            // Promotion reaches the profile and the European place only with the new season. The
            // season's figures start again from 0, while the club's career figures run on.
            Assert.Equal(Manager.GetFirstDivision()!.ID, ProfileManager.Instance.CurrentProfile.CompetitionID);
            Assert.True(Season.CompeticionesTemporada[PhaseIds.SecondEuropeanCup].JugadorParticipa());
            Assert.Equal(0, Data.CurrentSeasonStats.Matches);
            Assert.InRange(Data.ClubCareerStats.Matches, 43, 45);
        });

    [Fact]
    public void The_second_career_of_a_run_earns_the_achievements_of_its_own_season() =>
        Install.RunOnce(game =>
        {
            var first = game.EnterNewCareer();
            // The second career is entered in the same run, so achievements still tied to the
            // first would miss this season.
            game.EnterNewCareer();

            WinEverything();

            // Other achievements may be completed as well; these three must be among them.
            Assert.Superset(
                new HashSet<AchievementTypes>
                {
                    AchievementTypes.CompetitionWin,
                    AchievementTypes.Invictus,
                    AchievementTypes.TeamAscension,
                },
                LogrosMNG.Instance.AchievementList.Where(each => each.Completed).Select(each => each.Type).ToHashSet()
            );
            // Back in the first career nothing is completed, as the achievements go with the
            // career that earned them.
            game.EnterCareer(first);
            Assert.Equal(0, LogrosMNG.Instance.GetCompletedAchievementCount());
        });

    [Fact]
    public void A_league_play_off_is_no_cup_and_cancels_no_other_title() =>
        Install.RunOnce(game =>
        {
            const TipoCompeticion Cup = TipoCompeticion.FaseEliminatoriaNacional;
            game.EnterNewCareer();
            var leaguePhase = Season
                .CompetitionGroups.Values.First(group =>
                    group.CompetitionGroupType == CompetitionsGroup.GroupType.League
                )
                .CompetitionPhases[0];
            // The entry is a won knock-out by type but carries the number of a league's phase, and
            // that is what keeps it from counting as a cup.
            var playOff = new CompetitionHistory("", "", leaguePhase, "", 0, 0, Cup, 1, true, "", new());
            Data.SeasonsHistory[1] = [playOff];
            // The play-off comes first in the list, so a search that stopped at it would miss the
            // real cup behind it. The copy with -1 belongs to no league and counts.
            Data.SeasonsHistory[2] = [playOff, playOff with { CompetitionID = -1 }];

            Assert.Equal(
                (false, true, true),
                (Data.HasWonCompetition(1, Cup), Data.HasWonCompetition(2, Cup), Data.HasWonCompetition(Cup))
            );
        });

    [Fact]
    public void A_great_season_earns_awards_and_a_call_up_that_leads_to_the_World_Cup() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer(nation: Spain, club: BestClub(Spain));
            var career = ProgressionMNG.Instance;
            WinEverything();
            RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.FANS, 100);

            career.CalculatePlayerAwards();
            // The second call must add nothing: the four awards below appear once each.
            career.CalculatePlayerAwards();

            Assert.Equal(
                [PlayerAward.POTY_Club, PlayerAward.POTY_Young, PlayerAward.POTY_League, PlayerAward.POTY_World],
                Data.PlayerAwards[1]
            );
            // The call-up is settled before the next season starts, so that the World Cup's
            // matches are among those that WinEverything plays.
            Assert.True(career.CheckNationalTeam());
            Manager.StartNextSeason();
            WinEverything();
            Assert.Contains(
                Data.SeasonsHistory[2],
                entry => entry is { CompetitionID: PhaseIds.WorldCupFinal, CompetitionWon: true, TeamName: "ESP" }
            );
            // His matches for the nation are booked under the season and the nation's name, and as
            // this was his first season there, they equal his whole national career.
            Assert.Equal(Data.NationCareerStats.Matches, Data.TeamsHistoryStats[(2, "Spain")].Matches);
            Assert.False(career.CheckNationalTeam());
            Assert.True(career.OutOfNationalTeam);
        });

    [Fact]
    public void Promotions_and_relegations_survive_the_world_tables_that_the_market_reloads() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.SkipFixtures();
            var leagues = Season
                .CompeticionesTemporada.Values.OfType<Liga>()
                .Where(league => league.NacionID == Shortcuts.England);
            // The list is filled here, while the final tables still stand. It takes the places
            // that lead to another league, leaving out those that lead to a cup or back to the
            // same league.
            List<(int Team, int League)> moves =
            [
                .. from league in leagues
                from way in league.PromocionesAlFinalizar
                where
                    way.IsByPosition
                    && Data.Competiciones.GetValueOrDefault(way.DestinoID) is Liga other
                    && other.ID != league.ID
                select (league.Clasificacion!.TeamAt(way.Posicion)!.Value, way.DestinoID),
            ];
            // Assert.All passes on an empty list, so without this the test could succeed with
            // nothing to check.
            Assert.NotEmpty(moves);

            // The reload comes after the tables are final and before the promotions are carried
            // out, as when the player looks at the market between seasons.
            Data.LoadAllCSVData();
            Manager.StartNextSeason();

            Assert.All(
                moves,
                move => Assert.Contains(move.Team, Season.CompeticionesTemporada[move.League].EquiposCompeticion)
            );
        });

    [Fact]
    public void After_a_move_abroad_the_continental_cups_are_drawn_at_once_and_the_new_league_is_unplayed() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.SkipFixtures();
            Data.LoadAllCSVData();
            var offers = ProgressionMNG.Instance.FindTeams(60, halfseason: false);
            Assert.All(offers, club => Assert.InRange(club.Fuerza, 45, 70));
            // He changes club between the seasons, so the new season has to be built around a
            // league abroad.
            PlayerMNG.Instance.UpdateEquipo(offers.First(club => club.NacionID == Spain).ID);
            PartidoMNG.Instance.statusConvocado = 2;

            Manager.StartNextSeason();

            // The first cup already has its full 32 teams and the second has begun, though he has
            // not played a match since the move.
            Assert.Equal(32, Season.CompeticionesTemporada[PhaseIds.FirstEuropeanCup].EquiposCompeticion.Count);
            Assert.True(Season.CompeticionesTemporada[PhaseIds.SecondEuropeanCup].CompeticionComenzada);
            Assert.DoesNotContain(UserSides.Club.GetLeague()!.Calendario!.Fixtures, match => match.EncuentroJugado);
        });

    [Fact]
    public void A_mid_season_move_takes_over_the_new_clubs_fixtures() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.SkipFixtures(15);
            // A low and a high score are both asked about, so that weaker and stronger clubs are
            // covered. In mid-season each offer must come from an English league.
            var offers = ProgressionMNG
                .Instance.FindTeams(40, halfseason: true)
                .Concat(ProgressionMNG.Instance.FindTeams(70, halfseason: true))
                .ToList();
            Assert.All(offers, club => Assert.Equal(Shortcuts.England, club.GetLeague()?.NacionID));
            // The strongest club on offer is one of the first division, which the history below
            // relies on.
            var club = offers.MaxBy(offer => offer.Fuerza)!;

            Manager.MidSeasonTransfer(club.ID);

            Assert.True(Season.GetSiguienteEncuentroJugador()!.Involves(club.ID));
            game.SkipFixtures();
            // Single also proves that the league he left adds no entry of its own: the season
            // counts for the league where he ended it.
            Assert.Equal(
                Manager.GetFirstDivision()!.ID,
                Data.SeasonsHistory[1].Single(entry => entry.CompetitionType == TipoCompeticion.Liga).CompetitionID
            );
        });

    [Fact]
    public void Asking_for_a_fixture_after_the_last_starts_the_next_season() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.SkipFixtures();
            Assert.False(Season.HasSiguienteCompeticionJugador());
            Assert.Equal(1, Season.AñoActual);

            // The call below reports an error as it moves on to the next season, so the game is
            // told beforehand to expect it.
            game.ExpectErrors("the next season starts");
            Assert.NotNull(Season.GetSiguienteEncuentroJugador());
            Assert.Equal(2, Season.AñoActual);
        });

    [Fact]
    public void A_club_promoted_by_a_play_off_names_its_new_league() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (club, first, second) = (UserSides.Club, Manager.GetFirstDivision()!, UserSides.Club.GetLeague()!);
            var sheet = new PhaseSheet(
                TipoCompeticion.FaseEliminatoriaNacional,
                1,
                club.NacionID,
                "Play-off",
                10,
                2,
                110,
                FormatoPartidos.PartidoUnico,
                50,
                1,
                1
            );
            // The winner is set by hand, so no match of the play-off has to be played.
            var playOff = new FaseEliminatoria(sheet, TipoCalendarioEliminatorio.Aleatorio)
            {
                EquiposClasificados = [club.ID],
            };
            playOff.AddPromocionAlFinalizar(new Promocion(playOff.ID, 103, first.ID));
            // The club already has a pending move that would keep it in the second division; the
            // play-off's promotion has to prevail over it.
            Season.PromocionesPendientes.Add(new(club.ID, second.ID));
            var ascensions = 0;

            new OutgoingPromotions(Season, playOff, () => ascensions++).DoPromocionesAlFinalizar();

            // The promotion is announced once, and the club names the first division as its league
            // at once, with no new season started.
            Assert.Equal((first, 1), (club.GetLeague(), ascensions));
            Assert.DoesNotContain(club.ID, second.EquiposCompeticion);
        });

    [Fact]
    public void The_second_divisions_play_off_is_a_title_and_sends_its_winner_up() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var second = UserSides.Club.GetLeague()!;
            var playOff = (FaseGrupos)Season.CompeticionesTemporada[PhaseIds.TitleGroups];
            // Stops when the last matchday is the current one, with its matches still to play.
            while (second.JornadaActual < second.JornadasTotales)
                Manager.SimularSiguienteJornadaWithoutSave();

            // Before the last matchday he joins a club that a win keeps between second and ninth place.
            var table = second.Clasificacion!.DatosClasificacion;
            // Takes a place from fourth to seventh with 4 points to spare on both sides. With 70
            // points for the second and 58 for the ninth, 62 to 66 will do: a win from 66 gives
            // 69, still behind 70, and a win by the ninth gives 61, still behind 62.
            var safe = table[3..7].First(row => row.Puntos <= table[1].Puntos - 4 && row.Puntos >= table[8].Puntos + 4);
            if (safe.EquipoID != UserSides.ClubID)
                Manager.MidSeasonTransfer(safe.EquipoID);
            var (club, events) = (UserSides.Club, new List<string>());
            Season.OnCompetitionWonCallback += id => events.Add($"won {id}");
            Season.OnTeamAscensionCallback += () => events.Add("up");

            WinEverything();

            // Places three to eight are read again after the last matchday, and they are the six
            // that play for promotion. Both lists are sorted, as the order of entry does not
            // matter.
            Assert.Equal(table[2..8].Select(row => row.EquipoID).Order(), playOff.EquiposCompeticion.Order());
            Assert.Equal([$"won {PhaseIds.TitleGroups}", "up"], events);
            Assert.Equal(Manager.GetFirstDivision(), club.GetLeague());
            Assert.DoesNotContain(second.ID, club.CompeticionesID);
            Manager.StartNextSeason();
            // Both divisions are back at 20 teams, so the club that went up was made room for and
            // replaced.
            Assert.Equal(
                (20, 20, true),
                (
                    Manager.GetFirstDivision()!.EquiposCompeticion.Count,
                    Season.CompeticionesTemporada[second.ID].EquiposCompeticion.Count,
                    Manager.GetFirstDivision()!.EquiposCompeticion.Contains(club.ID)
                )
            );
        });

    /// <summary>
    /// The cup is part of the season for all three nations; only its place among the visible
    /// competitions depends on where he plays.
    /// </summary>
    [Theory]
    [InlineData(201, true)]
    [InlineData(28, true)]
    [InlineData(62, false)]
    public void Only_the_Americas_see_their_cup(int nation, bool shown) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer(nation: nation);
            Assert.True(Season.CompeticionesTemporada.ContainsKey(PhaseIds.AmericasCup));
            Assert.Equal(shown, Season.CompeticionesVisibles.Contains(PhaseIds.AmericasCup));
        });
}
