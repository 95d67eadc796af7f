/*
 * Tests that a career survives damage to its saved files and that no career sees another's
 * records. Each test plays one career into its second season in a first run of the game, which
 * leaves the files in the install's folder, and then starts a second run that loads them. The
 * damage is done between the runs, while no game is running. The season is compared through a text
 * snapshot taken at the end of the first run.
 */
using Wonderkid.Playtest.Verbs;

namespace Wonderkid.Game.Tests.Competition;

public class SeasonSavingTests
{
    static Temporada Season => CompetitionManager.Season;
    static DataManager Data => DataManager.Instance;

    /// <summary>Leaves a career in its second season, with a goal, a history and a rise. Answers the season's snapshot.</summary>
    static string PlayIntoSecondSeason(Install install)
    {
        var snapshot = "";
        install.Run(game =>
        {
            game.EnterNewCareer();
            // One goal with a score of 7.5 is the record that the tests look for after loading.
            CompetitionManager.Instance.UpdatePlayerStats(
                Season.GetSiguienteCompeticionJugador(),
                UserSides.Club,
                1,
                0,
                0,
                2,
                7.5f,
                1,
                12,
                0
            );
            // 150 differs from the 125 of a new contract, so a lost contract file can be told from
            // a loaded one.
            ProgressionMNG.Instance.Contract.SetCurrentSalary(150);
            ProgressionMNG.Instance.SaveContractData();
            game.SkipFixtures();
            CompetitionManager.Instance.StartNextSeason();
            game.SkipFixtures(5);
            snapshot = SeasonAudit.Snapshot(Season);
        });
        return snapshot;
    }

    /// <summary>
    /// A torn file is made good from its _bkp copy, so a loss shows only where both are torn, or
    /// where the contract is. Without the teams or the season's own file the career falls back to
    /// its first season, yet keeps its goal and its salary. The row with one file and the other's
    /// copy torn loses nothing.
    /// </summary>
    [Theory]
    [InlineData("", true, 1, 150)]
    [InlineData("Temporada.txt Competiciones.txt", true, 1, 150)]
    [InlineData("PlayerCareerStats.txt", true, 1, 150)]
    [InlineData("PlayerCareerStats.txt PlayerCareerStats.txt_bkp", true, 0, 150)]
    [InlineData("Equipos.txt Equipos.txt_bkp", false, 1, 150)]
    [InlineData("Temporada.txt Temporada.txt_bkp", false, 1, 150)]
    [InlineData("Temporada.txt PlayerCareerStats.txt_bkp", true, 1, 150)]
    [InlineData("Contract.txt", true, 1, 125)]
    public void Damage_costs_only_what_has_no_copy(string files, bool keepsSeason, int goals, int salary)
    {
        using var install = new Install();
        // German writes 7.5 with a comma and British English with a point, so a file written in
        // the culture's own format would not read back the same in the second run.
        install.Setup = install.Setup with { Culture = "de-DE" };
        var saved = PlayIntoSecondSeason(install);
        var damaged = files.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var file in damaged)
            File.WriteAllText(install.PathOf($"0/{file}"), "{ torn");

        install.Setup = install.Setup with { Culture = "en-GB" };
        install.Run(game =>
        {
            game.EnterCareer();
            Assert.Equal(keepsSeason ? 2 : 1, Season.AñoActual);
            Assert.Equal(keepsSeason, SeasonAudit.Snapshot(Season) == saved);
            Assert.Equal((goals, goals * 7.5f), (Data.ClubCareerStats.Goals, Data.ClubCareerStats.CumulativeScore));
            // The first season's history is there in every case, even when both copies of the
            // career statistics are torn.
            Assert.NotEmpty(Data.SeasonsHistory[1]);
            Assert.Equal(salary, ProgressionMNG.Instance.Contract.CurrentSalary);
        });
        // Each damaged file is kept as it was, under its own name, and nothing else is set aside.
        foreach (var file in damaged)
            Assert.Equal("{ torn", File.ReadAllText(install.PathOf($"0/{file}.damaged1")));
        Assert.Equal(damaged.Length, Directory.GetFiles(install.PathOf("0"), "*.damaged*").Length);
    }

    [Fact]
    public void A_career_inherits_no_records_from_the_one_played_before()
    {
        using var install = new Install();
        PlayIntoSecondSeason(install);
        install.Run(game =>
        {
            game.EnterCareer();
            var second = game.EnterNewCareer();
            Assert.Equal((0, 0), (Data.ClubCareerStats.Goals, Data.SeasonsHistory.Count));

            game.EnterCareer();
            // The played career is loaded in between, so its records are in memory when the second
            // one is entered, and any left behind would show.
            game.EnterCareer(second);
            Assert.Equal((0, 0), (Data.ClubCareerStats.Goals, Data.TeamsHistoryStats.Count));
        });
    }
}
