/*
 * Hands both members to NotBuilt.Answer, passing 1 and an empty string.
 */
namespace Wonderkid.Game.Challenges;

/// <summary>One challenge event.</summary>
public sealed class ChallengeData
{
    public float GetCurrentDifficulty() => NotBuilt.Answer(1f);

    public string Name => NotBuilt.Answer("");
}
