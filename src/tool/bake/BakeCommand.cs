using System.CommandLine;
using System.Diagnostics;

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

    private static BakeResult Bake(bool force = false, BakeScope? scope = null)
    {
        scope ??= new();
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
}
