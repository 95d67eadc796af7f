/*
 * Reads a text letter by letter, pairing each with the colour in force. Read keeps the open
 * colours on a stack, so an inner colour ends by restoring the outer one; Strip runs the same
 * reader and drops the colours.
 */
using System.Text;

namespace Wonderkid.Engine.Widgets.Text;

/// <summary>Colour inside a text: "[RRGGBB]" or "[RRGGBBAA]" starts one and "[-]" ends it. Other brackets are text.</summary>
public static class Markup
{
    public static string Colored(this string text, Color color) => $"[{color.ToHex()}]{text}[-]";

    public static string Strip(string text) => string.Concat(Read(text, plain: false).Select(letter => letter.Rune));

    internal static IEnumerable<(Rune Rune, Color? Color)> Read(string text, bool plain)
    {
        Stack<Color?> colors = new([null]);
        for (var at = 0; at < text.Length; )
        {
            // A bracket whose content Apply refuses falls through and is read as an ordinary
            // letter.
            if (!plain && text[at] == '[' && text.IndexOf(']', at) is > 0 and var end && Apply(text[(at + 1)..end]))
            {
                at = end + 1;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length);
            at += length;
            // Dropping the carriage return leaves "\r\n" as a single line break.
            if (rune.Value != '\r')
                yield return (rune, colors.Peek());
        }

        bool Apply(string tag)
        {
            // A stray "[-]" is swallowed, but the bottom null stays, so Peek has a value.
            if (Color.TryParse(tag, out var color))
                colors.Push(color);
            else if (tag != "-")
                return false;
            else if (colors.Count > 1)
                colors.Pop();
            return true;
        }
    }
}
