using System.Diagnostics;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Veloria.Tool;

/// <summary>
/// One picture of every level: a column each, with its opening, its middle and its peak as the autopilot plays them.
/// `docs/levels.jpg` is made by `./tool levels --sheet docs/levels.jpg`.
/// </summary>
internal static partial class LevelSheet
{
    // Shares of the route: past the walk-in, halfway, and where the series' levels climb to their peak.
    private static readonly float[] Stations = [0.08f, 0.5f, 0.72f];

    private const int ThumbWidth = 144, ThumbHeight = 256, CaptionHeight = 26, Gap = 4, Quality = 80;

    /// <summary>Plays each level in a process of its own, since the game keeps static state, and joins the pictures.</summary>
    /// <returns>Whether every level was pictured.</returns>
    public static bool Make(IReadOnlyList<LevelEntry> levels, string file)
    {
        DirectoryInfo shots = Directory.CreateTempSubdirectory("veloria-sheet-");
        try
        {
            using var display = VirtualDisplay.StartIfNeeded();
            List<(LevelEntry Level, string[] Pictures)> columns = [];
            foreach (LevelEntry level in levels)
            {
                Console.Error.WriteLine($"sheet: {level.Id} {level.Name}");
                string folder = Path.Combine(shots.FullName, $"{level.Id}");
                if (!Shoot(level, folder, display))
                    return false;
                columns.Add((level, Directory.GetFiles(folder, "*-row-*.png").Order().ToArray()));
            }

            Compose(columns, file);
            return true;
        }
        finally
        {
            shots.Delete(recursive: true);
        }
    }

    private static bool Shoot(LevelEntry level, string folder, VirtualDisplay? display)
    {
        var (first, last) = (level.Route.Points[0].Z, level.Route.Points[^1].Z);
        var start = new ProcessStartInfo("dotnet", [
            typeof(LevelSheet).Assembly.Location, "play", $"{level.Id}", "--shots", folder, "--shot-rows",
            .. Stations.Select(share => $"{(int)(first + (last - first) * share)}"),
        ]);
        start.RedirectStandardOutput = true;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        if (display is not null)
            start.Environment[VirtualDisplay.Variable] = display.Name;

        using var process = Process.Start(start)!;
        string report = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0 && Directory.Exists(folder))
            return true;
        Console.Error.WriteLine($"sheet: level {level.Id} could not be pictured. {report.Trim()}");
        return false;
    }

    private static void Compose(List<(LevelEntry Level, string[] Pictures)> columns, string file)
    {
        var cell = new SKSizeI(ThumbWidth + Gap, ThumbHeight + Gap);
        using var sheet = new SKBitmap(columns.Count * cell.Width - Gap, CaptionHeight + Stations.Length * cell.Height);
        using var canvas = new SKCanvas(sheet);
        using var typeface = SKTypeface.FromFile(Path.Combine(Repository.Content, "fonts", "Quicksand-Bold.ttf"));
        using var font = new SKFont(typeface, CaptionHeight * 0.5f);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(new SKColor(0x0e, 0x10, 0x2a));
        foreach (var (column, (level, pictures)) in columns.Index())
        {
            float left = column * cell.Width;
            canvas.DrawText(
                Spaced().Replace(level.Name, " "), left + ThumbWidth / 2f, CaptionHeight * 0.7f, SKTextAlign.Center,
                font, ink);
            foreach (var (row, picture) in pictures.Take(Stations.Length).Index())
            {
                using var image = SKImage.FromEncodedData(picture);
                var place = SKRect.Create(left, CaptionHeight + row * cell.Height, ThumbWidth, ThumbHeight);
                canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        }

        var format = Path.GetExtension(file) == ".png" ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg;
        using var encoded = sheet.Encode(format, Quality);
        File.WriteAllBytes(file, encoded.ToArray());
    }

    // Between a small letter and a capital: "SteelCradle" reads "Steel Cradle".
    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex Spaced();
}
