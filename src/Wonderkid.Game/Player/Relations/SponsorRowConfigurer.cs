/*
 * Shows a sponsor's emblem, name and pay, or a padlock in place of the pay while the sponsor is
 * locked. The constructor adds the parts once, and SetSponsorConfig fills them.
 */
namespace Wonderkid.Game.Player.Relations;

/// <summary>One row of the career screen's list of sponsors.</summary>
public sealed class SponsorRowConfigurer : ListRow
{
    readonly Sprite emblem = new("Item_Sponsor", Icons.Medal, 120);
    readonly Label title = new("Label_Name", Theme.Heading)
    {
        Flex = 1,
        Align = Align.Left,
        MaxLines = 1,
    };
    readonly Amount pay = new("Base_Coin");
    readonly Sprite padlock = new("Icon_Lock", Icons.Lock, 64) { Color = Theme.Locked };

    public SponsorRowConfigurer()
        : base("Row_Sponsor") => AddRange(emblem, title, pay, padlock);

    /// <summary>
    /// Each call sets both the locked and the unlocked look in full, so a row can be configured
    /// again without keeping traces of its previous state.
    /// </summary>
    public void SetSponsorConfig(string name, string sprite, int income, bool locked)
    {
        (title.Text, emblem.SpriteName, pay.Value) = (name, sprite, income);
        (emblem.Grey, padlock.Active, pay.Active) = (locked, locked, !locked);
        Plate = locked ? Theme.DarkRowPlate : Theme.RowPlate;
        title.Color = locked ? Theme.Muted : Color.White;
    }
}
