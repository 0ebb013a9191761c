/*
 * Drives the start of the game from launch through update and preload to the first scene, with the
 * shipped package, with damaged copies of it, and against loopback content servers that answer
 * well, badly or not at all. A test sets up package and server answers first, steps the session
 * until a procedure or an outcome is reached, and then judges by the shown texts, the complaints,
 * the requests the server received or the log. Tests that open log.txt themselves stop the session
 * before reading it. Complaints that a test provokes are named with Expect or let go with
 * ForgiveComplaints.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class StartUpTests : ContentServerTest
{
    [Fact]
    public void A_reboot_starts_over_with_new_modules()
    {
        Preload();
        var firstTables = Mod.DataTable;

        Mod.Reboot();
        // Passing through PreloadProcedure again shows that the start really runs anew before its
        // end is awaited.
        Game.StepUntil<PreloadProcedure>();
        Game.StepUntil<SwitchSceneProcedure>();

        Assert.False(firstTables.Exists());
        Assert.NotEmpty(Tables.Rows<Levels_levelTable>());
    }

    [Fact]
    public void A_new_player_is_taken_behind_the_loading_screen_to_the_tutorial_level_without_a_complaint()
    {
        var game = Start();
        List<Type?> visited = [];
        game.StepUntil("the loading screen", () =>
        {
            visited.Add(game.Procedure?.GetType());
            return Scenes.FindFirst<LoadingForm>() is not null;
        });

        // The list gets an entry at each check, null while no procedure runs. OfType drops the
        // nulls and Distinct keeps the order of first sight, so this compares the order of the
        // procedures as well as their set.
        Assert.Equal(
            [typeof(LaunchProcedure), typeof(UpdateProcedure), typeof(PreloadProcedure), typeof(SwitchSceneProcedure)],
            visited.OfType<Type>().Distinct());
        // The exact number of loaded tables; adding or removing a table means changing it here.
        Assert.Equal(51, Mod.DataTable.Count);
        Assert.True(App.State.IsLoading);
        Assert.Equal(GameCommon.TUTORIAL_LEVEL, GameDataModule.Instance.CurLevelId);
        // The loading screen is already up, but the scene has not changed yet, so the destination
        // is read from the procedure and compared with the asset that the level table names.
        var target = Tables.Row<Scenes_sceneTable>(((SwitchSceneProcedure)game.Procedure!).TargetSceneId);
        Assert.Equal(Tables.Row<Levels_levelTable>(GameCommon.TUTORIAL_LEVEL)!.LevelName, target?.AssetName);
        Assert.False(Director.Ins.ConnectedGameServer || Director.Ins.RequestUpdateResources);
        Assert.Equal((1, 1), (Mod.Setting.GetInt(SettingKey.SoundMuted), Mod.Setting.GetInt(SettingKey.MusicMuted)));
    }

    [Fact]
    public void A_start_and_a_first_level_without_servers_leave_nothing_in_the_log_that_needs_no_action()
    {
        var options = new SessionOptions { DataFolder = _data.Path };
        Start(options).StepUntil<LevelProcedure>();
        Assert.False(App.State.IsLoading);
        Game.Step(60);
        Stop();

        // A log that was never created counts as empty, which passes, as the test only looks for
        // noise.
        var log = File.Exists(_data["log.txt"]) ? File.ReadAllText(_data["log.txt"]) : "";
        Assert.All(
            (string[])["authenticate", "BackId", "SUCCESS:"],
            noise => Assert.DoesNotContain(noise, log, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Both settings are changed in one session and read in the next. Quality 1 comes back as LOW,
    /// while -7 names no tier, so HIGTH is used and its number is also written back over the stored
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1, DeviceQuality.LOW)]
    [InlineData(5, DeviceQuality.HIGTH)]
    [InlineData(-7, DeviceQuality.HIGTH)]
    public void Stored_settings_hold_at_the_next_start_unless_the_quality_is_no_tier(int stored, DeviceQuality tier)
    {
        var options = new SessionOptions { DataFolder = _data.Path };
        // By UpdateProcedure the launch has set its defaults, so the values below are not
        // overwritten by them. Music at 0 differs from the 1 that a new player gets, which proves
        // that it was kept.
        Start(options).StepUntil<UpdateProcedure>();
        Mod.Setting.SetInt(SettingKey.QualityLevel, stored);
        Mod.Setting.SetInt(SettingKey.MusicMuted, 0);

        Preload(options);
        Assert.Equal(tier, DeviceManager.Instance.QualityLevel);
        Assert.Equal(
            ((int)tier, 0), (Mod.Setting.GetInt(SettingKey.QualityLevel), Mod.Setting.GetInt(SettingKey.MusicMuted)));
    }

    /// <summary>
    /// Each row removes one file of a copied package or cuts it to its first half, 1001 bytes to
    /// 500 for instance. The alert need not name the file itself: the loss of tables.dat shows as
    /// an asset ending in .bytes, that of ui.dat as LoadingForm.
    /// </summary>
    [Theory]
    [InlineData("version.dat", false, "version.dat")]
    [InlineData("version.dat", true, "version.dat")]
    [InlineData("list.dat", false, "list.dat")]
    [InlineData("tables.dat", false, ".bytes")]
    [InlineData("tables.dat", true, ".bytes")]
    [InlineData("ui.dat", false, "LoadingForm")]
    [InlineData("ui.dat", true, "LoadingForm")]
    [InlineData("scenes/firststeps.dat", true, "FirstSteps.scene")]
    [InlineData("brushes.dat", false, ".prefab")]
    public void A_missing_or_damaged_file_ends_in_an_alert_that_names_the_loss_and_quits(
        string file, bool damaged, string named)
    {
        CopyPackage();
        var bytes = File.ReadAllBytes(_package[file]);
        File.Delete(_package[file]);
        if (damaged)
            File.WriteAllBytes(_package[file], bytes[..(bytes.Length / 2)]);

        var game = Start(new() { PackageFolder = _package.Path });
        game.StepUntil("the alert", () => game.Procedure?.Missing is not null);
        Assert.False(App.State.IsLoading);
        // Time passes with the alert up, to show that the start does not move on by itself.
        game.RunFor(2);

        Assert.Contains(ShownTexts(), text => text.Contains(named));
        game.Tap(ButtonLabelled("ForceUpdate.QuitButton"));
        Assert.True(game.IsOver);
        ForgiveComplaints();
    }

    /// <summary>
    /// No answer is set, so each request for the build information fails. After the sixth, Preload
    /// still completes with the installed content, and all six requests must be identical in path
    /// and body.
    /// </summary>
    [Fact]
    public void A_content_server_that_fails_is_asked_six_times_and_then_done_without()
    {
        using var server = new LoopbackServer();
        Preload(Using(server));

        Assert.Equal(6, server.Requests.Count);
        Assert.All(server.Requests, request => Assert.Equal(
            (BuildInfoPath, $"GameVersion={App.Version}&Platform=AndroidPlayer&Language=English&UseWifi=True"),
            (request.Path, request.Body)));
        Expect("Check version web request failure");
    }

    /// <summary>
    /// The rows are text that is no JSON, JSON that names a version but nothing to do about it, and
    /// a forced update for version 0.0.0. The last is not obeyed because that is not the game's own
    /// version, so Preload can still complete.
    /// </summary>
    [Theory]
    [InlineData("<html>", "Parse BuildInfo failure.")]
    [InlineData("""{"ApplicableGameVersion": "VERSION"}""", "Parse BuildInfo failure.")]
    [InlineData("""{"ApplicableGameVersion": "0.0.0", "ForceUpdateGame": true}""", "is not match game version")]
    public void Useless_build_information_leaves_the_installed_content_playable(string answer, string warning)
    {
        using var server = Answering(answer);
        Preload(Using(server));
        Expect(warning);
    }

    /// <summary>
    /// The package lacks its list.dat, so the start has to turn to the server, which offers the
    /// bundles as version 1. If tables.dat is held back there too, the start must stop and name
    /// that bundle instead of reaching the level.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bundles_that_are_not_at_hand_are_downloaded_or_named_as_missing(bool serverHasTables)
    {
        CopyPackage();
        File.Delete(_package["list.dat"]);
        using var server = Answering("""
            {"ApplicableGameVersion": "VERSION", "InternalResourceVersion": 1,
             "VersionInfos": [{"Platform": "Android", "Version": {}}]}
            """);
        foreach (var bundle in PackageFiles().Where(file => serverHasTables || file != "tables.dat"))
        {
            var bytes = File.ReadAllBytes(Path.Combine(BakedPackage(), bundle));
            // The server's file names carry the check value before the extension: tables.dat with
            // the value 0a1b2c3d becomes tables.0a1b2c3d.dat.
            var name = Path.ChangeExtension(bundle, $"{Convert.ToHexStringLower(Verifier.GetCrc32(bytes))}.dat");
            server.Answers[BuildInfoPath.Replace("buildinfo.json", $"1/android/{name}")] = Answer.Ok(bytes);
        }

        var game = Start(Using(server) with { PackageFolder = _package.Path });
        game.StepUntil("an outcome", () => game.Procedure is LevelProcedure or { Missing: not null });

        Assert.Equal(serverHasTables ? null : "tables", game.Procedure!.Missing);
        Assert.Contains(server.Requests, request => request.Path.Contains("/1/android/version."));
        Expect("Read only resources list load error");
        Expect("http error: 404");
    }

    /// <summary>
    /// The first two rows give a bundle a name that leads out of the content folder, in a list that
    /// is otherwise whole. The null row uses a plain name but drops the list's last byte, so that
    /// its check value no longer fits.
    /// </summary>
    [Theory]
    [InlineData("../tables", "Bundle name '../tables' is not allowed")]
    [InlineData("/tmp/rooted", "Bundle name '/tmp/rooted' is not allowed")]
    [InlineData(null, "crc error")]
    public void A_version_list_that_is_refused_is_named_once_and_the_installed_content_plays(
        string? hostileName, string named)
    {
        var bundle = new ListedBundle(new BundleName(hostileName ?? "tables"), 1, 1, []);
        byte[] list = new VersionList(App.Version, 2, [bundle]).ToBytes();
        using var server = Listing(list, out string listPath);
        server.Answers[listPath] = Answer.Ok(hostileName is null ? list[..^1] : list);

        Preload(Using(server));

        Assert.Single(Game.Complaints, entry => entry.Message.Contains(named) && entry.Message.Contains("refused"));
        Expect(named);
        Assert.NotEmpty(Tables.Rows<Levels_levelTable>());
    }

    /// <summary>
    /// The first argument picks the request that goes wrong, the build information, the version
    /// list or the bundle, and the second how. The third is the expected reason, where {0} becomes
    /// the address asked and {1} the server that a redirect leads to. In each case the start must
    /// end with the installed content in play, one log line must hold both address and reason, and
    /// memory and disk use must stay within bounds.
    /// </summary>
    [Theory]
    [InlineData("buildinfo", "500", "Web request http error: 500")]
    [InlineData("buildinfo", "stall", "Timeout after 2 s")]
    [InlineData("buildinfo", "drip", "Timeout after 2 s")]
    [InlineData("buildinfo", "html", "not build information in JSON: \"<html><body>Bad gateway</body></html>\"")]
    [InlineData("buildinfo", "huge", "Too long: 2147483648 bytes announced, past the cap of 65536 bytes")]
    [InlineData("buildinfo", "endless", "bytes came past the cap of 65536 bytes")]
    [InlineData("buildinfo", "redirect loop", "Redirect loop: '{0}' leads to '{0}', where it has been before")]
    [InlineData("buildinfo", "redirect flood", "bytes came past the cap of 65536 bytes, from '{1}/flood' where")]
    [InlineData("version", "huge", "Too long: 2147483648 bytes announced, past the cap of 43 bytes")]
    [InlineData("version", "endless", "bytes came past the cap of 43 bytes")]
    [InlineData("version", "drip", "bytes a second are the least after the first 5 s")]
    [InlineData("bundle", "huge", "Too long: 2147483648 bytes announced, past the cap of 1000 bytes")]
    [InlineData("bundle", "endless", "bytes came past the cap of 1000 bytes")]
    [InlineData("bundle", "drip", "bytes a second are the least after the first 5 s")]
    [InlineData("bundle", "listed at 1500000000",
        "It is listed at 1500000000 bytes, past the cap of 268435456 bytes for a bundle, and is not asked for")]
    [InlineData("bundle", "listed at 2147483647",
        "It is listed at 2147483647 bytes, past the cap of 268435456 bytes for a bundle, and is not asked for")]
    public void A_content_server_answer_that_is_refused_is_named_by_its_address_and_reason_and_kept_small(
        string asked, string trouble, string reason)
    {
        // A drip is listed at the length of our largest bundle, whose whole deadline would be minutes away.
        int listed = trouble.StartsWith("listed at ") ? int.Parse(trouble["listed at ".Length..])
            : trouble == "drip" ? 15_000_000 : 1000;
        // The bundle's check value is 1, which is why its path below ends in tables.00000001.dat.
        var bundle = new ListedBundle(new BundleName("tables"), listed, 1, []);
        byte[] list = new VersionList(App.Version, 2, [bundle]).ToBytes();
        using var server = Listing(list, out string listPath);
        using var other = new LoopbackServer();
        // Has to be set before the switch below, whose drip and stall cases take their body from
        // the answer already stored for the path.
        server.Answers[listPath] = Answer.Ok(list);
        string path = asked switch
        {
            "buildinfo" => BuildInfoPath,
            "version" => listPath,
            _ => BuildInfoPath.Replace("buildinfo.json", "2/android/tables.00000001.dat"),
        };
        other.Answers["/flood"] = Answer.Huge([], HugeHead.None);
        // Huge with an honest head announces its length and is refused on that alone; without a
        // head the bytes have to be counted as they come. The last arm serves only the rows listed
        // at a given length, which are to be turned down before any request.
        server.Answers[path] = trouble switch
        {
            "500" => new Answer(500, "Internal Server Error"u8.ToArray()),
            "stall" => Answer.Stall(server.Answers[path].Body),
            "drip" => Answer.Drip(asked == "bundle" ? new byte[listed] : server.Answers[path].Body),
            "html" => Answer.Huge("<html><body>Bad gateway</body></html>"u8.ToArray(), HugeHead.BodyOnly),
            "huge" => Answer.Huge([], HugeHead.Honest),
            "redirect loop" => Answer.Redirect(server.Url + path),
            "redirect flood" => Answer.Redirect(other.Url + "/flood"),
            "endless" => Answer.Huge([], HugeHead.None),
            _ => new Answer(200, []) { Announced = listed, Flood = listed },
        };

        // The user part of the address is neither sent nor shown.
        var game = Start(Using(server, userPart: "user:secret@") with { DataFolder = _data.Path });
        // The full collection gives a steady baseline. Memory and folder size are then sampled at
        // each step and the highest value kept, so a short peak between start and outcome counts
        // too.
        long before = GC.GetTotalMemory(forceFullCollection: true);
        var (memory, folder) = (0L, 0L);
        game.StepUntil("an outcome", () =>
        {
            memory = Math.Max(memory, GC.GetTotalMemory(forceFullCollection: false) - before);
            folder = Math.Max(folder, new DirectoryInfo(_data.Path)
                .EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length));
            return game.Procedure is SwitchSceneProcedure or { Missing: not null };
        });

        string address = server.Url + path;
        reason = string.Format(reason, address, other.Url);
        // The order of the arms matters: html is a failure to parse and not of the request, so it
        // comes before the general buildinfo arm. The pattern that begins with l matches the rows
        // listed at a length, which name no number of tries because none was made.
        string refused = (asked, trouble) switch
        {
            (_, "html") => $"Parse BuildInfo failure. '{address}' answered ",
            ("buildinfo", _) => $"Check version web request failure, address: '{address}', message: ",
            ("version", _) => $"The version list '{address}' of the content server is refused: ",
            (_, ['l', ..]) => $"The bundle 'tables' from '{address}' is refused: ",
            _ => $"The bundle 'tables' from '{address}' is refused after 4 tries: ",
        };
        Expect(reason);
        // The bounds are 1 GiB of memory and 64 MiB of files, both below the 2 GiB that the huge
        // answers announce.
        Assert.InRange(memory, 0, 1L << 30);
        Assert.InRange(folder, 0, 64L << 20);
        // Even a bundle that the newer content lacks leaves the installed content to play.
        Assert.Null(game.Procedure!.Missing);
        // A bundle listed past the cap of 268435456 bytes, which is 256 MiB, must never be
        // requested; in the other rows the path must be asked at least once.
        Assert.Equal(!trouble.StartsWith("listed"), server.Requests.Any(request => request.Path == path));
        Assert.DoesNotContain(ShownTexts(), text => text.Contains("secret"));
        Assert.DoesNotContain(server.Requests, request => request.Head.Contains("secret"));
        Stop();
        Assert.Contains(
            File.ReadLines(_data["log.txt"]), line => line.Contains(refused) && line.Contains(reason));
        Assert.DoesNotContain("secret", File.ReadAllText(_data["log.txt"]));
        ForgiveComplaints();
    }

    /// <summary>
    /// Three starts share one data folder. The first meets a server whose extra bundle cannot be
    /// had, the second finds no server, and the third finds one that serves the bundle properly.
    /// The first two must play a level with the installed content alone, and the third must take
    /// the bundle into use.
    /// </summary>
    [Theory]
    [InlineData("500", "http error: 500")]
    [InlineData("drip", "bytes a second are the least after the first 5 s")]
    [InlineData("wrong check value", "Downloaded bundle crc error")]
    [InlineData("listed past its cap", "past the cap of 268435456 bytes for a bundle, and is not asked for")]
    public void An_update_that_cannot_finish_leaves_the_installed_content_in_play_until_a_later_start_finishes_it(
        string trouble, string reason)
    {
        // The newer content is the shipped content with one bundle more, which the start needs.
        var packed = BundleWriter.Pack([("Assets/Newer.txt", new TextAsset("newer"))]);
        var newer = ListedBundle.Of(new BundleName("newer"), packed);
        string bundlePath = BundlePath(2, newer);
        string downloaded = _data[$"newer.{newer.Crc:x8}.dat"];

        // In the listed case the length is one byte past the cap, 268435457, so the bundle itself
        // is never fetched. The other rows list it truthfully and fail in the download.
        var failing = Offering(
            Adding(2, trouble.StartsWith("listed") ? newer with { Length = AnswerLimits.MostBundleBytes + 1 } : newer));
        // The server is disposed at the end of this block, yet its address is used again below:
        // the second start then asks a place where nobody answers.
        using (failing)
        {
            // For the wrong check value the last byte has all its bits flipped, 0x0F to 0xF0 for
            // example. The length still fits the list, so only the check value can give it away.
            failing.Answers[bundlePath] = trouble switch
            {
                "500" => new Answer(500, "Internal Server Error"u8.ToArray()),
                "drip" => Answer.Drip(packed.Bytes),
                "wrong check value" => Answer.Ok([.. packed.Bytes[..^1], (byte)~packed.Bytes[^1]]),
                _ => Answer.Ok(packed.Bytes),
            };
            string log = PlayALevel(Using(failing));
            Assert.Contains(log.Split('\n'), line => line.Contains("Warning")
                && line.Contains($"The bundle 'newer' from '{failing.Url + bundlePath}' is refused")
                && line.Contains(reason));
            Expect(reason);
        }

        // The server has gone, and the installed content is all there is.
        string offline = PlayALevel(Using(failing), () =>
            Assert.False(File.Exists(downloaded) || Mod.Resource.TryGetBundleInfo(newer.Name, out _)));
        Assert.Contains($"Check version web request failure, address: '{failing.Url + BuildInfoPath}'", offline);
        Expect("Check version web request failure");

        var soundList = Adding(2, newer);
        using var sound = Offering(soundList, out string soundListPath, (newer, packed.Bytes));
        PlayALevel(Using(sound), () =>
        {
            // The bundle has to be known with its check value and as stored outside the read-only
            // package, and its asset has to be found by name.
            Assert.True(Mod.Resource.TryGetBundleInfo(newer.Name, out var info));
            Assert.Equal((newer.Crc, false), (info.Crc, info.StorageInReadOnly));
            Assert.True(Mod.Resource.TryGetAssetInfo(new ResourceName("Assets/Newer.txt"), out _));
        });
        Assert.Contains(sound.Requests, request => request.Path == bundlePath);
        // The newer list was kept aside from the first start, unless the server has since mended it.
        Assert.Equal(trouble.StartsWith("listed"), sound.Requests.Any(request => request.Path == soundListPath));
        Assert.True(File.Exists(downloaded));
        // A finished update leaves the new list under its final name and no pending list behind,
        // so the next start has nothing left to complete.
        Assert.Equal(soundList.ToBytes(), File.ReadAllBytes(_data[VersionList.FileName]));
        Assert.False(File.Exists(_data[ResourceMod.PendingVersionListFilename]));
    }

    /// <summary>
    /// Here the version named is accepted as the game's own, so the demand holds. Waiting must not
    /// lead past UpdateProcedure, and tapping the update button ends the game.
    /// </summary>
    [Fact]
    public void A_forced_update_offers_no_way_into_the_game()
    {
        using var server = Answering("""{"ApplicableGameVersion": "VERSION", "ForceUpdateGame": true}""");
        var game = Start(Using(server));
        game.StepUntil<UpdateProcedure>();
        game.StepUntil("the demand", () => ShownTexts().Contains(Mod.Localization.Get("ForceUpdate.Message")));
        game.RunFor(2);

        Assert.IsType<UpdateProcedure>(game.Procedure);
        game.Tap(ButtonLabelled("ForceUpdate.UpdateButton"));
        Assert.True(game.IsOver);
    }

    /// <summary>
    /// The closing line is one line of JSON, split here only for its length. It keeps what the
    /// script stored before it failed, level 7, then adds the failure and the counts. The three
    /// frames are what it takes to pass the 0.05 s of waiting, so a change in the length of a step
    /// changes that number.
    /// </summary>
    [Fact]
    public void A_script_that_waits_in_vain_fails_with_its_reason_in_the_closing_line()
    {
        using var output = new StringWriter();
        var passed = Start().Play(game =>
        {
            game.Result["level"] = 7;
            game.Tap("noSuchButton", seconds: 0.05f);
        }, output, TextWriter.Null);

        Assert.False(passed);
        Assert.Equal(
            """{"level":7,"failure":"Waited in vain for a chance to tap noSuchButton: 0.05 s have passed.",""" +
            """
            "frames":3,"warnings":0,"errors":0}
            """,
            output.ToString().TrimEnd());
    }
}
