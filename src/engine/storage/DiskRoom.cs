using System.IO;

namespace Veloria.Engine;

/// <summary>
/// The room on the disk of the data folder, and the game's own files that give way to the player's progress when it
/// runs out: a save comes before anything that can be fetched again.
/// </summary>
public static class DiskRoom
{
    /// <summary>
    /// In bytes: what a download must leave free, so that the progress, its last good copy and the log can still be
    /// written long after it.
    /// </summary>
    public const long Margin = 8L << 20;

    /// <summary>The bytes free on the disk that holds the folder; the most a long holds when it cannot be told.</summary>
    public static long FreeBytes(string folder)
    {
        if (World.CurrentOrNull?.Device.FreeDiskBytes is { } told)
            return told(folder);
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
        }
        catch (Exception error) when (FileFault.Is(error) || error is ArgumentException)
        {
            return long.MaxValue;
        }
    }

    /// <summary>
    /// Names a way to free room, which a save that finds the disk full calls on its own thread before it tries again
    /// at once. It answers whether it freed anything, and must be safe to call from any thread. It belongs to the
    /// current world, and ends with it.
    /// </summary>
    /// <returns>What ends the registration sooner.</returns>
    /// <exception cref="InvalidOperationException">There is no world.</exception>
    public static IDisposable OnRoomWanted(Func<bool> makeRoom) => World.Current.RoomMakers.Add(makeRoom);

    /// <summary>Asks every way to free room that the current world knows; true when one of them freed something.</summary>
    internal static bool MakeRoom() => World.CurrentOrNull?.RoomMakers.MakeRoom() ?? false;
}
