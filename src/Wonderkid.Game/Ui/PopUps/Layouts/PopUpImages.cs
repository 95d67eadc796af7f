namespace Wonderkid.Game.Ui.PopUps.Layouts;

/// <summary>The stock pictures of the dialogs. For any other, make an <see cref="ItemPicture"/> of its sprite.</summary>
public static class PopUpImages
{
    public static ItemPicture Create(string name) =>
        name switch
        {
            "Item_Coin" => new(Icons.Coins),
            "Item_Gem" => new(Icons.Gems),
            "Item_Energy" => new(Icons.Heart),
            "Item_Girlfriend_01" => ItemPicture.Portrait("Girlfriend_01_Top"),
            "Item_Girlfriend_02" => ItemPicture.Portrait("Girlfriend_02_Top"),
            _ => new(Art.Exists(name) ? name : null),
        };
}
