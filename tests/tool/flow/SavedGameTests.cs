/*
 * Checks what a returning player gets back from the saved files at the next start. The constructor
 * opens a session and fills a player in the test's data folder; the tests then start further
 * sessions over that folder, with After setting how much later the clock stands. Between sessions
 * some of them damage, replace or block prefs.json and its good copy, or put a loopback game
 * server in reach. Values are read through the Player and manager singletons of the session then
 * running, so anything needed from an earlier session is taken before the next Start.
 */
using System.Threading;
using System.Text.Json.Nodes;
using Foundation;
using Veloria.Tool;
using VL2;
using static VL2.GameCommon;
using static VL2.TutorialStageId;

namespace Veloria.Tests.Tool;

/// <summary>A returning player, with the real tables, the real data folder and the real home screens.</summary>
public sealed class SavedGameTests : GameTest
{
    private const int Instrument = 2;
    /// <summary>
    /// A new player has 0 gold, so this amount tells a restored save from a fresh one. The game
    /// server test repeats it as the text 123456.
    /// </summary>
    private const double Gold = 123_456;

    /// <summary>
    /// Ten minutes before midnight: eight hours later it is 07:50 on the next day, so daily counts
    /// have to renew, while one minute later, 23:51, is still the same day.
    /// </summary>
    private static readonly DateTimeOffset LateEvening = new(2030, 5, 1, 23, 50, 0, TimeSpan.Zero);

    private static readonly int[] Stages =
        [STAGE_TUTORIAL_LEVEL, STAGE_HOME_MENU, STAGE_INSTRUMENT_CALL, STAGE_UPGRADE, STAGE_TAPTAP, STAGE_NEXT_LEVEL];

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so only the sessions within
    /// one test share these saves.
    /// </summary>
    private readonly TempFolder _data = new();

    public SavedGameTests()
    {
        // The session has to be up before the singletons below are filled, and it is still open
        // when the test body begins.
        Preload(After(TimeSpan.Zero));
        Array.ForEach(Stages, TutorialManager.Instance.SetTutorialStageFlag);
        Player.SetLevelMaxProgressData(FIRST_LEVEL, 60, 2, 1);
        Player.PropertyLocalData.Level = 5;
        Player.PropertyLocalData.SaveToLocal();
        Player.UnlockInstrumentByStarLevel(0, 5);
        Player.ForceUpInstrumentLevel(Instrument, 2);
        Player.SetPlayGoodsNum(GOLD_ID, Gold);
        // One power and no ad views are low on purpose: the refill and the renewed daily count
        // both show as a change after the night.
        Player.SetPlayGoodsNum(POWER_ID, 1);
        Player.RecordPower();
        Player.PlayerRecordData.WatchPowerAdNum = 0;
        Player.StartProductGoods();
    }

    public override void Dispose()
    {
        // The inner call ends the session before its folder is removed, and the folder goes even
        // if that call throws.
        using (_data)
            base.Dispose();
    }

    [Fact]
    public void After_a_night_away_the_progress_is_there_and_the_time_is_paid_once()
    {
        Start(After(TimeSpan.FromHours(8))).StepUntil<MenuProcedure>();

        // Offline earnings wait in the OffLineProduct numbers and are not yet in the purse, so
        // gold still equals the saved amount while those are above zero.
        Assert.Equal(Gold, Player.GetPlayGoodsNum(GOLD_ID));
        Assert.Equal(60, Player.GetLevelMaxProgress(FIRST_LEVEL));
        Assert.Equal(3, Player.GetInstrumentDataById(Instrument)!.Level);
        Assert.Equal(STAGE_NONE, TutorialManager.Instance.GetCurrentStageId());
        Assert.Equal(startPowerRecoverThreshold, Player.GetPlayGoodsNum(POWER_ID));
        Assert.Equal(getPowerByAdMaxNumEveryDay, Player.PlayerRecordData.WatchPowerAdNum);
        Assert.True(Player.OffLineProductGoldNum > 0 && Player.OffLineProductReputationNum > 0);

        foreach (var greeting in (UIFormId[])[UIFormId.GiftPackageRecommandForm, UIFormId.OfflineAwardForm])
        {
            Game.StepUntil($"{greeting}", () => Mod.UI.UIFormIsOpen(greeting));
            Mod.UI.CloseUIForm(greeting);
        }

        // At 07:50:10 only ten seconds have passed; amounts above zero would mean that the eight
        // hours were counted again.
        Preload(After(TimeSpan.FromHours(8) + TimeSpan.FromSeconds(10)));
        Assert.Equal((0, 0), (Player.OffLineProductGoldNum, Player.OffLineProductReputationNum));
    }

    /// <summary>
    /// Takes the constructor's session on into a level and calls the recovery handler by hand
    /// instead of waiting for its timer. The restart is set to the same start time, so elapsed time
    /// cannot explain the power found: the 1 saved before plus powerRecoverNum.
    /// </summary>
    [Fact]
    public void Power_that_came_back_during_a_run_is_kept_when_the_window_is_closed()
    {
        Game.StepUntil<LevelProcedure>();
        Player.PowerTimerCdEndHandler();

        Preload(After(TimeSpan.Zero));
        Assert.Equal(1 + powerRecoverNum, Player.GetPlayGoodsNum(POWER_ID));
    }

    /// <summary>
    /// Damages one stored text at a time and starts the game on it. Both files are rewritten before
    /// each start, so no run inherits what the one before it saved.
    /// </summary>
    [Fact]
    public void Any_one_unreadable_record_sets_the_file_aside_and_the_good_copy_loses_nothing()
    {
        Stop();
        var sound = File.ReadAllText(_data["prefs.json"]);
        var (losses, restorations) = (0, 0);
        foreach (var (name, _) in JsonNode.Parse(sound)!["texts"]!.AsObject())
        {
            var file = JsonNode.Parse(sound)!;
            // .NET's Base64 reader skips blanks, which leaves 13 characters; that is no multiple
            // of four, so the text cannot decode.
            file["texts"]![name] = "not even Base64";
            File.WriteAllText(_data["prefs.json"], file.ToJsonString());
            File.WriteAllText(_data["prefs.json.good"], sound);

            var game = Start(After(TimeSpan.FromMinutes(1)));
            game.StepUntil("the first scene", () => game.Procedure is MenuProcedure or LevelProcedure);
            bool[] intact =
            [
                Player.GetPlayGoodsNum(GOLD_ID) == Gold,
                Player.GetPlayerLevel() == 5,
                Player.GetInstrumentDataById(Instrument)!.Level == 3,
                TutorialManager.Instance.IsTutorialStageFinish(STAGE_NEXT_LEVEL),
            ];
            losses += intact.Count(isIntact => !isIntact);

            // An entry that is no record, such as the language, is simply ignored.
            if (Directory.GetFiles(_data.Path, "prefs.json.damaged-*").Length > restorations)
            {
                // Files set aside stay in the folder from run to run. After three restorations, a
                // fourth such file means that this very start restored the copy, and only then is
                // the alert awaited.
                restorations++;
                var notice = game.AwaitScreen(UIFormId.CommonAlertForm);
                Assert.Contains(Localised.Text(TextId.ProgressRestored), Shown(notice));
            }
            Stop();
        }
        Assert.Equal(0, losses);
        // Guards the loop itself: without enough restorations, the zero losses above would prove
        // little.
        Assert.InRange(restorations, 4, int.MaxValue);
        Expect("holds a damaged record and was set aside");
    }

    /// <summary>
    /// The changed record still decrypts and parses, so only a check of its value can refuse it.
    /// Both files have their ints emptied, which leaves the launch to supply the sound setting read
    /// at the end; the default of -1 would show that it was lost.
    /// </summary>
    [Fact]
    public void A_rank_beyond_the_tables_gives_way_to_the_good_copy_though_the_launch_writes_settings_before_the_check()
    {
        Stop();
        // The pair has to match what the session encrypts with, because the record is looked up by
        // its encrypted name as well as decrypted.
        const string key = "73916042", vector = "90817263";
        var file = JsonNode.Parse(File.ReadAllText(_data["prefs.json"]))!;
        // Without them the launch sets the quality and the sound before the saved records are checked.
        file["ints"]!.AsObject().Clear();
        // Written before the rank is changed below, so this copy still holds level 5.
        File.WriteAllText(_data["prefs.json.good"], file.ToJsonString());
        var name = SystemSafety.StringEncryptByDES(PlayerLocalDatakey.PLAYERLOCALPROPERTYDATA, key, vector);
        var ranks = JsonNode.Parse(SystemSafety.StringDecryptByDES((string)file["texts"]![name]!, key, vector))!;
        ranks["m_Level"] = -5;
        file["texts"]![name] = SystemSafety.StringEncryptByDES(ranks.ToJsonString(), key, vector);
        File.WriteAllText(_data["prefs.json"], file.ToJsonString());

        Start(After(TimeSpan.FromMinutes(1))).StepUntil<MenuProcedure>();

        Assert.Equal(5, Player.GetPlayerLevel());
        Assert.True(File.Exists(_data["prefs.json.damaged-1"]));
        // What the launch set is kept over the copy that it replaces.
        Assert.Equal(1, Mod.Setting.GetInt(SettingKey.SoundMuted, -1));
        Expect("holds a damaged record and was set aside");
    }

    /// <summary>
    /// A folder standing where the good copy belongs makes saving fail until it is deleted, so the
    /// test can switch the fault on and off and follow the notice through both.
    /// </summary>
    [Fact]
    public void A_save_that_fails_is_told_to_the_player_with_its_cause_and_kept_trying()
    {
        var game = Start(After(TimeSpan.Zero));
        game.StepUntil<MenuProcedure>();
        // A folder cannot be created while a file has its name, so the file goes first.
        File.Delete(_data["prefs.json.good"]);
        var obstacle = Directory.CreateDirectory(_data["prefs.json.good"]);
        BlockSaving();

        var notice = Shown(game.AwaitScreen(UIFormId.SaveFaultForm));
        Assert.Contains(notice, line =>
            line.Contains("cannot be saved") && line.Contains("is a folder") && line.Contains(_data.Path));

        // Only its button takes taps: the screen under it goes on as ever.
        var form = Mod.UI.GetUIForm(UIFormId.SaveFaultForm)!;
        var middle = form.Transform.Find("top/plaque")!.Rectangle.ScreenRect.Center;
        Assert.DoesNotContain(PointerEvents.HitAll(middle), hit => hit.Target.Transform.IsWithin(form.Transform));

        // A screen over everything hides it for a while, and a notice played meanwhile does not leave it below.
        var cover = game.Open(UIFormId.LoadingForm);
        Expect("SwitchSceneProcedure is invalid");
        BroadCastManager.Inform("Loading");
        game.RunFor(4);
        Assert.False(IsOpen(UIFormId.BroadCastForm));
        Assert.True(Mod.UI.GetUIForm(UIFormId.SaveFaultForm)!.Depth > cover.Depth);
        Mod.UI.CloseUIForm(UIFormId.LoadingForm);

        // It goes as saving works again, and comes back with the next failure until the player closes it.
        obstacle.Delete();
        // No save is asked for here: the fault has to clear because the store tries again by
        // itself.
        Assert.True(SpinWait.SpinUntil(() => Preferences.SaveFault is null, TimeSpan.FromSeconds(10)));
        game.Step(2);
        Assert.False(IsOpen(UIFormId.SaveFaultForm));
        File.Delete(_data["prefs.json.good"]);
        obstacle.Create();
        BlockSaving();
        game.AwaitScreen(UIFormId.SaveFaultForm);
        game.Tap("SaveFaultForm/closeBtn");
        game.RunFor(1);
        Assert.False(IsOpen(UIFormId.SaveFaultForm));

        obstacle.Delete();
        Assert.True(SpinWait.SpinUntil(() => Preferences.SaveFault is null, TimeSpan.FromSeconds(10)));
        Expect("Cannot save");

        // Brings the fault about: flips the music setting, 0 to 1 or 1 to 0, so that there is a
        // change to write, asks for a save and waits for SaveFault. The folder must already stand
        // in the way, or the wait runs out and the assertion fails.
        void BlockSaving()
        {
            Mod.Setting.SetInt(SettingKey.MusicMuted, 1 - Mod.Setting.GetInt(SettingKey.MusicMuted));
            Preferences.Save();
            game.Step(1);
            // The store writes on a thread of its own, at the pace of the clock on the wall.
            Assert.True(SpinWait.SpinUntil(() => Preferences.SaveFault is not null, TimeSpan.FromSeconds(10)));
        }
    }

    /// <summary>
    /// Moves the saves to a disk of 4 MiB and then fills it. The copying has to come before Fill,
    /// which leaves no room for it.
    /// </summary>
    [SmallDiskFact]
    public void A_start_on_a_full_disk_plays_the_saved_game_and_tells_the_player_that_progress_is_not_kept()
    {
        Stop();
        using var disk = new SmallDisk(kib: 4096);
        foreach (var file in Directory.GetFiles(_data.Path))
            File.Copy(file, disk[Path.GetFileName(file)]);
        disk.Fill("kept.bundle");

        var game = Start(After(TimeSpan.FromMinutes(1)) with { DataFolder = disk.Path });
        game.StepUntil<MenuProcedure>();

        Assert.Equal(Gold, Player.GetPlayGoodsNum(GOLD_ID));
        var notice = Shown(game.AwaitScreen(UIFormId.SaveFaultForm));
        Assert.Contains(Localised.Format(TextId.ProgressUnsavedDiskFull, disk.Path), notice);
        // The disk is disposed as the method ends, so the session that uses it has to stop before
        // that.
        Stop();
        Expect("is full: progress is not saved until room is made");
        Expect("Cannot save");
    }

    /// <summary>
    /// A save that the session's key cannot read must not be treated as damage: the files stay byte
    /// for byte the same, nothing is set aside and no restore alert opens, so the usual key finds
    /// the player whole afterwards.
    /// </summary>
    [Fact]
    public void Progress_under_another_store_key_is_told_on_screen_and_comes_back_with_the_key()
    {
        Stop();
        var stored = Stored();

        // A new player, held in memory, begins with the first level.
        var game = Start(After(TimeSpan.Zero) with { Settings = new("""{"storeKey": "12345678"}""") });
        game.StepUntil("the first scene", () => game.Procedure is MenuProcedure or LevelProcedure);
        Assert.Equal(0, Player.GetPlayGoodsNum(GOLD_ID));
        var notice = Shown(game.AwaitScreen(UIFormId.SaveFaultForm));
        Assert.Contains(notice, line => line.Contains("storeKey and storeVector") && line.Contains(_data.Path));
        Assert.False(IsOpen(UIFormId.CommonAlertForm));
        Stop();
        Assert.Equal(stored, Stored());
        Expect("does not read with the storeKey and storeVector that settings.json gives");

        Start(After(TimeSpan.FromMinutes(1))).StepUntil<MenuProcedure>();
        Assert.Equal(Gold, Player.GetPlayGoodsNum(GOLD_ID));
        Assert.Empty(Directory.GetFiles(_data.Path, "*damaged*"));
        Expect("holds no record that reads");

        // Gives each file's name and contents as text, sorted because GetFiles promises no order,
        // so that two calls compare item by item.
        string[] Stored() => [.. Directory.GetFiles(_data.Path, "prefs.json*").Order()
            .Select(file => $"{Path.GetFileName(file)} {Convert.ToBase64String(File.ReadAllBytes(file))}")];
    }

    /// <summary>
    /// Two presses may open only one dialog, so a single Cancel has to leave none open.
    /// </summary>
    [Fact]
    public void The_back_key_at_home_asks_once_whether_to_quit()
    {
        var game = Start(After(TimeSpan.Zero));
        game.StepUntil<MenuProcedure>();
        game.PressBack();
        game.PressBack();
        game.Tap("CancelBtn");
        game.RunFor(1);
        Assert.False(game.IsOver || CommonDialogUtil.Instance.IsOpenDialog());

        game.PressBack();
        game.Tap("YesBtn");
        Assert.True(game.IsOver);
    }

    /// <summary>
    /// The server has no answer for the path at first, so the start keeps retrying. A reply of code
    /// -1 is already enough to let it go on into the game.
    /// </summary>
    [Fact]
    public void While_the_game_server_fails_the_start_says_so_and_goes_on_once_it_answers()
    {
        using var server = new LoopbackServer();
        var game = Start(After(TimeSpan.Zero) with { Settings = new($$"""{"gameServer": "{{server.Url}}"}""") });
        game.StepUntil("the countdown", () => Scenes.FindAll<Text>().Any(text =>
            text.SceneObject.IsActiveInHierarchy && text.Content.Contains("Trying again in 4")));
        game.StepUntil("a third try", () => server.Requests.Count >= 3);

        server.Answers["/veloria2/operation"] = Answer.Ok("""{"code": -1}"""u8.ToArray());
        game.StepUntil<MenuProcedure>();
        Assert.Contains(server.Requests, request => request.Body.Contains($"\"num\":{Gold}"));
        // The same failure again and again is told once.
        string told = $"The game server {server.Url.TrimEnd('/')}/veloria2/operation gave the player's data no answer";
        Assert.Single(game.Complaints, entry => entry.Message.Contains(told));
        Expect(told);
    }

    /// <summary>
    /// Covers both verdicts on a server's copy. One key more than the device has puts the copy
    /// ahead, and as it lists nothing but keys, gold and level progress fall to none. The other
    /// copy lists 2095471 zeros, with commas 4190941 characters and so just under 4 MiB, and its
    /// refusal leaves the device's data as it was.
    /// </summary>
    [Theory]
    [InlineData("a key ahead", "holds a copy of the player that is ahead of the device's, so it replaced the device's "
        + "goods and levels (")]
    [InlineData("4 MiB of levels", "sent player data that no play can reach (its levelDataList lists 2095471 levels")]
    public void A_copy_of_the_game_server_that_is_taken_or_refused_is_told_in_the_log(string copy, string told)
    {
        using var server = new LoopbackServer();
        string data = copy == "a key ahead"
            ? $$"""{"assertDataList": [{"goodsId": {{KEY_ID}}, "num": {{Player.GetPlayGoodsNum(KEY_ID) + 1}}}]}"""
            : $$"""{"levelDataList": [{{string.Join(',', Enumerable.Repeat('0', 2_095_471))}}]}""";
        // The player data is JSON text inside a JSON answer, so this step also escapes its quotes.
        server.Answers["/veloria2/operation"] =
            Answer.Ok(System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(new { code = 0, data }));
        var game = Start(After(TimeSpan.Zero) with { Settings = new($$"""{"gameServer": "{{server.Url}}"}""") });
        game.StepUntil<MenuProcedure>();

        bool taken = copy == "a key ahead";
        Assert.Equal(
            taken ? (0, 0) : (Gold, 60), (Player.GetPlayGoodsNum(GOLD_ID), Player.GetLevelMaxProgress(FIRST_LEVEL)));
        string named = $"The game server {server.Url.TrimEnd('/')}/veloria2/operation {told}";
        string[] replaced =
            taken ? ["gold 123456 → none", "keys none → 1", $"level {FIRST_LEVEL}'s best 60 % → none"] : [];
        Assert.Single(game.Complaints, entry => entry.Kind == LogKind.Warning && entry.Message.StartsWith(named)
            && replaced.All(entry.Message.Contains));
        Expect(named);
    }

    /// <summary>
    /// Tapping the alert's first button has to end the game, and the session opened afterwards
    /// shows that the wipe reached the saved files and not just memory.
    /// </summary>
    [Fact]
    public void The_risk_reset_wipes_the_goods_and_leaves_no_choice_but_to_quit()
    {
        Start(After(TimeSpan.Zero)).StepUntil<MenuProcedure>();
        Player.OnReportRisk();
        Game.StepUntil("the alert", () => Mod.UI.UIFormIsOpen(UIFormId.CommonAlertForm));
        Game.Tap(Mod.UI.GetUIForm(UIFormId.CommonAlertForm)!.GetComponentInChildren<Button>()!.SceneObject);
        Game.StepUntil("the end", () => Game.IsOver);

        Preload(After(TimeSpan.Zero));
        Assert.Equal((0, 0), (Player.GetPlayGoodsNum(GOLD_ID), Player.GetLevelMaxProgress(FIRST_LEVEL)));
    }

    private SessionOptions After(TimeSpan time) => new() { DataFolder = _data.Path, StartTime = LateEvening + time };
}
