/*
 * Puts single interface behaviours into a running game and watches what they do over time. Apart
 * from the list test, which needs only nodes, the tests build a small scene inside
 * Install.RunOnce, then alternate input (ClickAt, Click, PressAt, MoveTo) with time (Step for a
 * frame, Run for seconds). The assertions depend on that order: the same click is ignored,
 * swallowed or obeyed according to how long ago the last event was. Changing a duration in a scene
 * therefore means checking the waits that follow it.
 */
namespace Wonderkid.Game.Tests.Ui;

public sealed class BehaviourTests
{
    [Fact]
    public void A_fade_panel_ignores_an_early_tap_completes_on_the_next_and_leaves_by_itself() =>
        Install.RunOnce(game =>
        {
            // The fade is given three seconds, so a full alpha soon after 0.6 s can come only from
            // the second tap and not from the tween running out.
            var card = new Widget("Base_Collider") { new AlphaTween(0, 1, 3) };
            var panel = Scenes.Active.Root.Add(
                new Panel("Flashback", Depths.Guide) { HitArea = true, Items = { card } }
            );
            var fade = panel.Attach(new UIFadePanel());
            var ends = 0;
            fade.AddOnFinishListener(() => ends++);
            fade.BeginFadeIn();
            game.ClickAt(Vector2.Zero);
            game.Run(0.6f);
            Assert.False(fade.canContinue);
            game.ClickAt(Vector2.Zero);
            // The tap completes the fade but does not itself call the finish listener. That
            // happens within the next 2.1 s, while the panel still stands; the panel then leaves
            // during the 3.1 s after, without calling the listener again.
            Assert.Equal((1, 0), (card.Alpha, ends));
            game.Run(2.1f);
            Assert.Equal((1, true), (ends, panel.Active));
            game.Run(3.1f);
            Assert.Equal((1, false), (ends, panel.Active));
        });

    // The click that it asks for, made as it has just left by itself, is its own and not the button's that lay beneath.
    [Fact]
    public void A_click_just_after_a_fade_panel_left_by_itself_misses_the_button_beneath_and_a_later_one_reaches_it() =>
        Install.RunOnce(game =>
        {
            game.RemoveSplash();
            var clicks = 0;
            // It shares the centre with the fade panel but lies at a lower depth, so one click
            // point serves both and the count tells which of them took the click.
            Scenes.Active.Root.Add(new Panel("Behind", Depths.Overlay) { new Button("All", () => clicks++) });
            var card = new Widget("Base_Collider") { new AlphaTween(0, 1, 0.5f) };
            var panel = Scenes.Active.Root.Add(
                new Panel("Flashback", Depths.Guide) { HitArea = true, Items = { card } }
            );
            var fade = panel.Attach(new UIFadePanel());
            fade.BeginFadeIn();
            // Stops as soon as the panel has gone, so the 0.3 s that follow are measured from its
            // leaving and the click falls shortly after it.
            game.RunUntil(() => !panel.Active);
            game.Run(0.3f);
            game.ClickAt(Vector2.Zero);
            game.Run(0.3f);
            Assert.Equal(0, clicks);
            game.Run(1);
            game.ClickAt(Vector2.Zero);
            game.Run(0.3f);
            Assert.Equal(1, clicks);
        });

    [Fact]
    public void A_locked_button_misses_a_double_click_and_a_click_just_after_a_dialog_is_confirmed() =>
        Install.RunOnce(game =>
        {
            var clicks = 0;
            var button = new Button("Buy", () => clicks++) { new UIButtonLocker() };
            Scenes.Active.Root.Add(new Panel("Stand", Depths.Guide) { HitArea = true, Items = { button } });
            game.Step();
            // The two clicks come with no time run between them, so only the first counts. After
            // LockTime the third counts as well, which makes 2.
            game.ClickAt(Vector2.Zero);
            game.ClickAt(Vector2.Zero);
            game.Run(UIButtonLocker.LockTime);
            game.ClickAt(Vector2.Zero);
            Assert.Equal(2, clicks);

            // Lets the lock of the last click run out first, so that the miss below can be owed
            // only to the dialog.
            game.Run(UIButtonLocker.LockTime);
            var popups = VTPopUpMNG.Instance;
            popups.ShowPopUpOkAndCancelOnUpperLayer("Text", "Title", "OK", "No", _ => popups.DismissPopUp());
            game.Click("Button_Accept");
            game.Run(0.5f);
            // Half a second after the confirmation the button still misses the click and the count
            // stays at 2. One LockTime later the same click reaches it.
            game.ClickAt(Vector2.Zero);
            Assert.Equal(2, clicks);
            game.Run(UIButtonLocker.LockTime);
            game.ClickAt(Vector2.Zero);
            Assert.Equal(3, clicks);
        });

    [Fact]
    public void Clearing_a_list_spares_its_header_and_labels()
    {
        // The four nodes differ in nothing but their names, so the names decide which of them
        // stay.
        Node list = [new Node("Row_Header"), new Node("Row"), new Node("Row"), new Node("Label_Empty")];
        UtilsGUI.DestroyLoadedPrefabs(list);
        Assert.Equal(["Row_Header", "Label_Empty"], list.Select(child => child.Name));
    }

    [Fact]
    public void Particles_drawn_beside_a_widget_follow_its_depth_only_when_it_changes_and_go_home_when_removed() =>
        Install.RunOnce(game =>
        {
            var view = new SceneView("Figure") { Size = new(400, 600) };
            var glitter = view.Studio.Add(new Spatial("Glitter"));
            var sparks = glitter.Attach(new ParticleEmitter(new Material()) { Rate = 10 });
            var order = glitter.Attach(new RenderQueueModifier(RenderQueueModifier.RenderType.BACK));
            var pin = new Sprite("Pointer", Icons.Ball, 80) { Depth = 3000 };
            var map = new Widget("Map") { Size = new(600, 600), Items = { pin } };
            Scenes.Active.Root.Add(
                new Panel("Stand")
                {
                    new Row { map, view },
                }
            );
            game.Step();
            // Without a target there is no layer; it is made in the step after m_target is set.
            Assert.Null(order.Layer);

            order.m_target = pin;
            game.Step();
            var layer = order.Layer!;
            // BACK puts the layer one below its target, 3000 - 1 = 2999, and under the target's
            // own parent so that the two depths are compared among siblings.
            Assert.Equal((map, 2999), (layer.Parent, layer.Depth));
            Assert.Equal(((SceneView)layer).Studio, sparks.ShownIn);
            game.Step();
            Assert.Equal(view.Bounds.Center.X, layer.Position.X, 1);

            // A depth set by hand outlives a step because the pin's has not changed. Once the pin
            // moves to 3001, the layer is set anew to 3000 and the 5 is lost.
            layer.Depth = 5;
            game.Step();
            Assert.Equal(5, layer.Depth);
            pin.Depth = 3001;
            game.Step();
            Assert.Equal(3000, layer.Depth);

            order.Destroy();
            game.Step();
            Assert.Null(sparks.ShownIn);
            Assert.True(layer.IsDestroyed);
        });

    [Fact]
    public void A_heart_bursting_twice_at_once_is_drawn_in_front_while_it_bursts_and_in_line_again_after() =>
        Install.RunOnce(game =>
        {
            var bar = Scenes
                .Active.Root.Add(new Panel("Stand") { new UIPiecesBar("Hearts") })
                .Get<UIPiecesBar>("Hearts");
            var heart = (Widget)bar.Children[2];
            // The first heart is never burst here, so its depth gives the line to which the third
            // must return.
            var first = ((Widget)bar.Children[0]).Depth;
            bar.PlayContainerAnim(2, bigParticles: false);
            game.Run(0.5f);
            // Begins while the first burst still has the heart raised. The depth must stay at
            // first + 1, not climb to first + 2, and must still be raised 0.8 s later, when the
            // first burst is 1.3 s old.
            bar.PlayContainerAnim(2, bigParticles: true);
            game.Step();
            Assert.Equal(first + 1, heart.Depth);
            game.Run(0.8f);
            Assert.Equal(first + 1, heart.Depth);
            game.Run(1);
            Assert.Equal(first, heart.Depth);
        });

    [Fact]
    public void A_held_pointer_leaves_a_line_that_is_gone_when_it_is_let_go() =>
        Install.RunOnce(game =>
        {
            var line = Scenes.Active.Root.Add(new Panel("Stand") { new LineRenderC() }).Get<LineRenderC>("LineRenderC");
            game.PressAt(new(-100, 0));
            // A step after each move lets the line see the pointer at that place; moves made
            // within one frame could leave fewer points than the three expected.
            foreach (var x in (float[])[-50, 0, 50])
            {
                game.MoveTo(new(x, x));
                game.Step();
            }
            Assert.True(line.PositionCount >= 3);
            game.ReleaseAt(new(50, 50));
            game.Step();
            Assert.Equal(0, line.PositionCount);
        });

    [Fact]
    public void A_quality_switch_keeps_its_node_only_on_a_machine_whose_score_lies_in_its_range() =>
        Install.RunOnce(game =>
        {
            var score = QualityMNG.Instance.quality;
            Node Carrying(QualitySwitch range) => Scenes.Active.Root.Add(new Spatial("Decoration") { range });
            // A range from score to score holds only the score itself, so both limits count as
            // inside. The other two miss it by half a point, one on each side, and leave their
            // second limit at its default.
            var (within, above, below) = (
                Carrying(new(score, score)),
                Carrying(new(minQuality: score + 0.5f)),
                Carrying(new(maxQuality: score - 0.5f))
            );
            game.Step();
            Assert.Equal((true, false, false), (within.Active, above.Active, below.Active));
        });
}
