namespace Wonderkid.Game.Minigames.Casino;

/// <summary>What the casino screen needs of one of its games.</summary>
public interface ICasinoGame
{
    /// <summary>While it is, the bet is fixed and there is no way out.</summary>
    bool IsInPlay { get; }
}
