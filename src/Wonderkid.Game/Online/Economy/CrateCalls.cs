/*
 * Grants what crates held, keeps their history and loads their contents through the backend
 * manager. GetCrate walks the reward entries, saves each as a reward code or makes up for a second
 * copy, and then opens the panel that reveals them. The duplicatedItems list on the manager
 * carries the second copies from the granting step to the panel, and gifts clear it too. The
 * history and the drop tables are read from the backend, and their callbacks do the rest of the
 * work.
 */
using System.Globalization;
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Economy;

/// <summary>The crates' side of the backend manager.</summary>
public static class CrateCalls
{
    const string HistoryKey = "CratePurchased";
    /// <summary>
    /// The history is one value under one key, so this bounds how long that value can grow.
    /// </summary>
    const int HistoryLength = 30;
    const string ActiveCrateKey = "ActiveCrate";

    extension(PlayFabManager backend)
    {
        /// <summary>Fills the crates' table of item types; every login calls it.</summary>
        public void RequestCratesCatalog()
        {
            Crate.LoadItemClasses();
            ShopCrateConfigurer.InfoIsLoaded = true;
        }

        /// <summary>Grants what a crate held, and reveals it.</summary>
        public void GetCrate(string gifts, Crate.Type typeCrate)
        {
            // Only this crate's second copies earn a badge: an earlier crate's, or another career's, are not his now.
            backend.duplicatedItems.Clear();
            foreach (var (type, value) in RewardCode.Entries(gifts))
            {
                // Only appearances are checked against what the player owns. An entry typed
                // Boosterxp is saved as Xpbooster, so "Boosterxp,2" becomes "Xpbooster,2", while
                // one already typed Xpbooster is passed over.
                if (type == "Appearance")
                    backend.GiveAppearanceToPlayer(value);
                else if (type != "Xpbooster")
                    RewardCode.SaveRewardCode($"{(type == "Boosterxp" ? "Xpbooster" : type)},{value}");
            }
            var panel = RewardsPanel.Create();
            // The panel gets its own copy of the list, because the next crate or gift clears the
            // shared one. It must be set after the loop, which fills that list.
            panel.DuplicatedItems = [.. backend.duplicatedItems];
            panel.StartCrateGacha(gifts.Split(';'), typeCrate);
        }

        public void GiveAppearanceToPlayer(string id)
        {
            var owned = PlayerMNG.Instance.UserProfileData.BoughtItems;
            // Ownership is kept by sprite name, not by id, so the appearance has to be found
            // first. An id that matches no appearance is saved as a reward code like a new one.
            if (RewardCode.FindAppearance(id) is { } look && owned.Contains(look.SpriteName))
                backend.GiveDuplicatedItemReward(id);
            else
                RewardCode.SaveRewardCode($"Appearance,{id}");
        }

        /// <summary>Notes a second copy of something. A cosmetic is made up for in gems and coins.</summary>
        public void GiveDuplicatedItemReward(string id)
        {
            // Noted before the look-up, so an id that is no cosmetic is still listed as a second
            // copy but pays nothing.
            backend.duplicatedItems.Add(id);
            if (RewardCode.FindAppearance(id) is not { } look)
                return;
            PlayerMNG.Instance.AddGems(look.DuplicatedRewardHC);
            PlayerMNG.Instance.AddCoins(look.DuplicatedRewardSC);
        }

        /// <summary>Puts a crate at the head of the history that the backend keeps.</summary>
        public void SavePlayerDataCrateContent(string contentCode, Crate.Type typeCrate) =>
            PlayFabClientAPI.GetUserData(
                backend.m_playFabId,
                data =>
                {
                    // A missing or unreadable history counts as empty. The read includes saves
                    // still queued, so two crates opened in quick succession both stay in it.
                    var earlier = Json.TryParse(data.GetValueOrDefault(HistoryKey), out var stored) ? stored.Items : [];
                    var latest = new Json
                    {
                        ["typeCrate"] = typeCrate.ToString(),
                        ["Date"] = Clock.UtcNow,
                        ["Content"] = contentCode,
                        ["GemsPlayer"] = PlayerMNG.Instance.Gems.ToString(CultureInfo.InvariantCulture),
                    };
                    // The newest entry goes first and the cut comes after it: with 30 stored, the
                    // new one and the first 29 are kept and the last falls off.
                    backend.SaveData(HistoryKey, Json.Array(earlier.Prepend(latest).Take(HistoryLength)).ToString());
                },
                OnlineLog.Failure("Got error retrieving user data for crate content:")
            );

        /// <summary>Adds all that its drop table can yield to a crate.</summary>
        public void ResquestCratesContent(Crate crate, string version, Action? callback, Action? errorCallback)
        {
            if (!backend.Connected)
            {
                // Exactly one of the two callbacks is meant to tell the caller the outcome, so
                // being offline is reported as an error at once, before anything is sent.
                errorCallback?.Invoke();
                return;
            }
            var table = crate.GetIdItemCrate();
            PlayFabClientAPI.ExecuteCloudScript(
                new Script.GetAllItemInsideOfCrate(table, version),
                answer =>
                {
                    if (!Json.TryParse(answer.Result, out var drops))
                    {
                        OnlineLog.Warning($"GetAllItemInsideOfCrate: error - no table {table}");
                        errorCallback?.Invoke();
                        return;
                    }
                    // The script answers with nodes grouped under the table's id, and each node's
                    // ResultItem goes into the crate. The callback waits until they are all in.
                    foreach (var node in drops["Tables"][table]["Nodes"].Items)
                        crate.AddItemToCrate(node["ResultItem"].Text);
                    callback?.Invoke();
                },
                error =>
                {
                    OnlineLog.Failure("GetAllItemInsideOfCrate: error -", error);
                    errorCallback?.Invoke();
                }
            );
        }

        public void RequestActiveCrate() =>
            PlayFabClientAPI.GetTitleData(
                data =>
                {
                    if (data.TryGetValue(ActiveCrateKey, out var crate))
                        CratesMNG.Current?.LoadOnlineCrateInfo(crate);
                },
                OnlineLog.Failure("Error getting the special crate:"),
                ActiveCrateKey
            );
    }
}
