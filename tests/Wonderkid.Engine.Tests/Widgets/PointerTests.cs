using System.Runtime.CompilerServices;

namespace Wonderkid.Engine.Tests.Widgets;

public class PointerTests : WidgetTest
{
    readonly List<string> clicks = [];

    Button Recorder(string name) => new(name, () => clicks.Add(name)) { Size = new(200) };

    [Fact]
    public void The_deepest_panel_of_any_scene_takes_the_click_and_a_disabled_button_refuses_it()
    {
        Button top = Recorder("top"),
            low = Recorder("low");
        top.Refused += () => clicks.Add("refused");
        var panel = Root.Add(new Panel("Top", 5) { top });
        Scenes.Define("Later", root => root.Add(new Panel("Low", 1) { low }));
        Scenes.LoadNow("Later");

        Action[] changes =
        [
            () => { },
            () => top.IsEnabled = false,
            () => top.HitArea = false,
            () => (top.HitArea, panel.Alpha) = (true, 0),
        ];
        foreach (var change in changes)
        {
            change();
            Click(Vector2.Zero);
        }
        Assert.Equal(["top", "refused", "low", "low"], clicks);
    }

    [Fact]
    public void Instant_clicks_all_count_and_a_release_elsewhere_does_not()
    {
        Root.Add(Recorder("button"));
        for (var i = 0; i < 20; i++)
        {
            Input.Enqueue(new PointerPressed(Vector2.Zero));
            Input.Enqueue(new PointerReleased(Vector2.Zero));
        }
        Step(40);
        Assert.True(Stage.WantsHandCursor);
        Drag(Vector2.Zero, new(300, 0));
        Drag(new(300, 0), new(-300, 0));
        Assert.Equal(20, clicks.Count);
    }

    // A veil over a tab that a click closes: anywhere, as a reveal's "click to continue" does a moment after the
    // click or, when what it waited for goes at once, in the same frame; or on its OK, as a dialog does at once.
    [Theory]
    [InlineData("tap, later", 0.3f, 0, false)]
    [InlineData("tap, later", 0.3f, 300, true)]
    [InlineData("tap, later", 0.6f, 0, true)]
    [InlineData("tap, at once", 0.3f, 0, false)]
    [InlineData("tap, at once", 0.3f, 300, true)]
    [InlineData("tap, at once", 0.6f, 0, true)]
    [InlineData("ok", 0.1f, 0, false)]
    [InlineData("ok", 0.1f, 300, true)]
    [InlineData("ok", 0.6f, 0, true)]
    public void The_second_press_of_a_click_that_closed_a_veil_presses_nothing_it_uncovered(
        string closes,
        float after,
        float away,
        bool reaches
    )
    {
        Root.Add(new Row(gap: 100) { Recorder("tab"), Recorder("other") });
        var tab = new Vector2(-150, 0);
        var veil = Root.Add(new Panel("Veil", 5));
        if (closes == "ok")
            veil.Add(new Button("Ok", veil.Destroy) { Size = new(200), Offset = tab });
        else
            veil.Add(new Widget("Scrim") { HitArea = true })
                .Attach(new Probe())
                .StartTask(CloseOnTap(veil, closes == "tap, later" ? 0.25f : 0));
        Step();

        Click(tab);
        Run(after);
        Click(tab + new Vector2(away, 0));
        Assert.False(veil.IsAlive());
        Assert.Equal(reaches ? [away == 0 ? "tab" : "other"] : [], clicks);
    }

    // A card over a tab that asks for a click and goes by itself when it has been up a while: a player who read it
    // and then clicked, as it asked, clicks a moment after it went, and may click twice. Later, he means the tab.
    [Theory]
    [InlineData(new[] { 0.2f }, new string[] { })]
    [InlineData(new[] { 1f }, new string[] { })]
    [InlineData(new[] { 1.3f }, new string[] { })]
    [InlineData(new[] { 1.7f }, new[] { "tab" })]
    [InlineData(new[] { 0.4f, 0.7f }, new string[] { })]
    [InlineData(new[] { 0.4f, 1.1f }, new[] { "tab" })]
    public void The_first_click_just_after_a_card_went_by_itself_was_meant_for_it(float[] clicksAfter, string[] reach)
    {
        Root.Add(Recorder("tab"));
        var card = Root.Add(new Panel("Card", 5) { new Widget("Scrim") { HitArea = true } });
        card.Attach(new Probe()).StartTask(GoByItself(card, seconds: 2));
        Run(2.1f);
        Assert.False(card.IsAlive());

        var gone = 0f;
        foreach (var after in clicksAfter)
        {
            Run(after - gone);
            Click(Vector2.Zero);
            gone = after;
        }
        Assert.Equal(reach, clicks);
    }

    // A window that falls behind runs several frames to a picture, and catches up after a stall: the card went in one
    // of those frames, and the player saw it gone only in the next picture. His moment runs from that picture.
    [Theory]
    [InlineData(1.3f, new string[] { })]
    [InlineData(1.7f, new[] { "tab" })]
    public void The_moment_of_a_card_s_late_click_runs_from_the_first_picture_without_it(
        float afterPicture,
        string[] reach
    )
    {
        Root.Add(Recorder("tab"));
        var card = Root.Add(new Panel("Card", 5) { new Widget("Scrim") { HitArea = true } });
        card.Attach(new Probe()).StartTask(GoByItself(card, seconds: 2));
        while (card.IsAlive())
            Step();
        Run(0.3f);
        using (var bitmap = new SkiaSharp.SKBitmap(54, 96))
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
            Stage.Draw(canvas, 0.05f);
        Run(afterPicture);
        Click(Vector2.Zero);
        Assert.Equal(reach, clicks);
    }

    // What came up after the card went was not beneath it: a dialog made then, or one that waited hidden and came up
    // then, takes the player's first click, while the page that the card uncovered still misses it, even when it was
    // hidden under the card and came back as the card went.
    [Theory]
    [InlineData("made after", 0f, new[] { "ok" })]
    [InlineData("made after", 400f, new string[] { })]
    [InlineData("waited hidden", 0f, new[] { "ok" })]
    [InlineData("waited hidden", 400f, new string[] { })]
    public void A_dialog_that_came_up_after_a_card_went_by_itself_takes_the_next_click(
        string comes,
        float dialogAway,
        string[] reach
    )
    {
        var page = Root.Add(new Panel("Page", 1) { Recorder("tab") });
        var dialog = new Panel("Dialog", 5)
        {
            new Button("ok", () => clicks.Add("ok")) { Size = new(200), Offset = new(dialogAway, 0) },
        };
        if (comes == "waited hidden")
            Root.Add(dialog).Active = false;
        page.Active = false;
        var card = Root.Add(new Panel("Card", 5) { new Widget("Scrim") { HitArea = true } });
        card.Attach(new Probe()).StartTask(GoByItself(card, seconds: 2, then: () => page.Active = true));
        Run(2.1f);
        if (comes == "waited hidden")
            dialog.Active = true;
        else
            Root.Add(dialog);
        Run(0.2f);
        Click(Vector2.Zero);
        Assert.Equal(reach, clicks);
    }

    // Code that polls the pointer, as a wait for a tap, does not see the press that was meant for a card that went by
    // itself, nor its holding or its release; a later press is its own.
    [Fact]
    public void Polling_code_does_not_see_the_late_click_of_a_card_that_went_by_itself()
    {
        Root.Add(Recorder("tab"));
        var card = Root.Add(new Panel("Card", 5) { new Widget("Scrim") { HitArea = true } });
        card.Attach(new Probe()).StartTask(GoByItself(card, seconds: 2));
        Run(2.1f);
        List<string> seen = [];
        Root.Add(new Node("Poller")).Attach(new Probe { OnUpdate = () => Note(seen) }).StartTask(NoteTaps(seen));
        Run(0.3f);
        Send(new PointerPressed(Vector2.Zero));
        Run(0.1f);
        Send(new PointerReleased(Vector2.Zero));
        Assert.Empty(seen);

        Run(0.5f);
        Click(Vector2.Zero);
        Assert.Equal(["held", "pressed", "released", "tap"], seen.Distinct().Order());
        Assert.Equal(["tab"], clicks);
    }

    static void Note(List<string> seen)
    {
        if (Input.PointerPressed)
            seen.Add("pressed");
        if (Input.PointerHeld)
            seen.Add("held");
        if (Input.PointerReleased)
            seen.Add("released");
    }

    static IEnumerable<Wait> NoteTaps(List<string> seen)
    {
        while (true)
        {
            yield return Wait.Tap;
            seen.Add("tap");
        }
    }

    [Fact]
    public void Quick_clicks_on_a_button_that_each_click_builds_again_all_count()
    {
        var counter = Root.Add(new Panel("Counter", 5));
        void Build() =>
            counter.Add(
                new Button(
                    "Plus",
                    () =>
                    {
                        clicks.Add("plus");
                        counter.DestroyChildren();
                        Build();
                    }
                )
                {
                    Size = new(200),
                }
            );
        Build();
        Root.Add(Recorder("under"));
        Step();
        for (var i = 0; i < 3; i++)
        {
            Click(Vector2.Zero);
            Run(0.1f);
        }
        Assert.Equal(["plus", "plus", "plus"], clicks);
    }

    static IEnumerable<Wait> CloseOnTap(Widget veil, float lingers)
    {
        yield return Wait.Tap;
        if (lingers > 0)
            yield return Wait.Seconds(lingers);
        veil.Destroy();
    }

    static IEnumerable<Wait> GoByItself(Widget card, float seconds, Action? then = null)
    {
        yield return Wait.SecondsOrTap(seconds);
        if (!Input.PointerPressed)
            Input.GoneByItself();
        card.Destroy();
        then?.Invoke();
    }

    [Fact]
    public void A_toggle_reports_only_the_flips_that_the_player_may_make()
    {
        var toggle = Root.Add(new Toggle("Toggle") { Size = new(200) });
        List<bool> flips = [];
        toggle.Changed += flips.Add;
        toggle.IsOn = true;
        Click(Vector2.Zero);
        Click(Vector2.Zero);
        toggle.IsEnabled = false;
        Click(Vector2.Zero);
        Assert.Equal([false, true], flips);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_listener_may_edit_the_list_and_destroy_its_button()
    {
        var button = Root.Add(Recorder("old"));
        button.OnClick.Insert(0, button.OnClick.Clear);
        button.OnClick.Add(button.Destroy);
        Click(Vector2.Zero);
        Click(Vector2.Zero);
        Assert.Equal(["old"], clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dragged_item_names_what_it_fell_on_and_leaves_nothing_behind(bool cloned)
    {
        Button card = Recorder("card"),
            slot = Recorder("slot");
        Root.Add(new Row(gap: 200) { card, slot });
        var item = card.Attach(new DragItem { Clone = cloned ? () => Recorder("copy") : null });
        item.Dropped += surface => clicks.Add($"on {surface?.Name}");

        Drag(card.Position, new(400, 0));
        Assert.Equal(["on slot"], clicks);
        Assert.Equal(new(-200, 0), card.Position);
        Assert.Single(Root.Children);
    }

    [Fact]
    public void A_text_input_edits_whole_characters_of_any_script_while_it_has_the_keys()
    {
        var input = Root.Add(new TextInput("Input", Body) { Size = new(600, 100), MaxLength = 4 });
        input.Placeholder.Text = "Type";
        input.Submitted += clicks.Add;
        Send(new TextEntered("lost"));
        Click(Vector2.Zero);
        Assert.True(Stage.WantsTextInput);
        // The hint stays until the first letter, so that a field given the keys at once still says what it wants.
        Assert.True(input.Placeholder.Active);
        Send(
            new TextEntered("小\n👍🏽ñxyz"),
            new KeyPressed(Key.Left),
            new KeyPressed(Key.Left),
            new KeyPressed(Key.Backspace)
        );
        Send(new TextEntered("["), new KeyPressed(Key.Enter), new KeyPressed(Key.Backspace));
        Assert.Equal(["小[ñx"], clicks);
        Assert.Equal("小[ñx", input.Text);
        Assert.False(Stage.WantsTextInput);
        Assert.False(input.Placeholder.Active);
    }

    [Fact]
    public void A_slider_keeps_the_pointer_beyond_its_ends()
    {
        var slider = Root.Add(new Slider("Slider", new(Color.White), new(Color.White)) { Size = new(460, 60) });
        Click(new(-100, 0));
        Assert.Equal(0.25f, slider.Value);
        Drag(Vector2.Zero, new(500, 200));
        Assert.Equal(1, slider.Value);
    }

    /// <summary>
    /// A blocker keeps presses off what stood when it went up and lets what came up since take its own; lowered, it
    /// lets go of what stood, so that a screen unloaded afterwards is garbage.
    /// </summary>
    [Fact]
    public void A_blocker_guards_only_what_stood_and_once_lowered_keeps_none_of_it()
    {
        var blocker = Root.Add(new PressBlocker("Lock", 9));
        var stood = ScreenUnder(blocker);
        Root.Add(new Panel("Opened", 5) { Recorder("opened") }).Offset = new(0, 300);
        Step();
        Click(Vector2.Zero);
        Click(new(0, 300));
        Assert.Equal(["opened"], clicks);
        blocker.Lower();

        Scenes.Unload("Screen");
        Step();
        // The next picture, or press, gathers the layers anew.
        Stage.HitTest(Vector2.Zero);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(stood.IsAlive, "The lowered blocker still holds a widget of an unloaded screen");
    }

    /// <summary>Loads a screen with a button and raises the blocker over it; no local outlives the call.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference ScreenUnder(PressBlocker blocker)
    {
        Scenes.Define("Screen", root => root.Add(new Panel("Screen", 1) { Recorder("screen") }));
        var screen = Scenes.LoadNow("Screen").Root;
        Step();
        blocker.Raise();
        return new(screen.Find("Screen/screen"));
    }
}
