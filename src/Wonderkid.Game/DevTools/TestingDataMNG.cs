namespace Wonderkid.Game.DevTools;

/// <summary>Captures figures of a career for testers.</summary>
public sealed class TestingDataMNG : Singleton<TestingDataMNG>
{
    /// <summary>While capturing, counts an amount below 1 as spent and any other as earned.</summary>
    public void CountCoins(int amount) => NotBuilt.Yet();

    public void CaptureDataSnapshot() => NotBuilt.Yet();

    public void CountPlay(MiniGameType kind) => NotBuilt.Yet();

    public void SaveCompetitionAndEncounter(CompeticionBase competition, Encuentro fixture) => NotBuilt.Yet();
}
