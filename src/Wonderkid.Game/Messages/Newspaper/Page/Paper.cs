/*
 * Builds the whole front page in its constructor, from the article and the match that it reports.
 * Whether the article is gossip decides the accent colour, the icon and the section's texts, while
 * the picture and story are left to the container in the middle. Date is placed without a text,
 * for the page's owner to fill.
 */
namespace Wonderkid.Game.Messages.Newspaper.Page;

/// <summary>The front page: masthead, headline, photograph, story and footer.</summary>
public sealed class Paper : Column
{
    public readonly Label Date = new("Label_Date", Newsprint.Note);
    public readonly NewsPaperFooter Footer;

    public Paper(MessageNewspaper article, MatchReport match)
        : base("Newspaper", gap: 20)
    {
        // The section is a text key that also forms the motto's key: gossip reads "K_News_Gossip"
        // and "K_News_Gossip_Motto", so both texts must exist for each section.
        var (accent, section) = article.IsGossip
            ? (Newsprint.GossipPink, "K_News_Gossip")
            : (Newsprint.SportRed, "K_News_Sport");
        (Padding, Plate) = (36, new(Newsprint.Sheet.Lighter(0.4f), Newsprint.Sheet, 6) { Drop = 14 });
        // Needs the accent, so it cannot be a field initialiser, and it must be set before
        // AddRange reads it below.
        Footer = new(accent);
        AddRange(
            new Column("Container_Header", gap: 12)
            {
                new Row("Masthead", gap: Theme.Gap)
                {
                    Height = 156,
                    Padding = (28, 0),
                    Plate = new(accent),
                    Items =
                    {
                        new Sprite("Icon", article.IsGossip ? Icons.Star : Icons.Ball, 108),
                        new Label("Label_Masthead", Newsprint.Masthead) { Key = section, MaxLines = 1 },
                    },
                },
                // Apart however long the week's name and the motto run in a language.
                new Row(Spread.Between, Theme.Gap)
                {
                    Date,
                    new Label("Label_Motto", Newsprint.Note) { Key = $"{section}_Motto", Align = Align.Right },
                },
                Newsprint.Rule(6),
            },
            new NewspaperContainerCNEWS(article, match) { Flex = 1 },
            Footer
        );
    }
}
