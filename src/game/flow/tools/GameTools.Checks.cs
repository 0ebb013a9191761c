/*
 * Tests whether an engine object is there, with a choice of log level for when it is not. The
 * logging variants differ only in the function they hand to IsNull.
 */
using System.Diagnostics.CodeAnalysis;

namespace VL2;

public sealed partial class GameTools
{
    public bool IsNullAndLogError([NotNullWhen(false)] EngineObject? obj, string errorString) =>
        IsNull(obj, errorString, Log.Error);

    public bool IsNullAndLogWarning([NotNullWhen(false)] EngineObject? obj, string errorString) =>
        IsNull(obj, errorString, Log.Warning);

    public bool IsNullAndLogInfo([NotNullWhen(false)] EngineObject? obj, string errorString) =>
        IsNull(obj, errorString, Log.Info);

    public bool IsNullAndNoLog([NotNullWhen(false)] EngineObject? obj) => !obj.Exists();

    private static bool IsNull(
        [NotNullWhen(false)] EngineObject? obj, string message, Action<object, EngineObject?> log)
    {
        // Exists decides, and a false result lets the compiler treat the object as not null.
        if (obj.Exists())
            return false;
        log(message, null);
        return true;
    }
}
