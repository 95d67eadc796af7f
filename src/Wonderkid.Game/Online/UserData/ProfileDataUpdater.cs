namespace Wonderkid.Game.Online.UserData;

/// <summary>Keeps the public profile in step with the career.</summary>
public sealed class ProfileDataUpdater : Singleton<ProfileDataUpdater>
{
    public void UpdateClub() => NotBuilt.Yet();

    public void UpdateLifestylePercent() => NotBuilt.Yet();
}
