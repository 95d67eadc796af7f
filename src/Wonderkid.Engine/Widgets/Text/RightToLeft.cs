using System.Text;

namespace Wonderkid.Engine.Widgets.Text;

/// <summary>
/// Names in Arabic or Hebrew, set one glyph after another from the left: each run of right-to-left letters is turned
/// round, and Arabic letters take the forms that join them to their neighbours.
/// </summary>
public static class RightToLeft
{
    /// <summary>The first of the isolated, final, initial and medial forms of each letter from U+0621 on, and whether
    /// it joins the letter after it as well as the one before.</summary>
    static readonly (int Forms, bool JoinsOnward)[] Arabic =
    [
        (0xFE80, false), // hamza, which joins nothing
        (0xFE81, false), // alef with madda
        (0xFE83, false), // alef with hamza above
        (0xFE85, false), // waw with hamza
        (0xFE87, false), // alef with hamza below
        (0xFE89, true), // yeh with hamza
        (0xFE8D, false), // alef
        (0xFE8F, true), // beh
        (0xFE93, false), // teh marbuta
        (0xFE95, true), // teh
        (0xFE99, true), // theh
        (0xFE9D, true), // jeem
        (0xFEA1, true), // hah
        (0xFEA5, true), // khah
        (0xFEA9, false), // dal
        (0xFEAB, false), // thal
        (0xFEAD, false), // reh
        (0xFEAF, false), // zain
        (0xFEB1, true), // seen
        (0xFEB5, true), // sheen
        (0xFEB9, true), // sad
        (0xFEBD, true), // dad
        (0xFEC1, true), // tah
        (0xFEC5, true), // zah
        (0xFEC9, true), // ain
        (0xFECD, true), // ghain
    ];

    static readonly (int Forms, bool JoinsOnward)[] ArabicAfterTatweel =
    [
        (0xFED1, true), // feh
        (0xFED5, true), // qaf
        (0xFED9, true), // kaf
        (0xFEDD, true), // lam
        (0xFEE1, true), // meem
        (0xFEE5, true), // noon
        (0xFEE9, true), // heh
        (0xFEED, false), // waw
        (0xFEEF, false), // alef maksura
        (0xFEF1, true), // yeh
    ];

    /// <summary>Lam and then one of these alefs become one sign, in its isolated form or its final one.</summary>
    static readonly Dictionary<int, int> LamAlef = new()
    {
        [0x0622] = 0xFEF5,
        [0x0623] = 0xFEF7,
        [0x0625] = 0xFEF9,
        [0x0627] = 0xFEFB,
    };

    const int Lam = 0x0644;
    const int Tatweel = 0x0640;

    public static bool Has(string text) => text.EnumerateRunes().Any(rune => IsRightToLeft(rune.Value));

    /// <summary>Right-to-left letters, and no left-to-right ones, so that the whole line reads from the right.</summary>
    public static bool IsWhollyRightToLeft(string text) => Has(text) && !text.EnumerateRunes().Any(IsLeftToRight);

    /// <summary>The text in the order and the forms in which it is set from the left.</summary>
    public static string Arrange(string text) =>
        string.Concat(
            Arrange([.. text.EnumerateRunes().Select(rune => (rune, (Color?)null))]).Select(letter => letter.Rune)
        );

    internal static List<(Rune Rune, Color? Color)> Arrange(List<(Rune Rune, Color? Color)> letters)
    {
        var shaped = Join(letters);
        for (var start = 0; start < shaped.Count; start++)
        {
            if (!IsRightToLeft(shaped[start].Rune.Value))
                continue;
            var end = start;
            for (var next = start + 1; next < shaped.Count && !IsLeftToRight(shaped[next].Rune); next++)
                if (IsRightToLeft(shaped[next].Rune.Value))
                    end = next;
            shaped.Reverse(start, end - start + 1);
            for (var i = start; i <= end; i++)
                shaped[i] = (Mirrored(shaped[i].Rune), shaped[i].Color);
            // A vowel mark is drawn over the letter set before it, so each letter goes back ahead of its marks.
            for (var i = start; i <= end; i++)
                if (IsMark(shaped[i].Rune.Value) && shaped.FindIndex(i, end - i + 1, IsBase) is var letter and >= 0)
                {
                    shaped.Insert(i, shaped[letter]);
                    shaped.RemoveAt(letter + 1);
                    i = letter;
                }
            start = end;
        }
        return shaped;
    }

    static List<(Rune Rune, Color? Color)> Join(List<(Rune Rune, Color? Color)> letters)
    {
        List<(Rune, Color?)> joined = [];
        for (var i = 0; i < letters.Count; i++)
        {
            var (rune, color) = letters[i];
            var joinsBack = i > 0 && JoinsOnward(Before(i));
            if (
                rune.Value == Lam
                && After(i) is var next and >= 0
                && LamAlef.TryGetValue(letters[next].Rune.Value, out var ligature)
            )
            {
                joined.Add((new Rune(ligature + (joinsBack ? 1 : 0)), color));
                i = next;
                continue;
            }
            if (Forms(rune.Value) is not var (forms, onward))
            {
                joined.Add((rune, color));
                continue;
            }
            var joinsOn =
                onward
                && After(i) is var following and >= 0
                && (Forms(letters[following].Rune.Value) is not null || letters[following].Rune.Value == Tatweel);
            var form = (joinsBack, joinsOn) switch
            {
                (false, false) => 0,
                (true, false) => 1,
                (false, true) => 2,
                (true, true) => 3,
            };
            joined.Add((new Rune(forms + form), color));
        }
        return joined;

        // Vowel marks sit on a letter and neither join nor part its neighbours.
        int After(int index)
        {
            for (var next = index + 1; next < letters.Count; next++)
                if (!IsMark(letters[next].Rune.Value))
                    return next;
            return -1;
        }

        int Before(int index)
        {
            for (var previous = index - 1; previous >= 0; previous--)
                if (!IsMark(letters[previous].Rune.Value))
                    return letters[previous].Rune.Value;
            return 0;
        }
    }

    static bool JoinsOnward(int code) => code == Tatweel || Forms(code) is (_, true);

    static (int Forms, bool JoinsOnward)? Forms(int code) =>
        code switch
        {
            >= 0x0622 and <= 0x063A => Arabic[code - 0x0621],
            >= 0x0641 and <= 0x064A => ArabicAfterTatweel[code - 0x0641],
            _ => null,
        };

    static bool IsBase((Rune Rune, Color? Color) letter) => !IsMark(letter.Rune.Value);

    static bool IsMark(int code) => code is >= 0x064B and <= 0x065F or 0x0670;

    static bool IsRightToLeft(int code) =>
        code is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    static bool IsLeftToRight(Rune rune) => Rune.IsLetterOrDigit(rune) && !IsRightToLeft(rune.Value);

    static Rune Mirrored(Rune rune) =>
        rune.Value switch
        {
            '(' => new(')'),
            ')' => new('('),
            '[' => new(']'),
            ']' => new('['),
            '{' => new('}'),
            '}' => new('{'),
            '<' => new('>'),
            '>' => new('<'),
            _ => rune,
        };
}
