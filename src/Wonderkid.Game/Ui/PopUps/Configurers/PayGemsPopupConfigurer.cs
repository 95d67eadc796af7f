namespace Wonderkid.Game.Ui.PopUps.Configurers;

/// <summary>A dialog whose OK button is a price in gems.</summary>
public sealed class PayGemsPopupConfigurer : GenericPopupConfigurer
{
    /// <summary>With nothing to pay, the button leads to the shop.</summary>
    public void SetGemsPrice(int price)
    {
        var button = View.Accept;
        (View.Buttons.Active, button.Active, button.Icon.Color) = (true, true, Color.White);
        button.IconName = price > 0 ? Icons.Gem : Icons.Coin;
        button.Label.Text = price > 0 ? Amount.Format(price) : Localization.Get("K_PopUp_ToShop");
    }
}
