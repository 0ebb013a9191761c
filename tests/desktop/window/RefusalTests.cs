using System.Diagnostics;
using System.Text;
using System.Threading;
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
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }

        return right < 0 ? null : ((left + right) / 2, (top + bottom) / 2);
    }

    private static void Xdotool(string commands) => Process.Start("xdotool", commands).WaitForExit();
}
