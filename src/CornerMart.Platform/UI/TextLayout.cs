namespace CornerMart.Platform;

/// <summary>
/// Line breaking shared by the text component and the renderer. Lines end at line feeds; with a wrap width
/// they also break greedily where a break is allowed: at spaces (which are dropped) and between any two
/// characters where one is CJK, except before closing punctuation or after opening punctuation. A word too
/// long for a line is broken between characters.
/// </summary>
public static class TextLayout
{
    private const string NoBreakBefore = "，。！？、；：）」』】》〉”’…—,.!?;:)]}%";
    private const string NoBreakAfter = "（「『【《〈“‘([{";
    private static ITextMeasurer textMeasurer = ApproximateTextMeasurer.instance;

    /// <summary>The font metrics in use; the approximation until the game plugs in its font.</summary>
    public static ITextMeasurer measurer
    {
        get => textMeasurer;
        set
        {
            textMeasurer = value;
            version++;
        }
    }

    /// <summary>Bumped when the measurer changes, so cached layouts know to redo themselves.</summary>
    public static int version { get; private set; }

    /// <summary>Breaks a text into lines (positions left at zero); no wrap width keeps each paragraph on one line; an empty text has none.</summary>
    public static void BreakLines(string text, float fontSize, float? wrapWidth, List<TextLine> lines)
    {
        lines.Clear();
        if (text.Length == 0)
        {
            return;
        }

        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            var contentEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            BreakParagraph(text, start, contentEnd, fontSize, wrapWidth, lines);
            start = end + 1;
        }
    }

    /// <summary>Whether a character is set full width: CJK ideographs and punctuation, kana, hangul, full-width forms.</summary>
    internal static bool IsWide(char c) =>
        c is (>= '\u1100' and <= '\u115F') or (>= '\u2E80' and <= '\uA4CF') or (>= '\uAC00' and <= '\uD7A3')
            or (>= '\uF900' and <= '\uFAFF') or (>= '\uFE30' and <= '\uFE4F') or (>= '\uFF00' and <= '\uFF60')
            or (>= '\uFFE0' and <= '\uFFE6') || char.IsHighSurrogate(c);

    /// <summary>Back to the approximate measurer; only a fresh runtime calls it.</summary>
    internal static void Reset() => measurer = ApproximateTextMeasurer.instance;

    private static void BreakParagraph(string text, int start, int end, float fontSize, float? wrapWidth, List<TextLine> lines)
    {
        if (wrapWidth is not { } limit || start == end)
        {
            AddLine(text, start, end, fontSize, lines);
            return;
        }

        var position = start;
        while (position < end)
        {
            var lineEnd = FitLine(text, position, end, fontSize, limit);
            AddLine(text, position, TrimEnd(text, position, lineEnd), fontSize, lines);
            position = lineEnd;
            while (position < end && text[position] == ' ')
            {
                position++;
            }
        }
    }

    /// <summary>Where the line starting at a position ends: at the last allowed break that fits, else at the last character that fits.</summary>
    private static int FitLine(string text, int start, int end, float fontSize, float limit)
    {
        var lastBreak = -1;
        for (var i = start + 1; i < end; i++)
        {
            if (CanBreakBefore(text, i))
            {
                lastBreak = i;
            }

            var width = textMeasurer.MeasureWidth(text.AsSpan(start, TrimEnd(text, start, i + 1) - start), fontSize);
            if (width > limit)
            {
                return lastBreak > start ? lastBreak : i;
            }
        }

        return end;
    }

    private static bool CanBreakBefore(string text, int i)
    {
        char before = text[i - 1], after = text[i];
        if (after == ' ' || before == ' ')
        {
            return true;
        }

        if (char.IsLowSurrogate(after) || NoBreakBefore.Contains(after, StringComparison.Ordinal) || NoBreakAfter.Contains(before, StringComparison.Ordinal))
        {
            return false;
        }

        return IsWide(before) || IsWide(after);
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ')
        {
            end--;
        }

        return end;
    }

    private static void AddLine(string text, int start, int end, float fontSize, List<TextLine> lines)
    {
        var line = text.Substring(start, end - start);
        lines.Add(new TextLine(line, textMeasurer.MeasureWidth(line, fontSize), default));
    }
}
