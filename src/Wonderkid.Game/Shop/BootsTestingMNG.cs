namespace Wonderkid.Game.Shop;

/// <summary>Lets the player try a pair of boots on the training ground.</summary>
public sealed class BootsTestingMNG : Singleton<BootsTestingMNG>
{
    public bool Testing { get; set; }
    public string TestingBootsID { get; private set; } = "";

    public void StartBootsTesting(string bootsID)
    {
        (Testing, TestingBootsID) = (true, bootsID);
        NotBuilt.Yet();
    }
}
