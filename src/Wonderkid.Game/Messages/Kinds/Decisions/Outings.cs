namespace Wonderkid.Game.Messages.Kinds.Decisions;

/// <summary>Where an answer can take the player instead of on to the match.</summary>
static class Outings
{
    const float PageDelay = 0.3f;

    public static void ToLuxuryShop() => LeavePreMatch()?.MainNavigationGUI.DelayedCenterOnLuxury(PageDelay);

    public static void ToCasino()
    {
        if (LeavePreMatch() is not null)
            CasinoHelper.CreateCasino();
    }

    static Menu_Production_LS? LeavePreMatch()
    {
        Scenes.Find<PreMatchClasificationGUI>()?.Leave();
        return Menu_Production_LS.Current;
    }
}
