namespace Wonderkid.Engine.Widgets.Layout;

/// <summary>What a row or a column does with the room that its children leave.</summary>
public enum Spread
{
    Center,
    Start,
    End,

    /// <summary>The first and the last child touch the ends.</summary>
    Between,

    /// <summary>The same space between the children and at the ends.</summary>
    Evenly,

    /// <summary>Every child gets an equal cell.</summary>
    Equal,
}

/// <summary>Measures and places nodes one after another, along an axis.</summary>
sealed class Strip(LayoutNode[] items, Axis axis, Spread spread, float gap)
{
    public Vector2 Measure(float room)
    {
        if (items.Length == 0)
            return Vector2.Zero;
        var widths = axis == Axis.Horizontal && float.IsFinite(room) ? Share(new(room, 0)) : null;
        var sizes = items.Select((item, i) => item.Measure(widths?[i] ?? room)).ToArray();
        var length =
            spread == Spread.Equal ? sizes.Max(size => axis.Of(size)) * sizes.Length : sizes.Sum(size => axis.Of(size));
        return axis.Vector(length + Gaps, sizes.Max(size => axis.Other().Of(size)));
    }

    public void Place(Vector2 corner, Vector2 room)
    {
        var lengths = Share(room);
        var spare = axis.Of(room) - lengths.Sum() - Gaps;
        var (at, extraGap) = spread switch
        {
            Spread.Start => (0, 0),
            Spread.End => (spare, 0),
            Spread.Between when spare > 0 => (0, spare / Math.Max(1, items.Length - 1)),
            Spread.Evenly when spare > 0 => (spare / (items.Length + 1), spare / (items.Length + 1)),
            _ => (spare / 2, 0f),
        };
        for (var i = 0; i < items.Length; i++)
        {
            var cell = axis.Vector(lengths[i], axis.Other().Of(room));
            items[i].Place(corner + axis.Vector(at, 0), cell, spread == Spread.Equal ? null : axis);
            at += lengths[i] + gap + extraGap;
        }
    }

    float Gaps => gap * Math.Max(0, items.Length - 1);

    float FlexOf(LayoutNode item) => spread == Spread.Equal ? 1 : item.Flex;

    float[] Share(Vector2 room)
    {
        var lengths = Array.ConvertAll(items, item => FlexOf(item) > 0 ? 0 : axis.Of(item.Measure(room.X)));
        var spare = axis.Of(room) - Gaps - lengths.Sum();
        if (spare < 0)
            Squeeze(lengths, -spare);
        else if (items.Sum(FlexOf) is > 0 and var shares)
            for (var i = 0; i < items.Length; i++)
                lengths[i] += spare * FlexOf(items[i]) / shares;
        return lengths;
    }

    // The longest give way first, so that a long name shrinks and the figure beside it does not.
    void Squeeze(float[] lengths, float excess)
    {
        var yielding = Enumerable
            .Range(0, items.Length)
            .Where(i => items[i].Yields(axis))
            .OrderBy(i => lengths[i])
            .ToList();
        var room = Math.Max(0, yielding.Sum(i => lengths[i]) - excess);
        var waiting = yielding.Count;
        foreach (var i in yielding)
            room -= lengths[i] = Math.Min(lengths[i], room / waiting--);
    }
}
