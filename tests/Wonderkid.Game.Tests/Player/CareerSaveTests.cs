/*
 * Checks that a career's state survives a restart, stays apart from other careers and outlives
 * damaged files. LiveALittle changes something in the managers of the current career, and Life
 * reads those managers back as labelled text lines, so two states can be compared as arrays. Both
 * helpers work on the shared Instance objects, so a career has to be entered before they are
 * called. The damage tests write to Storage directly and then load again.
 */
namespace Wonderkid.Game.Tests.Player;

public class CareerSaveTests
{
    [Fact]
    public void A_whole_life_survives_a_restart()
    {
        using var install = new Install();
        string[] before = [];
        install.Run(game =>
        {
            game.EnterNewCareer();
            LiveALittle(game);
            before = Life();
        });
        // Runs on the same Install, so EnterCareer without an id has to bring back what the first
        // run left in storage.
        install.Run(game =>
        {
            game.EnterCareer();
            Assert.Equal(before, Life());
        });
    }

    [Fact]
    public void A_second_career_inherits_nothing_and_leaves_the_first_as_it_was() =>
        Install.RunOnce(game =>
        {
            var first = game.EnterNewCareer();
            var newcomer = Life();
            LiveALittle(game);
            var veteran = Life();
            // No line may be equal in both states, so LiveALittle has to alter something on each
            // line of Life. A line added to Life without a matching change there fails here.
            Assert.Empty(newcomer.Intersect(veteran));

            var second = game.EnterNewCareer();
            Assert.Equal(newcomer, Life());
            game.EnterCareer(first);
            Assert.Equal(veteran, Life());
            game.EnterCareer(second);
            Assert.Equal(newcomer, Life());
        });

    [Fact]
    public void Any_one_file_may_be_junk_and_is_kept() =>
        Install.RunOnce(game =>
        {
            const string Files =
                "PlayerStats Dump XPBooster EnergyRecovery Habilidades PlayerTrainings Entrenador Botas Relaciones Lujo "
                + "Boosters Bebidas EnergyDrinks Sponsors Agente Achievements Shop_Items Shop_Purchases";
            var id = game.EnterNewCareer();
            LiveALittle(game);
            // Checked again after each damaged file, PlayerStats included, so level, coins and
            // gems must then be recovered from somewhere other than that file.
            var purse = (PlayerMNG.Instance.Level, PlayerMNG.Instance.Coins, PlayerMNG.Instance.Gems);
            foreach (var path in Files.Split(' ').Select(name => $"{id}/{name}.txt"))
            {
                Assert.True(Storage.Exists(path), path);
                Storage.Write(path, "junk");

                // Entering the career again makes the managers read the junk just written. The
                // spoilt file has to be set aside under a new name while the load still finishes.
                game.EnterCareer(id);

                // Each name stands once in the list, so a path is damaged a single time and its
                // copy carries the number 1.
                Assert.Equal("junk", Storage.Read($"{path}.damaged1"));
                Assert.True(PlayerMNG.Instance.PlayerStatsLoaded, path);
                Assert.Equal(purse, (PlayerMNG.Instance.Level, PlayerMNG.Instance.Coins, PlayerMNG.Instance.Gems));
            }
        });

    /// <summary>
    /// The argument is what is left of both the record and its backup: unreadable text, an empty
    /// file or, for null, no file at all.
    /// </summary>
    [Theory]
    [InlineData("junk")]
    [InlineData("")]
    [InlineData(null)]
    public void A_record_lost_with_its_backup_is_not_saved_until_the_public_profile_restores_it(string? left) =>
        Install.RunOnce(game =>
        {
            var id = game.EnterNewCareer();
            var player = PlayerMNG.Instance;
            // The game runs on before the check below, which needs both the record and its backup
            // to exist already.
            game.Run(2);
            foreach (var path in (string[])[$"{id}/PlayerStats.txt", $"{id}/PlayerStats.txt_bkp"])
            {
                Assert.True(Storage.Exists(path), path);
                if (left is null)
                    Storage.Delete(path);
                else
                    Storage.Write(path, left);
            }

            player.LoadData();
            // Adding coins changes the player while the record is lost, which tests that nothing
            // is written in that state.
            player.AddCoins(5);
            Assert.True(player.CorruptedData);
            // In the junk case too the path must end up empty or missing, so the load has to clear
            // the bad text away and AddCoins must not put a fresh record in its place.
            Assert.True(string.IsNullOrEmpty(Storage.Read($"{id}/PlayerStats.txt")));

            player.UserProfileData = new()
            {
                Level = 7,
                Experience = 30,
                Coins = 900,
                Gems = 12,
            };
            // The second load takes level, experience, coins and gems from the profile. MaxExp is
            // not among the values set there, so the expected 750 has to follow from level 7.
            player.LoadData();
            Assert.Equal(
                (7, 30, 750, 900, 12),
                (player.Level, player.CurExp, player.MaxExp, player.Coins, player.Gems)
            );
        });

    static void LiveALittle(Driver game)
    {
        // The reward code comes first because it brings the coins: ComprarItem turns a buyer down
        // who has too few, and its result is not checked below.
        var player = PlayerMNG.Instance;
        RewardCode.SaveRewardCode(
            "Coins,9000;Gems,31;Xpbooster,BoosterXPx4;Tacticbooster,Corner;Item,Boots_Epic_02_L3;Drink,EngRel;Trainer,TrainPro;Agent,AgentPro"
        );
        player.AddExperience(100);
        player.forzarSustituto = true;
        player.SetFixturesRemainingToRenegotiate(4);
        LujoMNG.Instance.ComprarItem("Bungalow");
        HabilidadesMNG.Instance.IncrementarHabilidad(SkillTypes.Vision, week: 3);
        RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.GIRLFRIEND, 50);
        RelacionesMNG.Instance.BreakWithGirlfriend();
        RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.FANS, 20);
        BoostersMNG.Instance.UnlockLevelSlot();
        DrinksManager.Instance.PurchaseItem("EnergyOne");
        DrinksManager.Instance.RewardInfiniteEnergy(60);
        ShopMNG.Instance.UpdateUnlockedProductsData(forceSave: false);
        Sponsors.Review(afterMatches: 10);
        game.Step();
    }

    /// <summary>One line for each manager.</summary>
    static string[] Life()
    {
        // Each line opens with its own label, so equal numbers under different labels cannot match
        // when two lives are intersected. Several lines hold only a sum or a count, and states
        // with equal totals look the same there.
        var (player, skills, relations) = (PlayerMNG.Instance, HabilidadesMNG.Instance, RelacionesMNG.Instance);
        return
        [
            $"record {player.Level} {player.CurExp} {player.Coins} {player.Gems} {player.EnergyPieces} {player.forzarSustituto} {player.FixturesNegotiationRemaining}",
            $"xp {player.XPBoosterEquipped?.NameBooster}",
            $"skills {skills.GetSkillsWithoutItems()} {skills.promedio} {skills.LastJornada(SkillTypes.Vision)} {skills.EntrenamientosMax}",
            $"stars {EntrenamientoMNG.Instance.Ladder(SkillTypes.Vision)}",
            $"boots {ItemsMNG.Instance.BotasUsingSlot} {ItemsMNG.Instance.dItems.Values.Sum(boots => boots.DurRest)}",
            $"trainer {EntrenadorPersonalMNG.Instance.getCurrentTrainerRest()}",
            $"agent {AgentePersonalMNG.Instance.getCurrentAgenteRest()}",
            $"luxury {LujoMNG.Instance.ownedLuxury.Count} {EnergyOverTimeMNG.Instance.RecoveryTime}",
            $"relations {relations.getFansClub()} {relations.noviaActual} {relations.LastFixtureGirlfriendImprovedRelation}",
            $"sponsors {PatrocinadoresMNG.Instance.NextPatrocinio} {PatrocinadoresMNG.Instance.LastPartidoSponsorCheck}",
            $"cards {BoostersMNG.Instance.OwnedBoosters.Count} {BoostersMNG.Instance.SlotsState[BoosterSlot.Sockets.Socket2]}",
            $"cans {BebidasMNG.Instance.getTotalBebidas()}",
            $"unlimited {DrinksManager.Instance.EnergyBuffActive}",
            $"achievements {LogrosMNG.Instance.GetCompletedAchievementCount()}",
            $"price {ShopMNG.Instance.dComprableEnergy["EnergyOne"].Price}",
            $"offers {ShopMNG.Instance.GetUnlockedItems().Count}",
        ];
    }
}
