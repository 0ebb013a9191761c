using System.CommandLine;
using SkiaSharp;

namespace Veloria.Tool;

/// <summary>Saves a picture of every screen, each from a game of its own, and a sheet of them all.</summary>
internal static class ScreensCommand
{
    private const int SheetColumns = 5, ThumbWidth = 360, ThumbHeight = 640, CaptionHeight = 32, Gap = 8;

    public static Command Create()
    {
        var folder = new Argument<string>("folder") { Description = "Where the pictures go." };
        var names = new Argument<string[]>("names") { Description = "Only screens with one of these in their name." };
        var command = new Command("screens", "Saves a picture of every screen. Needs a display.") { folder, names };
        command.SetAction(given => Run(Path.GetFullPath(given.GetValue(folder)!), given.GetValue(names) ?? []));
        return command;
    }

    private static int Run(string folder, string[] names)
    {
        ScreenPose[] poses = [.. ScreenPose.All.Where(pose =>
            names.Length == 0 || names.Any(name => pose.Name.Contains(name, StringComparison.OrdinalIgnoreCase)))];
        if (poses.Length == 0)
        {
            var known = string.Join(", ", ScreenPose.All.Select(pose => pose.Name));
            Console.Error.WriteLine($"No such screen. There are: {known}");
            return 1;
        }
        if (!BakeCommand.Run())
            return 1;

        Directory.CreateDirectory(folder);
        int failures = poses.Count(pose => !Photograph(pose, folder));
        SaveSheet(poses, folder);
        return failures == 0 ? 0 : 1;
    }

    private static string FileOf(ScreenPose pose, string folder) => Path.Combine(folder, $"{pose.Name}.png");

    private static bool Photograph(ScreenPose pose, string folder)
    {
        using var game = new GameSession(new SessionOptions { ShotsFolder = folder });
        game.Result["screen"] = pose.Name;
        bool succeeded = game.Play(pose.Strike, Console.Out, Console.Error);
        game.SavePicture(FileOf(pose, folder));
        return succeeded;
    }

    private static void SaveSheet(ScreenPose[] poses, string folder)
    {
        var cell = new SKSizeI(ThumbWidth + Gap, ThumbHeight + CaptionHeight);
        int rows = (poses.Length + SheetColumns - 1) / SheetColumns;
        using var sheet = new SKBitmap(Math.Min(poses.Length, SheetColumns) * cell.Width, rows * cell.Height);
        using var canvas = new SKCanvas(sheet);
        using var typeface = SKTypeface.FromFile(Path.Combine(Repository.Content, "fonts", "Quicksand-Bold.ttf"));
        using var font = new SKFont(typeface, CaptionHeight * 0.6f);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColors.Black);
        foreach (var (index, pose) in poses.Index())
        {
            var (row, column) = Math.DivRem(index, SheetColumns);
            var place = SKRect.Create(column * cell.Width, row * cell.Height + CaptionHeight, ThumbWidth, ThumbHeight);
            using var picture = SKImage.FromEncodedData(FileOf(pose, folder));
            canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.DrawText(pose.Name, place.MidX, place.Top - Gap, SKTextAlign.Center, font, ink);
        }
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, "sheet.png"), png.ToArray());
    }
}
