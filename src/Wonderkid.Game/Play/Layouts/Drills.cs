namespace Wonderkid.Game.Play.Layouts;

/// <summary>The drills, worked out from their level. Level n can be passed with a skill of n - 1.</summary>
public static class Drills
{
    public const int Levels = 50;

    /// <summary>Just in front of the goal line.</summary>
    const float BoardLine = Pitch.GoalLine + 0.6f;

    /// <summary>An open goal with a target in each top corner.</summary>
    public static PlayLayout BootsTryOut { get; } =
        new("Botas/1", "Trying on boots")
        {
            Ball = PlayLayout.Spot(0, 20),
            Props =
            [
                new(PropKind.Board, new(-11, 6.5f, BoardLine), 2.6f),
                new(PropKind.Board, new(11, 6.5f, BoardLine), 2.6f),
            ],
        };

    public static PlayLayout Get(string folder, int level)
    {
        var (drill, step) = (new PlayLayout($"{folder}/{level}", $"Drill {level}"), new Step(level));
        return folder switch
        {
            "Potencia" => Power(drill, step),
            "Tecnica" => Technique(drill, step),
            PlayKind.FreeKickDrills => FreeKick(drill, step),
            "Vision" => Vision(drill, step),
            _ => throw new KeyNotFoundException($"There are no drills in '{folder}'."),
        };
    }

    // From ever farther out, at an ever smaller board.
    static PlayLayout Power(PlayLayout drill, Step step) =>
        drill with
        {
            Ball = step.BallAt(step.Grown(68, 146) - step.Spread(2) * 6, widest: 32),
            Props = [Board(step, step.Grown(4.6f, 2.4f))],
        };

    // The hoop hangs on the path of a kick that bends nearly as much as he can make it.
    static PlayLayout Technique(PlayLayout drill, Step step)
    {
        var (ball, board) = (step.BallAt(step.Grown(72, 102), widest: 28), Board(step, step.Grown(4.7f, 2.9f)));
        var bend =
            ShotPath.MaxBend(Vector3.Distance(ball, board.Position), step.Level - 1)
            * step.Grown(0.5f, 0.95f)
            * step.Side;
        var path = ShotPath.Lofted(ball with { Y = Pitch.BallRadius }, board.Position, bend);
        var hoop = path.Curve.PointAt(path.Curve.Length * (0.45f + 0.2f * step.Spread(3)));
        return drill with { Ball = ball, Props = [board, new(PropKind.Hoop, hoop, step.Grown(4.6f, 2.5f))] };
    }

    // A wall that grows, and a keeper who wakes up.
    static PlayLayout FreeKick(PlayLayout drill, Step step)
    {
        var ball = step.BallAt(step.Grown(78, 100) + step.Spread(2) * 6, widest: 30);
        var near = MathF.CopySign(1, ball.X + 0.01f);
        return drill with
        {
            Ball = ball,
            Keeper = new Vector3(-near * step.Grown(5, 2), 0, Pitch.GoalLine + 2.5f),
            FactorFalloPortero = step.Grown(4, 0.9f),
            Npcs = [.. NpcSpec.Wall(ball, new(near * 7, 0, Pitch.GoalLine), 2 + step.Level / 13)],
        };
    }

    // A zone ever nearer the edge of his sight, and from level 11 opponents to lift the ball over.
    static PlayLayout Vision(PlayLayout drill, Step step)
    {
        var ball = PlayLayout.Spot(step.Side * step.Spread(1) * 12, 36 + step.Spread(2) * 8);
        var ahead = (NPCBaseController.porteria - ball).Unit;
        var way =
            ahead.Turned(step.Side * step.Grown(3, 14) * (0.5f + step.Spread(3) / 2))
            * (step.Grown(62, 92) + step.Spread(4) * 14);
        return drill with
        {
            Ball = ball,
            Props = [new(PropKind.Zone, ball + way, step.Grown(9, 5))],
            Npcs = [.. NpcSpec.Wall(ball, ball + way.Turned(step.Side * 8), (step.Level - 1) / 10)],
        };
    }

    static PropSpec Board(Step step, float radius)
    {
        var across = step.Side * step.Spread(0) * (Pitch.PostX - radius - 1) * step.Grown(0.6f, 1);
        return new(
            PropKind.Board,
            new(across, float.Lerp(radius + 0.2f, Pitch.BarHeight - radius - 0.4f, step.Spread(4)), BoardLine),
            radius
        );
    }

    /// <summary>A level, as the measures that grow with it and those that only vary.</summary>
    readonly record struct Step(int Level)
    {
        // Multiples of these fall evenly between 0 and 1 and never repeat, so no two levels are alike.
        static readonly float[] Strides = [0.618f, 0.414f, 0.732f, 0.236f, 0.317f];

        public int Side => Level % 2 == 0 ? -1 : 1;

        public float Grown(float first, float last) => RMath.Remap(Level, 1, Levels, first, last);

        /// <summary>From 0 to 1, and 0 at the first level. Each index varies in its own way.</summary>
        public float Spread(int index) => (Level - 1) * Strides[index] % 1;

        public Vector3 BallAt(float distance, float widest) =>
            NPCBaseController.porteria
            + Vector3.UnitZ.Turned(Level == 1 ? 0 : (2 * Spread(1) - 1) * Grown(widest / 3, widest)) * distance;
    }
}
