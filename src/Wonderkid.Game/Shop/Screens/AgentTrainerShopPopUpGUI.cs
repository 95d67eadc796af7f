namespace Wonderkid.Game.Shop.Screens;

/// <summary>The small shop of agents or of trainers, which lists them in its owner's table.</summary>
/// <param name="overPages">
/// Whether it opens over pages that hide the home, as after a match: there the way to more coins is the shop that opens
/// over them, since the home's shop would change behind the player's back.
/// </param>
public sealed class AgentTrainerShopPopUpGUI(Func<ShopBaseGUI, IEnumerable<Widget>> shelf, bool overPages = false)
    : ShopBaseGUI
{
    const float RefreshDelay = 0.1f;

    public override void UpdateResourceTab() => After(RefreshDelay, Check);

    protected override void Awake() => Check();

    void Check() => Fill(Node, shelf(this));

    public override void ShowWayToCurrency(bool gems)
    {
        if (overPages)
            ShopPopUpGUI.OpenCoins(centerOnCoins: !gems);
        else
            base.ShowWayToCurrency(gems);
    }
}
