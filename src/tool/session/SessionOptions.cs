using System.CommandLine;

namespace Veloria.Tool;

/// <summary>How a <see cref="GameSession"/> runs. The same options and the same script give the same run.</summary>
internal sealed record SessionOptions
{
    private const int DefaultFrameRate = 60;

    private static readonly Option<string?> DataOption =
        new("--data") { Description = "The player's data folder. Without it, a new player who leaves nothing behind." };

    private static readonly Option<int> SeedOption = new("--seed") { Description = "The seed of all chance." };

    private static readonly Option<int> FpsOption = new("--fps")
    {
        Description = "Frames in a second of play.",
        DefaultValueFactory = _ => DefaultFrameRate,
        Validators = { result => RequirePositive(result.GetValueOrDefault<int>(), result.AddError) },
    };

    private static readonly Option<bool> WindowOption = new("--window") { Description = "Show the game as it plays." };

    private static readonly Option<string?> ShotsOption =
        new("--shots") { Description = "Save pictures in this folder." };

    public int Seed { get; init; }

    /// <summary>Without one, the session makes an empty folder and deletes it at the end.</summary>
    public string? DataFolder { get; init; }

    public string PackageFolder { get; init; } = Repository.Package;

    public int FrameRate { get; init; } = DefaultFrameRate;

    /// <summary>The date at which the clock starts; it then follows the frames.</summary>
    public DateTimeOffset StartTime { get; init; } = new WorldOptions().StartTime;

    /// <summary>In place of the data folder's settings.</summary>
    public SettingsFile? Settings { get; init; }

    /// <summary>In place of the system's count of the bytes free on the disk of a folder, for a disk that is nearly
    /// full.</summary>
    public Func<string, long>? FreeDiskBytes { get; init; }

    /// <summary>Development mode, in which the in-game debugger shows.</summary>
    public bool DevelopmentMode { get; init; }

    /// <summary>Draws every frame, at the pace of play.</summary>
    public bool ShowsWindow { get; init; }

    /// <summary>For measuring: the window is this many pixels high, and does not wait for the display.</summary>
    public int? UncappedHeight { get; init; }

    /// <summary>Where screenshots go. It needs a display, but frames are drawn only for the pictures.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>Gives a command the options that <see cref="From"/> reads.</summary>
    public static void AddTo(Command command)
    {
        foreach (var option in new Option[] { DataOption, SeedOption, FpsOption, WindowOption, ShotsOption })
            command.Add(option);
    }

    public static SessionOptions From(ParseResult arguments) => new()
    {
        DataFolder = arguments.GetValue(DataOption) is { } folder ? Path.GetFullPath(folder) : null,
        Seed = arguments.GetValue(SeedOption),
        FrameRate = arguments.GetValue(FpsOption),
        ShowsWindow = arguments.GetValue(WindowOption),
        ShotsFolder = arguments.GetValue(ShotsOption),
    };

    private static void RequirePositive(int frameRate, Action<string> refuse)
    {
        if (frameRate < 1)
            refuse("--fps must be at least 1.");
    }
}
