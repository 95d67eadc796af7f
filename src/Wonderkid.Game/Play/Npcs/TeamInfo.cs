namespace Wonderkid.Game.Play.Npcs;

/// <summary>How a ball comes to a player: rolling, within reach, too high, or too far away to meet.</summary>
public enum BallType
{
    None,
    Raso,
    Normal,
    Alta,
    Disputada,
}

/// <summary>One side's outfield players, and which of them goes for the ball.</summary>
public sealed class TeamInfo
{
    public List<NPCBaseController> allNpcs { get; } = [];
    public NPCBaseController? Owner { get; set; }
    public BallType BallType { get; set; }
    public List<int> FreeNumbers { get; } = [.. Enumerable.Range(2, 10)];
    public IEnumerable<NPCBaseController> npcPasivos => allNpcs.Where(npc => npc != Owner);
}
