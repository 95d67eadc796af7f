namespace Wonderkid.Game.Tests.Screens.Match;

public sealed class RelationResultTests
{
    /// <summary>
    /// Stored relation, the match's gain, and the bar's figure before and after: each of these once read wrong, as
    /// 66 and "+5" beside 72, or "+5" on a bar that the ceiling stopped at 100.
    /// </summary>
    public static TheoryData<float, float, int, int> Changes =>
        new()
        {
            { 50, 4, 66, 72 },
            { 73, 4, 97, 100 },
            { 1, -4, 1, 0 },
            { 50, -2, 66, 64 },
            { 30, 0.5f, 40, 40 },
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_mark_is_what_the_bar_figure_moves_by(float stored, float gain, int shownBefore, int shownAfter) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var relations = RelacionesMNG.Instance;
            relations.IncrementarRelacion(RelacionesMNG.COACH, stored - relations.BaseOf(RelacionesMNG.COACH));
            GUIUpdatersMNG.Instance.OnPostMatchLevels();
            var row = new RelationResult(new MatchPayout.RelationChange("Coach", RelacionesMNG.COACH, gain));
            Scenes.Active.Root.Add(new Panel("PostMatch", Depths.Hud) { row });
            game.Step();
            Assert.Equal($"{shownBefore}", TextOf(row, "Label_Num"));

            row.Apply();
            game.Run(3);
            var moved = shownAfter - shownBefore;
            Assert.Equal($"{shownAfter}", TextOf(row, "Label_Num"));
            Assert.Equal(moved == 0 ? "" : $"{moved:+0;-0}", TextOf(row, "Label_Num_Target"));
            Assert.Equal(Math.Clamp(stored + gain, 0, 75), relations.BaseOf(RelacionesMNG.COACH));
        });

    static string TextOf(Widget row, string name) => ((Label)row.FindBelow(name)!).Text;
}
