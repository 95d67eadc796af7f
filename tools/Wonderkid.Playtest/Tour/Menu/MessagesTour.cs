/*
 * Shows the game's messages one by one, each in a state arranged for it, and fails the chapter if
 * one that it checks does not appear. The groups run in a fixed order on one career, and later
 * ones build on earlier ones: the car given in ShowDecisions is worn down in ShowAdvice, and the
 * coach's lowered opinion is raised again in ShowGifts. Most messages pass through Message, which
 * prepares them, and then Plain, which shows, records and dismisses them.
 */
using static Wonderkid.Game.Messages.Director.MSG_Locations;
using static Wonderkid.Game.Player.Relations.RelacionesMNG;

namespace Wonderkid.Playtest.Tour.Menu;

sealed class MessagesTour : TourChapter
{
    static RelacionesMNG Relations => RelacionesMNG.Instance;

    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        ShowDecisions();
        ShowAdvice();
        ShowGifts();
        ShowLove();
        ShowStatus();
    }

    static string Text(string key) => Localization.Get(key);

    void ShowDecisions()
    {
        // Shown without the helpers, because Plain would dismiss the dilemma before its answer
        // could be clicked and recorded.
        new Message_DILEMMA(PREMATCH, COACH, FANS).Show();
        Page("Dilemma");
        Game.Click("ButtonDilemma1");
        Page("DilemmaAnswered", settle: 1);
        Game.AnswerMessages();
        Message("Question", new Message_QUESTION(PREMATCH));
        // This question brings its own text, so it goes straight to Plain and skips Generate.
        Plain("QuestionVideo", new Message_QUESTION(PREMATCH, SPONSORS, Text("K_Patrocinador_Producto"), video: true));
        Message("Shopping", new Message_QUESTION_SHOPPING(PREMATCH));
        // He takes what the offer named, as its OK does.
        var bribe = new Message_MANIPULATION(PREMATCH);
        Message("Bribe", bribe);
        // The deal is accepted by hand, since Plain dismisses the offer without pressing its OK.
        // The two outcomes below follow from an accepted deal.
        MessagesMNG.Instance.Deal.Accept(bribe.coins);
        Message("BribePaid", new Message_MANIPULATION_SUCCESS(AFTERMATCH));
        Message("BribeFailed", new Message_MANIPULATION_FAILED(AFTERMATCH));
        LujoMNG.Instance.RegalarItem("SportsCar");
        Message("Vehicle", new Message_QUESTION_VEHICLE(PREMATCH));
        // Names the car as borrowed directly, because the question above was dismissed and not
        // answered.
        MessagesMNG.Instance.VEHICLE_BORROWED = "SportsCar";
        Message("VehicleResult", new Message_VEHICLE_RESULT(PREMATCH));
        ShowTrap();
        // These tell of a change that they make while they are up: their pictures show it told.
        Plain("Decrease", new Message_DECREASE_RELATIONSHIP(SHOPPING, Text("K_YouHaventBoughtAnything"), COACH), Told);
        Plain(
            "Increase",
            new Message_INCREASE_RELATIONSHIP(ENDSEASON, Text("K_RelationshipWithTeamImproved"), TEAM),
            Told
        );
        // Makes the coach unhappy for ShowBoss, which relies on it and throws if he stays silent.
        Relations.IncrementarRelacion(COACH, -100);
        ShowBoss();
    }

    /// <summary>Nothing in the game sets this trap, so the tour lays it as its creator would, in the game's own words.</summary>
    void ShowTrap()
    {
        new Message_TRAP(PREMATCH, FANS, Text("K_Trap_fans"), Text("K_Trap_fans_Catch")).Show();
        // Checked here because the trap does not pass through Plain: it needs a press on Accept
        // between its two pages.
        if (!Game.HasMessage)
            throw new PlaytestFailure("Trap showed nothing.");
        Page("Trap");
        Game.Click("Button_Accept");
        Page("TrapSprung");
        VTPopUpMNG.Instance.DismissAndClear();
    }

    /// <summary>An unhappy coach has his word as the player moves on from the standings before a match, over them.</summary>
    void ShowBoss()
    {
        Game.Click("Button_Play");
        Game.Run(1f);
        // Clears whatever waits before the standings, so that the check after Continue sees the
        // coach's word and not an older message.
        Game.AnswerMessages(agree: false);
        Game.Click("Button_Continue");
        if (!Game.HasMessage)
            throw new PlaytestFailure("The coach had no word on the way from the standings to the match.");
        Page("Boss");
        VTPopUpMNG.Instance.DismissAndClear();
        Game.Click("Button_Back");
        Game.Run(1f);
    }

    void ShowAdvice()
    {
        // The agent and the trainer are given first, for the messages below that speak of them.
        AgentePersonalMNG.Instance.RegalarAgente("AgentPro");
        EntrenadorPersonalMNG.Instance.RegalarEntrenador("TrainPro");
        Message("Advice", new Message_ADVICE(PREMATCH));
        Message("AgentAdvice", new Message_AGENT_RELATIONS_ADVICE(AFTERMATCH));
        Message("SkillWarning", new Message_SKILLS_FIRST_TIME_WARNING());
        HabilidadesMNG.Instance.UpdateAbilities(5, 4, 3, 6);
        // Stands one week before the skills are due to drop, and the increment below reaches that
        // week. If the calculation gives 12, the reminder is shown at 11 and the loss at 12. The
        // abilities must be set before this, as the calculation comes after them.
        CompetitionManager.Season.SemanasTotales = HabilidadesMNG.Instance.CalcularJornadaPerdidaHabilidades() - 1;
        Message("TrainerReminder", new Message_TRAINER(PREMATCH));
        CompetitionManager.Season.SemanasTotales++;
        Message("SkillsLost", new Message_SKILLS(PREMATCH));
        Message("TrainerWord", new Message_PERSONAL_TRAINER(AFTERMATCH, MSG_Types.TRAINER_POWER));
        Message("BootsWornOut", new Message_RUNOUT_BOOTS(AFTERMATCH));
        Message("TrainerLeaving", new Message_RUNOUT_TRAINER(AFTERMATCH));
        Message("AgentLeaving", new Message_RUNOUT_AGENT(AFTERMATCH));
        // Leaves the car given in ShowDecisions with a durability of 1, ready for the repair
        // message.
        LujoMNG.Instance.dLujo["SportsCar"].DurRest = 1;
        Message("Repair", new Message_REPAIRLUXURY(PREMATCH));
    }

    void ShowGifts()
    {
        Relations.IncrementarRelacion(COACH, 100);
        Message("Reward", new Message_REWARD(PREMATCH));
        PlayerMNG.Instance.AddEnergyPieces(-8);
        Message("FreeEnergy", new Message_FREE_ENERGY(PREMATCH), Told);
        Message("FreeBoots", new Message_FREE_GIFT(AFTERMATCH));
        Message("Give", new Message_GIVE(AFTERMATCH));
        Message("Buy", new Message_BUY(AFTERMATCH, MSG_Types.BUY_AGENT_PRO));
    }

    void ShowLove()
    {
        Message("TurnedDown", new Message_GIRLFRIEND_FAIL(PREMATCH, Text("K_MessagesGirlfriendNotInterested")));
        // Restores every luxury item to its full durability before the girlfriend messages, which
        // also undoes the wear set in ShowAdvice.
        foreach (var item in LujoMNG.Instance.dLujo.Values)
            item.DurRest = item.DurMax;
        Message("Girlfriend", new Message_GIRLFRIEND_SUCESS(PREMATCH));
        Message("GirlfriendAngry", new Message_GIRLFRIEND_ANGRY(PREMATCH));
        Message("GirlfriendLeaves", new Message_GIRLFRIEND_BREAK(PREMATCH));
    }

    void ShowStatus()
    {
        // Level, contract and the fans' opinion are all set before the renewal message is
        // generated.
        PlayerMNG.Instance.setLevel(5);
        PlayerMNG.Instance.SetFixturesRemainingToRenegotiate(0);
        Relations.IncrementarRelacion(FANS, 100);
        Message("Renewal", new Messages_RENEWCONTRACT(AFTERMATCH));
        for (var sponsors = 1; sponsors <= 2; sponsors++)
        {
            // The match count is 10 for the first sponsor and 20 for the second.
            CompetitionManager.Season.PartidosAcumulados = 10 * sponsors;
            Message($"Sponsor{sponsors}", new Messages_SPONSOR_UNLOCK(AFTERMATCH));
        }
        // Wears every luxury item out completely before the sponsor's warning.
        foreach (var item in LujoMNG.Instance.dLujo.Values)
            item.DurRest = 0;
        Message("SponsorWarning", new Message_SPONSOR(PREMATCH));
        Plain("SponsorLost", new Messages_SPONSOR_LOST(AFTERMATCH, Text("K_SponsorLostInfo")));
        Message("NewSeason", new Message_NEW_SEASON_START(AFTERMATCH));
        Message("FirstCap", new Message_FIRST_SELECTION_SUMMON(PREMATCH));
        Plain("CalledUp", new Messages_NATIONAL_TEAM_STATUS_CHANGED(AFTERMATCH, Text("K_SummonedNationalTeam")));
        // Nothing in the game sends this one, so the tour speaks as its creator would, in the game's own words.
        var leftOut = new Messages_FIRST_TIME_NOT_SUMMONED(PREMATCH, Text("K_NotSummonedNationalTeam"));
        leftOut.Show();
        Page("LeftOut");
        Game.FollowGuide();
        Game.Run(0.5f);
        // This message must end through the guide, so it is not dismissed as Plain would do, and
        // its own Finished flag is what proves the end.
        if (!leftOut.Finished)
            throw new PlaytestFailure("The guide's word on being left out does not end the message.");
    }

    /// <summary>Seconds in which a dialog that tells of a change has made it and its bar has counted it.</summary>
    const float Told = 2.5f;

    /// <summary>
    /// Priority and content are worked out before the message is shown, so the game state that a
    /// message needs has to be arranged before this call. Messages that come with finished text use
    /// Plain instead.
    /// </summary>
    void Message(string name, Message_Base message, float settle = 0.6f)
    {
        message.CalculatePriority();
        message.Generate();
        Plain(name, message, settle);
    }

    void Plain(string name, IMessage message, float settle = 0.6f)
    {
        message.Show();
        if (!Game.HasMessage)
            throw new PlaytestFailure($"{name} showed nothing.");
        Page(name, settle);
        // Dismissing keeps the next check honest: a message left standing would make HasMessage
        // true even if the next one showed nothing.
        VTPopUpMNG.Instance.DismissAndClear();
    }
}
