using System.Threading;

namespace Veloria.Tests.Framework;

/// <summary>The downloads of a data folder that holds links, which may lead back into it or out of it.</summary>
public sealed class DownloadFolderTests : WorldTest
{
    // The download in force, and a file of the download form that is not the game's.
    private const string Cast = "cast.e40bf5c9.dat", Holiday = "holiday.0badf00d.dat";
    private const uint CastCrc = 0xe40bf5c9, HolidayCrc = 0x0badf00d;

    // A walk of a folder this small takes milliseconds; one that follows two links back up never ends.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TempFolder _data = new(), _outside = new();

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            _data.Dispose();
            _outside.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(FolderLinks.Shapes), MemberType = typeof(FolderLinks))]
    [InlineData($"linked.0badf00d.dat -> {FolderLinks.Outside}/{Holiday}",
        $"{Cast}.part -> {FolderLinks.Outside}/{Holiday}", $"dangling.0badf00d.dat -> {FolderLinks.Outside}/gone")]
    public void A_link_is_walked_past_and_nothing_is_deleted_through_it(params string[] links)
    {
        byte[] castBytes = [1, 2, 3], holidayBytes = [4, 5, 6];
        File.WriteAllBytes(_data[Cast], castBytes);
        File.WriteAllBytes(_outside[Holiday], holidayBytes);
        Directory.CreateDirectory(_outside["empty"]);
        FolderLinks.Make(_data.Path, _outside.Path, links);
        var downloads = new DownloadFolder(_data.Path);

        (string Name, uint Crc)[] throughLinks =
        [
            ("self/cast", CastCrc), ("sub/up/cast", CastCrc), ("self/sub/up/cast", CastCrc),
            ("backup/holiday", HolidayCrc), ("linked", HolidayCrc), ("dangling", HolidayCrc),
        ];

        Assert.True(Ends(downloads.Refresh), "The walk of the downloads does not end.");
        var found = throughLinks.Where(seen => downloads.Find(new(seen.Name), seen.Crc) is not null).ToArray();
        var cast = downloads.Find(new("cast"), CastCrc);
        int removed = downloads.RemoveUnnamed((name, crc) => name == new BundleName("cast") && crc == CastCrc);
        foreach (var (name, crc) in throughLinks)
            downloads.Remove(new(name), crc);
        Assert.True(Ends(() => PathUtility.RemoveEmptyDirectory(_data.Path)), "The walk of the folders does not end.");

        Assert.Equal(castBytes, File.ReadAllBytes(_data[Cast]));
        Assert.Equal(holidayBytes, File.ReadAllBytes(_outside[Holiday]));
        Assert.True(Directory.Exists(_outside["empty"]), "A folder outside was removed.");
        FolderLinks.AssertKept(_data.Path, _outside.Path, links);
        Assert.Equal(new BundleName("cast"), cast);
        Assert.Empty(found);
        Assert.Equal(0, removed);
    }

    // On a thread of its own, which a walk that never ends keeps to itself.
    private static bool Ends(Action walk)
    {
        var thread = new Thread(() => walk()) { IsBackground = true };
        thread.Start();
        return thread.Join(Patience);
    }
}
