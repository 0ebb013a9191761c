using System.IO;

namespace Veloria.Engine;

/// <summary>Tells the failures of a disk, a path or its permissions from faults in the code.</summary>
public static class FileFault
{
    public static bool Is(Exception error) => error is IOException or UnauthorizedAccessException;
}
