/*
 * Checks how a Footer sizes its buttons: one beside the main button is brought to the same height,
 * while one alone keeps its own, lower size.
 */
namespace Wonderkid.Game.Tests.Ui;

public sealed class FooterTests
{
    [Fact]
    public void A_button_beside_the_main_one_stands_as_tall_and_a_button_on_its_own_keeps_its_size() =>
        Install.RunOnce(game =>
        {
            var (stay, main, alone) = (
                new QuietButton("Button_Stay", "K_Continue"),
                new MainButton("Button_Accept", "K_Continue"),
                new SecondaryButton("Button_Alone", "K_Continue")
            );
            var paired = new Footer { stay, main };
            Scenes.Active.Root.Add(
                new Panel("Stand", Depths.Guide)
                {
                    Items =
                    {
                        new Column
                        {
                            paired,
                            new Footer { alone },
                        },
                    },
                }
            );
            // The layout settles in this step, so sizes are read only after it.
            game.Step();
            Assert.Equal(main.Size.Y, stay.Size.Y, 1);
            // Both labels show the same text, so the larger font shows that the label grew along
            // with its button.
            Assert.True(stay.Label.FontSize > alone.Label.FontSize);
            Assert.True(alone.Size.Y < main.Size.Y);
        });
}
