using System.IO;

namespace Veloria.Desktop;

/// <summary>Starts the game in its window.</summary>
internal static class Program
{
    private const int FailureExitCode = 1;
    private const int UsageExitCode = 2;
    private const string DevelopmentFlag = "--dev";

    // The program lies in artifacts/bin/<project>/<configuration>, and the baker fills artifacts/content.
    private static readonly string s_packageFolder = Path.GetFullPath("../../../content", AppContext.BaseDirectory);

    private static int Main(string[] arguments)
    {
        // Development mode shows the in-game debugger.
        bool development = arguments.Contains(DevelopmentFlag);
        arguments = [.. arguments.Where(argument => argument != DevelopmentFlag)];
        if (arguments is not ([] or ["--data", { Length: > 0 }]))
        {
            Console.Error.WriteLine("Usage: ./run [--data DIR] [--dev]");
            return arguments is ["--help" or "-h"] ? 0 : UsageExitCode;
        }

        return Play(arguments is [_, var folder] ? Path.GetFullPath(folder) : DataFolder.DefaultPath, development);
    }

    private static int Play(string dataFolder, bool development)
    {
        // The window comes first: it may end the process, and it must catch signals until the world has been saved.
        using var window = new GameWindow();
        try
        {
            using var world = new World(new WorldOptions
            {
                Seed = Random.Shared.Next(),
                WallClock = TimeProvider.System,
                DataFolder = dataFolder,
                PackageFolder = s_packageFolder,
                Device = window.DescribeDevice(),
                IsDevelopmentBuild = development,
            });
            world.Log.Received += ReportError;
            if (!Scenes.LoadLaunch())
                throw new StartupException($"There is no baked content in {s_packageFolder}. Run ./tool bake.");
            window.Run(world);
            return 0;
        }
        catch (StartupException refusal)
        {
            // Whoever started the game from a desktop icon sees no error stream: the window says it too, and waits.
            Console.Error.WriteLine(refusal.Message);
            window.ShowRefusal(refusal.Message);
            return FailureExitCode;
        }
    }

    // The log file may be the very thing that cannot be written.
    private static void ReportError(LogEntry entry)
    {
        if (entry.IsError)
            Console.Error.WriteLine(entry.Message);
    }
}
