namespace Wonderkid.Game.Match;

/// <summary>Runs a match ("partido") from kick-off to the hand-off of its result.</summary>
public sealed class PartidoMNG : Singleton<PartidoMNG>
{
    public Action? OnInitMatch { get; set; }
    public Action? OnMatchEnd { get; set; }
    public Action? OnMiniGameEnd { get; set; }

    /// <summary>The competition of the match being played, or last played.</summary>
    public CompeticionBase? Competicion => NotBuilt.Answer<CompeticionBase?>(null);
    public Encuentro? m_currentEncuentro => NotBuilt.Answer<Encuentro?>(null);
    public int iMatchMinute => NotBuilt.Answer(0);
    public Action? OnGoalScoredCallback { get; set; }
    public bool HardMode { get; set; }
    public bool PlayingPenalties { get; set; }
    public bool bShowPlaysName { get; set; }
    public float longestPass { get; set; }
    public float longestGoal { get; set; }

    public int CheckJugadaRepetida(int iMaxJugadas, string pZona) => NotBuilt.Answer(Chance.Between(1, iMaxJugadas));

    public void UnsubcribeEvents() => NotBuilt.Yet();

    public void BoosterStartDrag() => NotBuilt.Yet();

    public void BoosterEndDrag(Widget card) => NotBuilt.Yet();

    public void BoosterUsed(float delay) => NotBuilt.Yet();

    public void DisableBoosterDragged() => NotBuilt.Yet();

    public IEnumerable<Wait> IncreaseStats(Boosters booster) => NotBuilt.Answer<Wait[]>([]);

    public IEnumerable<Wait> SolidDefense(Boosters booster) => NotBuilt.Answer<Wait[]>([]);

    public IEnumerable<Wait> InsertPlay(Boosters booster) => NotBuilt.Answer<Wait[]>([]);

    public IEnumerable<Wait> IntroPartido() => NotBuilt.Answer<Wait[]>([]);

    public void StartMatch() => NotBuilt.Yet();

    public void StartTestingMatch() => NotBuilt.Yet();

    /// <summary>The user's squad status in the match being played, or last played: 0 left out, 1 substitute, 2 starter.</summary>
    public int statusConvocado { get; set; }

    /// <summary>Refreshes the summary of the user's last match.</summary>
    public void StatsTemporales() => NotBuilt.Yet();

    public int iPlayerOportunity => NotBuilt.Answer(0);
    public int iPlayerGoles => NotBuilt.Answer(0);
    public int iPlayerAsist => NotBuilt.Answer(0);
    public int iPlayerPases => NotBuilt.Answer(0);
    public int m_AgentSalaryBonus => NotBuilt.Answer(0);
    public int m_AgentSponsorBonus => NotBuilt.Answer(0);
    public int m_TrainerEnergyBonus => NotBuilt.Answer(0);
    public float fCalificacion => NotBuilt.Answer(0);

    public int getExperiencia() => NotBuilt.Answer(0);

    public int getTpcBoss() => NotBuilt.Answer(0);

    public int getTpcTeam() => NotBuilt.Answer(0);

    public int getTpcFans() => NotBuilt.Answer(0);

    public int getCoinsSueldo() => NotBuilt.Answer(0);

    public int getCoinsBonoGoles() => NotBuilt.Answer(0);

    public int getCoinsGolesAgente() => NotBuilt.Answer(0);

    public int getCoinsBonoAsistencia() => NotBuilt.Answer(0);

    public int getCoinsAsistAgente() => NotBuilt.Answer(0);

    public int getCoinsPatrocinio() => NotBuilt.Answer(0);

    public int getCoinsTotal() => NotBuilt.Answer(0);

    public int getCoinsTotalAgente() => NotBuilt.Answer(0);

    public int CalculateDaysOff() => NotBuilt.Answer(0);

    public string? ResultadoTemp => NotBuilt.Answer<string?>(null);
}
