/*
 * Holds the order of precedence among the stories of the three desks, which all look at the same
 * match. The checks record keys and clear flags as they run, so their order decides both what is
 * printed and what is used up. A debut with a rating of 10, for example, is told as a debut,
 * because that check comes before the star's.
 */
namespace Wonderkid.Game.Messages.Newspaper.Articles;

/// <summary>Chooses the one article of a paper: the first check that has a story prints it.</summary>
public static class Messages_Newspaper
{
    public static MessageNewspaper CheckNewspaperMessages(MatchReport match)
    {
        var (career, sport, gossip) = (new CareerDesk(match), new MatchDesk(match), new GossipDesk(match));
        Func<MessageNewspaper?>[] chain =
        [
            career.CheckNews_Tutorial,
            career.CheckNews_TutorialWelcome,
            career.CheckNews_Debut,
            sport.CheckNews_DebutEffectivity,
            career.CheckCompetitionWon,
            career.CheckPlayerAwards,
            career.CheckNews_Transfered,
            career.CheckPossibleTransfer,
            gossip.CheckQuore_Girlfriend,
            gossip.CheckQuore_Girlfriend_Break,
            gossip.CheckQuore_BadRelationshipGirlfriend,
            gossip.CheckQuore_GirlFriendJelous,
            sport.CheckNews_Starman,
            sport.CheckNews_DebutNationalTeam,
            sport.CheckNews_Manipulation,
            sport.CheckNews_Average,
            sport.CheckNews_ShockingResult,
            gossip.CheckQuore_Gadgets,
            gossip.CheckQuore_Houses,
            gossip.CheckQuore_Vehicles,
            gossip.CheckQuore_StyleLow,
            career.CheckNews_BadRelationships,
            gossip.CheckQuore_GirlScandal,
            gossip.CheckQuore_Gambling,
            sport.CheckNews_MatchEffectivity,
            career.CheckRandomNews,
        ];
        // Stopping at the first article leaves the later checks unasked, so their stories stay
        // unclaimed for another paper.
        foreach (var check in chain)
            if (check() is { } article)
                return article;
        // Replaces the last story's key, so that story may run again in the next paper.
        // NewsPaperGUI skips the page for this type.
        NewsDesk.Record("K_CNEWS_EMPTY");
        return new(MSG_NewsTypes.NEWS_EMPTY, "", "");
    }
}
