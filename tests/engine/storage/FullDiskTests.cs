namespace Veloria.Tests.Engine;

/// <summary>The player's progress on a disk that runs out of room, a real one that the system calls full.</summary>
public sealed class FullDiskTests : WorldTest
{
    private const string KeptDownload = "kept.bundle";

    private readonly SmallDisk _disk = new();

    public FullDiskTests()
    {
        try
        {
            Restart(OnDisk);
        }
        catch
        {
            // A test that never began is not disposed, and would leave its disk mounted.
            _disk.Dispose();
            throw;
        }
    }

    private WorldOptions OnDisk => new() { DataFolder = _disk.Path };

    private string Store => _disk["prefs.json"];

    public override void Dispose()
    {
        using (_disk)
            base.Dispose();
    }

    [SmallDiskFact]
    public void A_save_that_finds_the_disk_full_makes_room_and_is_tried_again_at_once()
    {
        SaveGold(1);
        _disk.Fill(KeptDownload);
        int asked = 0;
        using var _ = DiskRoom.OnRoomWanted(() =>
        {
            asked++;
            File.Delete(_disk[KeptDownload]);
            return true;
        });

        bool faulted = false;
        Preferences.SetInt("gold", 2);
        WaitUntil(() => (faulted |= Preferences.SaveFault is not null) || File.ReadAllText(Store).Contains("\"gold\": 2"));

        // Saved by the first try's own retry: no fault was ever shown, and no error logged.
        Assert.Equal((1, false), (asked, faulted));
        AwaitLogged("saved in the room that was made");
    }

    [SmallDiskFact]
    public void A_save_for_which_no_room_is_made_tells_of_a_full_disk_and_goes_on_once_there_is_room()
    {
        SaveGold(1);
        _disk.Fill(KeptDownload);
        int asked = 0;
        using var _ = DiskRoom.OnRoomWanted(() => ++asked < 0);

        Preferences.SetInt("gold", 2);
        WaitUntil(() => Preferences.SaveFault is not null);
        Assert.Equal(SaveFaultCause.DiskFull, Preferences.SaveFaultCause);
        Assert.InRange(asked, 1, int.MaxValue);
        ExpectLogged("Cannot save");
        Assert.False(File.Exists(Store + ".new"));

        File.Delete(_disk[KeptDownload]);
        WaitUntil(() => Preferences.SaveFault is null);
        Assert.Contains("\"gold\": 2", File.ReadAllText(Store));
        AwaitLogged("is saved again");
    }

    [SmallDiskTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_on_a_full_disk_plays_with_the_progress_and_frees_only_its_own_downloads_cut_short(
        bool hasCutShort)
    {
        // A file named as a download cut short, in a folder that is not the game's, which a link to that folder and one
        // to the file show as though it lay in the data folder.
        using var outside = new TempFolder();
        File.WriteAllText(outside["levels.bundle.part"], "not the game's");
        string[] links =
        [
            $"backup -> {FolderLinks.Outside}",
            $"bundles/linked.bundle.part -> {FolderLinks.Outside}/levels.bundle.part",
        ];
        SaveGold(5);
        World.Dispose();
        Directory.CreateDirectory(_disk["bundles"]);
        if (hasCutShort)
            File.WriteAllBytes(_disk["bundles/levels.bundle.part"], new byte[64 << 10]);
        File.WriteAllText(_disk["bundles/levels.bundle.partial"], "not a download of ours");
        FolderLinks.Make(_disk.Path, outside.Path, links);
        _disk.Fill(KeptDownload);

        Restart(OnDisk);
        Step();

        Assert.Equal(5, Preferences.GetInt("gold"));
        Assert.False(File.Exists(_disk["bundles/levels.bundle.part"]));
        Assert.True(File.Exists(_disk["bundles/levels.bundle.partial"]) && File.Exists(_disk[KeptDownload]));
        Assert.True(File.Exists(outside["levels.bundle.part"]), "A file outside the data folder went through a link.");
        FolderLinks.AssertKept(_disk.Path, outside.Path, links);
        if (hasCutShort)
        {
            Assert.Null(Preferences.SaveFault);
            ExpectLogged("1 downloads cut short, 65536 bytes, were removed");
            SaveGold(6);
            return;
        }

        // Told, for the player to see; and what gives way once it can, later in the game, lets the saving go on.
        Assert.Equal(SaveFaultCause.DiskFull, Preferences.SaveFaultCause);
        Assert.Contains("No space left", Preferences.SaveFault);
        ExpectLogged("is full: progress is not saved until room is made", LogKind.Warning);
        using var _ = DiskRoom.OnRoomWanted(() =>
        {
            File.Delete(_disk[KeptDownload]);
            return true;
        });
        SaveGold(6);
        WaitUntil(() => Preferences.SaveFault is null);
        AwaitLogged("saved in the room that was made");
    }

    [SmallDiskFact]
    public void A_full_disk_that_another_game_holds_is_refused_and_its_downloads_left_alone()
    {
        World.Dispose();
        File.WriteAllBytes(_disk["levels.bundle.part"], new byte[64 << 10]);
        _disk.Fill(KeptDownload);

        using (File.Open(_disk["lock"], FileMode.Open, FileAccess.Read, FileShare.None))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => new World(OnDisk)).Message);

        Assert.True(File.Exists(_disk["levels.bundle.part"]));
        Restart(OnDisk);
    }

    // The writer logs from its own thread, after the file is in place, and a frame delivers it.
    private void AwaitLogged(string text)
    {
        WaitUntil(() => Logged.Any(entry => entry.Message.Contains(text)));
        ExpectLogged(text);
    }

    private void SaveGold(int gold)
    {
        Preferences.SetInt("gold", gold);
        WaitUntil(() => File.Exists(Store) && File.ReadAllText(Store).Contains($"\"gold\": {gold}"));
    }
}
