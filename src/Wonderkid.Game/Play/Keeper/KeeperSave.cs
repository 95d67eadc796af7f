using static Wonderkid.Game.Avatar.Movement.KeeperAnimations;

namespace Wonderkid.Game.Play.Keeper;

/// <summary>One of the keeper's saves.</summary>
/// <param name="Reach">How far to his side it takes his hands.</param>
/// <param name="LeadTime">Seconds from its start until they are there.</param>
public sealed record KeeperSave(TriggerParameter Trigger, bool Catches, float Reach, float LeadTime)
{
    /// <param name="aside">How far to his right the ball will pass.</param>
    /// <param name="height">How high, from 0 to 1.</param>
    public static KeeperSave For(float aside, float height)
    {
        var right = aside >= 0;
        return (Math.Abs(aside), height) switch
        {
            (>= 8, _) => new(right ? DespejeDerecha : DespejeIzquierda, false, 7, 0.3f),
            (<= 4, > 0.7f) or (< 5.5f, > 0.8f) => new(right ? DespejeCentroDer : DespejeCentroIzq, false, 0.5f, 0.525f),
            (> 4, _) => new(right ? CogerDerecha : CogerIzquierda, true, 4, 0.35f),
            _ => new(CogerCentro, true, 0, 0.2f),
        };
    }
}
