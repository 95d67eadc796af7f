using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Game.Tutorial;

/// <summary>The long way in, for a career saved on one of its steps: three matches, training, energy, boots and relations.</summary>
sealed class FirstWeeksTutorial(TutorialManager tutorial)
{
    /// <summary>The stages of the training step that a save can hold.</summary>
    const int Trained = 4,
        BuyingDrink = 6,
        HasDrink = 7;
    const string Drink = "EngMax";
    const float ReadingTime = 10;

    /// <summary>
    /// The words over the first earnings are short, and the page has its own to read. They come as the page counts up
    /// its figures, while he may still be clicking through what came before.
    /// </summary>
    const float EarningsTime = 5,
        EarningsDeafTime = 1.5f;

    TimedTask? lesson;

    static MainNavigationGUI Menu => MainNavigationGUI.Instance;
    static bool MenuIsUp =>
        Scenes.Find<MainNavigationGUI>() is { IsShown: true } && !LoadingScreenHelper.Instance.IsLoading;
    static bool AfterMatch => Scenes.Find<PostMatchGUI>() is not null;

    public void Stop() => lesson?.Stop();

    /// <summary>Takes the saved step up, and goes on through those that follow it.</summary>
    public void Resume() =>
        Teach(
            tutorial.CurrentStep switch
            {
                TutorialSteps.FirstMatch => FirstMatch(),
                TutorialSteps.TrainingAndEnergy => TrainingAndEnergy(tutorial.CurrentStepProgress),
                TutorialSteps.SecondMatch => SecondMatch(),
                TutorialSteps.ThirdMatch => ThirdMatch(),
                _ => [],
            }
        );

    public void StartRelations() => Teach(Relations());

    /// <summary>It keeps no count, so that a first look at the boots cannot disturb another lesson.</summary>
    public static IEnumerable<Wait> ExplainBoots() => Guide.Tell("K_Tutorial_ShopBoots", ReadingTime);

    static void Report(int number, string name) => AnalyticsMNG.Instance.TutorialUniqueDesignEvent(number, name);

    static IEnumerable<Wait> AskForPage(string? key, MainNavContainer page)
    {
        Guide.Say(key).PointAt(Menu.View.Tabs.OfType<Tab>().ElementAt(page - MainNavContainer.HOME));
        yield return Wait.Until(() => Menu.currentSelectedContainer == page);
        Guide.Hide();
    }

    /// <summary>From the home page to the kick-off, with a word at any of its three screens.</summary>
    IEnumerable<Wait> LeadToTheMatch(string? atHome = null, string? atStandings = null, string? atMap = null)
    {
        var reports = tutorial.CurrentStep == TutorialSteps.FirstMatch;
        var before = PreMatchClasificationGUI.Instance.PanelPreMatch;
        Menu.CenterOnMainNav();
        Guide.Say(atHome).PointAt(Scenes.Require<ContainerHomeGUI>().View.Play);
        yield return Wait.Until(() => before.Active);
        if (reports)
            Report(24, "League");
        Guide.Say(atStandings).PointAt(before.Standings.Continue);
        yield return Wait.Until(() => before.Map.Active || AfterMatch);
        if (reports)
            Report(25, "Versus");
        Guide.Say(atMap).PointAt(before.Map.Play);
        yield return Wait.Until(() => before.Map.Play.Alpha == 0 || AfterMatch);
        Guide.Hide();
        if (reports)
            AnalyticsMNG.Instance.TutorialRepeatableDesignEvent(26, "StartLoading_4");
        yield return Wait.Until(() => AfterMatch);
    }

    void Teach(IEnumerable<Wait> steps)
    {
        Stop();
        lesson = tutorial.StartTask(steps);
    }

    void Enter(TutorialSteps step, int progress = 0) => tutorial.SetTutorialProgress(step, progress, save: true);

    IEnumerable<Wait> FirstMatch()
    {
        Report(23, "Menu");
        Enter(TutorialSteps.FirstMatch);
        yield return Wait.Until(() => MenuIsUp);
        CompetitionManager.Instance.InitCurrentTemporadaGUI();
        yield return Wait.For(LeadToTheMatch("K_Tutorial_FirstMatch", "K_Tutorial_FirstPrematch"));
        yield return Wait.Until(() => Scenes.Find<EarningsPanel>() is not null || MenuIsUp);
        if (!MenuIsUp)
            yield return Wait.For(Guide.Tell("K_Tutorial_PostMatchEarnings", EarningsTime, EarningsDeafTime));
        yield return Wait.For(TrainingAndEnergy(0));
    }

    IEnumerable<Wait> TrainingAndEnergy(int progress)
    {
        Enter(TutorialSteps.TrainingAndEnergy, progress);
        yield return Wait.Until(() => MenuIsUp);
        if (progress < Trained)
            yield return Wait.For(FirstDrill());
        if (progress < HasDrink)
            yield return Wait.For(FirstDrink(buys: progress == BuyingDrink));

        Enter(TutorialSteps.TrainingAndEnergy, HasDrink);
        PlayerMNG.Instance.AddEnergyPieces(PlayerMNG.Instance.MaxEnergyPieces);
        Report(48, "Drink_Consume");
        yield return Wait.For(AskForPage("K_Tutorial_SecondMatch", MainNavContainer.HOME));
        yield return Wait.For(SecondMatch());
    }

    IEnumerable<Wait> FirstDrill()
    {
        Report(43, "Train_Show");
        yield return Wait.For(AskForPage("K_Tutorial_TrainingStart", MainNavContainer.TRAINING));
        var power = Scenes.Require<ContainerTrainingGUI>().View.Skills[0];
        yield return Wait.For(Guide.AskFor("K_Tutorial_TrainingPower", power.Train));
        var firstLevel = Menu.View.TrainingLevels.Descendants().OfType<TrainingButtonData>().First();
        yield return Wait.For(Guide.AskFor("K_Tutorial_TrainingLevels", firstLevel));
        yield return Wait.Seconds(1);
        yield return Wait.Until(() => MenuIsUp);
        Enter(TutorialSteps.TrainingAndEnergy, Trained);
        yield return Wait.For(Guide.AskFor(null, Menu.View.TrainingLevels.Back));
    }

    IEnumerable<Wait> FirstDrink(bool buys)
    {
        Report(46, "Drink_Show");
        yield return Wait.For(AskForPage("K_Tutorial_ShopEnergy", MainNavContainer.SHOP));
        ShopGUI.Instance.SetDrinksTabSelected();
        if (buys)
        {
            IAPHelper.BuyItem(Drink, ShopResourceData.ItemTab.DRINKS, ShopGUI.Instance);
            Report(47, "Drink_Buy");
            yield return Wait.For(Guide.Tell("K_Tutorial_Drink", ReadingTime));
            yield break;
        }
        // This one is on the house, and is not on the shelves.
        var offer = Menu_Production_LS.Instance.UIRoot.Add(new Panel("TutoButtonBuyDrink", Depths.Guide - 1));
        var drink = offer.Add(new Button("Button_Buy") { Anchor = Anchor.Center, Offset = new(0, -200) });
        drink.Add(new PrizeCard(Prize.OfItem(ShopMNG.Instance.dComprableBebidas[Drink])!).PopsIn());
        yield return Wait.For(Guide.AskFor("K_Tutorial_Drink", drink));
        offer.Destroy();
    }

    IEnumerable<Wait> SecondMatch()
    {
        Enter(TutorialSteps.SecondMatch);
        yield return Wait.Until(() => MenuIsUp);
        yield return Wait.For(LeadToTheMatch(atMap: "K_Tutorial_PrematchSkills"));
        Enter(TutorialSteps.Boots);
        yield return Wait.Until(() => MenuIsUp);
        Prefs.SetInt(PlayerPrefKeys.FIRST_CLICK_SHOP, 1);
        Menu.CenterOnResources(ShopGUI.Instance.PopulateBootsFilter);
        yield return Wait.For(ExplainBoots());
    }

    IEnumerable<Wait> ThirdMatch()
    {
        Enter(TutorialSteps.ThirdMatch);
        yield return Wait.Until(() => MenuIsUp);
        yield return Wait.For(LeadToTheMatch("K_Tutorial_ThirdMatch"));
        Enter(TutorialSteps.PostMatchRelations, progress: 4);
    }

    IEnumerable<Wait> Relations()
    {
        tutorial.IsOnUpdateToLevel2WithTutorialEnabledCase = false;
        foreach (var who in (string[])["Coach", "Team", "Fans"])
            yield return Wait.For(Guide.Tell($"K_Tutorial_Relations{who}", float.PositiveInfinity));
        Menu.OnEnabledCallback += tutorial.StartBoosterTutorial;
        Enter(TutorialSteps.Boosters);
    }
}
