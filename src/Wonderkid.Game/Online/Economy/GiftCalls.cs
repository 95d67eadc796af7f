/*
 * Turns a typed code into a reward, grants it and shows it. GetGiftWithCode looks for the code in
 * title data; if it is there, CheckGiftCode tests the player's mark, and if not, GetGlobalGiftCode
 * asks the cloud script and falls back to UseCoupon. Each step starts the next from its callback,
 * so only one look-up for a code is under way at a time. Success ends in Give and GetGift, and
 * failure in Answer or GiveUp.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Economy;

/// <summary>Gifts, written as reward codes. A typed code is tried as title data, then as a served gift, then as a coupon.</summary>
public static class GiftCalls
{
    const string KeyPrefix = "GIFTCODE_";
    const string Redeemed = "REDEEMED";
    const float LookUpTimeout = 3;

    extension(PlayFabManager backend)
    {
        public void GetGiftWithCode(string code)
        {
            // Give, Answer and GiveUp each hide this screen, and each path of the look-up ends in
            // one of them. A new branch must do so too.
            LoadingScreen.ShowLS(LookUpTimeout);
            PlayFabClientAPI.GetTitleData(
                data =>
                {
                    // The same prefixed key serves twice: for the code "ABC", title data holds the
                    // gift under "GIFTCODE_ABC", and the player's own data holds the mark under
                    // that key.
                    if (data.TryGetValue(KeyPrefix + code, out var gift))
                        backend.CheckGiftCode(code, gift);
                    else
                        backend.GetGlobalGiftCode(code);
                },
                GiveUp("Got error getting titleData:")
            );
        }

        /// <summary>Grants a reward code and shows it.</summary>
        public void GetGift(string rewards, bool isRewardEvent)
        {
            // The list is shared with the crates, so what an earlier crate or gift left in it is
            // dropped before this grant.
            backend.duplicatedItems.Clear();
            RewardCode.SaveRewardCode(rewards, isRewardEvent);
            // A restore replaces local data, so it is only offered here. The prompt does not hold
            // up the code below: the reward panel opens without waiting for the answer.
            if (RewardCode.Entries(rewards).Any(entry => RewardCode.IsRestore(entry.Type)))
                ConfirmRestore();
            var panel = RewardsPanel.Create();
            if (isRewardEvent)
                panel.LaunchContainerRewardEvent();
            panel.StartGiftCodeBox(rewards.Split(';'));
        }

        /// <summary>The game only reads the mark of a title-data code: whoever runs the backend writes it.</summary>
        public void CheckGiftCode(string code, string gift) =>
            PlayFabClientAPI.GetUserData(
                backend.m_playFabId,
                data =>
                {
                    // The mark is tested before the gift is looked at, so a used code gives
                    // neither a reward nor the debug mode.
                    if (data.GetValueOrDefault(KeyPrefix + code) == Redeemed)
                        Answer("K_UsedCode");
                    else if (OnlineSettings.DebugGift is not "" and var word && gift == word)
                    {
                        backend.UnlockDebugMode();
                        Answer("YOU ARE A KING NOW");
                    }
                    else
                        backend.Give(gift);
                },
                GiveUp("Got error retrieving user data:")
            );

        public void GetGlobalGiftCode(string code) =>
            PlayFabClientAPI.ExecuteCloudScript(
                new Script.GetGiftCode(code),
                answer =>
                {
                    // An empty result means that the script had no gift for the code, which is
                    // then tried as a coupon. A failed call does not get that far and is answered
                    // as an invalid code.
                    if (string.IsNullOrEmpty(answer.Result))
                    {
                        backend.UseCoupon(code);
                        return;
                    }
                    backend.Give(answer.Result);
                    // Comes after the gift, and only when the script served one, so a promotion
                    // code that was refused or taken as a coupon writes no event.
                    if (code == OnlineSettings.LeaguePromotionCode)
                        backend.UsedPromotionCode();
                },
                _ => Answer("K_InvalidCode")
            );

        /// <summary>The catalogue comes first, so that no coupon is used up before its gift is known.</summary>
        public void UseCoupon(string code) =>
            backend.RequestMainCatalog(() => backend.RedeemCoupon(code), _ => Answer("K_Error"));

        public void UsedPromotionCode() => PlayFabClientAPI.Send(new WriteTitleEventRequest("player_ad_rewarded"));

        /// <summary>Leaves the empty file that turns the developers' console on.</summary>
        public void UnlockDebugMode() => Storage.Write(OnlineSettings.DebugMarker, "");

        // Relies on mainCatalog being loaded, which UseCoupon sees to by calling it from the
        // catalogue's callback.
        void RedeemCoupon(string code) =>
            PlayFabClientAPI.Send(
                new RedeemCouponRequest(CatalogCalls.MainCatalog, code),
                granted =>
                {
                    // Follows the order of the granted ids and leaves out those that the catalogue
                    // lacks. With the ids a and b both found, the reward code is b's custom data;
                    // with none found it is empty.
                    var items = granted.ItemIds.SelectMany(id => backend.mainCatalog.Where(item => item.ItemId == id));
                    backend.Give(items.LastOrDefault()?.CustomData ?? "");
                },
                error =>
                    Answer(
                        error.Code switch
                        {
                            ErrorCode.CouponCodeNotFound => "K_InvalidCode",
                            ErrorCode.CouponAlreadyRedeemed => "K_UsedCode",
                            _ => "K_Error",
                        }
                    )
            );

        void Give(string gift)
        {
            LoadingScreen.HideLS();
            backend.GetGift(gift, isRewardEvent: false);
        }
    }

    static void Answer(string key)
    {
        LoadingScreen.HideLS();
        ShopPrompts.Toast(key);
    }

    /// <summary>
    /// Unlike Answer, this shows the player no message: the screen goes away and the error is
    /// logged.
    /// </summary>
    static Action<BackendError> GiveUp(string what) =>
        error =>
        {
            LoadingScreen.HideLS();
            OnlineLog.Failure(what, error);
        };

    /// <summary>Asks before a backup replaces the data folder, and shows the careers that it would replace.</summary>
    internal static void ConfirmRestore() =>
        VTPopUpMNG
            .Instance.ShowPopUpOkAndCancel(
                Localization.Get("K_ConfirmLoadCloud"),
                Localization.Get("K_CloudProfile"),
                Localization.Get("K_Ok"),
                Localization.Get("K_Cancel"),
                button =>
                {
                    // Dismissed whichever button was pressed; only OK goes on to the restore.
                    VTPopUpMNG.Instance.DismissPopUp();
                    if (button == PopUp.PopUpButtons.BT_OK)
                        BackupRestoreMNG.Instance.RestorePlayerData();
                }
            )
            .View.Body.Add(CloudProfileSlotConfigurer.ListOf(ProfileManager.Instance.Profiles.Values));
}
