using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Hashing;
using System.Text;
using Foundation;
using Veloria.Engine;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>Newer content from a content server, where players meet it: lost downloads, spellings, slow servers and
/// a nearly full disk.</summary>
public sealed class NewerContentTests : ContentServerTest
{
    // In seconds of real time from the start: past the first, a player has waited too long for a level; past the
    // second, the test gives up waiting.
    private const double PatientSeconds = 30, TestSeconds = 45;

    [Theory]
    [InlineData(FileHarm.ByteFlipped)]
    [InlineData(FileHarm.CutToHalf)]
    [InlineData(FileHarm.Deleted)]
    public void A_download_in_force_that_is_lost_is_fetched_again_and_until_then_the_shipped_content_plays(
        string damage)
    {
        var cast = Reworded("cast", "RoleDream.asset");
        var tables = Reworded("tables", "Scenes_sceneTable.bytes");
        var list = Replacing(2, cast.Bundle, tables.Bundle);
        string castFile = _data[$"cast.{cast.Bundle.Crc:x8}.dat"];
        string castPath = BundlePath(2, cast.Bundle);
        var shippedCast = ShippedList().Bundles.Single(bundle => bundle.Name.ToString() == "cast");

        var server = Offering(list, cast, tables);
        using (server)
        {
            PlayALevel(Using(server), () => AssertInUse(cast.Bundle));
            Assert.True(File.Exists(_data[$"tables.{tables.Bundle.Crc:x8}.dat"]));
            Assert.Equal(list.ToBytes(), File.ReadAllBytes(_data[VersionList.FileName]));

            // The server still has the good copy.
            FileHarm.Do(castFile, damage);
            PlayALevel(Using(server));
            Assert.Equal(2, server.Requests.Count(request => request.Path == castPath));
            Assert.Equal(cast.Bytes, File.ReadAllBytes(castFile));
            ForgiveComplaints();
            FileHarm.Do(castFile, damage);
        }

        // No server is set, and then the one that is set has gone.
        PlayALevel(new SessionOptions(), () => AssertInUse(shippedCast));
        ForgiveComplaints();
        PlayALevel(Using(server), () => AssertInUse(shippedCast));
        Expect("Check version web request failure");
        ForgiveComplaints();

        using var later = Offering(list, cast, tables);
        PlayALevel(Using(later), () => AssertInUse(cast.Bundle));
        Assert.Contains(later.Requests, request => request.Path == castPath);
        Assert.Equal(cast.Bytes, File.ReadAllBytes(castFile));
        ForgiveComplaints();
    }

    [Theory]
    [MemberData(nameof(FolderLinks.Shapes), MemberType = typeof(FolderLinks))]
    public void Links_in_the_data_folder_cost_no_download_in_force_nor_a_file_they_lead_to(params string[] links)
    {
        var cast = Reworded("cast", "RoleDream.asset");
        var tables = Reworded("tables", "Scenes_sceneTable.bytes");
        using var outside = new TempFolder();
        // Of the download form, as a bundle called "backup/holiday" would be seen through the link.
        string holiday = outside["holiday.0badf00d.dat"];
        File.WriteAllText(holiday, "not the game's");
        FolderLinks.Make(_data.Path, outside.Path, links);
        var list = Replacing(2, cast.Bundle, tables.Bundle);

        using (var server = Offering(list, cast, tables))
            PlayInUsualTime(Using(server));
        PlayInUsualTime(new SessionOptions());

        Assert.Equal(cast.Bytes, File.ReadAllBytes(_data[$"cast.{cast.Bundle.Crc:x8}.dat"]));
        Assert.Equal(tables.Bytes, File.ReadAllBytes(_data[$"tables.{tables.Bundle.Crc:x8}.dat"]));
        Assert.Equal("not the game's", File.ReadAllText(holiday));
        FolderLinks.AssertKept(_data.Path, outside.Path, links);

        void PlayInUsualTime(SessionOptions options)
        {
            var clock = Stopwatch.StartNew();
            PlayALevel(options, () =>
            {
                AssertInUse(cast.Bundle);
                AssertInUse(tables.Bundle);
            });
            double took = clock.Elapsed.TotalSeconds;
            Assert.True(took < PatientSeconds, $"The start took {took:0} s.");
        }
    }

    [Fact]
    public void A_list_that_spells_a_shipped_bundle_in_other_letters_takes_effect_with_no_download_and_plays_on()
    {
        var shippedTables = ShippedList().Bundles.Single(bundle => bundle.Name.ToString() == "tables");
        var list = Replacing(2, shippedTables with { Name = new BundleName("Tables") });
        using var server = Offering(list);

        PlayALevel(Using(server));
        Assert.All(server.Requests, request => Assert.True(
            request.Path == BuildInfoPath || request.Path.Contains("/version."), $"{request.Path} was asked for"));
        Assert.Equal(list.ToBytes(), File.ReadAllBytes(_data[VersionList.FileName]));
        PlayALevel(Using(server));
        PlayALevel(new SessionOptions());
    }

    [Fact]
    public void A_download_that_a_later_list_spells_in_other_letters_is_taken_in_with_no_download_and_plays_on()
    {
        var tables = Reworded("tables", "Scenes_sceneTable.bytes");
        var capital = tables.Bundle with { Name = new BundleName("Tables") };
        using (var first = Offering(Replacing(2, capital), (capital, tables.Bytes), (tables.Bundle, tables.Bytes)))
        {
            PlayALevel(Using(first), () => AssertInUse(capital));
            Assert.Contains(first.Requests, request => request.Path.Contains($".{capital.Crc:x8}.dat"));
        }

        var list = Replacing(3, tables.Bundle);
        using var later = Offering(list);
        PlayALevel(Using(later), () => AssertInUse(tables.Bundle));
        Assert.DoesNotContain(later.Requests, request => request.Path.Contains($".{capital.Crc:x8}.dat"));
        Assert.Equal(list.ToBytes(), File.ReadAllBytes(_data[VersionList.FileName]));
        PlayALevel(Using(later));
        PlayALevel(new SessionOptions());
    }

    [Theory]
    [InlineData(64, false)]
    [InlineData(11, true)]
    public void Newer_bundles_that_never_come_leave_a_level_to_play_within_half_a_minute(int count, bool drip)
    {
        var packs = Enumerable.Range(0, count)
            .Select(index => BundleWriter.Pack([($"Assets/Newer{index}.txt", new TextAsset($"newer {index}"))]))
            .ToArray();
        var newer = packs.Select((packed, index) => ListedBundle.Of(new BundleName($"newer{index}"), packed)).ToArray();
        using var server = Offering(Adding(2, newer));
        for (int index = 0; index < count; index++)
            server.Answers[BundlePath(2, newer[index])] = drip ? Answer.Drip(packs[index].Bytes, 1) : Answer.Silence();

        var clock = Stopwatch.StartNew();
        var game = Start(Using(server) with { DataFolder = _data.Path });
        game.StepUntil("a level, or the test's patience to end",
            () => game.Procedure is LevelProcedure || clock.Elapsed.TotalSeconds > TestSeconds, seconds: 3600);
        if (game.Procedure is LevelProcedure)
            game.StartRun();
        double waited = clock.Elapsed.TotalSeconds;
        Assert.True(game.RunState == GAMESTATE.Runing && waited < PatientSeconds,
            $"After {waited:0.0} s of real time the game is at {game.Procedure?.GetType().Name}, "
            + $"with {server.Requests.Count(request => request.Path.Contains("/newer"))} bundle requests made.");
        ForgiveComplaints();
    }

    [Theory]
    [InlineData(false)]
    [SmallDiskData(true)]
    public void An_update_that_would_leave_the_disk_too_full_waits_for_room_and_every_start_plays_and_saves(
        bool realDisk)
    {
        // The data folder's disk has 2 MiB free, less what the game writes there. A real one, whose room the game
        // measures for itself, holds a filler besides, and once that goes, room for the bundle and the margin.
        const long Free = 2L << 20, Spare = 8L << 10;
        const int DiskKib = 16 << 10;
        const string Filler = "filler";
        using var disk = realDisk ? new SmallDisk(DiskKib) : null;
        string folder = disk?.Path ?? _data.Path;
        long room = Free;
        var packed = PackedAt(Free - Spare);
        var bundle = ListedBundle.Of(new BundleName("newer"), packed);
        var list = Adding(2, bundle);
        string bundleFile = Path.Combine(folder, $"newer.{bundle.Crc:x8}.dat");
        using var server = Offering(list, (bundle, packed.Bytes));
        var options = disk is null
            ? Using(server) with { FreeDiskBytes = _ => room - FolderBytes(folder) }
            : Using(server) with { DataFolder = folder };
        disk?.Fill(Filler, leaving: Free);

        for (int start = 1; start <= 2; start++)
        {
            int progress = 10 * start;
            PlayALevel(options, () =>
            {
                Assert.Equal(progress - 10, Player.GetLevelMaxProgress(GameCommon.TUTORIAL_LEVEL));
                Player.SetLevelMaxProgressData(GameCommon.TUTORIAL_LEVEL, progress, 0, 0);
                Assert.False(File.Exists(bundleFile), $"Start {start} downloaded the bundle into too little room.");
                Assert.False(Mod.Resource.TryGetBundleInfo(bundle.Name, out _));
            });
            Assert.DoesNotContain(server.Requests, request => request.Path == BundlePath(2, bundle));
            ForgiveComplaints();
        }

        if (disk is null)
            room = 1L << 30;
        else
            File.Delete(disk[Filler]);
        PlayALevel(options, () =>
        {
            Assert.Equal(20, Player.GetLevelMaxProgress(GameCommon.TUTORIAL_LEVEL));
            Assert.True(Mod.Resource.TryGetBundleInfo(bundle.Name, out var info));
            Assert.Equal((bundle.Crc, false), (info.Crc, info.StorageInReadOnly));
        });
        Assert.Equal(packed.Bytes, File.ReadAllBytes(bundleFile));
        Assert.Equal(list.ToBytes(), File.ReadAllBytes(Path.Combine(folder, VersionList.FileName)));
        ForgiveComplaints();
    }

    [SmallDiskFact]
    public void Newer_content_is_fetched_into_the_room_that_a_download_no_longer_in_use_leaves_on_a_real_disk()
    {
        // The device's list names a download of the cast that the game now ships, 1 MiB under a spelling of its own;
        // until that goes, the disk is half a MiB short of the room that the saves keep.
        const int DiskKib = 16 << 10;
        using var disk = new SmallDisk(DiskKib);
        var unused = new StoredBundle(new BundleName("cast"), 1 << 20, 0x0badcafe);
        string unusedFile = disk["CAST.0badcafe.dat"];
        File.WriteAllBytes(disk[ResourceList.FileName], new ResourceList([unused]).ToBytes());
        File.WriteAllBytes(unusedFile, new byte[unused.Length]);
        var packed = PackedAt(64 << 10);
        var bundle = ListedBundle.Of(new BundleName("newer"), packed);
        using var server = Offering(Adding(2, bundle), (bundle, packed.Bytes));
        disk.Fill("filler", leaving: DiskRoom.Margin - (512 << 10));

        PlayALevel(Using(server) with { DataFolder = disk.Path }, () =>
        {
            Assert.True(Mod.Resource.TryGetBundleInfo(bundle.Name, out var info));
            Assert.Equal((bundle.Crc, false), (info.Crc, info.StorageInReadOnly));
        });
        Assert.False(File.Exists(unusedFile));
        Assert.Equal(packed.Bytes, File.ReadAllBytes(disk[$"newer.{bundle.Crc:x8}.dat"]));
    }

    private static void AssertInUse(ListedBundle bundle)
    {
        Assert.True(Mod.Resource.TryGetBundleInfo(bundle.Name, out var info), $"'{bundle.Name}' is not in use");
        Assert.Equal(bundle.Crc, info.Crc);
    }

    /// <summary>
    /// A shipped bundle with other bytes of the same length and the same assets: the first letter of one path in it
    /// changes case, which finding an asset does not heed.
    /// </summary>
    private static (ListedBundle Bundle, byte[] Bytes) Reworded(string name, string pathWithin)
    {
        // A bundle file leads with its signature, its data's length and the data's CRC-32, and then the data.
        const int CrcAt = 12, DataAt = 16;
        byte[] bytes = File.ReadAllBytes(Path.Combine(BakedPackage(), name + ".dat"));
        int at = bytes.AsSpan().IndexOf(Encoding.ASCII.GetBytes(pathWithin));
        Assert.True(at >= DataAt, $"{name}.dat holds no '{pathWithin}'.");
        bytes[at] ^= 0x20;
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(CrcAt), Crc32.HashToUInt32(bytes.AsSpan(DataAt)));
        var shipped = ShippedList().Bundles.Single(bundle => bundle.Name.ToString() == name);
        return (shipped with { Crc = Crc32.HashToUInt32(bytes) }, bytes);
    }

    /// <summary>The shipped version list at a newer internal version, with these bundles in place of theirs.</summary>
    private static VersionList Replacing(int version, params ListedBundle[] bundles)
    {
        var shipped = ShippedList();
        var inPlace = shipped.Bundles.Select(old => bundles.FirstOrDefault(mine => mine.Name.Equals(old.Name)) ?? old);
        return shipped with { InternalVersion = version, Bundles = [.. inPlace] };
    }

    /// <summary>A bundle of one text, of this length in bytes.</summary>
    private static PackedBundle PackedAt(long length)
    {
        static PackedBundle Of(long textLength) =>
            BundleWriter.Pack([("Assets/Newer.txt", new TextAsset(new string('n', (int)textLength)))]);
        var packed = Of(length);
        packed = Of(2 * length - packed.Bytes.Length);
        Assert.Equal(length, packed.Bytes.Length);
        return packed;
    }

    // The game writes and replaces its files meanwhile, and one that has just gone takes no room.
    private static long FolderBytes(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file =>
        {
            try
            {
                return file.Length;
            }
            catch (FileNotFoundException)
            {
                return 0;
            }
        });
}
