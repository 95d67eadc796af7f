namespace Wonderkid.Game.Play.Ball;

/// <summary>The life of a play's ball. <see cref="Dead"/> is a ball that has rested for too long.</summary>
public enum BallStates
{
    Init,
    Starting,
    Moving,
    Goal,
    Stopped,
    Sleeping,
    Dead,
}
