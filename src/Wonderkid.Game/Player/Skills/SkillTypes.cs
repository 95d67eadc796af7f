namespace Wonderkid.Game.Player.Skills;

/// <summary>Power, technique, free kicks and vision.</summary>
public enum SkillTypes
{
    Potencia,
    Tecnica,
    TirosLibres,
    Vision,
    None,
}
