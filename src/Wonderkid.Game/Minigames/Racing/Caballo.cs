namespace Wonderkid.Game.Minigames.Racing;

/// <summary>A horse of the current field.</summary>
/// <param name="ID">Its number and lane, from 1.</param>
/// <param name="Fuerza">Its strength, from 1 to 5.</param>
/// <param name="Odds">What a win pays, in stakes, the stake included.</param>
public sealed record Caballo(int ID, string Name, int Fuerza, int Odds)
{
    /// <summary>Its rank at this moment.</summary>
    public int Posicion { get; set; } = 1;

    /// <summary>Units a second.</summary>
    public float Velocidad { get; set; }

    /// <summary>Its rank as it crossed the line.</summary>
    public int? Finish { get; set; }

    /// <summary>Where its nose is along the course.</summary>
    public float X { get; set; }

    public int Place => Finish ?? Posicion;
}
