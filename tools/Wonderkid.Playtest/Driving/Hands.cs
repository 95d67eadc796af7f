namespace Wonderkid.Playtest.Driving;

/// <summary>What a player does: everything here goes through pointer and key events.</summary>
static class Hands
{
    /// <summary>A widget is looked for, and must have held still, over so many frames.</summary>
    const int Glance = 3;

    extension(Driver game)
    {
        /// <summary>Waits until a click can reach the widget, scrolling its list to it if need be, and clicks.</summary>
        public void Click(string name, float seconds = Driver.Patience) =>
            game.Click(() => game.All(name), name, seconds);

        public void Click(Widget widget, float seconds = Driver.Patience) =>
            game.Click(() => [widget], widget.Path, seconds);

        /// <summary>Clicks a button whether or not it is enabled, as a player does who presses a grey one to hear why not.</summary>
        public void Poke(string name) => game.ClickAt(game.Await(name).ShownBounds.Center);

        /// <summary>Clicks if a click reaches the widget right now.</summary>
        public bool TryClick(string name)
        {
            if (game.Clickable(name) is not { } widget)
                return false;
            game.ClickAt(Eyes.AimAt(widget)!.Value);
            return true;
        }

        public void ClickAt(Vector2 point)
        {
            game.PressAt(point);
            game.ReleaseAt(point);
        }

        public void PressAt(Vector2 point) => game.Send(new PointerMoved(point), new PointerPressed(point));

        public void MoveTo(Vector2 point) => game.Send(new PointerMoved(point));

        public void ReleaseAt(Vector2 point) => game.Send(new PointerReleased(point));

        /// <summary>Presses at the first point, moves to one more in each frame, and lets go at the last.</summary>
        public void DragAlong(IReadOnlyList<Vector2> points)
        {
            game.PressAt(points[0]);
            foreach (var point in points.Skip(1))
                game.MoveTo(point);
            game.ReleaseAt(points[^1]);
        }

        public void Drag(Vector2 from, Vector2 to, int frames = 12) =>
            game.DragAlong([.. Enumerable.Range(0, frames + 1).Select(i => Vector2.Lerp(from, to, (float)i / frames))]);

        public void TurnWheel(Vector2 point, float notches) =>
            game.Send(new PointerMoved(point), new WheelTurned(new(0, notches)));

        public void Type(string text) => game.Send(new TextEntered(text));

        public void Press(Key key) => game.Send(new KeyPressed(key));

        void Send(params InputEvent[] events)
        {
            Array.ForEach(events, Input.Enqueue);
            game.Step();
        }

        void Click(Func<IEnumerable<Widget>> candidates, string what, float seconds)
        {
            const float Steady = 12;
            Vector2? before = null;
            for (var end = Time.RealElapsed + seconds; Time.RealElapsed <= end; game.Step(Glance))
            {
                var widgets = candidates().ToList();
                var aim = widgets.Select(Eyes.AimAt).FirstOrDefault(point => point is not null);
                if (aim is { } point && before is { } earlier && Vector2.Distance(point, earlier) < Steady)
                {
                    game.ClickAt(point);
                    return;
                }
                if (aim is null && widgets is [var hidden, ..])
                    game.ScrollTowards(hidden);
                before = aim;
            }
            throw new PlaytestFailure($"No progress for {seconds} s while waiting to click '{what}'");
        }

        void ScrollTowards(Widget widget)
        {
            for (var node = widget.Parent; node is not null; node = node.Parent)
            {
                if (node is not ScrollView { IsMoving: false } list || list is Pager || list.ShownBounds.IsEmpty)
                    continue;
                var (view, target) = (list.ShownBounds, widget.Bounds.Center);
                var beyond = target - Vector2.Clamp(target, view.Min + view.Size / 5, view.Max - view.Size / 5);
                var ahead = list.Axis == Axis.Vertical ? beyond.Y : -beyond.X;
                if (ahead == 0 || Stage.HitTest(view.Center) is not { } hit || !(hit == list || hit.IsBelow(list)))
                    continue;
                game.TurnWheel(view.Center, Math.Sign(ahead) * Math.Clamp(Math.Abs(ahead) / 220, 1, 8));
                return;
            }
        }
    }
}
