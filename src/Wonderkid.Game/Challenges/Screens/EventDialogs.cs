/*
 * Builds two dialogs for entering an event: one describes it and its prizes, the other picks the
 * team to play with. The first can stand alone as information, and gets a price or free-entry
 * button only when OfferEntry is called on it. The second keeps its choice in Selected and lets
 * Accept be pressed only while a team is chosen. Neither binds an action to its entry or accept
 * button, so the caller does that and then reads Selected. Their depths put the team choice above
 * the event's description.
 */
namespace Wonderkid.Game.Challenges.Screens;

/// <summary>An event's description, its prizes with their details, and the entry button.</summary>
public sealed class EventInfoDialog : Dialog
{
    const int PrizesInLine = 3;

    public EventInfoDialog(ChallengeData challenge)
        : base("Popup_Info_Event", depth: Depths.Overlay + 10)
    {
        (Title.Active, Title.Text) = (true, challenge.Name);
        // Listed once here because the entries are a lazy query, and both the count for the grid
        // and the loop below need them.
        var prizes = EventParts.PrizeEntries(challenge).ToList();
        // One column per prize up to three: two prizes stand in two columns, five wrap after the
        // third, and an event with no prizes still gets one column, since the clamp never goes
        // below 1.
        var tiles = new Grid(Math.Clamp(prizes.Count, 1, PrizesInLine), Theme.Gap);
        foreach (var (type, code, prize) in prizes)
        {
            var tile = tiles.Add(new PrizeTile(prize, 380, withPerks: true));
            var info = tile.Add(new IconButton("Button_Info", Icons.Info) { Floating = true, Anchor = Anchor.TopLeft });
            // Each handler keeps its own type and code, and passes this dialog on as the one the
            // popup stands in for.
            info.OnTap(() => ChallengeItemInfoPopup.Show(type, code, this), onlyInforms: true);
        }
        // The row of coin prizes is built for every event but stays inactive when the entry is
        // paid in coins.
        Body.AddRange(
            new Row(gap: Theme.Gap)
            {
                EventParts.Icon(challenge, 180),
                new Label("Label_Descripton", Theme.Body, challenge.Description) { Flex = 1, Align = Align.Left },
            },
            new EventClock(challenge),
            new Row("Container_Prizes", Spread.Equal, Theme.Gap)
            {
                Active = !challenge.IsPaidWithSoftCoins,
                Items =
                {
                    Coins("Container_GuaranteedPrize", challenge.MinCoinRewards, ChallengeData.MinStageSecureReward),
                    Coins("Container_TopPrize", challenge.TotalCoinsReward, challenge.TotalStages),
                },
            },
            // The final prize stands under its own heading, as a section of the dialog.
            new SectionTitle("Label_K_AtXWins") { Label = { Text = AtWins(challenge.TotalStages) } },
            tiles
        );
    }

    /// <param name="levelNeeded">Null if the footballer has the level.</param>
    public Button OfferEntry(ChallengeData challenge, bool isFree, int? levelNeeded)
    {
        Button enter = isFree
            ? new MainButton("Button_PlayFree", "K_Event_FreeEntry")
            : new PriceButton("Button_PlayEvent", EventParts.Currency(challenge)) { Price = challenge.EntryPrice };
        // A missing level leaves the button visible but disabled, and the line added below names
        // the level needed. The button is returned either way, so the caller can bind it without
        // checking.
        enter.IsEnabled = levelNeeded is null;
        if (levelNeeded is not null)
            Body.Add(
                new Label(
                    "Label_K_Challenge_LevelTooLow",
                    Theme.Strong with
                    {
                        Color = Theme.Danger,
                    },
                    Localization.Get("K_Challenge_LevelTooLow").Replace("$value", $"{levelNeeded}")
                )
            );
        return Buttons.Add(enter);
    }

    static string AtWins(int wins) => Localization.Get("K_AtXWins").Replace("$value", $"{wins}");

    static Column Coins(string name, int coins, int wins) =>
        new(name, gap: 8)
        {
            Plate = Theme.WellPlate,
            Padding = Theme.Gap,
            Items =
            {
                new Amount("Amount") { Value = coins },
                new Label("Label_Wins", Theme.Caption, AtWins(wins)),
            },
        };
}

/// <summary>The choice of the team to play an event with.</summary>
sealed class ChallengePopupInfoTeam : Dialog
{
    const int TeamsInLine = 3;

    // Past four lines of three, the lines get longer so that the choice still fits on the screen.
    const int TeamsInLongLine = 4;
    const int MostShortLines = 4;

    public readonly MainButton Accept = new("Button_Accept", "K_Accept") { IsEnabled = false };

    public ChallengePopupInfoTeam(IReadOnlyList<int> teams)
        : base("Popup_Event_Teams", "K_Event_ChooseTeam", Depths.Overlay + 20)
    {
        // Twelve teams still fit in four lines of three; the thirteenth switches the grid to lines
        // of four, which also makes four lines. With fewer teams than a line holds, the grid
        // narrows to their number.
        var inLine = teams.Count > TeamsInLine * MostShortLines ? TeamsInLongLine : TeamsInLine;
        var table = Body.Add(new Grid(Math.Min(teams.Count, inLine), Theme.Gap));
        foreach (var id in teams)
        {
            var choice = table.Add(
                new CardButton($"Team_{id}") { Plate = Theme.WellPlate, Items = { EventParts.Team(id) } }
            );
            // A second tap on the chosen team takes the choice back.
            choice.OnClick.Add(() =>
            {
                // Selected and Accept change together, so that Accept is enabled only while a team
                // is held. Tapping team 7 twice sets Selected to 7 and then back to NoTeam.
                var isSelect = Selected != id;
                (Selected, Accept.IsEnabled) = (isSelect ? id : NoTeam, isSelect);
                // Every card is repainted, not just the tapped one, so that the mark leaves the
                // team chosen before.
                foreach (var other in table.OfType<CardButton>())
                    other.Plate = isSelect && other == choice ? Theme.SelectedPlate : Theme.WellPlate;
            });
        }
        Buttons.Add(Accept);
        Close.Active = true;
        Close.OnTap(Destroy, onlyInforms: true);
    }

    /// <summary>
    /// Stands for no choice; Selected starts with it and returns to it when a choice is taken back.
    /// </summary>
    const int NoTeam = -1;

    public int Selected { get; private set; } = NoTeam;
}
