namespace Veloria.Engine;

/// <summary>Everything that a world takes from outside, but for the input and the length of each frame.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; }

    /// <summary>The source of date and time. Without one it is <see cref="StartTime"/> plus the time stepped.</summary>
    public TimeProvider? WallClock { get; init; }

    public DateTimeOffset StartTime { get; init; } = new(2030, 6, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Where the player's files are kept. Without one, nothing is written.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where the baked content lies.</summary>
    public string? PackageFolder { get; init; }

    /// <summary>The facts of the device. Without them it is a made-up one, the same in every run.</summary>
    public DeviceFacts? Device { get; init; }

    /// <summary>Settings to use in place of those in the data folder.</summary>
    public SettingsFile? Settings { get; init; }

    public bool IsDevelopmentBuild { get; init; }
}
