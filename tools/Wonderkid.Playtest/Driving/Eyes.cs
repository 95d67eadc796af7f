using System.Text;

namespace Wonderkid.Playtest.Driving;

/// <summary>What a player sees. A name may be the end of a path, such as "Row_2/Button_Buy".</summary>
static class Eyes
{
    static readonly Vector2[] AimPoints =
    [
        new(0.5f),
        new(0.2f, 0.5f),
        new(0.8f, 0.5f),
        new(0.5f, 0.15f),
        new(0.5f, 0.85f),
    ];

    extension(Driver game)
    {
        /// <summary>The visible widgets of that name, the frontmost first. They may be scrolled out of view.</summary>
        public IEnumerable<Widget> All(string name) => Stage.Visible.Where(widget => Matches(widget, name)).Reverse();

        /// <summary>The frontmost widget of that name on the screen.</summary>
        public Widget? Find(string name) => game.All(name).FirstOrDefault(widget => !widget.ShownBounds.IsEmpty);

        public bool Sees(string name) => game.Find(name) is not null;

        /// <summary>Waits until the widget is on the screen.</summary>
        public Widget Await(string name, float seconds = Driver.Patience)
        {
            game.RunUntil(() => game.Sees(name), seconds, $"'{name}'");
            return game.Find(name)!;
        }

        public string TextOf(string name) => ((Label)game.Await(name)).Text;

        public bool SeesText(string text) => game.Texts().Any(shown => shown.Contains(text));

        public IEnumerable<string> Texts() =>
            from label in Stage.Visible.OfType<Label>()
            where label.Text != "" && !label.ShownBounds.IsEmpty
            select label.Text;

        /// <summary>The widget of that name that a click would reach right now.</summary>
        public Widget? Clickable(string name) => game.All(name).FirstOrDefault(widget => AimAt(widget) is not null);

        public IEnumerable<Button> ClickableButtons() =>
            Stage.Visible.OfType<Button>().Where(button => AimAt(button) is not null);

        /// <summary>The open screen in a few lines, for a failure's report.</summary>
        public string Describe() =>
            $"At {Time.RealElapsed:F1} s with seed {game.Setup.Seed}, in {string.Join(", ", Scenes.Loaded.Select(scene => scene.Name))}\n"
            + $"Panels: {string.Join(", ", Stage.Visible.OfType<Panel>().Select(panel => panel.Name))}\n"
            + $"Buttons: {string.Join(", ", game.ClickableButtons().Select(button => button.Name))}\n"
            + $"Texts: {string.Join(" | ", game.Texts().Take(60)).ReplaceLineEndings(" ")}";

        /// <summary>Every active widget, indented, with its place and its text.</summary>
        public string Tree()
        {
            var text = new StringBuilder();
            foreach (var widget in Scenes.AllNodes().OfType<Widget>().Where(widget => widget.IsVisible))
                text.Append(' ', widget.Path.Count('/'))
                    .Append(
                        $"{widget.Name} ({widget.GetType().Name}) {widget.Bounds.Center:F0} {widget.Bounds.Size:F0}"
                    )
                    .AppendLine(widget is Label label ? $" \"{label.Text}\"" : "");
            return text.ToString();
        }
    }

    /// <summary>
    /// A point at which a click reaches the widget, if there is one. Just after a card went by itself there is none:
    /// the card would take the click as its own.
    /// </summary>
    public static Vector2? AimAt(Widget widget)
    {
        if (
            Stage.AwaitsLatePress
            || !widget.IsVisible
            || widget is Button { IsEnabled: false }
            || widget.ShownBounds is not { IsEmpty: false } area
        )
            return null;
        foreach (var share in AimPoints)
            if (area.Min + area.Size * share is var point && Stage.HitTest(point) is { } hit && Reaches(hit, widget))
                return point;
        return null;
    }

    // A widget with no hit area of its own is clicked through a button inside it, or the one around it.
    static bool Reaches(Widget hit, Widget widget) =>
        hit == widget || (!widget.HitArea && (hit.IsBelow(widget) || (hit is Button && widget.IsBelow(hit))));

    static bool Matches(Widget widget, string name) =>
        widget.Name == name || (name.EndsWith($"/{widget.Name}") && widget.Path.EndsWith($"/{name.TrimStart('/')}"));
}
