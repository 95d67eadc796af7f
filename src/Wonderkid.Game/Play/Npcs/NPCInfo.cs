namespace Wonderkid.Game.Play.Npcs;

/// <summary>Who an outfield player is.</summary>
/// <param name="aggro">How eagerly he contests the ball.</param>
public sealed record NPCInfo(NpcTeam team, int aggro = 5)
{
    public int number { get; set; }
}
