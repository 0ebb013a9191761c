namespace Veloria.Engine;

/// <summary>The time as the game sees it, in seconds. Nothing changes within a frame but a real wall clock.</summary>
public static class Clock
{
    public const float PhysicsStep = 0.02f;

    /// <summary>The scaled length of this frame; inside a physics step, the length of that step.</summary>
    public static float Delta => Source.Delta;

    public static float UnscaledDelta => Source.UnscaledDelta;

    /// <summary><see cref="Delta"/> averaged over the last few frames.</summary>
    public static float SmoothDelta => Source.SmoothDelta;

    /// <summary>How fast game time runs, from the next frame on; 0 pauses it.</summary>
    public static float Scale
    {
        get => Source.Scale;
        set => Source.Scale = value;
    }

    /// <summary>
    /// Puts the physics steps in the phase that they would have if they had run since <paramref name="time"/> was 0,
    /// so that what keeps that time, such as a tune, meets the same steps whenever it is started.
    /// </summary>
    public static void AlignPhysicsSteps(double time) => Source.AlignPhysicsSteps(time);

    /// <summary>The sum of all scaled frame times.</summary>
    public static float Time => (float)Source.Scaled;

    /// <summary>The sum of all unscaled frame times.</summary>
    public static float UnscaledTime => (float)Source.Unscaled;

    /// <summary>The time since the start, stalls included.</summary>
    public static double RealTime => Source.Real;

    public static int FrameCount => Source.Frame;

    /// <summary>
    /// The local date and time, of unspecified kind so that nothing converts it by the machine's zone.
    /// </summary>
    public static DateTime Now => Source.Date.DateTime;

    public static DateTime UtcNow => Source.Date.UtcDateTime;

    /// <summary>How far local time is ahead of UTC.</summary>
    public static TimeSpan UtcOffset => Source.Date.Offset;

    private static FrameTime Source => World.Current.Time;
}
