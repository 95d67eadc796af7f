/*
 * Lists what a crate may hold and opens it once its price in videos is met. Open adds a
 * CrateDialog to the menu and attaches a PopupInfoCrate, whose Awake fills the dialog's cells,
 * bubble and buttons from the crate. Buying closes the dialog, rolls the crate and hands the
 * result to PlayFabManager as a reward code.
 */
namespace Wonderkid.Game.Rewards.Crates;

/// <summary>A crate with everything that it may hold.</summary>
public sealed class CrateDialog : RewardDialog
{
    public readonly Grid Cells = new("Table_Items_Gacha", columns: 3, gap: 16);
    public readonly VideoButton Buy = new("Button_Buy", "K_Crate_Open");
    public readonly QuietButton DropRatio = new("Button_DropRatio", "K_Crate_Odds")
    {
        Height = 96,
        Anchor = Anchor.Left,
    };
    public readonly Label Odds = new("Label_Odds", Theme.Caption) { Key = "K_Crate_Info", Align = Align.Left };

    /// <summary>Shows off the crate's best prize over its picture, until the next click.</summary>
    public readonly Widget Highlight = new("Bubble_Highlight")
    {
        Floating = true,
        Anchor = Anchor.Center,
        Size = new(260, 300),
        Active = false,
    };

    public CrateDialog(Crate crate)
        : base("Popup_Info_Gacha", crate.Name)
    {
        Body.AddRange(
            new Row("Gacha_Info", gap: Theme.WideGap)
            {
                new Sprite("Icon_Gacha", BoxArt.Of(crate.CrateType).Closed, 280) { Items = { Highlight } }.Pulses(),
                new Column(gap: 16) { Flex = 1, Items = { Odds, DropRatio } },
            },
            new ScrollView("Scroll View")
            {
                Height = 940,
                ShowsBar = true,
                Items = { Cells },
            }
        );
        Buttons.Add(Buy);
    }
}

/// <summary>Shows a crate's contents, and opens it for its price in videos.</summary>
public sealed class PopupInfoCrate(Crate crate) : Screen<CrateDialog>
{
    public static void Open(Crate crate)
    {
        // One crate dialog at a time: a further call while one is open does nothing, and neither
        // does a call with no current menu.
        if (Scenes.Find<PopupInfoCrate>() is null)
            Menu_Production_LS.Current?.UIRoot.Add(new CrateDialog(crate)).Attach(new PopupInfoCrate(crate));
    }

    public static void ConnectionProblems()
    {
        VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(Localization.Get("K_ConnectionIssue"), true);
        Scenes.Find<ShopGUI>()?.OnNoInternetConnection();
    }

    protected override void Awake()
    {
        // An item for which PrizeOf finds no look is null, and OfType drops it, so it gets no
        // tile.
        foreach (var (itemClass, ids) in crate.CrateContent)
        foreach (var prize in ids.Select(id => Crate.PrizeOf(itemClass, id)).OfType<Prize>())
            View.Cells.Add(new PrizeTile(prize, height: 270));
        // The bubble is still inactive here. It needs its crate before it is switched on, since
        // OnEnable builds the tile from CurrentCrate.
        View.Highlight.Attach(new InfoBubbleCrate { CurrentCrate = crate });
        View.Highlight.Active = crate.HighlightContent is not null;
        View.DropRatio.Active = CratesMNG.Instance.DropRatioButtonEnabled;
        View.DropRatio.OnClick.Add(OnDropRatioButtonClick);
        // The name carries the enum's number, "ADBox0" for BIG and "ADBox3" for ONLINE, so
        // reordering Crate.Type would change it.
        View.Buy.Unlocks(OnBuyButtonClick, $"ADBox{(int)crate.CrateType}", Global.adConfig.ID_6_SHOP_BOX, crate.Price);
    }

    void OnBuyButtonClick()
    {
        // The dialog may be gone by the time this is called; then nothing is rolled or granted.
        if (!View.IsAlive())
            return;
        View.Destroy();
        // Ranges become fixed amounts here: "Coins100-200" leaves as one amount drawn between its
        // ends.
        PlayFabManager.Instance.GetCrate(Crate.ToRewardCode(crate.Roll()), crate.CrateType);
    }

    /// <summary>With no page to open, the odds are worked out from the table.</summary>
    void OnDropRatioButtonClick()
    {
        if (OnlineSettings.WebAddress(Settings.Text("drop-ratio-page")) is { } page)
        {
            Host.OpenWebPage(page);
            return;
        }
        // The split mirrors the two pools of Roll, one pick from each. With 25 ids of which 5 are
        // tactic cards, the text gets 5 and 20; a crate without cards gets 0.
        var cards = crate.CrateContent.GetValueOrDefault("Tacticbooster")?.Count ?? 0;
        var others = crate.CrateContent.Values.Sum(ids => ids.Count) - cards;
        View.Odds.Text = Localization
            .Get("K_Crate_OddsInfo")
            .Replace("$cards", $"{cards}")
            .Replace("$items", $"{others}");
        View.DropRatio.Active = false;
    }
}
