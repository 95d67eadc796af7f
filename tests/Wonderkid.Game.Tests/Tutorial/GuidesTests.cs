using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Game.Tests.Tutorial;

public sealed class GuidesTests
{
    static TutorialManager Tutorial => TutorialManager.Instance;

    /// <summary>Her steps in the menu leave nothing to close, and no way out but the question whether to quit.</summary>
    [Fact]
    public void Escape_at_a_step_of_the_first_career_asks_whether_to_quit_and_a_second_takes_the_question_back() =>
        Install.RunOnce(game =>
        {
            game.PassSplash();
            game.CreateCareer(new SensiblePlayer(game, error: 0, seed: 1));
            for (var i = 0; i < 20 && Guide.Current is not { Target: not null, WaitsForClick: false }; i++)
            {
                Assert.False(game.SeesText(Localization.Get("K_Quit_Game")));
                game.Press(Key.Escape);
                game.Run(0.6f);
            }
            var target = Guide.Current!.Target;
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.True(game.SeesText(Localization.Get("K_Quit_Game")));
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.False(game.SeesText(Localization.Get("K_Quit_Game")));
            Assert.Same(target, Guide.Current?.Target);
            Assert.False(Host.QuitRequested);
        });

    [Fact]
    public void HelpFollowsThePageAClickBesideItClosesItAndAPageWithoutHelpHasNoHelpButton() =>
        Install.RunOnce(game =>
        {
            OpenCareer(game);
            // The menu is built anew after a drill, and its help with it.
            game.Train(SkillTypes.Potencia, new SensiblePlayer(game));
            game.Click("Button_Training");
            game.Run(1);
            game.Click("Button_Info");
            game.Run(0.5f);
            Assert.True(game.Sees("Container_Help_Skills") && !game.Sees("Container_Help_Home"));
            game.Click("Button_Help_Technique");
            game.Run(0.5f);
            Assert.True(game.SeesText("curl the ball"));
            game.Click("Button_Close");
            game.Run(1);
            game.ClickAt(new(Rect.Screen.Left + 5, 0));
            Assert.False(HelpMNG.Instance.IsShown);

            game.Click("Button_Home");
            game.Run(1);
            // The achievements have no help, so the header offers none over them.
            game.Click("Button_Achievements");
            game.Run(1);
            Assert.Null(game.Clickable("Button_Info"));
            game.Click("Button_Exit");
            game.Run(1);
            Assert.NotNull(game.Clickable("Button_Info"));
        });

    [Fact]
    public void TheHelpsNamesLeaveTheScreenInViewAndAnswerAClick() =>
        Install.RunOnce(game =>
        {
            OpenCareer(game);
            game.Click("Button_Info");
            game.Run(0.5f);
            var tags = game.All("Button_HelpTag").ToList();
            var names = tags.Select(name => name.Bounds).ToList();
            var words = Stage
                .Visible.OfType<Label>()
                .Where(label => label.Text.Length > 0 && !label.Path.Contains("Container_Help"))
                .Select(label => label.TextBounds)
                .ToList();
            Assert.True(names.Count >= 10);
            foreach (var (name, index) in names.Select((name, index) => (name, index)))
            {
                Assert.DoesNotContain(names.Skip(index + 1), other => other.Overlaps(name));
                var hidden = words.Sum(word => Area(word.Intersect(name)));
                Assert.True(hidden < 0.15f * Area(name), $"a name of the help hides {hidden} units of words");
            }

            AnswersItsOwnThing(tags);
            game.Click(tags[0]);
            game.Run(0.5f);
            Assert.True(game.Sees("Button_Close"));

            // The shop's goods hang their name over the tab bar, which a page of its own frames: the name stands in
            // front of it as it does of a frame of its own page.
            game.Click("Button_Close");
            game.Run(1);
            game.Press(Key.Escape);
            game.Click("Button_Shop");
            game.Run(1);
            game.Click("Button_Info");
            game.Run(0.5f);
            AnswersItsOwnThing(game.All("Button_HelpTag").ToList());
        });

    /// <summary>A name that hangs over the next frame, of its own page or another, still asks about its own thing.</summary>
    static void AnswersItsOwnThing(List<Widget> tags)
    {
        foreach (var tag in tags)
        {
            var hit = Stage.HitTest(tag.Bounds.Center);
            while (hit is not null and not HelpButtonHelper)
                hit = hit.Parent as Widget;
            Assert.True(tag.Parent == hit, $"{tag.Parent?.Name}'s name answers {hit?.Name}");
        }
    }

    static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    /// <summary>
    /// A help list dims the page behind it as a dialog does. A topic of it takes the list's place while it is up, and
    /// dims the page no further; Escape closes the topic alone.
    /// </summary>
    [Fact]
    public void ATopicOfAHelpListStandsInTheListsPlaceAndEscapeGivesTheListBack() =>
        Install.RunOnce(game =>
        {
            OpenCareer(game);
            game.Tap("Button_Event");
            game.Run(1);
            game.Tap("Button_Help");
            Assert.Equal(Theme.ScrimPlate.Top, ((Veil)game.Find("Veil")!).Shade);
            game.Tap("Button_Help_EventPrizes");
            Assert.Equal((true, false), (game.SeesText("better the prizes"), game.Sees("Container_Topics")));
            Assert.Null(game.Find("Base_Collider")!.Plate);
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.Equal((false, true), (game.SeesText("better the prizes"), game.Sees("Container_Topics")));
            Assert.True(HelpMNG.Instance.IsShown);
        });

    [Fact]
    public void TheHelpsNamesAreHungOnceAndFollowWhatTheyNameWhenItMoves() =>
        Install.RunOnce(game =>
        {
            OpenCareer(game);
            game.Click("Button_Info");
            game.Run(0.5f);
            var frame = (HelpButtonHelper)game.Find("Button_Help_NextMatch")!;
            var tag = frame.Caption;
            var aside = new Vector2(0, 1000);
            void PutAside() => tag.Offset += aside;
            bool IsAtItsFrame() => tag.Bounds.Overlaps(frame.Bounds.Inflate(tag.Size.Y));

            // On a still page the names stay where they were hung: one moved by hand is not hung again.
            var hung = tag.Offset;
            PutAside();
            game.Run(0.5f);
            Assert.Equal(hung + aside, tag.Offset);

            // The thing moves, its frame follows, and the name is hung anew at the frame.
            var before = frame.Bounds;
            frame.Subject!().Offset += new Vector2(0, -120);
            game.Run(0.2f);
            Assert.NotEqual(before, frame.Bounds);
            Assert.True(IsAtItsFrame());

            // So it is when the window changes its size.
            PutAside();
            game.Resize(1400, 1600);
            game.Run(0.2f);
            Assert.True(IsAtItsFrame());
        });

    [Fact]
    public void TheTenthMatchBringsTheProfileGuideOnce() =>
        Install.RunOnce(game =>
        {
            OpenCareer(game);
            // Boots that wear out bring a lesson of their own.
            ItemsMNG.Instance.GetCurrentEquipedBoots()!.DurRest = 10;
            Prefs.Delete(PlayerPrefKeys.CUSTOMIZATION_TUTORIAL);
            CompetitionManager.Season.PartidosAcumulados = 8;
            foreach (var guided in (bool[])[false, true])
            {
                ComeHomeFromAMatch(game);
                Assert.Equal(guided, game.HasGuide);
            }
            Assert.Equal(["Button_User"], game.ClickableButtons().Select(button => button.Name));
            game.FollowGuide();
            game.Click("Button_ShopCustomize");
            game.Await("Button_Hair");
            Assert.Equal(TutorialSteps.End, Tutorial.CurrentStep);

            CompetitionManager.Season.PartidosAcumulados++;
            Tutorial.OnBackToMainNavigation();
            game.Run(1);
            Assert.False(game.HasGuide);
        });

    [Fact]
    public void TheTenthMatchSatOutBringsTheProfileGuideOnTheWayHome() =>
        Install.RunOnce(game =>
        {
            OpenCareer(game);
            Prefs.Delete(PlayerPrefKeys.CUSTOMIZATION_TUTORIAL);
            CompetitionManager.Season.PartidosAcumulados = 9;
            var relations = RelacionesMNG.Instance;
            relations.IncrementarRelacion(RelacionesMNG.COACH, -relations.getEntrenadorClub());
            Assert.False(game.GoToMatch());
            game.ClickThrough(
                () => game.HasGuide || game.IsHome && !game.HasMessage,
                "the home page",
                "Button_Continue"
            );
            game.Run(1);
            Assert.True(game.HasGuide);
            Assert.Equal(TutorialSteps.ProfileCustomization, Tutorial.CurrentStep);
        });

    [Fact]
    public void ReachingLevelThreeLeadsFromTheHomePageToTheHandshake() =>
        Install.RunOnce(game =>
        {
            OpenCareer(game);
            game.DeserveANewContract();
            var footballer = PlayerMNG.Instance;
            footballer.setLevel(2);
            footballer.AddExperience(footballer.MaxExp - footballer.CurExp - 1);
            Assert.Equal(TutorialSteps.End, Tutorial.CurrentStep);
            game.PlayFixture(new SensiblePlayer(game));
            // Back is left alone, so that the career screen stays open while the guide finds its button.
            game.ClickThrough(() => game.HasHandshakeLesson, "the handshake lesson", "Button_Add", "Button_Continue");
            Assert.Equal(3, footballer.Level);
        });

    [Fact]
    public void TheContractGuideWaitsForTheWornOutBoots() =>
        Install.RunOnce(game =>
        {
            OpenCareer(game);
            game.DeserveANewContract();
            Prefs.SetString(PlayerPrefKeys.FIRST_BOOTS_BROKEN_ID, ItemsMNG.StarterBoots);
            Tutorial.StartNegotiationTutorial();
            Tutorial.OnBackToMainNavigation();
            Assert.Null(Guide.Current);

            var message = new Message_RUNOUT_BOOTS(default);
            message.Show();
            game.Click("Button_Accept");
            game.RunUntil(() => game.SeesText("Those boots are finished"));
            Assert.Equal(1, Prefs.GetInt(PlayerPrefKeys.FIRST_BOOTS_BROKEN));
            game.FollowGuide();

            // A first look at the shop's boots must not use up a stage of the lesson that waits.
            Tutorial.HandleBootsTutorial();
            game.FollowGuide();
            Tutorial.OnBackToMainNavigation();
            game.Run(1);
            Assert.Equal("Button_Career", Guide.Current?.Target?.Name);
            Assert.False(Prefs.Has(PlayerPrefKeys.PENDING_NEGOTIATION_TUTORIAL));
        });

    [Fact]
    public void TheGuideStandsAsideWhileHerButtonIsOnAPageSlidAway() =>
        Install.RunOnce(game =>
        {
            OpenCareer(game);
            game.DeserveANewContract();
            Tutorial.StartNegotiationTutorial();
            Tutorial.OnBackToMainNavigation();
            game.Run(1);
            Assert.Equal("Button_Career", Guide.Current?.Target?.Name);

            // A move to the shop that was asked for a moment before she began, as by the header's gems, comes after.
            MainNavigationGUI.Instance.CenterOnTab(MainNavContainer.SHOP);
            game.Run(1);
            Assert.False(game.HasGuide);
            game.Click("Button_Home");
            game.Run(1);
            Assert.Equal(["Button_Career"], game.ClickableButtons().Select(button => button.Name));
            game.FollowGuide();
            game.RunUntil(() => Guide.Current?.Target?.Name == "Button_Renew", awaited: "the contract's guide");
        });

    // After the worn-out boots' notice she speaks over the training page, with the tab bar under her veil: the click
    // that she asks for, over the shop's tab, only closes her balloon.
    [Fact]
    public void TheClickThatClosesTheLostBootsBalloonOverATabLeavesTheTrainingPage() =>
        Install.RunOnce(game =>
        {
            OpenCareer(game);
            Prefs.SetString(PlayerPrefKeys.FIRST_BOOTS_BROKEN_ID, ItemsMNG.StarterBoots);
            var shop = game.Await("Button_Shop").ShownBounds.Center;
            new Message_RUNOUT_BOOTS(default).Show();
            game.Click("Button_Accept");
            game.RunUntil(() => game.SeesText("Those boots are finished"));
            game.Run(1);
            game.ClickAt(shop);
            game.Run(1);
            Assert.Null(Guide.Current);
            Assert.Equal(MainNavContainer.TRAINING, VTGameManager.Instance.CurrentCenteredNavContainer);
        });

    // Her balloon asks for a click and goes by itself: one that comes just after was meant for her, not for the tab that
    // her going uncovers. A later one is his own.
    [Fact]
    public void AClickJustAfterHerBalloonWentByItselfLeavesTheTabBeneathAlone() =>
        Install.RunOnce(game =>
        {
            OpenCareer(game);
            var social = game.Await("Button_Social").ShownBounds.Center;
            Tutorial.ShowRankingTutorial();
            game.RunUntil(() => Guide.Current is not null);
            game.RunUntil(() => Guide.Current is null, seconds: 30);
            game.Run(0.4f);
            game.ClickAt(social);
            game.Run(0.5f);
            Assert.Equal(MainNavContainer.HOME, VTGameManager.Instance.CurrentCenteredNavContainer);
            game.Run(1);
            game.ClickAt(social);
            game.Run(1);
            Assert.Equal(MainNavContainer.SOCIAL, VTGameManager.Instance.CurrentCenteredNavContainer);
        });

    [Fact]
    public void TheBenchGuideHoldsTheClockOnceInACareer() =>
        Install.RunOnce(game =>
        {
            OpenCareer(game);
            Assert.True(game.GoToMatch());
            game.ClickThrough(() => PartidoMNG.Instance.iMatchMinute > 0, "the kick-off", "Button_Continue");
            Tutorial.StartBenchTutorial();
            var minute = PartidoMNG.Instance.iMatchMinute;
            game.Run(5);
            Assert.Equal(minute, PartidoMNG.Instance.iMatchMinute);
            game.FollowGuide();
            game.RunUntil(() => PartidoMNG.Instance.iMatchMinute > minute || SensiblePlayer.HasChance);
            Tutorial.StartBenchTutorial();
            Assert.Null(Guide.Current);
        });

    [Fact]
    public void ACareerSavedAtItsFirstMatchIsLedThroughTrainingToTheBoots() =>
        Install.RunOnce(game => FollowFrom(game, TutorialSteps.FirstMatch, TutorialSteps.Boots));

    [Fact]
    public void ACareerSavedAtItsThirdMatchIsLedThroughTheRelationsToTheCards() =>
        Install.RunOnce(game => FollowFrom(game, TutorialSteps.ThirdMatch, TutorialSteps.Boosters));

    [Fact]
    public void TheFirstMatchsEarningsAreToldForFiveSecondsOnceAClickCanBeHeard() =>
        Install.RunOnce(game =>
        {
            OpenCareer(game);
            var player = new SensiblePlayer(game);
            Tutorial.SetTutorialProgress(TutorialSteps.FirstMatch, 0, save: true);
            ProfileManager.Instance.ProfileLoaded(VTGameManager.CareerId);
            game.Run(1);
            static bool TellsTheEarnings() =>
                Scenes.Find<EarningsPanel>() is not null && Guide.Current is { WaitsForClick: true };
            while (!TellsTheEarnings())
            {
                game.ClickThrough(
                    () => SensiblePlayer.HasChance || TellsTheEarnings(),
                    "the guide over the earnings",
                    "Button_Accept",
                    "Button_Add",
                    "Button_Continue",
                    "Button_Decline"
                );
                if (SensiblePlayer.HasChance)
                    player.PlayChance();
            }
            var guide = Guide.Current;
            game.Run(1);
            game.ClickAt(Vector2.Zero);
            game.Run(5);
            Assert.Same(guide, Guide.Current);
            game.Run(1);
            Assert.NotSame(guide, Guide.Current);
        });

    static void FollowFrom(Driver game, TutorialSteps saved, TutorialSteps reached)
    {
        OpenCareer(game);
        var player = new SensiblePlayer(game);
        Tutorial.SetTutorialProgress(saved, 0, save: true);
        ProfileManager.Instance.ProfileLoaded(VTGameManager.CareerId);
        game.Run(1);
        Assert.Equal("Button_Play", Guide.Current?.Target?.Name);
        while (Tutorial.CurrentStep != reached)
        {
            game.ClickThrough(
                () => SensiblePlayer.HasChance || Tutorial.CurrentStep == reached,
                $"the step {reached}",
                "Button_Accept",
                "Button_Add",
                "Button_Continue",
                "Button_Decline"
            );
            if (SensiblePlayer.HasChance)
                player.PlayChance();
        }
    }

    /// <summary>Plays the next fixture and stops on the home page, or at the first guide on the way.</summary>
    static void ComeHomeFromAMatch(Driver game)
    {
        game.PlayFixture(new SensiblePlayer(game));
        game.ClickThrough(
            () => game.HasGuide || game.IsHome && !game.HasMessage,
            "the home page",
            "Button_Add",
            "Button_Continue",
            "Button_Home"
        );
        game.Run(1);
    }

    static void OpenCareer(Driver game)
    {
        game.EnterNewCareer();
        game.OpenMenu();
    }
}
