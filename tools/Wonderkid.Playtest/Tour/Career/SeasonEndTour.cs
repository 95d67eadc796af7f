namespace Wonderkid.Playtest.Tour.Career;

sealed class SeasonEndTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        Game.SkipFixtures();
        CompetitionManager.Instance.AddPlayerAward(CustomTypes.PlayerAward.POTY_Young);
        PostMatchGUI.Leave();
        Game.Run(1);
        Page("Result");
        Game.Click("Button_Continue");
        Game.Run(1);
        Game.ClearRewards();
        Page("Review");
        Game.Click("Button_Continue");
        Game.Run(3.5f);
        Page("Awards");
        Game.Click("Button_Continue");
        Game.Click("Button_Accept");
        Game.Run(1);
        Game.Click("Button_Offer");
        Page("Offers");
        Game.Click("Button_Accept");
        Page("Contract");
        Game.Click("Button_Negotiate");
        Page("Negotiation");
        Game.ShakeHands();

        var (contract, renewal) = (ProgressionMNG.Instance.Contract, HandShakeMinigame.Create());
        var terms = ContractTerms.Current(contract);
        renewal.SetNegotiationConditions(terms, terms, ContractTerms.Max(contract), 50, UserSides.ClubID);
        renewal.ShowHandShakeMinigame(true);
        Game.Drag(new(0, -700), new(0, 540));
        Page("Handshake");
        Game.Await("Button_Renew");
        Page("Renewal");
    }
}
