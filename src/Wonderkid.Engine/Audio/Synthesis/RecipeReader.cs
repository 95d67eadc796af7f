/*
 * Parses recipe text into a list of recipes. Read gathers the lines of all files, handles the
 * voices first, and then lets each clip line open a recipe that the layer lines after it fill. The
 * Apply overloads fold a line's words, from left to right, into copies of a recipe or a layer, so
 * a later word overrides an earlier one. Unknown words and voices throw a FormatException.
 */
using System.Globalization;

namespace Wonderkid.Engine.Audio.Synthesis;

/// <summary>Reads recipe files: "voice" lines name an instrument, a "clip" line starts a clip, and the rest are its layers.</summary>
static class RecipeReader
{
    public static List<Recipe> Read(IEnumerable<string> files)
    {
        // False sorts before true, so voice lines come first and a clip may use a voice from any
        // file. The sort is stable, which keeps each layer line behind its own clip line.
        var lines = files
            .SelectMany(file => file.Split('\n', StringSplitOptions.TrimEntries))
            .Where(line => line != "" && !line.StartsWith('#'))
            .OrderBy(line => !line.StartsWith("voice ", StringComparison.Ordinal));
        // The plain waveforms are the first voices, on which the others are based.
        var voices = Enum.GetValues<Waveform>()
            .ToDictionary(wave => wave.ToString().ToLowerInvariant(), wave => new Layer { Wave = wave });
        List<Recipe> recipes = [];
        foreach (var line in lines)
        {
            // What follows the first " : " is the note text, kept whole because it may contain
            // spaces.
            var halves = line.Split(" : ", 2);
            switch (halves[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // The basis must be a waveform or a voice read earlier. A repeated name replaces
                // the voice, and since voices are read before clips, the last definition counts
                // for all clips.
                case ["voice", var name, var basis, .. var words] when voices.TryGetValue(basis, out var voice):
                    voices[name] = words.Aggregate(voice, Apply);
                    break;
                case ["clip", var name, .. var words]:
                    recipes.Add(words.Aggregate(new Recipe(name), Apply));
                    break;
                case [var name, .. var words] when voices.TryGetValue(name, out var voice):
                    var layer = words.Aggregate(voice, Apply);
                    // The layer joins the latest clip, so a clip line must come before it. Without
                    // a note half it keeps the notes of its voice.
                    recipes[^1].Layers.Add(halves is [_, var notes] ? layer with { Notes = notes } : layer);
                    break;
                default:
                    throw new FormatException($"The recipe line '{line}' names no known voice.");
            }
        }
        return recipes;
    }

    /// <summary>
    /// Order matters for "beats", which uses the beat known so far: "bpm=120 beats=8" gives a beat
    /// of 0.5 and a length of 4 seconds, while "beats=8 bpm=120" gives 8 seconds.
    /// </summary>
    static Recipe Apply(Recipe recipe, string word) =>
        word.Split('=') switch
        {
            ["length", var value] => recipe with { Length = Number(value) },
            ["bpm", var value] => recipe with { Beat = 60 / Number(value) },
            ["beats", var value] => recipe with { Length = Number(value) * recipe.Beat },
            ["peak", var value] => recipe with { Peak = Number(value) },
            ["room", var value] => recipe with { Room = Number(value) },
            ["loop"] => recipe with { Loop = true },
            _ => throw new FormatException($"A clip has no '{word}'."),
        };

    /// <summary>
    /// The words "low", "band" and "high" each set both filter and cutoff, so a layer has one
    /// filter and the last such word decides it.
    /// </summary>
    static Layer Apply(Layer layer, string word) =>
        word.Split('=') switch
        {
            ["pitch", var value] => layer with { Pitch = Number(value) },
            ["bend", var value] => layer with { Bend = Number(value) },
            ["glide", var value] => layer with { Glide = Number(value) },
            ["overtone", var value] => layer with { Overtone = Number(value) },
            ["bite", var value] => layer with { Bite = Number(value) },
            ["vibrato", var value] => layer with { Vibrato = Pair(value) },
            ["tremolo", var value] => layer with { Tremolo = Pair(value) },
            ["chorus", var value] => layer with { Chorus = Number(value) },
            ["attack", var value] => layer with { Attack = Number(value) },
            ["hold", var value] => layer with { Hold = Number(value) },
            ["decay", var value] => layer with { Decay = Number(value) },
            ["release", var value] => layer with { Release = Number(value) },
            ["low", var value] => layer with { Filter = FilterKind.Low, Cutoff = Pair(value) },
            ["band", var value] => layer with { Filter = FilterKind.Band, Cutoff = Pair(value) },
            ["high", var value] => layer with { Filter = FilterKind.High, Cutoff = Pair(value) },
            ["q", var value] => layer with { Resonance = Number(value) },
            ["gain", var value] => layer with { Gain = Number(value) },
            ["pan", var value] => layer with { Pan = Number(value) },
            ["at", var value] => layer with { At = Number(value) },
            ["step", var value] => layer with { Step = Number(value) },
            ["scatter", var value] => layer with { Scatter = (int)Number(value) },
            ["span", var value] => layer with { Span = Number(value) },
            ["jitter", var value] => layer with { Jitter = Number(value) },
            _ => throw new FormatException($"A layer has no '{word}'."),
        };

    /// <summary>
    /// The invariant culture reads "0.5" alike on machines whose locale uses a decimal comma.
    /// </summary>
    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Either separator works: "800&gt;200" gives 800 and 200. A single number serves as both
    /// halves, so "low=900" keeps the cutoff at 900 throughout.
    /// </summary>
    static (float, float) Pair(string text)
    {
        var parts = text.Split('>', '/');
        return (Number(parts[0]), Number(parts[^1]));
    }
}
