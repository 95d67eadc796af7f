/*
 * Passes a call for the casino to NotBuilt.Yet.
 */
namespace Wonderkid.Game.Minigames;

/// <summary>Opens the casino.</summary>
public static class CasinoHelper
{
    public static void CreateCasino() => NotBuilt.Yet();
}
