/*
 * Keeps one timestamp per career: LoadData reads it from the file, or else takes the current time
 * and saves it, so that later loads find the same moment.
 */
namespace Wonderkid.Game.Player.Energy;

/// <summary>Records when a career was first entered.</summary>
public sealed class EnergyRecoveryMNG : Singleton<EnergyRecoveryMNG>
{
    static readonly SaveFile File = SaveFile.InCareer("EnergyRecovery.txt", contents: "K_Lost_Energy");

    public DateTime CounterFrom { get; private set; }

    public void LoadData()
    {
        if (File.Load(json => CounterFrom = json["Time"].ParseDate()))
            return;
        CounterFrom = Clock.Now;
        File.Save(new Json { ["Time"] = CounterFrom });
    }
}
