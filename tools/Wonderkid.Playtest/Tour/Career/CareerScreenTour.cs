namespace Wonderkid.Playtest.Tour.Career;

sealed class CareerScreenTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        ShowNoRecord();
        RewardCode.SaveRewardCode("Coins,4000");
        Game.FillTrophyCabinet();
        var data = DataManager.Instance;
        data.SeasonsHistory[1] = [data.SeasonsHistory[1][0] with { CompetitionWon = false, CompetitionResult = 7 }];
        foreach (var year in data.SeasonsHistory.Keys)
            PlaySeason(data, year);
        Game.OpenMenu();
        SeeOutToasts();

        Game.Click("Button_Career");
        Page("Contract", settle: 1.5f);
        Game.Poke("Button_Renew");
        Page("Refusal");
        Game.Click("Button_Accept");
        Game.Click("Heading/Button_Agent");
        Page("Agents");
        AgentePersonalMNG.Instance.RegalarAgente(AgentePersonalMNG.Instance.dAgente.Keys.Last());
        Game.Click("Button_Close");
        Page("WithAgent");
        Game.Click("Tab_Profile");
        Page("Clubs");
        Game.Click("Button_Next");
        Page("Seasons");
        Game.Click("Button_Next");
        Page("Statistics");
        WriteLongCareer(DataManager.Instance);
        Game.Click("Button_Prev");
        Page("LongSeasons");
        Game.Click("Button_Prev");
        Page("LongClubs");
        SignSponsors();
        SeeOutToasts();
        Game.Click("Tab_Sponsors");
        Page("Sponsors");
    }

    /// <summary>
    /// Writes a season of 34 matches into his record at the club and into his career, as playing them would, so
    /// that the pages' figures agree.
    /// </summary>
    static void PlaySeason(DataManager data, int year)
    {
        const int Matches = 34;
        var spell = data.TeamsHistoryStats[(year, UserSides.Club.Nombre)] = new();
        // The last of them is the season that he is playing.
        IEnumerable<Statistics> Current(int year) =>
            year == data.SeasonsHistory.Keys.Max() ? [data.CurrentSeasonStats] : [];
        static int Share(int total, int match) => (match + 1) * total / Matches - match * total / Matches;
        for (var match = 0; match < Matches; match++)
            foreach (var record in (Statistics[])[spell, data.ClubCareerStats, .. Current(year)])
                record.UpdateStatistics(
                    goals: Share(12 * year, match),
                    passes: 2,
                    assists: Share(9, match),
                    state: (int)CompetitionStatistics.PlayerMatchState.StartingPlayer,
                    matchScore: match % 7 == 3 ? 10 : 6.5f + year * 0.25f,
                    matchResult: match % 3 - 1,
                    bestGoal: 10 * year + match % 11,
                    bestPass: 15 + match
                );
    }

    /// <summary>His record before his first match: nothing yet, and a word on what will come.</summary>
    void ShowNoRecord()
    {
        Game.OpenMenu();
        Game.Click("Button_Career");
        Game.Click("Tab_Profile");
        Page("NoRecord");
        Game.Click("Button_Back");
    }

    /// <summary>
    /// Ten seasons at three clubs of his nation, with a title or a cup now and then and the awards that came with
    /// them, as a long career leaves its record.
    /// </summary>
    static void WriteLongCareer(DataManager data)
    {
        var home = UserSides.Club;
        var clubs = data.FindTeamsByNation(home.NacionID)
            .Where(club => club.ID != home.ID && club.GetLeague() is not null)
            .OrderByDescending(club => club.Fuerza)
            .Take(2)
            .Prepend(home)
            .ToArray();
        data.TeamsHistoryStats.Clear();
        data.SeasonsHistory.Clear();
        data.PlayerAwards.Clear();
        for (var year = 1; year <= 10; year++)
        {
            var club = clubs[
                year <= 3 ? 0
                : year <= 7 ? 1
                : 2
            ];
            var spell = data.TeamsHistoryStats[(year, club.Nombre)] = new();
            for (var match = 0; match < 34; match++)
                spell.UpdateStatistics(
                    goals: (match + year) % 4 == 0 ? 2
                        : match % 3 == 0 ? 1
                        : 0,
                    passes: 2,
                    assists: match % 4 == 1 ? 1 : 0,
                    state: (int)CompetitionStatistics.PlayerMatchState.StartingPlayer,
                    matchScore: match % 9 == 4 ? 10 : 7,
                    matchResult: match % 3 - 1,
                    bestGoal: 20 + year,
                    bestPass: 25 + year
                );
            var league = club.GetLeague()!;
            var wonLeague = year is 3 or 6 or 7 or 10;
            data.SeasonsHistory[year] =
            [
                new(
                    club.Nombre,
                    "",
                    league.ID,
                    league.TLA,
                    league.NameID,
                    league.PhaseInfo,
                    league.TipoCompeticion,
                    wonLeague ? 1 : 2 + year % 5,
                    wonLeague,
                    UtilsGUI.CalculateCompetitionSprite(league),
                    new()
                ),
            ];
            if (year is 6 or 10)
                data.PlayerAwards[year] = [CustomTypes.PlayerAward.POTY_Club, CustomTypes.PlayerAward.POTY_League];
        }
    }

    /// <summary>The achievements that a history completes are announced, and their toasts pass.</summary>
    void SeeOutToasts()
    {
        Game.Run(1);
        Game.RunUntil(() => !VTFadePopUpMNG.Instance.IsActivePopUp());
    }

    /// <summary>Two seasons in, a footballer of his level has drawn his first two sponsors.</summary>
    static void SignSponsors()
    {
        PlayerMNG.Instance.setLevel(4);
        foreach (var matches in (int[])[58, 68])
        {
            CompetitionManager.Season.PartidosAcumulados = matches;
            PatrocinadoresMNG.Instance.CheckSponsors();
        }
    }
}
