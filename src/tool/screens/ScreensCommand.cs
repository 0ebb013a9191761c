/*
 * Bakes once, then plays each chosen pose in a game session of its own and saves its picture, and
 * last builds a contact sheet from the same paths, with exit code 1 if any pose failed.
 */
using System.CommandLine;

namespace Veloria.Tool;

/// <summary>Saves a picture of every screen, each from a game of its own, and a sheet of them all.</summary>
internal static class ScreensCommand
{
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
        // A pose is chosen if any given name occurs in its own, in either case: "advert" picks
        // advert-before, advert-card and advert-after. No names choose them all.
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
        // The count itself takes the pictures: it calls Photograph once for each pose, in order,
        // and a pose that returns false does not stop the rest.
        int failures = poses.Count(pose => !Photograph(pose, folder));
        ContactSheet.Save([.. poses.Select(pose => FileOf(pose, folder))], folder);
        return failures == 0 ? 0 : 1;
    }

    private static string FileOf(ScreenPose pose, string folder) => Path.Combine(folder, $"{pose.Name}.png");

    private static bool Photograph(ScreenPose pose, string folder)
    {
        using var game = new GameSession(new SessionOptions { ShotsFolder = folder, DevelopmentMode = pose.Development });
        game.Result["screen"] = pose.Name;
        bool succeeded = game.Play(pose.Strike, Console.Out, Console.Error);
        // Saved even if the script failed, since the sheet is given the path of every chosen pose.
        game.SavePicture(FileOf(pose, folder));
        return succeeded;
    }
}
