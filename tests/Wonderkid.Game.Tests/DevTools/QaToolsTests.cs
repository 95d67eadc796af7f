/*
 * Checks two tools for testers: a capture that gathers money, results and plays into rows and
 * writes them as comma-separated text, and a simulated life that trains, improves relations and
 * passes time for the player. The tests enter a career and then call the managers directly instead
 * of clicking. For the capture the order matters: events are counted first, CaptureDataSnapshot
 * closes them into a row, GetCurrentData gives the latest row, and SaveCSVFromData writes the
 * file.
 */
using System.Globalization;

namespace Wonderkid.Game.Tests.DevTools;

public class QaToolsTests
{
    [Fact]
    public void The_capture_counts_money_results_and_plays_between_rows_and_writes_them_as_a_table()
    {
        using var install = new Install();
        install.Set("qa-capture", true);
        install.Run(game =>
        {
            game.EnterNewCareer();
            var (capture, player) = (TestingDataMNG.Instance, PlayerMNG.Instance);
            // Income and spending are counted apart and not netted: +500 and -300 must show as 500
            // earned and 300 spent, not as 200.
            player.AddCoins(500);
            player.AddCoins(-300);
            player.AddGems(7);
            capture.AddPlayedType(MiniGameType.matchPenalti);
            capture.AddPlayedType(MiniGameType.matchPase);
            capture.AddPlayedType(MiniGameType.matchPase);
            // A skill exercise is added to show that it does not leak into the match columns
            // checked below.
            capture.AddPlayedType(MiniGameType.skillVision);
            capture.SaveMatchResult(1);
            capture.CaptureDataSnapshot();
            var first = capture.GetCurrentData();
            Assert.Equal(
                (500, 300, 7, 0),
                (first.MonedasIngresadas, first.MonedasGastadas, first.GemasIngresadas, first.GemasGastadas)
            );
            Assert.Equal(
                (1, 0, 2, 0),
                (first.JugadasPenalti, first.JugadasTiroLibre, first.JugadasPase, first.JugadasPorteria)
            );
            Assert.Equal((1, 0, 0), (first.PartidosGanados, first.PartidosPerdidos, first.PartidosEmpatados));
            Assert.Equal(player.Coins, first.MonedasActuales);

            capture.SaveMatchResult(-1);
            capture.CaptureDataSnapshot();
            var second = capture.GetCurrentData();
            // Money and plays start again from zero after a snapshot, while results run on: the
            // win of the first row is still counted beside the new defeat.
            Assert.Equal((0, 0, 0), (second.MonedasIngresadas, second.MonedasGastadas, second.JugadasPase));
            Assert.Equal((1, 1, 0), (second.PartidosGanados, second.PartidosPerdidos, second.PartidosEmpatados));

            // Snapshots stay in memory; the file appears only when the table is saved.
            Assert.False(Storage.Exists(TestingDataMNG.FileName));
            capture.SaveCSVFromData();
            Storage.Flush();
            var lines = Storage.Read(TestingDataMNG.FileName)!.Split('\n');
            Assert.StartsWith("MonedasIngresadas,MonedasGastadas,", lines[0]);
            Assert.EndsWith("JugadasPase,JugadasPorteria,", lines[0]);
            // Every column name is followed by a comma, the last one too, so 30 commas mean 30
            // columns.
            Assert.Equal(30, lines[0].Count(c => c == ','));
            Assert.StartsWith("500,300,", lines[1]);
            Assert.Equal("", lines[^1]);
            // The header, two rows and the empty piece that Split leaves after the final line
            // break.
            Assert.Equal(4, lines.Length);

            // A balance in debt is written with the plain minus sign whatever the machine's language.
            var culture = CultureInfo.CurrentCulture;
            // Swedish formatting writes negatives with the U+2212 sign, so text made with the
            // current culture would not contain the ASCII minus looked for below. The finally
            // block restores the culture even if a call throws.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
            try
            {
                // Brings any balance to -25: with 200 coins it adds -225.
                player.AddCoins(-player.Coins - 25);
                capture.CaptureDataSnapshot();
                capture.SaveCSVFromData();
            }
            finally
            {
                CultureInfo.CurrentCulture = culture;
            }
            Storage.Flush();
            Assert.Equal(-25, capture.GetCurrentData().MonedasActuales);
            // Index 3 is the third snapshot, after the header and the two earlier rows.
            Assert.Contains(",-25,", Storage.Read(TestingDataMNG.FileName)!.Split('\n')[3]);
        });
    }

    [Fact]
    public void Without_the_switch_nothing_is_counted() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // With capturing on, this would leave 500 in the counter checked below.
            PlayerMNG.Instance.AddCoins(500);
            TestingDataMNG.Instance.CaptureDataSnapshot();
            Assert.Null(TestingDataMNG.Instance.CapturedData);
            Assert.Equal(0, TestingDataMNG.Instance.m_coinsEarnedSinceLastSnapshot);
        });

    [Fact]
    public void A_simulated_life_trains_the_weakest_skill_helps_the_weaker_relation_and_opens_the_box_on_time() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var life = LifeTestingMNG.Instance;
            var input = life.SetProfile(LifeTestingMNG.ProfileType.PERFIL1);
            Assert.Equal(6, life.SimulationList.Count);
            Assert.Equal(4, input.MinEnergyToBuy);
            var log = new System.Text.StringBuilder();

            var skills = HabilidadesMNG.Instance;
            // Puts the skills level at 2, so the first training has to settle a tie and picks
            // Potencia. That skill then stands at 3, and the next training goes to TirosLibres,
            // still at 2.
            game.SetSkills(2);
            life.Train(input, log);
            Assert.Equal(3, skills.GetSkillWithoutItem(SkillTypes.Potencia));
            life.Train(input, log);
            Assert.Equal(3, skills.GetSkillWithoutItem(SkillTypes.TirosLibres));

            var relations = RelacionesMNG.Instance;
            var (fans, team) = (relations.getFansClub(), relations.getEquipoClub());
            life.ImproveRelationship(input, log);
            // Whichever relation was lower beforehand must have risen; on a tie the team's is
            // expected to.
            Assert.True(fans < team ? relations.getFansClub() > fans : relations.getEquipoClub() > team);

            // 238 + 4 = 242 minutes, and 2 are left over, so the box opens at 240 and the surplus
            // counts towards the next one.
            life.CurrentRewardBoxMinutes = 238;
            life.PassTime(input with { OpenShortRewardBoxes = true }, 4, log);
            Assert.Equal(2, life.CurrentRewardBoxMinutes);
            Assert.Contains("free box", log.ToString());

            ItemsMNG.Instance.RegaloItem("TutoBoots1", 3);
            // Read after the boots are handed over, so the comparison covers only the buying step,
            // which must spend nothing when they are already owned.
            var coins = PlayerMNG.Instance.Coins;
            life.BuyBestAfordableBoots(input, log);
            Assert.Equal(coins, PlayerMNG.Instance.Coins);
        });
}
