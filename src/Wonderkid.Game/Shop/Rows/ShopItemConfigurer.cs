using static Wonderkid.Game.Shop.Rows.ShopResourceData;

namespace Wonderkid.Game.Shop.Rows;

/// <summary>A row of the shop, named after its item: the picture, what it does, and the buttons. A change rebuilds it.</summary>
public abstract class ShopItemConfigurer : Card
{
    protected const float ButtonWidth = 270;

    const int GemsPerVideo = 50;
    const float FlourishSeconds = 0.6f;

    protected readonly Sprite Item = new("Item", size: 180);
    protected readonly Widget Frame = new("Container_Item") { Size = new(200), Plate = Theme.HaloPlate };

    // A long name takes a second line before it shrinks, as in the narrow rows of the pop-up shops.
    protected readonly Label Title = new("Label_Title", Theme.Strong with { Size = 44, Leading = 1.05f })
    {
        Align = Align.Left,
        MaxLines = 2,
        Flex = 1,
    };
    protected readonly Row Heading = new("Container_Heading", gap: 12);
    protected readonly Column Details = new("Container_Details", gap: 10) { Flex = 1 };
    protected readonly Column Buttons = new("Container_Buttons", gap: 12) { Width = ButtonWidth };

    readonly Comprable record;

    /// <param name="shop">With none, the row only shows the item, as inside an offer.</param>
    protected ShopItemConfigurer(Comprable record, ItemTab tab, ShopBaseGUI? shop)
        : base(record.Name)
    {
        this.record = record;
        (Item.SpriteName, Title.Text, Padding) = (record.PictureName, record.ItemLocalization, Theme.Gap);
        Data = shop is null ? null : Attach(new ShopResourceData(record.Name, tab, shop));
        Buttons.Active = shop is not null;
        Frame.Add(Item);
        Heading.Add(Title);
        Details.Add(Heading);
        Add(new Row("Base", gap: Theme.Gap) { Frame, Details, Buttons });
    }

    protected ShopResourceData? Data { get; }

    /// <summary>A copy of the picture swells and fades, to show that it has just been bought.</summary>
    public void ShowTween()
    {
        var ghost = Frame.Add(new Sprite("Item_Tween", Item.SpriteName, 180) { Floating = true });
        ghost.ScaleTo(1.9f, FlourishSeconds);
        ghost.FadeTo(0, FlourishSeconds).Then(ghost.Destroy);
    }

    public void HighlightContainer() => this.Punch(1.04f);

    /// <summary>Greys the picture and the buttons until the row is rebuilt.</summary>
    public void DisableButton()
    {
        Item.Grey = true;
        foreach (var button in Buttons.OfType<Button>())
            button.IsEnabled = false;
    }

    protected static Label Caption(string name, string text) =>
        new(name, Theme.Caption with { Size = 32, Leading = 1.15f }, text) { Align = Align.Left };

    protected static string Text(string key, object value) => Localization.Get(key).Replace("$value", $"{value}");

    /// <summary>An icon, what it stands for, and a figure.</summary>
    protected static Row Perk(string name, string icon, string key, string figure) =>
        new(name, gap: 10)
        {
            new Sprite("Icon", icon, 50),
            new Label("Label", Theme.Caption with { Size = 36, Color = Color.White.WithAlpha(0.85f) })
            {
                Key = key,
                Align = Align.Left,
                MaxLines = 1,
                Flex = 1,
            },
            new Label("Label_Num", Theme.Strong with { Color = Theme.Lime }, figure) { MaxLines = 1 },
        };

    /// <summary>The fixtures that a purchase gives, and those that he has left.</summary>
    protected void AddCalendar(int? perPurchase, int left)
    {
        var line = Details.Add(new Row("Container_Calendar", Spread.Start, gap: 12));
        if (perPurchase is { } fixtures)
            line.Add(Chip("Calendar_Num", Theme.Night, Text("K_Shop_Matches", fixtures)));
        if (left > 0)
            line.Add(Chip("Calendar_Num_User", Theme.Gold, Text("K_Shop_Left", left)));
    }

    /// <summary>How many more he may buy today, where there is a limit.</summary>
    protected void ShowDailyCap()
    {
        if (!record.HasDailyCap)
            return;
        var left = Math.Max(0, record.MaxPurchases - record.CurrentPurchases);
        Heading.FindBelow("Label_Cap")?.Destroy();
        Heading.Add(Chip("Label_Cap", left > 0 ? Theme.Night : Theme.Danger, Text("K_Shop_Today", left)));
    }

    protected static Pill Chip(string name, Color fill, string text) =>
        new(name, fill, text)
        {
            Style = Theme.Small,
            Height = 48,
            Padding = (18, 0),
            Color = Theme.TextOn(fill),
        };

    protected T AddButton<T>(T button)
        where T : TextButton
    {
        (button.Height, button.Padding) = (Theme.Target + 8, new(16, 6, 16, 16));
        (button.Icon.Size, button.Gap, button.Label.MaxLines) = (new(52), 10, 1);
        return Buttons.Add(button);
    }

    protected TextButton AddPriceButton(int price)
    {
        if (IsUsedUpToday)
            return AddTomorrowButton();
        if (record.IsInApp || price == 0)
            return AddButton(new TextButton("Button_Buy", "K_Free", Theme.BuyPlate, Data!.OnBuyClick));
        var icon = record.NeedGems ? Icons.Gem : Icons.Coin;
        return AddButton(new PriceButton("Button_Buy", icon, Data!.OnBuyClick) { Price = price });
    }

    /// <summary>For the departments where a price in gems is paid by watching videos.</summary>
    /// <param name="countKey">The preference that counts the videos watched.</param>
    protected TextButton AddCoinOrVideoButton(string countKey, string placement) =>
        record is { NeedGems: true, IsInApp: false }
            ? AddVideoButton(countKey, placement, record.Price / GemsPerVideo, Data!.OnBuyClick)
            : AddPriceButton(record.Price);

    protected TextButton AddVideoButton(string countKey, string placement, int videos, Action earned)
    {
        if (IsUsedUpToday)
            return AddTomorrowButton();
        var button = AddButton(new TextButton("Button_Buy", null, Theme.GoldPlate) { IconName = Icons.Video });
        var counter = new AdButton
        {
            ID = countKey,
            codeID = placement,
            pass = earned,
            MayStart = Data!.MayBuy,
        };
        button.Attach(counter).Init(videos);
        if (videos <= 1)
            button.Add(
                new Label("Label_Txt", Theme.Strong)
                {
                    Key = "K_Shop_Watch",
                    Color = Theme.Ink,
                    MaxLines = 1,
                }
            );
        return button;
    }

    bool IsUsedUpToday => record.HasDailyCap && record.CurrentPurchases >= record.MaxPurchases;

    /// <summary>In place of the price of what today's cap has run out of: the time until the next day's.</summary>
    TextButton AddTomorrowButton()
    {
        var button = AddButton(new TextButton("Button_Buy", null, Theme.DisabledPlate) { IconName = Icons.Clock });
        button.OnClick.Add(() => Data?.MayBuy());
        button.Label.Attach(new Countdown.Ticker(ShopMNG.NextDay, () => Data?.OnDayTurned(), TimeLeft.OfOffer));
        return button;
    }

    /// <summary>What he already wears has nothing left to do: a mark says so, where a button would do nothing.</summary>
    protected void AddEquipButton(bool equipped, Action equip, string name = "Button_Equip")
    {
        if (equipped)
            Buttons.Add(new Pill("Label_Equipped", Theme.Gem) { Key = "K_Equipped" });
        else
            AddButton(new SecondaryButton(name, "K_Equip", equip));
    }
}
