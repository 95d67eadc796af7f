namespace Wonderkid.Game.Rewards.Crates;

/// <summary>A crate in the shop: its picture, name and price, and for the online crate its time left.</summary>
public sealed class CrateButton : CardButton
{
    public readonly Sprite Icon = new("Icon_Gacha_Box");
    public readonly Label Title = new("Label_Gacha_Name", Theme.Strong with { Size = 36 }) { MaxLines = 1 };
    public readonly Amount Price = new("Container_Price", Icons.Video)
    {
        Plate = Theme.BuyPlate with { Lip = 0 },
        Height = 76,
        MinWidth = 200,
        Anchor = Anchor.Center,
    };

    public CrateButton(string name, BoxArt art)
        : base(name)
    {
        (Icon.SpriteName, Icon.Size) = (art.Closed, new(210));
        Plate = Theme.CardPlate with
        {
            Top = Color.Lerp(Theme.Blue, art.Light, 0.3f),
            Edge = art.Light.WithAlpha(0.6f),
        };
    }
}

/// <summary>A crate's place in the shop. A click shows what the crate may hold.</summary>
public class ShopCrateConfigurer(Crate crate) : Screen<CrateButton>
{
    /// <summary>Set once a login has succeeded. Until then neither crates nor the timed boxes open.</summary>
    public static bool InfoIsLoaded { get; set; }

    /// <summary>The three crates side by side, under the online crate while there is one.</summary>
    public static IEnumerable<Widget> Shelf()
    {
        if (CratesMNG.Instance.OnlineCrate.IsActive())
            yield return OnlineCrateConfigurer.Create();
        yield return new Row("Container_Crates", Spread.Equal, Theme.Gap)
        {
            Create(Crate.Type.BIG),
            Create(Crate.Type.CHAMPION),
            Create(Crate.Type.ELITE),
        };
    }

    public void Refresh(bool connected) =>
        (View.IsEnabled, View.Icon.Grey, View.Price.Alpha) = (connected, !connected, connected ? 1 : 0.4f);

    protected override void Awake()
    {
        (View.Title.Text, View.Price.Value) = (crate.Name, crate.Price);
        View.OnClick.Add(ShowCrateContent);
    }

    static CrateButton Create(Crate.Type type)
    {
        var crate = new Crate(type);
        var button = new CrateButton($"Button_{crate.GetIdItemCrate()}", BoxArt.Of(type)) { Padding = (12, Theme.Gap) };
        button.Add(new Column(gap: 12) { button.Icon, button.Title, button.Price });
        button.Attach(new ShopCrateConfigurer(crate));
        return button;
    }

    void ShowCrateContent()
    {
        if (!InfoIsLoaded)
            return;
        if (crate.CrateContent.Count > 0)
            PopupInfoCrate.Open(crate);
        else
            PlayFabManager.Instance.ResquestCratesContent(
                crate,
                "Crates",
                () => PopupInfoCrate.Open(crate),
                PopupInfoCrate.ConnectionProblems
            );
    }
}

/// <summary>The online crate's banner, which shrinks away when its time is up.</summary>
public sealed class OnlineCrateConfigurer() : ShopCrateConfigurer(new(Crate.Type.ONLINE))
{
    public static CrateButton Create()
    {
        var button = new CrateButton("Button_OnlineCrate", BoxArt.Of(Crate.Type.ONLINE))
        {
            Padding = (Theme.WideGap, 12),
        };
        var time = new Countdown(
            CratesMNG.Instance.OnlineCrate.EndDate,
            () => button.ScaleTo(0, Theme.Quick).Then(button.Destroy),
            TimeLeft.WithDays
        );
        button.Title.Style = Theme.Title with { Size = 46 };
        button.Add(
            new Row(gap: Theme.Gap)
            {
                button.Icon.Pulses(),
                new Column(gap: 16) { Flex = 1, Items = { button.Title, time } },
                button.Price,
            }
        );
        button.Attach(new OnlineCrateConfigurer());
        return button;
    }
}
