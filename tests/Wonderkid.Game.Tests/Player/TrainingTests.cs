/*
 * Checks how drills, drinks and neglect move the stars of a TrainingLadder and the skill values
 * that HabilidadesMNG reports. One test works on a parsed ladder alone; the others run a game
 * through Install and Driver. Some of those feed results straight to EntrenamientoMNG, while
 * others play real drills with SensiblePlayer, which can score or waste its chances. Tests that
 * compare before and after read the ladder's next level first, because a successful drill moves it
 * on.
 */
using static Wonderkid.Game.Match.ResultTypes;

namespace Wonderkid.Game.Tests.Player;

public class TrainingTests
{
    /// <summary>
    /// In the second row one drink fills the first level from 0 to 3 and stops there, leaving the
    /// third empty though the cap of 5 would allow it. In the last row the gap at level three lies
    /// above the cap of 2, so nothing is filled and the gain is 0.
    /// </summary>
    [Theory]
    [InlineData("3,1,0", 5, "3,3,1", 1.25f)]
    [InlineData("0,3", 5, "3,3,0", 1f)]
    [InlineData("3,3,0", 2, "3,3,0", 0f)]
    public void A_drink_fills_the_lowest_gaps_below_the_cap(string before, int cap, string after, float gain)
    {
        var ladder = TrainingLadder.Parse(before);

        Assert.Equal(gain, ladder.FillLowest(cap));
        // The ladder writes out more levels than it was given, as "0,3" comes back with a third
        // level, so just the start is compared.
        Assert.StartsWith(after, ladder.ToString());
    }

    [Fact]
    public void The_first_drill_of_a_kind_explains_itself_for_its_whole_reading_time_after_the_loading_has_gone() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            Assert.True(game.StartDrill(SkillTypes.Potencia));
            // The container is kept in a variable because its visibility is read again after it
            // has been hidden. It must still show after 5 seconds and be gone by 6.5.
            var help = game.Find("Container_Help")!;
            game.Run(5);
            Assert.True(help.IsVisible);
            game.Run(1.5f);
            Assert.False(help.IsVisible);
        });

    [Fact]
    public void Each_miss_costs_a_star_stars_never_fall_and_a_level_pays_once() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            Scenes.LoadNow(VTGameManager.TrainingScene);
            var (training, skills, player) = (EntrenamientoMNG.Instance, HabilidadesMNG.Instance, PlayerMNG.Instance);
            // Taken once before the first drill, so Paid in the table is a running total: the
            // fourth row expects 10 again, not 20, because the level has already paid.
            var coins = player.Coins;
            (ResultTypes[] Attempts, int Stars, float Power, int Paid)[] drills =
            [
                ([Fuera, TrainingSucces], 2, 0.5f, 0),
                ([Fuera, Portero, Fuera], 2, 0.5f, 0),
                ([TrainingSucces], 3, 1, 10),
                ([TrainingSucces], 3, 1, 10),
            ];
            foreach (var (attempts, stars, power, paid) in drills)
            {
                training.LanzarMiniJuegoLevel(MiniGameType.skillPotencia, 1);
                foreach (var attempt in attempts)
                {
                    // Results go straight to the manager without a ball being played. A miss
                    // before the success leaves 3 - 1 = 2 stars, and a later run of three misses
                    // keeps those 2. The short run after each result lets the game act on it.
                    training.OnAttemptSettled(attempt);
                    game.Run(0.2f);
                }
                Assert.Equal(
                    (stars, power, paid),
                    (
                        training.Ladder(SkillTypes.Potencia)[1],
                        skills.GetSkillWithoutItem(SkillTypes.Potencia),
                        player.Coins - coins
                    )
                );
            }
            // After the four drills the player may not train again, which is what makes the video
            // replay below matter.
            Assert.Equal((16, false), (player.EnergyPieces, skills.CheckEntrenar()));

            // Energy reads 16 before and after, so the drill won by the video costs none, while
            // its two misses still count as attempts.
            training.VideoReplayTraining();
            training.OnAttemptSettled(Fuera);
            training.OnAttemptSettled(Fuera);
            game.Run(0.2f);
            Assert.Equal((2, 16, 1), (training.IntentosEntrenamiento, player.EnergyPieces, skills.EntrenamientosMax));
        });

    [Fact]
    public void Drinks_stop_at_the_level_cap_neglect_takes_the_top_level_and_stars_restore_lost_skills() =>
        Install.RunOnce(game =>
        {
            var id = game.EnterNewCareer();
            var skills = HabilidadesMNG.Instance;
            // Eight points are offered but the value stops at 5, so the last ones are lost to the
            // cap.
            for (var point = 0; point < 8; point++)
                skills.IncrementarHabilidad(SkillTypes.Tecnica, week: 0);
            Assert.Equal(5, skills.GetSkillWithoutItem(SkillTypes.Tecnica));

            skills.DisminuirHabilidad(SkillTypes.Tecnica);
            // Emptying the manager and entering the career again makes the skill come back from
            // what was kept. It reads 5 - 1 = 4, and with the top level gone the next one to train
            // is 5 again.
            skills.ResetData();
            game.EnterCareer(id);

            Assert.Equal(4, skills.GetSkillWithoutItem(SkillTypes.Tecnica));
            Assert.Equal(5, EntrenamientoMNG.Instance.CalculaNivel(SkillTypes.Tecnica));
        });

    [Fact]
    public void A_drill_gives_stars_raises_the_skill_and_opens_the_next_level() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var ladder = EntrenamientoMNG.Instance.Ladder(SkillTypes.Potencia);
            // Both are noted before the drill: NextLevel moves on with success, and the stars have
            // to be looked up on the level that was played.
            var (power, level) = (HabilidadesMNG.Instance.GetPower(), ladder.NextLevel);
            game.Train(SkillTypes.Potencia, new SensiblePlayer(game, error: 0));

            Assert.Equal((3, level + 1), (ladder[level], ladder.NextLevel));
            Assert.True(HabilidadesMNG.Instance.GetPower() > power);
        });

    /// <summary>
    /// A skill drilled in the season's first week says so, even after a drill that gained nothing and after a restart;
    /// one not drilled since the career or the season began says nothing, though its last week reads as the first.
    /// </summary>
    [Fact]
    public void Only_a_skill_trained_this_season_says_it_was_trained_this_week()
    {
        // One install serves three runs, so each later run acts as a restart that sees what the
        // one before it saved.
        using var install = new Install();
        var thisWeek = "";
        install.Run(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.Click("Button_Training");
            Assert.Equal(("", "", ""), LastTrained(game, "Power", "Technique", "Vision"));

            thisWeek = Localization.Get("K_ThisWeek");
            game.Train(SkillTypes.Potencia, new SensiblePlayer(game, error: 0));
            Assert.True(game.StartDrill(SkillTypes.Tecnica));
            var player = new SensiblePlayer(game);
            // Wasting chances until none comes for 10 seconds ends the drill without any gain, yet
            // the skill must count as trained.
            while (game.TryRunUntil(() => SensiblePlayer.HasChance, 10))
                player.WasteChance();
            game.Click("Button_Accept");
            game.GoHome();
            game.Click("Button_Training");
            Assert.Equal((thisWeek, thisWeek, ""), LastTrained(game, "Power", "Technique", "Vision"));
        });
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            game.Click("Button_Training");
            Assert.Equal((thisWeek, thisWeek, ""), LastTrained(game, "Power", "Technique", "Vision"));

            // As when a season ends.
            HabilidadesMNG.Instance.ResetFixturesWithoutTraining();
        });
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            game.Click("Button_Training");
            Assert.Equal(("", "", ""), LastTrained(game, "Power", "Technique", "Vision"));
        });

        // An empty label takes no room on the screen, so it is read from the page.
        static (string, string, string) LastTrained(Driver game, string first, string second, string third)
        {
            // The wait is for the first card; the other two are then read from the same page.
            // Single makes a missing or doubled card fail here.
            game.Await($"Container_Skill_{first}");
            var cards = Scenes.Find<ContainerTrainingGUI>()!.View.Skills;
            string Of(string skill) => cards.Single(card => card.Look.Name == skill).LastTrained.Text;
            return (Of(first), Of(second), Of(third));
        }
    }

    [Fact]
    public void A_drill_gives_three_attempts_and_opens_nothing_when_all_are_missed() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var ladder = EntrenamientoMNG.Instance.Ladder(SkillTypes.Tecnica);
            var (technique, level) = (HabilidadesMNG.Instance.GetTechnique(), ladder.NextLevel);
            Assert.True(game.StartDrill(SkillTypes.Tecnica));
            var player = new SensiblePlayer(game);
            List<float> ballsLeft = [];
            // No new chance within 10 seconds is the sign that the drill is over.
            while (game.TryRunUntil(() => SensiblePlayer.HasChance, 10))
            {
                // Read before the ball is wasted, so the values run 3, 2, 1 and do not reach 0.
                ballsLeft.Add(((Stars)game.Await("Container_Attempts")).Value);
                player.WasteChance();
            }

            Assert.Equal([3, 2, 1], ballsLeft);
            Assert.Equal(Localization.Get("K_IncompleteLevel"), Scenes.Find<ContainerPopUpTraining>()!.View.Title.Text);
            game.Click("Button_Accept");
            game.GoHome();
            Assert.Equal(
                (0, level, technique),
                (ladder[level], ladder.NextLevel, HabilidadesMNG.Instance.GetTechnique())
            );
        });

    [Fact]
    public void A_drill_group_stays_shut_behind_its_lock_until_the_footballer_is_of_its_level() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var ladder = EntrenamientoMNG.Instance.Ladder(SkillTypes.Potencia);
            // Stars are written straight into the first five levels, so the sixth is next by stars
            // and the footballer's own level is what still bars it.
            for (var level = 1; level <= 5; level++)
                ladder[level] = TrainingLadder.MaxStars;
            game.Click("Button_Training");
            game.Run(0.6f);
            game.Click("Container_Skill_Power/Row/Button_Train");
            game.Run(0.6f);

            Assert.Equal(6, ladder.NextLevel);
            game.ClickAt(game.Await("Button_Level_6").ShownBounds.Center);
            // Five seconds without a chance to shoot show that no drill began. The click on level
            // five then does start one from the same page, so the refusal came from the lock and
            // not from a page that ignores clicks.
            Assert.False(game.TryRunUntil(() => SensiblePlayer.HasChance, 5));
            game.ClickAt(game.Await("Button_Level_5").ShownBounds.Center);
            Assert.True(game.TryRunUntil(() => SensiblePlayer.HasChance, 10));
        });
}
