using Wonderkid.Game.Screens.Match.PreMatch;
using Wonderkid.Game.Screens.Match.Training;

namespace Wonderkid.Game.Tests.Screens.Match;

public sealed class SkillsTableTests
{
    /// <summary>
    /// In each skill he stands three tenths of a point above or below the rival, where the two round to one figure: the
    /// arrows still say who is ahead. Once they compared the rounded skills, and stood level beside figures that differ.
    /// </summary>
    [Fact]
    public void A_skills_arrows_follow_the_figures_before_they_are_rounded() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (difficulty, skills) = (DifficultyMNG.Instance, HabilidadesMNG.Instance);
            difficulty.Calculate();
            float[] rival =
            [
                .. new[]
                {
                    difficulty.rival_power,
                    difficulty.rival_technique,
                    difficulty.rival_fk,
                    difficulty.rival_vision,
                }.Select(share => share * 100),
            ];
            float[] own = [.. rival.Select(r => r <= MathF.Round(r) ? MathF.Round(r) + 0.3f : MathF.Round(r) - 0.3f)];
            float[] boots = [.. HabilidadesMNG.All.Select(s => skills.GetSkill(s) - skills.GetSkillWithoutItem(s))];
            skills.SetTutorialSkills(own[0] - boots[0], own[1] - boots[1], own[2] - boots[2], own[3] - boots[3]);

            foreach (var atHome in new[] { true, false })
            {
                var table = new SkillsTable();
                table.Show(atHome);
                foreach (var (index, look) in SkillLook.All.Index())
                {
                    var line = table.FindBelow($"Base_Skill_{look.Name}")!;
                    var ours = (Sprite)line.FindBelow(atHome ? "Sprite_Arrow_Left" : "Sprite_Arrow_Right")!;
                    var theirs = (Sprite)line.FindBelow(atHome ? "Sprite_Arrow_Right" : "Sprite_Arrow_Left")!;
                    var ahead = skills.GetSkill(HabilidadesMNG.All[index]) > rival[index];
                    Assert.Equal(ahead ? 0 : 180, ours.Rotation);
                    Assert.Equal(ahead ? 180 : 0, theirs.Rotation);
                }
            }
        });

    /// <summary>
    /// Overall is the average of the four figures above it, on their scale: a rival of 10, 23, 49 and 26 stands at 27.
    /// Once it was the skills' own average as a share, "14%", beside figures twice as large.
    /// </summary>
    [Fact]
    public void Overall_is_the_average_of_the_figures_above_it() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            DifficultyMNG.Instance.Calculate();
            var table = new SkillsTable();
            table.Show(atHome: true);
            foreach (var side in new[] { "Label_Num_Left", "Label_Num_Right" })
            {
                var figures = SkillLook.All.Select(look => Figure($"Base_Skill_{look.Name}"));
                Assert.Equal(MathF.Round(figures.Average()), Figure("Base_Skill_Total"), 1f);
                float Figure(string line) => float.Parse(((Label)table.FindBelow(line)!.FindBelow(side)!).Text);
            }
        });
}
