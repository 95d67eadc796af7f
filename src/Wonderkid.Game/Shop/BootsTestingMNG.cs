namespace Wonderkid.Game.Shop;

/// <summary>Lends the player a pair of boots, to shoot at an empty goal for as long as he likes.</summary>
public sealed class BootsTestingMNG : Singleton<BootsTestingMNG>
{
    static readonly Fog Haze = new(Color.Hex(0xB6CCDF), 0, 2000);

    /// <summary>His own pair, while another is lent.</summary>
    string? playerBootsID;

    /// <summary>True until the menu has taken him back to the shop.</summary>
    public bool Testing { get; set; }
    public string TestingBootsID { get; private set; } = "";

    public void StartBootsTesting(string bootsID)
    {
        (Testing, TestingBootsID, playerBootsID) = (true, bootsID, ItemsMNG.Instance.BotasUsingSlot);
        Fog.Current = Haze;
        Entrenamiento3D_LS.Instance.SetBootsTestingMode(FinishBootsTesting);
        EquipTestingBoots(bootsID);
        StartJugada();
        VTGameEventsMNG.Instance.OnResult += OnResult;
        SoundMNG.Instance.StopMusica();
        SoundMNG.Instance.SoundAmbienteEntrenamiento();
    }

    public void FinishBootsTesting()
    {
        if (playerBootsID is null)
            return;
        RestoreBoots();
        playerBootsID = null;
        VTGameEventsMNG.Instance.OnResult -= OnResult;
        VTGameEventsMNG.Instance.ClearQueue();
        JugadasMNG.Instance.DestruirJugadores();
        VTGameManager.Instance.FinishTraining();
    }

    /// <summary>Puts a pair on him in memory only: nothing is saved, and no one is told.</summary>
    public void EquipTestingBoots(string bootsID) => ItemsMNG.Instance.BotasUsingSlot = bootsID;

    /// <summary>Gives him back the pair that he wore when the try-out began.</summary>
    public void RestoreBoots() => ItemsMNG.Instance.BotasUsingSlot = playerBootsID ?? "";

    void StartJugada()
    {
        JugadasMNG.Instance.GenerarJugada(Drills.BootsTryOut, true);
        StartTask(Dress());
    }

    static IEnumerable<Wait> Dress()
    {
        yield return Wait.EndOfFrame;
        MaterialsMNG.Instance.SetTrainingTshirt();
    }

    void OnResult(int outcome)
    {
        JugadasMNG.Instance.DestruirJugadores();
        StartJugada();
    }
}
