/*
 * Reads and parses the recipe files once, when a clip is first asked for, and wraps each recipe in
 * an AudioClip without rendering it. Two recipes of the same name make loading throw.
 */
namespace Wonderkid.Engine.Audio;

/// <summary>The clips of the recipe files in "content/sound", by name.</summary>
public static class SoundBank
{
    static readonly Lazy<Dictionary<string, AudioClip>> clips = new(() =>
        RecipeReader
            .Read(Content.List("sound", "*.txt").Select(Content.Text))
            .ToDictionary(recipe => recipe.Name, recipe => new AudioClip(recipe))
    );

    public static IEnumerable<AudioClip> All => clips.Value.Values;

    public static AudioClip Get(string name) =>
        clips.Value.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no sound '{name}'.");
}
