namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>A scrolling column of rows that takes the spare height, and says why when it is empty.</summary>
public class ListView : ScrollView
{
    public readonly Column Rows = new("Table", Spread.Start, gap: 18) { Padding = new(Bottom: 12) };
    public readonly EmptyNote Note;

    public ListView(string name = "ScrollView", string? emptyKey = null)
        : base(name)
    {
        Flex = 1;
        Note = new(emptyKey) { Floating = true, Active = false };
        AddRange(Rows, Note);
        if (emptyKey is not null)
            EveryFrame(() => Note.Active = !Rows.Any(row => row.Active));
    }

    /// <summary>Replaces the rows and goes back to the top.</summary>
    public void Fill(IEnumerable<Widget> rows)
    {
        Rows.DestroyChildren();
        Rows.AddRange(rows);
        ResetPosition();
    }
}
