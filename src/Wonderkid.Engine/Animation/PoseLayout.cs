namespace Wonderkid.Engine.Animation;

/// <summary>How the keys of a channel are read.</summary>
public enum ChannelKind
{
    Plain,

    /// <summary>Degrees, brought back to ±180 so that a somersault does not unwind when it is blended out.</summary>
    Angle,

    /// <summary>Keyed as the way covered so far, and sampled as a speed: root motion.</summary>
    Travel,
}

/// <summary>A run of channels that are keyed together, such as the place of a foot.</summary>
/// <param name="Mirror">The factor of each channel in a mirrored clip.</param>
public sealed record ChannelGroup(string Name, int Start, float[] Mirror, ChannelKind Kind)
{
    public int Size => Mirror.Length;
}

/// <summary>Names the numbers that make up a pose. The pose of all zeros is the rest pose.</summary>
public sealed class PoseLayout
{
    readonly Dictionary<string, ChannelGroup> groups = [];

    public int Size { get; private set; }

    /// <summary>Appends a group and answers its first channel. Groups ending in "L" and "R" are each other's mirror.</summary>
    public int Add(string name, float[] mirror, ChannelKind kind = ChannelKind.Plain)
    {
        groups.Add(name, new ChannelGroup(name, Size, mirror, kind));
        Size += mirror.Length;
        return groups[name].Start;
    }

    /// <summary>The group of that name, or both sides for a name without its "L" or "R".</summary>
    public ChannelGroup[] Named(string name) =>
        groups.TryGetValue(name, out var group) ? [group]
        : groups.TryGetValue(name + "L", out var left) ? [left, Opposite(left)]
        : [];

    public ChannelGroup Opposite(ChannelGroup group) =>
        group.Name[^1] switch
        {
            'L' => groups[group.Name[..^1] + "R"],
            'R' => groups[group.Name[..^1] + "L"],
            _ => group,
        };
}
