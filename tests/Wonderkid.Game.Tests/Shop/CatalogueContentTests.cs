/*
 * Checks the game's data tables against each other and against the code that names their entries,
 * without playing through any of it. Each test starts a game once so that the managers have loaded
 * the tables, then reads their dictionaries directly. The first gathers ids from constants,
 * patterns and data files and looks them up in the catalogue; the others look at texts, at the
 * sums and ranges that keep a career balanced, and at the rewards of achievements.
 */
using System.Text.RegularExpressions;

namespace Wonderkid.Game.Tests.Shop;

public class CatalogueContentTests
{
    [Fact]
    public void Every_id_that_the_code_or_a_table_names_is_in_the_catalogue() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.Run(1);
            var shop = ShopMNG.Instance;
            var levels = Enumerable.Range(1, VTValues.MAX_PLAYER_LEVEL).ToList();
            // Mixes ids written out here, ids built from a pattern for each level, and ids found
            // in the data files. The Epic_02 boots begin at level 2, hence the Skip.
            string[] named =
            [
                .. "EnergyOne EnergyFull Energy24 DrinkSkill DrinkSocial DrinkLightning EngMax Lightning 80Gems TutoBoots1".Split(
                    ' '
                ),
                ItemsMNG.StarterBoots,
                .. XPBooster.FromItemIDSToNameSprite.Keys,
                .. levels.Select(level => $"Boots_Special_02_L{level}"),
                .. levels.Skip(1).Select(level => $"Boots_Epic_02_L{level}"),
                .. shop.dComprablePackBebidas.Values.SelectMany(pack => pack.Contents),
                .. Content.List("data").Concat(Content.List("backend")).SelectMany(file => IdsIn(Content.Text(file))),
            ];

            // Except leaves the ids missing from the catalogue, so a failure names them.
            Assert.Empty(named.Except(shop.dAllComprableItems.Keys));
            Assert.All(
                Json.Parse(Content.Text("backend/drop-tables.json")).Members.SelectMany(table => table.Value.Texts),
                id => Assert.Contains(id, Crate.ItemsIdAndType.Keys)
            );
            // A crate must be able to turn each id it knows into a prize, not merely list it.
            Assert.All(Crate.ItemsIdAndType, item => Assert.NotNull(Crate.PrizeOf(item.Value, item.Key)));
        });

    [Fact]
    public void Everything_has_its_texts() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            Assert.All(
                ShopMNG.Instance.dAllComprableItems.Values,
                item =>
                {
                    Assert.NotEmpty(item.SpriteName);
                    Assert.NotEmpty(item.ItemLocalization);
                    // The description needs at least one character and no dollar sign, which would
                    // be a placeholder left unfilled. Appearance items are exempt.
                    Assert.True(item is ComprableApperance || Regex.IsMatch(item.Description, "^[^$]+$"), item.Name);
                }
            );
            string[] texts =
            [
                .. Enum.GetValues<Boosters.Type>()
                    .SkipLast(1)
                    .Select(type => new Boosters(type))
                    .Select(card => card.Name + card.Description),
                .. PatrocinadoresMNG.Instance.dPatrocinadores.Values.Select(sponsor => sponsor.Name),
                .. LogrosMNG.Instance.AchievementList.Select(achievement => achievement.GetName()),
            ];
            // A K_ left in a text is a key that was never translated.
            Assert.All(texts, text => Assert.DoesNotMatch(@"K_|\$", text));
        });

    [Fact]
    public void The_tables_keep_the_career_in_balance() =>
        Install.RunOnce(game =>
        {
            var shop = ShopMNG.Instance;
            var (luxury, boots) = (shop.dComprableLujo.Values, shop.dComprableItems.Values);
            // Owning all the luxury together must save some waiting for energy, yet less than the
            // full time of one container.
            Assert.InRange(luxury.Sum(item => item.Energy), 1, VTValues.MINUTES_PER_ENERGY_CONTAINER - 1);
            Assert.Equal(
                (25, 25, 25),
                (
                    luxury.Sum(item => item.CoachBonus),
                    luxury.Sum(item => item.TeamBonus),
                    luxury.Sum(item => item.FansBonus)
                )
            );
            Assert.Equal(100, luxury.Sum(item => item.Luxury));
            Assert.All(
                Enum.GetValues<ComprableItemLuxury.LuxuryType>(),
                type => Assert.NotEmpty(shop.GetLuxuryByType(type))
            );
            Assert.All(
                shop.dAllComprableItems.Values.OfType<ComprableItem>(),
                item => Assert.True(item is { DurMax: > 0, Price: > 0 }, item.Name)
            );
            Assert.All(
                boots,
                pair =>
                    Assert.All(
                        [pair.Power, pair.Technique, pair.Freekicks, pair.Vision],
                        bonus => Assert.InRange(bonus, 1, 50)
                    )
            );
            // Each level needs a pair that plain coins can buy at any time, so limited and
            // pack-only boots do not count.
            Assert.All(
                Enumerable.Range(1, VTValues.MAX_PLAYER_LEVEL),
                level =>
                    Assert.Contains(
                        boots,
                        pair =>
                            pair is { IsCoinPriced: true, IsLimited: false, OnlyInPack: false }
                            && pair.UnlockLevel == level
                    )
            );
            Assert.True(shop.dComprableEnergy["EnergyFull"] is { IsCoinPriced: true, HasDailyCap: false });
        });

    [Fact]
    public void Every_kind_of_achievement_is_defined_and_every_step_pays() =>
        Install.RunOnce(game =>
        {
            var all = LogrosMNG.Instance.AchievementList;
            // Both lists are in order of value, so a kind without an achievement shows up as a
            // difference.
            Assert.Equal(
                Enum.GetValues<AchievementTypes>(),
                all.Select(achievement => achievement.Type).Distinct().Order()
            );
            Assert.Distinct(all.Select(achievement => achievement.ID));
            foreach (var achievement in all)
            {
                Assert.Equal(achievement.MaxSteps, achievement.Steps.Count);
                // Walks each achievement to its end; Single with a condition demands exactly one
                // kind of reward at each step, neither none nor two.
                for (; !achievement.Finished; achievement.StepAdvance())
                    Assert.Single(
                        [achievement.HasCoinReward, achievement.HasEnergyReward, achievement.HasGemsReward],
                        pays => pays
                    );
            }
        });

    /// <summary>
    /// Finds item ids in the raw text of a table, repeats included. The look-behind refuses an id
    /// that follows a letter, digit, underscore or slash: Boots_Epic_01_L6 is taken on its own, but
    /// not as the end of a path such as icons/Boots_Epic_01_L6.
    /// </summary>
    static IEnumerable<string> IdsIn(string table) =>
        Regex
            .Matches(
                table,
                @"(?<![\w/])(Boots_[A-Za-z]+_\d+_L\d+|BoosterXPx\d+|Gym_\w+|(Train|Agent)(Amateur|Pro|Exp)\w*)"
            )
            .Select(match => match.Value);
}
