using SkiaSharp;
using Wonderkid.Desktop.Rendering;
using Texture = Wonderkid.Engine.Rendering.Texture;

namespace Wonderkid.Game.Tests.Match;

public sealed class MatchdayTests : IDisposable
{
    const string Continue = "Button_Continue";

    readonly Install install = new();

    static PlayerMNG Player => PlayerMNG.Instance;
    static PartidoMNG Match => PartidoMNG.Instance;

    public void Dispose() => install.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void AMatchIsPaidAndChargedOnceWhetherHurriedOrWaitedFor(bool hurried, bool newLevel) =>
        install.Run(game =>
        {
            StartOwed(game, newLevel);
            var fixture = ComingMatch.Fixture;
            game.GoToMatch();
            var (coins, energy, coach, level, experience, room) = (
                Player.Coins,
                Player.EnergyPieces,
                RelacionesMNG.Instance.getEntrenadorClub(),
                Player.Level,
                Player.CurExp,
                Player.MaxExp
            );
            game.PlayMatch(new SensiblePlayer(game, error: 0));

            Assert.True(fixture.EncuentroJugado);
            Assert.InRange(Match.iPlayerGoles + Match.iPlayerAsist, 1, fixture.GoalsOf(Match.MiEquipo));
            var trainer = Match.Result.TrainerEnergy;
            Assert.True(trainer > 0);
            // Charged for the match, and paid the trainer's pieces with it.
            Assert.Equal(Math.Min(energy - 4 + trainer, Player.MaxEnergyPieces), Player.EnergyPieces);
            while (!game.HasPaper)
            {
                game.Run(hurried ? 0.02f : 12);
                if (game.HasReward)
                    game.ClearRewards();
                else if (game.Sees("Container_LevelUp") && !game.Sees("Button_Add"))
                    game.ClickAt(Vector2.Zero);
                else if (!game.TryClick("Button_Add"))
                    game.TryClick(Continue);
            }
            game.ReadPaper();
            game.RunUntil(() => game.IsHome);
            Assert.Equal(
                (newLevel ? level + 1 : level, experience + Match.Result.Experience - (newLevel ? room : 0)),
                (Player.Level, Player.CurExp)
            );
            Assert.Equal(coach + (int)Match.Result.Relations.Coach, RelacionesMNG.Instance.getEntrenadorClub());
            Assert.Equal(Math.Min(energy - 4 + trainer, Player.MaxEnergyPieces), Player.EnergyPieces);
            if (!newLevel)
                Assert.Equal(coins + Match.Result.Total.Own, Player.Coins);
        });

    /// <summary>The rating is left as it was counted, with its decimal, whether its count runs out or is cut short.</summary>
    [Theory]
    [InlineData(7, true, "7.0")]
    [InlineData(10, true, "10.0")]
    [InlineData(10, false, "10.0")]
    public void ARatingReadsAsItWasCountedWhenItsCountEnds(float value, bool cutShort, string shown) =>
        install.Run(game =>
        {
            Start(game);
            game.GoToMatch();
            game.PlayMatch(new SensiblePlayer(game));
            game.Await("Container_Post_Clasification");
            Match.Result = Match.Result with { Rating = value };
            game.Click(Continue);
            var rating = (Label)game.Await("Label_MatchRating_Num");
            game.RunUntil(() => rating.Text != "–", awaited: "the rating's count");
            if (cutShort)
                game.ClickAt(Vector2.Zero);
            game.Run(cutShort ? 0.2f : 2);
            Assert.Equal(shown, rating.Text);
        });

    /// <summary>A pass that a team-mate scored from is a pass too, on the panel and in his figures.</summary>
    [Fact]
    public void HisAssistsCountAmongHisPasses() =>
        install.Run(game =>
        {
            Start(game);
            var stage = ComingMatch.Competition;
            game.GoToMatch();
            game.RunUntil(() => Match.Clock.Part != MatchPart.NotStarted);
            (Match.Shortcuts.QA_Win, Match.Shortcuts.Win) = (true, new(Goals: (0, 0), Assists: (3, 3), Passes: 0));
            game.PlayMatch(new SensiblePlayer(game));
            game.Await("Container_Post_Clasification");
            game.Click(Continue);
            var passes = (Label)game.Await("Label_Passes_Num");
            game.RunUntil(() => passes.Text != "–", awaited: "the passes' count");
            game.ClickAt(Vector2.Zero);
            game.Run(0.2f);
            Assert.Equal("3", passes.Text);
            Assert.Equal(3, CompetitionManager.Season.CompetitionGroups[stage!.NameID].Statistics.Passes);
        });

    [Fact]
    public void TheTwoFootballersAndTheMapsSizeAreReadyWhileTheStandingsShowAndTheMapShowsThem() =>
        install.Run(game =>
        {
            Start(game);
            game.Click("Button_Play");
            game.Run(0.5f);
            var map = PreMatchClasificationGUI.Instance.PanelPreMatch.Map;
            Assert.True(game.Sees("Container_Pre_Clasification"));
            Assert.False(map.ActiveInHierarchy);
            AvatarModel[] standing = [map.Left.Model, map.Right.Model];
            Assert.All(standing, model => Assert.NotNull(model.RendererOf(PartKind.Shirt)));
            Assert.Equal(2, Renderer.Ahead.Select(renderer => renderer.Studio).Distinct().Count());
            // Already in the fixture's kits, so that opening the map paints none of them again.
            var kits = standing.Select(model => model.RendererOf(PartKind.Shirt)!.Material.MainTexture).ToList();
            // The map is drawn ahead at the size that it will have, which asking for leaves the standings as they were.
            var panel = PreMatchClasificationGUI.Instance.PanelPreMatch;
            var header = panel.Match.Size;
            var mapSize = panel.MapSizeOnItsPage();
            Assert.Equal(header, panel.Match.Size);
            Assert.True(mapSize.Y > map.Map.Size.Y, $"a map of {mapSize} while it hides at {map.Map.Size}");

            game.GoToMap();
            Assert.True(map.ActiveInHierarchy);
            Assert.Equal(mapSize, map.Map.Size);
            Assert.Equal(standing, [map.Left.Model, map.Right.Model]);
            Assert.Equal(kits, standing.Select(model => model.RendererOf(PartKind.Shirt)!.Material.MainTexture));
            var own = standing[ComingMatch.Fixture.PlayerIsLocal() ? 0 : 1];
            Assert.Same(MaterialsMNG.Instance.GetPlayerBoots(), own.RendererOf(PartKind.Shoes)!.Material);

            // Each stands far smaller there than a figure that fills a page: his skin, his face and his kit leave their
            // largest copy off the card in a window 960 pixels high, and keep it in one twice as tall.
            var large = standing
                .SelectMany(model => model.GetComponentsBelow<MeshRenderer>())
                .SelectMany(renderer => renderer.Materials)
                .SelectMany(material => new[] { material.MainTexture, material.Decal })
                .OfType<Texture>()
                .Where(texture => texture.Width >= KitMaterial.CloseUp)
                .Distinct()
                .ToList();
            Assert.Equal(3, large.Count);
            Assert.All(
                large,
                texture =>
                    Assert.Equal(
                        (1, 0),
                        (
                            TextureLevels.LeftOut(texture, 960 / Viewport.Height),
                            TextureLevels.LeftOut(texture, 1920 / Viewport.Height)
                        )
                    )
            );
        });

    [Fact]
    public void AMapDrawnAheadGoesWhenAnotherReplacesItAndWhenItsPageGoesUnopened() =>
        install.Run(game =>
        {
            Start(game);
            game.Click("Button_Play");
            game.Run(0.5f);
            var page = PreMatchClasificationGUI.Instance.PanelPreMatch.Map;
            // As with a window, which draws the maps.
            Viewport.IsShown = true;
            try
            {
                SKImage Ahead(Vector2 size)
                {
                    page.Map.DrawAhead(40.4f, -3.7f, 175, size);
                    return page.Map.DrawnAhead!.Result;
                }
                var first = Ahead(new(600, 900));
                var second = Ahead(new(600, 1000));
                Assert.Equal(IntPtr.Zero, first.Handle);
                Assert.NotEqual(IntPtr.Zero, second.Handle);

                // The menu is built anew after a match.
                PreMatchClasificationGUI.Instance.Node.Destroy();
                game.Run(0.1f);
                Assert.Equal(IntPtr.Zero, second.Handle);
            }
            finally
            {
                Viewport.IsShown = false;
            }
        });

    [Fact]
    public void TheHeartsBesideTheCostAndTheTrainersGiftCountAsTheRowOfHeartsDoes() =>
        install.Run(game =>
        {
            Start(game);
            EntrenadorPersonalMNG.Instance.RegalarEntrenador("TrainPro");
            LujoMNG.Instance.RegalarItem("Phone");
            game.GoToMap();
            Assert.Equal("-1", ((PreMatchMapView)game.Await("Container_Pre_Map")).EnergyCost.Label.Text);
            game.GoToMatch();
            game.PlayMatch(new SensiblePlayer(game));
            game.ClickThrough(() => Scenes.Find<EarningsPanel>() is not null, "the earnings", "Button_Add", Continue);
            game.Run(1);
            var view = Scenes.Find<EarningsPanel>()!.View;
            Assert.Equal($"+{Match.Result.TrainerEnergy}/4", view.Recovery.Label.Text);
            // The video's two pieces are half a heart, as the row of hearts shows them.
            Assert.Equal("+2/4 heart", view.Video.Label.Text);
            // The days off give no energy back, so they stand apart below the hearts, not over them as the properties do.
            Assert.True(view.DaysOff.Bounds.Top < Math.Min(view.Hearts.Bounds.Bottom, view.Video.Bounds.Bottom));
            Assert.True(view.Properties.Bounds.Bottom > view.Hearts.Bounds.Top);
            // Only his homes are counted there, and the row names them so: the phone he owns is none of them.
            Assert.Equal($"{Localization.Get("K_Luxury_Properties")} (0)", view.Properties.Text);
        });

    [Fact]
    public void TheCommentaryNeverSaysTheSameWordingOfAKindTwiceInARowAndSaysThemAll() =>
        install.Run(game =>
        {
            Start(game);
            game.GoToMatch();
            game.ClickThrough(() => game.Clickable("Button_Fast_03") is not null, "the kick-off", Continue);
            List<string> lines = [];
            Match.Commentary.OnNewOpportunity += line => lines.Add(line.Text);
            for (var i = 0; i < 200; i++)
                Match.Commentary.AddOneOf("K_PARTIDO_SHOOTBAD", 10, Commentary.NoTeam);
            Assert.DoesNotContain(lines.Zip(lines.Skip(1)), pair => pair.First == pair.Second);
            Assert.Equal(10, lines.Distinct().Count());
        });

    [Fact]
    public void AStaffMemberHiredDuringTheCountPaysFromTheNextMatchOn() =>
        install.Run(game =>
        {
            Start(game);
            Player.AddEnergyPieces(-8);
            game.GoToMatch();
            game.PlayMatch(new SensiblePlayer(game));
            var energy = Player.EnergyPieces;
            game.ClickThrough(() => Scenes.Find<EarningsPanel>() is not null, "the earnings", "Button_Add", Continue);
            EntrenadorPersonalMNG.Instance.RegalarEntrenador("TrainPro");
            game.ClickThrough(() => game.HasPaper, "the paper", Continue);

            Assert.Equal((0, energy), (Match.Result.TrainerEnergy, Player.EnergyPieces));
        });

    [Fact]
    public void AMatchWearsEveryPossessionByOneFixtureAndTheAgentsLastStillPays() =>
        install.Run(game =>
        {
            Start(game);
            game.GoToMatch();
            RewardCode.SaveRewardCode("Item,Boots_Special_02_L2;Trainer,TrainPro;Luxury,Phone");
            AgentePersonalMNG.Instance.RegalarAgente("AgentPro", fixtures: 1);
            var owned = new[] { "Boots_Special_02_L2", "TrainPro", "Phone", "AgentPro" }
                .Select(id => (ComprableItem)ShopMNG.Instance.dAllComprableItems[id])
                .ToList();
            var worn = owned.ConvertAll(item => item.DurRest - 1);
            var bonus = AgentePersonalMNG.Instance.GetCurrentBonusSalary();

            game.PlayMatch(new SensiblePlayer(game, error: 0));
            game.RunUntil(() => !AgentePersonalMNG.Instance.hasAgente());

            Assert.Equal(worn, owned.Select(item => item.DurRest));
            Assert.Equal(new(ProgressionMNG.Instance.Contract.CurrentSalary, bonus), Match.Result.Salary);
        });

    [Fact]
    public void ClosingTheGameOnTheStandingsLosesNoPay()
    {
        install.Run(game =>
        {
            Start(game);
            Player.AddCoins(-Player.Coins);
            game.GoToMatch();
            game.PlayMatch(new SensiblePlayer(game));
            game.Await("Container_Post_Clasification");
            // Paid with the match's own save, before the panels count it.
            Assert.Equal(Match.Result.Total.Own + Match.Result.Total.Agent, Player.Coins);
        });
        install.Run(game =>
        {
            game.EnterCareer();
            Assert.True(Player.Coins >= ProgressionMNG.Instance.Contract.CurrentSalary);
            Assert.True(Player.CurExp > 0);
        });
    }

    // The walk-out and the handshake go by themselves: a click to hurry them on that comes as they go was theirs, and
    // does not fall on the speed buttons that their going uncovers. They ask for no click, so one aimed at the speed
    // buttons once the commentary is up is his own, and so is a later one.
    [Theory]
    [InlineData(0.05f, 1)]
    [InlineData(0.6f, 2)]
    public void AClickAsTheIntroGoesByItselfIsItsOwnAndOneAimedAtTheSpeedIsNot(float after, int speed) =>
        install.Run(game =>
        {
            Start(game);
            game.GoToMatch();
            game.RunUntil(() => Stage.AwaitsLatePress && Match.Clock.Part == MatchPart.FirstHalf);
            var fastest = game.Await("Button_Fast_03");
            game.Run(after);
            game.ClickAt(fastest.ShownBounds.Center);
            game.Run(0.2f);
            Assert.Equal(speed, Match.Clock.iVelocidad);
            game.Run(1.2f);
            game.ClickAt(fastest.ShownBounds.Center);
            game.Run(0.2f);
            Assert.Equal(2, Match.Clock.iVelocidad);
        });

    [Fact]
    public void TheClockHasThreeSpeedsAndWaitsAtHalfTime() =>
        install.Run(game =>
        {
            KickOffWithNoChances(game);
            List<float> ticks = [];
            Match.Clock.OnClockUpdated += () => ticks.Add((float)Time.RealElapsed);
            foreach (
                var (button, minute) in new[]
                {
                    ("Button_Fast_01", 0.3f),
                    ("Button_Fast_02", 0.15f),
                    ("Button_Fast_03", 0.05f),
                }
            )
            {
                game.Click(button);
                ticks.Clear();
                game.RunUntil(() => ticks.Count == 8);
                // A minute with something to tell takes longer.
                Assert.Equal(minute, ticks.Zip(ticks.Skip(1), (from, to) => to - from).Min(), 0.035f);
            }
            game.Run(20);
            Assert.Equal(45, Match.iMatchMinute);
            game.Click(Continue);
            game.Run(1);
            Assert.True(Match.iMatchMinute > 45);
        });

    [Fact]
    public void AMissedPlayComesAgainForTwoGemsThenFourAndNeverOnCredit() =>
        install.Run(game =>
        {
            Start(game);
            Player.AddGems(7 - Player.Gems);
            game.GoToMatch();
            game.AwaitChance();
            var (player, layout) = (new SensiblePlayer(game), JugadasMNG.Instance.CurrentJugada!.Layout);
            foreach (var left in new[] { 5, 1 })
            {
                player.WasteChance();
                game.Click("Button_Replay_Gems");
                game.RunUntil(() => SensiblePlayer.HasChance);
                Assert.Equal((left, layout), (Player.Gems, JugadasMNG.Instance.CurrentJugada!.Layout));
            }
            player.WasteChance();
            game.Click("Button_Replay_Gems");
            game.AnswerMessage(agree: false);
            game.Click("Button_Decline");
            Assert.Equal((1, 1, false), (Player.Gems, Match.iPlayerOportunity, Match.Plays.IsRunning));
        });

    /// <summary>A later chance of the same match, missed after a retry was bought, is bought again as the first was.</summary>
    [Fact]
    public void ALaterChanceOfTheSameMatchIsBoughtAgainAsTheFirstWas() =>
        install.Run(game =>
        {
            var offer = OfferAfterAMiss(game, gems: 9);
            var player = new SensiblePlayer(game);
            game.Click("Button_Replay_Gems");
            game.RunUntil(() => SensiblePlayer.HasChance);
            Assert.Equal(7, Player.Gems);
            player.WasteChance();
            game.RunUntil(() => offer.Active);
            game.Click("Button_Decline");
            game.RunUntil(() => !Match.Plays.IsRunning);
            game.AwaitChance();
            player.WasteChance();
            game.RunUntil(() => offer.Active);
            // A click that comes as it pops up is no answer; the one that follows it is.
            game.Run(Theme.Quick + 0.15f);
            game.ClickAt(offer.Pay.ShownBounds.Center);
            game.Run(2);
            Assert.Equal(("2", 7, true), (offer.Pay.Label.Text, Player.Gems, offer.Active));
            game.ClickAt(offer.Pay.ShownBounds.Center);
            game.RunUntil(() => SensiblePlayer.HasChance, 10);
            Assert.Equal(5, Player.Gems);
        });

    [Fact]
    public void AFreeRewindSaysItIsFreeAndShowsTheVideoThatComesBeforeIt() =>
        install.Run(game =>
        {
            var offer = OfferAfterAMiss(game, gems: 7);
            Assert.Equal(("2", Icons.Gem), (offer.Pay.Label.Text, offer.Pay.IconName));
            // As in the opening final, where every rewind is free.
            TutorialManager.Instance.SetTutorialProgress(TutorialManager.TutorialSteps.TutorialMatch, 0, save: false);
            ReplayGUI.Instance.LaunchReplayPanel();
            Assert.Equal(("Free", Icons.Video), (offer.Pay.Label.Text, offer.Pay.IconName));
            game.Click(offer.Pay);
            Assert.True(game.Sees("SponsorInterlude"));
            game.RunUntil(() => SensiblePlayer.HasChance);
            Assert.Equal(7, Player.Gems);
        });

    [Fact]
    public void ATapThatCameLateForTheTimingBarIsNoAnswerToTheOfferThatOpensUnderIt() =>
        install.Run(game =>
        {
            Start(game);
            Player.AddGems(7 - Player.Gems);
            game.GoToMatch();
            game.AwaitChance();
            new SensiblePlayer(game).WasteChance();
            game.RunUntil(() => game.Sees("PanelReplay"));
            var offer = (ReplayView)game.Find("PanelReplay")!;
            // Once the offer has popped up whole, but still within the moment a late tap takes.
            game.Run(Theme.Quick + 0.15f);
            game.ClickAt(offer.Pay.ShownBounds.Center);
            game.Run(1);
            Assert.Equal((7, true, false), (Player.Gems, offer.Active, AdsManager.Instance.IsVideoPlaying));
            // A moment later the offer takes his answer.
            game.Click("Button_Replay_Gems");
            game.RunUntil(() => SensiblePlayer.HasChance);
            Assert.Equal(5, Player.Gems);
        });

    /// <summary>The word that he lacks the gems stands in the offer's place, and his answer gives the offer back.</summary>
    [Fact]
    public void WithTooFewGemsTheWordTakesTheOffersPlaceAndEscapeGivesItBack() =>
        install.Run(game =>
        {
            var offer = OfferAfterAMiss(game, gems: 0);
            game.Run(0.5f);
            game.Click("Button_Replay_Gems");
            game.Run(0.5f);
            Assert.True(game.SeesText(Localization.Get("K_RewindNoGems")));
            Assert.False(offer.Frame.IsVisible);
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.False(game.SeesText(Localization.Get("K_RewindNoGems")));
            Assert.Equal((true, true), (offer.Frame.IsVisible, offer.Active));
        });

    [Fact]
    public void EscapeAnswersTheOfferToPlayAgainAsPlayingOnWithNoGemSpent() =>
        install.Run(game =>
        {
            var offer = OfferAfterAMiss(game, gems: 7);
            game.Run(1);
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.Equal((7, false, false), (Player.Gems, offer.Active, Match.Plays.IsRunning));
        });

    /// <summary>The retry is reported with the timing of the try it replaces; the retried play, with its own.</summary>
    [Fact]
    public void ARetriedPlayIsReportedWithItsOwnTimingOfTheTeamMatesShot() =>
        install.Run(game =>
        {
            List<string> plays = [];
            Log.Written += entry =>
            {
                if (entry.Message.StartsWith("Game_Play:"))
                    plays.Add(entry.Message);
            };
            var offer = OfferAfterAMiss(game, gems: 7);
            // As a bar timed badly in the failed try leaves it; the retry is wasted before any team-mate shoots.
            TeammateShootController.Instance.ShootResult = ShootSliderResult.Awful;
            game.Click("Button_Replay_Gems");
            new SensiblePlayer(game).WasteChance();
            game.RunUntil(() => offer.Active);
            game.Press(Key.Escape);
            game.RunUntil(() => !Match.Plays.IsRunning);

            Assert.Equal(2, plays.Count);
            Assert.Contains(":retry_paid:Awful = ", plays[0]);
            Assert.DoesNotContain("Awful", plays[1]);
            Assert.DoesNotContain("pass_fail", plays[1]);
        });

    /// <summary>
    /// A pass dragged on to the team-mate's chest is headed, and the header waits for his timing on the bar: too soon,
    /// and it goes wide. Bought again for gems, the same pass is his to time again; the pass that reached his man
    /// counts among his passes.
    /// </summary>
    [Fact]
    public void APassBoughtAgainIsHisToTimeAgainAndItCountsAsAPass() =>
        install.Run(game =>
        {
            KickOffWithNoChances(game);
            Player.AddGems(7 - Player.Gems);
            Prefs.SetInt(PlayerPrefKeys.TUTORIAL_SHOOT_SLIDER, 1);
            var bar = TeammateShootController.Instance;
            List<bool> timed = [];
            Match.Plays.PredefinedChanceForPlayer("JugadaPase_0/2", MiniGameType.matchPase);
            foreach (var attempt in (int[])[1, 2])
            {
                game.RunUntil(() => SensiblePlayer.HasChance);
                game.Run(1.2f);
                var play = JugadasMNG.Instance.CurrentJugada!;
                var (ball, camera) = (play.Launcher.Ball, play.Launcher.Camera);
                var mate = play.Npcs.First(npc => npc.Side == NpcTeam.Atacante).Position;
                var (from, to) = (
                    camera.WorldToScreenPoint(ball.Position)!.Value,
                    camera.WorldToScreenPoint(mate + Vector3.UnitY * 6)!.Value
                );
                ball.lUpdateIADelegate += () =>
                {
                    if (ball.oNPCGoleador?.Side == NpcTeam.Atacante && ball.vCurveEnd.Z <= Pitch.GoalLine)
                        timed.Add(bar.HasTimed);
                };
                game.DragAlong([.. Enumerable.Range(0, 13).Select(step => Vector2.Lerp(from, to, step / 12f))]);
                if (game.TryRunUntil(() => bar.IsWaiting, 6))
                    game.ClickAt(Vector2.Zero);
                game.RunUntil(() => game.Sees("PanelReplay"), 10);
                if (attempt == 1)
                    game.Click("Button_Replay_Gems");
            }
            game.Press(Key.Escape);
            game.RunUntil(() => !Match.Plays.IsRunning);
            Assert.Equal([true, true], timed);
            Assert.Equal((5, 1), (Player.Gems, Match.PassesMade));
        });

    /// <summary>
    /// A slow drag on to a patrolling striker, as a player makes it, sends the ball by his head. He goes up for it in
    /// time, the strike waits for the bar, and the line and the figures tell a pass. Once he reached his place too late
    /// for an overhead kick and ran on for where it would land, while it flew by his head to the keeper: no bar, "that
    /// pass was never on", and no pass counted.
    /// </summary>
    [Fact]
    public void ABallThatComesToTheTeamMateSHeadIsHisToTimeAndIsToldAndCountedAsAPass() =>
        install.Run(game =>
        {
            KickOffWithNoChances(game);
            Prefs.SetInt(PlayerPrefKeys.TUTORIAL_SHOOT_SLIDER, 1);
            List<string> lines = [];
            Match.Commentary.OnNewOpportunity += line => lines.Add(line.Text);
            Match.Plays.PredefinedChanceForPlayer("JugadaPase_1/10", MiniGameType.matchPase);
            game.RunUntil(() => SensiblePlayer.HasChance);
            game.Run(1.2f);
            var play = JugadasMNG.Instance.CurrentJugada!;
            var (ball, camera) = (play.Launcher.Ball, play.Launcher.Camera);
            var mate = play.Npcs.First(npc => npc.Side == NpcTeam.Atacante).Position;
            var (from, to) = (
                camera.WorldToScreenPoint(ball.Position)!.Value,
                camera.WorldToScreenPoint(mate + Vector3.UnitY * 8)!.Value
            );
            var timed = false;
            game.Stepped += () => timed |= TeammateShootController.Instance.IsWaiting;
            game.DragAlong([.. Enumerable.Range(0, 43).Select(step => Vector2.Lerp(from, to, step / 42f))]);
            var outcome = new SensiblePlayer(game, error: 0).AwaitOutcome();
            game.RunUntil(() => !Match.Plays.IsRunning || game.Sees("PanelReplay"), 10);
            if (game.Sees("PanelReplay"))
                game.Press(Key.Escape);
            game.RunUntil(() => !Match.Plays.IsRunning);

            string Opening(string key) => Localization.Get(key).Replace("$playername", Player.Nombre).Split('$')[0];
            Assert.Equal((true, ResultTypes.Asistencia, 1), (timed, outcome, Match.PassesMade));
            Assert.DoesNotContain(lines, line => line.StartsWith(Opening("K_PARTIDO_PASSBAD")));
        });

    /// <summary>
    /// Once a play is over the commentary says the line of its kind and outcome: from a pass play, a shot that he puts
    /// wide, away from his team-mate, is a chance missed and no pass that was never on.
    /// </summary>
    [Fact]
    public void AShotPutWideFromAPassPlayIsToldAsTheChanceThatHeMissed() =>
        install.Run(game =>
        {
            KickOffWithNoChances(game);
            game.SetSkills(60);
            List<string> lines = [];
            Match.Commentary.OnNewOpportunity += line => lines.Add(line.Text);
            Match.Plays.PredefinedChanceForPlayer("JugadaPase_0/1", MiniGameType.matchPase);
            game.RunUntil(() => SensiblePlayer.HasChance);
            game.Run(1.2f);
            new SensiblePlayer(game, error: 0).Swipe(new(new(54, 3, BallLauncher.SwipeWall)));
            game.Await("PanelReplay", 10);
            game.Press(Key.Escape);
            game.RunUntil(() => !Match.Plays.IsRunning);

            string Told(string key) => Localization.Get(key).Replace("$playername", Player.Nombre);
            Assert.Contains(Told("K_PARTIDO_CHANCEMISSED"), lines);
            Assert.DoesNotContain(lines, line => line.StartsWith(Told("K_PARTIDO_PASSBAD")[..20]));
        });

    /// <summary>
    /// An offside after his pass had reached a team-mate onside, as on a rebound of that team-mate's shot, is told as a
    /// pass whose attack came to nothing: only a pass to a man standing offside was never on.
    /// </summary>
    [Theory]
    [InlineData(true, "K_PARTIDO_PASSWASTED")]
    [InlineData(false, "K_PARTIDO_PASSBAD")]
    public void AnOffsideIsAPassThatWasNeverOnOnlyWhenItsReceiverWasOffside(bool reached, string told) =>
        install.Run(game =>
        {
            KickOffWithNoChances(game);
            List<string> lines = [];
            Match.Commentary.OnNewOpportunity += line => lines.Add(line.Text);
            Match.Plays.PredefinedChanceForPlayer("JugadaPase_0/1", MiniGameType.matchPase);
            game.RunUntil(() => SensiblePlayer.HasChance);
            if (reached)
                VTGameEventsMNG.Instance.InsertEvent(new(VTGameEvents.Pase));
            VTGameEventsMNG.Instance.InsertEvent(new(VTGameEvents.OutSide));
            game.Await("PanelReplay", 10);
            game.Press(Key.Escape);
            game.RunUntil(() => !Match.Plays.IsRunning);

            string Opening(string key) => Localization.Get(key).Replace("$playername", Player.Nombre).Split('$')[0];
            Assert.Contains(lines, line => line.StartsWith(Opening(told)));
            var other = reached ? "K_PARTIDO_PASSBAD" : "K_PARTIDO_PASSWASTED";
            Assert.DoesNotContain(lines, line => line.StartsWith(Opening(other)));
        });

    /// <summary>
    /// The offer's time runs from when he can answer it: while it pops up and still keeps a late tap from its buttons,
    /// its bar stays full. After that only the time seen counts, so stalls of the machine take none of it.
    /// </summary>
    [Fact]
    public void TheOfferToPlayAgainCountsOnlyTheTimeSeenSoStallsOfTheMachineTakeNoneOfIt() =>
        install.Run(game =>
        {
            var offer = OfferAfterAMiss(game);
            game.Run(ClickShield.Seconds - 0.1f);
            Assert.True(offer.LateTap.Active);
            Assert.Equal(1, offer.Countdown.Value, 0.001f);
            game.Run(3.1f);
            // Twenty pictures that each came after a stall, and each caught up eight frames, as many as the window runs to
            // a picture: 2.7 s of the game went by, of which he saw 1 s.
            for (var stall = 0; stall < 20; stall++)
                game.Stall(8);
            Assert.True(offer.Active);
            Assert.Equal(0.2f, offer.Countdown.Value, 0.02f);
            game.Run(1.2f);
            Assert.False(offer.Pay.IsEnabled);
            game.Run(ReplayGUI.GoneSeconds);
            Assert.False(offer.Active);
        });

    /// <summary>
    /// Once its time is out the offer stays a moment to say that it has gone, its buttons grey and its clock silent: a
    /// click that comes then takes nothing, and the match goes on.
    /// </summary>
    [Fact]
    public void AnOfferWhoseTimeRanOutSaysSoAndAClickThatComesTooLateTakesNothing() =>
        install.Run(game =>
        {
            var offer = OfferAfterAMiss(game, gems: 7);
            Assert.False(game.SeesText(Localization.Get("K_RewindGone")));
            Assert.True(SoundMNG.Instance.CheckIsPlayBebidas());
            game.RunUntil(() => offer.Countdown.Value <= 0, ReplayMNG.MaxReplayTime + 1);
            game.Run(0.2f);
            Assert.True(offer.Active && game.SeesText(Localization.Get("K_RewindGone")));
            // The ticking runs a little longer than the offer, and stops with it.
            Assert.False(SoundMNG.Instance.CheckIsPlayBebidas(), "The clock still ticks over an offer that has gone");
            Assert.False(offer.Pay.IsEnabled || offer.Video.IsEnabled);
            game.ClickAt(offer.Pay.ShownBounds.Center);
            game.Run(0.5f);
            Assert.Equal((7, false), (Player.Gems, AdsManager.Instance.IsVideoPlaying));
            game.Run(ReplayGUI.GoneSeconds);
            Assert.Equal((7, false, false), (Player.Gems, offer.Active, Match.Plays.IsRunning));
        });

    [Fact]
    public void AButtonOfTheOfferPressedInTimeIsTakenWhenLetGoAfterTheTimeRanOut() =>
        install.Run(game =>
        {
            var offer = OfferAfterAMiss(game, gems: 7);
            game.RunUntil(() => offer.Countdown.Value < 0.05f);
            game.PressAt(offer.Pay.ShownBounds.Center);
            game.Run(0.5f);
            game.ReleaseAt(offer.Pay.ShownBounds.Center);
            game.RunUntil(() => SensiblePlayer.HasChance);
            Assert.Equal(5, Player.Gems);
        });

    [Fact]
    public void ALevelCupTieGoesThroughExtraTimeToAShootOutThatGivesAWinner() =>
        install.Run(game =>
        {
            KickOffWithNoChances(
                game,
                until: () => ComingMatch.Competition is FaseEliminatoria tie && !tie.CanFinishInDraw()
            );
            List<MatchBreak> breaks = [];
            Match.OnBreak += moment =>
            {
                breaks.Add(moment);
                Match.Chances = new();
            };
            var fixture = Match.m_currentEncuentro!;
            game.PlayMatch(new SensiblePlayer(game));

            Assert.Equal(
                [
                    MatchBreak.HalfTime,
                    MatchBreak.ExtraTime,
                    MatchBreak.ExtraTimeHalf,
                    MatchBreak.Penalties,
                    MatchBreak.FullTime,
                ],
                breaks
            );
            Assert.NotEqual(fixture.GolesLocal, fixture.GolesVisitante);
        });

    [Fact]
    public void TheTestersPenaltiesStartAtTheHalfOfExtraTimeAndReachTheShootOutAtItsEnd() =>
        install.Run(game =>
        {
            Start(game);
            Match.Shortcuts.DEBUG_PENALTIES = true;
            List<MatchBreak> breaks = [];
            Match.OnBreak += moment =>
            {
                breaks.Add(moment);
                Match.Chances = new();
            };
            game.GoToMatch();
            game.RunUntil(() => Match.Clock.Part != MatchPart.NotStarted);
            Assert.Equal(
                (MatchPart.SecondExtraHalf, 105, true),
                (Match.Clock.Part, Match.iMatchMinute, Match.Clock.IsPaused)
            );
            game.PlayMatch(new SensiblePlayer(game));
            Assert.Equal(
                [MatchBreak.KickOff, MatchBreak.ExtraTimeHalf, MatchBreak.Penalties, MatchBreak.FullTime],
                breaks
            );
        });

    /// <summary>
    /// In extra time every chance of his is a shot, but a free kick, a penalty or a corner that the commentary has just
    /// given him is played as it was called.
    /// </summary>
    [Fact]
    public void InExtraTimeASetPieceThatTheCommentaryGaveIsPlayedAsCalled() =>
        install.Run(game =>
        {
            Start(game);
            Match.Shortcuts.DEBUG_PENALTIES = true;
            Match.OnBreak += _ => Match.Chances = new();
            game.GoToMatch();
            game.RunUntil(() => Match.Clock.Part == MatchPart.SecondExtraHalf);
            foreach (
                var kind in new[] { MiniGameType.matchTiroLibre, MiniGameType.matchPenalti, MiniGameType.matchCorner }
            )
                for (var chance = 0; chance < 4; chance++)
                {
                    Match.Plays.LanzarMiniJuego(kind);
                    Assert.Equal(kind, Match.Plays.playMiniJuego);
                    Match.Plays.GiveUp();
                }
            Match.Plays.LanzarMiniJuego(MiniGameType.matchPase);
            Assert.True(Match.Plays.playMiniJuego is MiniGameType.matchPorteria or MiniGameType.matchTiroLibre);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OutOfFavourHeComesOnLateOrSitsItOut(bool plays) =>
        install.Run(game =>
        {
            Start(game);
            var (relations, fixture) = (RelacionesMNG.Instance, ComingMatch.Fixture);
            var coach = (plays ? VTValues.BOSS_RELATION_REPLACEMENT : VTValues.BOSS_RELATION_NOT_CONVOCATED) - 1;
            relations.IncrementarRelacion(RelacionesMNG.COACH, coach - relations.getEntrenadorClub());

            Assert.Equal(plays, game.GoToMatch());
            if (plays)
            {
                game.AwaitChance();
                Assert.True(Match.iMatchMinute > 45);
                return;
            }
            var record = DataManager.Instance.CurrentSeasonStats;
            var results = () => (record.Matches, record.MatchesWon, record.MatchesDraw, record.MatchesLost);
            var before = results();
            game.ReadPostMatch();
            Assert.True(fixture.EncuentroJugado && game.IsHome);
            Assert.Equal(before, results());
        });

    [Fact]
    public void TheCoachsWordWaitsForNoReasonShownBeforeItAndLeftOutHeSitsTheMatchOut() =>
        install.Run(game =>
        {
            Start(game);
            var (relations, fixture) = (RelacionesMNG.Instance, ComingMatch.Fixture);
            relations.IncrementarRelacion(RelacionesMNG.COACH, -relations.getEntrenadorClub());
            game.Click("Button_Play");
            game.AnswerMessages();
            // The reason of his selection is still up when he continues: it makes way for the coach.
            game.Click("Base_Soccer_State");
            game.Run(0.5f);
            game.Click(Continue);
            game.Run(0.5f);
            Assert.True(game.SeesText(Localization.Get("K_Msg_noconvocado")));
            Assert.False(game.Sees("Generic_Fade_Popup"));
            game.AnswerMessage();
            game.ReadPostMatch();
            Assert.True(fixture.EncuentroJugado && game.IsHome);
        });

    [Fact]
    public void AWonFinalEndsOnThePodiumWithItsOwnTrophyAndClosingTheGameThereLosesNoPay()
    {
        var (coins, owed) = (0, 0);
        install.Run(game =>
        {
            KickOffWithNoChances(
                game,
                until: () =>
                {
                    CompetitionManager.Instance.WinMatch = true;
                    return ComingMatch.Competition is FaseEliminatoria tie
                        && CompetitionManager.Season.CompetitionGroups[tie.NameID].GetLastPhaseID() == tie.ID;
                }
            );
            Match.AddGoal(Match.MiEquipo);
            coins = Player.Coins;
            game.ClickThrough(() => Scenes.Active.Root.FindBelow("Podium") is not null, "the podium", Continue);

            Assert.NotNull(
                Scenes
                    .Active.Root.FindBelow("Podium")!
                    .FindBelow(UtilsGUI.CalculateCompetitionSprite(Match.Competicion!))
            );
            owed = Match.Result.Total.Own;
        });
        install.Run(game =>
        {
            game.EnterCareer();
            Assert.Equal(coins + owed, Player.Coins);
        });
    }

    /// <summary>Kicks off with no chances of the match's own and this many penalty cards, one slot holding them.</summary>
    static void KickOffWithPenaltyCards(Driver game, int cards) =>
        KickOffWithNoChances(
            game,
            prepare: () =>
            {
                BoostersMNG.Instance.AddBooster(Boosters.Type.PenaltyChance, cards);
                game.Click("Button_Training");
                game.Run(0.6f);
                game.Click("Slot_Socket1");
                game.Run(0.5f);
                game.Drag(game.Await("PenaltyChance").Position, game.Await("Slot_Socket1").Position);
                game.Click("Button_Close");
                game.Click("Button_Home");
            }
        );

    [Fact]
    public void ACardDraggedToTheCommentaryMakesItsPlayAndIsSpent() =>
        install.Run(game =>
        {
            KickOffWithPenaltyCards(game, 2);
            // Only a slot whose card can be played takes the pointer; the empty one is no button.
            var (first, second) = ((Button)game.Await("Slot_Socket1"), (Button)game.Await("Slot_Socket2"));
            Assert.Equal((true, false), (first.HitArea, second.HitArea));
            // A tap plays nothing: it shows, for a moment, where the card is dropped to play it.
            game.ClickAt(first.Position);
            game.Run(0.5f);
            Assert.True(game.Sees("Usability_Booster"));
            game.Run(2);
            Assert.Equal(
                (false, 2),
                (game.Sees("Usability_Booster"), BoostersMNG.Instance.GetBoosterAmount(Boosters.Type.PenaltyChance))
            );
            game.Drag(first.Position, Vector2.Zero);
            game.RunUntil(() => SensiblePlayer.HasChance, 5);

            Assert.Equal(MiniGameType.matchPenalti, Match.Plays.playMiniJuego);
            Assert.Equal(1, BoostersMNG.Instance.GetBoosterAmount(Boosters.Type.PenaltyChance));
        });

    /// <summary>A card's play waits for a chance that the commentary has begun, so that no play follows another's line.</summary>
    [Fact]
    public void ACardsPlayWaitsForTheChanceThatTheCommentaryHasBegun() =>
        install.Run(game =>
        {
            KickOffWithPenaltyCards(game, 1);
            game.Drag(game.Await("Slot_Socket1").Position, Vector2.Zero);
            Match.Narrator.ChanceShoot(Match.MiEquipo);
            game.RunUntil(() => SensiblePlayer.HasChance, 10);
            Assert.Equal(MiniGameType.matchPenalti, Match.Plays.playMiniJuego);
            Assert.False(Match.Narrator.bChanceTime);
        });

    /// <summary>
    /// A card played while a chance is being told is told itself once that chance is over, so that its line never
    /// stands between the chance's lines and its play.
    /// </summary>
    [Fact]
    public void ACardPlayedDuringAChanceIsToldOnceThatChanceIsOver() =>
        install.Run(game =>
        {
            KickOffWithPenaltyCards(game, 1);
            List<bool> isCard = [];
            Match.Commentary.OnNewOpportunity += line => isCard.Add(line.Tactic is not null);
            Match.Narrator.ChanceShoot(Match.MiEquipo);
            game.Drag(game.Await("Slot_Socket1").Position, Vector2.Zero);
            game.RunUntil(() => SensiblePlayer.HasChance, 10);
            // The shot's two lines, then the card's, then the two of the card's chance: its opening and the penalty.
            Assert.Equal([false, false, true, false, false], isCard);
            Assert.Equal(MiniGameType.matchPenalti, Match.Plays.playMiniJuego);
        });

    /// <summary>
    /// The two cards of a chance come in while one of them is in a slot and owned and either is still unplayed, the
    /// played one and the one with none left greyed; they stay away once both are played or neither is in a slot.
    /// </summary>
    [Fact]
    public void TheCardsOfAChanceComeWhileEitherIsUnplayedAndOneIsOwned() =>
        install.Run(game =>
        {
            var cards = BoostersMNG.Instance;
            Start(game);
            cards.AddBooster(Boosters.Type.TimeWarp, 2);
            cards.Equip(new(Boosters.Type.TimeWarp), new(BoosterSlot.Sockets.Socket1, BoosterSlot.Type.Unlocked));
            cards.Equip(new(Boosters.Type.Focus), new(BoosterSlot.Sockets.Socket2, BoosterSlot.Type.Unlocked));
            game.GoToMatch();
            var player = new SensiblePlayer(game);
            bool CardsCome()
            {
                game.AwaitChance();
                game.Run(0.5f);
                return game.Sees("Tactics_Slots_Ingame");
            }
            void Miss()
            {
                player.WasteChance();
                game.Click("Button_Decline");
            }

            Assert.True(CardsCome());
            Assert.True(game.Sees("Container_Tactics_Focus"));
            cards.SlotsLocked = false;
            cards.UseBooster(new(Boosters.Type.TimeWarp));
            Miss();
            // The time warp is played and no focus is owned, but the focus is still to play.
            Assert.True(CardsCome());
            Miss();
            cards.Equip(new(Boosters.Type.Empty), new(BoosterSlot.Sockets.Socket2, BoosterSlot.Type.Unlocked));
            Assert.False(CardsCome());
        });

    [Fact]
    public void APressOnACardThatCannotBePlayedNowSaysWhyAndPlaysNothing() =>
        install.Run(game =>
        {
            var cards = BoostersMNG.Instance;
            KickOffWithNoChances(
                game,
                prepare: () =>
                {
                    cards.UnlockLevelSlot();
                    cards.UnlockLockedSlot();
                    foreach (
                        var (type, socket) in new[]
                        {
                            (Boosters.Type.UpliftI, BoosterSlot.Sockets.Socket1),
                            (Boosters.Type.Corner, BoosterSlot.Sockets.Socket2),
                            (Boosters.Type.Focus, BoosterSlot.Sockets.Socket3),
                        }
                    )
                    {
                        cards.AddBooster(type, 2);
                        cards.Equip(new(type), new(socket, BoosterSlot.Type.Unlocked));
                    }
                }
            );
            var (uplift, corner, focus) = (
                game.Await("Slot_Socket1").Position,
                game.Await("Slot_Socket2").Position,
                game.Await("Slot_Socket3").Position
            );
            string? Answer(Vector2 card)
            {
                game.ClickAt(card);
                game.Run(0.2f);
                return game.Sees("Label_CardRefused") ? ((Label)game.Await("Label_CardRefused")).Key : null;
            }

            // Played only in the footballer's own chance, so a drag from the commentary does nothing either.
            Assert.Equal("K_MatchTactic_InAChance", Answer(focus));
            game.Drag(focus, Vector2.Zero);
            game.Drag(uplift, Vector2.Zero);
            Assert.Equal("K_MatchTactic_Busy", Answer(corner));
            game.Run(3);
            Assert.Equal("K_MatchTactic_Spent", Answer(uplift));
            game.RunUntil(() => game.Clickable(Continue) is not null, 120);
            Assert.Equal("K_MatchTactic_Break", Answer(corner));
            // A card that can be played answers with the place to drop it, and the line that refused goes.
            game.Click(Continue);
            game.Run(3.5f);
            Assert.Null(Answer(corner));
            Assert.True(game.Sees("Usability_Booster"));
            Assert.Equal(
                (1, 2, 2),
                (
                    cards.GetBoosterAmount(Boosters.Type.UpliftI),
                    cards.GetBoosterAmount(Boosters.Type.Corner),
                    cards.GetBoosterAmount(Boosters.Type.Focus)
                )
            );
        });

    /// <summary>
    /// The game dies after so many changes to the disk once the finished match is being saved: the next start has the
    /// match in the season, the footballer's statistics and the counts of the preferences, or in none of them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(45)]
    public void AGameKilledWhileAMatchIsSavedFindsItCountedEverywhereOrNowhere(int changes)
    {
        var (due, matchesBefore) = ("", 0);
        install.Run(game =>
        {
            Start(game);
            var season = CompetitionManager.Season;
            (due, matchesBefore) = (
                $"{season.SemanaActualJugador} {season.IndiceSiguienteCompeticionJugador}",
                Prefs.GetInt(PlayerPrefKeys.NUM_TOTAL_MATCHS)
            );
            var dying = false;
            game.Stepped += () =>
            {
                if (dying || !VTGameManager.Instance.IsMatch() || !LoadingScreen.IsShown)
                    return;
                dying = true;
                Storage.Flush();
                Storage.DieAfter(changes);
            };
            game.PlayFixture(new SensiblePlayer(game));
            Assert.True(dying);
        });
        install.Run(game =>
        {
            // A match that counted nowhere is to be played again, and he is told so as he comes in.
            var told = false;
            game.Stepped += () => told |= game.SeesText(Localization.Get("K_MatchLeftUnfinished"));
            game.PassSplash();
            game.ClickThrough(() => game.IsHome && !LoadingScreenHelper.Instance.IsLoading, "the home page");
            var season = CompetitionManager.Season;
            var counted = DataManager.Instance.CurrentSeasonStats.Matches;
            Assert.Equal(
                (counted, counted == 0, counted == 0),
                (
                    Prefs.GetInt(PlayerPrefKeys.NUM_TOTAL_MATCHS) - matchesBefore,
                    due == $"{season.SemanaActualJugador} {season.IndiceSiguienteCompeticionJugador}",
                    told
                )
            );
            game.PlayFixture(new SensiblePlayer(game));
            Assert.Equal(counted + 1, DataManager.Instance.CurrentSeasonStats.Matches);
        });
    }

    /// <summary>
    /// The match is paid by the time its panels open, and they still count from the figures before it: the ring from
    /// the old level to the pop-up, each relation bar from its old figure as its row comes, the hearts from the energy
    /// that the match left, piece by piece.
    /// </summary>
    [Fact]
    public void ThePanelsCountFromTheFiguresBeforeTheMatchToThoseAfter() =>
        install.Run(game =>
        {
            StartOwed(game, newLevel: true);
            var (level, energy) = (Player.Level, Player.EnergyPieces - 4);
            game.GoToMatch();
            game.PlayMatch(new SensiblePlayer(game, error: 0));
            game.ClickThrough(() => game.Sees("Container_Post_Level"), "the performance", Continue);
            var (ring, coach) = (Scenes.Require<PerformancePanel>().View.Level, game.Find("Progress_Social_Coach")!);
            var coachBefore = TextOf(coach, "Label_Num");
            Assert.Equal((level + 1, $"{level}"), (Player.Level, TextOf(ring, "Label_Num")));
            Assert.NotEqual(0, Match.Payout!.Relations[0].Moved);
            Assert.True(Match.Payout.EnergyPaid >= 2);

            game.RunUntil(() => game.Sees("Container_LevelUp"), awaited: "the level-up");
            Assert.Equal(coachBefore, TextOf(coach, "Label_Num"));
            game.ClickThrough(() => Scenes.Find<EarningsPanel>() is not null, "the earnings", "Button_Add", Continue);
            var hearts = Scenes.Require<EarningsPanel>().View.Hearts;
            Assert.Equal(energy, hearts.value);
            game.RunUntil(() => hearts.value > energy, awaited: "the first piece");
            Assert.Equal(energy + 1, hearts.value);
            game.Run(8);
            Assert.Equal(Player.EnergyPieces, hearts.value);
            Assert.NotEqual(coachBefore, TextOf(coach, "Label_Num"));
        });

    /// <summary>
    /// The game dies while the panels after a match count, at the standings, the performance or the earnings: the next
    /// start finds the match's coins, experience, relations and the trainer's energy paid, and paid once, with a new
    /// level as without; a new level killed before its pop-up offers its box on the home page of that start, and of
    /// no later one.
    /// </summary>
    [Theory]
    [InlineData("Container_Post_Clasification", false)]
    [InlineData("Container_Post_Level", true)]
    [InlineData("Container_Post_Level", false)]
    [InlineData("Container_Post_Earnings", false)]
    public void AGameKilledWhileThePanelsCountFindsTheMatchPaidOnce(string panel, bool newLevel)
    {
        var expected = (Coins: 0, Level: 0, Experience: 0, Coach: 0f, Energy: 0);
        install.Run(game =>
        {
            StartOwed(game, newLevel);
            var (coins, level, experience, room) = (Player.Coins, Player.Level, Player.CurExp, Player.MaxExp);
            var (coach, energy) = (RelacionesMNG.Instance.getEntrenadorClub(), Player.EnergyPieces);
            game.GoToMatch();
            game.PlayMatch(new SensiblePlayer(game, error: 0));
            game.ClickThrough(() => game.Sees(panel), panel, Continue);
            game.Run(0.5f);
            Storage.Flush();
            Storage.DieAfter(0);
            var (result, trainer) = (Match.Result, Match.Result.TrainerEnergy);
            Assert.True(trainer > 0);
            expected = (
                coins + result.Total.Own + result.Total.Agent,
                newLevel ? level + 1 : level,
                experience + result.Experience - (newLevel ? room : 0),
                coach + (int)result.Relations.Coach,
                Math.Min(energy - 4 + trainer, Player.MaxEnergyPieces)
            );
        });
        install.Run(game =>
        {
            game.PassSplash();
            game.RunUntil(
                () => (game.IsHome || game.HasReward) && !LoadingScreenHelper.Instance.IsLoading,
                awaited: "the home page"
            );
            game.Run(1);
            Assert.Equal(newLevel, game.HasReward);
            game.ClearRewards();
            if (newLevel)
                expected.Coins += RewardsMNG.Instance.Opened!.Coins;
            Assert.Equal(
                expected,
                (
                    Player.Coins,
                    Player.Level,
                    Player.CurExp,
                    RelacionesMNG.Instance.getEntrenadorClub(),
                    Player.EnergyPieces
                )
            );
        });
        install.Run(game =>
        {
            game.PassSplash();
            game.RunUntil(() => game.IsHome && !LoadingScreenHelper.Instance.IsLoading, awaited: "the home page");
            game.Run(1);
            Assert.False(game.HasReward);
        });
    }

    static string TextOf(Widget widget, string name) => ((Label)widget.FindBelow(name)!).Text;

    // A new career's first chance wasted, and the offer to play it again that follows.
    static ReplayView OfferAfterAMiss(Driver game, int? gems = null)
    {
        Start(game);
        if (gems is { } count)
            Player.AddGems(count - Player.Gems);
        game.GoToMatch();
        game.AwaitChance();
        new SensiblePlayer(game).WasteChance();
        game.RunUntil(() => game.Sees("PanelReplay"));
        return (ReplayView)game.Await("PanelReplay");
    }

    static void Start(Driver game, Func<bool>? until = null)
    {
        game.EnterNewCareer();
        while (until?.Invoke() == false)
            game.SkipFixtures(1);
        game.OpenMenu();
    }

    /// <summary>With a trainer to give energy back, room for it, and a new level one point away if asked.</summary>
    static void StartOwed(Driver game, bool newLevel)
    {
        Start(game);
        EntrenadorPersonalMNG.Instance.RegalarEntrenador("TrainPro");
        Player.AddEnergyPieces(-8);
        if (newLevel)
            Player.AddExperience(Player.MaxExp - Player.CurExp - 1);
    }

    static void KickOffWithNoChances(Driver game, Func<bool>? until = null, Action? prepare = null)
    {
        Start(game, until);
        prepare?.Invoke();
        game.GoToMatch();
        game.RunUntil(() => Match.Clock.Part == MatchPart.FirstHalf);
        Match.Chances = new();
        game.RunUntil(() => game.Clickable("Button_Fast_01") is not null);
    }
}
