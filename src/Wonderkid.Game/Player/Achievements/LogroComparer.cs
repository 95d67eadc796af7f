namespace Wonderkid.Game.Player.Achievements;

/// <summary>Orders achievements for the screen: those to claim, those under way, the finished; each group by kind.</summary>
public sealed class LogroComparer : Comparer<Achievement>
{
    public override int Compare(Achievement? x, Achievement? y) =>
        Score(x!) == Score(y!) ? x!.Type - y!.Type : Math.Sign(Score(y!) - Score(x!));

    static int Score(Achievement achievement) =>
        (achievement.Finished ? -10 : 1) + (achievement.Collected ? -5 : 1) + (achievement.Completed ? 1 : 0);
}
