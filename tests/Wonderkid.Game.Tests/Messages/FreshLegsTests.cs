/*
 * Checks in a driven game that the free-energy message gives its energy one time: both heart bars
 * climb from 6 to 10 while the dialog is still open, and accepting it afterwards closes it without
 * adding more.
 */
namespace Wonderkid.Game.Tests.Messages;

public class FreshLegsTests
{
    // Its words give the energy back, so the hearts on it and on the bar behind it count it up before he answers.
    [Fact]
    public void The_hearts_take_the_energy_while_the_dialog_gives_it_and_ok_gives_it_once() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            var player = PlayerMNG.Instance;
            // Adding the difference puts him at exactly 6 pieces, whatever the new career gave
            // him.
            player.AddEnergyPieces(6 - player.EnergyPieces);
            game.Run(GUIUpdatersMNG.BaseDuration);
            var behind = game.All("Hearts").OfType<UIPiecesBar>().First(bar => bar.Path.Contains("MainNavigationGUI"));
            Assert.Equal(6, behind.value);

            var message = new Message_FREE_ENERGY(MSG_Locations.PREMATCH);
            message.Generate();
            message.Show();
            var dialog = game.Await("Generic_Bar_Popup");
            var hearts = (UIPiecesBar)dialog.FindBelow("Container_Energy")!;
            Assert.Equal(6, hearts.value);
            game.RunUntil(() => hearts.value == 10 && behind.value == 10, 3, "the hearts at the new energy");
            // The dialog is still waiting for its answer, so the four pieces came from showing it
            // and not from the button.
            Assert.True(dialog.IsAlive());

            game.Click("Button_Accept");
            game.RunUntil(() => !dialog.IsAlive(), 3, "the dialog to close");
            game.Run(1);
            Assert.Equal((10, 10), (player.EnergyPieces, behind.value));
        });
}
