/*
 * Lays out an article as title, photo and text, and sorts the many article types into a few
 * layouts. LayoutOf makes that choice from the type, and for gambling also from his current
 * relations. The result names the container and tells PressPhoto which picture to build.
 */
using static Wonderkid.Game.Messages.Newspaper.Articles.MSG_NewsTypes;

namespace Wonderkid.Game.Messages.Newspaper.Page;

/// <summary>
/// The member names become part of the container's name, as in Container_CNEWS_Club, so renaming
/// one renames the widget.
/// </summary>
public enum ContainerCNEWSType
{
    Girlfriend,
    Coins,
    Luxury,
    Award,
    Relationship,
    Club,
    Tuto,
    Player,
    Others,
}

/// <summary>The article in the layout of its kind.</summary>
public sealed class NewspaperContainerCNEWS : Column
{
    /// <summary>
    /// The photo takes the height that the title and text leave.
    /// </summary>
    public NewspaperContainerCNEWS(MessageNewspaper article, MatchReport match)
        : base($"Container_CNEWS_{LayoutOf(article.Type)}", gap: Theme.Gap) =>
        AddRange(
            new Label("Label_News_Title", Newsprint.Headline, article.Title) { MaxLines = 2, Plain = true },
            new PressPhoto(LayoutOf(article.Type), article, match) { Flex = 1 },
            new Label("Label_News", Newsprint.Copy, article.Text)
            {
                Align = Align.Left,
                MaxLines = 6,
                Plain = true,
            }
        );

    /// <summary>
    /// The order of the gambling arms matters: with a girlfriend value above 0 the story gets her
    /// layout, and otherwise falls to Coins. A type not listed, such as NEWS_STARMAN, gets the
    /// Player layout.
    /// </summary>
    public static ContainerCNEWSType LayoutOf(MSG_NewsTypes type) =>
        type switch
        {
            QUORE_GIRLBADRELATIONSHIP
            or QUORE_GIRLFRIEND
            or QUORE_GIRLFRIEND_BREAK
            or QUORE_GIRLJELOUS
            or QUORE_GIRLSCANDAL => ContainerCNEWSType.Girlfriend,
            QUORE_GAMBLING when RelacionesMNG.Instance.getGirlfriend() > 0 => ContainerCNEWSType.Girlfriend,
            NEWS_MANIPULATION or QUORE_GAMBLING => ContainerCNEWSType.Coins,
            QUORE_GADGETS or QUORE_HOUSES or QUORE_VEHICLES => ContainerCNEWSType.Luxury,
            NEWS_PLAYER_AWARDS or NEWS_COMPETITION_WON => ContainerCNEWSType.Award,
            NEWS_BADRELATIONSHIP => ContainerCNEWSType.Relationship,
            NEWS_DEBUT or NEWS_TRANSFERRED or NEWS_TUTORIALWELCOME or NEWS_RESULT => ContainerCNEWSType.Club,
            NEWS_TUTORIALFIRSTNEWS => ContainerCNEWSType.Tuto,
            QUORE_STYLELOW or NEWS_TRANSFER_RUMOUR => ContainerCNEWSType.Others,
            _ => ContainerCNEWSType.Player,
        };
}
