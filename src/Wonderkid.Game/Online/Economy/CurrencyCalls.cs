/*
 * Adds to the currency totals that the backend keeps, claims awarded coins and sums up local store
 * purchases. The two update methods go through Credit, which sends the amount if there is a login
 * and otherwise hands it to TryToLoginOnIAP. That task logs in and calls Credit again with the
 * same amount, so the two call each other until the amount is sent or the login fails. A refusal
 * for want of service takes the same way back, held to one attempt per TryToReconnectTime by
 * lastReconnection.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Economy;

/// <summary>The running totals that the backend keeps as currencies.</summary>
public static partial class CurrencyCalls
{
    const string CoinsExchanged = "CE";
    const string GemsPurchased = "GP";
    const string AwardCoins = "AC";

    extension(PlayFabManager backend)
    {
        /// <summary>Counts coins that came from the shop, logging in again if need be.</summary>
        public void UpdateCoinsExchangedVirtualCurrency(int value) => backend.Credit(CoinsExchanged, value);

        public void UpdateGemsPurchasedVirtualCurrency(int value) => backend.Credit(GemsPurchased, value);

        /// <summary>Claims the coins that the backend has awarded him, if there are any.</summary>
        public void GetAwardCoinsVirtualCurrency()
        {
            if (!backend.Connected || !PlayFabClientAPI.IsClientLoggedIn())
                return;
            // Adding 0 leaves the total as it is; the request is made for the balance in its
            // answer.
            PlayFabClientAPI.Send(
                new AddUserVirtualCurrencyRequest(AwardCoins, 0),
                award =>
                {
                    // The claim runs in a cloud script, which is given the balance just read. At 0
                    // there is nothing to claim, and no script is run.
                    if (award.Balance > 0)
                        PlayFabClientAPI.ExecuteCloudScript(
                            new Script.GetSeasonAward((int)award.Balance),
                            null,
                            backend.OnCloudError
                        );
                },
                OnlineLog.Failure("Got error retrieving user data:")
            );
        }

        /// <summary>The store prices of all that he has bought there except packs, in the currency's smallest unit.</summary>
        public int GetUpdatedLocalVTD() =>
            PlayerMNG
                .Instance.UserProfileData.InappPurchases.Select(entry => PurchasedId().Match(entry).Value)
                .Where(id => !id.Contains("PACK"))
                .Sum(id =>
                    ConvertLocalizedPriceToInt(
                        ShopMNG.Instance.dAllComprableItems.GetValueOrDefault(id)?.LocalizedPrice
                    )
                );

        public IEnumerable<Wait> TryToLoginOnIAP(int value, string currency = CoinsExchanged)
        {
            OnlineLog.Info("Try to reconnect on currency");
            yield return backend.Login(ProfileManager.Instance.CurrentProfile);
            // Login runs over several frames, so its outcome can only be tested once it is no
            // longer under way. If it ends without a connection, the task stops and the amount is
            // not sent.
            yield return Wait.While(() => backend.Account.Login.IsUnderWay);
            if (!backend.Connected)
                yield break;
            // Connected but still without a ticket, it waits once for the reconnect time. Credit
            // then tests again and, if there is still no ticket, starts this task anew.
            if (!PlayFabClientAPI.IsClientLoggedIn())
                yield return Wait.Seconds(backend.TryToReconnectTime);
            backend.Credit(currency, value);
        }

        void Credit(string currency, int value)
        {
            // Both tests are needed: the manager can count as connected while the client holds no
            // ticket.
            if (!backend.Connected || !PlayFabClientAPI.IsClientLoggedIn())
            {
                backend.StartTask(backend.TryToLoginOnIAP(value, currency));
                return;
            }
            PlayFabClientAPI.Send(
                new AddUserVirtualCurrencyRequest(currency, value),
                answer => OnlineLog.Info($"Currency {currency} incremented to {answer.Balance}"),
                error =>
                {
                    OnlineLog.Failure($"Got error updating player currency {currency}:", error);
                    // Tells whether the last reconnection after a refusal is long enough ago.
                    // Without this limit, a service that stays unavailable would be met with login
                    // after login.
                    var mayReconnect = Time.Elapsed - backend.lastReconnection > backend.TryToReconnectTime;
                    if (error.Code != ErrorCode.ServiceUnavailable || !mayReconnect)
                        return;
                    // Set before the task starts, so that other refusals arriving meanwhile find
                    // the time already taken and start no login of their own.
                    backend.lastReconnection = Time.Elapsed;
                    backend.StartTask(backend.TryToLoginOnIAP(value, currency));
                }
            );
        }
    }

    /// <summary>The digits of a price as one number: "1,99 €" gives 199.</summary>
    public static int ConvertLocalizedPriceToInt(string? price) =>
        int.TryParse(
            string.Concat((price ?? "").Where(char.IsAsciiDigit)),
            CultureInfo.InvariantCulture,
            out var digits
        )
            ? digits
            : 0;

    /// <summary>
    /// Takes what stands between the first space and the next comma: "x GEMS5,y" gives "GEMS5". An
    /// entry without that shape gives an empty match, and an id that the shop does not list adds 0
    /// to the sum.
    /// </summary>
    [GeneratedRegex("(?<= )(.*?)(?=,)")]
    private static partial Regex PurchasedId();
}
