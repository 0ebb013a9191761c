/*
 * Checks how a file system failure becomes words and a cause for the player. FileFault.CauseOf
 * sorts an exception into a cause, and FileFault.Reason strips the path from the system's message,
 * both tried on exceptions made by hand. DataFolder.Open is tried on real folders and disks, where
 * its StartupException must give the path once, followed by the bare reason.
 */
namespace Veloria.Tests.Engine;

public sealed class FileFaultTests
{
    /// <summary>
    /// The code becomes the exception's HResult, and the cause hangs on it, not on the message,
    /// which is empty here. The hexadecimal case needs the unchecked cast because it is above
    /// int.MaxValue. The denied case goes by the exception's type and ignores its code.
    /// </summary>
    [Theory]
    [InlineData("io", 28, SaveFaultCause.DiskFull)]
    [InlineData("io", 122, SaveFaultCause.DiskFull)]
    [InlineData("io", unchecked((int)0x80070070), SaveFaultCause.DiskFull)]
    [InlineData("io", 30, SaveFaultCause.ReadOnly)]
    [InlineData("denied", 0, SaveFaultCause.ReadOnly)]
    [InlineData("io", 0, SaveFaultCause.Other)]
    [InlineData("io", 2, SaveFaultCause.Other)]
    public void A_failure_is_told_by_what_the_player_can_do_about_it(string kind, int code, SaveFaultCause cause)
    {
        Exception error = kind == "denied" ? new UnauthorizedAccessException() : new IOException("", code);
        Assert.Equal(cause, FileFault.CauseOf(error));
    }

    [SmallDiskTheory]
    [InlineData("")]
    [InlineData("saves/veloria")]
    public void A_data_folder_on_a_disk_that_may_not_be_written_is_refused_naming_the_folder_once(string folder)
    {
        using var disk = new SmallDisk(readOnly: true);
        string path = disk[folder];

        var refusal = Assert.Throws<StartupException>(() => DataFolder.Open(path));
        // The whole message is compared, so a path left in the system's own words would fail the
        // test.
        Assert.Equal($"Cannot use the data folder {path}: Read-only file system", refusal.Message);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_or_lies_under_one_is_refused_naming_the_folder_once()
    {
        using var data = new TempFolder();
        string file = data["afile"];
        File.WriteAllText(file, "");

        foreach (var path in (string[])[file, Path.Join(file, "veloria")])
        {
            var refusal = Assert.Throws<StartupException>(() => DataFolder.Open(path));
            string start = $"Cannot use the data folder {path}: ";
            Assert.StartsWith(start, refusal.Message);
            // The second path begins with the first, so looking for the file's path in the rest of
            // the message finds either one.
            Assert.DoesNotContain(file, refusal.Message[start.Length..]);
        }
    }

    /// <summary>
    /// The path is cut whether it follows a colon or stands inside the sentence, even if it holds
    /// quotes and colons itself. It also goes when it lies below the named folder, as the probe
    /// does, or above it, as the parent named for a missing subfolder does. A bare name that is no
    /// full path stays.
    /// </summary>
    [Theory]
    [InlineData("io", "Read-only file system : '/home/ana/it's : 'odd''", "/home/ana/it's : 'odd'",
        "Read-only file system")]
    [InlineData("io", "Read-only file system : '/home/ana/veloria/probe-1'", "/home/ana/veloria/",
        "Read-only file system")]
    [InlineData("io", "Read-only file system : '/home/ana/saves'", "/home/ana/saves/veloria", "Read-only file system")]
    [InlineData("io", "The file '/t/afile' already exists.", "/t/afile", "The file already exists.")]
    [InlineData("io", "Could not find a part of the path '/t/afile/veloria'.", "/t/afile/veloria",
        "Could not find a part of the path.")]
    [InlineData(
        "io", "The path '/t/ana's 'x'' is too long, or a component of the specified path is too long.", "/t/ana's 'x'",
        "The path is too long, or a component of the specified path is too long.")]
    [InlineData("io", @"Could not find file 'C:\Users\ana\prefs.json'.", @"C:\Users\ana\prefs.json",
        "Could not find file.")]
    [InlineData("denied", "Access to the path '/home/ana/lock' is denied.", "/home/ana/lock", "Permission denied")]
    [InlineData("io", "Disk quota exceeded", "/home/ana", "Disk quota exceeded")]
    [InlineData("io", "The name 'veloria' is taken.", "veloria", "The name 'veloria' is taken.")]
    // Another file than the one named tells what stood in the way, and stays; so does one beside it of a longer name.
    [InlineData("io", "The file '/t/prefs.json.damaged-1' already exists.", "/t/prefs.json",
        "The file '/t/prefs.json.damaged-1' already exists.")]
    public void The_systems_words_for_a_failure_leave_out_the_path_they_name(
        string kind, string message, string named, string words)
    {
        // As the system makes them: denied access says the path in a sentence, and its own words within.
        Exception error = kind == "denied"
            ? new UnauthorizedAccessException(message, new IOException(words, 13))
            : new IOException(message, 30);
        Assert.Equal(words, FileFault.Reason(error, named));
    }
}
