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

    // What goes before the path that a failure's message quotes, as in "Read-only file system : '/a/b'" and "The file
    // '/a/b' already exists.".
    private static readonly string[] s_beforePath = [" : ", " "];

    private static readonly int[] ReadOnlyCodes =
    [
        30, // EROFS
        unchecked((int)0x80070013), // ERROR_WRITE_PROTECT
    ];

    public static bool Is(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// The system's words for a failure for which <see cref="Is"/> holds, for a message that names the path itself:
    /// without the path that they quote where that is the one named, lies in it or leads to it, which would otherwise be
    /// said twice. A path that the named one does not hold, such as where a file was to be moved, stays, for it tells
    /// what stood in the way.
    /// </summary>
    /// <param name="named">The file or folder that the message names itself.</param>
    public static string Reason(Exception error, string named) => error switch
    {
        // Denied access names the path in a sentence of its own, and carries the system's bare words within.
        UnauthorizedAccessException { InnerException: IOException bare } => Reason(bare, named),
        _ => WithoutQuotedPath(error.Message, named),
    };

    /// <returns>
    /// The message without the path that it quotes, and the blank or colon that leads to it, where that path is the
    /// one named, lies in it or leads to it; else the message as it is.
    /// </returns>
    private static string WithoutQuotedPath(string message, string named)
    {
        // The system's own words quote nothing that starts as a path does, and say nothing after the path that holds a
        // quote; the path may hold quotes of its own, so it runs to the last.
        int open = message.IndexOf('\'');
        while (open >= 0 && !OpensPath(message.AsSpan(open + 1)))
            open = message.IndexOf('\'', open + 1);
        int close = message.LastIndexOf('\'');
        if (open < 0 || close == open || !LiesAt(message[(open + 1)..close], named))
            return message;

        var before = message.AsSpan(0, open);
        foreach (var lead in s_beforePath)
        {
            if (before.EndsWith(lead, StringComparison.Ordinal))
            {
                before = before[..^lead.Length];
                break;
            }
        }
        return string.Concat(before, message.AsSpan(close + 1));
    }

    /// <summary>
    /// Whether a path is the one named, as given or in full, lies in it, or is a folder on the way to it: the path that
    /// a message names already tells each of those.
    /// </summary>
    private static bool LiesAt(string path, string named)
    {
        path = Path.TrimEndingDirectorySeparator(path);
        foreach (string spelled in Spellings(named))
        {
            string full = Path.TrimEndingDirectorySeparator(spelled);
            if (path == full || Within(path, full) || Within(full, path))
                return true;
        }
        return false;

        // In full as well, as the system may give it; a working folder that has gone leaves the path as it is named.
        static string[] Spellings(string named)
        {
            try
            {
                return Path.IsPathFullyQualified(named) ? [named] : [named, Path.GetFullPath(named)];
            }
            catch (IOException)
            {
                return [named];
            }
        }

        static bool Within(string path, string folder) => path.Length > folder.Length
            && path.StartsWith(folder, StringComparison.Ordinal) && path[folder.Length] is '/' or '\\';
    }

    /// <summary>Whether a text starts as a path does: at a root, a folder mark or a drive.</summary>
    private static bool OpensPath(ReadOnlySpan<char> text) => text switch
    {
        ['/' or '\\' or '~', ..] => true,
        ['.', '/' or '\\', ..] or ['.', '.', '/' or '\\', ..] => true,
        [var drive, ':', '/' or '\\', ..] => char.IsAsciiLetter(drive),
        _ => false,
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
