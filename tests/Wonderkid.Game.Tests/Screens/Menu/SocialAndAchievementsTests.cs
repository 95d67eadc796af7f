/*
 * Plays the social page, the drinks pop-up and the achievements page through a driven game, and
 * compares what they show with what the managers hold. Each test enters a new career first, and
 * where it needs a certain relation or achievement it sets that straight on the managers before
 * the screen opens. The managers are reached through static instances, so a test arranges and
 * checks the same objects that the clicks change. Time passes in the game as a test runs it, so
 * the waits between a click and a check belong to what is tested.
 */
namespace Wonderkid.Game.Tests.Screens.Menu;

public class SocialAndAchievementsTests
{
    /// <summary>
    /// Looked up at each use and not kept in a field, so it gives the manager of the game that is
    /// running at that moment.
    /// </summary>
    static RelacionesMNG Relations => RelacionesMNG.Instance;

    /// <summary>
    /// Needs a career already entered. It runs on for 1.5 s after the click, so the page has had
    /// time to come in before the caller looks for anything on it.
    /// </summary>
    static void Open(Driver game, string button)
    {
        game.OpenMenu();
        game.Click(button);
        game.Run(1.5f);
    }

    [Fact]
    public void A_game_that_cannot_be_played_says_why() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            Open(game, "Button_Social");
            game.Click("Button_International");
            // These three are asked before any plays are used up, so each has to give the reason
            // that belongs to the relation itself.
            Refused("Selection_Coach", "K_NotSummonedNationalTeam");
            Refused("Sponsors", "K_NoSponsorsMessage");
            Refused("Girlfriend", "K_NoGirlfriendMessage");
            // Spends the plays one by one until the manager allows no more; the loop ends only
            // because each pass lowers what the check reads. The coach is then refused for want of
            // plays.
            while (Relations.CheckPlayRelacion())
                Relations.DecreaseRelacionesMax();
            game.Click("Button_Local");
            Refused("Coach", "K_SocialYouCantPlayMore");

            // Accepting closes the message, which has to be gone before the next button is
            // clicked. The key is also the text of a failed check, so a failure names the reason
            // that was missing.
            void Refused(string relation, string key)
            {
                game.Click($"Container_Social_{relation}/Row/Button_PlayCards");
                game.Run(0.5f);
                Assert.True(game.SeesText(Localization.Get(key)), key);
                game.Click("Button_Accept");
            }
        });

    [Fact]
    public void A_break_up_needs_a_yes_and_the_video_pays_only_when_watched() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // Adds 39 to whatever is there, so the 39 expected after the first answer rests on a
            // new career starting with nothing here.
            Relations.IncrementarRelacion(RelacionesMNG.GIRLFRIEND, 39);
            Open(game, "Button_Social");
            // The refusal has to come first, since the yes ends the relation: Cancel leaves 39 and
            // the mark still on the button for the second pass, then Accept leaves 0.
            foreach (var (answer, left) in new[] { ("Button_Cancel", 39f), ("Button_Accept", 0f) })
            {
                Assert.True(game.Sees("Button_Social/Notification"));
                game.Click("Button_HeartBroken");
                game.Click(answer);
                game.Run(1.5f);
                Assert.Equal(left, Relations.getGirlfriend());
            }
            Assert.False(game.Sees("Button_Social/Notification"));

            // The video-loading overlay stands under the video, and goes with it however it ends. Each video is
            // reported as it starts, and once more only when watched.
            List<string> reported = [];
            // Listens before the first click, so that the start of the skipped video is in the
            // list too.
            Log.Written += entry => reported.Add(entry.Message);
            game.Click("Button_Video");
            Assert.True(LoadingScreen.IsShown);
            game.Click("Button_SkipVideo");
            Assert.False(LoadingScreen.IsShown);
            game.Click("Button_Video");
            // Nothing is clicked in these 4 s: the second video runs to its own end, which is what
            // makes it count as watched.
            game.Run(4f);
            Assert.False(LoadingScreen.IsShown);
            // Checked after both videos, so a payment for the skipped one would show here as well.
            Assert.Equal(
                (5f, VTValues.MAX_CARDS_PLAYS - 1),
                (Relations.getPatrocinadores(), Relations.EntrenamientosMax)
            );
            // The log carries other messages, so only those with this prefix count, each cut to
            // what follows its last colon. The skipped video gives the first "Start", the watched
            // one the second and "Complete".
            Assert.Equal(
                ["Start", "Start", "Complete"],
                reported
                    .Where(line => line.StartsWith("Advertisement:Incentived:Sponsor:", StringComparison.Ordinal))
                    .Select(line => line.Split(':')[^1])
            );
        });

    [Fact]
    public void The_social_mark_goes_when_luxury_lifts_the_weak_relation() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // The manager only adds, so a relation is set to a value by adding the difference from
            // its base: at a base of 30 this would add 5.
            Relations.IncrementarRelacion(RelacionesMNG.COACH, 35 - Relations.BaseOf(RelacionesMNG.COACH));
            game.OpenMenu();
            Assert.True(game.Sees("Button_Social/Notification"));

            LujoMNG.Instance.RegalarItem("Gym_Treadmill");
            // A single step, so the mark has to go at once and not when the page is next opened.
            game.Step();
            Assert.False(game.Sees("Button_Social/Notification"));
        });

    [Fact]
    public void A_drinks_points_are_spent_before_going_on_and_never_on_a_full_relation() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // Three short of the coach's full 75, so a point worth five has to be cut to three.
            Relations.IncrementarRelacion(RelacionesMNG.COACH, 72 - Relations.BaseOf(RelacionesMNG.COACH));
            var fans = Relations.BaseOf(RelacionesMNG.FANS);
            SocialRelationsPopupController.Open(2);

            game.Click("Container_Social_Coach/Button_Add");
            // One point is left: the coach is full, there is no girlfriend to give it to, and
            // going on is barred until it is spent.
            Assert.DoesNotContain(
                ["Container_Social_Coach/Button_Add", "Container_Social_Girlfriend/Button_Add", "Button_Continue"],
                IsOn
            );
            game.Click("Container_Social_Fans/Button_Add");
            // The team's relation is not full; its button is off because both points are gone.
            Assert.False(IsOn("Container_Social_Team/Button_Add"));
            game.Click("Button_Continue");
            Assert.Equal(
                (75f, fans + 5),
                (Relations.BaseOf(RelacionesMNG.COACH), Relations.BaseOf(RelacionesMNG.FANS))
            );

            bool IsOn(string button) => ((Button)game.Await(button)).IsEnabled;
        });

    /// <summary>
    /// A drink's relation point is five of the relation's own, which a bar out of 75 reads as more: each button tells
    /// the step that its bar will read, "+6" from 67 to 73 and then "+7" to 80, and "+5" on the girlfriend's bar out of
    /// 100. Once the pop-up said only "1 point" and the coach's bar went from 67 to 73.
    /// </summary>
    [Fact]
    public void A_relation_point_tells_on_its_button_what_it_adds_to_its_bar() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // The bar shows the rounded share of 75: 50 reads 67, 55 reads 73 and 60 reads 80. The
            // gain is the difference of the rounded figures, hence 6 and then 7 for the same five.
            Relations.IncrementarRelacion(RelacionesMNG.COACH, 50 - Relations.BaseOf(RelacionesMNG.COACH));
            Relations.IncrementarRelacion(RelacionesMNG.GIRLFRIEND, 35 - Relations.BaseOf(RelacionesMNG.GIRLFRIEND));
            SocialRelationsPopupController.Open(2);
            game.Run(1);
            // The label is found once and read again after the click, so the pop-up has to update
            // it in place.
            var coach = (Label)game.Await("Container_Social_Coach").FindBelow("Label_Num")!;
            Assert.Equal(("67", "+6", "+5"), (coach.Text, Told("Coach"), Told("Girlfriend")));

            game.Click("Container_Social_Coach/Button_Add");
            game.Run(2);
            Assert.Equal(("73", "+7"), (coach.Text, Told("Coach")));

            string? Told(string relation) => ((GainButton)game.Await($"Container_Social_{relation}/Button_Add")).Gain;
        });

    [Fact]
    public void A_claim_pays_one_step_and_offers_the_next_if_that_is_met_too() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var goals = LogrosMNG.Instance.AchievementList[0];
            // The total meets the second step's target, so the first two steps are both earned
            // while only the first is marked complete below.
            DataManager.Instance.ClubCareerStats.Goals = goals.Steps[1];
            LogrosMNG.Instance.CompleteAchievementStep(goals);
            Open(game, "Button_Achievements");
            // Both are read before the claim, because the claim moves the achievement on to its
            // next step and so to another reward.
            var (coins, step) = (PlayerMNG.Instance.Coins + goals.GetCoinReward(), goals.CurrentStep);

            // Two clicks with no run between them may pay one reward and advance one step, no
            // more.
            game.Click($"Achievement_{goals.ID}");
            game.Click($"Achievement_{goals.ID}");
            Assert.Equal((coins, step + 1, true), (PlayerMNG.Instance.Coins, goals.CurrentStep, goals.Completed));

            game.Run(1f);
            game.Click("Button_Exit");
            game.Run(0.5f);
            Assert.True(game.IsHome);
        });

    /// <summary>
    /// An energy reward reads as the hearts that a claim gives, in the words of the hearts everywhere else: a step of
    /// four pieces once read "1/4" on its row and then gave a whole heart.
    /// </summary>
    [Fact]
    public void An_energy_reward_reads_as_the_hearts_that_it_gives() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var gift = LogrosMNG.Instance.AchievementList.First(achievement => achievement.GetEnergyReward() == 4);
            Open(game, "Button_Achievements");
            Assert.Equal("1", ((AchievementRow)game.Await($"Achievement_{gift.ID}")).Prize.Label.Text);

            // Made by hand and in no list, with rewards below one heart, above one and of exactly
            // two: at four pieces a heart, 2 reads "2/4", 5 reads "1 1/4" and 8 reads "2".
            var steps = new Achievement(900, AchievementTypes.Goals, "")
            {
                Description = "K_Achievement_Goals",
                MaxSteps = 3,
                Steps = [1, 2, 3],
                EnergyReward = [2, 5, 8],
            };
            AchievementRow row = new(steps);
            List<string> read = [];
            // The achievement advances only after its row has been read, and the row is told to
            // update at each pass since the same one is kept throughout.
            for (var step = 0; step < steps.MaxSteps; step++, steps.StepAdvance())
            {
                row.UpdateContainerStatus();
                read.Add(row.Prize.Label.Text);
            }
            Assert.Equal(["2/4", "1 1/4", "2"], read);
        });

    [Fact]
    public void The_bar_of_the_whole_fills_once_the_list_has_slid_in() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            LogrosMNG.Instance.CompleteAchievementStep(LogrosMNG.Instance.AchievementList[0]);
            game.OpenMenu();
            // Clicked here and not through Open, whose 1.5 s would run past the moment at which
            // the bar must still be empty.
            game.Click("Button_Achievements");
            game.Await("Panel_Achievements");
            var bar = OnTheScreen<Meter>("Progress_Bar");
            game.Run(0.9f);
            Assert.Equal(("0%", 0f), (OnTheScreen<Label>("Label_Num").Text, bar.Value));

            game.Run(1);
            Assert.Equal(LogrosMNG.Instance.GetProgressPercentage(), bar.Value, 3);

            // Other panels may hold widgets of the same name, so the path picks the one inside the
            // achievements.
            T OnTheScreen<T>(string name)
                where T : Widget =>
                game.All(name).OfType<T>().First(widget => widget.Path.Contains("/Panel_Achievements/"));
        });
}
