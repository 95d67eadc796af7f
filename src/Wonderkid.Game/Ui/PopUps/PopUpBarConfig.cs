namespace Wonderkid.Game.Ui.PopUps;

/// <summary>A dialog that shows one of the footballer's values on a bar. Relations go by their own names.</summary>
public sealed record PopUpBarConfig(string? Text, string? Title, string? BarType) : PopUpConfig(Text, Title)
{
    public const string TRAINER = "entrenador";
    public const string TEAM = "equipo";
    public const string FANS = "fans";
    public const string NAT_TRAINER = "sel_entrenador";
    public const string NAT_TEAM = "sel_equipo";
    public const string NAT_FANS = "sel_fans";
    public const string GIRLFRIEND = "girlfriend";
    public const string SPONSORS = "patrocinadores";
    public const string TECHNIQUE = "TECHNIQUE";
    public const string POWER = "POWER";
    public const string FREEKICKS = "FREEKICKS";
    public const string VISION = "VISION";
    public const string ENERGY = "ENERGY";
    public const string POWER_LEVEL = "POWER_LEVEL";

    /// <summary>The four skills at once.</summary>
    public const string ALL = "ALL";

    /// <summary>Empty takes the bar type's own caption.</summary>
    public string? BarName { get; init; }

    /// <summary>Empty takes the bar type's own icon.</summary>
    public string? BarIcon { get; init; }
    public bool DontDisableButtons { get; init; }
    public bool ShowCoachUpset { get; init; }
}
