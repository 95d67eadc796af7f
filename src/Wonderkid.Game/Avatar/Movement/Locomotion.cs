namespace Wonderkid.Game.Avatar.Movement;

/// <summary>A speed over the ground in the figure's own axes (x right, y ahead), and degrees of turn a second.</summary>
readonly record struct Steering(Vector2 Velocity, float Turn = 0);

/// <summary>Moves a figure as his animator's parameters say, holding himself as a looping clip does.</summary>
sealed class Locomotion : PoseSource
{
    readonly PoseSource carriage;
    readonly Func<Animator, Steering> steer;

    public Locomotion(string carriage, Func<Animator, Steering> steer)
    {
        (this.carriage, this.steer) = (FigureClips.Library[carriage], steer);
        (Length, Loops) = (this.carriage.Length, true);
    }

    public override void Sample(float time, Animator animator, Span<float> pose)
    {
        carriage.Sample(time, animator, pose);
        var (velocity, turn) = steer(animator);
        velocity.CopyTo(pose[Channels.Run..]);
        pose[Channels.Turn] = turn;
    }
}
