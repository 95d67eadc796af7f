using System.Globalization;
using Wonderkid.Desktop;

namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// Where the process's resident memory lies, as the system maps it: the code and data of each library, the threads'
/// stacks, the C allocator's arenas and the blocks with pages of their own, and the rest of the anonymous memory, which
/// is mostly .NET's. One line of megabytes, for a long run to print at the moments it compares, with the methods that
/// .NET has compiled as it ran and their bytes of IL, which tell what fills its compiled code.
/// </summary>
static class ProcessMemory
{
    const long Megabyte = 1024 * 1024;

    // glibc gives each arena but the first heaps of 64 MB, each aligned to its size, that it maps in as they fill.
    const long ArenaHeapSize = 64 * Megabyte;

    // A thread's stack lies just above a guard page that nobody may touch.
    const long LargestGuard = 64 * 1024;

    /// <summary>The resident megabytes now, and where they lie; empty where the system does not tell.</summary>
    public static string Describe()
    {
        if (!File.Exists("/proc/self/smaps"))
            return "";
        Dictionary<string, long> resident = [];
        var arenaHeaps = 0;
        Mapping? previous = null;
        foreach (var mapping in Mappings())
        {
            var kind = KindOf(mapping, previous);
            resident[kind] = resident.GetValueOrDefault(kind) + mapping.Resident;
            arenaHeaps += kind == "arenas" ? 1 : 0;
            previous = mapping;
        }
        var (arenas, ownPages) = NativeHeap.Describe();
        var total = resident.Values.Sum();
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"resident={total / Megabyte} threads={Directory.GetDirectories("/proc/self/task").Length} "
                + $"arenas={arenas.Count} arena_heaps={arenaHeaps} arenas_held={arenas.Sum(arena => arena.Held) / Megabyte} "
                + $"arenas_free={arenas.Sum(arena => arena.Free) / Megabyte} first_arena_free={arenas.FirstOrDefault().Free / Megabyte} first_arena_held={arenas.FirstOrDefault().Held / Megabyte} "
                + $"own_pages={ownPages / Megabyte} managed={GC.GetTotalMemory(false) / Megabyte} "
                + $"committed={GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte} "
                + $"jitted={System.Runtime.JitInfo.GetCompiledMethodCount()} jitted_il_kb={System.Runtime.JitInfo.GetCompiledILBytes() / 1024}"
        );
        foreach (var (kind, bytes) in resident.OrderByDescending(pair => pair.Value))
            line += string.Create(CultureInfo.InvariantCulture, $" {kind}={bytes / (double)Megabyte:0.0}");
        return line;
    }

    /// <summary>The process's resident megabytes now, as the system counts them; 0 where it does not tell.</summary>
    public static long ResidentMegabytes() =>
        File.Exists("/proc/self/statm")
            ? long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1], CultureInfo.InvariantCulture)
                * Environment.SystemPageSize
                / Megabyte
            : 0;

    /// <summary>
    /// The most resident memory seen between two lines, where the game was then, where the memory lay, and what the 3D
    /// renderer held on the card.
    /// </summary>
    public sealed class Highest
    {
        const int FramesApart = 30;
        long most;
        string where = "";

        // Where the memory lay at the highest, read again only once it has risen so far above the last reading.
        const long DescribedApart = 4;
        string described = "";
        long describedAt;

        public void Watch()
        {
            if (Time.FrameCount % FramesApart != 0 || ResidentMegabytes() is var now && now <= most)
                return;
            most = now;
            var screen = Stage.Visible.LastOrDefault(widget => widget is ScreenFrame or Dialog)?.Name ?? "";
            where = $"{string.Join(',', Scenes.Loaded.Select(loaded => loaded.Name))}/{screen}";
            if (now >= describedAt + DescribedApart)
                (described, describedAt) = (
                    $"{Describe()} card=[{Wonderkid.Desktop.Rendering.GpuLedger.Describe()}]",
                    now
                );
        }

        /// <summary>The most since the last line, where, and how it lay; the count starts again.</summary>
        public string TakeLine()
        {
            var line = $"highest={most} at={where} highest_lay=[{described}]";
            (most, where, described, describedAt) = (0, "", "", 0);
            return line;
        }
    }

    static string KindOf(Mapping mapping, Mapping? previous)
    {
        if (mapping.Path.StartsWith('/'))
            return FileKind(mapping.Path);
        if (mapping.Path == "[heap]")
            return "first_arena";
        if (mapping.Path == "[stack]")
            return "stacks";
        if (mapping.Path.Length > 0)
            return "other_anon";
        if (mapping.Writable && mapping.Start % ArenaHeapSize == 0 && mapping.Size <= ArenaHeapSize)
            return "arenas";
        if (
            mapping.Writable
            && previous is { Writable: false, Path: "" } guard
            && guard.End == mapping.Start
            && guard.Size <= LargestGuard
            && mapping.Size <= 16 * Megabyte
        )
            return "stacks";
        return "other_anon";
    }

    static string FileKind(string path)
    {
        var file = Path.GetFileName(path);
        bool Starts(params string[] starts) => starts.Any(start => file.StartsWith(start, StringComparison.Ordinal));
        bool Ends(params string[] ends) => ends.Any(end => file.EndsWith(end, StringComparison.Ordinal));
        if (Starts("libgallium", "libLLVM", "libGL", "libglapi") || Ends("_dri.so"))
            return "driver_files";
        if (Starts("libSkiaSharp", "libHarfBuzz"))
            return "skia_files";
        if (Starts("libcoreclr", "libclrjit", "libSystem", "libhostfxr", "libhostpolicy") || Ends(".dll"))
            return "dotnet_files";
        if (Ends(".ttf", ".otf", ".ttc"))
            return "font_files";
        // .NET's compiled code and stubs, mapped twice where no page may be both written and run.
        if (path.StartsWith("/memfd:doublemapper", StringComparison.Ordinal))
            return "dotnet_code";
        // The pictures that the window shares with the display.
        return path.StartsWith("/SYSV", StringComparison.Ordinal) ? "window_images" : "other_files";
    }

    readonly record struct Mapping(long Start, long End, bool Writable, string Path, long Resident)
    {
        public long Size => End - Start;
    }

    static IEnumerable<Mapping> Mappings()
    {
        Mapping? current = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                if (current is { } done)
                    yield return done;
                var range = fields[0].Split('-');
                current = new(
                    long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    fields[1][1] == 'w',
                    fields.Length == 6 ? fields[5].Trim() : "",
                    0
                );
            }
            else if (fields is ["Rss:", var kilobytes, ..] && current is { } mapping)
                current = mapping with { Resident = long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024 };
        }
        if (current is { } last)
            yield return last;
    }
}
