/*
 * Checks the art and the texts of the game's items against its own tables, so that an item added
 * without a picture or a translation fails here. Each test starts a game once, gathers names from
 * the managers' singletons or from Art, and compares them as a whole.
 */
using SkiaSharp;

namespace Wonderkid.Game.Tests.Shop;

public class ItemArtTests
{
    [Fact]
    public void Everything_that_can_be_bought_or_won_has_a_picture() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // The names may be null, and a null is not among the art's names, so an item without a
            // picture name fails just as one with a wrong name does.
            string?[] pictures =
            [
                .. ShopMNG.Instance.dAllComprableItems.Values.Select(item => item.PictureName),
                .. NameToSpritesAndLocatizationDB.Ids.Select(NameToSpritesAndLocatizationDB.getSpriteName),
                .. Enum.GetValues<Boosters.Type>()
                    .SkipLast(1)
                    .Select(type => Boosters.GetBoosterSpriteName(new Boosters(type))),
                .. PatrocinadoresMNG.Instance.dPatrocinadores.Values.Select(sponsor => sponsor.SpriteName),
                .. LogrosMNG.Instance.AchievementList.Select(achievement => achievement.SpriteName),
                .. DataManager.Instance.Competiciones.Values.Select(UtilsGUI.CalculateCompetitionSprite),
                .. Enum.GetValues<CustomTypes.PlayerAward>().Select(UtilsGUI.CalculateAwardSpriteName),
            ];

            // Except leaves the names that have no art, each once, so a failure lists just what is
            // missing.
            Assert.Empty(pictures.Except(Art.Names));
        });

    [Fact]
    public void No_item_shows_a_text_key_for_its_name_or_description() =>
        Install.RunOnce(game =>
        {
            var ids = NameToSpritesAndLocatizationDB.Ids;
            var items = ShopMNG.Instance.dAllComprableItems.Values;
            string?[] texts =
            [
                .. ids.Select(NameToSpritesAndLocatizationDB.getItemLocalization),
                .. ids.Select(NameToSpritesAndLocatizationDB.getItemDescription),
                .. items.Select(item => item.ItemLocalization),
                .. items.Select(item => item.Description),
            ];

            // Text keys begin with K_, so a key that found no translation and was shown as it is
            // gives itself away.
            Assert.All(texts, text => Assert.DoesNotContain("K_", text));
        });

    [Fact]
    public void Every_picture_has_a_name_of_its_own_and_draws_something() =>
        Install.RunOnce(game =>
        {
            // Compared without their folders, so two folders cannot hold pictures of the same name
            // either.
            Assert.Distinct(Content.List("art", "*.svg").Select(Path.GetFileName));
            Assert.All(
                Art.Names,
                name =>
                {
                    // Drawn small, as one pixel that is not fully transparent is enough to pass.
                    // The name goes along as the message of the assertion.
                    using var bitmap = SKBitmap.FromImage(Art.Image(name, 32, 32));
                    Assert.True(bitmap.Pixels.Any(pixel => pixel.Alpha > 0), name);
                }
            );
        });
}
