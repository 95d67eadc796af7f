namespace Wonderkid.Playtest.Tour.Career;

sealed class CareerScreenTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        RewardCode.SaveRewardCode("Coins,4000");
        Game.FillTrophyCabinet();
        var data = DataManager.Instance;
        data.SeasonsHistory[1] = [data.SeasonsHistory[1][0] with { CompetitionWon = false, CompetitionResult = 7 }];
        foreach (var year in data.SeasonsHistory.Keys)
            data.TeamsHistoryStats[(year, UserSides.Club.Nombre)] = new()
            {
                Matches = 34,
                Goals = 12 * year,
                Assists = 9,
                Starman = 5,
            };
        Game.OpenMenu();

        Game.Click("Button_Career");
        Page("Contract", settle: 1.5f);
        Game.Click("Button_Renew");
        Page("Refusal");
        Game.Click("Button_Accept");
        Game.Click("Heading/Button_Agent");
        Page("Agents");
        AgentePersonalMNG.Instance.RegalarAgente(AgentePersonalMNG.Instance.dAgente.Keys.Last());
        Game.Click("Button_Close");
        Page("WithAgent");
        (data.ClubCareerStats.Passes, data.ClubCareerStats.BestGoal) = (136, 30);
        Game.Click("Tab_Profile");
        Page("Clubs");
        Game.Click("Button_Next");
        Page("Seasons");
        Game.Click("Button_Next");
        Page("Statistics");
        Game.Click("Tab_Sponsors");
        Page("Sponsors");
    }
}
