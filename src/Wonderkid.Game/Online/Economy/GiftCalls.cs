namespace Wonderkid.Game.Online.Economy;

/// <summary>Gifts, written as reward codes.</summary>
public static class GiftCalls
{
    extension(PlayFabManager backend)
    {
        public void GetGift(string rewards, bool isRewardEvent) => NotBuilt.Yet();
    }
}
