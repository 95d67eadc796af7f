using System.Text;

namespace Wonderkid.Engine.Widgets.Text;

/// <summary>A text as a run of glyphs, which can be fitted into any box.</summary>
sealed class TextBlock
{
    const float ShrinkStep = 0.95f;

    /// <summary>Halvings of the width when evening out lines: enough to come within a letter's width.</summary>
    const int BalanceSteps = 8;

    /// <summary>A last line shorter than this share of the width looks left behind.</summary>
    const float LoneLine = 0.25f;

    /// <summary>How far, as shares of the width, a left or right text narrows to give its last line company.</summary>
    const float NarrowingStep = 0.03f;
    const int NarrowingSteps = 8;

    /// <summary>A box measured for a text must hold it again after rounding.</summary>
    const float Slack = 0.5f;

    // Closing marks stay with the word before them, and opening ones with the word after.
    const string NeverFirstInLine = "，。、！？：；）」』】》〉〕］｝”’»›…,.!?:;)";
    const string NeverLastInLine = "（「『【《〈〔［｛«‹„‚¿¡";

    /// <summary>
    /// Marks that open a quote in one language and close it in another (English and Chinese open with “ and ‘, German
    /// closes with them), or do both, as the straight quote does. One that a word follows opens; one before a space, a
    /// stop or the end closes.
    /// </summary>
    const string EitherWay = "“‘\"";

    readonly TextStyle style;

    public TextBlock(string text, TextStyle style, bool plain)
    {
        this.style = style;
        var read = Markup.Read(text, plain);
        if (RightToLeft.Has(text))
            read = RightToLeft.Arrange([.. read]);
        Letters = [.. read.Select(letter => MakeLetter(letter.Rune, letter.Color))];
        FrameTally.Shaped++;
    }

    public Letter[] Letters { get; }

    /// <summary>Some letter is in no typeface of this machine, and would show as a box.</summary>
    public bool LacksGlyphs => Array.Exists(Letters, letter => letter.Glyph.Id == 0);

    /// <summary>Wraps the text at the largest size at which it fits; at the smallest, cuts it short.</summary>
    /// <param name="balanced">
    /// Evens out the lines, so that a centred text ends on a full line and not on one lone word. Otherwise only a last
    /// line of a word or two is given company from the line above.
    /// </param>
    public FittedText Fit(Vector2 box, int maxLines, bool balanced = false)
    {
        FrameTally.Fitted++;
        for (var size = style.Size; ; size = Math.Max(size * ShrinkStep, style.SmallestSize))
        {
            var width = (box.X + Slack) / size;
            var lines = Wrap(width, oneLine: maxLines == 1, out var brokeWord);
            // The leading above the first line and below the last may stick out.
            var room = Math.Min(maxLines, Math.Floor(((box.Y + Slack) / size + style.Leading - 1) / style.Leading));
            var fits = lines.Count <= room && lines.TrueForAll(line => WidthOf(line) <= width);
            if (fits && !brokeWord && lines.Count > 1)
                return new(balanced ? Balance(lines, width) : Accompany(lines, width), style, size, overflows: false);
            if (fits && !brokeWord || Letters.Length == 0)
                return new(lines, style, size, overflows: false);
            if (size <= style.SmallestSize)
                return new(fits ? lines : CutShort(lines, Math.Max(1, (int)room), width), style, size, !fits);
        }
    }

    public static float WidthOf(ArraySegment<Letter> line) => line.Sum(letter => letter.Advance);

    /// <summary>
    /// A last line shorter than a quarter of the width takes words from the one above, as the width narrows a little at
    /// a time, as long as the lines stay as many.
    /// </summary>
    List<ArraySegment<Letter>> Accompany(List<ArraySegment<Letter>> lines, float width)
    {
        var least = width * LoneLine;
        for (var step = 1; step <= NarrowingSteps && WidthOf(lines[^1]) < least; step++)
        {
            var tried = Wrap(width * (1 - step * NarrowingStep), oneLine: false, out var brokeWord);
            if (brokeWord || tried.Count > lines.Count)
                break;
            if (WidthOf(tried[^1]) > WidthOf(lines[^1]))
                lines = tried;
        }
        return lines;
    }

    /// <summary>The same number of lines in the narrowest width that holds them whole.</summary>
    List<ArraySegment<Letter>> Balance(List<ArraySegment<Letter>> lines, float width)
    {
        var (narrow, wide) = (lines.Max(WidthOf) / 2, width);
        for (var step = 0; step < BalanceSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            var tried = Wrap(middle, oneLine: false, out var brokeWord);
            if (tried.Count <= lines.Count && !brokeWord)
                (wide, lines) = (middle, tried);
            else
                narrow = middle;
        }
        return lines;
    }

    Letter MakeLetter(Rune rune, Color? color)
    {
        var shown =
            Rune.IsControl(rune) ? new(' ')
            : style.Capitals ? Localization.Capital(rune)
            : rune;
        var glyph = Fonts.GlyphOf(style.Weight, shown.Value);
        return new(rune.Value, glyph, glyph.Advance + style.Tracking, color);
    }

    /// <param name="oneLine">A line break reads as a space, as in a name that was typed elsewhere on two lines.</param>
    List<ArraySegment<Letter>> Wrap(float width, bool oneLine, out bool brokeWord)
    {
        List<ArraySegment<Letter>> lines = [];
        brokeWord = false;
        var (start, lastBreak, used) = (0, 0, 0f);
        for (var i = 0; i < Letters.Length; i++)
        {
            if (Letters[i].Code == '\n' && !oneLine)
            {
                EndLine(i, i + 1);
                continue;
            }
            if (i > start && CanBreakBefore(i))
                lastBreak = i;
            used += Letters[i].Advance;
            if (used <= width || i == start || Letters[i].Code is ' ' or '\n')
                continue;
            brokeWord |= lastBreak == start;
            var end = lastBreak == start ? i : lastBreak;
            EndLine(end, end);
            i = end - 1;
        }
        lines.Add(new(Letters, start, Letters.Length - start));
        return lines;

        void EndLine(int end, int next)
        {
            while (end > start && Letters[end - 1].Code is ' ' or '\n')
                end--;
            lines.Add(new(Letters, start, end - start));
            (start, lastBreak, used) = (next, next, 0);
        }
    }

    bool CanBreakBefore(int index)
    {
        var (before, here) = (Letters[index - 1].Code, Letters[index].Code);
        if (here is ' ' or '\n' || Closes(index) || Opens(index - 1))
            return false;
        // French sets a space inside its guillemets: "« Bravo ! »" keeps the opening one with its word too.
        if (before is ' ' && index >= 2 && Opens(index - 2))
            return false;
        return before is ' ' or '\n'
            || (before is '-' && here is < '0' or > '9')
            || IsUnspaced(before)
            || IsUnspaced(here);

        static bool IsUnspaced(int code) => code is (>= 0x2E80 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);
    }

    bool Opens(int index)
    {
        var code = Letters[index].Code;
        return IsIn(NeverLastInLine, code) || IsIn(EitherWay, code) && FollowedByWord(index);
    }

    bool Closes(int index)
    {
        var code = Letters[index].Code;
        return IsIn(NeverFirstInLine, code) || IsIn(EitherWay, code) && !FollowedByWord(index);
    }

    bool FollowedByWord(int index) =>
        index + 1 < Letters.Length
        && Letters[index + 1].Code is not (' ' or '\n') and var next
        && !IsIn(NeverFirstInLine, next)
        && !IsIn(EitherWay, next);

    static bool IsIn(string marks, int code) => code <= char.MaxValue && marks.Contains((char)code);

    List<ArraySegment<Letter>> CutShort(List<ArraySegment<Letter>> lines, int count, float width)
    {
        if (lines.Count <= count)
            return lines;
        var dots = MakeLetter(new('…'), null);
        var last = lines[count - 1];
        while (last.Count > 0 && WidthOf(last) + dots.Advance > width)
            last = last[..^1];
        return [.. lines.Take(count - 1), new([.. last, dots])];
    }
}

/// <summary>A character ready to set. The advance is a share of the text's size.</summary>
readonly record struct Letter(int Code, Glyph Glyph, float Advance, Color? Color);
