/*
 * Works out the season's awards, shows a row for each and lets the player hurry the reveals.
 * Continue has two roles: while a row is still revealing it completes them all, and after that it
 * replaces the awards with a question. A footballer at the age limit is told that his career ends
 * and is led to his record; a younger one chooses between the transfer screen and another season
 * at his club. Setting canContinue ends the tap listener and lets Continue past the reveal check.
 */
using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Screens.Career.SeasonEnd;

/// <summary>Reveals the season's five awards, then asks whether the footballer wants to hear offers.</summary>
public sealed class PlayerAwardsGUI : SeasonEndScreen
{
    const float SecondsApart = 0.6f;

    /// <summary>
    /// Taps finish the rows in this order, not in that of the grid: the national award is second on
    /// screen but last here. Each award listed needs a row in the dictionary, because ListenForTaps
    /// looks it up by key.
    /// </summary>
    static readonly PlayerAward[] SkipOrder =
    [
        PlayerAward.POTY_Club,
        PlayerAward.POTY_Young,
        PlayerAward.POTY_League,
        PlayerAward.POTY_World,
        PlayerAward.POTY_National,
    ];

    readonly Dictionary<PlayerAward, AwardRow> rows = [];
    bool canContinue;

    public void Show()
    {
        Progression.CalculatePlayerAwards();
        var won = World.PlayerAwards.GetValueOrDefault(CompetitionManager.Season.AñoActual, []);
        Progression.CheckNationalTeam();

        // EndCompetitionGUI must already hold the ID of the phase that ended; the heading of that
        // phase becomes the detail of the two league awards.
        var phase = World.Competiciones[Sibling<EndCompetitionGUI>().ID];
        var (club, league) = (UserSides.Club.DisplayName, phase.Heading);
        (PlayerAward Award, string Name, string CaptionKey, string Detail)[] slots =
        [
            (PlayerAward.POTY_Club, "Club", "K_Club", club),
            (PlayerAward.POTY_National, "NationalTeam", "K_Club", UserSides.Nation.DisplayName),
            (PlayerAward.POTY_Young, "Young", "K_10", league),
            (PlayerAward.POTY_League, "League", "K_10", league),
            (PlayerAward.POTY_World, "World", "K_Club", club),
        ];
        var view = Panel.Open(new ScreenFrame("Container_PlayerAwardSeason", "K_AwardsTitle"));
        // The only way on, so Escape presses it.
        view.Footer.Add(new MainButton("Button_Continue", "K_Continue", OnButtonContinue) { LeadsBack = true });
        var grid = view.Body.Add(new Column("Grid_Awards", Spread.Equal, Theme.Gap) { Flex = 1 });
        foreach (var (index, (award, name, caption, detail)) in slots.Index())
        {
            // The five rows start at 0, 0.6, 1.2, 1.8 and 2.4 seconds, and the sound of a won
            // award waits just as long as its row.
            var delay = index * SecondsApart;
            rows[award] = grid.Add(new AwardRow(award, name, caption, detail, won.Contains(award), delay));
            if (won.Contains(award))
                After(delay, SoundMNG.Instance.SoundPOTYTrophy);
        }
        // Reset before the listener starts, since a value left true by an earlier opening would
        // end its loop at the first check.
        canContinue = false;
        StartTask(ListenForTaps());
    }

    public void OnButtonContinue()
    {
        if (!canContinue && rows.Values.Any(row => row.IsRevealing))
        {
            FillAwardsInstant();
            return;
        }
        // The question could not be asked now, and without it there is no way on.
        if (VTPopUpMNG.Instance.IsActivePopUp())
            return;
        // Needed here too: when the reveals ran out by themselves nothing else has set it, and the
        // listener would go on running behind the question.
        canContinue = true;
        ClosePanel();
        Panel.Open(new ScreenFrame("Container_Backdrop"));
        TutorialManager.Instance.HideBoosterTutorial();
        if (PlayerMNG.Instance.Age >= ProgressionMNG.OldestAge)
        {
            VTPopUpMNG.Instance.ShowPopUpOk(
                Localization.Get("K_EndCareer").Replace("$age", $"{ProgressionMNG.OldestAge}"),
                Localization.Get("K_EndCareerTitle"),
                Localization.Get("K_Ok"),
                OnEndCarrierPopUpButton
            );
            return;
        }
        VTPopUpMNG.Instance.ShowDecoratedPopUpOkAndCancel(
            Localization.Get("K_TransfersPopUp"),
            Localization.Get("K_TransferTitle"),
            Localization.Get("K_Accept"),
            Localization.Get("K_Cancel"),
            OnTransferPopUpButton,
            // Cancel keeps him at his club for the season: a hurried Escape must not decide that.
            cancelDecides: true
        );
    }

    public void FillAwardsInstant()
    {
        foreach (var row in rows.Values)
            row.Finish();
        canContinue = true;
    }

    public void OnTransferPopUpButton(PopUp.PopUpButtons bt)
    {
        // Any other answer returns before the dismissal, so it neither closes the question here
        // nor decides anything.
        if (bt is not (PopUp.PopUpButtons.BT_OK or PopUp.PopUpButtons.BT_CANCEL))
            return;
        VTPopUpMNG.Instance.DismissPopUp();
        if (bt == PopUp.PopUpButtons.BT_OK)
        {
            Menu.ShowTransferGUI(false);
            return;
        }
        CloseMarket();
        BehindLoadingScreen(FlowStartNextSeason);
    }

    public void FlowStartNextSeason()
    {
        ClosePanel();
        NextSeason.StartAtSameClub(teamCools: relation => relation > 80, teamWarms: relation => relation > 60);
    }

    /// <summary>The career is over: a last look at his record, whose close leads back to the career slots.</summary>
    public void OnEndCarrierPopUpButton(PopUp.PopUpButtons bt)
    {
        if (bt != PopUp.PopUpButtons.BT_OK)
            return;
        VTPopUpMNG.Instance.DismissPopUp();
        ClosePanel();
        Scenes.Require<CareerGUI>().ShowEndCareerGUIPanel();
    }

    IEnumerable<Wait> ListenForTaps()
    {
        // Skips a frame so that a press in the frame that opens the screen is not taken for a tap.
        yield return Wait.Frame;
        while (!canContinue)
        {
            // A press on a button is left to that button, or Continue would also finish a single
            // row. Any other press finishes the first row still revealing and does nothing if
            // there is none.
            if (Input.PointerPressed && Stage.PressTarget is not Button)
                SkipOrder.Select(award => rows[award]).FirstOrDefault(row => row.IsRevealing)?.Finish();
            yield return Wait.Frame;
        }
    }
}
