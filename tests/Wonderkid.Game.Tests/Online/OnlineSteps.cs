/*
 * Gives the online tests their common steps: a free local address for a server, logins that leave
 * the game a second to finish them, and requests sent through PlayFabClientAPI whose answer is
 * returned directly.
 */
using System.Net;
using System.Net.Sockets;
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Tests.Online;

/// <summary>What the backend tests do again and again.</summary>
static class OnlineSteps
{
    public static PlayFabManager Manager => PlayFabManager.Instance;
    public static UserProfileData OwnRecord => PlayerMNG.Instance.UserProfileData;

    /// <summary>
    /// Port 0 lets the system pick a free port. The listener closes on return, so a server can then
    /// bind to it.
    /// </summary>
    public static string FreeAddress()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return $"http://{listener.LocalEndpoint}";
    }

    extension(Driver game)
    {
        public int LogInNewCareer(string name = "Sam Okoro")
        {
            var id = game.EnterNewCareer(name);
            game.Run(1f);
            return id;
        }

        public void LogInCareer(int id = 0)
        {
            game.EnterCareer(id);
            game.Run(1f);
        }

        public T Ask<T>(Request<T> request)
            where T : class
        {
            T? answer = null;
            PlayFabClientAPI.Send(request, value => answer = value, error => Assert.Fail(error.Message));
            // The answer must arrive within this one step; an error fails the test with its
            // message.
            game.Step();
            return answer!;
        }

        /// <summary>What the service holds, past the client's cache and queue.</summary>
        public IReadOnlyDictionary<string, string> Stored(string playerId = "") =>
            game.Ask(new GetUserDataRequest(playerId)).Data;
    }
}
