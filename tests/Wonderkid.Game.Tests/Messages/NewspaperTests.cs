/*
 * Checks the newspaper from the choice of a story to the page on the screen. Most tests start the
 * game through Install.RunOnce, bring a career to the needed state, then either ask for an article
 * through Article or have the Driver deliver a page and read its labels. Generating an article
 * changes the game, for example the story that counts as the last one, so the order of calls
 * within a test matters. The two tests of wording read the localization tables directly and start
 * no game, and the headline test keeps one Install over several runs so that the career outlives a
 * restart.
 */
using System.Text.RegularExpressions;
using static Wonderkid.Game.Messages.Newspaper.Articles.MSG_NewsTypes;
using static Wonderkid.Game.Player.Relations.RelacionesMNG;
using static Wonderkid.Game.Tests.Messages.Press;

namespace Wonderkid.Game.Tests.Messages;

public sealed class NewspaperTests
{
    /// <summary>
    /// Generates the message without showing a page. It is no mere query: the same report asked for
    /// twice in a row can give two different stories.
    /// </summary>
    static MessageNewspaper Article(MatchReport match) => MessagesMNG.Instance.NewsPaper_GenerateMessages(match);

    [Fact]
    public void A_headline_inside_stands_whole_on_two_lines_and_only_one_too_long_for_them_runs_as_a_ticker() =>
        Install.RunOnce(game =>
        {
            // The fixed width decides what fits on two lines, so the sample headlines below are
            // chosen for 900.
            var footer = new NewsPaperFooter(Theme.Danger) { Width = 900 };
            Scenes.Active.Root.Add(new Panel("Stand") { footer });
            var headline = (Label)footer.FindBelow("Label_Footer_01")!;
            var ticker = footer.FindBelow("Container_Scroll")!;

            footer.ShowHeadline("Is the long throw back? Our experts shout at each other");
            game.Run(0.2f);
            // Headline and ticker exclude each other: here the ticker must be off, and below the
            // headline must be.
            Assert.True(headline.IsVisible && !headline.Overflows && !ticker.ActiveInHierarchy);
            Assert.Equal(2, headline.LineCount);

            // Six copies of 34 characters and five separators make 219 characters, against 55 in
            // the headline above, which took both lines.
            footer.ShowHeadline(string.Join(" - ", Enumerable.Repeat("Top scorers of the previous season", 6)));
            game.Run(0.2f);
            Assert.True(ticker.ActiveInHierarchy && !headline.ActiveInHierarchy);
        });

    /// <summary>
    /// The rows depend on each other, because each paper sees what the one before ran. Report(7)
    /// gives a rating story first and, asked again, a result story, while the star man runs twice
    /// in a row. The pairs of close ratings pin the limits: 7 earns Item_GoodRel and 6.99
    /// Item_NormRel; with five goals, 10 is a star man and 9.9 a shock result.
    /// </summary>
    [Fact]
    public void The_first_story_that_holds_is_printed_and_most_never_run_twice() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            (MatchReport Match, MSG_NewsTypes Type, string Img)[] weeks =
            [
                (Report(7), NEWS_MATCHEFFECTIVITY, "Item_GoodRel"),
                (Report(7), NEWS_RESULT, ""),
                (Report(6.99f), NEWS_MATCHEFFECTIVITY, "Item_NormRel"),
                (Report(10, goals: 5), NEWS_STARMAN, ""),
                (Report(10), NEWS_STARMAN, ""),
                (Report(9.9f, goals: 5), NEWS_SHOCKINGRESULT, ""),
                (Report(4.99f, "Empate"), NEWS_EFFECTIVITY, ""),
                (Report(2.9f, MatchReport.Lost), NEWS_MATCHEFFECTIVITY, "Item_BadRel"),
                (Report(8, goals: 4), NEWS_RESULT, ""),
            ];
            // ToList generates each article once and in the order of the rows. Left lazy, a second
            // pass over the sequence would print new papers and get other stories.
            Assert.Equal(
                weeks.Select(week => (week.Type, week.Img)),
                weeks.Select(week => Article(week.Match)).Select(article => (article.Type, article.Img)).ToList()
            );
            // The flag is a lasting effect of the papers above, not of a match played.
            Assert.True(PlayerMNG.Instance.forzarSustituto);

            // One career match makes the next report a debut.
            CompetitionManager.Season.PartidosAcumulados = 1;
            Assert.Equal(NEWS_DEBUTEFFECTIVITY, Article(Report(6)).Type);
            // The result is dropped, since the call serves to put another paper in between.
            // Without it the last check could pass merely because the debut story had just run,
            // and not because the report has no competition.
            Article(Report(6));
            Assert.NotEqual(NEWS_DEBUTEFFECTIVITY, Article(Report(6) with { Competition = null }).Type);
        });

    /// <summary>
    /// The cost is a share of the relation: 60 falls to 36 and 35 to 21, which is 40 percent off
    /// each.
    /// </summary>
    [Fact]
    public void A_gambling_story_costs_relations_after_the_paper_is_read() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            var director = MessagesMNG.Instance;
            // From a start of 50 each, the two steps give 60 and 35. Unequal values tell a
            // proportional loss from a fixed one.
            RelacionesMNG.Instance.IncrementarRelacion(COACH, 10);
            RelacionesMNG.Instance.IncrementarRelacion(FANS, -15);
            (director.CoinsEnterCasino, director.TotalGambled) = (1000, 750);
            Assert.NotEqual(QUORE_GAMBLING, Article(Report(6)).Type);

            // The sum is set anew after the first paper, which ran another story on the same 750
            // of 1000.
            director.TotalGambled = 750;
            game.DeliverPaper(Report(6));
            Assert.EndsWith(" - 2017/2018", ((Label)game.All("Label_Date").Single()).Text);
            Assert.Equal("All in!", game.ReadPaper());
            // Closing the paper alone leaves the relations as they were; they fall while the game
            // runs on for the next two seconds, and the menu then stands at the social page.
            Assert.Equal((60, 35), (Relation(COACH), Relation(FANS)));
            game.Run(2);
            Assert.Equal((36, 21), (Relation(COACH), Relation(FANS)));
            Assert.Equal(MainNavContainer.SOCIAL, VTGameManager.Instance.CurrentCenteredNavContainer);
        });

    [Fact]
    public void The_paper_is_dated_the_week_of_the_match_that_it_reports() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            var league = UserSides.Club.GetLeague()!;
            var second = league.CalendarOf(UserSides.ClubID)!.GetEncuentroJugadorJornada(2);
            // Guards the test itself: matchday 2 falls one week after SemanaInicio, and if that
            // were also the current week, the label could not show which of the two it was dated
            // by.
            Assert.NotEqual(league.SemanaInicio + 1, CompetitionManager.Season.SemanaActualJugador);
            game.DeliverPaper(new(league, second, 6, MatchReport.Won));
            // The season's weeks count from its first matchday, as the player counts them.
            Assert.Equal("Week 2 - 2017/2018", ((Label)game.All("Label_Date").Single()).Text);
        });

    /// <summary>The week and the motto under the masthead stand apart, however long each runs in the language.</summary>
    [Fact]
    public void The_week_and_the_motto_stand_apart_in_every_language() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            // Languages that share one set of texts are tried once.
            foreach (var texts in GameLanguage.All.Select(language => language.Texts).Distinct())
            {
                // The language has to be set before the paper is delivered, as the labels are
                // filled in it then.
                Localization.Language = texts;
                game.DeliverPaper(Report(6));
                foreach (var paper in game.All("Newspaper").OfType<Paper>())
                {
                    // The gap is measured between the drawn words, not the boxes of the labels. It
                    // turns negative when the two overlap, and must be at least half of Theme.Gap.
                    var (date, motto) = (paper.Date, (Label)paper.FindBelow("Label_Motto")!);
                    Assert.True(
                        motto.TextBounds.Left - date.TextBounds.Right >= Theme.Gap / 2,
                        $"\"{date.Text}\" runs into \"{motto.Text}\""
                    );
                }
            }
        });

    /// <summary>
    /// By default a side in its home shirt changes when it clashes; the kit button may change both. The footballer in the
    /// picture wears his side's shirt too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_result_on_the_paper_shows_the_shirts_that_the_sides_wore(bool changedBeforeTheMatch) =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            var (league, kits, teams) = (
                UserSides.Club.GetLeague()!,
                MaterialsMNG.Instance,
                DataManager.Instance.Equipos
            );
            // A visit where one side leaves its home shirt in the dressing room, as two clubs of like colours do.
            var fixture = league
                .EquiposCompeticion.Where(id => id != UserSides.ClubID)
                .Select(id => new Encuentro(id, UserSides.ClubID))
                .First(visit => kits.WornKits(visit) != (teams[visit.EquipoLocalID].HomeKit, UserSides.Club.HomeKit));
            // His side is the visitor here, so 1-2 is a win and agrees with the report below.
            fixture.SetResult(1, 2);
            // Taken before any change, this is what the sides wear by default. With
            // changedBeforeTheMatch it is replaced by both away kits, which is what the chosen
            // case puts on the two sides.
            var worn = kits.WornKits(fixture);
            if (changedBeforeTheMatch)
            {
                kits.ChangeAllColorsMatTeams(
                    fixture,
                    MaterialsMNG.CASE_SHIRT_COLOR_CHOOSE.HOME_COLOR_VISITANTE_AND_AWAY_COLOR_VISITANTE
                );
                worn = (teams[fixture.EquipoLocalID].AwayKit, UserSides.Club.AwayKit);
            }

            game.DeliverPaper(new(league, fixture, 7, MatchReport.Won));
            // Shirts are compared by side: the left icon is the home team's and the right one the
            // visitor's.
            Assert.Equal(
                (worn.Home.Shirt, worn.Away.Shirt),
                (Shirt("Sprite_Tshirt_Left").ColorA, Shirt("Sprite_Tshirt_Right").ColorA)
            );
            // The visitor in the picture is dressed as he played, and not in his home kit.
            var footballer = (FigureView)game.All("Newspaper_Player_Good").Single();
            // Two steps link the picture to the kit: the shared material carries the visitor's
            // colors, and the figure's shirt uses that very texture object, not merely an equal
            // one.
            Assert.Equal(worn.Away, kits.matAmigo.Colors);
            Assert.Same(
                kits.matAmigo.CloseUpMaterial.MainTexture,
                footballer.Model.RendererOf(PartKind.Shirt)!.Material.MainTexture
            );

            // The path keeps to the icons inside the result box, and Single fails if there is none
            // or more than one.
            ShirtIcon Shirt(string name) =>
                (ShirtIcon)game.All(name).Single(icon => icon.Path.Contains("Container_Result"));
        });

    /// <summary>
    /// Once the paper is read, a clickable play button together with no paper left shows that the
    /// player is back on the home screen, not merely that the page has closed.
    /// </summary>
    [Fact]
    public void The_post_match_screen_shows_the_paper_and_the_paper_leads_home() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            Menu_Production_LS.Instance.DeactivateMainNavPanel();
            Menu_Production_LS.Instance.ShowNewspaper();
            Assert.NotEmpty(game.ReadPaper());
            game.Run(0.5f);
            Assert.NotNull(game.Clickable("Button_Play"));
            Assert.False(game.HasPaper);
        });

    [Fact]
    public void A_signing_is_announced_after_the_last_match_without_starting_the_next_season() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            game.SkipFixtures();
            // NewTeam alone is true, so the signing is the news to tell, with neither a season's
            // end nor a title flagged.
            var progression = ProgressionMNG.Instance;
            (progression.IsEndSeason, progression.LastMatchCompetitionWon, progression.NewTeam) = (false, false, true);
            Menu_Production_LS.Instance.ShowNewspaperDirect();
            game.Run(2.5f);
            Assert.True(game.Sees("Container_CNEWS_Club"));
            // Whichever story is drawn, the foot of the page names what he signed for.
            Assert.Contains($"{ProgressionMNG.Instance.Contract.CurrentSalary} ", game.TextOf("Label_Footer_02"));
            // The season counts as finished, yet the year is still 1: showing the news must not
            // move the career on.
            Assert.Equal(
                (1, true),
                (CompetitionManager.Season.AñoActual, CompetitionManager.Season.TemporadaJugadorFinalizada)
            );
        });

    [Fact]
    public void The_welcome_to_a_first_club_names_the_wage_he_signed_for() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // Puts the tutorial at the choice of a team, the point at which the paper welcomes him
            // to his first club.
            TutorialManager.Instance.SetTutorialProgress(TutorialManager.TutorialSteps.SelectTeam, 0, save: false);
            Menu_Production_LS.Instance.ShowNewspaperDirect();
            game.Run(2.5f);
            Assert.True(game.Sees("Container_CNEWS_Club"));
            // The space after the figure keeps it from matching the front of a longer one: a wage
            // of 50 is not found in "500 ".
            Assert.Contains($"{ProgressionMNG.Instance.Contract.CurrentSalary} ", game.TextOf("Label_Footer_02"));
        });

    [Fact]
    public void Every_variant_is_written_and_uses_only_the_words_that_its_check_fills()
    {
        var texts = Localization.Table(Localization.Fallback);
        // Reflection picks up new families by itself. It also demands that every public field of
        // ArticleFamily be static and hold a family; any other would break the read or the cast,
        // here and in the next test.
        var families = typeof(ArticleFamily).GetFields().Select(field => (ArticleFamily)field.GetValue(null)!).ToList();
        // The totals are fixed by hand, so adding or removing a variant has to be matched here.
        Assert.Equal((120, 42), (families.Sum(family => family.Texts), families.Sum(family => family.Titles)));
        // Only a report on the match just played knows the opponent; gossip and club news may come with none.
        ArticleFamily[] matchReports =
        [
            ArticleFamily.YoungStarman,
            ArticleFamily.Starman,
            ArticleFamily.AverageBad,
            ArticleFamily.MatchGood,
            ArticleFamily.MatchNormal,
            ArticleFamily.PoorForm,
            ArticleFamily.DebutGood,
            ArticleFamily.DebutNormal,
            ArticleFamily.DebutBad,
        ];
        foreach (var family in families)
        {
            // What a family may name beyond the player and his club. A family in none of these
            // branches gets an empty list, so $opposingclubname in a gossip text fails.
            string[] own =
                family == ArticleFamily.Shock ? ["$winningteam", "$losingteam", "$score1", "$score2"]
                : family == ArticleFamily.Transferred ? ["$offerclubname", "$wage"]
                : matchReports.Contains(family) ? ["$opposingclubname"]
                : [];
            var keys = Enumerable
                .Range(1, family.Texts)
                .Select(n => $"{family.Key}{n}")
                .Concat(Enumerable.Range(1, family.Titles).Select(n => $"{family.Key}{n}_Title"));
            // Except leaves the placeholders that are not allowed, and the set must be empty. The
            // pattern ends at the first character that is no word character, so "$playername's"
            // counts as $playername. The English texts alone are read here.
            Assert.Empty(
                keys.SelectMany(key => Regex.Matches(texts[key], @"\$\w+"))
                    .Select(word => word.Value)
                    .Except([.. own, "$playername", "$clubname"])
            );
        }
    }

    /// <summary>
    /// Only the star man's own page calls him man of the match, in any language: a good match below a ten, which the
    /// figures and the season's count of star men leave unmarked, is praised in other words.
    /// </summary>
    [Fact]
    public void Only_the_star_mans_page_calls_him_man_of_the_match_in_any_language()
    {
        // These two families may use the title; all the others are searched for it.
        ArticleFamily[] stars = [ArticleFamily.Starman, ArticleFamily.YoungStarman];
        var others = typeof(ArticleFamily)
            .GetFields()
            .Select(field => (ArticleFamily)field.GetValue(null)!)
            .Except(stars)
            .SelectMany(family =>
                Enumerable
                    .Range(1, family.Texts)
                    .Select(n => $"{family.Key}{n}")
                    .Concat(Enumerable.Range(1, family.Titles).Select(n => $"{family.Key}{n}_Title"))
            )
            .ToList();
        // The game's own name for it, and the other ways in which a paper of that language says it.
        (string Language, string[] Words)[] names =
        [
            ("English", ["man of the match"]),
            ("Spanish", ["hombre del partido"]),
            ("German", ["Mann des Spiels"]),
            ("French", []),
            ("Portuguese", ["homem do jogo", "homem da partida"]),
            ("Italian", ["uomo partita", "uomo del match"]),
            ("Turkish", []),
            ("Chinese", []),
        ];
        // The table's own K_Starman is added to each list, so languages with an empty list, such
        // as French, are still searched for that one name.
        Assert.Empty(
            from name in names
            let texts = Localization.Table(name.Language)
            from words in name.Words.Append(texts["K_Starman"])
            from key in others
            where texts[key].Contains(words, StringComparison.OrdinalIgnoreCase)
            select $"{name.Language} {key}: {texts[key]}"
        );
    }

    /// <summary>
    /// The foot of the page names the game of the side just above him, else another of the last matchday; in a group of
    /// three, whoever sits the matchday out has none.
    /// </summary>
    [Fact]
    public void The_other_result_at_the_foot_is_the_nearest_rivals_else_another_game_else_none() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var club = UserSides.ClubID;
            // The list pattern needs three other clubs and gives them names; a smaller league
            // throws rather than leaving the cases half built.
            var (a, b, c) = UserSides.Club.GetLeague()!.EquiposCompeticion.Where(id => id != club).ToList() switch
            {
                [var one, var two, var three, ..] => (one, two, three),
                _ => throw new InvalidOperationException("A league of four at least"),
            };
            (int[] Table, (int Home, int Away)[] Matchday, string Printed)[] cases =
            [
                // He leads, so the rival is the runner-up, a.
                ([club, a, b, c], [(club, b), (c, a)], Line(c, a)),
                ([b, club, a, c], [(club, a), (c, b)], Line(c, b)),
                // His rival is the side that he played: another game is printed in its place.
                ([a, club, b, c], [(club, a), (b, c)], Line(b, c)),
                ([club, a, b], [(club, a)], Line(club, a)),
                // The rival sat the matchday out, and no game is left without him.
                ([club, a, b], [(club, b)], ""),
            ];
            // In the first case a, just below the leading club, is the rival and played away to c,
            // so the line reads c first. In the fourth the rival's game is his own and there is no
            // other, so it is printed after all.
            foreach (var (table, matchday, printed) in cases)
            {
                var group = new Grupo
                {
                    Equipos = [.. table],
                    Calendario = new Calendario([
                        [.. matchday.Select(tie => new Encuentro(tie.Home, tie.Away))],
                    ]),
                    Clasificacion = new Clasificacion(table, 0),
                };
                // Apart from the competition type, the sheet holds zeros and blanks, so the
                // outcome rests on the table and the matchday.
                var sheet = new PhaseSheet(
                    CustomTypes.TipoCompeticion.FaseGruposNacional,
                    0,
                    0,
                    "",
                    0,
                    0,
                    0,
                    default,
                    0,
                    0,
                    0
                );
                // The calendar has a single matchday, and a current one of 2 makes it the last
                // that was played.
                var phase = new FaseGrupos(sheet, [group], 1) { JornadaActual = 2 };
                Assert.Equal(printed, OtherFixture.GetAMatch(phase));
            }

            // No result is set on these fixtures, so each line reads 0 - 0. The home side comes
            // first.
            static string Line(int home, int away) => $"{NewsDesk.NameOf(home)}/0 - 0/{NewsDesk.NameOf(away)}";
        });

    /// <summary>No headline comes back within seven papers of the same career, across restarts too.</summary>
    [Fact]
    public void A_headline_inside_is_none_of_the_last_six_that_the_career_showed_whatever_restarts_come_between()
    {
        // One install serves all four runs, so that the career saved by the first can be entered
        // again by the others.
        using var install = new Install();
        List<string> lines = [];
        install.Run(game =>
        {
            game.EnterNewCareer();
            Draw(game, 40);
        });
        // Forty papers and three restarts of eight make the 64 lines counted below.
        for (var restart = 0; restart < 3; restart++)
            install.Run(game =>
            {
                game.EnterCareer();
                Draw(game, 8);
            });
        Assert.Equal(64, lines.Count);
        Assert.All(lines, line => Assert.NotEqual("", line));
        for (var i = 0; i < lines.Count; i++)
            Assert.DoesNotContain(lines[i], lines.Skip(Math.Max(0, i - 6)).Take(Math.Min(i, 6)));

        void Draw(Driver game, int papers)
        {
            for (var paper = 0; paper < papers; paper++)
                lines.Add(HighlightsMNG.Instance.GetRandomHighlight());
            // The game runs on for a moment before the session ends; the next session has to know
            // these headlines for the check to hold.
            game.Run(0.2f);
        }
    }

    [Fact]
    public void Headlines_vary_and_lost_connections_raise_one_notice_that_spares_other_dialogs() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            // ToList fixes the 200 draws. Pairing the sequence with itself while lazy would draw
            // fresh headlines for each side.
            var lines = Enumerable.Range(0, 200).Select(_ => HighlightsMNG.Instance.GetRandomHighlight()).ToList();
            Assert.DoesNotContain(lines.Zip(lines.Skip(1)), pair => pair.First == pair.Second || pair.First == "");

            var backend = PlayFabManager.Instance;
            // Two failures in a row must leave one dialog to answer, not two.
            backend.OnDisconectedCallback!();
            backend.OnLoginFailCallback!();
            Assert.Equal(1, game.AnswerMessages());
            // The loading screen has to be gone before the next dialog opens, so that the second
            // half starts clean.
            game.RunUntil(() => !LoadingScreen.IsShown);

            VTPopUpMNG.Instance.ShowPopUpOk(
                "Other",
                null,
                "OK",
                _ => VTPopUpMNG.Instance.DismissPopUp(),
                pblock: false
            );
            game.Run(0.5f);
            // The connection drops and returns while another dialog is open. That dialog must
            // survive, and the count of 1 shows that no notice is left beside it.
            backend.OnDisconectedCallback!();
            backend.OnLoginSuccessCallback!();
            Assert.True(game.SeesText("Other"));
            Assert.Equal(1, game.AnswerMessages());
        });
}
