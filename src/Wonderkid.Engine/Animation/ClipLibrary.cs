/*
 * Turns clip text into playable clips in two stages. Read collects keys into drafts, one sorted
 * list of keys for each channel group, and expands named poses as it goes. The indexer then builds
 * a draft into a PoseClip on first use and keeps the result. Poses and mirror sources are looked
 * up while reading, so they must stand above the lines that use them.
 */
using System.Globalization;

namespace Wonderkid.Engine.Animation;

/// <summary>
/// Clips read from text. "clip Name 1.2 [loop]" opens a clip, and each line below is a time followed by keys, parted by
/// "|": a channel group with its values, a named pose, or "event Name". "pose name keys" names a pose, and
/// "mirror Name Other" swaps a clip's sides. A group starts at rest and returns to it unless it is keyed at the ends.
/// </summary>
public sealed class ClipLibrary(PoseLayout layout)
{
    readonly Dictionary<string, Draft> drafts = [];
    readonly Dictionary<string, string> poses = [];
    readonly Dictionary<string, PoseClip> clips = [];

    public IEnumerable<string> Names => drafts.Keys;

    /// <summary>
    /// A clip is built once and then cached, so keys read after its first use do not reach it. An
    /// unknown name throws from the drafts lookup.
    /// </summary>
    public PoseClip this[string name] =>
        clips.TryGetValue(name, out var clip) ? clip : clips[name] = Build(drafts[name]);

    public void Read(string text)
    {
        Draft? open = null;
        foreach (var line in text.Split('\n').Select(line => line.Split('#')[0].Trim()))
        {
            switch (Words(line))
            {
                case []:
                    break;
                case ["clip", var name, var length, .. var flags]:
                    drafts.Add(name, open = new Draft(Number(length), flags is ["loop"], [], []));
                    break;
                case ["mirror", var name, var other]:
                    // Leaves the open clip as it was: time lines below a mirror still add to the
                    // last "clip" line.
                    drafts.Add(name, Mirrored(drafts[other]));
                    break;
                case ["pose", var name, .. var keys]:
                    poses.Add(name, string.Join(' ', keys));
                    break;
                case [var time, .. var keys] when open is not null:
                    AddKeys(open, Number(time), string.Join(' ', keys));
                    break;
                default:
                    throw new FormatException($"The line '{line}' belongs to no clip.");
            }
        }
    }

    void AddKeys(Draft draft, float time, string keys)
    {
        foreach (var key in keys.Split('|'))
        {
            switch (Words(key))
            {
                case ["event", var name]:
                    draft.Events.Add(new ClipEvent(time, name));
                    break;
                // The pose's text is read again as keys at this time, so a pose may itself name
                // other poses. A lone word is tried as a pose before it is tried as a group.
                case [var name] when poses.TryGetValue(name, out var pose):
                    AddKeys(draft, time, pose);
                    break;
                // Missing values are filled with zeros: "1 2" for a group of three becomes 1, 2,
                // 0, and a name alone keys the rest pose. Too many values fall through to the
                // exception.
                case [var name, .. var values]
                    when layout.Named(name) is [var first, ..] groups && values.Length <= first.Size:
                    float[] numbers = [.. values.Select(Number), .. new float[first.Size - values.Length]];
                    foreach (var group in groups)
                    {
                        draft.Keys.TryAdd(group, []);
                        // A later key at the same time replaces the earlier one, so a line can
                        // name a pose and then override some of its groups.
                        draft.Keys[group][time] = numbers;
                    }
                    break;
                default:
                    throw new FormatException($"'{key.Trim()}' is no key that this rig knows.");
            }
        }
    }

    /// <summary>
    /// Moves each track to the opposite side and multiplies its values by the group's mirror
    /// factors. The keys are copied as they stand now, while the events list is shared with the
    /// source.
    /// </summary>
    Draft Mirrored(Draft draft) =>
        draft with
        {
            Keys = draft.Keys.ToDictionary(
                track => layout.Opposite(track.Key),
                track => new SortedList<float, float[]>(
                    track.Value.ToDictionary(
                        key => key.Key,
                        key => key.Value.Zip(track.Key.Mirror, (value, sign) => value * sign).ToArray()
                    )
                )
            ),
        };

    static PoseClip Build(Draft draft)
    {
        List<Track> tracks = [];
        foreach (var (group, written) in draft.Keys)
        {
            // Works on a copy, so that the end keys added below stay out of the draft, which a
            // later mirror line may still read.
            var keys = new SortedList<float, float[]>(written);
            var rest = new float[group.Size];
            keys.TryAdd(0, rest);
            // Adds an end key unless one is written. Travel holds the way covered, so the figure
            // stops instead of sliding back; a loop returns to its value at time 0, which closes
            // the seam. Here keys[0] looks up the time 0, not the first index, and relies on the
            // key added just above.
            keys.TryAdd(
                draft.Length,
                group.Kind == ChannelKind.Travel ? keys.Values[^1]
                    : draft.Loops ? keys[0]
                    : rest
            );
            for (var i = 0; i < group.Size; i++)
                tracks.Add(
                    new Track(
                        group.Start + i,
                        group.Kind,
                        [.. keys.Keys],
                        [.. keys.Values.Select(key => key[i])],
                        draft.Loops
                    )
                );
        }
        return new PoseClip(tracks)
        {
            Length = draft.Length,
            Loops = draft.Loops,
            Events = draft.Events,
        };
    }

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    sealed record Draft(
        float Length,
        bool Loops,
        Dictionary<ChannelGroup, SortedList<float, float[]>> Keys,
        List<ClipEvent> Events
    );
}
