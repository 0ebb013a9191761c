using System.IO;

namespace Veloria.Engine;

/// <summary>Tells the failures of a disk, a path or its permissions from faults in the code.</summary>
public static class FileFault
{
    // An IOException carries the system's error number: errno on Linux and macOS, an HRESULT on Windows.
    private static readonly int[] DiskFullCodes =
    [
        28, // ENOSPC
        122, // EDQUOT on Linux
        69, // EDQUOT on macOS
        unchecked((int)0x80070070), // ERROR_DISK_FULL
        unchecked((int)0x80070027), // ERROR_HANDLE_DISK_FULL
    ];

    // How the system's words and the path join in a failure's message, as in "Read-only file system : '/a/b'".
    private const string PathAfter = " : '";

    private static readonly int[] ReadOnlyCodes =
    [
        30, // EROFS
        unchecked((int)0x80070013), // ERROR_WRITE_PROTECT
    ];

    public static bool Is(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// The system's words for a failure for which <see cref="Is"/> holds, without the path that they name: for a
    /// message that names the path itself, which would otherwise say it twice.
    /// </summary>
    public static string Reason(Exception error) => error switch
    {
        // Denied access names the path in a sentence of its own, and carries the system's bare words within.
        UnauthorizedAccessException { InnerException: IOException bare } => Reason(bare),
        // The system's own words never hold the mark; a path may.
        _ when error.Message.EndsWith('\'') && error.Message.IndexOf(PathAfter, StringComparison.Ordinal) is > 0
            and var at => error.Message[..at],
        _ => error.Message,
    };

    /// <summary>What the player could do about a failure for which <see cref="Is"/> holds.</summary>
    public static SaveFaultCause CauseOf(Exception error) => error switch
    {
        UnauthorizedAccessException => SaveFaultCause.ReadOnly,
        IOException when DiskFullCodes.Contains(error.HResult) => SaveFaultCause.DiskFull,
        IOException when ReadOnlyCodes.Contains(error.HResult) => SaveFaultCause.ReadOnly,
        _ => SaveFaultCause.Other,
    };
}
