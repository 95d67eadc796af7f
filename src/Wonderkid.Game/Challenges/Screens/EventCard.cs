/*
 * Lays out one event as a single tappable row: emblem, name, clock and facts, with a picture of
 * the final prize at the end. The constructor does all the work and leans on EventParts for the
 * pieces shared with the other event screens. No tap action is bound here, and isOpen changes only
 * the look: the row's opacity and the grey of the emblem. Whoever creates the card attaches what a
 * tap does.
 */
namespace Wonderkid.Game.Challenges.Screens;

/// <summary>An event that the player has not entered: its prize, its price and its time. Dimmed while he cannot enter.</summary>
sealed class EventCard : CardButton
{
    public EventCard(ChallengeData challenge, bool isOpen, bool isFree)
        : base($"Event_{challenge.NameInDeltaDNA}")
    {
        MinHeight = 280;
        var facts = new Row(Spread.Start, Theme.WideGap)
        {
            isFree
                ? new Pill("Container_FreeEntry", Theme.Green) { Key = "K_Event_FreeEntry" }
                : (Widget)
                    EventParts.Figure(
                        "K_Event_Entry",
                        new Amount("Container_Cost", EventParts.Currency(challenge)) { Value = challenge.EntryPrice }
                    ),
        };
        // An event paid for in coins shows its entry figure alone, without a top prize in coins.
        if (!challenge.IsPaidWithSoftCoins)
            facts.Add(
                EventParts.Figure(
                    "K_Event_TopPrize",
                    new Amount("Container_TopPrize") { Value = challenge.TotalCoinsReward }
                )
            );
        // The picture is that of the first prize entry that has a look; if there is none, a gift
        // icon takes its place.
        Add(
            new Row(gap: Theme.Gap)
            {
                Alpha = isOpen ? 1 : 0.55f,
                Items =
                {
                    EventParts.Icon(challenge, 180, grey: !isOpen),
                    new Column(gap: 12)
                    {
                        Flex = 1,
                        Items =
                        {
                            EventParts.Name(challenge),
                            new EventClock(challenge) { Align = Align.Left },
                            facts,
                        },
                    },
                    new Sprite("Icon_Prize", EventParts.Prizes(challenge).FirstOrDefault()?.Picture ?? Icons.Gift, 170),
                },
            }
        );
    }
}
