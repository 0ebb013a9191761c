using System.CommandLine;
using System.Diagnostics;
using System.Threading;

namespace Veloria.Tool;

/// <summary>`bake`: checks the content and packs it for the game.</summary>
internal static class BakeCommand
{
    /// <summary>The content has problems, and the package is left as the last good bake made it.</summary>
    /// <remarks>Other failures, such as a build that fails, end with other codes.</remarks>
    public const int ProblemsExitCode = 3;

    public static Command Create()
    {
        var force = new Option<bool>("--force") { Description = "Bake even if nothing has changed." };
        var command = new Command("bake", "Check the content and pack it for the game.") { force };
        command.SetAction(arguments => Bake(arguments.GetValue(force)).ExitCode);
        return command;
    }

    /// <summary>Brings the package up to date, reporting on the error stream, and tells whether that worked.</summary>
    public static bool Run(bool force = false, BakeScope? scope = null) => Bake(force, scope).ExitCode == 0;

    internal static BakeResult Bake(bool force = false, BakeScope? scope = null)
    {
        scope ??= new();
        using var hold = Hold(scope.PackageFolder);
        var watch = Stopwatch.StartNew();
        BakeResult result = new Baker(Repository.Content, scope.PackageFolder)
        {
            Scope = scope,
            Progress = step => Console.Error.WriteLine($"bake: {step} ({watch.Elapsed.TotalSeconds:F1} s)"),
        }.Run(force);

        foreach (string problem in result.Problems)
            Console.Error.WriteLine(problem);
        Console.Error.WriteLine(result switch
        {
            { Problems.Count: > 0 and var count } => $"bake: {count} problem(s); the last good package stays",
            { WasUpToDate: true } => "bake: up to date",
            _ => "bake: done",
        });
        return result;
    }

    /// <summary>
    /// Holds the package for one bake at a time: plays started side by side each bring it up to date first, and one
    /// must not read or write what another is still writing.
    /// </summary>
    private static FileStream Hold(string packageFolder)
    {
        string path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(packageFolder)) + ".lock";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                // Another bake holds it; what it leaves will most often be up to date for this one too.
                Thread.Sleep(TimeSpan.FromMilliseconds(100));
            }
        }
    }
}
