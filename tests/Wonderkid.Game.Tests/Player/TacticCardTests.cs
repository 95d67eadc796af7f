/*
 * Plays the tactic-card screens through a scripted game and checks the state that BoostersMNG
 * keeps. Install.RunOnce hands a Driver to the test, which starts a career and then drags or
 * clicks. The two drag tests build their own small scene: Card and Tile make the widgets, and Show
 * puts them on the stage before any drag, since a drag aims at their positions. The slot test goes
 * through the real menu instead.
 */
using System.Numerics;
using static Wonderkid.Game.Player.Tactics.BoosterSlot;

namespace Wonderkid.Game.Tests.Player;

public class TacticCardTests
{
    [Fact]
    public void A_card_is_equipped_by_dropping_it_on_an_open_slot_and_only_once() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var cards = BoostersMNG.Instance;
            var card = Card(Boosters.Type.Corner, BoosterCustomDrag.Type.Menu);
            // One tile stands for each value of Sockets, so the drops below try the locked slot as
            // well as the open ones.
            var slots = Enum.GetValues<Sockets>().Select(socket => Tile("Slot", new BoosterSlotGUI(socket))).ToArray();
            Show(game, [card, .. slots]);
            cards.UnlockLevelSlot();

            // Dropping from the last slot to the first tells the rules apart: the third is still
            // shut and refuses the card, the second takes it, and the first gets nothing because
            // the card is already equipped.
            foreach (var slot in slots.Reverse())
                game.Drag(card.Position, slot.Position);

            Assert.Equal([Boosters.Type.Empty, Boosters.Type.Corner, Boosters.Type.Empty], cards.Slots.Values);
            // The last drop was refused, and even so the drag has to be over.
            Assert.False(cards.BoosterDragged);
        });

    [Fact]
    public void A_timing_card_is_played_on_the_drop_zone_but_never_from_the_commentary() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            var cards = BoostersMNG.Instance;
            cards.AddBooster(Boosters.Type.Focus, 3);
            cards.Equip(new(Boosters.Type.Focus), new(Sockets.Socket1, BoosterSlot.Type.Unlocked));
            var (inFeed, inPlay) = (
                Card(Boosters.Type.Focus, BoosterCustomDrag.Type.Comments),
                Card(Boosters.Type.Focus, BoosterCustomDrag.Type.InGame)
            );
            // The zone has no behaviour attached, so its own name and that of the row around it
            // are what mark it as a place to play a card.
            var zone = Tile(BoosterCustomDrag.PlayZone);
            Show(game, inFeed, inPlay, new Row(BoosterCustomDrag.DropZones) { zone });

            // The first drag has the right target but a card from the commentary, the second the
            // right card but a target off the zone. Neither may start the effect.
            game.Drag(inFeed.Position, zone.Position);
            game.Drag(inPlay.Position, new Vector2(0, 600));
            Assert.False(cards.FocusActive);

            // The second drop must not spend another card: of the three added, two are left, and
            // the socket is locked for the match.
            game.Drag(inPlay.Position, zone.Position);
            game.Drag(inPlay.Position, zone.Position);
            Assert.Equal(
                (true, 2, true),
                (
                    cards.FocusActive,
                    cards.GetBoosterAmount(Boosters.Type.Focus),
                    cards.SlotsLockedMatch[Sockets.Socket1]
                )
            );
        });

    static Widget Card(Boosters.Type type, BoosterCustomDrag.Type place) =>
        Tile(
            "Card",
            new BoosterCustomDrag
            {
                Booster = new(type),
                DragType = place,
                Clone = () => new Widget(),
            }
        );

    /// <summary>
    /// The size and HitArea give the pointer something to grab or to drop on; without a behaviour
    /// the tile is a bare target.
    /// </summary>
    static Widget Tile(string name, Component? behaviour = null)
    {
        var tile = new Widget(name)
        {
            Width = 200,
            Height = 200,
            HitArea = true,
        };
        if (behaviour is not null)
            tile.Attach(behaviour);
        return tile;
    }

    [Fact]
    public void A_slot_opens_at_the_third_video_or_at_once_when_another_career_has_watched_them() =>
        Install.RunOnce(game =>
        {
            // The counts are set before the career exists, as if watched in another one. The level
            // slot already has its three videos and opens without an interlude; the other has two,
            // so one more (2 + 1 = 3) opens it.
            Prefs.SetInt("ADLevelBooster", 3);
            Prefs.SetInt("ADBooster", 2);
            game.EnterNewCareer();
            game.OpenMenu();
            // Fetched once and read after each click, so the changes must show up in this same
            // object.
            var slots = BoostersMNG.Instance.SlotsState;
            game.Click("Button_Training");
            game.Run(0.6f);
            game.Click("Slot_Socket1");
            game.Run(0.5f);

            game.Click("Button_Buy_LevelSlot");
            Assert.False(game.Sees("SponsorInterlude"));
            Assert.Equal(BoosterSlot.Type.Unlocked, slots[BoosterSlot.Sockets.Socket2]);
            game.Click("Button_Buy_LockedSlot");
            Assert.True(game.Sees("SponsorInterlude"));
            Assert.Equal(BoosterSlot.Type.Locked, slots[BoosterSlot.Sockets.Socket3]);
            // The slot stays locked while the interlude plays, so the clock has to run past its
            // length before the slot can open.
            game.Run(SponsorInterlude.Seconds + 0.1f);
            Assert.Equal(BoosterSlot.Type.Unlocked, slots[BoosterSlot.Sockets.Socket3]);
            Assert.False(game.Sees("Button_Buy_LevelSlot") || game.Sees("Button_Buy_LockedSlot"));
        });

    static void Show(Driver game, params Widget[] tiles)
    {
        var row = new Row(gap: 40);
        row.AddRange(tiles);
        // The step after adding the panel lets the row be laid out, so that the drags read settled
        // positions.
        Scenes.Active.Root.Add(new Panel("Cards", 9000) { row });
        game.Step();
    }
}
