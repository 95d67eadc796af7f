namespace Wonderkid.Game.Minigames.Pairs;

/// <summary>The game of pairs that raises a relation.</summary>
public sealed class FindThePairGameGUI
{
    /// <summary>Starts a game for a relation of <see cref="RelacionesMNG"/>, unless it is full or energy is short.</summary>
    public static void Play(string relation) => NotBuilt.Yet();
}
