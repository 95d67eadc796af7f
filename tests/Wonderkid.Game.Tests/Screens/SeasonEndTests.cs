/*
 * Takes a career over the end of its season, from the final result through review, awards, offers
 * and contract to the next season, and checks which club, terms and season it then holds.
 * EndSeason brings a new career to the final result, and GoOnTo walks on from there to a named
 * screen. Tests that restart the game run one Install twice: the second run knows only what the
 * first one stored. Others take a part by itself, such as the result of a round built by hand or a
 * bout of the handshake. Club, contract and season are read live from static managers, so a value
 * from before a change has to be kept in a local first.
 */
using SkiaSharp;

namespace Wonderkid.Game.Tests.Screens;

public class SeasonEndTests
{
    /// <summary>
    /// Read through the manager each time, so it shows the contract as it stands now. To compare
    /// with earlier terms a test takes ContractTerms, or their text, beforehand.
    /// </summary>
    static Contract Contract => ProgressionMNG.Instance.Contract;

    /// <summary>
    /// Skips the fixtures without playing them, so the post-match screen has to be made by hand;
    /// leaving it is what leads on to the final result. The check at the end stops a test here if
    /// that result never came.
    /// </summary>
    static void EndSeason(Driver game)
    {
        game.EnterNewCareer();
        game.OpenMenu();
        game.SkipFixtures();
        Menu_Production_LS.Instance.InstantiatePostMatch();
        PostMatchGUI.Leave();
        Assert.True(game.HasFinalResult);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_second_season_starts_at_the_club_he_chose_and_survives_a_restart(bool move)
    {
        // Declared outside both runs, so that the second starts from the files and preferences
        // that the first left behind.
        using var install = new Install();
        install.Run(game =>
        {
            EndSeason(game);
            var club = UserSides.ClubID;
            game.FinishSeason(move);
            // Holds both ways: a move must change the club, and staying must not.
            Assert.Equal(move, UserSides.ClubID != club);
            Assert.Equal(0, Prefs.GetInt(PlayerPrefKeys.IS_END_SEASON_FLOW));
            // Only a move is held to a salary above the base; for a player who stays the first
            // half is already true.
            Assert.True(!move || Contract.CurrentSalary > Contract.BaseSalary);
        });
        install.Run(game =>
        {
            game.EnterCareer();
            Assert.Equal(2, CompetitionManager.Season.AñoActual);
            // The season number alone would not show a league drawn up without him, so the league
            // of his club must count him in.
            Assert.True(UserSides.Club.GetLeague()!.JugadorParticipa());
        });
    }

    [Fact]
    public void The_final_result_says_how_a_round_ended_for_his_side_and_where_it_sends_him() =>
        Install.RunOnce(_ =>
        {
            // The side's place in the lists decides: alone among those through he is champion,
            // through with another he has qualified, among those out he is eliminated, and in
            // neither list the result is null with no text.
            const int side = 7;
            (int[] Through, int[] Out, bool? Won, string Key)[] rounds =
            [
                ([side], [2], true, "K_Champion"),
                ([3, side], [2, 4], true, "K_Qualified"),
                ([3], [side], false, "K_Eliminated"),
                ([3], [2], null, ""),
            ];
            foreach (var (through, beaten, won, key) in rounds)
            {
                // The teams are put straight into the two lists, so no match has to be played to
                // finish the round.
                var round = new FaseEliminatoria(
                    new(
                        CustomTypes.TipoCompeticion.FaseEliminatoriaNacional,
                        1,
                        62,
                        "Test",
                        20,
                        1,
                        108,
                        CustomTypes.FormatoPartidos.IdaVuelta,
                        8,
                        1,
                        1
                    ),
                    CustomTypes.TipoCalendarioEliminatorio.Consecutivo
                )
                {
                    EquiposClasificados = [.. through],
                    EquiposEliminados = [.. beaten],
                };
                // A round has no table: only a place for "no position" sends him on.
                var next = DataManager.Instance.Competiciones.Keys.First();
                round.AddPromocionAlFinalizar(new Promocion(1, Clasificacion.NoPosition, next));
                var result = PhaseResult.Of(round, side);
                // The empty key stands for no text at all and is not looked up.
                Assert.Equal((won, key == "" ? "" : Localization.Get(key)), (result.Won, result.Text));
                // The next competition is expected in each of the four cases, also where he was
                // beaten or did not take part.
                Assert.Equal(next, result.Next?.ID);
            }

            // 11, 12 and 13 take "th" in spite of their last digit, while 21 and 22 go back to
            // "st" and "nd".
            Assert.Equal(
                ["1st", "2nd", "3rd", "11th", "12th", "13th", "21st", "22nd"],
                new[] { 1, 2, 3, 11, 12, 13, 21, 22 }.Select(EndCompetitionGUI.Ordinal)
            );
        });

    [Fact]
    public void The_competition_that_a_result_leads_to_is_a_cup_by_its_name_and_a_league_with_its_division() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var phases = DataManager.Instance.Competiciones.Values;
            // The heading takes the division from the text key made of the phase's number, here
            // 102 and K_102; the cup's heading is its name alone.
            var league = phases.First(phase => phase.IsLiga() && phase.PhaseInfo == 102);
            var final = phases.First(phase => phase.IsFaseEliminatoria() && phase.PhaseInfo == 110);
            Assert.Equal($"{league.DisplayName} · {Localization.Get("K_102")}", league.Heading);
            Assert.Equal(final.DisplayName, final.Heading);

            var team = UserSides.Club;
            // A fresh round is built for each pass, so the promotion added for the cup is not
            // still there when the league is checked.
            foreach (var next in new[] { final, league })
            {
                var round = new FaseEliminatoria(
                    new(
                        CustomTypes.TipoCompeticion.FaseEliminatoriaNacional,
                        1,
                        62,
                        "Test",
                        20,
                        1,
                        108,
                        CustomTypes.FormatoPartidos.IdaVuelta,
                        8,
                        1,
                        1
                    ),
                    CustomTypes.TipoCalendarioEliminatorio.Consecutivo
                )
                {
                    EquiposClasificados = [team.ID, 3],
                };
                round.AddPromocionAlFinalizar(new Promocion(1, Clasificacion.NoPosition, next.ID));
                // The view is built directly from the round and searched by itself, without
                // bringing up the screen at a season's end.
                var view = new EndCompetitionView(round, team, PhaseResult.Of(round, team.ID));
                Assert.Equal(next.Heading, ((Label)view.FindBelow("Label_Txt_08")!).Text);
            }
        });

    [Fact]
    public void Escape_goes_on_from_the_final_result_through_the_review_to_the_awards() =>
        Install.RunOnce(game =>
        {
            EndSeason(game);
            // The final result already shows when the loop starts, so two presses cover the two
            // screens after it. The second before each press lets the screen settle.
            foreach (var next in (string[])["Container_ReviewCompetition", "Container_PlayerAwardSeason"])
            {
                game.Run(1);
                game.Press(Key.Escape);
                game.Run(1);
                Assert.True(game.Sees(next), $"Escape did not lead on to {next}");
            }
        });

    /// <summary>Goes on from the final result to the screen named, and stops there; in the contract, once he has negotiated.</summary>
    static void GoOnTo(Driver game, string screen)
    {
        // The order in which the screens follow one another; a name's index is the number of steps
        // from the final result to it.
        string[] road =
        [
            "Container_EndCompetition",
            "Container_ReviewCompetition",
            "Container_PlayerAwardSeason",
            "K_TransfersPopUp",
            "Container_Transfer",
            "Container_NewContract",
        ];
        // Starts at 1 because EndSeason already stands on the first screen: the awards, at index
        // 2, take two steps. For the first screen, or a name not in the list, no step is taken and
        // only the check below decides.
        for (var step = 1; step <= Array.IndexOf(road, screen); step++)
        {
            switch (road[step])
            {
                case "K_TransfersPopUp":
                    game.ReadSeasonReview();
                    break;
                case "Container_Transfer":
                    game.Click("Button_Accept");
                    break;
                case "Container_NewContract":
                    // An offer has to be picked before Accept does anything, and the talks are
                    // then held to their end. The deal is not signed: that takes the Continue
                    // which a caller may click next.
                    game.Click("Button_Offer");
                    game.Click("Button_Accept");
                    game.Click("Button_Negotiate");
                    game.ShakeHands();
                    break;
                default:
                    game.Click("Button_Continue");
                    break;
            }
            game.Run(1);
        }
        // A name that starts with K_ is the key of a text and not a widget, so it is looked for by
        // what it says.
        Assert.True(screen.StartsWith("K_") ? game.SeesText(Localization.Get(screen)) : game.Sees(screen));
    }

    [Theory]
    [InlineData("Container_EndCompetition")]
    [InlineData("Container_ReviewCompetition")]
    [InlineData("Container_PlayerAwardSeason")]
    [InlineData("K_TransfersPopUp")]
    [InlineData("Container_Transfer")]
    [InlineData("Container_NewContract")]
    public void A_career_left_before_the_signing_starts_its_next_season_at_the_old_club(string leftAt)
    {
        using var install = new Install();
        // The terms are kept as text, since the contract itself may change after this.
        var (club, terms) = (0, "");
        install.Run(game =>
        {
            EndSeason(game);
            (club, terms) = (UserSides.ClubID, $"{ContractTerms.Current(Contract)}");
            // Even at the last stop, where the talks are over, he has not signed, so the old club
            // and the old terms are expected in all six cases.
            GoOnTo(game, leftAt);
        });
        install.Run(game =>
        {
            // Nothing is clicked after the splash: the start itself has to finish the season that
            // was left and reach the home page.
            game.PassSplash();
            game.RunUntil(() => game.IsHome && !LoadingScreenHelper.Instance.IsLoading, awaited: "the home page");
            Assert.Equal(
                (2, club, terms, 0),
                (
                    CompetitionManager.Season.AñoActual,
                    UserSides.ClubID,
                    $"{ContractTerms.Current(Contract)}",
                    Prefs.GetInt(PlayerPrefKeys.IS_END_SEASON_FLOW)
                )
            );
            Assert.True(UserSides.Club.GetLeague()!.JugadorParticipa());
            var season = CompetitionManager.Season;
            // His place in the calendar before the match, kept to show afterwards that playing
            // moved it on and that the new season is not stuck at its first fixture.
            var due = (season.SemanaActualJugador, season.IndiceSiguienteCompeticionJugador);
            game.PlayFixture(new SensiblePlayer(game));
            game.GoHome();
            Assert.NotEqual(due, (season.SemanaActualJugador, season.IndiceSiguienteCompeticionJugador));
        });
    }

    /// <summary>The game dies between writing the season and writing the flag of its end, in one order or the other.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_career_killed_between_the_season_and_its_flag_plays_on_in_the_next_season(bool nextSeasonBegun)
    {
        using var install = new Install();
        var club = 0;
        install.Run(game =>
        {
            EndSeason(game);
            club = UserSides.ClubID;
            if (nextSeasonBegun)
                game.FinishSeason(move: false);
            // Sets the flag against the season on purpose: either the old season is stored with
            // the flag already cleared, or the new one with the flag still up. Both have to open
            // in season 2 with the flag at 0.
            Prefs.SetInt(PlayerPrefKeys.IS_END_SEASON_FLOW, nextSeasonBegun ? 1 : 0);
        });
        install.Run(game =>
        {
            game.PassSplash();
            game.RunUntil(() => game.IsHome && !LoadingScreenHelper.Instance.IsLoading, awaited: "the home page");
            Assert.Equal(
                (2, club, 0),
                (CompetitionManager.Season.AñoActual, UserSides.ClubID, Prefs.GetInt(PlayerPrefKeys.IS_END_SEASON_FLOW))
            );
            game.PlayFixture(new SensiblePlayer(game));
            // Exactly one match, so nothing from the season before is counted in the new one.
            Assert.Equal(1, DataManager.Instance.CurrentSeasonStats.Matches);
        });
    }

    /// <summary>
    /// The game dies after so many changes to the disk from the moment he signs for a new club at the season's end: the
    /// next start finds either the season that ended, and begins the next at the old club, or the new one at the new club,
    /// with the contract, the career slot and the footballer's record agreeing with it. Signing writes some twenty files,
    /// each beside its place first, so the first twenty changes leave the old season and the rest the new.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(30)]
    [InlineData(40)]
    [InlineData(60)]
    public void A_career_killed_while_its_new_season_is_saved_finds_the_old_season_or_the_new_one_whole(int changes)
    {
        using var install = new Install();
        var (oldSide, newSide) = ("", "");
        install.Run(game =>
        {
            EndSeason(game);
            oldSide = $"{UserSides.ClubID} {ContractTerms.Current(Contract)}";
            GoOnTo(game, "Container_NewContract");
            game.Run(1.5f);
            // Writes still waiting would use up some of the allowed changes, so they are flushed
            // before the count begins; the next click is the signing.
            Storage.Flush();
            Storage.DieAfter(changes);
            game.Click("Button_Continue");
            // The game in memory runs on after the disk has stopped changing, so the new club and
            // terms can be read here even where the old ones are what stays stored.
            game.Run(3);
            newSide = $"{UserSides.ClubID} {ContractTerms.Current(Contract)}";
        });
        // Were the two the same, finding either of them after the restart would prove nothing.
        Assert.NotEqual(oldSide, newSide);
        install.Run(game =>
        {
            game.PassSplash();
            game.RunUntil(() => game.IsHome && !LoadingScreenHelper.Instance.IsLoading, awaited: "the home page");
            // Club and terms are joined in one text, so the old club with the new terms, or the
            // reverse, matches neither side.
            var side = $"{UserSides.ClubID} {ContractTerms.Current(Contract)}";
            Assert.Contains(side, (string[])[oldSide, newSide]);
            // The season is 2 whichever side was found, and the career slot must name the same
            // club as the running game.
            Assert.Equal(
                (2, UserSides.ClubID),
                (CompetitionManager.Season.AñoActual, ProfileManager.Instance.CurrentProfile.TeamID)
            );
            Assert.True(UserSides.Club.GetLeague()!.JugadorParticipa());
            game.PlayFixture(new SensiblePlayer(game));
            Assert.Equal(1, DataManager.Instance.CurrentSeasonStats.Matches);
        });
    }

    [Fact]
    public void The_season_in_which_he_turns_the_oldest_age_ends_his_career_with_a_look_at_his_record() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // One year below the limit before the season ends, so that the end of this season
            // brings him to it.
            PlayerMNG.Instance.UpdateAge(ProgressionMNG.OldestAge - 1);
            game.OpenMenu();
            game.SkipFixtures();
            Menu_Production_LS.Instance.InstantiatePostMatch();
            PostMatchGUI.Leave();
            var farewell = Localization.Get("K_EndCareerTitle");
            // Clicks whichever of the two buttons is there until the farewell shows, so the number
            // of screens on the way does not matter.
            game.ClickThrough(() => game.SeesText(farewell), "the end of the career", "Button_Add", "Button_Continue");
            Assert.False(game.IsAskedAboutOffers);

            game.Click("Button_Accept");
            game.Await("Data_Retired");
            // The record of a retired player is shown without the tabs that a running career has.
            Assert.False(game.Sees("Tabs_Career"));
            game.Click("Button_Back");
            game.RunUntil(() => game.Sees("Panel_LoadCareer"), awaited: "the career slots");
            Assert.Equal(VTGameManager.NoCareer, VTGameManager.CareerId);
            // Ending the career closes it but does not delete it: its profile is still in the
            // slots.
            Assert.Single(ProfileManager.Instance.Profiles);
        });

    [Fact]
    public void The_awards_wait_for_another_dialog_before_they_ask_about_offers() =>
        Install.RunOnce(game =>
        {
            EndSeason(game);
            GoOnTo(game, "Container_PlayerAwardSeason");
            var awards = Scenes.Require<PlayerAwardsGUI>();
            // Fills the awards at once, so that the other dialog is the only thing left to hold up
            // the way on.
            awards.FillAwardsInstant();
            VTPopUpMNG.Instance.ShowPopUpOk("Other", null, "OK", _ => VTPopUpMNG.Instance.DismissPopUp());
            game.Run(0.5f);
            // Called on the screen itself, so that the request comes while the dialog is still
            // open. The awards must then stay where they are.
            awards.OnButtonContinue();
            game.Run(0.5f);
            Assert.True(game.Sees("Container_PlayerAwardSeason"));
            game.AnswerMessage();
            // With the dialog answered, the same button now brings the question about offers.
            game.Click("Button_Continue");
            game.Run(0.5f);
            Assert.True(game.IsAskedAboutOffers);
        });

    [Fact]
    public void Talks_that_are_not_signed_leave_the_contract_alone() =>
        Install.RunOnce(game =>
        {
            EndSeason(game);
            // The terms are taken as they stand before the talks, to be compared with the live
            // contract after the handshake.
            var (club, terms) = (UserSides.ClubID, ContractTerms.Current(Contract));
            game.ReadSeasonReview();
            game.Click("Button_Accept");
            // Nothing can be accepted before an offer is picked, and the screen says so; the picked one is ticked.
            game.Run(0.5f);
            Assert.True(game.Sees("Label_Hint") && !((Button)game.Find("Button_Accept")!).IsEnabled);
            game.Click("Button_Offer");
            Assert.Single(game.All("Mark_Choice").OfType<ChoiceMark>(), mark => mark.Chosen);
            game.Click("Button_Accept");
            game.Click("Button_Negotiate");
            game.ShakeHands();
            // The hands have been shaken, yet what was agreed stays with the screen until he
            // signs.
            Assert.Equal(terms, ContractTerms.Current(Contract));
            game.Run(1.5f);
            // Backs out step by step, from the contract to the offers and out of them, and
            // cancels. He then starts season 2 at his old club.
            game.Click("Button_Prev_Screen");
            game.Click("Button_Prev");
            game.Click("Button_Cancel");
            game.Run(2.5f);
            game.GoHome();
            Assert.Equal((club, 2), (UserSides.ClubID, CompetitionManager.Season.AñoActual));
        });

    [Fact]
    public void Signing_without_talks_gives_the_bonuses_that_were_shown_not_the_old_ones() =>
        Install.RunOnce(game =>
        {
            EndSeason(game);
            // Raised by 40 so that the old bonuses cannot happen to equal the offered ones; the
            // check before signing confirms that they differ.
            var old = (Goals: Contract.CurrentGoalsBonus + 40, Assists: Contract.CurrentAssistsBonus + 40);
            Contract.SetCurrentGoalsBonus(old.Goals);
            Contract.SetCurrentAssistsBonus(old.Assists);
            game.ReadSeasonReview();
            game.Click("Button_Accept");
            game.Click("Button_Offer");
            game.Click("Button_Accept");
            // Read while the contract is on the screen, since signing leads away from it.
            var shown = (int.Parse(game.TextOf("Label_Goals_Num")), int.Parse(game.TextOf("Label_Assists_Num")));
            Assert.NotEqual(old, shown);
            game.Click("Button_Continue");
            game.RunUntil(() => game.HasPaper, awaited: "the paper about the signing");
            Assert.Equal(shown, (Contract.CurrentGoalsBonus, Contract.CurrentAssistsBonus));
        });

    [Fact]
    public void What_he_signs_is_what_the_paper_the_career_screen_and_a_restart_show_him()
    {
        using var install = new Install();
        // Kept outside both runs, so that the second can compare the stored contract with what was
        // signed in the first.
        var signed = default(ContractTerms);
        install.Run(game =>
        {
            EndSeason(game);
            // At this level the assist bonus can be talked up from 5 to 10.
            PlayerMNG.Instance.setLevel(3);
            PlayerMNG.Instance.SaveData();
            game.ReadSeasonReview();
            game.Click("Button_Accept");
            game.Click("Button_Offer");
            game.Click("Button_Accept");
            var offered = int.Parse(game.TextOf("Label_Salary_Num"));
            // As a handshake reports a deal a little above the offer, and short of the best assist bonus.
            signed = new(offered + 7, 103, 5);
            // Reports the outcome in place of a played handshake, whose result varies, so the
            // exact figures are known: an offer of 100 would be signed at 107.
            Scenes.Require<NewContractGUI>().OnNegotitationFinished(signed.Salary, signed.Goals, signed.Assists);
            game.Run(1.5f);
            game.Click("Button_Continue");
            game.Await("Label_News_Title");
            Assert.Equal(signed, ContractTerms.Current(Contract));
            // Whichever of its stories the paper prints, one that names his pay names what he signed.
            var stories = Enumerable
                .Range(0, 40)
                .Select(_ =>
                {
                    // Set again before each of the forty calls, so that each one is asked for the
                    // story of a fresh move.
                    ProgressionMNG.Instance.NewTeam = true;
                    return new CareerDesk(new(null, null, 0, null)).CheckNews_Transfered()!.Text;
                })
                .Where(story => story.Contains("coins a match"))
                .ToList();
            // Assert.All passes on an empty list, so at least one story that names his pay has to
            // be found first.
            Assert.NotEmpty(stories);
            Assert.All(stories, story => Assert.Contains($"{signed.Salary}", story));
        });
        install.Run(game =>
        {
            game.EnterCareer();
            Assert.Equal(signed, ContractTerms.Current(Contract));
            game.OpenMenu();
            game.Click("Button_Career");
            // Each line of the terms names its own label on the career screen, so the check
            // follows whatever lines the terms have.
            Assert.Equal(
                signed.Lines.Select(line => $"{line.Amount}"),
                signed.Lines.Select(line => game.TextOf($"Label_{line.Name}_Num"))
            );
        });
    }

    [Fact]
    public void A_move_abroad_starts_the_season_in_the_new_league() =>
        Install.RunOnce(game =>
        {
            EndSeason(game);
            game.ReadSeasonReview();
            game.Click("Button_Accept");
            // Going back from the offers and on again changes the country they come from, which
            // the check on the club's nation confirms.
            game.Click("Button_Prev");
            game.Click("Button_Next");
            game.TakeBestOffer();
            game.GoHome();
            // Compared with England and not with the old club's nation, so the test relies on a
            // new career starting there.
            Assert.NotEqual(Shortcuts.England, UserSides.Club.NacionID);
            Assert.True(UserSides.Club.GetLeague()!.JugadorParticipa());
        });

    [Fact]
    public void A_mid_season_move_keeps_the_season_running() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            game.SkipFixtures(10);
            var club = UserSides.ClubID;
            // Opened directly in the middle of the season, without the review and awards; here no
            // choice of country may be offered.
            Menu_Production_LS.Instance.ShowTransferGUI(true);
            Assert.False(game.Sees("Data_ChooseCountry"));
            game.TakeBestOffer();
            game.GoHome();
            Assert.NotEqual(club, UserSides.ClubID);
            // The club has changed but the season is still the first: this move must not set off
            // the turn of the year.
            Assert.Equal(1, CompetitionManager.Season.AñoActual);
        });

    [Fact]
    public void A_patient_hand_earns_more_than_a_flick_and_a_bout_that_times_out_earns_nothing() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // Bouts vary, so each way of playing gets eight. The best of the flicks is held under
            // 130, while the patient hand needs an average of at least 140, so one lucky bout
            // cannot blur the two.
            var flick = Enumerable.Range(0, 8).Select(_ => Bout(() => game.ShakeHands(patience: 0))).ToList();
            var patient = Enumerable.Range(0, 8).Select(_ => Bout(() => game.ShakeHands())).ToList();
            Assert.InRange(flick.Max(), 100, 130);
            Assert.InRange(patient.Average(), 140, 200);
            // Nobody plays in these 20 s; the clock runs out and the salary comes back at the 100
            // it started from.
            Assert.Equal(100, Bout(() => game.Run(20)));

            static int Bout(Action play)
            {
                // The salary starts at 0, so a bout that never reports fails the checks, all of
                // which ask for 100 or more.
                var (bout, salary) = (HandShakeMinigame.Create(), 0);
                // The talks start from 100 and can reach 200, so the agreed salary reads as a
                // percentage of the first offer.
                bout.SetNegotiationConditions(new(100, 0, 0), new(100, 0, 0), new(200, 0, 0), 50, UserSides.ClubID);
                bout.SetNewContractMode();
                bout.ShowHandShakeMinigame(true);
                bout.OnNegotiationFinishedCallback += (agreed, _, _) => salary = agreed;
                play();
                // Taken away before the next bout is made, so that two are never on the screen
                // together.
                bout.Node.Destroy();
                return salary;
            }
        });

    // Each hand keeps its skin from the open hand to the clasp in which the two end, the club's as well as his own.
    [Fact]
    public void Each_hand_of_the_handshake_keeps_its_skin_in_the_clasp() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var bout = HandShakeMinigame.Create();
            bout.SetNegotiationConditions(new(100, 0, 0), new(100, 0, 0), new(200, 0, 0), 50, UserSides.ClubID);
            bout.SetNewContractMode();
            bout.ShowHandShakeMinigame(true);
            game.Run(0.5f);
            // Drawn 3200 high, so its middle is at 1600, and the two points read below lie 180
            // above and 180 below it.
            using var clasp = SKBitmap.FromImage(Art.Image("HandShake_Clasp", 300, 3200));
            // The middle of each palm: the club's reaches down to the clasp from above, his own up from below.
            foreach (
                var (arm, inClasp) in new[]
                {
                    ("Arm_Offer", clasp.GetPixel(150, 1420)),
                    ("Arm_User", clasp.GetPixel(150, 1780)),
                }
            )
            {
                var hand = (Sprite)game.Find($"{arm}/HandShake")!;
                // The open hand is drawn again with the very colours that its sprite carries on
                // the screen, so the test compares the skins in use and needs no list of them.
                using var open = SKBitmap.FromImage(Art.Image(hand.SpriteName, 300, 340, hand.ColorA, hand.ColorB));
                Assert.Equal(inClasp, open.GetPixel(150, 300));
            }
        });

    [Fact]
    public void The_talks_count_only_the_time_seen_so_stalls_of_the_machine_take_none_of_his_clock() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var (bout, reported) = (HandShakeMinigame.Create(), false);
            // Against a club of strength 50 the clock starts at 17".
            bout.SetNegotiationConditions(new(100, 0, 0), new(100, 0, 0), new(200, 0, 0), 50, UserSides.ClubID);
            bout.SetNewContractMode();
            bout.ShowHandShakeMinigame(true);
            // Hooked up before time runs, so that the moment of the report can be placed between
            // the last two checks.
            bout.OnNegotiationFinishedCallback += (_, _, _) => reported = true;
            game.Run(2.5f);
            Assert.Equal("15\"", game.TextOf("Label_Time"));
            // Twenty pictures that each came after a stall, and each caught up eight frames: 2.7 s of the game went by,
            // of which he saw 1 s.
            for (var stall = 0; stall < 20; stall++)
                game.Stall(8);
            // One second less on the clock. Had the whole 2.7 s been counted, it would have
            // dropped by two at least.
            Assert.Equal("14\"", game.TextOf("Label_Time"));
            // No report within fourteen seconds, but one in the next. The 1.7 s that he did not
            // see would have brought it inside the fourteen.
            game.Run(14);
            Assert.False(reported);
            game.Run(1);
            Assert.True(reported);
        });

    [Fact]
    public void The_lesson_corrects_an_eager_hand_and_leads_into_a_real_renewal() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // The terms are copied before the lesson, because the contract itself is expected to
            // change by its end.
            var (bout, terms) = (HandShakeMinigame.Create(), ContractTerms.Current(Contract));
            bout.SetTutorialMode();
            // He starts from his present terms and can rise to the most that his contract allows,
            // so what the lesson ends in is a deal on the real contract.
            bout.SetNegotiationConditions(terms, terms, ContractTerms.Max(Contract), 1, UserSides.ClubID);
            bout.ShowHandShakeMinigame(true);
            // The three tries differ only in patience: none at all brings the first correction, 60
            // the second, and the driver's usual hand gets through to the renewal.
            game.ShakeHands(patience: 0);
            Assert.True(game.SeesText(Localization.Get("K_HandShake_Tuto03")));
            game.Click("Button_Accept");
            game.ShakeHands(patience: 60);
            Assert.True(game.SeesText(Localization.Get("K_HandShake_Tuto04")));
            game.Click("Button_Accept");
            game.ShakeHands();
            game.Await("Button_Renew");
            // The salary has risen on the contract itself, so the lesson's last handshake counts
            // and is not mere practice.
            Assert.True(Contract.CurrentSalary > terms.Salary);
        });
}
