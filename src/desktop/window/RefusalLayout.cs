namespace Veloria.Desktop;

/// <summary>
/// Where a refusal's title, reason and Quit button go in a window of one size. The text is as large as the window
/// allows; a reason too long even at the smallest size that reads loses the middle of its longest path, so that the
/// title, the reason's start and end and the whole button still show.
/// </summary>
internal sealed record RefusalLayout(
    int Scale, float Padding, List<string> Title, List<string> Reason, Rect Panel, Rect Button)
{
    /// <summary>Stands for the letters cut out of a reason: the built-in font has only ASCII.</summary>
    public const string Ellipsis = "...";

    public const string QuitLabel = "Quit";

    // The built-in font is a bitmap this many pixels high; drawn at whole multiples of it, it stays sharp.
    public const int FontPixels = 10;

    // Below one multiple the bitmap's letters lose their strokes.
    private const int SmallestScale = 1;
    private const int LargestScale = 4;

    // How many pixels of the window one step of the scale asks for across: about 35 letters a line.
    private const int WidthPerScale = 240;

    // Where a word too long for a line breaks best: a path after a folder's name, else after a dash of a name.
    private static readonly char[] s_folderBreaks = ['/', '\\'], s_nameBreaks = ['-', '_'];

    private static readonly char[] s_wordBreaks = [' ', '\n'];

    /// <summary>The top of the title's first line.</summary>
    public float TitleTop => Panel.Y + Padding;

    /// <summary>The top of the reason's first line, below the title.</summary>
    public float ReasonTop => TitleTop + Title.Count * LineHeight(Scale + 1) + TitleGap(Scale);

    /// <summary>How far the button sinks when pressed, over its shadow.</summary>
    public float ButtonDepth => ButtonDepthAt(Scale);

    /// <summary>The layout for a window of this size, in pixels.</summary>
    /// <param name="measure">The width that a line takes at a scale.</param>
    public static RefusalLayout Of(string title, string reason, int width, int height, Func<string, int, float> measure)
    {
        for (int scale = Math.Clamp(width / WidthPerScale, SmallestScale, LargestScale); scale > SmallestScale; scale--)
        {
            if (Place(title, reason, width, height, scale, measure) is var layout && layout.Fits(height))
                return layout;
        }

        return Shortened(title, reason, width, height, measure);
    }

    /// <summary>The lines of a text no wider than the width where they can be: a single letter may be wider.</summary>
    /// <param name="measure">The width that a line takes.</param>
    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            string line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var rest = word;
                while (rest.Length > 0)
                {
                    string before = line.Length == 0 ? "" : line + " ";
                    if (measure(before + rest) <= width)
                    {
                        (line, rest) = (before + rest, "");
                        continue;
                    }

                    bool fitsAlone = measure(rest) <= width;
                    int fit = 0;
                    while (fit < rest.Length - 1 && measure(before + rest[..(fit + 1)]) <= width)
                        fit++;
                    int soft = BreakAfter(rest, fit, s_folderBreaks) ?? BreakAfter(rest, fit, s_nameBreaks) ?? 0;
                    if (!fitsAlone && soft > 0)
                    {
                        lines.Add(before + rest[..soft]);
                        (line, rest) = ("", rest[soft..]);
                    }
                    else if (line.Length > 0)
                    {
                        lines.Add(line);
                        line = "";
                    }
                    else
                    {
                        int cut = Math.Max(fit, 1);
                        lines.Add(rest[..cut]);
                        rest = rest[cut..];
                    }
                }
            }

            if (line.Length > 0)
                lines.Add(line);
        }

        return lines;
    }

    public static float LineHeight(int scale) => 14 * scale;

    /// <summary>
    /// The reason at the smallest scale, with as little of the middle of its longest path cut out as lets it fit; where
    /// no cut of the path is enough, of the middle of the whole reason.
    /// </summary>
    private static RefusalLayout Shortened(
        string title, string reason, int width, int height, Func<string, int, float> measure)
    {
        var whole = Place(title, reason, width, height, SmallestScale, measure);
        if (whole.Fits(height))
            return whole;

        Range[] cuts = LongestPath(reason) is { } path ? [path, Range.All] : [Range.All];
        foreach (var cut in cuts)
        {
            int length = cut.GetOffsetAndLength(reason.Length).Length;
            var shortest = Place(title, Without(reason, cut, kept: 0), width, height, SmallestScale, measure);
            if (!shortest.Fits(height))
                continue;

            // The fewer letters are kept, the fewer lines; kept fits, all of them did not.
            var (kept, over, best) = (0, length, shortest);
            while (over - kept > 1)
            {
                int middle = (kept + over) / 2;
                var layout = Place(title, Without(reason, cut, middle), width, height, SmallestScale, measure);
                if (layout.Fits(height))
                    (kept, best) = (middle, layout);
                else
                    over = middle;
            }

            return best;
        }

        // A window smaller than it may be made keeps at least the title and the button.
        return Place(title, "", width, height, SmallestScale, measure);
    }

    /// <summary>Everything at one scale, in the middle of the window, whether it fits there or not.</summary>
    private static RefusalLayout Place(
        string title, string reason, int width, int height, int scale, Func<string, int, float> measure)
    {
        float margin = Margin(width, scale), padding = 8 * scale;
        float inner = width - 2 * (margin + padding);
        var titleLines = Wrap(title, inner, line => measure(line, scale + 1));
        var lines = Wrap(reason, inner, line => measure(line, scale));
        float labelWidth = measure(QuitLabel, scale);
        var buttonSize = new Vector2(MathF.Min(inner, MathF.Max(labelWidth + 24 * scale, 64 * scale)), 24 * scale);
        float panelHeight = 2 * padding + titleLines.Count * LineHeight(scale + 1) + TitleGap(scale)
            + lines.Count * LineHeight(scale) + 10 * scale + buttonSize.Y + ButtonDepthAt(scale);
        var panel = new Rect(margin, MathF.Round((height - panelHeight) / 2), width - 2 * margin, panelHeight);
        float buttonTop = panel.Y + panelHeight - padding - ButtonDepthAt(scale) - buttonSize.Y;
        var button = new Rect(MathF.Round((width - buttonSize.X) / 2), buttonTop, buttonSize.X, buttonSize.Y);
        return new RefusalLayout(scale, padding, titleLines, lines, panel, button);
    }

    /// <summary>Whether the panel fits a window this high, with a margin above and below that grows with the height.</summary>
    private bool Fits(int height) => Panel.Height <= height - 2 * Margin(height, Scale);

    /// <returns>The room left at each end of a side of the window this long, which grows with it.</returns>
    private static float Margin(int side, int scale) => MathF.Max(4 * scale, side * 0.05f);

    /// <returns>The text with all but the kept letters of a part cut out of that part's middle.</returns>
    private static string Without(string text, Range part, int kept)
    {
        var (start, length) = part.GetOffsetAndLength(text.Length);
        int head = kept - kept / 2, tail = kept / 2;
        return string.Concat(text.AsSpan(0, start + head), Ellipsis, text.AsSpan(start + length - tail));
    }

    /// <returns>Where the longest word with a folder mark in it lies; or null.</returns>
    private static Range? LongestPath(string text)
    {
        Range? longest = null;
        int longestLength = 0;
        for (int start = 0; start < text.Length;)
        {
            int end = text.IndexOfAny(s_wordBreaks, start) is >= 0 and var found ? found : text.Length;
            if (end - start > longestLength && text.AsSpan(start, end - start).IndexOfAny(s_folderBreaks) >= 0)
                (longest, longestLength) = (start..end, end - start);
            start = end + 1;
        }

        return longest;
    }

    /// <returns>The longest start of the word, no longer than fits, that ends in one of the marks; or null.</returns>
    private static int? BreakAfter(string word, int fits, char[] marks) =>
        fits > 1 && word.LastIndexOfAny(marks, fits - 1) is > 0 and var at ? at + 1 : null;

    private static float TitleGap(int scale) => 4 * scale;

    private static float ButtonDepthAt(int scale) => 2 * scale;
}
