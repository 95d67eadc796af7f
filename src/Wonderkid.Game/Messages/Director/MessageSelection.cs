/*
 * Picks one message to show before or after a match. Both selections empty the shared queue, fill
 * it with new candidates scored by CalculatePriority, and generate only the one that comes out on
 * top. Before a match, most candidates also get a recency term from the remembered kinds; after
 * it, raw scores compete and a low winner is dropped. Neither selection calls AddToSessionMessages
 * itself, so the caller has to see that shown kinds are recorded.
 */
using static Wonderkid.Game.Messages.Director.MSG_Locations;

namespace Wonderkid.Game.Messages.Director;

/// <summary>Scores the candidates of one moment and prepares the winner. A tie goes to the one listed first.</summary>
public sealed class MessageSelection
{
    const int PostMatchThreshold = 50;
    const int RememberedKinds = 10;
    const int FreshBonus = 10;
    const int RepeatPenalty = -35;
    const int BeginnerAdvicePenalty = -10;
    const int MAX_NUM_MATCHES_TO_AGENT = 3;

    readonly MaxPriorityQueue<Message_Base> MessagesToEvaluate = new(50);
    readonly List<MSG_Types> sessionMessages = [];
    /// <summary>
    /// Null until the first post-match selection with an agent, which seeds it from the career
    /// totals.
    /// </summary>
    int? m_numMatchesToAgent;

    /// <summary>There is always a winner, however low it scores.</summary>
    public Message_Base BeforeMatch()
    {
        MessagesToEvaluate.Clear();
        EnqueueVaried(new Message_REPAIRLUXURY(PREMATCH));
        Enqueue(
            new Message_FIRST_SELECTION_SUMMON(PREMATCH),
            new Message_SKILLS(PREMATCH),
            new Message_SKILLS_FIRST_TIME_WARNING(),
            new Message_TRAINER(PREMATCH),
            new Message_SPONSOR(PREMATCH)
        );
        EnqueueVaried(
            new Message_ADVICE(PREMATCH),
            new Message_REWARD(PREMATCH),
            new Message_DILEMMA(PREMATCH),
            new Message_QUESTION(PREMATCH)
        );
        if (!LujoMNG.Instance.AllLuxuryOwned() && LujoMNG.Instance.CanAffordLuxury())
            EnqueueVaried(new Message_QUESTION_SHOPPING(PREMATCH));
        EnqueueVaried(
            new Message_GIRLFRIEND_SUCESS(PREMATCH),
            new Message_MANIPULATION(PREMATCH),
            new Message_FREE_ENERGY(PREMATCH)
        );
        var winner = MessagesToEvaluate.Dequeue();
        winner.Generate();
        return winner;
    }

    /// <summary>
    /// Null means that even the best candidate scored under 50. The queue cannot be empty here, as
    /// eight candidates are added unconditionally.
    /// </summary>
    public Message_Base? AfterMatch()
    {
        MessagesToEvaluate.Clear();
        Enqueue(
            new Message_NEW_SEASON_START(AFTERMATCH),
            new Messages_SPONSOR_UNLOCK(AFTERMATCH),
            new Message_MANIPULATION_SUCCESS(AFTERMATCH),
            new Message_MANIPULATION_FAILED(AFTERMATCH)
        );
        if (AgentePersonalMNG.Instance.hasAgente())
            EnqueueAgent();
        Enqueue(
            new Message_RUNOUT_BOOTS(AFTERMATCH),
            new Message_RUNOUT_TRAINER(AFTERMATCH),
            new Message_RUNOUT_AGENT(AFTERMATCH),
            new Message_FREE_GIFT(AFTERMATCH)
        );
        var winner = MessagesToEvaluate.Dequeue();
        // Coming out on top is what restarts the count; the threshold is checked only afterwards.
        if (winner is Message_AGENT_RELATIONS_ADVICE)
            m_numMatchesToAgent = 0;
        if (winner.Priority < PostMatchThreshold)
            return null;
        winner.Generate();
        return winner;
    }

    /// <summary>The recency term: a small bonus for a kind not seen lately, else a penalty for each time.</summary>
    public int FindInSessionMessages(MSG_Types type) =>
        sessionMessages.Count(seen => seen == type) switch
        {
            0 => FreshBonus,
            var times when type == MSG_Types.ADVICE && PlayerMNG.Instance.Level < 3 => times * BeginnerAdvicePenalty,
            var times => times * RepeatPenalty,
        };

    public void AddToSessionMessages(MSG_Types type)
    {
        // The eleventh kind empties the list before it is added, so every other kind counts as
        // fresh again.
        if (sessionMessages.Count >= RememberedKinds)
            sessionMessages.Clear();
        sessionMessages.Add(type);
    }

    void EnqueueAgent()
    {
        var data = DataManager.Instance;
        // Null plus one stays null, so the first call takes the career matches instead of counting
        // up.
        m_numMatchesToAgent = m_numMatchesToAgent + 1 ?? data.ClubCareerStats.Matches + data.NationCareerStats.Matches;
        if (MessagesMNG.CanPlayerRenewContract())
            Enqueue(new Messages_RENEWCONTRACT(AFTERMATCH));
        // From a seed of 7, the advice first competes at 9. If it loses, the count falls back to 8
        // and the next match makes it 9 again; if it wins, three more matches must pass. The
        // renewal offer above does not wait for this.
        if (m_numMatchesToAgent % MAX_NUM_MATCHES_TO_AGENT != 0)
            return;
        Enqueue(new Message_AGENT_RELATIONS_ADVICE(AFTERMATCH));
        // Stepping back keeps the advice a candidate until it wins.
        m_numMatchesToAgent--;
    }

    void Enqueue(params Message_Base[] candidates)
    {
        foreach (var candidate in candidates)
            MessagesToEvaluate.Enqueue(candidate, candidate.CalculatePriority());
    }

    /// <summary>
    /// A candidate scoring 40 enters at 50 when its kind is fresh, and at -30 when it is remembered
    /// twice.
    /// </summary>
    void EnqueueVaried(params Message_Base[] candidates)
    {
        foreach (var candidate in candidates)
            MessagesToEvaluate.Enqueue(
                candidate,
                candidate.CalculatePriority() + FindInSessionMessages(candidate.Type)
            );
    }
}
