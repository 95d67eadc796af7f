/*
 * Plays the career screen: the talks for a better contract, the dots that announce them, the
 * agent's shop, the record of seasons and the view of a finished career. Tests of the talks call
 * Open and then JustQualify, which sets the lowest standing at which the club talks, and go on to
 * spoil or raise one value. Relationships are set and compared by their base value, whereas the
 * screen writes a scaled figure, so the two must not be mixed. Where something has to outlive a
 * restart, the test reads it in a second Run on the same Install.
 */
using System.Globalization;

namespace Wonderkid.Game.Tests.Screens.Career;

public class CareerScreenTests
{
    static PlayerMNG Footballer => PlayerMNG.Instance;
    static RelacionesMNG Relations => RelacionesMNG.Instance;
    /// <summary>
    /// Bears the name of its type, and in the tests that name reads the contract in force at that
    /// moment; a salary to be compared later has to be copied first.
    /// </summary>
    static Contract Contract => ProgressionMNG.Instance.Contract;

    [Fact]
    public void A_refusal_says_why_and_only_asking_out_of_turn_annoys_the_coach() =>
        Install.RunOnce(game =>
        {
            Open(game);
            (string Key, float Cost, Action Spoil)[] cases =
            [
                ("K_NotEnoughLevelToNegotiate", 10, () => Footballer.setLevel(1)),
                ("K_TooSoonToRenegotiate", 10, () => Footballer.SetFixturesRemainingToRenegotiate(1)),
                ("K_ThereAreNoRetriesRemaining", 10, SpendAttempts),
                ("K_NotEnoughRelationshipWithCoach", 0, () => Relate(RelacionesMNG.COACH, 18)),
                ("K_NotEnoughRelationshipWithFans", 0, () => Relate(RelacionesMNG.FANS, 24)),
                ("K_NotEnoughRelationshipWithTeam", 0, () => Relate(RelacionesMNG.TEAM, 24)),
                ("K_YouHaveMaxSalary", 10, () => Contract.SetCurrentSalary(Contract.MaxSalary)),
            ];
            // Cost is in base points with the coach: 10 for asking out of turn, none when a
            // relationship falls short. The values 18, 24 and 24 are each one below what
            // JustQualify sets.
            foreach (var (key, cost, spoil) in cases)
            {
                // Has to come before the spoiling, as it undoes what the last case did to level,
                // wait, attempts and relationships. It leaves the salary alone, which is why the
                // case of the highest salary stands last.
                JustQualify();
                spoil();
                // Read after the spoiling, because one case changes this very value.
                var coach = Relations.BaseOf(RelacionesMNG.COACH);
                // Poked, not clicked, since the button is not enabled while the club would refuse.
                game.Poke("Button_Renew");
                game.Run(1f);
                Assert.True(game.SeesText(Localization.Get(key)), key);
                // A refusal that costs says what it costs, in the figure of his bar.
                Assert.Equal(
                    cost > 0 ? RelationScale.Step(RelacionesMNG.COACH, coach, -cost) : null,
                    game.Sees("Label_CoachCost") ? game.TextOf("Label_CoachCost") : null
                );
                game.Click("Button_Accept");
                game.Run(1f);
                // From 19 a refusal out of turn leaves 9, while the case that sets the coach to 18
                // leaves him at 18.
                Assert.Equal(coach - cost, Relations.BaseOf(RelacionesMNG.COACH));
            }
        });

    [Fact]
    public void The_renewal_looks_ready_only_when_the_club_would_talk_and_says_why_not_when_pressed() =>
        Install.RunOnce(game =>
        {
            Open(game);
            var career = Scenes.Require<CareerGUI>();
            JustQualify();
            career.UpdateContract();
            // The dot needs the agent's word as well as a club that would talk, so JustQualify
            // alone would not light it.
            AgentSays(game);
            var renew = (Button)game.Find("Button_Renew")!;
            Assert.True(renew.IsEnabled && game.Sees("Button_Renew/Notification"));

            // A wait of three fixtures disables the button and puts out its dot, though the
            // agent's word still stands.
            Footballer.SetFixturesRemainingToRenegotiate(3);
            career.UpdateContract();
            Assert.False(renew.IsEnabled || game.Sees("Button_Renew/Notification"));
            game.Poke("Button_Renew");
            game.Run(1f);
            Assert.True(game.SeesText(Localization.Get("K_TooSoonToRenegotiate")));
            game.Click("Button_Accept");
            game.Run(1f);

            // Once the wait is over the dot that the agent lit is back.
            Footballer.SetFixturesRemainingToRenegotiate(0);
            // The press just refused cost 10 points with the coach, so he is set back to 19, which
            // passes where 18 does not.
            Relate(RelacionesMNG.COACH, 19);
            career.UpdateContract();
            Assert.True(renew.IsEnabled && game.Sees("Button_Renew/Notification"));

            // The home page's dot follows too, while the career screen is shut.
            Scenes.Require<CareerGUI>().HidePanelCareer();
            game.Run(0.5f);
            Assert.True(game.Sees("Button_Career/Notification"));
            // Nothing is told to redraw from here on: the home page has to notice the change by
            // itself within half a second.
            Relate(RelacionesMNG.COACH, 18);
            game.Run(0.5f);
            Assert.False(game.Sees("Button_Career/Notification"));
            Relate(RelacionesMNG.COACH, 19);
            game.Run(0.5f);
            Assert.True(game.Sees("Button_Career/Notification"));
        });

    [Fact]
    public void The_agents_word_lights_the_dots_of_his_own_career_only_and_stays_with_it()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer("First");
            game.OpenMenu();
            JustQualify();
            AgentSays(game);
            game.Run(0.5f);
            Assert.True(game.Sees("Button_Career/Notification"));

            // Another career entered from the same menu, where the club would talk as well.
            game.EnterNewCareer("Second");
            // The home page is brought back so that a missing dot means the dot is out, not that
            // its button is hidden.
            Menu_Production_LS.Instance.ShowMainNavPanel(true);
            // This career meets every condition too; what it lacks is the agent's word, which was
            // given in the first one.
            JustQualify();
            game.Run(0.5f);
            Assert.False(game.Sees("Button_Career/Notification"));
        });
        install.Run(game =>
        {
            // Two careers are saved by now, so the slot is found by name; Single throws if the
            // name is missing or doubled.
            game.EnterCareer(ProfileManager.Instance.Profiles.Single(slot => slot.Value.Name == "First").Key);
            game.OpenMenu();
            Assert.True(game.Sees("Button_Career/Notification"));
        });
    }

    [Fact]
    public void A_renewal_spends_an_attempt_and_its_raise_outlives_a_restart()
    {
        using var install = new Install();
        var raised = 0;
        install.Run(game =>
        {
            Open(game);
            JustQualify();
            AgentSays(game);
            // Both are copied before the talks, which change them.
            var (salary, attempts) = (Contract.CurrentSalary, Footballer.NegotiationRetriesRemaining);
            Assert.True(game.Sees("Button_Renew/Notification"));

            game.Click("Button_Renew");
            game.Run(0.5f);
            // The attempt goes when the talks open, before any hand is shaken, and the wait for
            // the next ones is set then too.
            Assert.Equal(attempts - 1, Footballer.NegotiationRetriesRemaining);
            // Both ends count, so a wait of 6, 7, 8 or 9 fixtures passes.
            Assert.InRange(Footballer.FixturesNegotiationRemaining, 6, 9);
            game.ShakeHands(patience: 5);
            game.Click("Button_Accept");
            game.Run(0.5f);

            raised = Contract.CurrentSalary;
            Assert.True(raised > salary);
            Assert.Equal($"{raised}", game.TextOf("Label_Salary_Num"));
            Assert.False(game.Sees("Button_Renew/Notification") || game.Sees("Arm_User"));
            // The stored mark of the agent's word is cleared with the signing, so the next dot
            // needs a new word from him.
            Assert.Equal(0, Prefs.GetInt(PlayerPrefKeys.MSG_RENEW_READY));
        });
        install.Run(game =>
        {
            // One career was made in this install, so its key can be taken without a name; Single
            // would throw at a second one.
            game.EnterCareer(ProfileManager.Instance.Profiles.Keys.Single());
            Assert.Equal(raised, Contract.CurrentSalary);
        });
    }

    [Fact]
    public void A_renewal_that_runs_out_of_time_keeps_the_salary_even_after_a_restart()
    {
        using var install = new Install();
        var salary = 0;
        install.Run(game =>
        {
            Open(game);
            JustQualify();
            salary = Contract.CurrentSalary;
            game.Click("Button_Renew");
            // He lures the club's hand down, lets go before they meet, and the clock runs out on a better offer.
            game.Await("Arm_User");
            game.PressAt(new(0, -700));
            // Ten steps of 25 take the hand from -700 to -450, the point at which it is released,
            // so letting go adds no jump.
            for (var frame = 1; frame <= 10; frame++)
                game.MoveTo(new(0, -700 + 25 * frame));
            game.Run(2);
            game.ReleaseAt(new(0, -450));
            // Nobody holds the hand now, so the result appears only when the clock has run down;
            // the limit leaves time for that.
            game.Await("YourNewContract", seconds: 30);
            game.Run(1);
            Assert.True(game.SeesText(Localization.Get("K_HandShake_NoDeal")));
            Assert.Equal(salary, Contract.CurrentSalary);
        });
        install.Run(game =>
        {
            game.EnterCareer(ProfileManager.Instance.Profiles.Keys.Single());
            Assert.Equal(salary, Contract.CurrentSalary);
        });
    }

    [Fact]
    public void After_the_clock_runs_out_a_second_bout_pays_what_he_shakes_on()
    {
        using var install = new Install();
        var shaken = 0;
        install.Run(game =>
        {
            Open(game);
            JustQualify();
            // Levels gained since he last talked raise what his club would pay above what it pays him.
            Footballer.AddExperience(Footballer.MaxExp - CompetitionManager.GetCurrentExperience());
            // Adds just what is missing to the next level, as the line above did; both figures are
            // read again because the first gain changes them.
            Footballer.AddExperience(Footballer.MaxExp - CompetitionManager.GetCurrentExperience());
            // Makes sure there is room for a raise of more than a quarter before the talks begin.
            Assert.True(Contract.MaxSalary > 1.25f * Contract.CurrentSalary);
            // Set high because a second bout costs points with the coach and is open to him only
            // from 50.
            Relate(RelacionesMNG.COACH, 90);

            game.Click("Button_Renew");
            // No hand is offered in the first bout, so it ends by the clock alone.
            game.Await("YourNewContract", seconds: 40);
            game.Run(1);
            game.Click("Button_Renew");
            // The old result has to be gone first, or the wait for the second one would be met by
            // the panel still on screen.
            game.RunUntil(() => !game.Sees("YourNewContract"), 5, "the second bout");
            game.ShakeHands(patience: 5);
            game.Await("YourNewContract");
            game.Run(1);
            Assert.True(game.SeesText(Localization.Get("K_HandShake_Deal")));
            // Read before it is accepted, so that the contract is held to the figure he was shown.
            shaken = int.Parse(game.TextOf("Label_Salary_Num"));
            game.Click("Button_Accept");
            game.Run(0.5f);
            Assert.Equal(shaken, Contract.CurrentSalary);
            Assert.Equal($"{shaken}", game.TextOf("Label_Salary_Num"));
        });
        install.Run(game =>
        {
            game.EnterCareer(ProfileManager.Instance.Profiles.Keys.Single());
            Assert.Equal(shaken, Contract.CurrentSalary);
        });
    }

    [Fact]
    public void Trying_again_tells_what_it_costs_with_the_coach_and_costs_that() =>
        Install.RunOnce(game =>
        {
            Open(game);
            JustQualify();
            // Leaves room above the 50 points asked for trying again, as the test does so twice.
            Relate(RelacionesMNG.COACH, 70);
            // As the coach's bar writes its figure: the cost told is the step that figure makes.
            float Shown() =>
                MathF.Round(
                    RelationScale.Shown(RelacionesMNG.COACH, Relations.BaseOf(RelacionesMNG.COACH)),
                    MidpointRounding.AwayFromZero
                );

            game.Click("Button_Renew");
            for (var retry = 0; retry < 2; retry++)
            {
                game.Await("YourNewContract", seconds: 40);
                game.Run(1);
                // Both figures are read before the click that spends the points. The style lets
                // the label carry a sign and nothing else besides digits.
                var (before, told) = (
                    Shown(),
                    int.Parse(game.TextOf("Label_CoachCost"), NumberStyles.AllowLeadingSign)
                );
                Assert.True(told < 0);
                // He may try again from 50 points, which his bar reads as 67, and the offer says so.
                Assert.Contains("67", game.TextOf("Label_Cost"));
                game.Click("Button_Renew");
                game.RunUntil(() => !game.Sees("YourNewContract"), 5, "the next bout");
                // Both sides are negative steps of the bar: told -5 at a figure of 80, it has to
                // read 75 afterwards.
                Assert.Equal(told, Shown() - before);
            }
        });

    [Fact]
    public void Escape_in_the_talks_asks_nothing_and_leaves_the_result_to_his_choice() =>
        Install.RunOnce(game =>
        {
            Open(game);
            JustQualify();
            game.Click("Button_Renew");
            game.Await("Arm_User");
            game.Run(2);
            // The label ends in a double quote as the mark for seconds, which has to go before the
            // number can be parsed.
            var clock = int.Parse(game.TextOf("Label_Time").TrimEnd('"'));
            game.Press(Key.Escape);
            game.Run(2.5f);
            Assert.False(game.SeesText(Localization.Get("K_Quit_Game")));
            // After 2.5 seconds a clock at 20 reads 18 or 17, so Escape has neither stopped the
            // talks nor ended them.
            Assert.InRange(int.Parse(game.TextOf("Label_Time").TrimEnd('"')), clock - 3, clock - 2);

            // Each answer of the result settles the contract, so Escape leaves them to the pointer.
            game.Await("YourNewContract", seconds: 30);
            game.Run(1);
            game.Press(Key.Escape);
            game.Run(1);
            // Compared as a pair, so that a failure shows both states at once.
            Assert.Equal((true, false), (game.Sees("YourNewContract"), game.SeesText(Localization.Get("K_Quit_Game"))));
        });

    [Fact]
    public void The_guided_first_talks_spend_no_attempt() =>
        Install.RunOnce(game =>
        {
            Open(game);
            JustQualify();
            // The step has to be set before the button is pressed, since that press chooses
            // between guided and ordinary talks.
            TutorialManager.Instance.CurrentStep = TutorialManager.TutorialSteps.Negotiation;
            var attempts = Footballer.NegotiationRetriesRemaining;
            game.Click("Button_Renew");
            game.Run(1f);
            Assert.True(game.SeesText(Localization.Get("K_HandShake_Tuto01")));
            Assert.Equal(attempts, Footballer.NegotiationRetriesRemaining);
            // Ordinary talks would have set a wait of 6 to 9 fixtures; here it stays at the 0 that
            // JustQualify gave.
            Assert.Equal(0, Footballer.FixturesNegotiationRemaining);
        });

    [Fact]
    public void The_league_is_named_once_with_its_division() =>
        Install.RunOnce(game =>
        {
            Open(game);
            var league = UserSides.Club.GetLeague()!;
            // The label carries markup, which has to be stripped before it can equal the plain
            // text.
            var shown = Markup.Strip(game.TextOf("Label_League_User"));
            Assert.Equal($"{league.TLA} {league.StageName}", shown);
            Assert.DoesNotContain(Localization.Get($"K_{league.NameID}") + " " + league.TLA, shown);
        });

    [Fact]
    public void Hiring_an_agent_shows_his_extra_at_once() =>
        Install.RunOnce(game =>
        {
            Open(game);
            // A new career has to be given coins first, so that the agent can be paid for.
            Footballer.AddCoins(100_000);
            Assert.Equal("+0", game.TextOf("Label_Salary_Agent_Num"));
            game.Click("Heading/Button_Agent");
            game.ClickInRow(AgentePersonalMNG.Instance.dAgente.Keys.First());
            game.Run(2f);
            game.Click("Button_Close");
            // Taken from the manager after the hiring, so the label is checked against the extra
            // in force and not a fixed sum.
            var extra = AgentePersonalMNG.Instance.GetCurrentBonusSalary();
            Assert.True(extra > 0);
            Assert.Equal($"+{extra}", game.TextOf("Label_Salary_Agent_Num"));
            Assert.False(((Button)game.Await("Heading/Button_Agent")).IsEnabled);
        });

    [Fact]
    public void An_empty_record_is_one_card_to_the_foot_of_the_screen_with_the_word_on_where_it_starts() =>
        Install.RunOnce(game =>
        {
            Open(game);
            game.Click("Tab_Profile");
            var (card, blank) = (game.Await("Container_Record").Bounds, game.Await("Container_Record/Container_Empty"));
            // One unit of slack keeps rounded edges from failing the test.
            Assert.True(card.Inflate(1).Contains(blank.Bounds));
            // Measures the gap between the two lower edges: none at all passes, and so does up to
            // two margins.
            Assert.InRange(card.Bottom - game.Await("Panel_Career").Bounds.Bottom, 0, 2 * Theme.Margin);
        });

    [Fact]
    public void The_record_turns_its_pages_and_reopens_on_the_last_one() =>
        Install.RunOnce(game =>
        {
            Open(game);
            game.FillTrophyCabinet();
            // In metres; the end of the test reads the same goal in the other unit.
            DataManager.Instance.ClubCareerStats.BestGoal = 30;
            // Seasons are stored by year and club name, so a second entry needs another year or
            // another club.
            DataManager.Instance.TeamsHistoryStats[(1, UserSides.Club.Nombre)] = new();
            game.Click("Tab_Profile");
            // The record opens on its first page, where there is nothing to turn back to; two
            // turns on, the other button is disabled in the same way.
            Assert.False(((Button)game.Await("Button_Prev")).IsEnabled);
            // His years are named as the calendar and the paper name them.
            Assert.Equal("2017", game.TextOf("Container_Row_Year/Label_Year"));
            Assert.Equal("Season 2017/2018", game.TextOf("Label_Years"));
            game.Click("Button_Next");
            Assert.True(game.SeesText("Season 2017/2018"));
            Assert.Equal("Champion", game.TextOf("Label_Position"));
            Assert.True(game.SeesText("Young Player of the Year"));
            // A short record's card still reaches the foot of the screen, with the word on what is to come inside it.
            var (card, story) = (game.Await("Container_Record").Bounds, game.Await("Container_Record/Container_Story"));
            Assert.True(card.Inflate(1).Contains(story.Bounds));
            Assert.InRange(card.Bottom - game.Await("Panel_Career").Bounds.Bottom, 0, 2 * Theme.Margin);
            game.Click("Button_Next");
            Assert.False(((Button)game.Await("Button_Next")).IsEnabled);
            game.Click("Button_Back");

            game.Click("Button_Career");
            game.Await("Data_Contract");
            // Switched before the tab is opened, so the page is drawn in yards: 30 metres x 1.0936
            // = 32.81.
            StoredSwitch.Set(PlayerPrefKeys.SETTINGS_MEASUREMENT_UNIT, false);
            game.Click("Tab_Profile");
            // No page is turned after reopening, so the row is found on the page where the record
            // opens.
            Assert.Equal("32.81", game.TextOf("Container_Row_BestGoal/Label_Career_Num"));
        });

    [Fact]
    public void A_record_of_a_season_or_two_tells_its_story_goes_on_under_a_drawing_and_a_longer_one_in_a_line() =>
        Install.RunOnce(game =>
        {
            Open(game);
            var data = DataManager.Instance;
            data.TeamsHistoryStats[(1, UserSides.Club.Nombre)] = new();
            game.Click("Tab_Profile");
            Assert.True(game.Sees("Container_Record/Container_Chapter"));
            Assert.False(game.Sees("Container_Record/Container_Story"));
            // Brings the record to four seasons, long enough for the line of text to replace the
            // drawing.
            foreach (var year in new[] { 2, 3, 4 })
                data.TeamsHistoryStats[(year, UserSides.Club.Nombre)] = new();
            // Turning the page and coming back draws it again from the seasons just added.
            game.Click("Button_Next");
            game.Click("Button_Prev");
            Assert.True(game.Sees("Container_Record/Container_Story"));
            Assert.False(game.Sees("Container_Record/Container_Chapter"));
        });

    [Fact]
    public void An_agent_too_dear_is_said_so_in_place_of_the_agents_card_which_comes_back_after() =>
        Install.RunOnce(game =>
        {
            Open(game);
            game.Click("Heading/Button_Agent");
            // A new career cannot afford this agent, so the press brings up the refusal.
            game.Click("AgentPro/Base/Container_Buttons/Button_Buy");
            game.Run(0.5f);
            Assert.True(game.SeesText(Localization.Get("积分不足")));
            Assert.False(game.Sees("Panel_MiniTienda_Agent/Container_Base"));
            // Escape closes the refusal alone; the shop behind it stays open and shows its card
            // again.
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.False(game.SeesText(Localization.Get("积分不足")));
            Assert.True(game.Sees("Panel_MiniTienda_Agent/Container_Base"));
        });

    [Fact]
    public void Closing_the_retired_view_leaves_the_career() =>
        Install.RunOnce(game =>
        {
            Open(game);
            // Called directly, which spares the test from playing a whole career to its end.
            Scenes.Require<CareerGUI>().ShowEndCareerGUIPanel();
            game.Click("Button_Back");
            game.Run(2f);
            // Going back gives up the career itself, not merely the view.
            Assert.Equal(VTGameManager.NoCareer, VTGameManager.CareerId);
            Assert.False(game.Sees("Panel_Career"));
        });

    /// <summary>
    /// Ends on the career screen of a fresh career. It has to run before JustQualify, which changes
    /// the footballer of the career entered.
    /// </summary>
    static void Open(Driver game)
    {
        game.EnterNewCareer();
        game.OpenMenu();
        game.Click("Button_Career");
    }

    /// <summary>
    /// Sets each condition to the least that passes: level 2, no wait, attempts refilled, coach 19,
    /// fans and team 25. One point less in any relationship is refused, so a test can spoil a
    /// single value and know the cause.
    /// </summary>
    static void JustQualify()
    {
        Footballer.setLevel(2);
        Footballer.SetFixturesRemainingToRenegotiate(0);
        Footballer.SetNegotiationRetriesRemaining();
        Relate(RelacionesMNG.COACH, 19);
        Relate(RelacionesMNG.FANS, 25);
        Relate(RelacionesMNG.TEAM, 25);
    }

    /// <summary>The agent's word that the club would talk, as his message gives it: he waits for a coach at 25.</summary>
    static void AgentSays(Driver game)
    {
        // Leaves the coach at the message's own threshold, not at 19, so a test that needs the
        // lower figure must set it afterwards. The message has to be answered as well as shown.
        Relate(RelacionesMNG.COACH, Messages_RENEWCONTRACT.RelationNeeded);
        new Messages_RENEWCONTRACT(MSG_Locations.AFTERMATCH).Show();
        game.AnswerMessage();
    }

    static void SpendAttempts()
    {
        // Counts down to zero whatever number a footballer starts with, so the tests need not know
        // it.
        while (Footballer.NegotiationRetriesRemaining > 0)
            Footballer.DecreaseNegotiationRetries();
    }

    /// <summary>
    /// The manager only adds to a relationship, so the difference from the present base is passed:
    /// going from 25 to 19 adds -6.
    /// </summary>
    static void Relate(string name, float value) => Relations.IncrementarRelacion(name, value - Relations.BaseOf(name));
}
