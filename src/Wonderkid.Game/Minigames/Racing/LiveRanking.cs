namespace Wonderkid.Game.Minigames.Racing;

/// <summary>The runners' names, sliding to their ranks during the race.</summary>
public sealed class LiveRanking : Card
{
    const float LineHeight = 72;
    const float SlideRate = 4;

    readonly List<(Row Line, Label Name)> lines = [];

    public LiveRanking()
        : base("PanelClasificacion")
    {
        (Anchor, Size, Padding) = (Anchor.Bottom, new(700, RaceCard.Runners * LineHeight + 40), 20);

        // It takes the place of the bet panel, which is hidden during the race.
        Margin = new(Bottom: -170);
        for (var number = 1; number <= RaceCard.Runners; number++)
        {
            Add(
                new Label("Label_Rank", Theme.Strong, $"{number}")
                {
                    Anchor = Anchor.TopLeft,
                    Size = new(64, LineHeight),
                    Offset = SlotOf(number),
                }
            );
            var name = new Label("Label_Name", Theme.Strong)
            {
                Flex = 1,
                Align = Align.Left,
                MaxLines = 1,
            };
            var line = new Row($"Line_{number}", gap: 16) { HorseRow.Silks(number, 60), name };
            (line.Anchor, line.Height, line.Margin, line.Padding) = (
                Anchor.FillTop,
                LineHeight,
                new(Left: 72),
                (16, 0)
            );
            lines.Add((Add(line), name));
        }
    }

    /// <summary>
    /// Lines up the runners in their numbers' order, the pick lit. Each line stands on a plate of its own, so that a name
    /// passing another hides it, and is never printed over it.
    /// </summary>
    public void Mark(Caballo pick)
    {
        foreach (var (index, (line, _)) in lines.Index())
            (line.Offset, line.Plate, line.Depth) = (
                SlotOf(index + 1),
                index + 1 == pick.ID ? Theme.SelectedPlate : Theme.DarkRowPlate,
                0
            );
    }

    /// <summary>
    /// Slides each name towards its line, a name on its way up passing in front of those on their way down. Level horses
    /// still take a line each, so that no two names come to rest on one.
    /// </summary>
    public void Follow(IReadOnlyList<Caballo> horses)
    {
        var order = Standing(horses);
        foreach (var ((line, name), horse) in lines.Zip(horses))
        {
            name.Text = horse.Name;
            var slot = SlotOf(order.IndexOf(horse) + 1);
            line.Depth = slot.Y > line.Offset.Y + 1 ? 1 : 0;
            // Real time, so that the names keep up with the slow motion at the line.
            line.Offset = Vector2.Lerp(line.Offset, slot, MathF.Min(1, Time.RealDelta * SlideRate));
        }
    }

    /// <summary>The lines, from the first runner's to the last.</summary>
    internal IReadOnlyList<Row> Lines => [.. lines.Select(line => line.Line)];

    /// <summary>The finishers in the order they crossed, then the rest by how far they have run.</summary>
    public static List<Caballo> Standing(IReadOnlyList<Caballo> horses) =>
        [
            .. horses
                .OrderBy(horse => horse.Finish ?? int.MaxValue)
                .ThenByDescending(horse => horse.X)
                .ThenBy(horse => horse.ID),
        ];

    static Vector2 SlotOf(int rank) => new(0, (1 - rank) * LineHeight);
}
