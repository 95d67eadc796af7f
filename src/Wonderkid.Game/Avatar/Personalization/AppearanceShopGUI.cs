/*
 * Fills the wardrobe page: a grid of one category's items, a figure wearing the clicked one, and a
 * box with the button that buys or equips it. Opening the screen or changing tab runs
 * SpawnAppearanceItems, which rebuilds the grid and ends by clicking an item, so
 * selectedAppearance is set before Refresh reads it. Refresh redraws the figure, the marks and the
 * box after each click, purchase or colour choice. An item works out its state from the profile on
 * every read, so the same cells show a purchase without being rebuilt.
 */
using static Wonderkid.Game.Avatar.Personalization.PersonalizationPanelGUI;

namespace Wonderkid.Game.Avatar.Personalization;

/// <summary>The wardrobe: a click tries an item on, and the button buys it or puts it on. Colours are free.</summary>
public sealed class AppearanceShopGUI : Screen<FittingRoom>
{
    /// <summary>
    /// After an accepted click at 10.0 the button ignores clicks until 10.5, so a double click
    /// cannot act twice.
    /// </summary>
    const float ButtonLockSeconds = 0.5f;

    /// <summary>
    /// Pairs each listed item with its cell so that Refresh can mark it. It must be cleared
    /// whenever the grid is, or Refresh would draw on destroyed cells.
    /// </summary>
    readonly List<(AppearanceShopItem Item, ItemCell Cell)> cells = [];
    AppearanceShopItem selectedAppearance = null!;
    double lockedUntil;

    /// <summary>
    /// The selected tab's index is used directly as an index into All, which holds because Awake
    /// adds the tabs in that order.
    /// </summary>
    AppearanceCategory Category => AppearanceCategory.All[View.Categories.Selected];

    public static FittingRoom Create() => new("Data_Appearance") { new AppearanceShopGUI() };

    protected override void Awake()
    {
        foreach (var category in AppearanceCategory.All)
            View.Categories.Add(
                new Tab($"Button_{category.Tab}", null, category.Icon)
                {
                    KeepsIconColor = true,
                    Padding = 8,
                    IsSelected = false,
                    Icon = { Size = new(92) },
                }
            );
        View.Categories.Changed += _ => SpawnAppearanceItems();
    }

    protected override void OnEnable()
    {
        View.Categories.Selected = 0;
        SpawnAppearanceItems();
    }

    /// <summary>
    /// Numbers and the empty choice have no row in the shop's table, so their rarity reads "Common"
    /// and they take the last case, as does any unlisted rarity.
    /// </summary>
    static (string Key, Color Tint) RarityOf(AppearanceShopItem item) =>
        item.Rarity switch
        {
            "Epic" => ("K_Epic", Theme.Gem),
            "Rare" => ("K_Special", Theme.Rival),
            _ => ("K_Common", Theme.Sky.Darker(0.25f)),
        };

    /// <summary>
    /// The order of the tests matters: numbers and the empty choice carry no ComprableAp, so they
    /// must be dealt with before the last case reads it.
    /// </summary>
    static Widget PictureOf(AppearanceShopItem item) =>
        item.IsNumber
            ? new Label("Label_Number", Theme.Giant with { Size = 104 }, item.ItemName) { Margin = new(Bottom: 24) }
        : item.IsNone ? new Sprite("Item", Icons.Close, 96) { Color = Theme.Danger }
        : new Sprite("Item", item.ComprableAp!.PictureName);

    /// <summary>
    /// Serves both locked states. LockedLikes is only given to an item from the shop's table, so
    /// ComprableAp is there to read; a level of 12 puts "12" in place of $value.
    /// </summary>
    static string NeedOf(AppearanceShopItem item) =>
        item.State == ItemState.LockedLikes
            ? Localization.Get("K_Look_NeedsLikes").Replace("$value", $"{item.ComprableAp!.UnlockLikes}")
            : Localization.Get("K_Look_NeedsLevel").Replace("$value", $"{item.UnlockLevel}");

    void SpawnAppearanceItems()
    {
        var items = AppearanceShopItem.ListedIn(Category);
        cells.Clear();
        View.Cells.DestroyChildren();
        foreach (var item in items)
            cells.Add(
                (
                    item,
                    View.Cells.Add(
                        new ItemCell(
                            item.ItemName,
                            PictureOf(item),
                            RarityOf(item).Tint,
                            () => OnClickAppearanceItem(item)
                        ).FadesIn()
                    )
                )
            );
        View.Scroll.ResetPosition();
        (View.Figure.Framing, View.Figure.Turn) = (
            Category.Framing,
            Category.Element == AppearanceElement.Number ? 180 : 0
        );
        ShowColors();
        // Starts on what he wears, so opening a category does not change his look. If that is not
        // listed, the first item is tried on, so the list must not be empty.
        OnClickAppearanceItem(items.Find(item => item.State == ItemState.Equipped) ?? items[0]);
    }

    void OnClickAppearanceItem(AppearanceShopItem item)
    {
        selectedAppearance = item;
        View.Select(item.ItemName);
        Refresh();
    }

    void Refresh()
    {
        // The figure is set up again before each try-on, so the clicked item goes over that and
        // not over the item tried before it.
        Avatar3DMNG.Instance.Initialize(View.Figure.Model, soccer: false);
        Category.TryOn(View.Figure.Model, selectedAppearance.ItemName);
        foreach (var (item, cell) in cells)
        {
            // The last case takes both Locked and LockedLikes, and NeedOf tells them apart.
            Action show = item.State switch
            {
                ItemState.Equipped => cell.ShowWorn,
                ItemState.Bought => cell.ShowOwned,
                ItemState.Unlocked => () => cell.ShowPrice(item.Price, item.NeedGems),
                _ => () => cell.ShowLocked(NeedOf(item)),
            };
            show();
        }
        SetAppearanceInfo(selectedAppearance);
    }

    void SetAppearanceInfo(AppearanceShopItem item)
    {
        // The button is built anew for each state, since its class, icon and price differ. Only
        // Unlocked and Bought give one that can be pressed, the same two states that
        // OnClickBuyEquip accepts.
        TextButton button = item.State switch
        {
            ItemState.Unlocked => new PriceButton("Button_Buy", item.NeedGems ? Icons.Gem : Icons.Coin)
            {
                Price = item.Price,
            },
            ItemState.Bought => new SecondaryButton("Button_Buy", "K_Equip"),
            // What he wears already has nothing left to do: the button only tells so.
            ItemState.Equipped => new QuietButton("Button_Buy", "K_Equipped")
            {
                IconName = Icons.Tick,
                IsEnabled = false,
            },
            _ => new QuietButton("Button_Buy", "K_Locked") { IconName = Icons.Lock, IsEnabled = false },
        };
        button.Width = 360;
        button.OnClick.Add(OnClickBuyEquip);
        var (rarity, tint) = RarityOf(item);
        var about = new Column("Container_Clothes_Info", gap: 8)
        {
            new Label("Label_Clothes", Theme.Heading, item.Name) { Align = Align.Left, MaxLines = 1 },
            new Pill("Label_Category", tint)
            {
                Key = rarity,
                Anchor = Anchor.Left,
                Height = 54,
            },
        };
        // The text takes the width that the 360 of the button leaves.
        about.Flex = 1;
        View.Info.DestroyChildren();
        View.Info.Add(
            new Card
            {
                Padding = (Theme.WideGap, Theme.Gap),
                Items =
                {
                    new Row(gap: Theme.Gap) { about, button },
                },
            }
        );
    }

    void OnClickBuyEquip()
    {
        // The state is read once, before paying, because TryBuy changes what the next read would
        // give.
        var (item, state) = (selectedAppearance, selectedAppearance.State);
        if (Time.RealElapsed < lockedUntil || state is not (ItemState.Unlocked or ItemState.Bought))
            return;
        // Set before the purchase is tried, so the lock also holds after one that fails for lack
        // of money.
        lockedUntil = Time.RealElapsed + ButtonLockSeconds;
        if (state == ItemState.Unlocked)
        {
            // A false result means that nothing was taken or added, so it is enough to show the
            // prompt and leave.
            if (!item.TryBuy())
            {
                ShopPrompts.NotEnough(item.NeedGems, ShopGUI.Instance.ShowWayToCurrency);
                return;
            }
            SoundMNG.Instance.SoundComprar();
        }
        // Reached from both states: a new purchase is put on at once, without a second click.
        item.Equip();
        // Whether the palette is fixed and which colour is chosen are read only while the row is
        // built, so this has to follow Equip.
        ShowColors();
        Refresh();
        View.Figure.Punch(1.04f);
    }

    void ShowColors()
    {
        View.Extras.DestroyChildren();
        // The row is hidden when the category has no palette or its palette is fixed. The next
        // test repeats the pattern to get a palette that is not null for the code below.
        View.Extras.Active = Category.Palette is { } offered && !offered.IsFixed();
        if (!View.Extras.Active || Category.Palette is not { } palette)
            return;
        foreach (var (index, color) in palette.Values.Index())
        {
            // Names count from 1 while the index counts from 0: the first colour is "color1" on
            // "Button_Color_01". The name must match what Chosen returns, or no colour gets the
            // tick.
            var name = $"color{index + 1}";
            var isChosen = palette.Chosen() == name;
            View.Extras.Add(
                new ChoiceButton($"Button_Color_{index + 1:00}", () => Choose(name))
                {
                    IsChosen = isChosen,
                    Size = new(108),
                    Padding = 28,
                    Plate = Theme.Pill(color) with
                    {
                        Edge = isChosen ? Theme.Lime : Color.White.WithAlpha(0.4f),
                        EdgeWidth = isChosen ? 8 : 4,
                    },
                    Items =
                    {
                        new Sprite("Color_On", Icons.Tick) { Active = isChosen, Color = Theme.TextOn(color) },
                    },
                }
            );
        }

        // Rebuilding the row moves the tick, and destroys the very button that was clicked.
        // Refresh then dresses the figure again with the selected item still on.
        void Choose(string name)
        {
            palette.Choose(name);
            ShowColors();
            Refresh();
        }
    }
}
