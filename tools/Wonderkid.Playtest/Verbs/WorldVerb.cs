/*
 * Simulates careers without playing matches, to find seasons that go wrong and to measure the
 * engine. Play runs PlayCareer for each nation, and its lists of matches and times grow over all
 * careers before the figures are drawn from them. Within a career, each season is played out,
 * audited by SeasonAudit and only then replaced by the next. An audit fault, a reload that differs
 * or a slow median step fails the verb.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Wonderkid.Playtest.Verbs;

/// <summary>Runs a career in every nation through the season engine alone, and checks each season when it ends.</summary>
sealed class WorldVerb : Verb
{
    const int FixturesBeforeHalfway = 20;
    /// <summary>
    /// Held against the median step, so a few slow ones do not fail the run.
    /// </summary>
    const double StepBudgetMs = 50;

    readonly Option<int> seasons = new("--seasons")
    {
        Description = "Seasons in each career.",
        DefaultValueFactory = _ => 8,
    };
    readonly Option<int?> only = new("--nation") { Description = "One nation's id, in place of all." };
    readonly List<Encuentro> leagueMatches = [];
    readonly List<double> stepTimes = [];
    readonly List<double> newSeasonTimes = [];

    public WorldVerb()
        : base("world", "Every nation's competitions, season after season, without matches or screens.")
    {
        Add(seasons);
        Add(only);
    }

    static CompetitionManager Manager => CompetitionManager.Instance;
    static Temporada Season => CompetitionManager.Season;

    protected override void Play()
    {
        var game = StartGame();
        var all = WorldTables.Shipped.WorldCupTeam;
        int[] nations = Line.GetValue(only) is { } one ? [one] : all;
        // The nation abroad is drawn from the others by chance, so it follows the seed.
        foreach (var nation in nations)
            PlayCareer(game, nation, abroad: Chance.Pick([.. all.Where(other => other != nation)]));

        stepTimes.Sort();
        // The list must be sorted first. With 30 times the index is 28, the second slowest.
        var slowStep = stepTimes[(int)(stepTimes.Count * 0.95)];
        Figures["nations"] = nations.Length;
        Figures["league_matches"] = leagueMatches.Count;
        Figures["goals_a_match"] = leagueMatches.Average(match => match.GolesLocal + match.GolesVisitante);
        Figures["home_wins_pct"] = Share(match => match.GolesLocal > match.GolesVisitante);
        Figures["draws_pct"] = Share(match => match.GolesLocal == match.GolesVisitante);
        Figures["step_median_ms"] = stepTimes[stepTimes.Count / 2];
        Figures["step_p95_ms"] = slowStep;
        // With no season started there are no times, and DefaultIfEmpty makes the average 0 where
        // it would throw.
        Figures["new_season_ms"] = newSeasonTimes.DefaultIfEmpty().Average();
        if (stepTimes[stepTimes.Count / 2] > StepBudgetMs)
            throw new PlaytestFailure($"Stepping and saving the season takes more than {StepBudgetMs} ms.");
    }

    // Year 1 is saved after every match, and reloaded halfway; so is year 4. Year 3 has a mid-season transfer and
    // ends with a move abroad, and year 6 with the way back. From year 2 on he plays for his nation.
    void PlayCareer(Driver game, int nation, int abroad)
    {
        var career = game.EnterNewCareer(nation: nation);
        for (var year = 1; year <= Line.GetValue(seasons); year++)
        {
            // Only the first year is timed, so the step figures cover that year of each career.
            PlayFixtures(FixturesBeforeHalfway, timed: year == 1);
            if (year is 1 or 4)
                Reload(game, career);
            if (year == 3)
                Manager.MidSeasonTransfer(BestClub(UserSides.Club.NacionID));
            // There is no real limit here: PlayFixtures stops when the player's season is over.
            PlayFixtures(int.MaxValue, timed: false);
            // The audit and the gathering of matches must come before StartNextSeason, as both
            // read the season that is current.
            if (SeasonAudit.Faults(Season).ToList() is [_, ..] faults)
                throw new PlaytestFailure($"Nation {nation}, year {year}:\n{string.Join('\n', faults)}");
            leagueMatches.AddRange(Manager.GetFirstDivision()!.Calendario!.Fixtures);

            if (year is 3 or 6)
            {
                DataManager.Instance.LoadAllCSVData();
                // After year 3 the player belongs to a club abroad, so years 4 to 6 are played
                // there and year 7 at home again.
                PlayerMNG.Instance.UpdateEquipo(BestClub(year == 3 ? abroad : nation));
            }
            PlayerMNG.Instance.ConvocadoSeleccion = true;
            Timed(Manager.StartNextSeason, newSeasonTimes);
            game.Step();
        }
    }

    void PlayFixtures(int count, bool timed)
    {
        // The end of the season is checked before every step, so a short season may give fewer
        // than the count.
        for (var i = 0; i < count && !Season.TemporadaJugadorFinalizada; i++)
            if (timed)
                Timed(Manager.SimularSiguienteJornada, stepTimes);
            else
                Manager.SimularSiguienteJornadaWithoutSave();
    }

    static void Reload(Driver game, int career)
    {
        Manager.SaveData();
        var (before, saved) = (Season, SeasonAudit.Snapshot(Season));
        // The flush comes between saving and entering the career again, so that the load does not
        // run ahead of the write.
        Storage.Flush();
        game.EnterCareer(career);
        // If the season were still the same object, equal texts would prove nothing about the
        // reload, so that counts as a failure too.
        if (Season == before || SeasonAudit.Snapshot(Season) != saved)
            throw new PlaytestFailure("The reloaded season differs from the saved one.");
    }

    /// <summary>
    /// Leaves out the player's present club, so that a transfer always changes his team, and clubs
    /// without a league. The nation must have at least one club left, or the lookup of its ID
    /// throws.
    /// </summary>
    static int BestClub(int nation) =>
        DataManager
            .Instance.FindTeamsByNation(nation)
            .Where(club => club.GetLeague() is not null && club.ID != UserSides.ClubID)
            .MaxBy(club => club.Fuerza)!
            .ID;

    static void Timed(Action action, List<double> times)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>
    /// A percentage of all gathered league matches: 1 of 4 gives 25.
    /// </summary>
    double Share(Func<Encuentro, bool> test) => 100.0 * leagueMatches.Count(test) / leagueMatches.Count;
}
