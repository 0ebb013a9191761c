using System.Diagnostics;
using System.Text;
using System.Threading;
using CsCheck;
using Veloria.Desktop;

namespace Veloria.Tests.Desktop;

/// <summary>The whole game, refused at its start: it says why in its window, and waits there to be ended.</summary>
public sealed class RefusalTests : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("settings", "signal", "settings.json, line 1: not a valid JSON object.")]
    [InlineData("held", "click", "Another game is already running on the data folder")]
    public void A_refused_start_shows_why_in_its_window_until_the_player_or_a_signal_ends_it(
        string refusal, string ending, string reason)
    {
        File.WriteAllText(_data["settings.json"], refusal == "settings" ? """{"language": """ : "{}");
        // Another game's claim on the folder, made as a game makes it.
        using var claim = refusal == "held"
            ? File.Open(_data["lock"], FileMode.OpenOrCreate, FileAccess.Read, FileShare.None)
            : null;

        var errors = new StringBuilder();
        var start = new ProcessStartInfo("dotnet", [Program, "--data", _data.Path]) { RedirectStandardError = true };
        using var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, line) => { lock (errors) errors.AppendLine(line.Data); };
        game.BeginErrorReadLine();
        try
        {
            long window = WindowOf(game, errors);
            // Long enough for any start to have finished, or to have given up and closed the window.
            Thread.Sleep(3000);
            Assert.False(game.HasExited, $"The game ended on its own:\n{errors}");

            var picture = XDisplay.Picture(window);
            var button = Where(picture, RefusalNotice.ButtonFill);
            Assert.True(button is not null, "The window shows no Quit button.");
            Assert.True(picture.Cast<int>().Distinct().Count() >= 4, "The window shows no text.");

            if (ending == "click")
                Xdotool($"mousemove --window {window} {button.Value.X} {button.Value.Y} click 1");
            else
                Process.Start("kill", ["-TERM", $"{game.Id}"]).WaitForExit();

            Assert.True(game.WaitForExit(2000), $"The game went on for more than 2 s after the {ending}.");
            game.WaitForExit();
            Assert.Equal(1, game.ExitCode);
            Assert.Contains(reason, errors.ToString());
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    [Theory]
    [InlineData(
        20, "Another game is already running on the data folder /home/ana/saved-games/veloria.",
        "Another game is|already running on|the data folder|/home/ana/|saved-games/veloria.")]
    [InlineData(12, "data folder /tmp/a-long-name-here/x", "data folder|/tmp/|a-long-name-|here/x")]
    [InlineData(4, "a toolong", "a|tool|ong")]
    public void A_long_path_breaks_after_a_folder_and_then_after_a_dash(int width, string text, string lines) =>
        Assert.Equal(lines.Split('|'), RefusalNotice.Wrap(text, width, line => line.Length));

    [Fact]
    public void Any_reason_wraps_within_the_window_and_keeps_every_letter_and_every_word_that_fits_a_line()
    {
        var words = Gen.String[Gen.Char["ab/-. "], 0, 60];
        Gen.Select(words, Gen.Int[1, 24]).Sample((text, width) =>
        {
            var lines = RefusalNotice.Wrap(text, width, line => line.Length);
            Assert.All(lines, line => Assert.True(line.Length <= width || line.Length == 1, line));
            Assert.All(lines, line => Assert.Equal(line.Trim(), line));
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            var whole = lines.SelectMany(line => line.Split(' ')).ToHashSet();
            foreach (var word in text.Split(' ').Where(word => word.Length > 0 && word.Length <= width))
                Assert.Contains(word, whole);
        });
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

    /// <summary>The middle of the pixels of one colour, or null where none has it.</summary>
    private static (int X, int Y)? Where(int[,] picture, int colour)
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

        return right < 0 ? null : ((left + right) / 2, (top + bottom) / 2);
    }

    private static void Xdotool(string commands) => Process.Start("xdotool", commands).WaitForExit();
}
