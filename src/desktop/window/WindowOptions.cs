namespace Veloria.Desktop;

/// <summary>How a <see cref="GameWindow"/> opens.</summary>
public sealed record WindowOptions
{
    /// <summary>In pixels; the width follows. Without it the window is as large as fits the display.</summary>
    public int? Height { get; init; }

    /// <summary>Off when a script plays: the real pointer, keys and focus then never reach the world.</summary>
    public bool TakesInput { get; init; } = true;

    /// <summary>Whether the window opens the audio device, which plays what it runs in real time.</summary>
    public bool PlaysSound { get; init; } = true;

    /// <summary>Off to show frames as fast as they can be drawn.</summary>
    public bool WaitsForDisplay { get; init; } = true;

    /// <summary>The real clock, which paces the frames.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Multisampling. Without a wish it is on, unless the processor has to do the drawing.</summary>
    public bool? SmoothEdges { get; init; }
}
