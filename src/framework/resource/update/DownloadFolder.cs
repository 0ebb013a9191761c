using System.IO;
using System.IO.Hashing;
using System.Text.RegularExpressions;

namespace Foundation;

/// <summary>
/// The downloaded bundle files on the device. A name is found whatever its letter case, since a list may spell it
/// otherwise than the download that made the file, and a disk may not; and each file is read whole to its check once
/// in a process at most. A link, to a file or a folder, is no download, and nothing is found or deleted through one.
/// </summary>
internal sealed partial class DownloadFolder(string root)
{
    // Relative paths of the download name form: the bundle's full name, its CRC-32 in eight digits, and .dat, or .part
    // behind that while it comes. Plain names are the lists' own and an earlier game's downloads.
    [GeneratedRegex(@"^(?<name>.+)\.(?<crc>[0-9a-fA-F]{8})\.dat(?<part>\.part)?$", RegexOptions.CultureInvariant)]
    private static partial Regex DownloadForm();

    // By name, case-free, and CRC: the relative path of the file as it is on the disk.
    private readonly Dictionary<(BundleName Name, uint Crc), string> _files = [];
    private readonly List<string> _parts = [];

    // The files found whole in this process, by path, which names the CRC too.
    private readonly HashSet<string> _whole = [];

    /// <summary>
    /// Looks at the folder afresh. Until then, what is found is what the last look saw and what came since; a file once
    /// found whole is not read again while it keeps its length.
    /// </summary>
    public void Refresh()
    {
        _files.Clear();
        _parts.Clear();
        if (!Directory.Exists(root))
            return;
        try
        {
            foreach (string file in Directory.EnumerateFiles(root, "*", FolderWalk.Options()))
            {
                string relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                if (DownloadForm().Match(relative) is not { Success: true } form)
                    continue;
                if (form.Groups["part"].Success)
                    _parts.Add(relative);
                else
                    _files.TryAdd((new(form.Groups["name"].Value), Convert.ToUInt32(form.Groups["crc"].Value, 16)),
                        relative);
            }
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            Log.Warning($"The downloads in '{root}' can not be listed: {error.Message}");
        }
    }

    /// <summary>The name of the downloaded copy of a bundle as its file spells it; null when there is none.</summary>
    public BundleName? Find(BundleName name, uint crc)
    {
        if (!_files.TryGetValue((name, crc), out string? relative))
            return null;
        string spelled = relative[..^$".{crc:x8}.dat".Length];
        return spelled == name.ToString() ? name
            : name.IsVariant ? new BundleName(spelled[..name.Name.Length], spelled[(name.Name.Length + 1)..])
            : new BundleName(spelled);
    }

    /// <summary>Whether a file holds the bundle whole; null when it does, or else what is wrong.</summary>
    // Read as it is checked, never whole: a bundle may run to the cap.
    public string? MismatchOf(string path, int length, uint crc)
    {
        if (_whole.Contains(path) && File.Exists(path) && new FileInfo(path).Length == length)
            return null;
        if (Check(path, length, crc) is { } mismatch)
            return mismatch;
        _whole.Add(path);
        return null;
    }

    /// <summary>What is wrong with a file that should hold a bundle whole; null when nothing is.</summary>
    public static string? Check(string path, int length, uint crc)
    {
        try
        {
            long found = new FileInfo(path).Length;
            if (found != length)
                return $"Downloaded bundle length error, need '{length}', file length is '{found}'.";
            // The standard CRC-32, as the lists give it, and fast enough to read every download in force at a start.
            var hash = new Crc32();
            using (var file = File.OpenRead(path))
                hash.Append(file);
            uint actual = hash.GetCurrentHashAsUInt32();
            return actual == crc ? null : $"Downloaded bundle crc error, need '{crc:X8}', file hash is '{actual:X8}'.";
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            return error is FileNotFoundException or DirectoryNotFoundException
                ? "Downloaded bundle is missing."
                : $"Downloaded bundle can not be read: {error.Message}";
        }
    }

    /// <summary>Takes in a download just checked whole.</summary>
    public void Add(BundleName name, uint crc, string path)
    {
        _whole.Add(path);
        _files[(name, crc)] = Path.GetRelativePath(root, path).Replace('\\', '/');
    }

    /// <summary>
    /// The files that the removal of a download deletes: where it is read from, when that is told; its file of the
    /// download form as the folder spells it; and what is left beside that of one cut short.
    /// </summary>
    /// <param name="stored">Where it is read from, which may be an earlier game's file under its plain name.</param>
    public IReadOnlyList<string> FilesOf(BundleName name, uint crc, string? stored = null)
    {
        string own = Path.Combine(root, _files.GetValueOrDefault((name, crc))
            ?? PathUtility.GetResourceNameWithCrcAndSuffix(name.ToString(), crc)!);
        string part = own + DataFolder.PartialExtension;
        return stored is null || Path.GetFullPath(stored) == Path.GetFullPath(own) ? [own, part] : [stored, own, part];
    }

    /// <summary>
    /// The bytes that <see cref="Remove"/> frees. A disk that folds letter case finds one file by two spellings, so a
    /// path counts once however it is spelled, at the most that any spelling of it holds: where a disk that heeds case
    /// holds two files so named, the smaller is not counted on.
    /// </summary>
    public long RoomFreedByRemove(BundleName name, uint crc, string? stored = null) =>
        FilesOf(name, crc, stored).GroupBy(Path.GetFullPath, StringComparer.OrdinalIgnoreCase)
            .Sum(spellings => spellings.Max(file => ContentFile.BytesFreedBy(file, within: root)));

    /// <summary>Deletes the files of a download (<see cref="FilesOf"/>), and forgets it.</summary>
    public void Remove(BundleName name, uint crc, string? stored = null)
    {
        foreach (string file in FilesOf(name, crc, stored))
        {
            _whole.Remove(file);
            ContentFile.Delete(file, within: root);
        }
        _files.Remove((name, crc));
    }

    /// <summary>
    /// Removes every download that <paramref name="isNamed"/> does not name, and every part of one, since no download
    /// runs while the content is checked. Their lists are gone or damaged, or gave them up: nothing would ever use
    /// them, or remove them.
    /// </summary>
    /// <returns>How many whole downloads went.</returns>
    public int RemoveUnnamed(Func<BundleName, uint, bool> isNamed)
    {
        foreach (string part in _parts)
            ContentFile.Delete(Path.Combine(root, part), within: root);
        _parts.Clear();
        int removed = 0;
        foreach (var (key, relative) in _files.ToArray())
        {
            if (isNamed(key.Name, key.Crc))
                continue;
            string path = Path.Combine(root, relative);
            ContentFile.Delete(path, within: root);
            _whole.Remove(path);
            _files.Remove(key);
            removed++;
        }
        return removed;
    }
}
