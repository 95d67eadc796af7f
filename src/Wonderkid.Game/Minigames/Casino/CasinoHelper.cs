namespace Wonderkid.Game.Minigames.Casino;

/// <summary>Opens the casino. Each visit is a new screen, with the lowest bet and full decks.</summary>
public static class CasinoHelper
{
    public static void CreateCasino() =>
        Menu_Production_LS.Instance.UIRoot.Add(new CasinoView()).Attach(new CasinoGUI()).OnCasinoClick();
}
