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
}
