/*
 * Gives the hired agent's bonuses to the rest of the game, while hiring, buying and granting are
 * left to the StaffMNG base. The getters read Hired and answer zero, or an empty name, when there
 * is no agent. The sponsor bonus is multiplied by the number of unlocked sponsors, so a bonus of 5
 * with 3 sponsors gives 15.
 */
namespace Wonderkid.Game.Player.Possessions;

/// <summary>The personal agent, who adds to each match's earnings.</summary>
public sealed class AgentePersonalMNG()
    : StaffMNG<AgentePersonalMNG, ComprableItemPersonalAgent>(
        "Agente.txt",
        "Agent",
        "K_Lost_Agent",
        () => ShopMNG.Instance.dComprableAgente,
        "AgentAmateur",
        "AgentPro",
        "AgentExp"
    )
{
    public event Action? OnAgentUpdatedCallback;
    public event Action? OnAgentPurchasedCallback;

    public Dictionary<string, ComprableItemPersonalAgent> dAgente => ShopMNG.Instance.dComprableAgente;
    public string CurrentAgente => Hired?.Name ?? "";

    public bool hasAgente() => Hired is not null;

    public ComprableItemPersonalAgent? GetCurrentEquipedAgent() => Hired;

    public int getCurrentAgenteRest() => Hired?.DurRest ?? 0;

    public int GetCurrentBonusSalary() => Hired?.BonusSalary ?? 0;

    public int GetCurrentBonusGoals() => Hired?.BonusGoals ?? 0;

    public int GetCurrentBonusAssists() => Hired?.BonusAssists ?? 0;

    /// <summary>For all his sponsors together.</summary>
    public int GetCurrentBonusSponsors() =>
        (Hired?.BonusSponsors ?? 0) * PatrocinadoresMNG.Instance.getTotalDesbloqueados();

    public int GetAgentValue(string id) => RankOf(id);

    public void EquiparAgente(string id) => Hire(id);

    public void ComprarAgente(string id)
    {
        // An unknown id throws at the lookup, before Buy runs, so the purchase event is raised
        // only after Buy has returned.
        Buy(dAgente[id]);
        OnAgentPurchasedCallback?.Invoke();
    }

    /// <summary>A gift of some fixtures, or of as many as a purchase gives.</summary>
    public void RegalarAgente(string id, int? fixtures = null) => Grant(dAgente[id], fixtures);

    /// <summary>
    /// Passes the base class's update hook on as this class's own event.
    /// </summary>
    protected override void Updated() => OnAgentUpdatedCallback?.Invoke();
}
