namespace Wonderkid.Game.Tests.Screens.Match;

public sealed class RelationResultTests
{
    /// <summary>
    /// Stored relation, the match's gain, the bar's figure before and after, the mark, and the seconds waited on the bar.
    /// The bar shows the relation out of 100 to the nearest figure, and the mark tells the step between the figures that
    /// the bar reads: once the mark was the difference of two cut-down figures, "+6" for a change that reads 6.7, and the
    /// wait followed it; then the gain rounded by itself, "+1" on a bar that went from 73 to 75, and "+5" on one that
    /// stopped at its top three on.
    /// </summary>
    public static TheoryData<float, float, int, int, string, float> Changes =>
        new()
        {
            { 50, 3, 67, 71, "+4", 0.3f },
            { 50, 4, 67, 72, "+5", 0.4f },
            { 50, 10, 67, 80, "+13", 1 },
            { 73, 4, 97, 100, "+3", 0.4f },
            { 50, 40, 67, 100, "+33", GUIUpdatersMNG.BaseDuration },
            { 55.05f, 1.05f, 73, 75, "+2", 0.105f },
            { 1, -4, 1, 0, "-1", -0.4f },
            { 50, -2, 67, 64, "-3", -0.2f },
            { 50, -40, 67, 13, "-54", -4 },
            { 30, 0.5f, 40, 41, "+1", 0.05f },
            { 50, 0, 67, 67, "", 0 },
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_mark_tells_the_gain_as_the_bar_shows_it_and_the_target_lies_where_the_bar_goes(
        float stored,
        float gain,
        int shownBefore,
        int shownAfter,
        string mark,
        float seconds
    ) =>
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
            var before = row.Updater.progressBar.Value;

            Assert.Equal(seconds, row.Play(), 3);
            var target = (ProgressBar)row.FindBelow("Bar_Fill_Target")!;
            Assert.Equal(gain != 0, target.Active);
            if (gain != 0)
                Assert.Equal(
                    Math.Min(1, gain > 0 ? before + gain / VTValues.MAX_BASE_RELATION : before),
                    target.Value,
                    3
                );
            game.Run(4);
            Assert.Equal($"{shownAfter}", TextOf(row, "Label_Num"));
            Assert.Equal(mark, TextOf(row, "Label_Num_Target"));
            Assert.Equal(Math.Clamp(stored + gain, 0, 75), relations.BaseOf(RelacionesMNG.COACH));
            Assert.Equal(0, row.Play());
        });

    static string TextOf(Widget row, string name) => ((Label)row.FindBelow(name)!).Text;
}
