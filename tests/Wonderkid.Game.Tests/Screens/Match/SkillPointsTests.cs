using Wonderkid.Game.Screens.Match.Training;

namespace Wonderkid.Game.Tests.Screens.Match;

public sealed class SkillPointsTests
{
    /// <summary>
    /// A drink's points are counted one a tap, and each button tells what its point adds to the bar beside it, as the
    /// bar then reads: two for a point, and less where the level's cap (5 at level 1, 10 on the bar) cuts it short.
    /// Once the count said one point and the bar went from 0 to 2, and later the count fell by 2 where the bar rose 1.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "1", "+2", "3")]
    [InlineData(4.5f, "9", "+1", "10")]
    public void A_skill_point_tells_on_its_button_what_it_adds_to_its_bar(
        float power,
        string before,
        string told,
        string after
    ) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            HabilidadesMNG.Instance.SetTutorialSkills(power, 0.4f, 0.4f, 0.4f);
            TrainingSkillsPopupController.Open(3);
            game.Run(1);
            var bar = (Label)game.Await("Container_Skill_Power").FindBelow("Label_Num")!;
            var button = (GainButton)game.Await("Container_Skill_Power/Button_Add");
            Assert.Equal(("Points to spend: 3", before, told), (game.TextOf("Label_Points"), bar.Text, button.Gain));
            game.Click("Container_Skill_Power/Button_Add");
            game.Run(2);
            Assert.Equal(("Points to spend: 2", after), (game.TextOf("Label_Points"), bar.Text));
        });
}
