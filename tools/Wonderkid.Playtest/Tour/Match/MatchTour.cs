namespace Wonderkid.Playtest.Tour.Match;

sealed class MatchTour : TourChapter
{
    const string Continue = "Button_Continue";

    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        PlayerMNG.Instance.AddExperience(PlayerMNG.Instance.MaxExp - 1);
        // Special boots glitter on the map, just in front of its pin.
        ItemsMNG.Instance.RegaloItem("Boots_Special_02_L2", 3);
        Game.GoToMap();
        Game.AnswerMessages();
        Page("Map", settle: 1.5f);
        // A pair that adds unevenly gives each skill its own figure, on the card's narrowest place.
        ItemsMNG.Instance.RegaloItem("Boots_Special_01_L4", 3);
        Page("UnevenBoots");
        ItemsMNG.Instance.EquiparObjeto("Boots_Special_02_L2");
        Game.GoToMatch();
        Page("WalkOut", settle: 2.5f);
        ShowChances();
        ShowAftermath();
    }

    void ShowChances()
    {
        var player = new SensiblePlayer(Game, 0, 1);
        Game.AwaitChance();
        Page("Chance");
        Game.Run(1.2f);
        player.Kick();
        // A goal is shown again while it is celebrated.
        if (Game.TryRunUntil(() => JugadasMNG.Instance.CurrentJugada?.Replay.IsShowing == true, 8))
            Page("GoalReplay", settle: 1.2f);
        player.AwaitOutcome();
        Page("Banner");
        // A wasted pass may still find a team-mate who scores, so he wastes chances until one fails.
        do
        {
            Game.AwaitChance();
            player.WasteChance();
        } while (!Game.TryRunUntil(() => Game.Sees("PanelReplay"), 5));
        Page("Rewind");
        Game.PlayToTheWhistle(player, "full time");
        Page("FullTime", settle: 1);
        Game.AwaitChance();
    }

    void ShowAftermath()
    {
        Game.Await("Container_Post_Clasification");
        Page("Standings", settle: 2);
        Game.Click(Continue);
        Game.Await("Container_LevelUp");
        Strip("LevelUp", frames: 8, interval: 0.15f);
        Page("LevelUp", settle: 1.3f);
        Game.ClickThrough(() => Game.HasReward, "the level-up box", "Button_Add");
        Game.ClearRewards();
        Page("Performance", settle: 8);
        Game.ClickThrough(() => Scenes.Find<EarningsPanel>() is not null, "the earnings", "Button_Add", Continue);
        Page("Earnings", settle: 8);
        // An agent too dear for the purse leads to the coins, which open over these pages.
        Game.Click("Button_Agent");
        Game.ClickInRow("AgentPro");
        Page("AgentTooDear");
        Game.Click("Button_Buy_Gems");
        Page("CoinsAfterMatch", settle: 1);
    }
}
