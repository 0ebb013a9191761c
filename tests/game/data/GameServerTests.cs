/*
 * Runs the game's player-data exchange against an HTTP server on the loopback address and checks
 * what is sent, when it is sent again, and which side's data wins at a start. A typical test sets
 * the server's Answer, starts the game, changes the player, waits with Settle, and then compares
 * the bodies in Received or the player's own state. A second start within a test stands for a
 * restart: it plays on what the first one saved. Settle matters before a restart or a change of
 * Answer, since a request still open would otherwise meet the wrong reply.
 */
using System.Text;
using System.Text.Json.Nodes;
using static Veloria.Tests.Game.LoopbackGameServer;
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

public sealed class GameServerTests : PlayerDataTest
{
    /// <summary>
    /// Ids of the messages that several tests look up: the post of the whole player, the fetch at
    /// the start, and the batch of queued changes. Other ids appear as plain numbers where they are
    /// checked.
    /// </summary>
    private const int PostAll = 1001, Fetch = 1002, Changes = 1004;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own server. Field
    /// initialisers run before the constructor body, which needs the address.
    /// </summary>
    private readonly LoopbackGameServer _server = new();

    public GameServerTests()
    {
        // The settings must be in place before a start reads them; tests that need another server,
        // or none, assign them again first.
        SettingsJson = $$"""{"gameServer": "{{_server.Address}}", "gameId": 42}""";
        // Ranks up to the tenth, each reached by leaving the one below.
        TableRows.Set<PlayerLevel_table>([.. Enumerable.Range(1, 9).Select(level => new { Id = level })]);
    }

    /// <summary>
    /// The base class is torn down while the server still exists; the using then disposes the
    /// server even if base.Dispose throws.
    /// </summary>
    public override void Dispose()
    {
        using (_server)
            base.Dispose();
    }

    [Fact]
    public void Without_a_host_nothing_is_sent_or_queued()
    {
        // Replaces the constructor's settings, so that this start finds no game server.
        SettingsJson = "{}";
        BeginStart();
        // Checked directly after BeginStart, without waiting: a start with no server has no reply
        // to wait for.
        Assert.True(Player.IsInited);
        Give(Gold, 5, NetWorkSynType.IMEDIATELY);
        Player.SetLevelIsPerfect(Easy, 1);
        Player.PostPlayerAllDataToServer();

        // AllCount is the stricter check here, because ActiveCount would also be zero after a sent
        // request had come back to the pool.
        Assert.Equal(0, VL2.ObjectPool<NetMessageData>.Instance.AllCount);
        Assert.Equal("", EncodeConfig.getConfig(PlayerLocalDatakey.PLAYERSYNGOODSDATA));
        Assert.Equal("", EncodeConfig.getConfig(PlayerLocalDatakey.PLAYERSYNLEVELDATA));
    }

    [Fact]
    public void All_twelve_messages_carry_their_headers_and_bodies()
    {
        // Code -1 to the fetch makes the player a new one, as asserted below; code 0 accepts the
        // other messages.
        _server.Answer = message => Reply(message.Id == Fetch ? -1 : 0);
        StartGame();
        Assert.True(Player.IsServerNewUser);

        Give(GameCommon.SHIELD_ID, 2.5, NetWorkSynType.IMEDIATELY);
        // Lets the goods change be answered and leave the queue, so that the level change travels
        // in a second body. The check of the Changes bodies relies on this split.
        Settle();
        Player.SetLevelMaxProgressData(Easy, 40, 1, 2, [1, 0, 1], [0, 0, 0, 1]);
        var log = new SynChangeLogDataBuffer();
        log.ChangeGoods(Gold, -3, AssertChangeType.AD);
        log.SynChangeData(force: true);
        // Read directly after the change is logged, because the expected body holds this timestamp
        // to the millisecond.
        var loggedAt = new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds();
        NetWorkManager.Instacne.Send(NetMessageId.GET_SHOPDATA, """{"shopTypes":[1]}""");
        NetWorkManager.Instacne.Send(NetMessageId.POST_SHOPBUY, """{"shopItemIds":[7],"note":"é"}""");
        Player.SequenceLoginData.SendSynChangeData();
        // Called twice on purpose: the check of message 1008 below expects one body for both
        // calls, so the second, with nothing changed since, must send nothing.
        Player.PlayerLocalLevelSeriesData.SendSynChangeData();
        Player.PlayerLocalLevelSeriesData.SendSynChangeData();
        Player.PlayerGiftPackageData.SendSynChangeData();
        new SynChangePlayerPropertyBuffer().Submit(Player.PropertyLocalData, NetWorkSynType.NORMAL);
        new SynChangePlayerInstrumentDataBuffer()
            .Submit(Player.PlayerInstrumentLocalData.GetAllUnLockInstuments(), NetWorkSynType.NORMAL);
        Player.FinishMession([8, 9]);
        Settle();

        // Distinct allows an id to be sent more than once, while the comparison still requires
        // each of 1001 to 1012 and rejects an id outside that range.
        Assert.Equal(Enumerable.Range(1001, 12), _server.Received.Select(message => message.Id).Distinct().Order());
        Assert.All(_server.Received, message =>
        {
            Assert.Equal("POST /veloria2/operation HTTP/1.1", message.RequestLine);
            // The game's own headers begin with a lower-case letter, which separates them from
            // standard ones such as Content-Type. The comparison also fixes their order.
            Assert.Equal(
                [
                    ("gameId", "42"), ("userId", CommonUtil.GetUserId()),
                    ("gcUserId", CommonUtil.GetGameCenterUserID()), ("version", App.Version),
                    ("protocolVer", $"{message.Id}"), ("platform", "android"),
                ],
                message.Headers.Where(pair => char.IsLower(pair.Key[0])).Select(pair => (pair.Key, pair.Value)));
            // The fetch has an empty body and therefore must not declare a content type.
            Assert.Equal(
                message.Id == Fetch ? null : "application/json; charset=utf-8",
                message.Headers.GetValueOrDefault("Content-Type"));
        });

        AssertBodies(Fetch, "");
        AssertBodies(
            1003, $"{{'synDataList':[{{'goodsId':3,'type':1,'changeNum':-3,'timeStamp':{loggedAt},'changeType':8}}]}}");
        // The shield given first and the level progress set after the wait arrive as two bodies in
        // that order. The call's 40, 1 and 2 come back as maxProgress, maxDiamondNum and
        // maxCrownNum.
        AssertBodies(
            Changes,
            "{'synDataList':[{'goodsId':4,'type':1,'resultNum':2.5}]}",
            "{'synDataList':[{'levelId':131100,'type':2,'result':{'levelId':131100,'maxProgress':40,'maxDiamondNum':1,"
            + "'maxCrownNum':2,'lockState':0,'buyOutRebirth':0,'isPerfect':0,'finishLevelCount':0,'playLevelCount':0,"
            + "'crownCollect':[1,0,1],'diamondsCollect':[0,0,0,1]}}]}");
        AssertBodies(1005, "{'shopTypes':[1]}");
        // The accented letter must arrive as itself: the bodies are compared as text, so an
        // escaped form would fail although it is equal JSON.
        AssertBodies(1006, "{'shopItemIds':[7],'note':'é'}");
        AssertBodies(
            1008,
            "{'levelSeriesDatas':[{'levelSeriesId':2,'isAllStarPlay':0,'isPerfectAllStarPlay':0,'IsBought':false},"
            + "{'levelSeriesId':3,'isAllStarPlay':0,'isPerfectAllStarPlay':0,'IsBought':false}],"
            + "'motivateAwardTimes':0}");
        // The 2.5 here is the shield amount given above, which the player's record counts as goods
        // gained.
        AssertBodies(
            1010,
            "{'level':1,'starLevel':0,'hideLevel':1,'playerGoodsRecordData':"
            + "[{'goodsId':4,'totalGetNum':2.5,'totalUsedNum':0}]}");
        AssertBodies(
            1011, "[{'id':1,'level':1,'hideLevel':1,'slotIndex':1,'playState':1,'lockState':-1,'playCount':0}]");
        AssertBodies(1012, "[{'messionId':8},{'messionId':9}]");
        // For the larger bodies just the top-level names and their order are checked, not the
        // values.
        AssertKeys(1007, "m_sequenceLoginStartTimeStamp m_getAwardRecord lastGetAwardTime");
        AssertKeys(
            1009,
            "totalAdCount m_giftPackageBuyList videoAwardTableId videoAwardRate isPayUser hasPointGiftIcon "
            + "m_TodayHadRecommand");
        var all = AssertKeys(
            PostAll,
            "assertDataList levelDataList sequenceLoginData levelSeriesData giftData serverTime propertyData "
            + "instrumentDataList messionDataList");
        Assert.Equal([Tutorial, Easy, Hard, Locked], all["levelDataList"]!.AsArray().Select(l => (int)l!["levelId"]!));
    }

    /// <summary>
    /// The replies stand for failures of different kinds; the last is well-formed JSON whose code
    /// is not 0. After each, the changes must stay queued and saved until a reply accepts them.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("""{"code":3}""")]
    public void Changes_that_were_not_accepted_survive_a_restart_and_arrive_in_order_before_the_fetch(string? reply)
    {
        // This start still gets the default answers, so that only the changes made after it are
        // refused.
        StartGame();
        _server.Answer = _ => reply;
        for (int change = 0; change < 3; change++)
        {
            Give(Gold, 1, NetWorkSynType.IMEDIATELY);
            Settle();
        }
        Player.FinishMession([8]);
        Settle();
        // Amounts are running totals, so three gifts of 1 give 1, 2 and 3. Each new batch repeats
        // what was not accepted before it. Distinct drops repeated sendings of an unchanged batch.
        Assert.Equal(["1", "1,2", "1,2,3"], SentAmounts().Distinct());

        _server.Answer = AcceptAll;
        // Cleared after the answer is changed, so that the positions counted below begin with the
        // restart.
        _server.Received.Clear();
        StartGame();
        Assert.Equal(["1,2,3"], SentAmounts());
        AssertBodies(1012, "[{'messionId':8}]");
        // Index 2 is the third request: the saved changes and the finished mission go out before
        // it. A fetch that overtook them would return a copy without these changes.
        Assert.Equal(Fetch, _server.Received.ElementAt(2).Id);

        // One more start shows that the accepted changes were also removed from the save, as
        // otherwise they would be sent again.
        _server.Received.Clear();
        StartGame();
        Assert.Empty(SentAmounts());
    }

    /// <summary>
    /// While one batch is unanswered, no second one is sent. Of three gifts the first leaves alone
    /// with total 1; totals 2 and 3 wait and go together once the reply is in, even though time
    /// passes meanwhile.
    /// </summary>
    [Fact]
    public void Changes_made_while_the_server_is_slow_follow_in_the_next_batch()
    {
        StartGame();
        _server.MayAnswer.Reset();
        foreach (int change in (int[])[1, 1, 1])
            Give(Gold, change, NetWorkSynType.IMEDIATELY);
        Pass(6);
        _server.MayAnswer.Set();
        Settle();
        Assert.Equal(["1", "2,3"], SentAmounts());

        // A gift without the immediate flag is not sent by itself, nor by the time that passes.
        // The next gift after that time takes it along, which gives the single batch 4,5.
        Give(Gold, 1);
        Settle();
        Pass(6);
        Give(Gold, 1);
        Settle();
        Assert.Equal(["1", "2,3", "4,5"], SentAmounts());
    }

    /// <summary>
    /// The queue is cleared and refilled for the same goods while the request holding amount 1 is
    /// open. Its reply must leave the entry with amount 2 alone, so matching replies to entries by
    /// goods id would fail here.
    /// </summary>
    [Fact]
    public void A_reply_removes_only_the_changes_that_it_answers()
    {
        StartGame();
        var queue = new SynChangeDataBuffer();
        queue.Submit(Gold, 1, NetWorkSynType.IMEDIATELY);
        queue.Clear();
        queue.ChangeGoods(Gold, 2);
        Settle();

        Assert.Equal("goodsId:3:type:GOODS:resultNum:2\n", queue.ToString());
    }

    /// <summary>
    /// An unusable reply to the fetch does not end the start; it leads to a countdown and another
    /// attempt.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    public void The_start_counts_down_to_each_new_attempt_until_the_server_answers(string? reply)
    {
        _server.Answer = _ => reply;
        BeginStart();
        List<string?> shown = [];
        // Waits for the first attempt to fail before the answer is changed; otherwise the first
        // attempt could succeed and no countdown would be shown.
        WaitUntil(() => Player.ServerStatus != "Fetching");
        _server.Answer = AcceptAll;
        StepUntil(() =>
        {
            shown.Add(Player.ServerStatus);
            return Player.ServerStatus == "Fetching";
        });

        // Many steps show the same text, so Distinct reduces them to one entry each. The last,
        // Fetching, is the second attempt.
        Assert.Equal(
            ["Again in 5", "Again in 4", "Again in 3", "Again in 2", "Again in 1", "Fetching"], shown.Distinct());
        Assert.False(Player.IsInited);
        FinishStart();
    }

    /// <summary>
    /// These replies are themselves readable records, unlike those that cause a new attempt. With a
    /// refusing code or unusable data the start goes on without the server, and the player keeps
    /// the 15 power of a new device.
    /// </summary>
    [Theory]
    [InlineData(5, "{}")]
    [InlineData(0, "")]
    [InlineData(0, "[oops")]
    public void A_useless_answer_to_the_fetch_starts_the_game_offline(int code, string data)
    {
        _server.Answer = _ => Reply(code, data);
        StartGame();

        Assert.Equal((false, 15), (NetWorkManager.Instacne.IsSynNetwork, Owned(Power)));
    }

    [Fact]
    public void A_reply_longer_than_any_player_is_refused_and_the_fetch_tried_again()
    {
        // Well formed: only its length gives it away.
        using var server = new LoopbackServer();
        // The padding alone is 8,388,608 characters, so the whole reply is somewhat over 8 MiB.
        string padding = new('x', 8 << 20);
        server.Answers["/veloria2/operation"] =
            Answer.Ok(Encoding.UTF8.GetBytes($$"""{"code": -1, "data": "", "message": "{{padding}}"}"""));
        SettingsJson = $$"""{"gameServer": "{{server.Url}}", "gameId": 42}""";
        BeginStart();
        // Ends on either outcome, so that a reply wrongly accepted fails the assertion below
        // rather than this wait. Code -1 would have made the player a new user, which shows
        // whether the reply was read.
        WaitUntil(() => Player.IsInited || Player.ServerStatus is { } status && status != "Fetching");

        Assert.Equal((false, "Again in 5"), (Player.IsServerNewUser, Player.ServerStatus));
    }

    /// <summary>
    /// Goods and levels count as one part and are replaced together: the server's 12 keys beat the
    /// device's 10, and the power and other goods missing from its copy go too. Login awards, ranks
    /// and instruments are each judged separately.
    /// </summary>
    [Fact]
    public void Only_the_parts_in_which_the_server_is_ahead_are_taken_from_it()
    {
        StartGame();
        Give(RedKey, 10, NetWorkSynType.NONE);
        Player.FinishMession([8]);
        StartWithServerCopy("""
            {"serverTime": 5000000, "assertDataList": [{"goodsId": 6, "num": 12}],
             "levelDataList": [{"levelId": 131100, "maxProgress": 70, "crownCollect": [0, 1]}, {"levelId": 7}],
             "sequenceLoginData": {"m_getAwardRecord": [1, 1, 1]},
             "propertyData": {"level": 4, "starLevel": 0, "hideLevel": 4},
             "instrumentDataList": [{"id": 1, "level": 6}]}
            """);

        Assert.Equal((12, 70), (Owned(RedKey), Player.GetLevelMaxProgress(Easy)));
        // The copy lists two crowns and the level has three, so the missing one is filled with 0.
        Assert.Equal([0, 1, 0], Player.GetPlayerLevelData(Easy).CrownCollect);
        Assert.Equal([1, 1, 1], Player.SequenceLoginData.m_getAwardRecord);
        Assert.Equal(4, Player.PropertyLocalData.Level);
        Assert.Equal(6, Player.PlayerInstrumentLocalData.GetInstrumentDataById(1)!.m_Level);
        Assert.True(Player.MessionData.IsFinishMession(8));
        // The server's time is the starting point and runs on from there, hence a range and not an
        // exact value.
        Assert.InRange(Player.ServerTime, 5_000_000, 5_100_000);
        // The device's lead in missions alone does not cause a post of the whole player.
        Assert.Empty(_server.BodiesOf(PostAll));
        // The missions, where the device is ahead, are kept and not told.
        Assert.Contains(Logged, entry => entry.Message == $"The game server {_server.Address}/veloria2/operation holds "
            + "a copy of the player that is ahead of the device's, so it replaced the device's goods and levels (power "
            + "15 → none, goods 20 3 → none, keys 10 → 12, level 131100's best 0 % → 70 %); login awards (days taken 0 "
            + "→ 3); ranks (star level 0 → 0, level 1 → 4); instruments (instrument 1's level 1 → 6).");
    }

    [Fact]
    public void The_log_names_the_server_and_what_each_part_taken_from_its_copy_replaced()
    {
        StartWithProgress(hardProgress: 40);
        var device = new PlayerAllServerData().InitFromLocalData(Player);
        // The lists are new, but their items are shared with device, so the two edits below change
        // both records. That does no harm, as device is not read again.
        var copy = new PlayerAllServerData
        {
            assertDataList = [.. device.assertDataList.Where(goods => goods.goodsId != Gold)],
            // A level never played is no loss: that one is not told.
            levelDataList = [.. device.levelDataList.Where(level => level.levelId is not (Easy or Locked))],
            propertyData = { level = 4, hideLevel = 4 },
        };
        copy.assertDataList.Find(goods => goods.goodsId == RedKey)!.num = 101;
        copy.levelDataList.Find(level => level.levelId == Hard)!.maxProgress = 70;
        StartWithServerCopy(RecordJson.Write(copy));

        Assert.Equal((101, 0, 0), (Owned(RedKey), Owned(Gold), Player.GetLevelMaxProgress(Easy)));
        Assert.Contains(Logged, entry => entry.Kind == LogKind.Warning && entry.Message == $"The game server "
            + $"{_server.Address}/veloria2/operation holds a copy of the player that is ahead of the device's, so it "
            + "replaced the device's goods and levels (gold 878 → none, keys 100 → 101, level 131100's best 100 % → "
            + "none, level 131101's best 40 % → 70 %); ranks (star level 0 → 0, level 1 → 4).");
        // StartWithProgress puts a password into the server's address, and the log must name the
        // server without it.
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret"));
    }

    /// <summary>
    /// Goods 100 is equal on both sides. Goods 101 to 599 are lost, which makes 499 changes, and
    /// goods 6 is gained, which makes 500. Twelve are written out and the remaining 488 are only
    /// counted.
    /// </summary>
    [Fact]
    public void A_copy_that_differs_everywhere_is_told_in_a_line_of_its_first_changes()
    {
        var local = new PlayerLocalGoodsAndLevelData
        {
            assertDataList =
                [.. Enumerable.Range(100, 500).Select(id => new PlayerLocalGoodsData { goodsId = id, num = 2 })],
        };
        var server = new PlayerAllServerData
        {
            assertDataList = [new() { goodsId = 100, num = 2 }, new() { goodsId = 6, num = 1 }],
        };

        Assert.Equal(
            "goods 101 2 → none, goods 102 2 → none, goods 103 2 → none, goods 104 2 → none, goods 105 2 → none, "
            + "goods 106 2 → none, goods 107 2 → none, goods 108 2 → none, goods 109 2 → none, goods 110 2 → none, "
            + "goods 111 2 → none, goods 112 2 → none and 488 more",
            local.ChangesFromServerData(server));
    }

    [Fact]
    public void A_device_that_is_ahead_in_every_part_posts_all_its_data()
    {
        StartGame();
        Give(RedKey, 10, NetWorkSynType.NONE);
        Player.FinishMession([8]);
        Player.PlayerLocalLevelSeriesData.AddMotivateAwardTimes();
        // Written straight into the saved settings, because the restart below reads these records
        // from there.
        EncodeConfig.setConfig(PlayerLocalDatakey.PLAYERGIFTPACKAGEDATA, """{"totalAdCount": 1}""");
        EncodeConfig.setConfig(PlayerLocalDatakey.PLAYERLOCALSEQUENCELOGINDATA, """{"m_getAwardRecord": [1, 1, 1]}""");
        StartWithServerCopy("""{"sequenceLoginData": {"m_getAwardRecord": [1, 0, 0]}}""");

        // Assert.Single also requires that the whole player is posted exactly once.
        Assert.Contains("""{"goodsId":6,"num":10}""", Assert.Single(_server.BodiesOf(PostAll)));
    }

    [Fact]
    public void An_error_after_the_reply_reaches_whoever_waits_for_the_start()
    {
        // The lone brace makes this text an invalid format string. It is used only after the reply
        // has come, and the exception must reach the caller of StartGame and not get lost.
        TableRows.Set<Language_languagetable>(new { Id = TextId.PlayerDataFetched, English = "Broken {" });

        Assert.Throws<FormatException>(() => StartGame());
    }

    /// <summary>
    /// A million keys is answered by clearing the goods and levels, so the 10 gold goes as well.
    /// The next test's 500000 keys stay below that limit, and its 1e308 keys are refused before it
    /// is applied.
    /// </summary>
    [Fact]
    public void An_impossible_amount_of_keys_on_the_server_wipes_the_goods()
    {
        StartGame();
        Give(Gold, 10, NetWorkSynType.NONE);
        StartWithServerCopy("""{"assertDataList": [{"goodsId": 6, "num": 1000000}]}""");

        Assert.Equal((0, 0), (Owned(RedKey), Owned(Gold)));
        Assert.Contains(Logged, entry => entry.Kind == LogKind.Warning
            && entry.Message.Contains(
                "lists 1000000 keys or more, which no play reaches, so the device's goods and levels were cleared (")
            && entry.Message.Contains("gold 10 → none"));
    }

    /// <summary>
    /// Each case names a reply, built in the switch below, and the words that the log must give as
    /// the reason for refusing it. A sound copy has no reason, as it must log no such entry.
    /// </summary>
    [Theory]
    [InlineData("sound", "")]
    [InlineData("sound with levels of retired versions", "")]
    [InlineData("keys 1e308", "goods 6 counts 1E+308")]
    [InlineData("keys 500000", "goods 3 counts 1E+308")]
    [InlineData("level", "level 131100 holds progress -90 %")]
    [InlineData("ranks", "rank level -5 lies beyond the table of levels")]
    [InlineData("levels 4 MiB of zeros", "its levelDataList lists 2095471 levels, where a player has 1029 at most")]
    [InlineData("levels a million {}", "its levelDataList lists 1000000 levels")]
    [InlineData("purchases a million {}", "its giftData.m_giftPackageBuyList lists 1000000 purchases")]
    [InlineData("crowns 4 MiB of zeros", "its levelDataList.crownCollect lists 2095000 crowns, where a player has 67")]
    [InlineData("other list 4 MiB of zeros", "its other lists 2095000 items, where a player has 1029 at most")]
    [InlineData("other list under a key of its own lines", "its a\\u000ab lists 2000000 items")]
    [InlineData("other lists under a key of 2,000 letters", "a list in it lists 1100 items")]
    [InlineData("sound beside 4 MiB of other values", "")]
    [InlineData("data not JSON", "sent player data that is not the JSON of a record")]
    [InlineData("reply not JSON", "The reply is not a JSON record")]
    [InlineData("reply too long", "Too long")]
    public void A_copy_that_no_play_can_reach_changes_nothing_saved_and_the_log_names_the_server(
        string answer, string reason)
    {
        StartWithProgress(hardProgress: 100);
        var sound = RecordJson.Write(new PlayerAllServerData().InitFromLocalData(Player));
        // A second record, so that the added levels do not get into the sound copy.
        var withRetired = new PlayerAllServerData().InitFromLocalData(Player);
        // The server keeps the levels of versions gone by, and a newer build's levels with more crowns.
        withRetired.levelDataList.AddRange(Enumerable.Range(1, 40).Select(id =>
            new PlayerServerLevelData { levelId = id, maxProgress = 100, crownCollect = [1, 2, 3, 4, 5] }));
        // The baseline is read after this further start, so that whatever a plain start saves is
        // already in it.
        StartGame(TimeSpan.FromSeconds(1));
        var before = SaveTwiceAndRead();

        _server.Received.Clear();
        // The same filler is refused inside the data but ignored beside it: for the latter, the
        // reply's closing brace is cut off with [..^1] and another member is appended. A name that
        // matches no arm gets the last one, the reply that is too long, so a new case needs its
        // own arm.
        _server.Answer = _ => answer switch
        {
            "sound" => Reply(0, sound),
            "sound with levels of retired versions" => Reply(0, RecordJson.Write(withRetired)),
            "sound beside 4 MiB of other values" =>
                Reply(0, sound)[..^1] + $$$""","other":[{{{Repeat("0", 2_000_000)}}}]}""",
            "crowns 4 MiB of zeros" => Reply(0, $$"""
                {"levelDataList":[{"levelId":131100,"crownCollect":[{{Repeat("0", 2_095_000)}}]}]}
                """),
            "other list 4 MiB of zeros" => Reply(0, $$"""{"other":[{{Repeat("0", 2_095_000)}}]}"""),
            "other list under a key of its own lines" => Reply(0, $$"""{"a\nb":[{{Repeat("0", 2_000_000)}}]}"""),
            // Each of the lists under it is one item more to count, and must not cost the key's length.
            "other lists under a key of 2,000 letters" => Reply(0, $$$"""
                {"{{{new string('x', 2000)}}}":{{{{Repeat("\"a\":[]", 200_000)}}},"b":[{{{Repeat("0", 1100)}}}]}}
                """),
            "keys 1e308" => Reply(0, """
                {"assertDataList": [{"goodsId": 6, "num": 1e308}, {"goodsId": 3, "num": 1e308},
                 {"goodsId": 32, "num": "1e400"}, {"goodsId": 1, "num": -1e308}]}
                """),
            "keys 500000" => Reply(0, """
                {"assertDataList": [{"goodsId": 6, "num": 500000}, {"goodsId": 3, "num": 1e308},
                 {"goodsId": 32, "num": "1e400"}]}
                """),
            "level" => Reply(0, """
                {"assertDataList": [{"goodsId": 6, "num": 500000}],
                 "levelDataList": [{"levelId": 131100, "maxProgress": -90, "maxDiamondNum": -3}]}
                """),
            "ranks" => Reply(0, """{"propertyData": {"level": -5, "starLevel": 2147483647, "hideLevel": 1}}"""),
            "levels 4 MiB of zeros" => Reply(0, $$"""{"levelDataList":[{{Repeat("0", 2_095_471)}}]}"""),
            "levels a million {}" => Reply(0, $$"""{"levelDataList":[{{Repeat("{}", 1_000_000)}}]}"""),
            "purchases a million {}" =>
                Reply(0, $$$"""{"giftData":{"m_giftPackageBuyList":[{{{Repeat("{}", 1_000_000)}}}]}}"""),
            "data not JSON" => Reply(0, "{"),
            "reply not JSON" => "<html>Bad gateway</html>",
            _ => $$"""{"code": 0, "data": "{}", "message": "{{new string('x', 8 << 20)}}"}""",
        };
        // This counter covers the current thread only and is not lowered by garbage collection, so
        // the difference is the full cost of reading the reply.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        BeginStart(TimeSpan.FromSeconds(1));
        // When the reply itself cannot be read, the start counts down and asks again and does not
        // reach IsInited. When only the data in it is bad, the start finishes offline.
        bool asksAgain = answer.StartsWith("reply");
        WaitUntil(() => Player.IsInited || asksAgain && Player.ServerStatus != "Fetching");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        // The reply is read here; it cost a record for every item of a list, over a gigabyte at the cap.
        Assert.InRange(allocated, 0, 48 << 20);

        // Compares six texts: three records from each of the two files.
        Assert.Equal(before, SaveTwiceAndRead());
        // Asked again, the start has not yet read the goods that it plays on.
        if (!asksAgain)
            Assert.Equal((878, 100, 100), (Owned(Gold), Owned(RedKey), Player.GetLevelMaxProgress(Hard)));
        // Synchronising stays on after a sound copy and while the start is still asking; a refused
        // copy turns it off.
        Assert.Equal(answer.StartsWith("sound") || asksAgain, NetWorkManager.Instacne.IsSynNetwork);
        Assert.Empty(_server.BodiesOf(PostAll));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret"));
        var named = Logged.Where(entry => entry.Message.StartsWith($"The game server {_server.Address}/veloria2/"));
        if (answer.StartsWith("sound"))
            Assert.Empty(named);
        else
            Assert.Contains(named, entry => entry.Kind == LogKind.Warning && entry.Message.Contains(reason));
    }

    /// <summary>
    /// The server has star level 3 and level 10. Star level 2 is behind even with level 50, and 4
    /// is ahead even with level 1; only at an equal 3 does the level decide, so 12 leads and 10 is
    /// a tie.
    /// </summary>
    [Theory]
    [InlineData(2, 50, -1)]
    [InlineData(4, 1, 1)]
    [InlineData(3, 12, 1)]
    [InlineData(3, 10, 0)]
    public void The_star_level_outweighs_the_level(int starLevel, int level, int lead)
    {
        var local = new PlayerLocalPropertyData { StarLevel = starLevel, Level = level };
        var server = new PlayerAllServerData { propertyData = { starLevel = 3, level = 10 } };

        Assert.Equal(lead, local.CompareWithServerData(server));
    }

    /// <summary>
    /// ReadReply must agree with ReadRecord, which serves as the reference, so no expected values
    /// are written down. The cases cover a byte order mark, an escaped name, a nested code that
    /// must not be taken, a repeated code, trailing text and broken JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"code": 5, "data": "{\"a\": [1]}", "message": "m"}""")]
    [InlineData("\uFEFF{\"co\\u0064e\": \"7\", \"other\": [1, 2, {\"code\": 9}], \"data\": 12, \"message\": null}")]
    [InlineData("""{"data": {"a": 1}, "message": ["m"], "code": 1e3}""")]
    [InlineData("""{"code": 1, "code": 2}""")]
    [InlineData("""{}""")]
    [InlineData("""{"code": 1} {"code": 2}""")]
    [InlineData("""{"code": 1""")]
    [InlineData("""[{"code": 1}]""")]
    [InlineData("""<html>""")]
    public void A_reply_is_read_as_its_whole_text_would_be(string text)
    {
        var whole = NetWorkManager.ReadRecord<NetMessageResultData>(text);

        // A reply that both methods refuse gives null on both sides and passes. Otherwise the
        // comparison sees what ToString prints.
        Assert.Equal(whole?.ToString(), NetWorkManager.ReadReply(text)?.ToString());
    }

    [Fact]
    public void A_reply_costs_no_more_than_its_text_whatever_else_it_holds()
    {
        // About 4 MB of text with three values in each of 400,000 items. At a dozen bytes a value
        // that would be some 14 MB, well over the limit below of the text's size plus 1 MiB.
        string text = Reply(0, "{}")[..^1] + $$$""","other":[{{{Repeat("{\"a\":[0]}", 400_000)}}}]}""";

        // A document of the whole would cost a dozen bytes for every value, in arrays that a pool may lend it.
        Assert.InRange(Garbage.WithPoolsOf(() => NetWorkManager.ReadReply(text)), 0,
            Encoding.UTF8.GetByteCount(text) + (1 << 20));
    }

    /// <summary>
    /// Joins without a trailing comma, as JSON requires: "0" three times gives 0,0,0.
    /// </summary>
    private static string Repeat(string item, int count) => string.Join(',', Enumerable.Repeat(item, count));

    /// <summary>
    /// The first Settle lets open requests finish with the old answer; the last one lets whatever
    /// the start sends in response arrive before the test looks. The copy is the reply to all
    /// messages, not just to the fetch.
    /// </summary>
    private void StartWithServerCopy(string json)
    {
        Settle();
        _server.Answer = _ => Reply(0, json);
        StartGame();
        Settle();
    }

    // Has the store written twice, so that both prefs.json and its good copy hold the state of this run, and reads the
    // player's goods and levels, ranks and instruments from both.
    private string[] SaveTwiceAndRead()
    {
        var store = Path.Combine(World.Options.DataFolder!, "prefs.json");
        // The marker ends at 2 and begins again at 1, so it differs from what the file holds even
        // on a second call. The wait therefore cannot be satisfied by an earlier write.
        foreach (int write in (int[])[1, 2])
        {
            Mod.Setting.SetInt("write", write);
            Preferences.Save();
            Step();
            WaitUntil(() => File.Exists(store) && File.ReadAllText(store).Contains($"\"write\": {write}"));
        }
        string[] records =
        [
            PlayerLocalDatakey.PLAYEGOODSDATA, PlayerLocalDatakey.PLAYERLOCALPROPERTYDATA,
            PlayerLocalDatakey.PLAYERLOCALINSTRUMENTDATA,
        ];
        return [.. from file in (string[])[store, store + ".good"] from record in records select Stored(file, record)];
    }

    /// <summary>
    /// Record names are stored encrypted like their values, so the name is encrypted first to find
    /// its entry. The key and vector must be those that the game's store uses.
    /// </summary>
    private static string Stored(string file, string record)
    {
        const string key = "73916042", vector = "90817263";
        var texts = JsonNode.Parse(File.ReadAllText(file))!["texts"]!;
        var stored = (string)texts[SystemSafety.StringEncryptByDES(record, key, vector)]!;
        return SystemSafety.StringDecryptByDES(stored, key, vector);
    }

    // Waits until every request is back in its pool.
    private void Settle() => WaitUntil(() => VL2.ObjectPool<NetMessageData>.Instance.ActiveCount == 0);

    /// <summary>
    /// Gives one text for each batch, with its amounts in order. It suits batches of goods only,
    /// since a level's entry has no resultNum and the conversion would throw.
    /// </summary>
    private IEnumerable<string> SentAmounts() => _server.BodiesOf(Changes).Select(body =>
        string.Join(',', JsonNode.Parse(body)!["synDataList"]!.AsArray().Select(item => (double)item!["resultNum"]!)));

    /// <summary>
    /// Compares all bodies sent under the id, in order, so an extra or missing message fails too.
    /// Apostrophes stand for double quotes, hence an expected body cannot contain a real
    /// apostrophe.
    /// </summary>
    private void AssertBodies(int messageId, params string[] bodies) =>
        Assert.Equal(bodies.Select(body => body.Replace('\'', '"')), _server.BodiesOf(messageId));

    /// <summary>
    /// Requires exactly one body under the id and returns it, so that the caller can look at its
    /// values.
    /// </summary>
    private JsonObject AssertKeys(int messageId, string keys)
    {
        var body = JsonNode.Parse(Assert.Single(_server.BodiesOf(messageId)))!.AsObject();
        Assert.Equal(keys.Split(' '), body.Select(pair => pair.Key));
        return body;
    }

    // A player with 878 gold, 100 keys and two levels played, whose server's address carries a password.
    private void StartWithProgress(int hardProgress)
    {
        var server = _server.Address.Replace("http://", "http://player:secret@");
        SettingsJson = $$"""{"gameServer": "{{server}}", "gameId": 42}""";
        StartGame();
        // Tops the gold up to 878 from whatever the start gave, because the tests compare the
        // exact total.
        Give(Gold, 878 - Owned(Gold), NetWorkSynType.NONE);
        Give(RedKey, 100, NetWorkSynType.NONE);
        Player.SetLevelMaxProgressData(Easy, 100, 4, 3);
        Player.SetLevelMaxProgressData(Hard, hardProgress, 2, 1);
    }
}
