namespace Wonderkid.Game.Match.Arbiter;

/// <summary>Something that happened during a play.</summary>
public class GameEvent(int type) : PriorityQueueNode
{
    public int Type => type;

    /// <summary>Real seconds between settling the play and announcing it. It may change while the event is queued.</summary>
    public float Delay { get; set; }
}
