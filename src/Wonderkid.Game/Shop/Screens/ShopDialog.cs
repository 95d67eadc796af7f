namespace Wonderkid.Game.Shop.Screens;

/// <summary>A dialog wide enough for shop rows, with his coins above them.</summary>
public sealed class ShopDialog : Dialog
{
    public readonly Row Status = new("Container_Status", gap: Theme.Gap);
    public readonly Column Table = new("Table", gap: 18);

    /// <summary>A line under the title on what the goods are for; off until it has a key.</summary>
    public readonly Label Note = new("Label_Note", Theme.Body) { Active = false };

    public ShopDialog(string name, string titleKey, string emblem, int depth)
        : base(name, titleKey, depth)
    {
        // Wide enough that the rows keep their room, and clear of the edge as the other dialogs are.
        (Frame.Width, Frame.Padding, Frame.Gap) = (1064, new(32, 44, 32, 32), Theme.Gap);
        SetEmblem(emblem);
        (Close.Active, Close.Offset, Buttons.Active) = (true, new(12, 28), false);
        Status.Add(new Purse("Container_Purse") { new CoinsLabelUpdater() });
        Body.AddRange(Note, Status, Table);
    }
}
