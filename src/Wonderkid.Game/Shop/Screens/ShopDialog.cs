namespace Wonderkid.Game.Shop.Screens;

/// <summary>A dialog wide enough for shop rows, with his coins above them.</summary>
public sealed class ShopDialog : Dialog
{
    public readonly Row Status = new("Container_Status", gap: Theme.Gap);
    public readonly Column Table = new("Table", gap: 18);

    public ShopDialog(string name, string titleKey, int depth)
        : base(name, titleKey, depth)
    {
        // Nearly the whole width, so that the rows keep their room and still stand clear of the edge.
        (Frame.Width, Frame.Padding, Frame.Gap) = (1112, new(32, 44, 32, 32), Theme.Gap);
        (Close.Active, Close.Offset, Buttons.Active) = (true, new(12, 28), false);
        Status.Add(new Purse("Container_Purse") { new CoinsLabelUpdater() });
        Body.AddRange(Status, Table);
    }
}
