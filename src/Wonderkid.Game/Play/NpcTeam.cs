namespace Wonderkid.Game.Play;

/// <summary>The side of a figure on the pitch: a team-mate, a rival, or the player's own footballer.</summary>
public enum NpcTeam
{
    Atacante,
    Defensor,
    PlayerPrincipal,
}
