/*
 * Drives the game through the messages that reach the footballer around his matches, and checks
 * what they do to his relations, energy, coins, boots and skills. Most tests play in one fresh
 * install, while those about restarts run the same install twice, so that the second game starts
 * from the data the first one saved. Some let the message manager choose the message, others build
 * one and show it directly. The manager remembers for which match it has spoken, so a test that
 * wants another message moves either the match counter or that memory. Game state lives in shared
 * singletons, so setup has to come before the click or the run that reads it.
 */
using static Wonderkid.Game.Messages.Director.MSG_Locations;
using static Wonderkid.Game.Player.Relations.RelacionesMNG;
using static Wonderkid.Game.Tests.Messages.Press;

namespace Wonderkid.Game.Tests.Messages;

public sealed class MessageTests
{
    /// <summary>
    /// Looked up at each use, so after a restart it gives the instance of the running game and not
    /// one kept from the game before.
    /// </summary>
    static MessagesMNG Director => MessagesMNG.Instance;
    static PlayerMNG Footballer => PlayerMNG.Instance;

    /// <summary>
    /// Takes a message through priority, words and display in that order. A message built with its
    /// sides or its question already given is shown by the tests without the first two steps.
    /// </summary>
    static void Show(Message_Base message)
    {
        message.CalculatePriority();
        message.Generate();
        message.Show();
    }

    /// <summary>
    /// Presses play, refuses what comes up, goes back home and returns how many messages there
    /// were. It also uses up the current match's message, so tests call it first when they want to
    /// show one of their own undisturbed.
    /// </summary>
    static int PressPlay(Driver game)
    {
        game.Click("Button_Play");
        var messages = game.AnswerMessages(agree: false);
        game.ComeHome();
        return messages;
    }

    /// <summary>
    /// Compares what the game says of twelve rivals in turn with the real strengths. Tip 20 has to
    /// turn up exactly when the rival is stronger, while the home page's message may also stand
    /// before an equal side.
    /// </summary>
    [Fact]
    public void Neither_the_home_page_nor_the_coachs_tip_calls_a_weaker_side_the_stronger() =>
        Install.RunOnce(game =>
        {
            // A club in the middle of its league meets weaker sides and stronger ones, with a newcomer's skills.
            game.Step();
            // The clubs are needed now, to choose one before the career that takes its ID is
            // entered.
            DataManager.Instance.LoadAllCSVData();
            var league = DataManager
                .Instance.FindTeamsByNation(Shortcuts.England)
                .Where(club => club.Fuerza >= VTValues.MIN_INIT_TEAM_POWER)
                .MinBy(club => club.Fuerza)!
                .GetLeague()!;
            // Sorted from weak to strong, so the element at half the count is a middling club: of
            // 20 clubs it is index 10, with ten before it and nine after.
            var clubs = league.EquiposCompeticion.Select(id => DataManager.Instance.Equipos[id]).OrderBy(c => c.Fuerza);
            var club = clubs.ElementAt(clubs.Count() / 2);
            game.EnterNewCareer(club: club.ID);
            game.OpenMenu();
            // Rich enough for better boots than his own, which the tip before a stronger side sends him for.
            Footballer.AddCoins(1_000_000);
            var home = Scenes.Require<ContainerHomeGUI>();
            var (weaker, stronger, warned) = (0, 0, 0);
            for (var fixture = 0; fixture < 12; fixture++)
            {
                var rival = DataManager.Instance.Equipos[
                    CompetitionManager.Season.GetSiguienteEncuentroJugador()!.GetOtherTeam()
                ];
                home.OnMainNavigationEnabled();
                // One draw of a tip proves little, so a set gathers the tips of forty draws at his
                // present level and sixty more at level 5. The level matters because it decides
                // which boots the shop has for him.
                var tips = Enumerable.Range(0, 40).Select(_ => Tip(new Message_ADVICE(PREMATCH))).ToHashSet();
                Footballer.setLevel(5);
                tips.UnionWith(Enumerable.Range(0, 60).Select(_ => Tip(new Message_ADVICE(PREMATCH))));
                Footballer.setLevel(1);
                var isStronger = rival.Fuerza > club.Fuerza;
                (weaker, stronger) = (weaker + (rival.Fuerza < club.Fuerza ? 1 : 0), stronger + (isStronger ? 1 : 0));
                // The check goes one way: the warning must not stand before a weaker side, but a
                // stronger side without it is no failure here. The count shows that it came up at
                // all.
                if (game.Sees("Container_Message"))
                {
                    warned++;
                    Assert.True(rival.Fuerza >= club.Fuerza, $"{rival.Fuerza} is called tough for {club.Fuerza}");
                }
                Assert.Equal(isStronger, tips.Contains(20));
                game.SkipFixtures(1);
            }
            // Had the twelve fixtures held no weaker rival, no stronger one or no warning, the
            // checks in the loop would have passed without testing that case.
            Assert.True(
                weaker > 0 && stronger > 0 && warned > 0,
                $"{weaker} weaker, {stronger} stronger, {warned} warned"
            );

            // Finds a tip's number by comparing its words with the localized texts of tips 1 to
            // 20. Single throws if none matches or if two texts are alike, so either case fails
            // the test.
            static int Tip(Message_ADVICE advice)
            {
                advice.Generate();
                return Enumerable
                    .Range(1, 20)
                    .Single(tip => advice.messageText == Localization.Get($"{Message_ADVICE.TipKey}{tip}"));
            }
        });

    /// <summary>
    /// The tip that sends him for a better pair before a stronger side comes only while the shop has one for him: not
    /// once he has bought the best that it sells at his level, nor while he cannot pay for any better than his own.
    /// </summary>
    [Fact]
    public void The_coach_sends_him_for_better_boots_only_while_there_are_better_ones_for_him() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // Tip 20 belongs to a stronger rival. Before any other, the two checks that he is not
            // sent would pass for the wrong reason.
            while (!DifficultyMNG.Instance.FacesStrongerSide())
                game.SkipFixtures(1);
            var tip = Localization.Get($"{Message_ADVICE.TipKey}20");
            // Draws up to sixty tips and stops at the first that sends him for boots, so a false
            // means sixty draws in a row without it.
            bool Sent() =>
                Enumerable
                    .Range(0, 60)
                    .Any(_ =>
                    {
                        var advice = new Message_ADVICE(PREMATCH);
                        advice.Generate();
                        return advice.messageText == tip;
                    });
            // Adding the negative of what he holds brings coins to zero, and the next line does
            // the same for gems, so that neither can pay for a pair.
            Footballer.AddCoins(-Footballer.Coins);
            Footballer.AddGems(-Footballer.Gems);
            Assert.False(Sent(), "Sent for boots he cannot pay for");
            Footballer.AddCoins(1_000_000);
            Assert.True(Sent(), "Never sent for better boots");
            // The best pair within his reach is the one with the highest total of skills, once
            // those sold in a pack, limited ones and those above his level are left out.
            var best = Shelves
                .GetSortedShopItems()
                .Where(pair => pair is { OnlyInPack: false, IsLimited: false } && pair.UnlockLevel <= Footballer.Level)
                .MaxBy(pair => pair.GetTotalSkills())!;
            ItemsMNG.Instance.ComprarItems(best.Name);
            // Buying also puts the pair on, and the last check depends on it: the tip compares the
            // shop with what he wears.
            Assert.Same(best, ItemsMNG.Instance.GetCurrentEquipedBoots());
            Assert.False(Sent(), "Sent for better boots just after buying the best");
        });

    /// <summary>
    /// The first press of play brings a message and the second none, and a restart does not bring
    /// it back. Raising the match counter by one makes it another match, which gets its own
    /// message.
    /// </summary>
    [Fact]
    public void Play_shows_one_message_for_each_match_even_after_a_restart()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // Tuple elements are evaluated from left to right, so the 1 belongs to the first press
            // and the 0 to the second.
            Assert.Equal((1, 0), (PressPlay(game), PressPlay(game)));
        });
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            Assert.Equal(0, PressPlay(game));
            CompetitionManager.Season.PartidosAcumulados++;
            Assert.Equal(1, PressPlay(game));
        });
    }

    /// <summary>The "or" between the two sides stands inside its gold disc, rim and all, in every language.</summary>
    [Fact]
    public void The_word_between_a_dilemmas_sides_stands_inside_its_disc_in_every_language() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // Languages can share one set of texts, and Distinct opens the panel a single time for
            // each set.
            foreach (var texts in GameLanguage.All.Select(language => language.Texts).Distinct())
            {
                Localization.Language = texts;
                DilemmaPanelConfigurer.Open(COACH, FANS, () => { }, () => { });
                game.Run(0.5f);
                var or = (Label)game.Await("Label_Or");
                var (disc, text) = (or.Bounds, or.TextBounds);
                // The rim is drawn inside the disc; the letters reach about a third of their size either side of the line's middle.
                var inside = disc.Width / 2 - or.Plate!.EdgeWidth;
                // The text's corner is its farthest point from the middle, so its distance
                // decides. A word 40 wide at size 50 gives (20, 18), which is about 27 from the
                // middle, and the disc inside its rim must reach at least that far.
                var corner = new Vector2(text.Width / 2, or.FontSize * 0.36f);
                Assert.True(
                    !or.Overflows && or.LineCount == 1 && corner.Length() <= inside,
                    $"{texts}: \"{or.Text}\" reaches {corner.Length():F0} from the middle of a disc {inside:F0} across inside its rim"
                );
                // No side is chosen here, so the panel has to be removed by hand before the next
                // language opens its own.
                Scenes.Find<DilemmaPanelConfigurer>()!.View.Destroy();
                game.Run(0.1f);
            }
        });

    [Fact]
    public void Answers_move_relations_and_energy_once() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            new Message_DILEMMA(PREMATCH, COACH, FANS).Show();
            game.Run(0.5f);
            // Keeps each meter with the value it shows before the answer, so that the meters which
            // moved can be counted afterwards.
            var shown = game.All("Progress_Bar")
                .OfType<Meter>()
                .Where(bar => bar.Path.Contains("Dilemma"))
                .ToDictionary(bar => bar, bar => bar.Value);
            game.Click("ButtonDilemma2");
            // A click on the other side straight after the choice must not count as a second
            // answer: the relations below are those of one choice for the fans.
            game.ClickAt(game.Await("ButtonDilemma1").Position);
            game.Run(1.5f);
            // The key is the live meter and the value its reading from before, so exactly two
            // differing pairs mean that both sides' bars moved.
            Assert.Equal(2, shown.Count(bar => bar.Key.Value != bar.Value));
            Assert.Equal((40, 55), (Relation(COACH), Relation(FANS)));
            game.AnswerMessages();

            (bool Video, bool Agree, int Change, int Energy)[] questions =
            [
                (false, true, 5, -1),
                (false, false, -15, 0),
                (true, true, 5, 0),
                (true, false, -15, 0),
            ];
            // Agreeing adds 5 to the relation and refusing takes 15. A piece of energy goes only
            // on agreeing to a question without a video: from 50 and 10 the first row leads to 55
            // and 9, the second to 35 and 10.
            foreach (var (video, agree, change, energy) in questions)
            {
                var expected = (Relation(TEAM) + change, Footballer.EnergyPieces + energy);
                var question = new Message_QUESTION(PREMATCH, TEAM, "Well?", video);
                // Sets the remembered match to a number other than the current one. The equality
                // checked after the answer can then come only from this question having marked the
                // match.
                Director.PartidoPrematchPlayerPref = -5;
                question.Show();
                game.AnswerMessage(agree);
                Assert.Equal(expected, (Relation(TEAM), Footballer.EnergyPieces));
                // Whatever the answer, this match has had its message.
                Assert.True(question.Finished && Director.PartidoPrematchPlayerPref == Director.Partido);
            }
        });

    [Fact]
    public void A_keen_player_sides_with_his_fans_and_helps_when_he_has_the_energy() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            game.IsKeen = true;
            // The fans are the second side in one pair and the first in the other, and gain 5 in
            // both, so the keen player chooses by who asks and not by the button's place.
            foreach (var (first, second) in new[] { (COACH, FANS), (FANS, TEAM) })
            {
                var expected = Relation(FANS) + 5;
                new Message_DILEMMA(PREMATCH, first, second).Show();
                game.AnswerMessage(game.WouldAgree);
                Assert.Equal(expected, Relation(FANS));
            }
            game.Run(2.5f);

            // Two pieces above the cost of a match he agrees and spends one. With just enough for
            // a match he refuses and keeps them, since one piece less would leave him unable to
            // play.
            foreach (var (energy, answered) in new[] { (PlayerMNG.EnergyToPlay + 2, -1), (PlayerMNG.EnergyToPlay, 0) })
            {
                Footballer.AddEnergyPieces(energy - Footballer.EnergyPieces);
                var question = new Message_QUESTION(PREMATCH);
                Director.PartidoPrematchPlayerPref = -5;
                // This question was built from its place alone, so its words and the one who asks
                // have to be generated before it is shown.
                question.Generate();
                question.Show();
                game.AnswerMessage(game.WouldAgree);
                Assert.Equal(energy + answered, Footballer.EnergyPieces);
            }
        });

    [Fact]
    public void A_broken_shopping_promise_costs_relation_once() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            Footballer.AddCoins(100_000);
            PressPlay(game);
            var invitation = new Message_QUESTION_SHOPPING(PREMATCH);
            Show(invitation);
            game.AnswerMessage();
            game.Run(1);
            Assert.Equal(MainNavContainer.SHOP, VTGameManager.Instance.CurrentCenteredNavContainer);

            // The message itself tells which relation the promise was made to, because the test
            // did not name one. The value is noted before he leaves the shop without buying.
            var before = Relation(invitation.concept);
            Menu_Production_LS.Instance.CenterOnHome();
            game.Run(1);
            // The first press brings the reproach and the second nothing. The relation is read
            // after both, so a fall of exactly 10 means that it was charged once.
            Assert.Equal((1, 0), (PressPlay(game), PressPlay(game)));
            Assert.Equal(before - 10, Relation(invitation.concept));
        });

    // Coins paid in the shop he was sent to keep the promise, whichever button fixes the worn phone.
    [Fact]
    public void A_shopping_promise_is_kept_by_paying_for_a_repair() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            Footballer.AddCoins(100_000);
            PressPlay(game);
            var phone = LujoMNG.Instance.dLujo["Phone"];
            LujoMNG.Instance.RegalarItem(phone.Name);
            // Tries the button that repairs everything, then the phone's own buy button, which
            // repairs it while it is worn. Either one has to charge the exact cost and release him
            // from the promise.
            foreach (var button in new[] { "Button_RepairAll", "Phone/Base/Container_Buttons/Button_Buy" })
            {
                // The phone needs wear at the start of each pass: the first pass leaves it
                // repaired to the full, with nothing for the second to pay for.
                LujoMNG.Instance.RestarJornada();
                var invitation = new Message_QUESTION_SHOPPING(PREMATCH);
                Show(invitation);
                game.AnswerMessage();
                game.Run(1);
                Assert.True(Director.IsForcedShopping());
                // The wear came without a match, so he turns to the gadgets afresh to see it.
                game.Click("Button_Vehicles");
                game.Click("Button_Objects");

                // Worked out before the click, while the phone is still worn and its repair still
                // has this price.
                var paid = Footballer.Coins - phone.ReparationCost;
                game.Click(button);
                game.Run(1);
                Assert.Equal((phone.DurMax, paid), (phone.DurRest, Footballer.Coins));
                Assert.False(Director.IsForcedShopping(), button);
                Menu_Production_LS.Instance.CenterOnHome();
                game.Run(1);
                game.Click("Button_Play");
                game.Run(1.5f);
                // Pressing play is what brings the reproach for a broken promise, so this is the
                // moment at which its words must be missing.
                Assert.False(game.SeesText(Localization.Get("K_YouHaventBoughtAnything")), button);
                game.AnswerMessages(agree: false);
                game.ComeHome();
            }
        });

    // The reproach takes the relation as it comes up: a game closed over it, before the OK, has paid the promise once,
    // and neither asks for it again nor lets it go.
    [Fact]
    public void A_broken_promise_is_paid_once_by_a_game_closed_over_its_reproach()
    {
        using var install = new Install();
        // Declared outside both runs, because the second game compares its loaded relation with
        // the one measured in the first.
        float before = 0;
        install.Run(game =>
        {
            game.SettleIntoCareer();
            // Makes the promise directly and without a visit to the shop, so the very next press
            // of play finds it broken.
            Director.SetForcedShopping(COACH);
            before = Relation(COACH);
            game.Click("Button_Play");
            game.Await("Generic_Bar_Popup");
            // Waits for the fall without touching the dialog. The run then ends with the dialog
            // still open, which is the closing that the test is about.
            game.RunUntil(() => Relation(COACH) == before - 10, 3, "the fall on the bar");
            game.Run(1);
        });
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            // The promise is gone and the relation is still 10 below its start. A fall of 20 would
            // mean a second charge after the restart, and no fall that the first was not saved.
            Assert.Equal((false, before - 10), (Director.IsForcedShopping(), Relation(COACH)));
        });
    }

    [Fact]
    public void A_bribe_pays_only_for_a_defeat_that_stays_secret() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            PressPlay(game);
            // With three deals kept secret the next is always found out; a count far below zero all but rules that out.
            (string Result, int KeptSecret, bool Paid, bool Scandal)[] deals =
            [
                (MatchReport.Lost, -1_000_000, true, false),
                (MatchReport.Won, 3, false, false),
                ("Empate", 0, false, false),
                (MatchReport.Lost, 3, false, true),
            ];
            // A defeat kept secret pays, while a win and a draw bring an empty answer and leave
            // the fans alone. A defeat found out pays nothing either, and costs him with the fans.
            foreach (var (result, keptSecret, paid, scandal) in deals)
            {
                var offer = new Message_MANIPULATION(PREMATCH);
                Show(offer);
                game.AnswerMessage();
                // Noted after he has agreed and before the report arrives, so that the differences
                // below come from the outcome of the deal alone.
                var (coins, fans) = (Footballer.Coins, Relation(FANS));
                Prefs.SetInt(PlayerPrefKeys.MANIPULATION_COUNT, keptSecret);
                // No match is played here: raising the counter and delivering a report with the
                // wanted result do its part.
                CompetitionManager.Season.PartidosAcumulados++;

                game.DeliverPaper(Report(6, result));
                game.ReadPaper();
                game.RunUntil(() => game.SeesText(paid ? $"{offer.coins} coins inside" : "no envelope"));
                game.AnswerMessage();
                Assert.Equal(coins + (paid ? offer.coins : 0), Footballer.Coins);
                Assert.Equal(
                    (scandal, scandal),
                    (Director.LastMessage!.Text.Contains("agreed to throw"), Relation(FANS) < fans)
                );
                // The deal has to be closed whichever way it ended, or the next row would begin
                // with this one still open.
                Assert.False(Director.Deal.Manipulation);
            }

            // A heavy night at the casino counts once; a second one in the same career makes the paper.
            (Director.CoinsEnterCasino, Director.TotalGambled) = (1000, 900);
            Assert.False(Director.CheckGamblingTooMuch());
            // Leaves an accepted deal and gambled coins behind on purpose, so that the new career
            // has something to clear.
            Director.Deal.Accept(500);
            Director.TotalGambled = 900;
            game.EnterNewCareer("Other Player");
            Assert.Equal((false, 0, 0), (Director.Deal.Manipulation, Director.TotalGambled, Director.CoinsEnterCasino));
            (Director.CoinsEnterCasino, Director.TotalGambled) = (1000, 900);
            // The same heavy night is the first one of this career. Had the earlier one been
            // carried over, it would count as the second and the answer would be true.
            Assert.False(Director.CheckGamblingTooMuch());
        });

    [Fact]
    public void A_neglected_skill_brings_a_warning_first_and_is_lost_only_on_the_next_confirmation() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            var (skills, season) = (HabilidadesMNG.Instance, CompetitionManager.Season);
            // Potencia starts at 5 and has room to fall, while Vision stays at 1 and is read later
            // to show that the loss touches the neglected skill alone.
            skills.UpdateAbilities(5, 1, 1, 1);
            EntrenamientoMNG.Instance.Ladder(SkillTypes.Potencia).FillLowest(topLevel: 1);
            foreach (var (rounds, lost) in new[] { (1, false), (2, true) })
            {
                // Moves the calendar one or two whole loss periods past the skill's last round.
                // With a last round of 10 and a period of 4, one period gives 14, which warns, and
                // two give 18, which costs him the skill.
                season.SemanasTotales =
                    skills.LastJornada(SkillTypes.Potencia) + rounds * skills.CalcularJornadaPerdidaHabilidades();
                season.PartidosAcumulados++;
                var message = (Message_Base)Director.PreMatch_GenerateMessages()!;
                message.Show();
                // The skill is still at 5 while the message stands, on the second pass too: the
                // loss comes with the answer and not with the showing.
                Assert.Equal((MSG_Types.SKILLS, 5), (message.Type, skills.GetSkillWithoutItem(SkillTypes.Potencia)));
                game.AnswerMessage();
                Assert.Equal(
                    (lost, 1),
                    (skills.GetSkillWithoutItem(SkillTypes.Potencia) < 5, skills.GetSkillWithoutItem(SkillTypes.Vision))
                );
            }
        });

    [Fact]
    public void A_long_career_meets_every_everyday_kind_with_all_its_words() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            DataManager.Instance.CurrentSeasonStats.UpdateStatistics(1, 1, 1, SummonStatus.Starter, 8, 1, 0, 0);
            HashSet<MSG_Types> seen = [];
            for (var match = 0; match < 400; match++)
            {
                // Whole-number division raises the level every 50 matches, from 1 for matches 0 to
                // 49 up to 8 for matches 350 to 399.
                Footballer.setLevel(1 + match / 50);
                // Subtracting what he holds turns the random amount into his new total instead of
                // a gift on top of the old one.
                Footballer.AddCoins(Chance.Range(0, 25_000) - Footballer.Coins);
                Footballer.SetEnergyPiecesWithoutSave(Chance.Between(4, 20));
                // Sets each relation to 0, 45 or 75 by adding the difference: a pick of 45 for one
                // that stands at 75 adds -30. The varied standings open the way to different kinds
                // of message.
                foreach (var relation in lRelaciones)
                    RelacionesMNG.Instance.IncrementarRelacion(relation, Chance.Pick([0, 45, 75]) - Relation(relation));
                CompetitionManager.Season.PartidosAcumulados++;
                // An open shopping promise would bring its reproach in place of an everyday
                // message, so none is carried into the next match.
                Director.UnsetForcedShopping();
                var message = (Message_Base)Director.PreMatch_GenerateMessages()!;
                message.Show();
                seen.Add(message.Type);
                game.Run(0.35f);
                // Text keys begin with K_, and a dollar sign marks a value to be filled in, so
                // either one on the screen means that a wording was not found or not completed.
                Assert.DoesNotContain(game.Texts(), text => text.Contains("K_") || text.Contains('$'));
                // The message is cleared unanswered to save time over 400 matches. A dilemma has a
                // panel of its own, which is destroyed separately, and for other kinds there is
                // none to find.
                VTPopUpMNG.Instance.DismissAndClear();
                Scenes.Find<DilemmaPanelConfigurer>()?.View.Destroy();
            }
            // The career may meet further kinds as well. The check asks only that these eight are
            // among those seen.
            Assert.Superset(
                new HashSet<MSG_Types>
                {
                    MSG_Types.ADVICE,
                    MSG_Types.DILEMMA,
                    MSG_Types.QUESTION,
                    MSG_Types.QUESTION_SHOPPING,
                    MSG_Types.REWARDPATRON,
                    MSG_Types.GIRLFRIEND,
                    MSG_Types.MANIPULATION,
                    MSG_Types.FREE_ENERGY,
                },
                seen
            );
        });

    /// <summary>
    /// The first boots to fall apart are told on the way home from the match that wore them out, before the next map
    /// shows their empty slot: after the news of a new season that outranks them, and also when that match is the last
    /// before the mid-season window or of the season, whose transfer offers take the place of the selection after the
    /// match. The home page's boots card shows the worn pair at every frame. Once the window swallowed the notice
    /// until after the next match, told then over a pair lent back for it, and a stronger message swallowed it for good.
    /// </summary>
    [Theory]
    [InlineData("on an ordinary day")]
    [InlineData("with news that outranks them")]
    [InlineData("with a sponsor who signs")]
    [InlineData("before the mid-season window")]
    [InlineData("at the season's end")]
    public void The_first_worn_out_boots_are_told_before_the_next_map_shows_their_empty_slot(string road) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // The roads with an event stop one match short of it, so that the match which wears
            // out the boots also sets the event off. Nine skipped fixtures make it the tenth match
            // for the sponsor, and at the season's end one fixture is left unplayed.
            if (road == "before the mid-season window")
                game.SkipToMidSeason();
            else if (road == "at the season's end")
                while (
                    CalendarPage.PlayerFixtures(CompetitionManager.Season).Count(line => !line.Fixture.EncuentroJugado)
                    > 1
                )
                    game.SkipFixtures(1);
            else
                // A first sponsor looks at him after ten matches.
                game.SkipFixtures(road == "with a sponsor who signs" ? 9 : 5);
            game.OpenMenu();
            var boots = ItemsMNG.Instance;
            // One round of use is left in the pair, so the next match finishes it.
            boots.dItems[ItemsMNG.StarterBoots].DurRest = 1;
            // Raising this flag by hand makes the news of a new season wait for him in the middle
            // of one, so both messages are due on the same way home.
            if (road == "with news that outranks them")
                Prefs.SetInt(PlayerPrefKeys.NEW_SEASON_START, 1);
            if (road == "with a sponsor who signs")
            {
                PlayerMNG.Instance.setLevel(5);
                RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.FANS, 100);
            }
            var notice = Localization.Get("K_RunOutOfBootsPostMatchMessage");
            var (told, emptyMaps) = (0, 0);
            Node? last = null;
            List<string> news = [];
            // Looks at the screen while the game steps, because a dialog or an empty slot that
            // came and went would be missed by a check at the end.
            game.Stepped += () =>
            {
                // One notice stays up for many steps, so it is counted per dialog: the number
                // rises only when the popup is a different node from the last one counted.
                if (game.SeesText(notice) && VTPopUpMNG.Instance.currentPopup is { } dialog && dialog != last)
                    (told, last) = (told + 1, dialog);
                // Each piece of news is added at its first sighting, so the list also keeps their
                // order, and the comparison at the end holds them to it.
                foreach (var key in new[] { "K_TransfersPopUp", "K_NewSeasonStart", "K_SponsorNewInfo" })
                    if (!news.Contains(key) && game.SeesText(Localization.Get(key)))
                        news.Add(key);
                // An empty slot on the map counts against the game only as long as he has not been
                // told. After the notice it is what he expects to see.
                if (game.Sees("Container_Pre_Map") && boots.GetCurrentEquipedBoots() is null && told == 0)
                    emptyMaps++;
                // The card names the worn pair, or shows the plain word for boots when he has
                // none. Its label may hold non-breaking spaces, which are turned into ordinary
                // ones before comparing.
                if (game.All("Button_Boots").FirstOrDefault(card => card.Path.Contains("Container_Home")) is { } card)
                    Assert.Equal(
                        boots.GetCurrentEquipedBoots()?.ItemLocalization ?? Localization.Get("K_Boots"),
                        ((Label)card.FindBelow("Label_Name")!).Text.Replace('\u00A0', ' ')
                    );
            };
            game.PlayFixture(new SensiblePlayer(game, error: 0, seed: 1));
            // Proves that the match did use up the pair, without which a single notice would have
            // nothing to tell.
            Assert.Null(boots.GetCurrentEquipedBoots());
            game.GoHome();
            Assert.Equal(1, told);
            Assert.Equal(
                road switch
                {
                    "with news that outranks them" => ["K_NewSeasonStart"],
                    "with a sponsor who signs" => ["K_SponsorNewInfo"],
                    "before the mid-season window" => ["K_TransfersPopUp"],
                    "at the season's end" => ["K_TransfersPopUp", "K_NewSeasonStart"],
                    _ => (string[])[],
                },
                news
            );
            game.GoToMap();
            Assert.Equal(0, emptyMaps);
            // The mark that the first pair has broken is set and no other pair has taken the slot,
            // so telling him did not also hand him boots.
            Assert.Equal((1, ""), (Prefs.GetInt(PlayerPrefKeys.FIRST_BOOTS_BROKEN), boots.BotasUsingSlot));
        });

    /// <summary>
    /// Boots worn out by the season's last match are told once, when he comes home through the review, the offers he
    /// turns down by staying and the new season's news; and as well when the game was killed after that match, before
    /// any of it, and started again on the same data: the career then opens on the new season. A save from before the
    /// debt was kept still tells it, when his slot is empty and the first pair's lesson is yet to come.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Boots_worn_out_in_the_season_s_last_match_are_told_once_on_the_way_home(bool restarted, bool oldSave)
    {
        using var install = new Install();
        // Shared by both runs, so a notice told in each of them would add up to 2 and fail.
        var told = 0;
        // Counts the moments at which the notice appears: a step adds one only if the step before
        // it did not show it. Shown, shown, hidden, shown makes 2. Each new game needs its own
        // call, because the handler hangs on that driver.
        void Count(Driver game)
        {
            var notice = Localization.Get("K_RunOutOfBootsPostMatchMessage");
            var seen = false;
            game.Stepped += () =>
            {
                var sees = game.SeesText(notice);
                told += sees && !seen ? 1 : 0;
                seen = sees;
            };
        }
        // Reads the review, opens the offers and cancels them to stay. The match of the new season
        // at the end gives a notice that wrongly came back the chance to be counted.
        void ThroughTheSeasonsEnd(Driver game)
        {
            game.ReadSeasonReview();
            game.Click("Button_Accept");
            game.Await("Container_Transfer");
            game.Run(1);
            game.Click("Button_Cancel");
            game.GoHome();
            game.PlayFixture(new SensiblePlayer(game, error: 0, seed: 2));
            game.GoHome();
        }
        install.Run(game =>
        {
            game.EnterNewCareer();
            while (
                CalendarPage.PlayerFixtures(CompetitionManager.Season).Count(line => !line.Fixture.EncuentroJugado) > 1
            )
                game.SkipFixtures(1);
            game.OpenMenu();
            ItemsMNG.Instance.dItems[ItemsMNG.StarterBoots].DurRest = 1;
            Count(game);
            // The match is driven step by step, so that the first run can end at full-time with
            // none of the screens after it read.
            Assert.True(game.GoToMatch());
            game.PlayMatch(new SensiblePlayer(game, error: 0, seed: 1));
            game.RunUntil(() => CompetitionManager.Season.TemporadaJugadorFinalizada, awaited: "the season's end");
            Assert.Null(ItemsMNG.Instance.GetCurrentEquipedBoots());
            // A save from before the debt was kept with the career.
            if (oldSave)
                Prefs.Delete(PlayerPrefKeys.BOOTS_BROKEN_UNTOLD);
            // When a restart is wanted the run ends here, with the notice still owed, and the
            // second game has to tell it from the saved data.
            if (!restarted)
            {
                game.ReadPostMatch();
                ThroughTheSeasonsEnd(game);
            }
        });
        if (restarted)
            install.Run(game =>
            {
                // Entered again, a career whose season has ended starts the next one.
                Count(game);
                game.PassSplash();
                game.GoHome();
                game.PlayFixture(new SensiblePlayer(game, error: 0, seed: 2));
                game.GoHome();
            });
        Assert.Equal(1, told);
    }

    /// <summary>
    /// Boots worn out by the season's last match, a league's or his nation's cup final after the league, on the road
    /// home as a player clicks it: the table, the paper, the final result, the review, the offers, then he stays (with
    /// or without a word on how his team-mates took it) or signs elsewhere after talks. The notice comes once, on the
    /// new season's first home page, before its first match; and so it does when the game was killed at a step of that
    /// road, the team-mates' word over the waiting notice too, and started again. It never comes back, and the worn
    /// pair stays worn, the slot empty.
    /// </summary>
    [Theory]
    [InlineData("stays", "")]
    [InlineData("stays as his team-mates warm to him", "")]
    [InlineData("stays as his team-mates cool on him", "")]
    [InlineData("moves", "")]
    [InlineData("stays after his nation's final", "")]
    [InlineData("stays after his nation's final", "on the final result")]
    [InlineData("stays", "at full-time")]
    [InlineData("stays", "on the table")]
    [InlineData("stays", "on the final result")]
    [InlineData("stays", "on the offers")]
    [InlineData("stays as his team-mates warm to him", "on the team-mates' word")]
    [InlineData("moves", "on the transfer list")]
    [InlineData("moves", "during the talks")]
    [InlineData("moves", "on the signing's paper")]
    public void Boots_worn_out_in_the_season_s_last_match_are_told_once_on_the_new_season_s_first_home_page(
        string road,
        string killedAt
    )
    {
        using var install = new Install();
        // Keeps when and where each notice came instead of a count, so a failure shows the wrong
        // moment. A second sighting adds another entry and breaks the equality checked in the
        // second run.
        var sightings = "";
        void Watch(Driver game)
        {
            var notice = Localization.Get("K_RunOutOfBootsPostMatchMessage");
            Node? last = null;
            game.Stepped += () =>
            {
                // Leaves out steps without the notice and those that still show the dialog already
                // noted, so a dialog is written down once however long it stays.
                if (!game.SeesText(notice) || VTPopUpMNG.Instance.currentPopup is not { } dialog || dialog == last)
                    return;
                last = dialog;
                sightings +=
                    $"season {CompetitionManager.Season.AñoActual}, "
                    + $"{DataManager.Instance.CurrentSeasonStats.Matches} matches in, "
                    + (Scenes.Find<MainNavigationGUI>() is { IsShown: true } ? "at home; " : "away from home; ");
            };
        }
        // Asked at each step of the road with that step's name. At the chosen one it writes out
        // what has been saved so far, cuts the storage off and returns true, so that the run stops
        // there and the next game starts from that point. An empty killedAt matches no step, and
        // the run then goes all the way home.
        bool Killed(string step)
        {
            if (step != killedAt)
                return false;
            Storage.Flush();
            Storage.DieAfter(0);
            return true;
        }
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var season = CompetitionManager.Season;
            if (road.EndsWith("final"))
            {
                // Called up, he goes with his nation to the final of its continent's cup, after the league has ended.
                PlayerMNG.Instance.ConvocadoSeleccion = true;
                // Skips ahead until the next competition is a final between nations, or his season
                // is over. The var pattern matches null too and merely names the value, while the
                // property pattern inside the loop turns null away.
                while (!season.TemporadaJugadorFinalizada && season.GetSiguienteCompeticionJugador() is var next)
                    if (next is { PhaseInfo: CompeticionBase.FinalStage } && next.IsCompeticionSelecciones())
                        break;
                    else
                        game.SkipFixtures(1);
            }
            else
                while (CalendarPage.PlayerFixtures(season).Count(line => !line.Fixture.EncuentroJugado) > 1)
                    game.SkipFixtures(1);
            // Whichever loop ran, one fixture has to be left: the match that will both wear out
            // the boots and end the season.
            Assert.Single(CalendarPage.PlayerFixtures(season), line => !line.Fixture.EncuentroJugado);
            ItemsMNG.Instance.dItems[ItemsMNG.StarterBoots].DurRest = 1;
            // The standing with his team-mates decides whether they speak when he stays. It is set
            // by adding the difference, to 40 for the warm word, 80 for the cool one and 60 for
            // the roads without one: from 55, the warm road adds -15.
            var team = RelacionesMNG.Instance.getEquipoClub();
            if (road.EndsWith("warm to him"))
                RelacionesMNG.Instance.IncrementarRelacion(TEAM, 40 - team);
            else if (road.EndsWith("cool on him"))
                RelacionesMNG.Instance.IncrementarRelacion(TEAM, 80 - team);
            else
                RelacionesMNG.Instance.IncrementarRelacion(TEAM, 60 - team);
            Watch(game);
            Assert.True(game.GoToMatch());
            game.PlayMatch(new SensiblePlayer(game, error: 0, seed: 1));
            game.RunUntil(() => CompetitionManager.Season.TemporadaJugadorFinalizada, awaited: "the full-time");
            Assert.Null(ItemsMNG.Instance.GetCurrentEquipedBoots());
            // The possible kills follow in the order in which a player meets the screens. Each
            // comes after a check or a wait which shows that its screen was really reached.
            if (Killed("at full-time"))
                return;
            game.RunUntil(
                () => Scenes.Find<PostMatchGUI>()?.View is { Standings.ActiveInHierarchy: true },
                awaited: "the table after the match"
            );
            if (Killed("on the table"))
                return;
            game.ReadPostMatch();
            game.Await("Container_EndCompetition");
            if (Killed("on the final result"))
                return;
            game.ReadSeasonReview();
            Assert.True(game.IsAskedAboutOffers);
            if (Killed("on the offers"))
                return;
            game.Click("Button_Accept");
            game.Await("Container_Transfer");
            game.Run(1);
            if (Killed("on the transfer list"))
                return;
            // Moving means taking an offer, talking terms and reading the paper about the signing.
            // On the other roads he cancels the offers and so stays at his club.
            if (road == "moves")
            {
                game.Click("Button_Offer");
                game.Click("Button_Accept");
                game.Click("Button_Negotiate");
                game.ShakeHands();
                if (Killed("during the talks"))
                    return;
                game.Run(1.5f);
                game.Click("Button_Continue");
                game.RunUntil(() => game.HasPaper, awaited: "the paper about the signing");
                if (Killed("on the signing's paper"))
                    return;
                game.Run(1.5f);
                game.ReadPaper();
            }
            else
            {
                game.Click("Button_Cancel");
                // Only the roads that set the relation to 40 or 80 wait for a word here. On the
                // others such a wait would run out and fail.
                if (road.Contains("team-mates"))
                {
                    game.RunUntil(() => game.HasMessage, awaited: "the team-mates' word");
                    game.Run(1);
                    if (Killed("on the team-mates' word"))
                        return;
                }
            }
            game.GoHome();
        });
        // Runs for each row, killed or not. After a kill the notice is still to be told, while
        // after a full first run it was already noted and must not come again; the same text is
        // expected in both cases.
        install.Run(game =>
        {
            Watch(game);
            game.PassSplash();
            game.GoHome();
            Assert.Equal("season 2, 0 matches in, at home; ", sightings);
            var boots = ItemsMNG.Instance;
            // A remaining use of 0 shows that the pair was not repaired or renewed on the way,
            // besides the slot being empty.
            Assert.Equal(
                (1, "", 0),
                (
                    Prefs.GetInt(PlayerPrefKeys.FIRST_BOOTS_BROKEN),
                    boots.BotasUsingSlot,
                    boots.dItems[ItemsMNG.StarterBoots].DurRest
                )
            );
            // One more match and the way home after it give the notice a chance to repeat, which
            // would lengthen the text compared below.
            game.PlayFixture(new SensiblePlayer(game, error: 0, seed: 2));
            game.GoHome();
            Assert.Equal("season 2, 0 matches in, at home; ", sightings);
            Assert.Null(boots.GetCurrentEquipedBoots());
        });
    }

    /// <summary>
    /// The first boots worn out in the middle of a season are told once when the game was killed on the table after
    /// that match and started again on the same data, and not again after the next match.
    /// </summary>
    [Fact]
    public void Boots_worn_out_mid_season_are_told_once_after_a_kill_on_the_table()
    {
        using var install = new Install();
        var told = 0;
        void Count(Driver game)
        {
            var notice = Localization.Get("K_RunOutOfBootsPostMatchMessage");
            var seen = false;
            game.Stepped += () =>
            {
                var sees = game.SeesText(notice);
                told += sees && !seen ? 1 : 0;
                seen = sees;
            };
        }
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.SkipFixtures(5);
            game.OpenMenu();
            ItemsMNG.Instance.dItems[ItemsMNG.StarterBoots].DurRest = 1;
            Count(game);
            Assert.True(game.GoToMatch());
            game.PlayMatch(new SensiblePlayer(game, error: 0, seed: 1));
            // Stops at the table, before the screens on the way home that would bring the notice,
            // and the run ends there.
            game.RunUntil(
                () => Scenes.Find<PostMatchGUI>()?.View is { Standings.ActiveInHierarchy: true },
                awaited: "the standings after the match"
            );
            Assert.Null(ItemsMNG.Instance.GetCurrentEquipedBoots());
        });
        // Nothing was told before the game ended, so the single notice counted at the end belongs
        // to the second run.
        Assert.Equal(0, told);
        install.Run(game =>
        {
            Count(game);
            game.PassSplash();
            game.GoHome();
            game.PlayFixture(new SensiblePlayer(game, error: 0, seed: 2));
            game.GoHome();
        });
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_struggling_beginner_gets_boots_once_and_an_unhappy_coach_speaks_once_a_visit() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            PressPlay(game);
            Footballer.AddGems(-Footballer.Gems);
            // Together with the empty purse of gems, the number of matches, the mark that the
            // first pair is broken and the missing boots put him in the straits for which the gift
            // exists.
            Prefs.SetInt(PlayerPrefKeys.NUM_TOTAL_MATCHS, 13);
            Prefs.SetInt(PlayerPrefKeys.FIRST_BOOTS_BROKEN, 1);
            // One call takes one round off his items, so it is repeated until the pair is used up
            // and leaves the slot.
            while (ItemsMNG.Instance.GetCurrentEquipedBoots() is not null)
                ItemsMNG.Instance.RestarJornadaItems();
            CompetitionManager.Season.PartidosAcumulados++;
            game.ComeHome();
            Assert.Equal(1, game.AnswerMessages());
            // The message has put a new pair on him with 15 rounds left, and the next check holds
            // that it cannot be shown a second time.
            Assert.Equal(15, ItemsMNG.Instance.GetCurrentEquipedBoots()?.DurRest);
            Assert.False(Message_FREE_GIFT.CanShowThisMessage());

            // The coach is still content at exactly 40 and complains at 39.9. The first call after
            // the fall returns his word and the second returns null, as he has already spoken on
            // this visit.
            RelacionesMNG.Instance.IncrementarRelacion(COACH, 40 - Relation(COACH));
            Assert.Null(Director.PreMatch_Notification());
            RelacionesMNG.Instance.IncrementarRelacion(COACH, -0.1f);
            Assert.NotNull(Director.PreMatch_Notification());
            Assert.Null(Director.PreMatch_Notification());
        });

    [Fact]
    public void A_sponsor_card_shows_what_he_pays_a_match_when_he_signs_and_nothing_when_he_leaves() =>
        Install.RunOnce(game =>
        {
            game.SettleIntoCareer();
            Footballer.setLevel(5);
            RelacionesMNG.Instance.IncrementarRelacion(FANS, 100);
            // What the career page's row and the match's pay say of him, with the default scale.
            foreach (var (matches, fans, shown) in new[] { (10, 0f, 50), (20, -100f, 0) })
            {
                // The fans' figure is a change and not a level. Adding 0 at ten matches keeps them
                // behind him and the sponsor signs for 50 a match, while losing 100 at twenty
                // drives the sponsor away.
                RelacionesMNG.Instance.IncrementarRelacion(FANS, fans);
                CompetitionManager.Season.PartidosAcumulados = matches;
                Show(new Messages_SPONSOR_UNLOCK(AFTERMATCH));
                Assert.Equal(shown, ((Purse)game.Await("Income")).Value);
                // The card and the manager's total must agree, so the card shows what he will
                // really be paid, down to 0 once the sponsor has gone.
                Assert.Equal(shown, PatrocinadoresMNG.Instance.getTotalBonus());
                game.AnswerMessage();
            }
        });
}
