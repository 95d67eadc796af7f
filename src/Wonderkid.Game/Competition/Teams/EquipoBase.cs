namespace Wonderkid.Game.Competition.Teams;

/// <summary>A club or a national team.</summary>
public class EquipoBase
{
    public int Fuerza => NotBuilt.Answer(0);
    public int ID => NotBuilt.Answer(0);
    public string TLA => NotBuilt.Answer("");
    public Color ColorLocal1 => NotBuilt.Answer<Color>(default);
    public Color ColorLocal2 => NotBuilt.Answer<Color>(default);
    public CustomTypes.TipoEquipacion TipoEquipacion => NotBuilt.Answer(CustomTypes.TipoEquipacion.Lisa);

    public bool IsNation() => NotBuilt.Answer(false);
}
