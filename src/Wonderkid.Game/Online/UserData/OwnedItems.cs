namespace Wonderkid.Game.Online.UserData;

/// <summary>What the own record says the player has bought: appearance items, kept in a career file, and store products.</summary>
public static class OwnedItems
{
    static readonly SaveFile Saved = SaveFile.InCareer("AppearanceItems.txt", contents: "K_Lost_Appearance");

    extension(UserProfileData record)
    {
        /// <summary>False, with an empty list, when the career has no readable file.</summary>
        public bool LoadBoughtItems()
        {
            record.BoughtItems = [];
            return Saved.Load(json => record.BoughtItems = [.. json[ProfileFields.BoughtItems].Texts.Distinct()]);
        }

        public void SaveBoughtItems() =>
            Saved.Save(new Json { [ProfileFields.BoughtItems] = Json.Array(record.BoughtItems) });

        public void UpdateBoughtItems(bool sendRemote)
        {
            record.SaveBoughtItems();
            if (sendRemote)
                PlayFabManager.Instance.SaveData(ProfileFields.BoughtItems, record.GetJSONBoughtItems());
        }

        /// <summary>Settles the list after a read: the career's file holds, and only without one the backend's list.</summary>
        public void ExtractAllBoughtItem(IReadOnlyDictionary<string, string> data, bool sendRemote)
        {
            var isLocal = record.BoughtItems is not [] || record.LoadBoughtItems();
            if (!isLocal)
                record.BoughtItems = ProfileFields.ReadList(data.GetValueOrDefault(ProfileFields.BoughtItems, ""));
            record.AddPacksToBoughtItems();
            if (isLocal)
                record.UpdateBoughtItems(sendRemote);
        }

        /// <summary>The appearance items inside the offer packs that the purchases name.</summary>
        public List<string> GetPackBoughtItems() =>
            [
                .. from pack in OffersMNG.Instance.Packs.Values
                where string.IsNullOrEmpty(pack.OnlineId) && record.InappPurchases.Any(entry => entry.Contains(pack.Id))
                from line in pack.Content
                where line.ItemType == "APPEARANCE"
                select line.ItemValue,
            ];

        public void AddPacksToBoughtItems() =>
            record.BoughtItems.AddRange([.. record.GetPackBoughtItems().Except(record.BoughtItems)]);

        public void AddNewInappPurchase(string inapp, string? orderId)
        {
            var order = string.IsNullOrEmpty(orderId) ? "NULL" : orderId;
            record.InappPurchases.Add(
                FormattableString.Invariant($"ItemID: {inapp},OrderID: {order},PurchaseDate: {Clock.UtcNow}")
            );
            record.UploadInappPurchases();
        }

        public void UploadInappPurchases() =>
            PlayFabManager.Instance.SaveData(ProfileFields.InappPurchases, record.GetJSONInappPurchases());
    }
}
