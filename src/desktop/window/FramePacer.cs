namespace Veloria.Desktop;

/// <summary>Turns the real time that passes into whole steps of the game, whatever the display's rate.</summary>
internal sealed class FramePacer
{
    /// <summary>In seconds. Making up for more would carry the role through track that the player never saw.</summary>
    public const double LongestCatchUp = 0.1;

    private double _owed;

    /// <summary>
    /// The length of a frame that runs as soon as the last one is done, as while content loads: the real time since,
    /// so that what moves on the loading page keeps to the clock, up to the longest step.
    /// </summary>
    /// <returns>The step, and the seconds of a long stall that pass on the real clock only.</returns>
    public static (float Step, double Dropped) RunAhead(double elapsed)
    {
        float step = (float)Math.Min(elapsed, World.LongestStep);
        return (step, Math.Max(0, elapsed - step));
    }

    public double SecondsUntilDue(double step) => step - _owed;

    /// <returns>The steps now due, and the seconds of a long stall that are given up.</returns>
    public (int Steps, double Dropped) Advance(double elapsed, double step)
    {
        _owed += elapsed;
        double dropped = Math.Max(0, _owed - LongestCatchUp);
        _owed -= dropped;
        int steps = (int)(_owed / step + 1e-6);
        _owed -= steps * step;
        return (steps, dropped);
    }
}
