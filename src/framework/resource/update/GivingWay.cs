using System.IO;
using System.Threading;

namespace Foundation;

/// <summary>
/// The whole downloads that only newer content uses, which give way to the player's saves when the disk is full, and
/// whether a save has asked for room at this start. The update's thread and the saves' threads share it.
/// </summary>
internal sealed class GivingWay
{
    private readonly Lock _changing = new();

    // The files that a save may remove.
    private string[] _files = [];

    // A save has found the disk full at this start.
    private bool _wanted;

    // A save has asked for room since the update last looked.
    private bool _asked;

    /// <summary>Whether a save has found the disk full at this start; the update then waits for one with room.</summary>
    public bool IsRoomWanted
    {
        get
        {
            lock (_changing)
                return _wanted;
        }
    }

    /// <summary>Names the files that may go, in place of those named before.</summary>
    public void Offer(IEnumerable<string> files)
    {
        string[] offered = [.. files];
        lock (_changing)
            _files = offered;
    }

    /// <summary>Names one more file that may go: a download of newer content that has just come.</summary>
    public void Offer(string file)
    {
        lock (_changing)
            _files = [.. _files, file];
    }

    /// <summary>On a save's thread, which found the disk full: the files named go. True when one of them went.</summary>
    public bool MakeRoom()
    {
        string[] files;
        lock (_changing)
        {
            (_wanted, _asked) = (true, true);
            (files, _files) = (_files, []);
        }
        return Remove(files);
    }

    /// <summary>Whether a save has asked for room since the last call, which the update's tick makes.</summary>
    public bool TakeAsked()
    {
        lock (_changing)
        {
            bool asked = _asked;
            _asked = false;
            return asked;
        }
    }

    /// <summary>
    /// Takes the files named back from the saves, for newer content to take effect with them. False while a save wants
    /// room, for they may be going; once it has said yes, no save removes them.
    /// </summary>
    public bool TryWithdraw()
    {
        lock (_changing)
        {
            if (_wanted)
                return false;
            _files = [];
            return true;
        }
    }

    /// <summary>Removes the files named; true when one of them went.</summary>
    public bool Free()
    {
        string[] files;
        lock (_changing)
            (files, _files) = (_files, []);
        return Remove(files);
    }

    // Outside the lock, for a disk may be slow: the files are no longer named, so nothing else takes them.
    private static bool Remove(string[] files)
    {
        int freed = 0;
        foreach (string path in files)
        {
            try
            {
                if (!File.Exists(path))
                    continue;
                File.Delete(path);
                freed++;
            }
            catch (Exception error) when (FileFault.Is(error))
            {
                // The next check removes what a locked file kept here.
            }
        }
        return freed > 0;
    }
}
