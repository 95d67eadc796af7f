using Wonderkid.Game.Screens.Match.Training;

namespace Wonderkid.Game.Tests.Screens.Match;

public sealed class SkillPointsTests
{
    /// <summary>
    /// A drink's points are counted as the skill bars count, out of 100: once the count said one point and the bar went
    /// from 0 to 2.
    /// </summary>
    [Fact]
    public void A_skill_point_takes_from_the_count_what_it_adds_to_its_bar() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            HabilidadesMNG.Instance.SetTutorialSkills(0.4f, 0.4f, 0.4f, 0.4f);
            TrainingSkillsPopupController.Open(3);
            game.Run(1);
            var power = (Label)game.Await("Container_Skill_Power").FindBelow("Label_Num")!;
            Assert.Equal(("Points to spend: 6", "1"), (game.TextOf("Label_Points"), power.Text));
            game.Click("Container_Skill_Power/Button_Add");
            game.Run(2);
            Assert.Equal(("Points to spend: 4", "3"), (game.TextOf("Label_Points"), power.Text));
        });
}
