/*
 * Tests what a career earns the player: his salary and bonuses, the score that the transfer market
 * uses and the awards at a season's end. The salary by club and level is a plain calculation,
 * tested alone. The other tests enter a new career first, since they read and change the contract,
 * level, relations and statistics that the game's shared managers hold for it.
 */
namespace Wonderkid.Game.Tests.Competition;

public class ProgressionTests
{
    [Theory]
    [InlineData(30, 1, 125)]
    [InlineData(50, 5, 375)]
    [InlineData(73, 10, 850)]
    [InlineData(74, 2, 725)]
    [InlineData(95, 20, 2550)]
    public void The_base_salary_follows_club_and_level(int strength, int level, int salary) =>
        Assert.Equal(salary, Contract.BaseSalaryFor(strength, level));

    [Fact]
    public void A_new_level_raises_the_offer_but_not_the_pay() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var contract = ProgressionMNG.Instance.Contract;
            // Far more than allowed is asked for, and the contract holds it at 156, a quarter
            // above the base of 125 (156.25) as a whole number.
            contract.SetCurrentSalary(10_000);
            Assert.Equal(
                (125, 156, 50, 0),
                (contract.BaseSalary, contract.CurrentSalary, contract.CurrentGoalsBonus, contract.CurrentAssistsBonus)
            );

            PlayerMNG.Instance.setLevel(7);
            PlayerMNG.Instance.LevelUpdated();

            // The level raises the ceiling and the bonuses on offer, but the 156 agreed before
            // stays until a new salary is set, which leaves room for a rise.
            Assert.Equal((156, 200, 250), (contract.CurrentSalary, contract.BaseGoalsBonus, contract.MaxGoalsBonus));
            Assert.True(contract.IsCurrentSalaryLessThanMaxSalary());
            // A contract with pbalanceApplied false is converted as it is built. The base and both
            // bonuses are halved, while the current salary becomes 125, less than half of 300.
            var old = new Contract(400, 300, 200, 20, 1.5f, pbalanceApplied: false);
            Assert.Equal(
                (200, 125, 100, 10),
                (old.BaseSalary, old.CurrentSalary, old.CurrentGoalsBonus, old.CurrentAssistsBonus)
            );
        });

    [Fact]
    public void The_transfer_score_weighs_goals_and_starts() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var (career, league) = (
                ProgressionMNG.Instance,
                CompetitionManager.Season.CompetitionGroups[10].Statistics
            );
            // Twenty matches with state 2 and a goal in every second one, 10 in all.
            for (var match = 0; match < 20; match++)
                league.UpdateStatistics(match % 2, 0, match < 5 ? 1 : 0, 7, state: 2, 0, 0);
            // The call is made for its side effect: it works out the two part scores read below.
            career.GetScore(UserSides.ClubID);
            Assert.Equal(-0.75, career.EffectivityScore, 2);
            Assert.Equal(5, career.TitularityScore);

            league.UpdateStatistics(0, 0, 0, 0, state: 0, 0, 0);
            PlayerMNG.Instance.setLevel(12);
            Assert.Equal(50, career.GetScore(UserSides.ClubID));
            Assert.Equal(-5, career.TitularityScore);
        });

    [Fact]
    public void A_season_played_only_for_the_nation_earns_its_award() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // The same statistics serve as the season's total and as the World Cup's entry, so no
            // match is left over for a club award. The average is 18 / 2 = 9.
            var stats = DataManager.Instance.CurrentSeasonStats = new Statistics { Matches = 2, CumulativeScore = 18 };
            RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.FANS, 100);
            CompetitionManager.Instance.AddCompetitionHistory(
                new(
                    "ENG",
                    "ENG",
                    10,
                    "World Cup",
                    1,
                    103,
                    CustomTypes.TipoCompeticion.FaseGruposMundial,
                    103,
                    false,
                    "",
                    stats
                )
            );

            ProgressionMNG.Instance.CalculatePlayerAwards();

            Assert.Equal(
                [CustomTypes.PlayerAward.POTY_Young, CustomTypes.PlayerAward.POTY_National],
                DataManager.Instance.PlayerAwards[1]
            );
        });
}
