namespace Wonderkid.Game.Challenges;

/// <summary>Runs the challenge events.</summary>
public sealed class ChallengeMNG : Singleton<ChallengeMNG>
{
    public ChallengeInfoState ChallengeInfoState { get; } = new();

    // The short lock's release ends with this manager, so a restart would otherwise leave it set.
    protected override void OnDestroy() => ChallengeFlagsLockerButtons.UnlockAll();

    /// <summary>What heads the opening of the current event's prize: its name, his wins, and its holiday or kind as an icon.</summary>
    public (string Name, int Wins, string Icon) PrizeHeading => NotBuilt.Answer(("", 0, Icons.Medal));

    public bool IsHalloweenChallenge() => NotBuilt.Answer(false);

    public bool IsThereSomeUserNotification() => NotBuilt.Answer(false);

    public string[] CreateUserNotifications() => NotBuilt.Answer<string[]>([]);

    public void CloseChallengeGUI(bool destroyGUI, bool ignoreLockInterface) => NotBuilt.Yet();
}
