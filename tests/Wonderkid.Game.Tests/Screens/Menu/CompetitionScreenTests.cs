/*
 * Checks the competition pages, and what the home page, match header, calendar and career pages
 * say of the same season, in a running game. Each test enters a career first, because League and
 * Phases read the current season, which the managers hold as shared state. It then skips or plays
 * fixtures until the season stands where the test needs it. Some tests reach a page by clicks,
 * others open a stage by its ID or fill a table widget directly. Expected texts come mainly from
 * the live season's own figures, so they follow whatever results the fixtures gave.
 */
using Wonderkid.Game.Screens.Menu.Home;

namespace Wonderkid.Game.Tests.Screens.Menu;

public class CompetitionScreenTests
{
    /// <summary>
    /// The sequence is lazy and starts from the current season at each use, so it needs a career to
    /// have been entered and shows the phases as they then stand.
    /// </summary>
    static IEnumerable<CompeticionBase> Phases =>
        CompetitionManager.Season.CompetitionGroups.Values.SelectMany(group => group.Phases);

    /// <summary>
    /// Looked up anew at each use, so figures read through it after a skipped fixture are the
    /// current ones. First throws where the player takes part in no league.
    /// </summary>
    static Liga League => Phases.OfType<Liga>().First(league => league.JugadorParticipa());

    /// <summary>
    /// The fixtures are skipped before the menu opens, so the home page is built on the season as
    /// it then stands. Zero leaves the season at its start, and int.MaxValue runs it to its end.
    /// </summary>
    static void OpenHome(Driver game, int fixturesPlayed = 0)
    {
        game.EnterNewCareer();
        game.SkipFixtures(fixturesPlayed);
        game.OpenMenu();
    }

    /// <summary>The label of that name under a widget; where there is none, the test says so.</summary>
    static Label LabelIn(Node widget, string name, string what)
    {
        // The cast gives null both for a missing widget and for one that is no Label, so either
        // case fails with the message below and not with a null reference later on.
        var label = widget.FindBelow(name) as Label;
        Assert.True(label is not null, $"{what} shows no {name}");
        return label;
    }

    /// <summary>
    /// Declines the messages that Play raises, then runs a second so that the page it leads to is
    /// there when the caller looks.
    /// </summary>
    static void PressPlay(Driver game)
    {
        game.Click("Button_Play");
        game.AnswerMessages(agree: false);
        game.Run(1f);
    }

    [Fact]
    public void The_browser_leads_to_the_league_table_and_its_fixtures_and_back_the_same_way() =>
        Install.RunOnce(game =>
        {
            OpenHome(game, fixturesPlayed: 6);
            // Taken from the standings themselves before any click, to be compared with the order
            // that the table's row shows. Rows are named by their club's ID, which is how the
            // player's own is found.
            var position = $"{League.Clasificacion!.GetClasificationPosition(UserSides.ClubID)}";
            game.Click("Button_Competitions");
            game.Click($"Competition_{League.NameID}");
            // The few divisions leave room for where he stands in his own, with his row in view.
            game.Run(0.5f);
            // The path keeps out rows of the same name elsewhere in the tree, and bounds that are
            // not empty mean the row can be seen, not merely that it exists.
            Assert.Contains(
                game.All($"{UserSides.ClubID}"),
                row => row.Path.Contains("Container_Own_Stage") && !row.ShownBounds.IsEmpty
            );
            game.Click($"Stage_{League.ID}");
            game.Run(0.5f);
            // Headed as the league is everywhere: its name, then its division.
            Assert.Equal(League.Heading, game.TextOf("Container_Info_Competition/Label_Stage"));
            // The table stands after the last matchday played, one before the current: with
            // JornadaActual at 7 it is headed "Matchday 6".
            Assert.Equal($"Matchday {League.JornadaActual - 1}", game.TextOf("Label_Top_01"));
            Assert.Equal(position, game.TextOf($"{UserSides.ClubID}/Label_Order"));

            game.Click("Tab_Fixtures");
            // The fixtures tab opens on the current matchday, so JornadaActual - 1 clicks lead to
            // the first: from 7, six clicks. There the button must be disabled, as no matchday
            // comes before it.
            for (var matchday = League.JornadaActual; matchday > 1; matchday--)
                game.Click("Button_Top_Prev");
            Assert.False(((Button)game.Await("Button_Top_Prev")).IsEnabled);
            // Encuentros is keyed by matchday from 1, while the matches within a matchday are a
            // list from 0.
            var first = League.Calendario!.Encuentros[1][0];
            Assert.True(game.SeesText($"{first.GolesLocal} - {first.GolesVisitante}"));

            // Each step back must uncover the page before it: the stages, then the competitions,
            // then the home page, known by its Play button.
            foreach (var page in new[] { "Container_Select_Stage", "Container_Select_Competitions", "Button_Play" })
            {
                game.Click("Button_Back");
                game.Await(page);
            }
            Assert.True(game.IsHome);
        });

    /// <summary>The table names the matchday that it stands after, and before the first it stands at the first.</summary>
    [Fact]
    public void A_league_that_has_played_no_matchday_is_headed_by_its_first_as_the_home_page_is() =>
        Install.RunOnce(game =>
        {
            OpenHome(game);
            // The test rests on this start: the league is at its first matchday and is also the
            // player's next competition. With a cup match next, the home page's label would not
            // name a league matchday.
            Assert.Equal(
                (1, League),
                (League.JornadaActual, CompetitionManager.Season.GetSiguienteCompeticionJugador())
            );
            Assert.Equal("Matchday 1", game.TextOf("Label_Stage"));
            game.Click("Button_Competitions");
            game.Click($"Competition_{League.NameID}");
            game.Click($"Stage_{League.ID}");
            game.Run(0.5f);
            // JornadaActual - 1, which heads the table later in the season, would give "Matchday
            // 0" here, so the heading has to stop at 1.
            Assert.Equal("Matchday 1", game.TextOf("Data_Competitions/Container_Top/Label_Top_01"));
        });

    /// <summary>
    /// A knockout round's list says who went through a tie that its score leaves level, settled off the score; a two-leg
    /// tie's aggregate stands from the first leg's whistle, and the strip over a return leg carries it, before the match
    /// and as its goals come. Once a level tie read "1 - 1" with nothing more, and the aggregate came after both legs.
    /// </summary>
    [Fact]
    public void A_knockout_round_tells_who_went_through_a_level_tie_and_a_return_leg_its_aggregate() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // One pass through the season looks for two things: a finished single-match round with
            // a level tie, and a two-leg round between its legs. Each flag makes its block run
            // once. The loop ends when both are set or the season is over, and the last assertion
            // fails if either never came up.
            var (levelTold, aggregateTold) = (false, false);
            while (!CompetitionManager.Season.TemporadaJugadorFinalizada && !(levelTold && aggregateTold))
            {
                // One fixture at a time, because a round stands between its legs only for a while,
                // and a longer step could pass over it.
                game.SkipFixtures(1);
                // The rounds come from all the competitions in the data, so the player's club need
                // not take part in the one that is found.
                var rounds = DataManager.Instance.Competiciones.Values.OfType<FaseEliminatoria>().ToList();
                if (
                    !levelTold
                    && rounds.FirstOrDefault(round =>
                        round
                            is {
                                // The round must be finished because the teams that went through
                                // are read from it below. With a single match, a level score means
                                // that the score alone did not settle the tie.
                                CompeticionFinalizada: true,
                                FormatoPartidos: CustomTypes.FormatoPartidos.PartidoUnico
                            }
                        && round.Calendario!.Encuentros[1].Exists(tie => tie.GolesLocal == tie.GolesVisitante)
                    )
                        is { } single
                )
                {
                    levelTold = true;
                    var table = new CompetitionsDataGUI();
                    table.FillQualifying(single);
                    var ties = single.Calendario!.Encuentros[1];
                    // The table lists its rows in the order of the ties, so a tie's index in the
                    // first matchday is its row's index too.
                    var index = ties.FindIndex(tie => tie.GolesLocal == tie.GolesVisitante);
                    var level = ties[index];
                    // Single throws unless exactly one team of those that went through belongs to
                    // this tie, so a tie that sent on both sides or neither would fail here.
                    var through = single.EquiposClasificados.Single(level.Involves);
                    var row = table.List.Rows.OfType<Widget>().ElementAt(index);
                    Assert.Equal(
                        $"Through: {DataManager.Instance.Equipos[through].DisplayName}",
                        LabelIn(row, "Label_Aggregate", "The row of a level tie").Text
                    );
                    // The line stands on its tie's own plate, as a two-leg tie's aggregate does, not between two ties.
                    Assert.Equal(Theme.DarkRowPlate, row.Plate);
                    // A tie that its score settles says no more than its score.
                    var decided = ties.FindIndex(tie => tie.GolesLocal != tie.GolesVisitante);
                    // FindIndex gives -1 when every tie of the round ended level, and then there
                    // is no decided row to check.
                    if (decided >= 0)
                        Assert.Null(table.List.Rows.OfType<Widget>().ElementAt(decided).FindBelow("Label_Aggregate"));
                }
                // Halfway means that each first leg has been played and no return leg has. The
                // pattern on Calendario also passes over rounds that have no calendar yet, which
                // the lines after it could not read.
                if (
                    !aggregateTold
                    && rounds.FirstOrDefault(round =>
                        round is { FormatoPartidos: CustomTypes.FormatoPartidos.IdaVuelta, Calendario: { } legs }
                        && legs.Encuentros[1].TrueForAll(leg => leg.EncuentroJugado)
                        && !legs.Encuentros[2].Exists(leg => leg.EncuentroJugado)
                    )
                        is { } halfway
                )
                {
                    aggregateTold = true;
                    // The first entries of the two matchdays are the legs of one tie with the
                    // sides swapped. A first leg that ended 2 - 1 therefore reads "1–2" on
                    // aggregate, from the side of the return leg's home team.
                    var (first, second) = (halfway.Calendario!.Encuentros[1][0], halfway.Calendario.Encuentros[2][0]);
                    var table = new CompetitionsDataGUI();
                    table.FillQualifying(halfway);
                    var foot = LabelIn(
                        table.List.Rows.OfType<Widget>().First(),
                        "Label_Aggregate",
                        "A first leg's row"
                    );
                    Assert.True(foot.Active);
                    // The list and the strip read it alike, as the return leg: its home side first.
                    Assert.Equal($"On aggregate {first.GolesVisitante}–{first.GolesLocal}", foot.Text);

                    var header = new HeaderMatchGUI("Header");
                    header.ShowMatch(second, halfway);
                    var line = LabelIn(header, "Label_Aggregate", "The strip over a return leg");
                    Assert.Equal(foot.Text, line.Text);
                    // A home goal in the return leg raises the first figure, so "1–2" becomes
                    // "2–2". ShowScore alone must renew the line, without another call of
                    // ShowMatch.
                    second.GolesLocal++;
                    header.ShowScore(second);
                    Assert.Equal($"On aggregate {first.GolesVisitante + 1}–{first.GolesLocal}", line.Text);
                    // The fixture belongs to the live season, which the loop may still play on, so
                    // the goal is taken back.
                    second.GolesLocal--;
                    Assert.True(line.Active);

                    // The home page's card names the return leg and reads its aggregate as the header does.
                    var card = new NextMatchCard();
                    card.Show(second, halfway);
                    Assert.Equal(
                        $"{halfway.StageName} · 2nd leg · {foot.Text}",
                        LabelIn(card, "Label_Stage", "The home page's card").Text
                    );
                    // The same card is filled again, so the words about the second leg and its
                    // aggregate must go and leave only the stage's name.
                    card.Show(first, halfway);
                    Assert.Equal(halfway.StageName, LabelIn(card, "Label_Stage", "The home page's card").Text);
                }
            }
            Assert.True(levelTold && aggregateTold);
        });

    /// <summary>A round of an odd number of teams lists its ties and then the team that the draw left without one.</summary>
    [Fact]
    public void A_knockout_round_with_a_bye_names_the_team_that_goes_through_without_a_tie() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            FaseEliminatoria? odd = null;
            while (!CompetitionManager.Season.TemporadaJugadorFinalizada && odd is null)
            {
                game.SkipFixtures(1);
                // Only a round with a calendar will do, because its ties are compared with its
                // teams below. The search leaves odd null if the season ends first, which the
                // assertion after the loop reports.
                odd = DataManager
                    .Instance.Competiciones.Values.OfType<FaseEliminatoria>()
                    .FirstOrDefault(round =>
                        round is { Calendario: not null } && round.EquiposCompeticion.Count % 2 == 1
                    );
            }
            Assert.True(odd is not null, "No knockout round of the season drew an odd number of teams.");
            var ties = odd.Calendario!.Encuentros[1];
            // Assert.Single returns the one team that no tie involves, and fails if there is none
            // or more than one.
            var bye = Assert.Single(odd.EquiposCompeticion, team => !ties.Exists(tie => tie.Involves(team)));
            // The table page and the fixtures page are both CompetitionTables, and each must list
            // the bye in the same way.
            CompetitionTable[] tables = [new CompetitionsDataGUI(), new CompetitionsFixturesGUI()];
            foreach (var table in tables)
            {
                table.FillQualifying(odd);
                var rows = table.List.Rows.OfType<Widget>().ToList();
                // With 7 teams there are three ties and one bye, which makes four rows with the
                // bye last.
                Assert.Equal(ties.Count + 1, rows.Count);
                Assert.Equal(
                    $"Bye: {DataManager.Instance.Equipos[bye].DisplayName} goes through without a match",
                    Assert.IsType<Label>(rows[^1].Find("Label_Bye")).Text
                );
                // In its shirt, as each side of a tie is.
                var shirt = Assert.IsType<ShirtIcon>(rows[^1].Find("Shirt_01"));
                // The expected shirt is made by ShirtIcon itself for the same team, so the sprite
                // and both colours are compared without being written out here.
                var kit = new ShirtIcon("Kit").Show(bye);
                Assert.Equal((kit.SpriteName, kit.ColorA, kit.ColorB), (shirt.SpriteName, shirt.ColorA, shirt.ColorB));
            }
        });

    [Fact]
    public void A_groups_standings_list_every_matchday_of_the_group_under_its_table() =>
        Install.RunOnce(game =>
        {
            OpenHome(game);
            FaseGrupos? stage = null;
            while (!CompetitionManager.Season.TemporadaJugadorFinalizada && stage is null)
            {
                game.SkipFixtures(1);
                // Any group stage that has begun will do, whether or not the season has gone
                // further. If none begins before the season ends, the null check below fails.
                stage = Phases.OfType<FaseGrupos>().FirstOrDefault(phase => phase.CompeticionComenzada);
            }
            Assert.NotNull(stage);
            // Opened by its ID and not by clicks, so the test need not know under which
            // competition the stage is listed.
            CompetitionsGUI.Instance.OnButtonStage(stage.ID);
            game.Run(0.5f);
            // The page's own method picks the group, so the calendar read here is that of the
            // group whose table is shown.
            var group = stage.Grupos[CompetitionsDataGUI.PlayersGroup(stage)];
            var days = group.Calendario!.Encuentros;
            // With a single matchday, a page that lists every matchday could not be told from one
            // that lists only the current.
            Assert.True(days.Count > 1);
            var rows = game.All("Data_Competitions").Single().Descendants().OfType<Widget>().ToList();
            var titles = rows.Where(row => row.Name.StartsWith("Title_Matchday_")).Select(row => row.Name).ToList();
            // The titles are in the order of the tree and the keys are sorted, so this checks the
            // order of the matchdays as well as that none is missing.
            Assert.Equal(days.Keys.Order().Select(day => $"Title_Matchday_{day}"), titles);
            // Six matchdays of two matches each, for example, must give 12 rows, so no match is
            // left out or listed twice.
            Assert.Equal(days.Values.Sum(day => day.Count), rows.Count(row => row.Name == "Competition_Row_Match"));
            Assert.Equal(
                Theme.Lime,
                ((SectionTitle)rows.First(row => row.Name == $"Title_Matchday_{stage.JornadaActual}")).Label.Color
            );
        });

    [Fact]
    public void A_fall_of_two_figures_reads_whole_beside_its_arrow() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.SkipFixtures(1);
            // The fall is written straight into the live standings, after the skipped fixture,
            // which could otherwise overwrite it, and before the page that shows it is opened.
            League
                .Clasificacion!.DatosClasificacion.Single(row => row.EquipoID == UserSides.ClubID)
                .DiferenciaPosicion = -19;
            game.OpenMenu();
            game.Click("Button_Competitions");
            game.Click($"Competition_{League.NameID}");
            game.Click($"Stage_{League.ID}");
            game.Run(0.5f);
            var label = (Label)game.Await($"{UserSides.ClubID}/Container_Change/Label_Team_Upgrade");
            // The size is checked along with the overflow, because a label that shrank its text to
            // make it fit would not overflow either.
            Assert.Equal(("-19", Theme.Small.Size, false), (label.Text, label.FontSize, label.Overflows));
        });

    [Fact]
    public void From_an_empty_data_folder_the_first_career_reaches_its_tables_by_pointer() =>
        Install.RunOnce(game =>
        {
            var player = new SensiblePlayer(game);
            game.PassSplash();
            game.CreateCareer(player);
            // The guide lasts over a number of fixtures that is not fixed here, so matches are
            // played, each followed by a return to the home page, until it says that it is over.
            while (TutorialManager.Instance.PlayingTutorial)
            {
                game.PlayFixture(player);
                game.GoHome();
            }
            // The daily reward waits until the guide has finished.
            game.Run(3);
            game.GoHome();

            game.Click("Button_Competitions");
            game.Click($"Competition_{League.NameID}");
            game.Click($"Stage_{League.ID}");
            Assert.Equal(Theme.Lime, game.Await($"{UserSides.ClubID}/Label_Team").Color);
            game.Click("Tab_Fixtures");
            // The fixtures are headed by the current matchday itself, not by the one before it as
            // the table is.
            Assert.Equal($"Matchday {League.JornadaActual}", game.TextOf("Data_Fixtures/Container_Top/Label_Top_01"));
            Assert.True(game.Sees("Competition_Row_Match"));
            game.Click("Tab_Statistics");
            Assert.Equal(
                $"{CompetitionManager.Season.CompetitionGroups[League.NameID].Statistics.Appearances}",
                game.TextOf("Label_Matches_Num")
            );
            foreach (var page in new[] { "Container_Select_Stage", "Container_Select_Competitions" })
            {
                game.Click("Button_Back");
                game.Await(page);
            }
            game.Click("Container_Calendar/Button_Calendar");
            game.Await("Row_Next");
        });

    [Fact]
    public void A_match_that_he_played_shows_in_his_figures_for_its_competition_and_his_season() =>
        Install.RunOnce(game =>
        {
            OpenHome(game);
            // Read before the match, because once it has been played the player's next competition
            // may be a different one.
            var stage = CompetitionManager.Season.GetSiguienteCompeticionJugador();
            game.PlayFixture(new SensiblePlayer(game));
            game.GoHome();
            // Statistics are kept for the competition as a whole, under its NameID, while the page
            // below is opened by the ID of one stage.
            var counted = CompetitionManager.Season.CompetitionGroups[stage.NameID].Statistics;
            Assert.Equal(1, counted.Appearances);

            CompetitionsGUI.Instance.OnButtonStage(stage.ID);
            game.Click("Tab_Statistics");
            Assert.Equal(
                ("1", $"{counted.Goals}", $"{counted.Assists}"),
                (game.TextOf("Label_Matches_Num"), game.TextOf("Label_Goals_Num"), game.TextOf("Label_Assists_Num"))
            );
            CompetitionsGUI.Instance.OnButtonClose();

            game.Click("Button_Career");
            game.Click("Tab_Profile");
            game.Click("Button_Next");
            game.Click("Button_Next");
            // This is the only match of the career so far, so the season's totals must equal the
            // figures of its one competition.
            Assert.Equal(
                ("1", $"{counted.Goals}"),
                (
                    game.TextOf("Container_Row_Matches/Label_Season_Num"),
                    game.TextOf("Container_Row_Goals/Label_Season_Num")
                )
            );
        });

    [Fact]
    public void Every_stage_of_a_finished_season_opens_without_starting_the_next() =>
        Install.RunOnce(game =>
        {
            OpenHome(game, fixturesPlayed: int.MaxValue);
            // With no fixture left to come, the home page's card turns to the last one played and
            // shows its score where a coming match has none.
            var last = CalendarPage.PlayerFixtures(CompetitionManager.Season).Last().Fixture;
            Assert.Equal(Localization.Get("K_LastMatch"), game.TextOf("Label_NextMatch"));
            Assert.Equal($"{last.GolesLocal}–{last.GolesVisitante}", game.TextOf("Label_VS"));
            Assert.False(game.Sees("Button_TeamInfo") || game.Sees("Base_Soccer_State"));
            // New boots would have the rival weighed up again, against a fixture that there is no more.
            ItemsMNG.Instance.RegaloItemPack("TutoBoots1");
            game.Step();
            // The season's card names the week of his last fixture, where once it named the cursor's end of the
            // season, past every week that is played: "Week 58".
            game.Click("Button_Competitions");
            var lastWeek = CalendarPage.PlayerFixtures(CompetitionManager.Season).Last().Week;
            Assert.Equal(
                $"Week {CompetitionManager.Season.WeekOfPlay(lastWeek)}",
                game.TextOf("Label_Calendar_Current")
            );
            // This takes in stages that the player's club has no part in. One that could not be
            // drawn would end the test with its exception.
            foreach (var phase in Phases)
            {
                CompetitionsGUI.Instance.OnButtonStage(phase.ID);
                game.Run(0.05f);
            }
            CompetitionsGUI.Instance.OnButtonStage(League.ID);
            // In a finished league the heading stays at the last matchday, as there is no later
            // one to stand before.
            Assert.Equal($"Matchday {League.JornadasTotales}", game.TextOf("Label_Top_01"));
            // Setting up the season's pages again must not move on to the next season either, so
            // the year is still the first.
            CompetitionManager.Instance.InitCurrentTemporadaGUI();
            Assert.Equal(1, CompetitionManager.Season.AñoActual);
        });

    [Fact]
    public void The_calendar_opens_on_the_next_fixture_and_returns_to_where_it_was_opened() =>
        Install.RunOnce(game =>
        {
            OpenHome(game, fixturesPlayed: 15);
            game.Click("Button_Calendar");
            game.Run(0.5f);
            // The row shows the week as WeekOfPlay gives it, not the raw SemanaActualJugador, so
            // the expected text goes through the same conversion.
            Assert.Equal(
                $"Week {CompetitionManager.Season.WeekOfPlay(CompetitionManager.Season.SemanaActualJugador)}",
                game.TextOf("Row_Next/Base_Label_Season/Label_Fixture")
            );
            Assert.Equal(
                CompetitionManager.Season.GetSiguienteCompeticionJugador().StageHeading,
                game.TextOf("Row_Next/Base_Label_Season/Label_Competition")
            );
            game.Click("Button_Back");
            Assert.True(game.IsHome);

            // Opened from the competitions page this time, so Back must return there and not to
            // the home page as it did above.
            game.Click("Button_Competitions");
            game.Click("Container_Calendar/Button_Calendar");
            game.Click("Button_Back");
            Assert.True(game.Sees("Container_Select_Competitions"));
        });

    [Fact]
    public void The_standings_follow_a_move_within_the_league_in_the_same_week() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // Play leads to the league's standings only when the next fixture is a league match,
            // so any others are skipped first.
            while (!CompetitionManager.Season.GetSiguienteCompeticionJugador().IsLiga())
                game.SkipFixtures(1);
            game.OpenMenu();
            PressPlay(game);
            game.Click("Button_Back");

            var newClub = League.EquiposCompeticion.First(id => id != UserSides.ClubID);
            // The club changes with no fixture played between the two presses. Standings kept from
            // the first press would still mark the old club, so the lime row shows that they were
            // drawn anew.
            PlayerMNG.Instance.EquipoID = newClub;
            PressPlay(game);
            Assert.Equal(Theme.Lime, game.Await($"{newClub}/Label_Team").Color);
        });

    [Fact]
    public void A_footballer_who_is_left_out_sees_the_match_played_without_him() =>
        Install.RunOnce(game =>
        {
            OpenHome(game, fixturesPlayed: 6);
            // A relation with the coach cut this far leaves the player out of the side, which the
            // form label confirms after Play is pressed.
            RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.COACH, -100);
            RelacionesMNG.Instance.DecreaseRelacionesMax();
            // The fixture is held from before the match, since afterwards the next one would be
            // another and its result could not be checked.
            var fixture = CompetitionManager.Season.GetSiguienteEncuentroJugador()!;
            PressPlay(game);
            Assert.Equal(Localization.Get("K_NotPicked"), game.TextOf("Label_Form"));

            // False means that no match opened for him to play. The fixture is still played, and
            // its result shows on the competition page in place of the pre-match panel.
            Assert.False(game.GoToMatch());
            game.Run(0.5f);
            Assert.True(fixture.EncuentroJugado && game.Sees("Data_Competitions") && !game.Sees("Panel_PreMatch"));
            Assert.True(game.SeesText($"{fixture.GolesLocal} – {fixture.GolesVisitante}"));
            // Once the match is over the maximum stands at MAX_CARDS_PLAYS, although
            // DecreaseRelacionesMax was called before it.
            Assert.Equal(VTValues.MAX_CARDS_PLAYS, RelacionesMNG.Instance.EntrenamientosMax);
        });

    /// <summary>
    /// Chinese writes every club of the world, and every competition, in its own characters, no two clubs alike. The
    /// names are only shown so: the career keeps the tables' own, and another language that lacks a name of its own
    /// keeps the table's.
    /// </summary>
    [Fact]
    public void A_Chinese_career_reads_its_club_and_every_competition_in_Chinese_and_keeps_the_tables_names()
    {
        const int China = 42,
            SuzhouPagoda = 1192;
        using var install = new Install();
        // The locale is set before Run, so the game starts in Chinese. That is why this test makes
        // an install of its own and does not use RunOnce.
        install.Setup = install.Setup with { Locale = "zh_CN.UTF-8" };
        install.Run(game =>
        {
            game.EnterNewCareer(nation: China, club: SuzhouPagoda);
            game.OpenMenu();
            Assert.Equal("苏州宝塔", game.TextOf("Label_Club"));
            Assert.Contains(game.All("Label_Team"), label => ((Label)label).Text == "苏州宝塔");
            game.Click("Button_Competitions");
            Assert.True(game.SeesText("翡翠联赛"));
            var (teams, phases) = WorldTables.Shipped.Build();
            // Assert.Empty also passes when there is nothing to look at, so this count, and that
            // of the clubs below, make sure that the tables were really filled.
            Assert.True(phases.Values.DistinctBy(phase => phase.TLA).Count() > 100);
            // A single ASCII letter anywhere in a name fails it, so a name only partly in Chinese
            // is caught, while digits are let through.
            Assert.Empty(phases.Values.Select(phase => phase.Heading).Where(name => name.Any(char.IsAsciiLetter)));
            var clubs = teams.Values.Where(team => !team.IsNation()).ToList();
            Assert.True(clubs.Count > 900);
            Assert.Empty(clubs.Select(club => club.DisplayName).Where(name => name.Any(char.IsAsciiLetter)));
            Assert.Equal(clubs.Count, clubs.Select(club => club.DisplayName).Distinct().Count());
            // The names that the career itself holds are still the tables' own, even while the
            // screens show Chinese.
            Assert.Equal(("Jade League", "Suzhou Pagoda"), (League.TLA, UserSides.Club.Nombre));

            // The language changes while the game runs, and names follow at the next read. German
            // has a name for the league but none for the club, which falls back to "Suzhou
            // Pagoda".
            Localization.Language = "German";
            Assert.Equal(
                ("Suzhou Pagoda", "Jadeliga", "Meisterliga", "Weltmeisterschaft"),
                (
                    UserSides.Club.DisplayName,
                    League.DisplayName,
                    Localization.Name("Meisterliga"),
                    Localization.Name("World Cup")
                )
            );
            Localization.Language = "English";
            Assert.Equal(("Suzhou Pagoda", "Jade League"), (UserSides.Club.DisplayName, League.DisplayName));
        });
    }

    [Fact]
    public void A_matchday_a_group_and_a_place_carry_their_number_where_each_language_puts_it() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // The four languages place the number differently: after the word in English, before
            // it in a German or Turkish matchday, and inside the phrase in Chinese. Joining a word
            // and a number in one fixed order would fail at least one of them.
            foreach (
                var (language, matchday, group, place) in ((string, string, string, string)[])
                    [
                        ("English", "Matchday 3", "Group 2", "17th"),
                        ("German", "3. Spieltag", "Gruppe 2", "17."),
                        ("Turkish", "3. Hafta", "Grup 2", "17."),
                        ("Chinese", "第3轮", "第2组", "第17名"),
                    ]
            )
            {
                Localization.Language = language;
                Assert.Equal(
                    (matchday, group, place),
                    (
                        CompetitionTable.Numbered("K_Fixture", 3),
                        CompetitionTable.Numbered("K_Group", 2),
                        Wonderkid.Game.Screens.Career.SeasonEnd.EndCompetitionGUI.Ordinal(17)
                    )
                );
                // The language's first, second and third places are written on the same side as any other.
                foreach (var key in (string[])["K_First", "K_Second", "K_Third"])
                    Assert.Equal(
                        Wonderkid.Game.Screens.Career.SeasonEnd.EndCompetitionGUI.NeedPrefixChange(),
                        Localization.Get(key).Contains('#')
                    );
            }
            // The language is static and the loop ends on Chinese, so it is put back to English
            // here.
            Localization.Language = "English";
        });
}
