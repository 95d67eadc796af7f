namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>
/// A scrolling column of rows, and a note of why when it is empty. A few rows take only their own height, so that the
/// card or the screen around them can close up under them; once they are more than the room, it scrolls.
/// </summary>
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
        EveryFrame(() =>
        {
            var empty = !Rows.Any(row => row.Active);
            if (emptyKey is not null)
                Note.Active = empty;
            // A note over the list, of its own or a screen's, needs the room to stand in.
            if (FitsRows)
                Flex = empty || this.Any(child => child is LayoutNode { Floating: true, Active: true }) ? 1 : 0;
        });
    }

    /// <summary>Off for a list that must keep the spare height whatever it holds, such as one that fills from the foot.</summary>
    public bool FitsRows { get; set; } = true;

    /// <summary>Replaces the rows and goes back to the top.</summary>
    public void Fill(IEnumerable<Widget> rows)
    {
        Rows.DestroyChildren();
        Rows.AddRange(rows);
        ResetPosition();
    }
}
