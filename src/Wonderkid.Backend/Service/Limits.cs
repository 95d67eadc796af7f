namespace Wonderkid.Backend.Service;

/// <summary>What one address may ask of a shared service in a while; 0 for no limit. Requests in the process have no address.</summary>
/// <param name="NewAccountsPerHour">A career makes one account on each backend it meets, so this is many careers.</param>
/// <param name="LoginsPerMinute">A game logs in when a career is entered, and again at most every ten seconds.</param>
public sealed record Limits(int NewAccountsPerHour = 30, int LoginsPerMinute = 60)
{
    public static Limits Default { get; } = new();
}
