namespace Wonderkid.Game.Competition;

/// <summary>Contracts, transfers and the end of a season.</summary>
public sealed class ProgressionMNG : Singleton<ProgressionMNG>
{
    public bool IsEndSeason => NotBuilt.Answer(false);

    public void LoadContractData() => NotBuilt.Yet();

    public int CalculatePlayerValue() => NotBuilt.Answer(0);
}
