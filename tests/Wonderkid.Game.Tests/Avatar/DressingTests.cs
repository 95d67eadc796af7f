/*
 * Checks how Avatar3DMNG dresses figures: which parts a hat hides, whether models stay
 * independent, and whether the wardrobe and the shop agree. Each test runs inside a started
 * career, because the builder, the shop and the active scene belong to the running game. Choices
 * made through the ChangeUser methods belong to the player, while the calls that take a model
 * dress that model. The tests then read the result back from the model through WornId, Shows and
 * its materials.
 */
namespace Wonderkid.Game.Tests.Avatar;

public class DressingTests
{
    static Avatar3DMNG Builder => Avatar3DMNG.Instance;

    static AvatarModel NewModel() => Scenes.Active.Root.Add(new AvatarModel());

    /// <summary>
    /// A single space is the id of wearing nothing, so a hidden beard reads as " " and not as null.
    /// </summary>
    [Fact]
    public void Caps_hide_the_hair_masks_hide_everything_and_glasses_hide_nothing() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.Run(1);
            var model = NewModel();
            Builder.Initialize(model, soccer: false);
            Builder.ChangeUserHair("Pelo04");
            Builder.ChangeUserFacialHair("Barba03");
            (string Hat, string Hair, string Beard, bool Head)[] cases =
            [
                ("Gorra02", " ", "Barba03", true),
                ("Gafas01", "Pelo04", "Barba03", true),
                ("MascaraPayaso", " ", " ", false),
                ("Cascos", "Pelo04", "Barba03", true),
                ("GorraYCascos", " ", "Barba03", true),
                ("GorroBarbaPatricio", " ", " ", true),
                ("NoSuchHat", "Pelo04", "Barba03", true),
            ];
            // One model goes through the rows in order, so each hat must also undo the one before:
            // after MascaraPayaso has hidden hair, beard and head, Cascos must bring them back.
            foreach (var expected in cases)
            {
                Builder.ChangeHat(model, expected.Hat);
                // Choosing hair while the hat is on must not bring it out from under a cap: with
                // Gorra02 the hair still reads " ".
                Builder.ChangeHair(model, "Pelo04");
                Assert.Equal(
                    expected,
                    (
                        expected.Hat,
                        model.WornId(PartKind.Hair),
                        model.WornId(PartKind.FacialHair),
                        model.Shows(BodySlot.Head)
                    )
                );
            }
        });

    [Fact]
    public void What_one_model_wears_never_shows_on_another() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.Run(1);
            Builder.Initialize(NewModel(), soccer: false);
            // The mask would hide hair and head if it reached the preview, so the Pelo01 expected
            // there proves that it did not.
            Builder.ChangeUserHat("MascaraPayaso");
            Builder.ChangeUserTattoo("Tattoo_02");

            var preview = Builder.PlaceAvatarAppearancePreview(
                Scenes.Active.Root.Add(new Spatial()),
                ["Gafas02", "PantalonLargo01"]
            );
            // The ids come in the order of PartKind. Only the hat and the trousers were asked for;
            // the other parts are filled in.
            Assert.Equal(
                ["Gafas02", "Pelo01", " ", "CamisetaTirantes02", "PantalonLargo01", " "],
                Enum.GetValues<PartKind>().Select(preview.WornId)
            );
            Assert.False(preview.Shows(BodySlot.Legs));
            // No shoes chosen is plain trainers, not bare feet.
            Assert.NotNull(preview.Worn(PartKind.Shoes));

            // Dressed from another player's record after the preview, so anything shared between
            // models would show up in one of them.
            var stranger = NewModel();
            var record = new UserProfileData
            {
                FacialHairStyle = "Barba01",
                Tattoo = "",
                SkinColor = "color4",
                ShirtColorData = "000080,FFFFFF,1",
                Number = 7,
                Boots = "",
            };
            Builder.UpdateAvatarSoccer(stranger, record);
            Assert.Equal("Barba01", stranger.WornId(PartKind.FacialHair));
            // Colour names count from one, so color4 is entry 3. The empty tattoo must give the
            // plain skin, although the user has Tattoo_02.
            Assert.Equal(
                (Wardrobe.SkinColorValues[3], "Cuerpo256"),
                (stranger.SkinMaterials[6].Color, stranger.SkinMaterials[6].MainTexture!.Name)
            );
            // The shirt 000080 is a dark blue, so the 7 on the trousers is printed in the light
            // colour.
            Assert.Equal(
                ("Number7", KitColors.LightNumber),
                (
                    stranger.RendererOf(PartKind.Pants)!.Material.Name,
                    stranger.RendererOf(PartKind.Pants)!.Material.Color
                )
            );
            // Read again after the stranger was dressed: his plain skin must not have replaced the
            // tattooed one of the preview.
            Assert.Equal("Cuerpo256_Tattoo_02", preview.SkinMaterials[6].MainTexture!.Name);
        });

    [Fact]
    public void Every_item_on_sale_can_be_worn_and_has_a_name_and_a_picture() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.Run(1);
            IReadOnlyList<AvatarPart>[] kinds =
            [
                Wardrobe.Hairs,
                Wardrobe.FacialHairs,
                Wardrobe.Shirts,
                Wardrobe.Pants,
                Wardrobe.Shoes,
                Wardrobe.Hats,
            ];
            var items = ShopMNG.Instance.dComprableAppearance.Values;
            // The boots BotasFutbol are worn but not sold. Except also drops repeated ids on the
            // wardrobe's side only, so an item sold twice makes the lists differ.
            Assert.Equal(
                kinds
                    .SelectMany(kind => kind)
                    .Select(part => part.Id)
                    .Concat(Wardrobe.TattooIds)
                    .Except(["BotasFutbol"])
                    .Order(),
                items.Select(item => item.SpriteName).Order()
            );
            // A name that still begins with K_ counts as missing its text.
            Assert.All(
                items,
                item =>
                    Assert.True(
                        Art.Exists($"Item_C_{item.SpriteName}") && !item.ItemLocalization.StartsWith("K_"),
                        item.Name
                    )
            );
        });
}
