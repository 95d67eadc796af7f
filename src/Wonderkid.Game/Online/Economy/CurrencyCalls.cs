using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Economy;

/// <summary>The running totals that the backend keeps as currencies.</summary>
public static class CurrencyCalls
{
    const string CoinsExchanged = "CE";

    extension(PlayFabManager backend)
    {
        /// <summary>Counts coins that were bought with gems, logging in again if need be.</summary>
        public void UpdateCoinsExchangedVirtualCurrency(int value)
        {
            if (!backend.Connected || !PlayFabClientAPI.IsClientLoggedIn())
            {
                backend.StartTask(backend.TryToLoginOnIAP(value));
                return;
            }
            PlayFabClientAPI.Send(
                new AddUserVirtualCurrencyRequest(CoinsExchanged, value),
                answer => OnlineLog.Info($"Coins exchange currency incremented to {answer.Balance}"),
                error =>
                {
                    OnlineLog.Failure("Got error updating player coins exchanged currency:", error);
                    var mayReconnect = Time.Elapsed - backend.lastReconnection > backend.TryToReconnectTime;
                    if (error.Code != ErrorCode.ServiceUnavailable || !mayReconnect)
                        return;
                    backend.lastReconnection = Time.Elapsed;
                    backend.StartTask(backend.TryToLoginOnIAP(value));
                }
            );
        }

        public IEnumerable<Wait> TryToLoginOnIAP(int value)
        {
            OnlineLog.Info("Try to reconnect on currency");
            yield return backend.Login(ProfileManager.Instance.CurrentProfile);
            yield return Wait.While(() => backend.Account.Login.IsUnderWay);
            if (!backend.Connected)
                yield break;
            if (!PlayFabClientAPI.IsClientLoggedIn())
                yield return Wait.Seconds(backend.TryToReconnectTime);
            backend.UpdateCoinsExchangedVirtualCurrency(value);
        }
    }
}
