/*
 * Checks the monkey's memory of which buttons did nothing and which closed the game, and the
 * judgement of widgets that goes with it. Two tests feed a MonkeyMemory by hand, noting a press
 * under its screen and kind of button first and its outcome after it. The last one starts the game
 * and asks a memory with no presses about the kinds that MonkeySight reads from live buttons.
 */
using Wonderkid.Playtest.Verbs.Monkey;

namespace Wonderkid.Game.Tests.Harness;

public class MonkeyMemoryTests
{
    const string Home = "Menu > Home";
    const string Shop = "Menu > Shop";

    [Fact]
    public void Names_only_the_buttons_that_every_press_left_unchanged_and_keeps_them_across_starts()
    {
        var memory = new MonkeyMemory();
        // Twice in vain at home, and once at the shop: only the home screen's pair counts.
        Press(memory, Home, "/Slot", inVain: true, times: 2);
        Press(memory, Shop, "/Slot", inVain: true, times: 1);
        // Once it did something, so it does something.
        Press(memory, Home, "/Tab", inVain: true, times: 3);
        Press(memory, Home, "/Tab", inVain: false, times: 1);

        var file = Path.GetTempFileName();
        try
        {
            memory.Save(file);
            // A second memory plays the next start, so what it knows of these presses can only
            // come from the file.
            var again = new MonkeyMemory();
            again.Load(file);
            Assert.Equal([(Home, "/Slot", "K_Slot", 2)], again.Idle());
            // Now two of three presses were in vain, and the one that worked is enough to clear
            // the pair.
            Press(again, Home, "/Slot", inVain: false, times: 1);
            Assert.Empty(again.Idle());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_press_may_rightly_change_nothing_only_where_the_widget_says_so()
    {
        Tab chosen = new("Tab_Coins", "K_Shop_Coins"),
            other = new("Tab_Gems", "K_Shop_Gems");
        var tabs = new Tabs("Tabs") { chosen, other };
        // Index 0 is the first tab, so pressing it again may change nothing, while pressing the
        // other should.
        tabs.Selected = 0;
        Assert.Equal(
            (true, false, true, true, true, false),
            (
                MonkeySight.MayChangeNothing(chosen),
                MonkeySight.MayChangeNothing(other),
                MonkeySight.MayChangeNothing(new ChoiceButton("Button_Color_01") { IsChosen = true }),
                MonkeySight.MayChangeNothing(new Dialog("Dialog").Scrim),
                MonkeySight.MayChangeNothing(new Button("Button_PlayEvent") { IsEnabled = false }),
                MonkeySight.MayChangeNothing(new Button("Button_Tshirt"))
            )
        );
    }

    [Fact]
    public void A_button_that_closed_the_game_on_one_screen_is_shunned_on_every_screen()
    {
        var memory = new MonkeyMemory();
        const string Yes = "/PopUps/Button_Accept @ Generic_Popup: K_Quit";
        memory.Press(Home, Yes);
        // The outcome follows the press it belongs to. The shop has no press of this button, so
        // its low appeal there comes from what happened at home.
        memory.Lead(Home, Yes, MonkeyMemory.Closed);

        Assert.True(memory.Closes(Yes));
        Assert.False(memory.Closes("/PopUps/Button_Cancel @ Generic_Popup: K_Quit"));
        Assert.True(
            memory.Appeal(Shop, Yes) < memory.Appeal(Shop, "/PopUps/Button_Cancel @ Generic_Popup: K_Quit") / 100
        );
    }

    [Fact]
    public void A_fresh_monkey_already_knows_the_game_s_own_ways_out() =>
        Install.RunOnce(game =>
        {
            var memory = new MonkeyMemory();
            bool Closes(string button) => memory.Closes(MonkeySight.KindOf(game.Await(button)));

            game.Run(0.5f);
            Assert.True(Closes("Button_Quit"));
            Assert.False(Closes("Button_Agree"));

            game.EnterNewCareer();
            game.OpenMenu();
            game.Press(Key.Escape);
            game.Run(0.5f);
            Assert.True(Closes("Button_Accept"));
            // Declines to quit, as the game must stay open to reach the quit button in the
            // settings.
            game.Click("Button_Cancel");
            game.Run(0.5f);

            game.Click("Button_Settings");
            game.Run(0.6f);
            game.Click("Button_Quit");
            game.Run(0.5f);
            Assert.True(Closes("Button_Accept"));
        });

    /// <summary>
    /// Notes each press before its vain outcome. The label is built from the last part of the kind,
    /// so "/Slot" gives "K_Slot".
    /// </summary>
    static void Press(MonkeyMemory memory, string screen, string kind, bool inVain, int times)
    {
        for (var i = 0; i < times; i++)
        {
            memory.Press(screen, kind);
            if (inVain)
                memory.InVain(screen, kind, $"K_{kind.Split('/')[^1]}");
        }
    }
}
