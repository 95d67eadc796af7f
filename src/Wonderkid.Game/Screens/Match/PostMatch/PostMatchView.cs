/*
 * Lays out the post-match screen: the match header over a container of pages, in front of a
 * backdrop. The standings page is built here and, like each PostMatchPage, starts inactive until
 * PostMatchGUI shows it; that screen adds the later pages to the same container.
 */
namespace Wonderkid.Game.Screens.Match.PostMatch;

public sealed class PostMatchView : Panel
{
    /// <summary>Takes the page on show: the standings, the performance, the earnings or the newspaper.</summary>
    public readonly Widget Pages = new("Container_Pages") { Flex = 1 };
    public readonly HeaderMatchGUI Header = new("Container_HeaderPostMatch");
    public readonly CompetitionsDataGUI Table = new();
    public readonly PostMatchPage Standings = new("Container_Post_Clasification");
    public readonly IconButton Calendar = new("Button_Calendar", Icons.Calendar) { Size = new(150), Padding = 36 };

    public PostMatchView()
        : base("PostMatchGUI", Depths.Screen)
    {
        // The page has already put Continue in its footer, so the calendar must be moved to index
        // 0 to stand before it.
        Standings.Footer.Add(Calendar).SiblingIndex = 0;
        Standings.Continue.Flex = 1;
        Standings.Body.Add(Table);
        Pages.Add(Standings);
        AddRange(new Backdrop(), new Column("Panel_PostMatch") { Header, Pages });
    }
}
