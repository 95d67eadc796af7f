namespace Wonderkid.Engine.Widgets.Pointing;

/// <summary>Turns the pointer's events into hovers, presses, clicks and drags of widgets.</summary>
sealed class PointerRouter
{
    const float DragThreshold = 20;

    /// <summary>
    /// Seconds and canvas units within which a press follows one that closed something, as the second press of a double
    /// click does: it was meant for what the player saw there, not for what the closing has uncovered.
    /// </summary>
    const double EchoSeconds = 0.5;

    const float EchoDistance = 48;

    /// <summary>
    /// Seconds after something that asked for a click was first seen gone by itself within which the first press was
    /// still meant for it. One who reads it and clicks can see it go after his hand has set off, and a card that says
    /// "Click to continue" for about a second before it goes is often clicked a second after it went; one who means
    /// the page that it uncovered takes longer than this to see that page and aim at it.
    /// </summary>
    public const double LateSeconds = 1.5;

    /// <summary>
    /// Seconds after something that went by itself without asking for a click, as the walk-out before a match, within
    /// which a press was made as it went, to hurry it on. One who aims at what came up in its place takes longer.
    /// </summary>
    public const double HurrySeconds = 0.3;

    Vector2 start;
    Vector2 last;
    bool down;
    bool pointerSeen;
    IDragHandler? dragger;

    /// <summary>
    /// The last press that answered something, where and when, if it fell on a widget: that widget, until it goes. One
    /// that a wait for a tap took counts whatever it uncovers; a click on a button, what lay beneath that button's panel.
    /// </summary>
    (Vector2 At, double Time, Widget? Target, Widget? Beneath, bool Late)? taken;

    /// <summary>Whether a wait for a tap has taken the present press.</summary>
    bool pressTaken;

    /// <summary>
    /// When something that asked for a click went by itself, until a press comes: from the frame of the first picture
    /// without it, which a window that runs several frames to a picture, or catches up after a stall, shows after the
    /// frame in which it went. Without pictures, from that frame.
    /// </summary>
    double? wentAt;

    /// <summary>Whether no picture has been made since it went.</summary>
    bool wentUnseen;

    /// <summary>How long after it went a press was still meant for it.</summary>
    double lateFor = LateSeconds;

    /// <summary>
    /// The layers that had been made when it went and are shown at the end of that frame: what its going uncovered, or
    /// brought back, as a menu hidden under a box. A dialog made since, or one that waited hidden and comes up later, is
    /// none of them, and the late press that falls on it is its own.
    /// </summary>
    HashSet<Widget> stoodWhenWent = [];

    /// <summary>The layers made when it went, until the end of that frame.</summary>
    HashSet<Widget>? madeWhenWent;

    public Widget? Hovered { get; private set; }
    public Widget? Target { get; private set; }

    /// <summary>The widget that a release would click.</summary>
    public Widget? Held => down && dragger is null && Hovered == Target ? Target : null;

    public void Handle(InputEvent input)
    {
        pointerSeen = true;
        RefreshHover();
        switch (input)
        {
            case PointerPressed pressed:
                Press(pressed.Position);
                break;
            case PointerMoved moved:
                Move(moved.Position);
                break;
            case PointerReleased released:
                Move(released.Position);
                Release();
                break;
            case WheelTurned wheel:
                _ = Handlers<IWheelHandler>(Hovered).Any(handler => handler.TurnWheel(wheel.Notches));
                break;
        }
    }

    /// <summary>Whether a press now would be taken as the late click of something that went by itself.</summary>
    public bool AwaitsLatePress => wentAt is { } went && Time.RealElapsed - went < lateFor;

    public void GoneByItself(bool askedForClick) =>
        (wentAt, wentUnseen, lateFor, madeWhenWent) = (
            Time.RealElapsed,
            true,
            askedForClick ? LateSeconds : HurrySeconds,
            Stage.AllLayers()
        );

    /// <summary>A picture is made of the stage as it stands: the first since something went shows it gone.</summary>
    public void Pictured()
    {
        if (!wentUnseen || wentAt is not { } went)
            return;
        if (Time.RealElapsed > went)
            Log.Info("INPUT", $"What went by itself was first seen gone {(Time.RealElapsed - went) * 1000:0} ms later");
        (wentAt, wentUnseen) = (Time.RealElapsed, false);
    }

    /// <summary>At the end of the frame in which something went by itself, what stands now stood under it.</summary>
    public void EndFrame()
    {
        if (madeWhenWent is not { } made)
            return;
        made.RemoveWhere(layer => !layer.ActiveInHierarchy);
        (stoodWhenWent, madeWhenWent) = (made, null);
    }

    public void TakePress()
    {
        pressTaken = true;
        taken = Target is null ? null : (start, Time.RealElapsed, Target, null, false);
    }

    /// <summary>A widget destroyed under the pointer, or while it was pressed, is neither hovered nor pressed.</summary>
    public void ForgetDestroyed()
    {
        if (Hovered is { IsDestroyed: true })
            Hovered = null;
        if (Target is { IsDestroyed: true })
            Target = null;
        if (taken is { Target.IsDestroyed: true } gone)
            taken = gone with { Target = null };
        if (taken is { Beneath.IsDestroyed: true })
            taken = null;
    }

    public void RefreshHover() =>
        Hovered = pointerSeen && dragger is null ? Stage.HitTest(Input.PointerPosition) : null;

    /// <summary>The same, among layers that are already laid out.</summary>
    public void RefreshHover(List<Widget> layers) =>
        Hovered = pointerSeen && dragger is null ? Stage.HitTest(layers, Input.PointerPosition, null) : null;

    static IEnumerable<T> Handlers<T>(Node? node)
    {
        for (; node is Widget { ActiveInHierarchy: true }; node = node.Parent)
        {
            foreach (var handler in node.Components.Where(component => component.IsRunning).OfType<T>().ToList())
                yield return handler;
            if (node is T own)
                yield return own;
        }
    }

    void Press(Vector2 position)
    {
        // A release can be lost when the window loses the pointer.
        Hovered = null;
        Release();
        RefreshHover();
        var late = AwaitsLatePress && (Hovered is null || stoodWhenWent.Contains(DrawnOn(Hovered)));
        var echo = Uncovered(position);
        (wentAt, wentUnseen, stoodWhenWent) = (null, false, []);
        (start, last, down, Target) = (position, position, true, late || echo ? null : Hovered);
        pressTaken = false;
        // The late click was answered by what went, as a tap that it had waited for; a double click's second press too.
        // Neither is a press for the code that polls the pointer.
        if (late || echo && taken is { Late: true })
            Input.Swallow();
        if (late)
            taken = (position, Time.RealElapsed, null, null, true);
        if (Stage.Focus != Target)
            Stage.Focus = null;
        Target?.OnPress();
    }

    /// <summary>
    /// Whether a press comes so soon after an answered one, and so near it, that it is the same click's echo, and what
    /// lies under it now stood hidden under what that press fell on, which has gone. After a click on a button, only
    /// what lay beneath its panel then counts: a page or a dialog that the click brought up takes the next press.
    /// </summary>
    bool Uncovered(Vector2 position) =>
        taken is var (at, time, target, beneath, _)
        && Time.RealElapsed - time < EchoSeconds
        && Vector2.Distance(at, position) < EchoDistance
        && Hovered is { } under
        && under != target
        && (beneath is null || under == beneath)
        && target is not { ActiveInHierarchy: true };

    static Widget LayerOf(Widget widget)
    {
        for (Node? node = widget; node is not null; node = node.Parent)
            if (node is Panel panel)
                return panel;
        return widget;
    }

    /// <summary>The panel that a widget is drawn on, or the top of its tree if none: one of the stage's layers.</summary>
    static Widget DrawnOn(Widget widget)
    {
        for (var node = widget; ; node = (Widget)node.Parent!)
            if (node is Panel || node.Parent is not Widget)
                return node;
    }

    void Move(Vector2 position)
    {
        if (!down || position == last)
            return;
        var drag = new Drag(start, position, position - last);
        if (dragger is null && drag.Total.Length() >= DragThreshold)
            dragger = Handlers<IDragHandler>(Target).FirstOrDefault(handler => handler.BeginDrag(drag));
        if (dragger is null)
            return;
        last = position;
        dragger.ContinueDrag(drag);
    }

    void Release()
    {
        if (!down)
            return;
        var (clicked, dragged) = (Held, dragger);
        (down, dragger) = (false, null);
        dragged?.EndDrag(new(start, last, Vector2.Zero));
        if (Target.IsAlive())
            Target.OnRelease();
        if (clicked is not { ActiveInHierarchy: true })
            return;
        // A click that closes what it fell on, as a dialog's OK or its scrim does, uncovers what lay beneath. A way back
        // may be clicked twice running, to go back twice.
        if (!pressTaken && clicked is not Button { LeadsBack: true })
            taken = Stage.HitTest(start, LayerOf(clicked)) is { } beneath
                ? (start, Time.RealElapsed, clicked, beneath, false)
                : null;
        clicked.OnTap();
    }
}
