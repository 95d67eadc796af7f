using static Wonderkid.Game.Screens.Career.Overview.CareerGUI;

namespace Wonderkid.Game.Screens.Career.Overview;

/// <summary>The frame of a career's record, which shows one of its three pages: its clubs, its results and its figures.</summary>
public sealed class CareerPages : Column
{
    /// <summary>Up to this many cards and lines, the record leaves room in its card for a word on what comes.</summary>
    const int ShortRecord = 6;

    /// <summary>Up to this many, the room left is large enough for that word to stand under a drawing.</summary>
    const int BriefRecord = 3;

    public readonly IconButton Previous = new("Button_Prev", Icons.Back);
    public readonly IconButton Next = new("Button_Next", Icons.Next);

    readonly Label title = new("Label_Top", Theme.Title) { Flex = 1, MaxLines = 1 };
    readonly Row headings = new("Header", Spread.Start, 12) { Padding = (28, 0) };
    readonly ListView list = new();

    /// <summary>Under a short record, in the room that its lines leave in the card.</summary>
    readonly EmptyNote story = new("K_Career_MoreToCome", Icons.Cup) { Name = "Container_Story", Flex = 1 };

    /// <summary>In its place under the first season or two, where a small cup would stand alone in the bare card.</summary>
    readonly EmptyNote chapter = new(null) { Name = "Container_Chapter", Flex = 1 };

    /// <summary>In place of a record with nothing in it yet.</summary>
    readonly EmptyNote blank = new(null) { Name = "Container_Empty", Flex = 1 };

    /// <summary>The record's totals, under the page's title and over its lines.</summary>
    readonly Row summary = new("Container_Summary", Spread.Equal, Theme.Gap)
    {
        Plate = Theme.DarkRowPlate,
        Padding = (Theme.Gap, Theme.WideGap),
    };

    public CareerPages(string name)
        : base(name, Spread.Start, Theme.Gap)
    {
        // The card reaches the screen's foot: a short record closes up over a word on the seasons to come, a long
        // one begins to scroll there, and an empty one holds the word on where the story starts.
        Flex = 1;
        (Previous.DisabledPlate, Next.DisabledPlate) = (Theme.DarkRowPlate, Theme.DarkRowPlate);
        Add(
            new Column("Container_Record", Spread.Start, Theme.Gap)
            {
                Flex = 1,
                Plate = Theme.CardPlate,
                Padding = Theme.Gap,
                Items =
                {
                    new Row("Container_Top", gap: Theme.Gap) { Previous, title, Next },
                    summary,
                    headings,
                    list,
                    story,
                    chapter,
                    blank,
                },
            }
        );
        blank.Show("Item_Cup_01", "K_Career_StartsHere", "K_Career_NoHistory");
        chapter.Show("Item_Cup_02", "K_Career_StoryGoesOn", "K_Career_MoreToCome");
    }

    public void Show(ProfileData page)
    {
        title.Key = $"K_{page}";
        (Previous.IsEnabled, Next.IsEnabled) = (page != ProfileData.TeamCareer, page != ProfileData.Statistics);
        headings.DestroyChildren();
        summary.DestroyChildren();
        list.Rows.Name = $"Grid_{page}";
        Action fill = page switch
        {
            ProfileData.TeamCareer => FillProfileTeamCareer,
            ProfileData.TeamSummary => FillProfileTeamSummary,
            _ => FillProfileStats,
        };
        fill();
        var lines = list.Rows.Sum(card => 1 + card.OfType<Column>().Count());
        var figures = page == ProfileData.Statistics;
        summary.Active = summary.Any() && lines > 0;
        headings.Active = list.Active = lines > 0 || figures;
        (story.Active, chapter.Active) = (
            !figures && lines is > BriefRecord and <= ShortRecord,
            !figures && lines is > 0 and <= BriefRecord
        );
        blank.Active = !figures && lines == 0;
        // A short record spreads its lines, so that its few figures read at a glance.
        if (!figures && lines <= ShortRecord)
            RecordCells.SpreadOut(list.Rows);
    }

    void FillProfileTeamCareer() => ClubsPage.Fill(headings, summary, list);

    void FillProfileTeamSummary() => SeasonsPage.Fill(headings, summary, list);

    void FillProfileStats() => FiguresPage.Fill(headings, summary, list);
}
