namespace Wonderkid.Game.Online.Account;

/// <summary>Everything that ties one career to its backend account. Another career gets a new one, so the two never mix.</summary>
sealed class CareerAccount
{
    public CareerAccount(PlayFabManager backend, int careerId)
    {
        CareerId = careerId;
        Login = new CareerLogin(backend, this);
        Saves = new SaveCache(backend, this);
        GoalPosts = new GoalPosts(backend, this);
        UserData = new GetUserDataResultCache(backend.Client, this);
    }

    public int CareerId { get; }
    public CareerLogin Login { get; }
    public SaveCache Saves { get; }
    public GoalPosts GoalPosts { get; }
    public GetUserDataResultCache UserData { get; }

    /// <summary>Empty until the login has succeeded.</summary>
    public string PlayerId { get; set; } = "";

    /// <summary>What a read found that made no whole profile; the next new own record replaces it.</summary>
    public IReadOnlyDictionary<string, string>? UnusableOwnData { get; set; }
}
