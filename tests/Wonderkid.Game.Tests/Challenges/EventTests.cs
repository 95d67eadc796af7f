/*
 * Takes events through their whole life: listing, entry and payment, matches, prize, history and
 * reminders, with restarts, lost connections and refusals in between. Tests in the game go through
 * the driver's taps and then read the state that ChallengeMNG holds for the current entry and the
 * footballer's purse in PlayerMNG; where something must be stored, one Install is run again and
 * the career entered anew. Failures are set on the Backend client by operation and must be cleared
 * before a call can succeed again. Other tests need no screens: they build ChallengeData from JSON
 * and count results on a ChallengePlayerData directly. OpenEvents is the common way in, and needs
 * a career to have been entered.
 */
using System.Globalization;
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Tests.Challenges;

public sealed class EventTests
{
    /// <summary>
    /// Looked up through the manager at each use, so that a check after a restart or a new career
    /// does not read the state of the one before.
    /// </summary>
    static ChallengeInfoState Flow => ChallengeMNG.Instance.ChallengeInfoState;
    static PlayerMNG Footballer => PlayerMNG.Instance;

    [Fact]
    public void Every_shipped_event_has_teams_a_whole_ladder_and_prizes_that_exist() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.Run(1);
            // The second of play above gives the list time to arrive; a single unreadable event
            // would show here as a wrong count.
            Assert.Equal(7, Flow.ListChallengesData.Events.Count);
            foreach (var challenge in Flow.ListChallengesData.Events)
            {
                // The opponents and the teams on offer are checked in one go against the loaded
                // teams.
                Assert.All(
                    challenge.Teams.Concat(challenge.TeamToChoose),
                    id => Assert.Contains(id, DataManager.Instance.Equipos.Keys)
                );
                Assert.Equal(challenge.TotalStages, challenge.DifficultyForEachStage.Count);
                var chosen = challenge
                    .TeamToChoose.Select(id => DataManager.Instance.Equipos[id].IsNation())
                    .Distinct();
                // One kind of team gives a count of 1, a mixture 2; an event that offers no choice
                // gives 0 and passes.
                Assert.True(chosen.Count() <= 1, $"{challenge.Name} mixes nations and clubs");
                if (challenge.IsWorldCupTShirtRewards)
                    Assert.All(challenge.TeamToChoose, id => Assert.True(FinalRewardData.HasNationShirt(id), $"{id}"));
                // Crosses the prizes with the teams and with levels 3 to 20, since a prize's
                // entries depend on both. DefaultIfEmpty keeps one round for an event without a
                // choice of team, whose prizes would otherwise go unchecked.
                var gifts =
                    from prize in challenge.FinalRewardJsonList.Append(challenge.GetCurrentFinalRewardJson())
                    from team in challenge.TeamToChoose.DefaultIfEmpty()
                    from level in Enumerable.Range(3, 18)
                    from gift in prize.Entries(team, level)
                    select gift;
                // Many teams and levels give the same gift, so repeats are dropped before each is
                // looked up.
                Assert.All(gifts.Distinct(), gift => Assert.NotNull(Prize.Of(gift.Type, gift.Value)));
            }
        });

    [Fact]
    public void A_paid_entry_charges_once_and_quitting_its_match_is_a_defeat_that_leaves_the_club_alone()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer();
            OpenEvents(game);
            // Enough gems for the entry, so that the level alone stands in its way at the first
            // try.
            Footballer.AddGems(50);
            var gems = Footballer.Gems;
            game.Tap("Event_LegendsTour");
            // The new footballer is below level 3, so the button cannot be pressed although he
            // could pay.
            Assert.False(game.TryClick("Button_PlayEvent"));
            Footballer.setLevel(3);
            // The card is closed and opened again after the level has risen; the entry then costs
            // 12 gems.
            game.Tap("Button_Close", "Event_LegendsTour", "Button_PlayEvent");
            Assert.Equal(gems - 12, Footballer.Gems);

            // The tattoo's details open from its info button in place of the event's card, and the next press
            // closes them and brings the card back.
            game.Tap("Button_Info", "Item_CustomProfile/Button_Info");
            Assert.Equal((true, false), (game.Sees("Popup_Prize_Info"), game.Sees("Popup_Info_Event/Container_Base")));
            game.Tap("Popup_Prize_Info/Base_AnyPress");
            Assert.Equal((false, true), (game.Sees("Popup_Prize_Info"), game.Sees("Popup_Info_Event/Container_Base")));
            // Escape closes them too, and leaves the event open.
            game.Tap("Item_CustomProfile/Button_Info");
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.Equal((false, true), (game.Sees("Popup_Prize_Info"), game.Sees("Popup_Info_Event")));
            game.Tap("Popup_Info_Event/Container_Base/Button_Close");

            var club = Footballer.EquipoID;
            game.Tap("Button_PlayEvent_Centre");
            // The pre-match page puts him in the event's team, 5014; going back has to return him
            // to his club.
            Assert.Equal(5014, Footballer.EquipoID);
            Scenes.Require<PreMatchMapGUI>().OnButtonBack();
            game.Run(1);
            Assert.Equal(club, Footballer.EquipoID);
            game.GoToEventMatch();
            // The run ends at the kick-off, which leaves the match begun but unfinished, as if the
            // player had quit.
            game.ClickThrough(() => game.Clickable("Button_Fast_03") is not null, "the kick-off", "Button_Continue");
        });
        install.Run(game =>
        {
            game.EnterCareer();
            game.Run(1);
            Assert.NotEqual(5014, Footballer.EquipoID);
            // The abandoned match has been counted as lost by the time the career is entered
            // again.
            Assert.Equal(1, Flow.CurrentChallengePlayerData!.NumLosesPlayer);
            // A new career has the list of events but not the other career's entry.
            game.EnterNewCareer();
            game.Run(1);
            Assert.NotEmpty(Flow.ListChallengesData.Events);
            Assert.False(Flow.IsPlayerInscribedInChallenge);
        });
    }

    [Fact]
    public void An_event_is_played_out_and_collected_without_touching_the_season() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.GoHome();
            Footballer.setLevel(3);
            // Club, energy and the season's week are noted together before the event, to be
            // compared as one value after it.
            var (before, coins) = (Career(), Footballer.Coins);
            game.PlayFreeEvent(new SensiblePlayer(game, error: 0, seed: 1));
            Assert.Equal(before, Career());
            Assert.True(Footballer.Coins >= coins + 20);
            Assert.False(Flow.IsPlayerInscribedInChallenge);
            // The free entry is used up by the event just played.
            Assert.False(Flow.ChallengeHistorical.IsFreeEvent(Flow.ListChallengesData.Events[0]));

            static (int, int, int) Career() =>
                (Footballer.EquipoID, Footballer.EnergyPieces, CompetitionManager.Season.SemanaActualJugador);
        });

    [Fact]
    public void A_won_match_is_acted_out_on_its_card_a_second_after_the_way_back_has_uncovered_it() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            Footballer.setLevel(3);
            OpenEvents(game);
            game.Tap("Event_StreetCup", "Button_PlayFree");
            // High skills and a player without error make the win dependable, and the seed makes
            // its course repeatable.
            HabilidadesMNG.Instance.SetTutorialSkills(70, 70, 70, 70);
            game.GoToEventMatch();
            game.PlayMatch(new SensiblePlayer(game, error: 0, seed: 1));
            game.RunUntil(() => game.Find("Container_Button_Active") is not null, awaited: "the events");
            var bar = (Meter)game.All("Progress_Bar").Single();
            // Read at once, then 1.9 seconds and 2.5 seconds after the page's return: the bar must
            // still be at 0 at the second reading and on its way at the third.
            var atOnce = bar.Value;
            game.Run(1.9f);
            var underCover = bar.Value;
            game.Run(0.6f);
            // The win is in the entry already, so the empty bar earlier on is a matter of display
            // and not of a late result.
            Assert.Equal(1, Flow.CurrentChallengePlayerData!.NumVictoriesPlayer);
            Assert.Equal((0, 0), (atOnce, underCover));
            // The bar is read in motion, hence a range and not a single value.
            Assert.InRange(bar.Value, 0.1f, 1 / 3f);
        });

    /// <summary>
    /// The events come back after an event match in place of the home page, and another event can be entered from
    /// them: the first boots that the match wore out are told there, before a pre-match page shows their empty slot.
    /// </summary>
    [Fact]
    public void The_first_boots_worn_out_in_an_event_match_are_told_when_the_events_come_back() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.SkipFixtures(5);
            Footballer.setLevel(3);
            OpenEvents(game);
            // One unit of wear is left, so the match to come finishes the pair.
            ItemsMNG.Instance.dItems[ItemsMNG.StarterBoots].DurRest = 1;
            game.Tap("Event_StreetCup", "Button_PlayFree");
            game.GoToEventMatch();
            game.PlayMatch(new SensiblePlayer(game, error: 0, seed: 1));
            game.RunUntil(() => game.Find("Container_Button_Active") is not null, awaited: "the events");
            game.RunUntil(
                () => game.SeesText(Localization.Get("K_RunOutOfBootsPostMatchMessage")),
                awaited: "the notice of the worn-out boots over the events"
            );
            // Its lesson takes the lent pair off again and leaves the events to be played on.
            game.AnswerMessage();
            game.RunUntil(() => game.Find("TutoLosingBoots") is null && !game.HasMessage, awaited: "the lesson's end");
            // The mark is set once the notice has been given and its lesson played.
            Assert.Equal(1, Prefs.GetInt(PlayerPrefKeys.FIRST_BOOTS_BROKEN));
            // The events must still be open underneath, ready for the next match.
            game.Await("Button_PlayEvent_Centre");
        });

    [Fact]
    public void An_entry_in_a_past_edition_pays_once_also_across_a_restart()
    {
        using var install = new Install();
        install.Run(game =>
        {
            // The entry has been made but no match played, and its edition is over, so the prize
            // on offer is the one for no wins: 20 coins.
            EnterTheStreetCupAndComeBackAfterIt(game);
            var coins = Footballer.Coins;
            game.CollectEventPrize();
            Assert.Equal(coins + 20, Footballer.Coins);
        });
        install.Run(game =>
        {
            game.EnterCareer();
            OpenEvents(game);
            // Assert.False on an "or" asks for both to be false: no entry left, and no prize
            // waiting for its end to be confirmed.
            Assert.False(Flow.IsPlayerInscribedInChallenge || Flow.IsOnlyOfflineRewardGiven);
        });
    }

    [Fact]
    public void A_won_ladder_grants_its_final_prize_once_also_across_restarts_and_only_in_its_own_career()
    {
        using var install = new Install();
        // Kept outside the runs, so that the amounts noted in the first can be compared in the
        // second and third.
        var (gems, coins) = (0, 0);
        install.Run(game =>
        {
            game.EnterNewCareer();
            Footballer.setLevel(3);
            // A strong footballer, so that a careful player wins the ladder.
            HabilidadesMNG.Instance.SetTutorialSkills(60, 60, 60, 60);
            OpenEvents(game);
            game.Tap("Event_StreetCup", "Button_PlayFree");
            var player = new SensiblePlayer(game, error: 0, seed: 1);
            // The button also goes if the entry is lost, which is why the won ladder is asserted
            // right after the loop.
            while (game.Sees("Button_PlayEvent_Centre"))
                game.PlayEventMatch(player);
            Assert.True(Flow.CurrentChallengePlayerData!.HasWonEveryStage);
            (gems, coins) = (Footballer.Gems, Footballer.Coins);
        });
        // Quit before collecting: the won ladder waits for its prize.
        install.Run(game =>
        {
            game.EnterCareer();
            OpenEvents(game);
            Assert.True(Flow.CurrentChallengePlayerData!.HasWonEveryStage);
            // The id is noted while the entry stands, because collecting the prize ends it and the
            // history is looked up by this id.
            var edition = Flow.CurrentChallenge!.IdChallenge;
            game.CollectEventPrize();
            // Amounts are compared exactly: a prize given twice would show as 20 gems and 400
            // coins.
            Assert.Equal((gems + 10, coins + 200), (Footballer.Gems, Footballer.Coins));
            Assert.Equal(1, Flow.ChallengeHistorical[edition].NumWin);
            Assert.False(Flow.IsPlayerInscribedInChallenge);
        });
        install.Run(game =>
        {
            game.EnterCareer();
            OpenEvents(game);
            // The third run loads a career whose prize has been taken, and must find nothing more
            // to give.
            Assert.Equal((gems + 10, coins + 200), (Footballer.Gems, Footballer.Coins));
            Assert.False(Flow.IsPlayerInscribedInChallenge || Flow.IsOnlyOfflineRewardGiven);
            Assert.False(game.Sees("Button_CollectPrize"));

            // The history belongs to the career: in a new one the same event is free again.
            game.EnterNewCareer();
            Footballer.setLevel(3);
            OpenEvents(game);
            Assert.False(Flow.IsPlayerInscribedInChallenge);
            Assert.True(Flow.ChallengeHistorical.IsFreeEvent(Flow.ListChallengesData.Events[0]));
        });
    }

    [Fact]
    public void The_team_choice_enters_with_the_chosen_nation_and_a_second_tap_takes_the_choice_back() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            Footballer.setLevel(3);
            OpenEvents(game);
            var gems = Footballer.Gems;
            // The second tap on the same team clears the choice, so there is nothing to accept.
            game.Tap("Event_NationsTrophy", "Button_PlayFree", "Team_28", "Team_28");
            Assert.False(game.TryClick("Popup_Event_Teams/Container_Base/Container_Buttons/Button_Accept"));
            // A tap on another team moves the choice: 9 gives way to 28, and 28 is what the entry
            // holds.
            game.Tap("Team_9", "Team_28", "Button_Accept");
            Assert.Equal(28, Flow.CurrentChallengePlayerData!.IdTeamPlayer);
            Assert.Equal(gems, Footballer.Gems);
        });

    /// <summary>Paying the missing coins with gems, and accepting a team, keep the events' buttons still for a second.</summary>
    [Theory]
    [InlineData("Button_Buy_Gems", true, "Event_Scouts'Night", "Button_PlayEvent")]
    [InlineData("Button_Accept", false, "Event_NationsTrophy", "Button_PlayFree", "Team_28")]
    public void A_tap_that_settles_an_entry_keeps_the_events_still_for_a_second(
        string settles,
        bool shortOfCoins,
        params string[] taps
    ) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            Footballer.setLevel(3);
            OpenEvents(game);
            // Brings the purse to exactly 50, by a negative amount if he has more: from 100 coins
            // this adds -50.
            if (shortOfCoins)
                Footballer.AddCoins(50 - Footballer.Coins);
            game.Tap(taps);
            game.Click(settles);
            game.Run(0.7f);
            // Checked at 0.7 and at 1.2 seconds, on either side of the one second for which the
            // lock should hold.
            Assert.True(ChallengeFlagsLockerButtons.IsChallengeButtonsLocked);
            game.Run(0.5f);
            Assert.False(ChallengeFlagsLockerButtons.IsChallengeButtonsLocked);
        });

    [Fact]
    public void The_team_choice_stands_in_the_entry_s_place_and_closing_it_gives_the_entry_back() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            Footballer.setLevel(3);
            OpenEvents(game);
            game.Tap("Event_NationsTrophy", "Button_PlayFree");
            // Hidden while the teams are shown, so that the entry cannot be pressed a second time
            // under them.
            Assert.False(game.Sees("Button_PlayFree"));
            game.Tap("Popup_Event_Teams/Container_Base/Button_Close");
            Assert.False(game.Sees("Popup_Event_Teams"));
            Assert.True(game.Sees("Button_PlayFree"));
        });

    [Fact]
    public void An_entry_whose_save_fails_gives_its_price_back_and_can_be_made_again()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer();
            Footballer.setLevel(3);
            Footballer.AddGems(50);
            OpenEvents(game);
            var gems = Footballer.Gems;
            // The predicate picks operations by name. Saving the user's data fails while other
            // calls still get an answer, so the list of events stays readable.
            Backend.Outage = operation => operation == "UpdateUserData";
            game.Tap("Event_LegendsTour", "Button_PlayEvent");
            // The same purse as before the tap: the price is not kept when the save behind the
            // entry fails.
            Assert.Equal(gems, Footballer.Gems);
            Assert.False(Flow.IsPlayerInscribedInChallenge);
            Assert.True(game.Sees("Generic_Fade_Popup"));
            // A save that never reached the backend is a lost connection, and says so.
            Assert.True(game.SeesText(Localization.Get("K_NoInternetEvent")));
            Assert.False(game.SeesText(Localization.Get("K_EventEntryRefused")));
            Assert.True(game.Sees("Event_LegendsTour"));

            Backend.Outage = null;
            game.Run(3);
            // The event can be entered again with the connection back, and this time the 12 gems
            // stay spent.
            game.Tap("Event_LegendsTour", "Button_PlayEvent");
            Assert.Equal(gems - 12, Footballer.Gems);
            Assert.True(Flow.IsPlayerInscribedInChallenge);
        });
        install.Run(game =>
        {
            game.EnterCareer();
            OpenEvents(game);
            // Read after a restart, which shows that the second try did reach the backend.
            Assert.Equal("legends", Flow.CurrentChallengePlayerData!.IdEventChallenge);
        });
    }

    /// <summary>
    /// Unlike an outage, these are answers from a backend that was reached, so the notice must
    /// speak of a refusal and not of the connection.
    /// </summary>
    [Theory]
    [InlineData(ErrorCode.StorageFailed)]
    [InlineData(ErrorCode.RequestTooLarge)]
    [InlineData(ErrorCode.TooManyRequests)]
    public void An_entry_that_the_backend_refuses_gives_its_price_back_and_says_so_not_that_it_cannot_be_reached(
        ErrorCode refusal
    ) =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            Footballer.setLevel(3);
            Footballer.AddGems(50);
            OpenEvents(game);
            var gems = Footballer.Gems;
            // Returning null lets an operation through; saving the user's data alone is refused.
            Backend.Refusal = operation =>
                operation == "UpdateUserData" ? new BackendError(refusal, "Refused for the test.") : null;
            game.Tap("Event_LegendsTour", "Button_PlayEvent");
            Assert.Equal((gems, false), (Footballer.Gems, Flow.IsPlayerInscribedInChallenge));
            Assert.True(game.SeesText(Localization.Get("K_EventEntryRefused")));
            Assert.False(game.SeesText(Localization.Get("K_NoInternetEvent")));
        });

    [Fact]
    public void A_prize_whose_end_was_never_confirmed_is_not_given_again_and_the_entry_ends_at_the_next_load()
    {
        using var install = new Install();
        var coins = 0;
        install.Run(game =>
        {
            EnterTheStreetCupAndComeBackAfterIt(game);
            coins = Footballer.Coins;
            // Set after the entry has been stored, so that its closing is what fails.
            Backend.Outage = operation => operation == "UpdateUserData";
            game.CollectEventPrize();
            // The coins are given although the end could not be stored; the marker checked next
            // remembers that, and the prize is no longer on offer.
            Assert.Equal(coins + 20, Footballer.Coins);
            Assert.True(Flow.IsOnlyOfflineRewardGiven);
            Assert.False(game.Sees("Button_CollectPrize"));
            // Noted again with the prize included, since the later runs must find this same
            // amount.
            coins = Footballer.Coins;
        });
        // The backend still holds the entry, and the marker asks for its end again.
        install.Run(game =>
        {
            game.EnterCareer();
            OpenEvents(game);
            // The entry is ended at this load without paying: 20 coins more would mean that the
            // prize had been given again.
            Assert.Equal(coins, Footballer.Coins);
            Assert.False(Flow.IsPlayerInscribedInChallenge || Flow.IsOnlyOfflineRewardGiven);
            Assert.All(Flow.ListChallengesData.Events, challenge => Assert.True(challenge.IsEnableEvent));
            Assert.False(game.Sees("Button_CollectPrize"));
        });
        install.Run(game =>
        {
            game.EnterCareer();
            OpenEvents(game);
            // A third run makes sure that the end was stored and did not hold for the second run
            // alone.
            Assert.Equal(coins, Footballer.Coins);
            Assert.False(Flow.IsPlayerInscribedInChallenge);
        });
    }

    [Fact]
    public void A_result_that_could_not_be_sent_waits_and_counts_once_the_backend_answers_again() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            Footballer.setLevel(3);
            OpenEvents(game);
            game.Tap("Event_StreetCup", "Button_PlayFree");
            game.GoToEventMatch();
            // Set once the match has been reached, so that the entry is stored but the result
            // cannot be.
            Backend.Outage = _ => true;
            game.PlayMatch(new SensiblePlayer(game, error: 0, seed: 1));
            // The state falls back to this one when the result cannot be sent, and the events do
            // not open.
            game.RunUntil(() => Flow.CurrentChallengeState == ChallengeInfoState.ChallengeState.NoneButInitialized);
            game.Run(6);
            Assert.False(game.Sees("EventsGUI"));
            // The entry still counts no match; the result is held in the preferences until it can
            // be delivered.
            Assert.Equal(0, Flow.CurrentChallengePlayerData!.NumMatchesPlayed);
            Assert.Contains("#", Prefs.GetString(PlayerPrefKeys.CHALLENGE_PENDING_RESULT));

            Backend.Outage = null;
            // Messages about the lost connection may cover the home page, so they are accepted
            // until the events button can be pressed.
            game.ClickThrough(() => game.Clickable("Button_Event") is not null, "the home page", "Button_Accept");
            game.Tap("Button_Event");
            Assert.True(game.Sees("EventsGUI"));
            // Opening the events delivers the waiting result. It counts as one match, and the
            // stored text is emptied so that it cannot count again.
            Assert.Equal(1, Flow.CurrentChallengePlayerData!.NumMatchesPlayed);
            Assert.Equal("", Prefs.GetString(PlayerPrefKeys.CHALLENGE_PENDING_RESULT));
        });

    [Fact]
    public void An_entry_with_his_club_plays_on_after_he_has_left_that_club_s_continent() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            Footballer.setLevel(3);
            OpenEvents(game);
            var club = Footballer.EquipoID;
            // This event is entered with his own club, so the entry goes on naming that club after
            // he has moved.
            game.Tap("Event_StreetCup", "Button_PlayFree", "Button_Back");
            Assert.Equal(club, Flow.CurrentChallengePlayerData!.IdTeamPlayer);

            // He signs for a club of another continent at the season's end, out of the whole world's offers: the new
            // season's world lacks his old club.
            var home = UserSides.Club.ContinenteID;
            // Loads the whole world's teams, for a club of another continent has to be found among
            // them.
            DataManager.Instance.LoadAllCSVData();
            var far = DataManager.Instance.Equipos.Values.OfType<Equipo>().First(other => other.ContinenteID != home);
            Footballer.UpdateEquipo(far.ID);
            // The new season has to start after the move, since it loads the teams that suit the
            // new club.
            CompetitionManager.Instance.StartNextSeason();
            // Confirms the situation under test: the entry now names a team that the season does
            // not know.
            Assert.DoesNotContain(club, DataManager.Instance.Equipos.Keys);

            game.GoHome();
            game.Tap("Button_Event");
            // The old club is among the teams again once the events are open; the lookup would
            // throw if it were not.
            Assert.Contains(DataManager.Instance.Equipos[club].DisplayName, game.Texts());
            game.PlayEventMatch(new SensiblePlayer(game, error: 0, seed: 1));
            Assert.Equal(1, Flow.CurrentChallengePlayerData!.NumMatchesPlayed);
            // Playing the event for the old club must not take him away from his new one.
            Assert.Equal(far.ID, Footballer.EquipoID);
        });

    [Fact]
    public void An_event_reminds_once_in_each_of_its_last_stretches_and_speaks_only_on_its_last_day() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.Run(1);
            var now = PlayFabManager.Instance.LocalServerTime;
            // Builds an event that ends so many hours after the server time noted above. The id
            // matters, because reminders already given are remembered by it.
            ChallengeData Ending(string id, double hours) =>
                new(
                    Json.Parse(
                        $$"""
                        {"IDChallenge": "{{id}}", "Name": {"English": "Cup"}, "EnableDate": "1/1/2020 00:00",
                         "DisableDate": "{{ChallengeGUI.StrToSaveInPlayerPref(now.AddHours(hours))}}"}
                        """
                    )
                );
            var (lastDay, lastHours, lastDays, later) = (
                Ending("a", 24),
                Ending("b", 12),
                Ending("c", 72),
                Ending("d", 73)
            );
            Assert.Equal("The event Cup ends in less than one day!", EventReminders.Take(lastDay));
            // The stretch has been used up, so the same event stays silent.
            Assert.Null(EventReminders.Take(lastDay));
            // The same id with 13 hours left is still in the stretch that was told at 24, whereas
            // a new id at 13 hours does speak, as the next line shows.
            Assert.Null(EventReminders.Take(Ending("a", 13)));
            Assert.Equal("The event Cup ends in less than one day!", EventReminders.Take(Ending("e", 13)));
            // The event with 12 hours left is due although it has no message to give; the one with
            // 73 hours is too far off to count.
            Assert.True(EventReminders.IsDue(new([lastHours, later], 3, true)));
            // Taking it returns nothing to say but still marks the stretch as used, so it is no
            // longer due.
            Assert.Null(EventReminders.Take(lastHours));
            Assert.False(EventReminders.IsDue(new([lastHours, later], 3, true)));
            Assert.Null(EventReminders.Take(lastDays));
            Assert.Null(EventReminders.Take(later));
            Assert.False(EventReminders.IsDue(new([later], 3, true)));
        });

    [Fact]
    public void Coins_short_of_a_coin_entry_are_bought_with_gems_and_the_entry_leaves_none() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            Footballer.setLevel(3);
            OpenEvents(game);
            // Leaves him exactly 50 coins, less than the entry costs.
            Footballer.AddCoins(50 - Footballer.Coins);
            var gems = Footballer.Gems;
            // The offer takes the entry's place while he answers, and Escape gives the entry back.
            game.Tap("Event_Scouts'Night", "Button_PlayEvent");
            Assert.Equal((true, false), (game.Sees("Button_Buy_Gems"), game.Sees("Popup_Info_Event/Container_Base")));
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.Equal((false, true), (game.Sees("Button_Buy_Gems"), game.Sees("Popup_Info_Event/Container_Base")));
            game.Tap("Button_PlayEvent", "Button_Buy_Gems");
            // The gems buy just the missing coins: 6 gems go, and the entry then takes the purse
            // down to 0.
            Assert.Equal((0, gems - 6), (Footballer.Coins, Footballer.Gems));
            Assert.Equal("scouts", Flow.CurrentChallengePlayerData!.IdEventChallenge);
        });

    /// <summary>
    /// A row gives the ladder, the reward held after 0, 1, 2 wins and so on, and what the next win
    /// adds. With 100 and 900 over three stages the reward goes 100, 200, 400 and then jumps to the
    /// total, so the last step is worth 500. A start of 0 still moves on to 1, and a total of 50
    /// below the start of 100 leaves the reward where it is.
    /// </summary>
    [Theory]
    [InlineData("\"MinCoinRewards\": 100, \"CoinsReward\": 900", "100 200 400 900", "100 200 500 0")]
    [InlineData("\"MinCoinRewards\": 0, \"CoinsReward\": 5, \"TotalStages\": 2", "0 1 5", "1 4 0")]
    [InlineData("\"CoinsReward\": 900, \"CoinsByStage\": [50, 150, 400]", "50 150 400 900", "100 250 500 0")]
    [InlineData("\"MinCoinRewards\": 100, \"CoinsReward\": 50", "100 100 100 100", "0 0 0 0")]
    public void A_ladder_doubles_each_step_up_to_its_total_unless_it_lists_its_own(
        string ladder,
        string rewards,
        string nextWins
    )
    {
        // With two dollar signs, double braces are filled in and single ones remain as JSON, here
        // and in the other built events.
        var challenge = new ChallengeData(
            Json.Parse(
                $$"""
                {"IDChallenge": "ladder", "Name": {"English": "Ladder"}, "TotalStages": 3, {{ladder}},
                 "EnableDate": "1/1/2026 00:00", "DisableDate": "1/2/2026 00:00"}
                """
            )
        );
        var entry = new ChallengePlayerData(challenge, teamID: 1, isFree: true);
        // The state before a match is noted too, so three stages give four pairs.
        List<(int, int)> shown = [(entry.GetCurrentReward(), entry.GetNextReward())];
        while (!entry.HasWonEveryStage)
        {
            entry.Count(won: true, opponent: 2);
            shown.Add((entry.GetCurrentReward(), entry.GetNextReward()));
        }
        Assert.Equal(rewards.Split(' ').Select(int.Parse).Zip(nextWins.Split(' ').Select(int.Parse)), shown);
    }

    /// <summary>
    /// A letter for won or lost and the opponent's number make up a match: "W2 L3" is a win over 2
    /// and a defeat by 3. After a defeat the same team returns; after a win it is one of the
    /// others, unless the list holds a single team. In type 3, where he plays as 9, the choice of 9
    /// and 4 gives 4, and a choice of 9 alone falls back to the teams.
    /// </summary>
    [Theory]
    [InlineData(0, "[1, 2, 3]", "[]", "W2", "1 3")]
    [InlineData(0, "[1, 2, 3]", "[]", "W2 L3", "3")]
    [InlineData(0, "[1, 2]", "[]", "W1 W2", "1")]
    [InlineData(0, "[5]", "[]", "W5", "5")]
    [InlineData(3, "[1, 2]", "[9, 4]", "W1 W2", "4")]
    [InlineData(3, "[1, 2]", "[4, 9]", "W1 L2 W2", "4")]
    [InlineData(3, "[1, 2]", "[9]", "W1 W2", "1")]
    public void The_next_opponent_is_the_team_that_beat_him_the_duel_s_other_side_or_one_not_met_just_before(
        int type,
        string teams,
        string toChoose,
        string played,
        string drawn
    )
    {
        var challenge = new ChallengeData(
            Json.Parse(
                $$"""
                {"IDChallenge": "duel", "Name": {"English": "Duel"}, "ChallengeType": {{type}}, "TotalStages": 3,
                 "Teams": {{teams}}, "TeamsToChoose": {{toChoose}},
                 "EnableDate": "1/1/2026 00:00", "DisableDate": "1/2/2026 00:00"}
                """
            )
        );
        var entry = new ChallengePlayerData(challenge, teamID: 9, isFree: true);
        foreach (var match in played.Split(' '))
            entry.Count(won: match[0] == 'W', opponent: int.Parse(match[1..]));
        // The draw may be random, so 60 are taken, enough for two candidates both to turn up in
        // practice; sorted and without repeats they are compared with the expected ones.
        var seen = Enumerable.Range(0, 60).Select(_ => entry.FindNextOpponent()).Order().Distinct();
        Assert.Equal(drawn, string.Join(' ', seen));
    }

    /// <summary>
    /// Day comes before month, so 05/03 is the 5th of March. Seconds are dropped, and a doubled
    /// blank or a trailing "UTC" does no harm. A row with null has to throw: time, minutes or year
    /// missing, a month that is no number, or a day that the month lacks.
    /// </summary>
    [Theory]
    [InlineData("05/03/2021 07:04", "2021-03-05 07:04:00")]
    [InlineData("5/3/2021 7:4:59", "2021-03-05 07:04:00")]
    [InlineData("24/12/2019  18:00 UTC", "2019-12-24 18:00:00")]
    [InlineData("24/12/2019", null)]
    [InlineData("24/12 18:00", null)]
    [InlineData("24/12/2019 18", null)]
    [InlineData("24/xii/2019 18:00", null)]
    [InlineData("31/2/2020 10:00", null)]
    public void An_event_s_date_is_read_day_first_to_the_minute_or_not_at_all(string text, string? read)
    {
        if (read is null)
            Assert.Throws<FormatException>(() => ChallengeData.ParseDateTimeFromString(text));
        else
            Assert.Equal(
                DateTime.Parse(read, CultureInfo.InvariantCulture),
                ChallengeData.ParseDateTimeFromString(text)
            );
    }

    [Fact]
    public void The_backend_keeps_an_entry_without_blanks_and_the_history_without_blanks_between_its_events()
    {
        var challenge = new ChallengeData(
            Json.Parse(
                """
                {"IDChallenge": "cup", "Name": {"English": "Cup"}, "TotalStages": 3, "CoinsReward": 900,
                 "EnableDate": "1/1/2026 00:00", "DisableDate": "1/2/2026 00:00"}
                """
            )
        );
        var entry = new ChallengePlayerData(challenge, teamID: 7, isFree: true);
        // The form written at entry differs from the later one: it holds Progress, and its fields
        // stand in another order. Numbers and flags are written as strings in both.
        Assert.Equal(
            """{"ID":"cup","Team":"7","NumVictory":"0","NumLose":"0","Progress":"0","LastResult":"NULL","DifficultyBalance":"0","IsPlayingFree":"True","LastTeamOpponent":"0","TeamsPlayed":[]}""",
            entry.Written(atEntry: true)
        );
        entry.Count(won: true, opponent: 3);
        entry.Count(won: false, opponent: 5);
        // After a win over 3 and a defeat by 5, both opponents are kept in the order played, with
        // the last one and its result apart.
        const string played =
            """{"ID":"cup","Team":"7","NumVictory":"1","NumLose":"1","LastResult":"LOSE","IsPlayingFree":"True","DifficultyBalance":"0.2","LastTeamOpponent":"5","TeamsPlayed":["3","5"]}""";
        Assert.Equal(played, entry.Written());
        // What was written with blanks before still reads.
        var spaced = Json.Parse(played.Replace(",", ", ").Replace("[", "[ ").Replace("]", " ]"));
        Assert.Equal(played, ChallengePlayerData.Read(spaced, challenge).Written());

        // Unlike an entry, an event of the history keeps a blank after the comma between its
        // fields; between events there is none.
        const string history =
            """[{"IDChallenge":"cup", "NotPlayAgain":"True", "DeltaID":"run", "NumWin":"1", "NumLoses":"0", "LastTimePlayed":"03/20/2024 00:00:00", "DisableDate":"03/20/2024 18:00:00"},{"IDChallenge":"league", "NotPlayAgain":"False", "DeltaID":"other", "NumWin":"0", "NumLoses":"2", "LastTimePlayed":"03/21/2024 00:00:00", "DisableDate":"03/22/2024 18:00:00"}]""";
        Assert.Equal(history, new ChallengeHistoricalData(history).Written());
        // Blanks put in after the bracket and between the events are read without trouble and are
        // gone when it is written again.
        Assert.Equal(history, new ChallengeHistoricalData(history.Replace("},{", "}, {").Replace("[", "[ ")).Written());
    }

    /// <summary>The list of events hides one played once from the history as it is read, not from the save just made.</summary>
    [Fact]
    public void An_event_played_once_is_used_up_from_the_next_reading_of_the_history_not_from_its_own_save() =>
        Install.RunOnce(_ =>
        {
            var once = new ChallengeData(
                Json.Parse(
                    """
                    {"IDChallenge": "final", "Name": {"English": "Final"}, "TotalStages": 1, "IsOnlyOneTimePlay": true,
                     "EnableDate": "1/1/2026 00:00", "DisableDate": "1/1/2099 00:00"}
                    """
                )
            );
            var history = new ChallengeHistoricalData();
            // Does two things: it enters the event into this history and returns the text to be
            // saved.
            var written = history.GetSaveRecordingData(once);
            // The record already carries the mark of an event played once, and still the event
            // does not count as used up until the saved text is read into a new history.
            Assert.True(history["final"].OnlyPlayOneTime);
            Assert.False(history.IsUsedUp("final"));
            Assert.True(new ChallengeHistoricalData(written).IsUsedUp("final"));
        });

    [Fact]
    public void Boots_show_their_bonus_in_whole_points() =>
        Install.RunOnce(game =>
        {
            // A static value, set before the perks are read because the expected figure below is
            // reckoned for it.
            VTValues.MAX_BASE_SKILL = 40;
            var boots = ShopMNG.Instance.dAllComprableItems.Values.OfType<ComprableItemWearable>().First();
            var perks = Prize.OfItem(boots)!.Perks.Select(perk => perk.Text);
            Assert.All(perks, perk => Assert.Matches(@"^\+\d+$", perk));
            // The cast cuts the fraction off: a power of 5 gives 8.33 and is shown as +8.
            Assert.Equal($"+{(int)(boots.Power * 100f / 60)}", perks.First());
        });

    /// <summary>
    /// Fetched from the manager at each use, so an outage or refusal is set on the client of the
    /// game that is running.
    /// </summary>
    static Wonderkid.Game.Online.Client.BackendClient Backend => PlayFabManager.Instance.Client;

    /// <summary>A new footballer enters the free street cup, and opens the events again once it is over.</summary>
    static void EnterTheStreetCupAndComeBackAfterIt(Driver game)
    {
        game.EnterNewCareer();
        Footballer.setLevel(3);
        OpenEvents(game);
        // Goes back from the entry without playing, so it holds neither wins nor defeats.
        game.Tap("Event_StreetCup", "Button_PlayFree", "Button_Back");
        // Long enough for the edition he entered to run out while the entry itself remains.
        game.TakeBreak(TimeSpan.FromDays(15));
        game.GoHome();
        game.Tap("Button_Event");
    }

    [Fact]
    public void A_holiday_events_prize_opens_under_its_emblem_with_the_holidays_mark() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            Footballer.setLevel(3);
            Footballer.AddGems(50);
            OpenEvents(game);
            // The event is entered before the gift is shown, so that there is a current event
            // whose emblem and mark the prize can bear.
            game.Tap("Event_LegendsTour", "Button_PlayEvent");
            Assert.True(Flow.IsPlayerInscribedInChallenge);
            // The gift is handed over directly as an event's reward, which spares the test from
            // winning the event.
            PlayFabManager.Instance.GetGift("Gems,5", isRewardEvent: true);
            game.Run(0.5f);
            Assert.True(game.Sees("Container_Reward_Event/Container_Icon_Event/Icon_Halloween"));
            Assert.True(game.Sees("Container_Reward_Event/Container_Icon_Event/Icon_Event"));
        });

    [Fact]
    public void With_no_event_published_the_events_say_there_are_none_and_without_the_backend_that_it_cannot_be_reached()
    {
        using var install = new Install();
        // Prepared before the first run but given to the install after it, so that the first run
        // still finds the shipped events.
        var content = WithoutEvents(install);
        // The events button, once shown, stays for good.
        install.Run(game =>
        {
            game.EnterNewCareer();
            OpenEvents(game);
        });
        install.Set("backend-content", content);
        install.Run(game =>
        {
            game.EnterCareer();
            OpenEvents(game);
            // The backend answers with an empty list, which is a different matter from no answer:
            // the notice must say the one and not the other.
            Assert.True(game.SeesText(Localization.Get("K_NoEventAvailable")));
            Assert.False(game.SeesText(Localization.Get("K_NoInternetEvent")));
            Assert.False(game.Sees("EventsGUI"));

            game.Run(4);
            // Now nothing answers, and the same button has to give the other notice.
            Backend.Outage = _ => true;
            game.Tap("Button_Event");
            Assert.True(game.SeesText(Localization.Get("K_NoInternetEvent")));
        });
    }

    [Fact]
    public void A_career_entered_under_the_home_page_gets_its_own_events_button()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.EnterNewCareer("First");
            // Opening the events clears the mark on the button for this career, as checked below.
            OpenEvents(game);
            ChallengeMNG.Instance.CloseChallengeGUI();
            game.Run(1);
            Assert.False(game.Sees("Button_Event/Notification"));
            // Entered while the home page is up, so the page has to change over to the new career.
            game.EnterNewCareer("Second");
            game.Run(1);
            // The stored key and the mark are both those of the new career, which has not looked
            // at its events yet.
            Assert.True(Prefs.Has(PlayerPrefKeys.CHALLENGE_BUTTON_ENABLE));
            Assert.True(game.Sees("Button_Event/Notification"));
        });
        // With the events switched off, the first career keeps its button and a new one never gets it.
        install.Set("backend-content", WithoutEvents(install));
        install.Run(game =>
        {
            game.EnterCareer();
            game.OpenMenu();
            game.GoHome();
            Assert.True(game.Sees("Button_Event"));
            game.EnterNewCareer("Third");
            game.Run(1);
            // With no events to offer, nothing has switched the button on for the new career.
            Assert.False(game.Sees("Button_Event"));
        });
    }

    /// <summary>A copy of the backend's content with no events published, for the install to be given.</summary>
    static string WithoutEvents(Install install)
    {
        var content = install.PathOf("backend-content");
        var shipped = Content.FullPath("backend");
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            // Keeps the path below the shipped folder, so the copy has the same layout.
            var copy = Path.Combine(content, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // Left out by its name alone, whatever its extension or folder. File.Copy throws if
            // the target exists, so this can be done once for an install.
            if (Path.GetFileNameWithoutExtension(file) != "ChallengeEvent")
                File.Copy(file, copy);
        }
        return content;
    }

    /// <summary>
    /// Goes through the menu to the home page, where the events button stands. What opens depends
    /// on the career: the list of events, or the entry he already has.
    /// </summary>
    static void OpenEvents(Driver game)
    {
        game.OpenMenu();
        game.GoHome();
        game.Tap("Button_Event");
    }
}
