/*
 * Tries small interface components one at a time on a stand added to the active scene. The tests
 * advance the game by steps or seconds and then read the state of the widget. Several hide and
 * show the stand again, because these components must start afresh at each showing, and part of
 * that work waits for the next step.
 */
namespace Wonderkid.Game.Tests.Shell;

public sealed class SmallComponentTests
{
    [Fact]
    public void A_picture_series_plays_once_to_its_last_picture_and_again_when_shown_again() =>
        Install.RunOnce(game =>
        {
            string[] pictures = [Icons.Star, Icons.Ball, Icons.Coin, Icons.Gem];
            var sprite = new Sprite("Series", Icons.Heart, 100);
            var stand = Scenes.Active.Root.Add(new Panel("Stand") { sprite });
            sprite.Attach(new SerialAnimationTexture(pictures) { frameRate = 10 });
            List<string> shown = [];
            // Notes a picture only when it changes, so the list holds the sequence and not one
            // entry per step.
            game.Stepped += () =>
            {
                if (shown.LastOrDefault() != sprite.SpriteName)
                    shown.Add(sprite.SpriteName);
            };
            // Four pictures at ten a second need about 0.4 seconds; the rest of the second would
            // reveal a series that starts over.
            game.Run(1);
            Assert.Equal(pictures, shown);
            stand.Active = false;
            game.Step();
            stand.Active = true;
            // Emptying the list also forgets the last picture, so the first one of the new showing
            // is noted.
            shown.Clear();
            game.Run(1);
            Assert.Equal(pictures, shown);
        });

    [Fact]
    public void A_ticker_reads_from_its_first_word_runs_out_and_comes_in_again_while_a_short_line_stands_still() =>
        Install.RunOnce(game =>
        {
            var line = new Label("Label_Line", Theme.Body, "Ten words that will never fit in the window")
            {
                MaxLines = 1,
            };
            var ticker = new Marquee("Ticker", line, velocity: 300) { Width = 200, Height = 60 };
            var word = new Label("Label_Word", Theme.Body, "Ten") { MaxLines = 1 };
            var still = new Marquee("Still", word, velocity: 300) { Width = 200, Height = 60 };
            Scenes.Active.Root.Add(
                new Panel("Stand")
                {
                    new Column { ticker, still },
                }
            );
            game.Step();
            // How far the line's centre must move for the line to be just out of the window. With
            // widths of 200 and 600 that is 400: at -400 the line's right edge lies at -100, on
            // the window's left edge.
            var limit = (ticker.Size.X + line.Size.X) / 2;
            Assert.True(line.Size.X > ticker.Size.X);
            Assert.Equal(ticker.Bounds.Min.X, line.Bounds.Min.X, 1);
            // Stops just short of the hold, during which the line must not have moved.
            game.Run(Marquee.Hold - 0.2f);
            Assert.Equal(ticker.Bounds.Min.X, line.Bounds.Min.X, 1);

            var seen = new List<float>();
            game.Stepped += () => seen.Add(line.Offset.X);
            // Crossing from +limit to -limit takes 2 * limit / 300 seconds, and the extra half
            // second covers what is left of the hold.
            game.Run(2 * limit / 300 + 0.5f);
            Assert.InRange(seen.Min(), -limit - 6, -limit + 6);
            // The line travels left, so its offset can rise only when it comes in again from the
            // right.
            Assert.Contains(seen.Zip(seen.Skip(1)), pair => pair.Second > pair.First);
            Assert.Equal(still.Bounds.Min.X, word.Bounds.Min.X, 1);
        });

    [Fact]
    public void A_delayed_switch_works_at_each_showing_and_even_without_a_delay_waits_a_frame() =>
        Install.RunOnce(game =>
        {
            Node early = new("Early"),
                late = new("Late") { Active = false };
            var holder = new Node("Holder") { early, late };
            Scenes.Active.Root.Add(holder);
            holder.Attach(
                new DelayedDisableGameObject(0) { preDelayDeactivationList = [early], postDelayActivationList = [late] }
            );
            game.Step();
            Assert.Equal((false, true), (early.Active, late.Active));

            (holder.Active, early.Active, late.Active) = (false, true, false);
            holder.Active = true;
            // Showing the holder switches nothing by itself: early is still active until a step
            // has passed...
            Assert.Equal((false, false), (early.Active, late.Active));
            game.Step();
            Assert.True(late.Active);
        });

    [Fact]
    public void A_still_picture_is_drawn_once_and_again_only_when_asked() =>
        Install.RunOnce(_ =>
        {
            var target = new RenderTarget();
            var still = new Node("Still").Attach(new RenderOneFrame(target));
            Scenes.Active.Root.Add(still.Node);
            List<bool> draws = [];
            // Asks the target once, as a frame would, whether it is to be drawn again. The answer
            // is true after attaching or after RTImage and false the next time.
            void Frame() => draws.Add(target.IsRedrawn());

            Frame();
            Frame();
            still.RTImage();
            Frame();
            Frame();
            Assert.Equal([true, false, true, false], draws);
        });

    [Fact]
    public void A_footballer_turns_with_a_sideways_drag_spins_on_a_little_and_faces_front_again_when_told() =>
        Install.RunOnce(game =>
        {
            game.RemoveSplash();
            var view = new FigureView("Figure") { Size = new(600, 900), HitArea = true };
            var scroll = new ScrollView("Scroll") { Size = new(700, 1000), Items = { new Column { view } } };
            Scenes.Active.Root.Add(new Panel("Stand") { scroll });
            view.ShowKit();
            game.Run(0.5f);
            float Yaw()
            {
                // Turns the forward axis by the model's rotation and measures its heading, so 0
                // means facing front.
                var facing = Vector3.Transform(Vector3.UnitZ, view.Model.LocalRotation);
                return float.RadiansToDegrees(MathF.Atan2(facing.X, facing.Z));
            }

            // A drag straight down belongs to the scroll view around the figure and must not turn
            // it.
            game.Drag(view.Position, view.Position + new Vector2(0, 300));
            Assert.Equal(0, Yaw(), 1);
            game.Drag(view.Position, view.Position + new Vector2(200, 0));
            var released = Yaw();
            game.Run(1);
            Assert.InRange(released, -90, -40);
            // The spin goes on in the direction of the drag, by 1 to 20 degrees after release.
            Assert.InRange(Yaw() - released, -20, -1);
            view.Turn = 0;
            Assert.Equal(0, Yaw(), 1);
        });

    [Fact]
    public void A_move_tween_starts_from_where_its_widget_stands_each_time_it_is_shown() =>
        Install.RunOnce(game =>
        {
            var tween = new MoveTween(Vector2.Zero, new(0, 100), 1);
            var pill = new Widget("Pill") { Offset = new(30, 40), Items = { tween, new TweenFixX() } };
            var stand = Scenes.Active.Root.Add(new Panel("Stand") { pill });
            game.Step();
            // The zero start given to the constructor has been replaced by the widget's own
            // offset.
            Assert.Equal(new Vector2(30, 40), tween.From);

            stand.Active = false;
            pill.Offset = new(5, -5);
            stand.Active = true;
            // Showing the stand does not yet read the new offset; the step after it does.
            Assert.Equal(new Vector2(30, 40), tween.From);
            game.Step();
            Assert.Equal(new Vector2(5, -5), tween.From);
        });
}
