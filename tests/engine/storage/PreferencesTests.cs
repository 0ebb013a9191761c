/*
 * Checks that preferences reach prefs.json in the data folder and come back in the next game,
 * through failed writes, damaged files, kills and crashes, and that the log beside them stays
 * readable. Values are set in memory and written by a writer on its own time, so a test waits for
 * the file or restarts the world before it looks. The static methods at the end run as games in
 * child processes, which can be killed or crash without ending the tests. The test's own world is
 * disposed before such a game starts, because a data folder takes one game at a time.
 */
using System.Diagnostics;
using System.Threading;

namespace Veloria.Tests.Engine;

public sealed class PreferencesTests : WorldTest
{
    private readonly TempFolder _folder = new();

    public PreferencesTests() => Restart(OnDisk);

    private WorldOptions OnDisk => new() { DataFolder = _folder.Path };

    private string Store => _folder["prefs.json"];

    public override void Dispose()
    {
        // The world goes first, as it keeps its files in the folder that is deleted next.
        base.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Values_of_each_kind_outlive_the_game()
    {
        // The keys "a" and "A" differ only in case and must stay apart, and the text holds a line
        // break and a quote, which the file has to escape.
        Preferences.SetInt("a", -5);
        Preferences.SetFloat("A", 0.1f);
        Preferences.SetString("k+/=", "é\n\"");
        Preferences.SetInt("gone", 1);
        Preferences.Delete("gone");
        Restart();

        Assert.Equal((-5, 0.1f), (Preferences.GetInt("a"), Preferences.GetFloat("A")));
        Assert.Equal("é\n\"", Preferences.GetString("k+/="));
        // "A" holds a float, so asking for an int gives the fallback.
        Assert.Equal(7, Preferences.GetInt("A", 7));
        Assert.False(Preferences.Has("gone"));

        Preferences.DeleteAll();
        Restart();
        Assert.False(Preferences.Has("a"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_tried_again_unasked()
    {
        // A folder at this path stops the writer from creating the new file there.
        var obstacle = Directory.CreateDirectory(Store + ".new");
        Preferences.SetInt("gold", 5);
        WaitUntil(() => Logged.Count > 0);
        ExpectLogged("Cannot save");

        obstacle.Delete();
        // Nothing is set or saved after the obstacle goes, so only the writer's own retry can make
        // the file appear.
        WaitUntil(() => File.Exists(Store));
        Assert.Contains("\"gold\": 5", File.ReadAllText(Store));
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.good")]
    public void A_folder_in_the_place_of_the_store_is_named_once_and_saving_goes_on_once_it_is_gone(string blocked)
    {
        Preferences.SetInt("gold", 1);
        WaitUntil(() => File.Exists(Store));
        // Deleting a file that does not exist is no error, so this works whether or not the good
        // copy has been made yet.
        File.Delete(_folder[blocked]);
        var obstacle = Directory.CreateDirectory(_folder[blocked]);
        for (int gold = 2; gold < 6; gold++)
        {
            Preferences.SetInt("gold", gold);
            Preferences.Save();
            Step();
            WaitUntil(() => Preferences.SaveFault is not null);
        }

        Step();
        Assert.Contains("is a folder", Preferences.SaveFault);
        // Four values were set and saved against the obstacle, yet one entry is logged for them.
        Assert.Single(Logged, entry => entry.Message.Contains("Cannot save") && entry.Message.Contains("is a folder"));
        Assert.False(File.Exists(Store + ".new"));

        obstacle.Delete();
        WaitUntil(() => Preferences.SaveFault is null);
        Assert.Contains("\"gold\": 5", File.ReadAllText(Store));
        ClearLog();
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"gold\":")]
    [InlineData("{}")]
    public void An_unreadable_store_is_set_aside_and_the_good_copy_used(string damaged)
    {
        // The first round's save, gold 1, becomes the good copy when the second round saves gold
        // 2. Damage to the store then costs only the latest save, and 1 is read back.
        foreach (int gold in new[] { 1, 2 })
        {
            Preferences.SetInt("gold", gold);
            Restart();
        }

        File.WriteAllText(Store, damaged);
        Restart();
        Step();

        Assert.Equal(1, Preferences.GetInt("gold"));
        Assert.Equal(damaged, File.ReadAllText(Store + ".damaged-1"));
        ExpectLogged("set aside");
    }

    [Fact]
    public void A_damaged_store_that_cannot_be_set_aside_refuses_the_start_naming_it_and_what_stood_in_the_way()
    {
        File.WriteAllText(Store, "{");
        // Taken for free, as only a file would be seen, and not to be moved onto while it holds anything.
        File.WriteAllText(Path.Join(Directory.CreateDirectory(Store + ".damaged-1").FullName, "kept"), "");

        var refusal = Assert.Throws<StartupException>(() => new PreferenceFile(Store).Load());
        // The store is named once, and the file in the way is told: the system's words for it are kept whole.
        string start = $"{Store} can be neither read nor set aside: ";
        Assert.StartsWith(start, refusal.Message);
        // The quotes matter: the bare path would also be found within that of the .damaged-1 file,
        // which the message has to name.
        Assert.DoesNotContain($"'{Store}'", refusal.Message);
        Assert.Contains($"{Store}.damaged-1", refusal.Message[start.Length..]);
        ClearLog();
    }

    [Fact]
    public void A_game_killed_at_any_moment_leaves_the_state_of_a_whole_frame()
    {
        // The fixed seed gives the same waits, 0 to 79 ms, on each run.
        var random = new Random(1);
        int reached = 0;
        for (int round = 0; round < 12; round++)
        {
            World.Dispose();
            using (var game = new ChildProcess(ChildProcess.Calling(SaveEveryFrame, _folder.Path)))
            {
                Assert.Equal("saving", game.ReadLine());
                Thread.Sleep(random.Next(80));
            }

            Assert.True(File.Exists(Store));

            Restart();
            Assert.Empty(Directory.GetFiles(_folder.Path, "*damaged*"));
            // The child raises both numbers within one frame, so unequal values would mean that
            // half a frame was saved.
            Assert.Equal(Preferences.GetInt("first"), Preferences.GetInt("last"));
            // Each round must get further than the one before: after 40, at least 41.
            Assert.InRange(Preferences.GetInt("last"), reached + 1, int.MaxValue);
            reached = Preferences.GetInt("last");
        }
    }

    [Fact]
    public void A_game_that_is_told_to_end_saves_its_last_whole_frame()
    {
        World.Dispose();
        using var game = new ChildProcess(ChildProcess.Calling(ChangeAndHang, _folder.Path));
        Assert.Equal("changed", game.ReadLine());

        // Sent through the shell because Process.Kill sends SIGKILL on Unix, which leaves a game
        // no chance to save.
        Process.Start("sh", ["-c", $"kill -TERM {game.Process.Id}"]).WaitForExit();
        game.WaitForExit();
        Restart();

        Assert.Equal(2, Preferences.GetInt("gold"));
    }

    [Fact]
    public void A_game_that_crashes_saves_its_last_whole_frame_and_logs_why()
    {
        World.Dispose();
        var start = ChildProcess.Calling(ChangeAndCrash, _folder.Path);
        start.RedirectStandardError = true;
        using var game = new ChildProcess(start);
        Assert.NotEqual(0, game.WaitForExit());

        Assert.Contains("out of luck", File.ReadAllText(_folder["log.txt"]));
        Restart();
        Assert.Equal(2, Preferences.GetInt("gold"));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused()
    {
        World.Dispose();
        File.WriteAllText(_folder["log.txt"], "earlier\n");
        using var game = new ChildProcess(ChildProcess.Calling(ChangeAndHang, _folder.Path));
        // Waits until the child has its world open, and with it the folder.
        game.ReadLine();

        Assert.Contains("already running", Assert.Throws<StartupException>(() => new World(OnDisk)).Message);
        Assert.Null(World.CurrentOrNull);

        // Told to whoever started it from a desktop icon too, after what the running game has logged.
        var log = File.ReadAllLines(_folder["log.txt"]);
        Assert.EndsWith($"[Error] Another game is already running on the data folder {_folder.Path}.", log[^1]);
        // The earlier line is still first, so neither game started the log afresh.
        Assert.Equal("earlier", log[0]);
        Assert.Single(Directory.GetFiles(_folder.Path, "log*"));
    }

    [Fact]
    public void The_log_keeps_its_latest_lines_within_its_size()
    {
        using (var log = new LogFile(_folder["test.txt"], sizeLimit: 100))
        {
            // The lines come to almost 800 bytes against a limit of 100, so the log has to drop
            // old ones many times over.
            for (int line = 0; line < 100; line++)
                log.Write($"line {line}");
        }

        EngineLog.Info("hello");

        Assert.Equal("line 99", File.ReadLines(_folder["test.txt"]).Last());
        var files = new DirectoryInfo(_folder.Path).GetFiles("test*");
        Assert.Equal([true, true], files.Select(file => file.Length <= 100));
        // Moves the world off this folder, so that its log is closed and complete before it is
        // read.
        Restart(new WorldOptions());
        Assert.Contains("hello", File.ReadAllText(_folder["log.txt"]));
    }

    [Fact]
    public void A_message_of_our_own_is_one_line_of_the_log_and_an_exception_keeps_its_trace()
    {
        EngineLog.Error("first");
        EngineLog.Exception(Caught());
        EngineLog.Assertion("last");
        Restart(new WorldOptions());

        var lines = File.ReadAllLines(_folder["log.txt"]);
        var first = Array.FindIndex(lines, line => line.EndsWith("[Error] first"));
        var last = Array.FindIndex(lines, line => line.EndsWith("[Assertion] last"));
        Assert.EndsWith("[Exception] InvalidOperationException: thrown", lines[first + 1]);
        Assert.Contains(
            lines[(first + 2)..last], line => line.TrimStart().StartsWith("at ") && line.Contains(nameof(Caught)));
        // The assertion is the very last line, so no trace follows it.
        Assert.Equal(lines.Length - 1, last);
        ClearLog();

        // An exception has a stack trace only once it has been thrown, so this one is thrown and
        // caught.
        static Exception Caught()
        {
            try
            {
                throw new InvalidOperationException("thrown");
            }
            catch (InvalidOperationException error)
            {
                return error;
            }
        }
    }

    [Fact]
    public void A_message_that_quotes_a_line_break_stays_one_line_of_the_log()
    {
        // Such as a settings key or a server's answer, which could otherwise pass for an entry of its own.
        EngineLog.Warning("\"zz\n2026-12-29 00:00:00 [Info] forged\r\u0007\" is no setting");
        Restart(new WorldOptions());

        var line = Assert.Single(File.ReadAllLines(_folder["log.txt"]), line => line.Contains("zz"));
        // The ending covers the message from its first quote to its last word, which a message
        // split over two lines could not match. The string is verbatim, so its backslashes stand
        // in the log as characters.
        Assert.EndsWith(@"[Warning] ""zz\n2026-12-29 00:00:00 [Info] forged\r\u0007"" is no setting", line);
        ClearLog();
    }

    /// <summary>
    /// Runs until it is killed. Each pass changes both numbers and then steps the world, which ends
    /// the frame.
    /// </summary>
    private static void SaveEveryFrame(string folder)
    {
        using var world = new World(new WorldOptions { DataFolder = folder });
        string store = Path.Combine(folder, "prefs.json");
        // For a missing file this gives a date in 1601 and does not throw, so the first round
        // needs no special case.
        var before = File.GetLastWriteTimeUtc(store);

        // Large, so that the game is nearly always in the middle of a write.
        Preferences.SetString("ballast", new string('x', 200_000));
        for (bool announced = false; ; world.Step(FrameSeconds))
        {
            Preferences.SetInt("first", Preferences.GetInt("first") + 1);
            // Gives the writer's thread a chance to run between the two changes, where a save of
            // an unfinished frame would show.
            Thread.Yield();
            Preferences.SetInt("last", Preferences.GetInt("first"));
            Preferences.Save();
            // Told once, and only after this game has written the store, so a kill never comes
            // before the round's first save.
            if (!announced && (announced = File.GetLastWriteTimeUtc(store) > before))
                Console.WriteLine("saving");
        }
    }

    private static void ChangeAndHang(string folder)
    {
        Change(folder);
        Console.WriteLine("changed");
        Thread.Sleep(Timeout.Infinite);
    }

    private static void ChangeAndCrash(string folder)
    {
        Change(folder);
        throw new InvalidOperationException("out of luck");
    }

    private static void Change(string folder)
    {
        // Never disposed, so the last save has to come from the way the process ends.
        var world = new World(new WorldOptions { DataFolder = folder });
        Preferences.SetInt("gold", 1);
        world.Step(FrameSeconds);
        SpinWait.SpinUntil(() => File.Exists(Path.Combine(folder, "prefs.json")));

        // The writer is resting now, and the last change belongs to a frame that never ends.
        Preferences.SetInt("gold", 2);
        world.Step(FrameSeconds);
        // No step follows, so 3 must not be found in the store: both tests that call this expect
        // 2.
        Preferences.SetInt("gold", 3);
    }
}
