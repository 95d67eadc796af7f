namespace Wonderkid.Game.Minigames.Negotiation;

/// <summary>
/// The club's side of a bout. From afar it mirrors the player's hand; close to, it creeps on, snatches itself back
/// (a cobra), or lunges. Its reach runs from 0 at the top to 1 at the bottom, and the offer follows where it aims.
/// </summary>
sealed class ClubHand(float strength, float maxTime)
{
    public const float Travel = 1100;
    public const float ReactionTime = 0.3f;

    const float FollowDistance = 600;
    const float BaseMovement = 0.018f;
    const float BaseCobraMovement = 0.035f;
    const int MaxCobraMultiplier = 3;
    const float LerpTimeMultiplier = 4;

    static readonly Curve PlayingTime = new((0, 20), (0.5f, 17), (1, 12));
    static readonly Curve NormalMovementRange = new((0, -0.04f), (1, 0.08f));
    static readonly Curve FollowMovementRange = new((0, -0.005f), (1, 0.03f));
    static readonly Curve FollowDifficultyRange = new((0, 1), (0.5f, 1), (1, 0.8f));
    static readonly Curve CobraProbability = new((0, 0), (0.4f, 0.1f), (0.7f, 0.35f), (1, 0.55f));
    static readonly Curve AggressivenessOverTime = new((0, 0), (0.3f, 0), (0.7f, 0.06f), (1, 0.2f));
    static readonly Curve SalaryIncreaseCurve = new(
        (0, 0),
        (0.3f, 0.06f),
        (0.5f, 0.25f),
        (0.7f, 0.6f),
        (0.95f, 1),
        (1, 1)
    );

    readonly float difficulty = RMath.Remap(strength, 0, 100, 0.45f, 0.95f);
    readonly float freedom = RMath.Remap(strength, 0, 100, 1.1f, 0.9f);
    readonly float keenness = RMath.Remap(strength, 0, 100, 1.1f, 1);
    float aim;
    float aggressiveness;
    int cobras;

    public float Reach { get; private set; }

    /// <summary>The share of the way from the base terms to the best ones.</summary>
    public float Generosity => SalaryIncreaseCurve.Evaluate(aim);

    public static float SecondsAgainst(int strength) => MathF.Round(PlayingTime.Evaluate(strength / 100f));

    public void Move(float seconds) =>
        Reach = Math.Clamp(
            float.Lerp(Reach, aim, Math.Min(1, seconds * (LerpTimeMultiplier + 2 * aggressiveness))),
            0,
            1
        );

    /// <param name="playerReach">From 0 at the bottom to 1 at the top.</param>
    public void React(float distance, float playerReach, float elapsed)
    {
        if (distance >= FollowDistance * FollowDifficultyRange.Evaluate(aim) * keenness)
            aim = Math.Max(0, playerReach + NormalMovementRange.Evaluate(Chance.Value));
        else if (Chance.Value <= CobraProbability.Evaluate(aim) * difficulty)
        {
            cobras = Math.Min(cobras + 1, MaxCobraMultiplier);
            aim -= BaseCobraMovement * cobras;
        }
        else
        {
            var urge = AggressivenessOverTime.Evaluate(elapsed >= maxTime ? 1 : elapsed / maxTime) * difficulty;
            aggressiveness = 2 * urge;
            aim +=
                Chance.Value <= urge
                    ? Math.Max(distance, distance * 3 * aggressiveness) / Travel
                    : BaseMovement + FollowMovementRange.Evaluate(Chance.Value) * freedom;
        }
    }
}
