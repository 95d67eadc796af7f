using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Tour.Menu;

sealed class EventsTour : TourChapter
{
    const string CloseInfo = "Popup_Info_Event/Container_Base/Button_Close";

    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        Game.GoHome();
        Page("Home");
        Game.Tap("Button_Event");
        Page("List");
        Game.Tap("Button_Help");
        Page("Help");
        Game.Tap("Base_Collider");
        Game.Run(1);
        Game.Tap("Event_Scouts'Night");
        Page("LevelTooLow");
        Game.Tap("Button_Close");
        PlayerMNG.Instance.setLevel(3);
        // An entry that the backend refuses is taken back, and the player is told so.
        var client = PlayFabManager.Instance.Client;
        client.Refusal = operation =>
            operation == "UpdateUserData" ? new BackendError(ErrorCode.Forbidden, "Refused for the tour.") : null;
        Game.Tap("Event_NationsTrophy", "Button_PlayFree", "Team_28", "Button_Accept");
        Page("Refused");
        client.Refusal = null;
        Game.Run(4);
        Game.Tap("Event_NationsTrophy");
        Page("Entry");
        Game.Tap("Button_PlayFree", "Team_28");
        Page("Teams");
        Game.Tap("Button_Accept");
        Page("Entered");
        Game.Tap("Button_Info");
        Details("Item_Gems", "GemsDetails");
        Details("Item_CustomProfile", "ShirtDetails");
        Game.Tap("Popup_Info_Event/Container_Base/Button_Close", "Event_TheGreatDerby");
        Page("InfoOnly");
        Details("Item_Boots", "BootsDetails");
        Game.Tap("Popup_Info_Event/Container_Base/Button_Close", "Event_Scouts'Night");
        Details("Item_TrainerAgent", "StaffDetails");
        Game.Tap(CloseInfo, "Event_StreetCup");
        Details("Item_Tactic_Boosters", "TacticDetails");
        Game.Tap(CloseInfo, "Event_LegendsTour");
        Details("Item_CustomProfile", "TattooDetails");
        Game.Tap(CloseInfo, "Event_AllStarMatch");
        Details("Item_Energy_24", "EnergyDetails");
        Game.Tap("Popup_Info_Event/Container_Base/Button_Close", "Button_PlayEvent_Centre");
        Page("Map");
        Game.GoToMatch();
        Game.PlayMatch(new SensiblePlayer(Game, error: 0, seed: 1));
        // The card acts the match out a second after the way back has uncovered it.
        Game.Await("EventsGUI");
        Game.Run(4);
        Page("AfterMatch");
        // A strong footballer wins the next one.
        HabilidadesMNG.Instance.SetTutorialSkills(70, 70, 70, 70);
        Game.Tap("Button_PlayEvent_Centre");
        Game.GoToMatch();
        Game.PlayMatch(new SensiblePlayer(Game, error: 0, seed: 1));
        Game.Await("EventsGUI");
        // The starter pair has worn out in it, which is told over the events as they come back.
        Game.Run(1);
        Page("WornOutBoots");
        Game.AnswerMessage();
        Game.RunUntil(() => Game.Find("TutoLosingBoots") is null && !Game.HasMessage, awaited: "the lesson's end");
        Page("AfterWin");
        Game.Tap("Button_Back");
        Game.GoHome();
        // Out of the backend's reach the events say so and stay shut. The server's time is reused for a minute.
        var backend = PlayFabManager.Instance.Client;
        backend.Outage = _ => true;
        Game.Run(61);
        Game.Tap("Button_Event");
        Page("Offline");
        backend.Outage = null;
        Game.ClickThrough(() => Game.Clickable("Button_Event") is not null, "the home page", "Button_Accept");
        Game.TakeBreak(TimeSpan.FromDays(30));
        Game.Run(61);
        Game.GoHome();
        Game.Tap("Button_Event");
        Page("TimeUp");
        Game.Tap("Button_CollectPrize");
        Page("Prize");

        // The strong footballer climbs a whole ladder, and its final prize opens.
        Game.ClearRewards();
        Game.Run(1);
        Game.Tap("Event_StreetCup", "Button_PlayFree");
        var player = new SensiblePlayer(Game, error: 0, seed: 1);
        while (Game.Sees("Button_PlayEvent_Centre"))
            Game.PlayEventMatch(player);
        Game.Run(4);
        Page("Finished");
        Game.Tap("Button_CollectPrize");
        Page("FinalPrize", settle: 2);
    }

    /// <summary>A prize's details, opened from its info button in the open event dialog, and closed by a press.</summary>
    void Details(string prize, string page)
    {
        Game.Tap($"{prize}/Button_Info");
        Page(page);
        Game.Tap("Popup_Prize_Info/Base_AnyPress");
    }
}
