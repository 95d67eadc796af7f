/*
 * Lists the luxury items of one kind, shows the selected one beside the figure, and offers to
 * repair everything at once. UpdateLastItemButton does the main work: it rebuilds the cells from
 * the shop, marks them by ownership and wear, and selects an item again. Opening the screen and
 * changing tab reach it through SelectLuxuryCategorie, which also scrolls back to the top. The
 * panel calls it directly after a purchase or repair, without that scroll reset.
 */
using static Wonderkid.Game.Shop.Catalogue.Items.ComprableItemLuxury;

namespace Wonderkid.Game.Avatar.Personalization;

/// <summary>The luxury items by kind, to buy and to repair.</summary>
public sealed class LuxuryShopGUI : Screen<FittingRoom>
{
    /// <summary>
    /// The position here is the tab's index, and the text makes its names: "Gym" gives Button_Gym
    /// and K_Luxury_Gym.
    /// </summary>
    static readonly (LuxuryType Type, string Tab)[] Kinds =
    [
        (LuxuryType.GADGET, "Objects"),
        (LuxuryType.VEHICLE, "Vehicles"),
        (LuxuryType.PROPERTY, "Properties"),
        (LuxuryType.GYM, "Gym"),
    ];

    // The item stands on the floor at his side, clear of him, so that both are seen.
    readonly Sprite shown = new("Item_Shown", size: 190) { Anchor = Anchor.BottomRight, Offset = new(-8, 8) };
    /// <summary>
    /// Null from opening until the first item is selected.
    /// </summary>
    ComprableItemLuxury? selectedLuxury;

    static LujoMNG Luxury => LujoMNG.Instance;

    public static FittingRoom Create() => new("Data_Luxury") { new LuxuryShopGUI() };

    /// <summary>Lists the items again as they now are, with the same one selected.</summary>
    public void UpdateLastItemButton()
    {
        var items = ShopMNG.Instance.GetLuxuryByType(Kinds[View.Categories.Selected].Type);
        View.Cells.DestroyChildren();
        foreach (var item in items)
        {
            var cell = View.Cells.Add(
                new ItemCell(
                    item.Name,
                    new Sprite("Item", item.PictureName),
                    Theme.Sky.Darker(0.25f),
                    () => OnClickLuxuryItem(item)
                )
                {
                    Height = 270,
                }
            );
            // Ownership is tested first, so wear counts only for what he owns. Any loss shows the
            // repair mark: 9 left of 10 is enough.
            if (!Luxury.ownedLuxury.Contains(item))
                cell.ShowPrice(item.Price, item.NeedGems);
            else if (item.DurRest < item.DurMax)
                cell.ShowWornOut();
            else
                cell.ShowWorn();
        }
        // After a purchase the same item is found again. After a change of kind the old one is not
        // in the list, so the first is taken; an empty kind selects nothing.
        if ((items.FirstOrDefault(item => item == selectedLuxury) ?? items.FirstOrDefault()) is { } selected)
            OnClickLuxuryItem(selected);
        // The cost is asked for again here, as a purchase or repair may have changed it.
        ShowRepairAll();
    }

    protected override void Awake()
    {
        View.Cells.Columns = 2;
        // The parent is the mirror that FittingRoom puts the figure in, so it exists by now. The
        // figure is then moved 80 to the left to make room for the item.
        View.Figure.Parent!.Add(shown);
        (View.Figure.Turn, View.Figure.Offset) = (-15, new(-80, 0));
        // A step further back than a whole figure, to leave the item room at his side.
        View.Figure.Framing = Framing.Whole with
        {
            Height = 10,
            Width = 4.6f,
        };
        foreach (var (_, tab) in Kinds)
            View.Categories.Add(new Tab($"Button_{tab}", $"K_Luxury_{tab}"));
        View.Categories.Changed += _ => SelectLuxuryCategorie();
    }

    protected override void OnEnable()
    {
        (View.Categories.Selected, selectedLuxury) = (0, null);
        // Once per opening is enough, since choosing a luxury item changes the sprite beside the
        // figure and not the figure.
        Avatar3DMNG.Instance.Initialize(View.Figure.Model, soccer: false);
        SelectLuxuryCategorie();
    }

    void SelectLuxuryCategorie()
    {
        UpdateLastItemButton();
        View.Scroll.ResetPosition();
    }

    void OnClickLuxuryItem(ComprableItemLuxury item)
    {
        (selectedLuxury, shown.SpriteName) = (item, item.PictureName);
        shown.Punch(1.1f);
        View.Select(item.Name);
        View.Info.DestroyChildren();
        // The box is rebuilt at every selection, so it shows the item as it is after a purchase or
        // repair.
        View.Info.Add(new ShopLuxuryConfigurer(item, ShopGUI.Instance));
    }

    void ShowRepairAll()
    {
        var cost = Luxury.GetRepairAllCost();
        View.Extras.DestroyChildren();
        // With nothing to repair the whole row is hidden, and the button inside it with a cost of
        // 0.
        View.Extras.Active = cost > 0;
        View.Extras.Add(
            new SecondaryButton("Button_RepairAll", "K_Luxury_RepairAll", ShopGUI.Instance.OnClickRepairAll)
            {
                IconName = Icons.Repair,
                Height = 104,
                Items = { new Amount("Price") { Value = cost } },
            }
        );
    }
}
