using System.Globalization;
using System.Text;

namespace Wonderkid.Desktop.Rendering;

/// <summary>The kinds of thing that the 3D renderer keeps on the graphics card.</summary>
public enum GpuKind
{
    /// <summary>A mesh's or a material's picture.</summary>
    Texture,

    /// <summary>A mesh's vertices and indices.</summary>
    Mesh,

    /// <summary>A place to draw into: a picture, its samples, its depth.</summary>
    Target,

    /// <summary>A linked shader program, whose size the driver does not tell.</summary>
    Program,
}

/// <summary>
/// Counts what the 3D renderer holds on the graphics card, by kind and by shape, and the bytes that takes. Without a
/// graphics card all of it lives in the process's own memory, so this is where a match's share of that memory shows:
/// the window writes a line of it to the log at every change of scene. Counting is a few additions.
/// </summary>
public static class GpuLedger
{
    /// <summary>The tag of the log's line of what is held.</summary>
    public const string LogTag = "GPU";

    static readonly Dictionary<(GpuKind Kind, string Shape), (int Count, long Bytes)> held = [];

    /// <summary>All the bytes held, of every kind.</summary>
    public static long Bytes { get; private set; }

    /// <summary>How many things of a kind are held.</summary>
    public static int Count(GpuKind kind) =>
        held.Where(entry => entry.Key.Kind == kind).Sum(entry => entry.Value.Count);

    /// <summary>How many bytes things of a kind take.</summary>
    public static long BytesOf(GpuKind kind) =>
        held.Where(entry => entry.Key.Kind == kind).Sum(entry => entry.Value.Bytes);

    /// <summary>How many things of a kind and shape are held, such as the textures "512x512 mip".</summary>
    public static int Count(GpuKind kind, string shape) => held.GetValueOrDefault((kind, shape)).Count;

    /// <summary>Counts one thing more; the answer lets go of it again.</summary>
    public static GpuHolding Hold(GpuKind kind, string shape, long bytes)
    {
        var key = (kind, shape);
        var (count, total) = held.GetValueOrDefault(key);
        held[key] = (count + 1, total + bytes);
        Bytes += bytes;
        return new(kind, shape, bytes);
    }

    /// <summary>Counts one thing fewer. Letting go of the empty holding does nothing.</summary>
    public static void Release(GpuHolding holding)
    {
        if (holding.Shape is null)
            return;
        var key = (holding.Kind, holding.Shape);
        var (count, total) = held[key];
        if (count == 1)
            held.Remove(key);
        else
            held[key] = (count - 1, total - holding.Bytes);
        Bytes -= holding.Bytes;
    }

    /// <summary>The shape of a picture of so many pixels, with a chain of mipmaps or without one.</summary>
    public static string PictureShape(int width, int height, bool mipmaps = false, int samples = 0) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{width}x{height}{(samples > 1 ? $" x{samples}" : "")}{(mipmaps ? " mip" : "")}"
        );

    /// <summary>
    /// One line: each kind's count and megabytes, and the shapes of textures and targets, the commonest first, as
    /// "textures 31 = 18.4 MB (12 512x512 mip, ...)".
    /// </summary>
    public static string Describe()
    {
        var line = new StringBuilder();
        foreach (var kind in Enum.GetValues<GpuKind>())
        {
            var shapes = held.Where(entry => entry.Key.Kind == kind).OrderByDescending(entry => entry.Value.Bytes);
            line.Append(CultureInfo.InvariantCulture, $"{Name(kind)} {Count(kind)}");
            if (kind != GpuKind.Program)
                line.Append(CultureInfo.InvariantCulture, $" = {Megabytes(BytesOf(kind))} MB");
            if (kind is GpuKind.Texture or GpuKind.Target && shapes.Any())
                line.Append(
                    CultureInfo.InvariantCulture,
                    $" ({string.Join(", ", shapes.Select(entry => $"{entry.Value.Count} {entry.Key.Shape}"))})"
                );
            line.Append(", ");
        }
        return line.Append(CultureInfo.InvariantCulture, $"{Megabytes(Bytes)} MB in all").ToString();
    }

    static string Megabytes(long bytes) => (bytes / (1024.0 * 1024)).ToString("0.0", CultureInfo.InvariantCulture);

    static string Name(GpuKind kind) =>
        kind switch
        {
            GpuKind.Texture => "textures",
            GpuKind.Mesh => "meshes",
            GpuKind.Target => "targets",
            _ => "programs",
        };
}

/// <summary>One thing that <see cref="GpuLedger"/> counts, to be let go of when the thing goes.</summary>
public readonly record struct GpuHolding(GpuKind Kind, string Shape, long Bytes);
