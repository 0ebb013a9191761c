/*
 * Checks the helpers for resource paths, folders, reflection, gzip and build information, mostly
 * by comparing a result with a literal. The tests are independent of one another; Track and
 * CurvedTrack serve only the reflection test, and files are made in a temporary folder that is
 * disposed with its test.
 */
namespace Veloria.Tests.Framework;

public sealed class UtilityTests : WorldTest
{
    private class Track
    {
        private readonly Vector2 m_size = new(3, 4);

        public Vector2 Size => m_size;
    }

    /// <summary>
    /// Declares nothing, so m_size is a private field of the base; reflection on the derived type
    /// alone does not return it, and the lookup has to climb to Track.
    /// </summary>
    private sealed class CurvedTrack : Track;

    [Fact]
    public void Resource_addresses_are_spelled_as_the_servers_and_files_expect()
    {
        Assert.Equal("file:///data/a/b", PathUtility.GetRemotePath("/data", @"a\b"));
        Assert.Equal("file:///C:/a", PathUtility.GetRemotePath("C:/a"));
        Assert.Equal("https://host/a", PathUtility.GetRemotePath("https://host/a"));
        Assert.Equal("ui.000000ff.dat", PathUtility.GetResourceNameWithCrcAndSuffix("ui", 255));
    }

    [Fact]
    public void Only_branches_without_files_are_removed()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["kept/empty"]);
        Directory.CreateDirectory(folder["gone/deep"]);
        File.WriteAllText(folder["kept/file"], "");

        // The result is false because the root itself stays: kept holds a file. Its empty
        // subfolder goes, and gone goes once deep has been removed.
        Assert.False(PathUtility.RemoveEmptyDirectory(folder.Path));
        Assert.Equal([folder["kept"]], Directory.GetDirectories(folder.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_path_reaches_the_private_fields_of_base_classes()
    {
        var track = new CurvedTrack();
        var type = (Type?)typeof(CurvedTrack);
        // The type is passed by reference: it enters as the type to search and leaves as the type
        // of the last member on the path.
        Assert.Equal(4f, ReflectionUtility.GetFieldValueFromPath(track, ref type, "m_size.Y"));
        Assert.Equal(typeof(float), type);
        Assert.Equal(track.Size, ReflectionUtility.GetParentObject("m_size.Y", track));
        Assert.Null(ReflectionUtility.GetFieldInfoFromPath(track, "m_size.Z"));
        // With object as the result type the float is boxed, and that conversion must not show in
        // the path.
        Assert.Equal("Size.Y", ReflectionUtility.GetFieldPath<Track, object>(t => t.Size.Y));
        Assert.Equal("max Run Speed", ReflectionUtility.FieldNameForDisplay("m_maxRunSpeed"));
    }

    [Fact]
    public void Gzip_data_is_unpacked_whole_or_not_at_all()
    {
        // printf hello | gzip -n
        var packed = Convert.FromHexString("1f8b0800000000000003cb48cdc9c9070086a6103605000000");
        Assert.Equal("hello"u8.ToArray(), GzipHandler.Default.Decompress(packed));
        // Cuts in the last eight bytes lose only gzip's checksum and length, yet they must throw
        // too, although the text itself is complete by then.
        for (var length = 1; length < packed.Length; length++)
            Assert.Throws<InvalidDataException>(() => GzipHandler.Default.Decompress(packed[..length]));
    }

    [Theory]
    [InlineData(DevicePlatform.AndroidPlayer, "android", 4_000_000_000u)]
    [InlineData(DevicePlatform.IPhonePlayer, "ios", null)]
    [InlineData(DevicePlatform.LinuxPlayer, null, null)]
    public void Build_information_gives_the_first_entry_of_the_platform(DevicePlatform on, string? folder, uint? crc)
    {
        Device.Facts.Platform = on;
        var info = BuildInfo.FromJson("""
            {"VersionInfos": [
                {"Platform": "Android", "Version": {"VersionListCrc": 4000000000}},
                {"Platform": "Android", "Version": {"VersionListCrc": 2}}]}
            """)!;
        // The first CRC is above int.MaxValue, so it must be held unsigned. A platform can have a
        // folder but no entry, as ios does here, and then the version is null.
        Assert.Equal((folder, crc), (info.CurrentFolder, info.CurrentVersion?.VersionListCrc));
    }
}
