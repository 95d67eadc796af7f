namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>One line of a list. Give the label that should take the spare width some flex.</summary>
public class ListRow : Row
{
    public ListRow(string name = "Row")
        : base(name, Spread.Start, Theme.Gap) => (Plate, MinHeight, Padding) = (Theme.RowPlate, 112, (28, 12));
}
