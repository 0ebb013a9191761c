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

    private static readonly int[] ReadOnlyCodes =
    [
        30, // EROFS
        unchecked((int)0x80070013), // ERROR_WRITE_PROTECT
    ];

    public static bool Is(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>What the player could do about a failure for which <see cref="Is"/> holds.</summary>
    public static SaveFaultCause CauseOf(Exception error) => error switch
    {
        UnauthorizedAccessException => SaveFaultCause.ReadOnly,
        IOException when DiskFullCodes.Contains(error.HResult) => SaveFaultCause.DiskFull,
        IOException when ReadOnlyCodes.Contains(error.HResult) => SaveFaultCause.ReadOnly,
        _ => SaveFaultCause.Other,
    };
}
