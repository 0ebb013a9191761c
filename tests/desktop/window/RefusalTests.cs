using System.Diagnostics;
using System.Text;
using System.Threading;
using CsCheck;
using Veloria.Desktop;

namespace Veloria.Tests.Desktop;

/// <summary>The whole game, refused at its start: it says why in its window, and waits there to be ended.</summary>
public sealed class RefusalTests : IDisposable
{
    private const string Key = "/settings.json: \"language\" and \"LANGUAGE\" are one key; keep one of them.";

    // Longer than half of what a window of the smallest size shows, so that only a cut in the path keeps it whole.
    private const string KeyAdvice = " The game reads this file at every start and keeps what was changed in it by hand;"
        + " a key written twice in other letters leaves it unknown which of the two was meant.";

    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("broken", 0, 0, 0, "signal")]
    [InlineData("held", 0, 0, 0, "click")]
    [InlineData("twice", 300, 180, 320, "click")]
    [InlineData("twice", 3900, 504, 896, "click")]
    public void A_refused_start_shows_why_in_its_window_until_the_player_or_a_signal_ends_it(
        string refusal, int folderLetters, int width, int height, string ending)
    {
        string folder = Directory.CreateDirectory(Nested(_data.Path, folderLetters)).FullName;
        string settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, refusal switch
        {
            "broken" => """{"language": """,
            "twice" => """{"language": "English", "LANGUAGE": "German"}""",
            _ => "{}",
        });
        string reason = refusal switch
        {
            "broken" => $"{settings}, line 1: not a valid JSON object.",
            "twice" => folder + Key,
            _ => $"Another game is already running on the data folder {folder}.",
        };
        // Another game's claim on the folder, made as a game makes it.
        using var claim = refusal == "held"
            ? File.Open(_data["lock"], FileMode.OpenOrCreate, FileAccess.Read, FileShare.None)
            : null;

        // A window that opens under the pointer, as where an earlier game's button was clicked, shows its button as
        // hovered even once the pointer has left.
        Xdotool("mousemove 0 0");
        var errors = new StringBuilder();
        var start = new ProcessStartInfo("dotnet", [Program, "--data", folder]) { RedirectStandardError = true };
        using var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, line) => { lock (errors) errors.AppendLine(line.Data); };
        game.BeginErrorReadLine();
        try
        {
            long window = WindowOf(game, errors);
            // Long enough for any start to have finished, or to have given up and closed the window.
            Thread.Sleep(3000);
            Assert.False(game.HasExited, $"The game ended on its own:\n{errors}");

            // Once the window has taken its own size, and time for a few frames at the new one.
            if (width > 0)
            {
                Xdotool($"windowsize --sync {window} {width} {height}");
                Thread.Sleep(500);
            }

            var picture = XDisplay.Picture(window);
            if (width > 0)
                Assert.Equal((height, width), (picture.GetLength(0), picture.GetLength(1)));
            var button = AssertShowsTitleReasonAndButton(picture);

            if (ending == "click")
                Xdotool($"mousemove --window {window} {button.X} {button.Y} click 1");
            else
                Process.Start("kill", ["-TERM", $"{game.Id}"]).WaitForExit();

            Assert.True(game.WaitForExit(2000), $"The game went on for more than 2 s after the {ending}.");
            game.WaitForExit();
            Assert.Equal(1, game.ExitCode);
            Assert.Contains(reason, errors.ToString());
            Assert.Contains(reason, File.ReadAllText(Path.Combine(folder, "log.txt")));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    [Theory]
    [InlineData(180, 320, 300, Key, 1, true)]
    [InlineData(504, 896, 300, Key, 2, false)]
    [InlineData(504, 896, 3990, Key, 1, true)]
    [InlineData(1600, 1600, 3990, Key, 1, false)]
    [InlineData(2400, 320, 0, Key, 3, false)]
    [InlineData(3840, 400, 300, Key, 3, false)]
    [InlineData(180, 320, 300, Key + KeyAdvice, 1, true)]
    public void A_reason_too_long_for_its_smallest_letters_loses_the_middle_of_its_path(
        int width, int height, int folderLetters, string afterPath, int scale, bool cut)
    {
        string reason = Nested("/home/ana", folderLetters) + afterPath;

        var layout = RefusalLayout.Of(Title, reason, width, height, Monospaced);
        var kept = AssertLaidOut(layout, reason, width, height);

        Assert.Equal((scale, cut), (layout.Scale, kept is not null));
        if (kept is var (head, tail))
        {
            Assert.StartsWith("/home/ana/", head);
            Assert.EndsWith(Blankless(afterPath), tail);
        }
    }

    [Fact]
    public void Any_reason_in_any_window_from_the_smallest_leaves_the_title_its_start_and_end_and_the_button_inside()
    {
        var words = Gen.String[Gen.Char["ab-_ "], 0, 400];
        var reasons = Gen.Select(words, Gen.String[Gen.Char["ab/"], 0, 3000], words)
            .Select((before, path, after) => $"{before} {path} {after}");
        Gen.Select(reasons, Gen.Int[180, 3840], Gen.Int[320, 2160]).Sample((reason, width, height) =>
        {
            var layout = RefusalLayout.Of(Title, reason, width, height, Monospaced);
            if (AssertLaidOut(layout, reason, width, height) is var (head, tail))
                Assert.True(head.Length > 0 && tail.Length > 0, "The reason's start or end is cut.");
        });
    }

    [Theory]
    [InlineData(
        20, "Another game is already running on the data folder /home/ana/saved-games/veloria.",
        "Another game is|already running on|the data folder|/home/ana/|saved-games/veloria.")]
    [InlineData(12, "data folder /tmp/a-long-name-here/x", "data folder|/tmp/|a-long-name-|here/x")]
    [InlineData(4, "a toolong", "a|tool|ong")]
    [InlineData(12, @"in C:\Users\ana-maria\x", @"in C:\Users\|ana-maria\x")]
    public void A_long_path_breaks_after_a_folder_and_then_after_a_dash(int width, string text, string lines) =>
        Assert.Equal(lines.Split('|'), RefusalLayout.Wrap(text, width, line => line.Length));

    [Fact]
    public void Any_reason_wraps_within_the_window_and_keeps_every_letter_and_every_word_that_fits_a_line()
    {
        var words = Gen.String[Gen.Char["ab/-. "], 0, 60];
        Gen.Select(words, Gen.Int[1, 24]).Sample((text, width) =>
        {
            var lines = RefusalLayout.Wrap(text, width, line => line.Length);
            Assert.All(lines, line => Assert.True(line.Length <= width || line.Length == 1, line));
            Assert.All(lines, line => Assert.Equal(line.Trim(), line));
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            var whole = lines.SelectMany(line => line.Split(' ')).ToHashSet();
            foreach (var word in text.Split(' ').Where(word => word.Length > 0 && word.Length <= width))
                Assert.Contains(word, whole);
        });
    }

    private static string Title => $"{App.ProductName} cannot start";

    // About as wide as the window library's own letters, a pixel of space included.
    private static float Monospaced(string text, int scale) => text.Length * 6 * scale;

    private static string Blankless(IEnumerable<char> text) => string.Concat(text.Where(letter => letter != ' '));

    /// <summary>Folders of at most 40 letters a name in one another, until the path is at least that long.</summary>
    private static string Nested(string root, int letters)
    {
        while (root.Length < letters)
            root = Path.Join(root, new string('a', Math.Clamp(letters - root.Length - 1, 1, 40)));
        return root;
    }

    /// <summary>
    /// Asserts that everything lies inside the window and in order, the title whole and each line of the reason within
    /// the panel, and the reason whole or cut in its middle, only at the smallest letters.
    /// </summary>
    /// <returns>The letters shown before and after the cut, blanks left out; null for a whole reason.</returns>
    private static (string Head, string Tail)? AssertLaidOut(RefusalLayout layout, string reason, int width, int height)
    {
        var (panel, button, scale) = (layout.Panel, layout.Button, layout.Scale);
        string where = $"in a window of {width}x{height}";
        bool inside = panel.X >= 0 && panel.Y >= 0 && panel.Max.X <= width && panel.Max.Y <= height;
        Assert.True(inside, $"The panel runs off {where}.");
        Assert.True(layout.TitleTop >= panel.Y, $"The title runs off the panel {where}.");
        float reasonEnd = layout.ReasonTop + layout.Reason.Count * RefusalLayout.LineHeight(scale);
        Assert.True(reasonEnd <= button.Y, $"The reason runs into the button {where}.");
        Assert.True(
            button.X >= panel.X && button.Max.X <= panel.Max.X && button.Max.Y + layout.ButtonDepth <= panel.Max.Y,
            $"The button runs off the panel {where}.");
        Assert.Equal(Blankless(Title), Blankless(string.Concat(layout.Title)));
        Assert.All(
            layout.Reason, line => Assert.True(Monospaced(line, scale) <= panel.Width - 2 * layout.Padding, line));

        string shown = Blankless(string.Concat(layout.Reason)), whole = Blankless(reason);
        if (shown == whole)
            return null;
        Assert.Equal(1, scale);
        int cut = shown.IndexOf(RefusalLayout.Ellipsis, StringComparison.Ordinal);
        Assert.True(cut >= 0, $"The reason lost letters without a mark {where}: {shown}");
        var (head, tail) = (shown[..cut], shown[(cut + RefusalLayout.Ellipsis.Length)..]);
        Assert.StartsWith(head, whole);
        Assert.EndsWith(tail, whole);
        Assert.True(head.Length + tail.Length < whole.Length);
        return (head, tail);
    }

    /// <summary>
    /// Asserts that a picture of the window shows its title, below it the reason and below that the Quit button, and
    /// nothing of them runs off the window's edges.
    /// </summary>
    /// <returns>The middle of the button.</returns>
    private static (int X, int Y) AssertShowsTitleReasonAndButton(int[,] picture)
    {
        var (height, width) = (picture.GetLength(0), picture.GetLength(1));
        var edges = Enumerable.Range(0, width).SelectMany(x => (int[])[picture[0, x], picture[height - 1, x]])
            .Concat(Enumerable.Range(0, height).SelectMany(y => (int[])[picture[y, 0], picture[y, width - 1]]));
        Assert.True(edges.All(colour => colour == RefusalNotice.Backdrop), "The notice runs off the window.");

        var title = Bounds(picture, RefusalNotice.TitleInk);
        var reason = Bounds(picture, RefusalNotice.ReasonInk);
        var button = Bounds(picture, RefusalNotice.ButtonFill);
        Assert.True(title is not null, "The window shows no title.");
        Assert.True(reason is not null, "The window shows no reason.");
        Assert.True(button is not null, "The window shows no Quit button.");
        Assert.True(title.Value.Bottom < reason.Value.Top && reason.Value.Bottom < button.Value.Top,
            $"Title, reason and button are out of order: {title}, {reason}, {button}.");
        return ((button.Value.Left + button.Value.Right) / 2, (button.Value.Top + button.Value.Bottom) / 2);
    }

    private static string Program => Path.Combine(AppContext.BaseDirectory, "Veloria.Desktop.dll");

    /// <summary>The game's window, once it shows.</summary>
    private static long WindowOf(Process game, StringBuilder errors)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < s_patience; Thread.Sleep(100))
        {
            Assert.False(game.HasExited, $"The game ended without a window:\n{errors}");
            var search = Process.Start(new ProcessStartInfo(
                "xdotool", ["search", "--all", "--pid", $"{game.Id}", "--name", $"^{App.ProductName}$"])
            {
                RedirectStandardOutput = true,
            })!;
            string found = search.StandardOutput.ReadToEnd();
            search.WaitForExit();
            if (long.TryParse(found.Split('\n')[0], out long window))
                return window;
        }

        throw new TimeoutException("The game's window never showed.");
    }

    /// <summary>The smallest box around the pixels of one colour, or null where none has it.</summary>
    private static (int Left, int Top, int Right, int Bottom)? Bounds(int[,] picture, int colour)
    {
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        for (int y = 0; y < picture.GetLength(0); y++)
        {
            for (int x = 0; x < picture.GetLength(1); x++)
            {
                if (picture[y, x] == colour)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), y);
            }
        }

        return right < 0 ? null : (left, top, right, bottom);
    }

    private static void Xdotool(string commands) => Process.Start("xdotool", commands).WaitForExit();
}
