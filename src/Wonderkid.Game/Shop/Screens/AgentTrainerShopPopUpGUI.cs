namespace Wonderkid.Game.Shop.Screens;

/// <summary>The small shop of agents or of trainers, which lists them in its owner's table.</summary>
public sealed class AgentTrainerShopPopUpGUI(Func<ShopBaseGUI, IEnumerable<Widget>> shelf) : ShopBaseGUI
{
    const float RefreshDelay = 0.1f;

    public override void UpdateResourceTab() => After(RefreshDelay, Check);

    protected override void Awake() => Check();

    void Check() => Fill(Node, shelf(this));
}
