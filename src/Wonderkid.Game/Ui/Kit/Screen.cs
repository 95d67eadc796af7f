namespace Wonderkid.Game.Ui.Kit;

/// <summary>The behaviour of a screen. It sits on its view: <c>root.Add(new ShopView()).Attach(new ShopGUI())</c>.</summary>
public abstract class Screen<TView> : Component<TView>
    where TView : Node
{
    public TView View => Node;
}
