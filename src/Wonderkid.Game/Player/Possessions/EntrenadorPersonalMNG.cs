/*
 * Answers questions about the hired trainer and leaves hiring, buying and granting to the StaffMNG
 * base. Energy recovery is read from Hired when asked for, and is zero without a trainer. Extra
 * drills work differently: Replace adds them to the limit kept by HabilidadesMNG, so they must be
 * taken off again when the trainer changes.
 */
namespace Wonderkid.Game.Player.Possessions;

/// <summary>The personal trainer ("entrenador personal"): more drills each fixture, and energy back after matches.</summary>
public sealed class EntrenadorPersonalMNG()
    : StaffMNG<EntrenadorPersonalMNG, ComprableItemPersonalTrainer>(
        "Entrenador.txt",
        "Trainer",
        "K_Lost_Trainer",
        () => ShopMNG.Instance.dComprableEntrenador,
        "TrainAmateur",
        "TrainPro",
        "TrainExp"
    )
{
    public event Action? OnTrainerUpdatedCallback;
    public event Action? OnTrainerPurchasedCallback;

    public Dictionary<string, ComprableItemPersonalTrainer> dTrainer => ShopMNG.Instance.dComprableEntrenador;
    public string CurrentTrainer => Hired?.Name ?? "";

    public bool hasTrainer() => Hired is not null;

    public ComprableItemPersonalTrainer? GetCurrentEquipedTrainer() => Hired;

    public int getCurrentTrainerRest() => Hired?.DurRest ?? 0;

    public int getEnergyRecoveryPieces() => Hired?.EnergyRecovery ?? 0;

    public int GetTrainerValue(string id) => RankOf(id);

    public void EquiparEntrenador(string id) => Hire(id);

    public void ComprarEntrenador(string id)
    {
        Buy(dTrainer[id]);
        OnTrainerPurchasedCallback?.Invoke();
    }

    /// <summary>A gift of some fixtures, or of as many as a purchase gives.</summary>
    public void RegalarEntrenador(string id, int? fixtures = null) => Grant(dTrainer[id], fixtures);

    protected override void Replace(ComprableItemPersonalTrainer? leaving, ComprableItemPersonalTrainer arriving)
    {
        var skills = HabilidadesMNG.Instance;
        // Only the difference is added: going from 2 extra drills to 5 raises the limit by 3. With
        // nobody leaving, the full 5 are added.
        skills.EntrenamientosMax += arriving.ExtraTrainings - (leaving?.ExtraTrainings ?? 0);
        // The limit belongs to the skills, so it is saved with them.
        skills.SaveData();
    }

    protected override void Updated() => OnTrainerUpdatedCallback?.Invoke();
}
