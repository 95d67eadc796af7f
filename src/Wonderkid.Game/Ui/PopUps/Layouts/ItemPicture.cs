namespace Wonderkid.Game.Ui.PopUps.Layouts;

/// <summary>The picture of a dialog: an item or a person, perhaps with a price and a grade.</summary>
public sealed class ItemPicture : Widget
{
    public readonly Sprite Item = new("Item", size: 340);

    readonly Purse coins = new("Base_Coin")
    {
        Anchor = Anchor.Bottom,
        Margin = 20,
        Active = false,
    };
    readonly Stars stars = new("Stars", count: 3, size: 64)
    {
        Anchor = Anchor.TopRight,
        Margin = 24,
        Active = false,
    };

    /// <param name="spriteName">With none, a present stands in.</param>
    public ItemPicture(string? spriteName)
        : base("Item_Picture")
    {
        Item.SpriteName = string.IsNullOrEmpty(spriteName) ? Icons.Gift : spriteName;
        AddRange(Item, coins, stars);
    }

    /// <summary>A price or a reward in coins; null shows none.</summary>
    public int? Coins
    {
        get;
        set => (field, coins.Active, coins.Value) = (value, value is not null, value ?? 0);
    }

    /// <summary>From 1 (amateur) to 3 stars; 0 shows none.</summary>
    public int Grade
    {
        get;
        set => (field, stars.Active, stars.Value) = (value, value > 0, value);
    }

    /// <summary>A bust, which stands on the bottom edge of the stage.</summary>
    public static ItemPicture Portrait(string spriteName) =>
        new(spriteName)
        {
            Item =
            {
                Size = new(420),
                Anchor = Anchor.Bottom,
                Margin = new(Bottom: 3),
            },
        };

    /// <summary>Shows one of the three girlfriends; any other name changes nothing.</summary>
    public ItemPicture SetGirlfriend(string? spriteName)
    {
        if (spriteName is "Girlfriend_01_Top" or "Girlfriend_02_Top" or "Girlfriend_03_Top")
            Item.SpriteName = spriteName;
        return this;
    }
}
