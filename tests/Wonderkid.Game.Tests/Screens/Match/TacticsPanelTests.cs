/*
 * Opens the tactics panel from the training screen by clicks and checks its picture: the help icon
 * while no card is explained, then the clicked card's own sprite and plate.
 */
namespace Wonderkid.Game.Tests.Screens.Match;

public sealed class TacticsPanelTests
{
    [Fact]
    public void The_card_that_is_explained_shows_its_picture_and_a_reopened_panel_a_blank_one() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            // The booster is added before the training screen opens, so that there is a Corner
            // card to click.
            BoostersMNG.Instance.AddBooster(Boosters.Type.Corner, 1);
            game.Click("Button_Training");
            game.Click("Slot_Socket1");
            var panel = TacticBoostersGUI.Instance.View;
            Assert.Equal(Icons.Help, panel.Picture.SpriteName);

            game.Click("Corner");
            var corner = panel.Cards.Descendants().OfType<TacticSlotConfigurer>().First(c => c.Name == "Corner");
            Assert.Equal(Boosters.GetBoosterSpriteName(corner.Booster!), panel.Picture.SpriteName);
            Assert.Equal(TacticFace.PlateOf(corner.Booster!.RarityType).Top, panel.Picture.Plate!.Top);

            game.Click("Button_Close");
            game.Click("Slot_Socket1");
            // The view was taken at the first opening, so this passes only if reopening clears it.
            Assert.Equal(Icons.Help, panel.Picture.SpriteName);
        });
}
