/*
 * Builds a dialog with one row for each agent or trainer that the matching manager holds. Both
 * entry points go through Shop, which hides the dialog's usual buttons and leaves the close button
 * to destroy it.
 */
namespace Wonderkid.Game.Screens.Match.PostMatch;

/// <summary>The small shops of agents and of trainers that open over the earnings.</summary>
static class StaffMiniShop
{
    public static Dialog Agents() =>
        Shop("Panel_MiniTienda_Agent", "K_Agent", AgentePersonalMNG.Instance.dAgente.Values);

    public static Dialog Trainers() =>
        Shop("Panel_MiniTienda_Trainer", "K_Trainer", EntrenadorPersonalMNG.Instance.dTrainer.Values);

    /// <summary>
    /// Returns the dialog without adding it to a parent, which is left to the caller.
    /// </summary>
    static Dialog Shop(string name, string titleKey, IEnumerable<ComprableItem> staff)
    {
        var shop = new Dialog(name, titleKey, Depths.Overlay + 10)
        {
            Close = { Active = true },
            Buttons = { Active = false },
        };
        shop.Close.OnClick.Add(shop.Destroy);
        shop.Body.AddRange(staff.Select(RowOf));
        return shop;
    }

    static Widget RowOf(ComprableItem item) => NotBuilt.Answer(new Widget(item.Name));
}
