namespace Wonderkid.Game.Competition.Teams;

/// <summary>A club or a national team.</summary>
public class EquipoBase
{
    public int Fuerza => NotBuilt.Answer(0);
}
