namespace Wonderkid.Game.Online.Economy;

/// <summary>The crates' side of the backend manager.</summary>
public static class CrateCalls
{
    extension(PlayFabManager backend)
    {
        /// <summary>Fills the crates' table of item types; every login calls it.</summary>
        public void RequestCratesCatalog() => NotBuilt.Yet();

        public void GiveDuplicatedItemReward(string id) => NotBuilt.Yet();
    }
}
