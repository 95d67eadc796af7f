/*
 * Checks the height that a ListView takes in a column 1000 high above a footer of 50, by refilling
 * one list with two, twenty and no rows and stepping a frame before each reading so that the
 * layout has run.
 */
namespace Wonderkid.Game.Tests.Ui;

public sealed class ListViewTests
{
    [Fact]
    public void A_short_list_takes_its_rows_height_a_long_one_the_room_and_an_empty_one_room_for_its_note() =>
        Install.RunOnce(game =>
        {
            var list = new ListView(emptyKey: "K_Career_NoHistory");
            var footer = new Widget("Footer") { Height = 50 };
            Scenes.Active.Root.Add(
                new Panel("Stand", Depths.Guide)
                {
                    Items =
                    {
                        new Column("Page", Spread.Start) { Height = 1000, Items = { list, footer } },
                    },
                }
            );
            static IEnumerable<Widget> Rows(int count) =>
                Enumerable.Range(0, count).Select(_ => new Widget("Row") { Height = 100 });

            list.Fill(Rows(2));
            game.Step();
            // Two rows of 100 and 30 of the list's own make 230, well inside the room.
            Assert.Equal(2 * 100 + 18 + 12, list.Size.Y, 1);
            Assert.Equal(0, list.MaxScroll);

            list.Fill(Rows(20));
            game.Step();
            // The column's 1000 less the footer's 50.
            Assert.Equal(950, list.Size.Y, 1);
            Assert.True(list.MaxScroll > 0);

            list.Fill([]);
            game.Step();
            Assert.Equal((950f, true), (list.Size.Y, list.Note.Active));
        });
}
