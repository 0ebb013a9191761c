/*
 * Filters messages before they reach the engine's log. Info, Warning and Error pass through
 * IsAllowed, which combines the switch with the minimum level, and Debug is written as Info.
 * Exceptions and failed assertions obey the switch but not the level.
 */
namespace Foundation;

/// <summary>
/// The numbers are compared by IsAllowed, so they must rise with severity.
/// </summary>
public enum LogLevel { Info = 0, Warning = 1, Error = 2 }

/// <summary>The engine's log behind one switch and one minimum level.</summary>
public static class Log
{
    public static bool Enabled { get; set; } = true;

    public static LogLevel Level { get; set; } = LogLevel.Info;

    /// <summary>
    /// With Level at Warning (1), Info (0) is dropped while Warning (1) and Error (2) pass.
    /// </summary>
    public static bool IsAllowed(LogLevel level) => Enabled && Level <= level;

    public static void Debug(object? message, EngineObject? context = null) => Info(message, context);

    public static void Info(object? message, EngineObject? context = null)
    {
        if (IsAllowed(LogLevel.Info))
            EngineLog.Info(message, context);
    }

    public static void Warning(object? message, EngineObject? context = null)
    {
        if (IsAllowed(LogLevel.Warning))
            EngineLog.Warning(message, context);
    }

    public static void Error(object? message, EngineObject? context = null)
    {
        if (IsAllowed(LogLevel.Error))
            EngineLog.Error(message, context);
    }

    public static void Exception(Exception exception, EngineObject? context = null)
    {
        // Raising Level does not silence exceptions; only Enabled does.
        if (Enabled)
            EngineLog.Exception(exception, context);
    }

    /// <summary>Reports a false condition in development builds; does nothing in a release.</summary>
    public static void Assert(bool condition, object? message = null, EngineObject? context = null)
    {
        if (!condition && Enabled && App.IsDevelopmentBuild)
            EngineLog.Assertion(message ?? "Assertion failed.", context);
    }
}
