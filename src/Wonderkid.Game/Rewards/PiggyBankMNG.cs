namespace Wonderkid.Game.Rewards;

/// <summary>The piggy bank, which goals fill.</summary>
public sealed class PiggyBankMNG : Singleton<PiggyBankMNG>
{
    /// <summary>Whether the configuration record offers the piggy bank.</summary>
    public bool IsOffered { get; set; }

    public void AddGoals(int goals) => NotBuilt.Yet();

    public const string PiggyBankID = "piggy_bank";

    public void Purchase() => NotBuilt.Yet();
}
