namespace Wonderkid.Playtest.Verbs.Crash;

// The careers of the folder: how a start makes them, enters each, plays a day in it and leaves it for the next.
sealed partial class CrashVerb
{
    /// <summary>The guide's matches of a new career end within so many fixtures.</summary>
    const int TutorialFixtures = 8;

    /// <summary>A season's last fixtures, played by pointer to reach its end, are at most so many.</summary>
    const int LastFixtures = 12;

    /// <summary>
    /// In an empty folder, makes a career in mid-season that has played so many fixtures, then one that has just played
    /// the last of its season, and leaves the game with its season's screens unanswered. Where those two are, makes a
    /// third, new one. A career's progress is reported as it is on the disk.
    /// </summary>
    static void MakeCareers(Driver game, SensiblePlayer player, int fixtures)
    {
        game.RunUntil(() => game.Sees("Panel_NewProfile") || game.Sees("Panel_LoadCareer"));
        if (game.Sees("Panel_LoadCareer"))
        {
            NewCareer(game, player, "Lindqvist");
            ReportSaved(game);
            Console.WriteLine($"{Moment}{game.Now:o}");
            return;
        }
        game.CreateCareer(player, name: "Okoro");
        PlayOutTutorial(game, player);
        game.SkipToMidSeason();
        PlayFixtures(game, player, fixtures);
        LeaveCareer(game);

        NewCareer(game, player, "Adeyemi");
        PlayOutTutorial(game, player);
        SkipToLastFixture(game);
        var season = CompetitionManager.Season;
        for (var fixture = 0; !season.TemporadaJugadorFinalizada; fixture++)
        {
            if (fixture == LastFixtures)
                throw new PlaytestFailure($"The season never ended. {game.Describe()}");
            game.GoHome();
            RestUntilFit(game);
            game.PlayFixture(player);
            if (game.HasFinalResult && !season.TemporadaJugadorFinalizada)
                game.FinishSeason(move: false);
        }
        game.RunUntil(() => game.HasFinalResult, awaited: "the season's last result");
        ReportSaved(game);
        Console.WriteLine($"{Moment}{game.Now:o}");
    }

    /// <summary>Lets the season engine play his fixtures without him, up to the season's last.</summary>
    static void SkipToLastFixture(Driver game)
    {
        var season = CompetitionManager.Season;
        while (!season.TemporadaJugadorFinalizada && CalendarPage.PlayerFixtures(season).Count(Unplayed) > 1)
            game.SkipFixtures(1);

        static bool Unplayed((int, int, CompeticionBase, Encuentro Fixture) line) => !line.Fixture.EncuentroJugado;
    }

    /// <summary>From the career slots, through a slot bought if none is free, to the new career's welcome paper.</summary>
    static void NewCareer(Driver game, SensiblePlayer player, string name)
    {
        // The slots take no click for a moment after they open.
        game.ClickThrough(() => game.Sees("Button_NewCareer"), "a free slot", "Button_BuyProfileSlot");
        game.ClickThrough(() => game.Sees("Panel_NewProfile"), "the new career", "Button_NewCareer");
        game.CreateCareer(player, name);
    }

    /// <summary>Plays the guide's matches of a new career, so that its season can be played on without her.</summary>
    static void PlayOutTutorial(Driver game, SensiblePlayer player)
    {
        for (var fixture = 0; TutorialManager.Instance.PlayingTutorial; fixture++)
        {
            if (fixture == TutorialFixtures)
                throw new PlaytestFailure($"The guide never let go. {game.Describe()}");
            game.PlayFixture(player);
        }
        game.GoHome();
    }

    /// <summary>From the career slots, or a career entered by itself, into the career, reporting where it stands.</summary>
    static void EnterCareer(Driver game, int id)
    {
        game.ClickThrough(
            () => VTGameManager.CareerId == id && CompetitionManager.Instance.TemporadaActual is not null,
            $"career {id}",
            $"Career_{id}"
        );
        Console.WriteLine($"{Loaded}{id} {Progress.Now}");
        TellPurse();
        TellDay();
    }

    /// <summary>A day in the career: a match of the guide's, or a night's rest and a drill.</summary>
    static void LiveADay(Driver game, SensiblePlayer player)
    {
        if (TutorialManager.Instance.PlayingTutorial)
        {
            game.PlayFixture(player);
            if (game.HasFinalResult)
                game.FinishSeason(move: true);
        }
        else
        {
            game.TakeBreak(TimeSpan.FromHours(8));
            game.GoHome();
            game.Run(2);
            game.GoHome();
            var skills = HabilidadesMNG.Instance;
            if (PlayerMNG.Instance.EnergyPieces > PlayerMNG.EnergyToPlay && skills.CheckEntrenar())
                game.Train(HabilidadesMNG.All.MinBy(skills.GetSkillWithoutItem), player);
        }
        ReportSaved(game);
    }

    /// <summary>Back to the career slots, as the settings lead there: the game starts again from its title.</summary>
    static void LeaveCareer(Driver game)
    {
        game.GoHome();
        // What the home page opens by itself, such as the daily reward, he sees out first.
        game.Run(2);
        game.GoHome();
        game.Click("Button_Settings");
        game.Click("Button_Profiles");
        game.PassSplash();
        game.RunUntil(() => game.Sees("Panel_LoadCareer"));
    }
}
