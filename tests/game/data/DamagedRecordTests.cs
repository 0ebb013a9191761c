/*
 * Checks what the game does when its stored records are damaged, lost, out of range or written
 * under another cipher setting. The tests play a little, start again so that the store and its
 * .good copy hold the result, then alter records through EncodeConfig or alter the files while the
 * game is closed. The next start must report how it recovered in StoreRecovery: None, Restored
 * from the good copy, Reset when both copies are bad, or Foreign when the cipher differs. Find and
 * Damage locate the field or record to alter, and the base class supplies the game, its clock and
 * its log.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

public sealed class DamagedRecordTests : PlayerDataTest
{
    /// <summary>
    /// Must be the pair under which the game writes these stores, because the tests encrypt a
    /// record's name with it to find the record in the file.
    /// </summary>
    private const string StoreKey = "73916042", StoreVector = "90817263";

    // A record, and the list in it that holds the number changed.
    private const string Goods = $"{PlayerLocalDatakey.PLAYEGOODSDATA} assertDataList",
        Levels = $"{PlayerLocalDatakey.PLAYEGOODSDATA} levelDataList",
        Ranks = PlayerLocalDatakey.PLAYERLOCALPROPERTYDATA,
        Instruments = $"{PlayerLocalDatakey.PLAYERLOCALINSTRUMENTDATA} m_InstrumentList";

    /// <summary>
    /// Reflection picks up each public constant of the key class, so a key added there is tested
    /// without a change here. The two names at the end are added by hand.
    /// </summary>
    private static readonly string[] Keys =
    [
        .. typeof(PlayerLocalDatakey).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(key => key.IsLiteral).Select(key => (string)key.GetValue(null)!),
        "BufferTimeData_12",
        "ACTIVEGIVEPOWERCONTROLLER",
    ];

    /// <summary>
    /// Three kinds of damage: JSON that breaks off, JSON of the wrong outer type, and well-formed
    /// JSON whose lists hold null, a number or empty objects and whose times are not times.
    /// </summary>
    [Theory]
    [InlineData("{\"assertDataList\":[{\"goodsId\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"levelDataList\":[null,7],\"levelSeriesDatas\":[{},{}],\"lastGetAwardTime\":\"x\","
        + "\"_lastSaveTimestamp\":\"x\",\"m_lastRecommandTime\":\"x\"}")]
    public void Any_one_damaged_entry_leaves_the_game_starting_and_the_other_records_intact(string damage)
    {
        StartGame();
        Player.SetPlayGoodsNum(GameCommon.EVERY_DAY_GIVE_POWER, 1);
        Give(Gold, 77);
        Give(Power, -13);
        Give(ShieldTenMinutes, 1);
        Player.RecordPower();
        Player.SetLevelMaxProgressData(Easy, 50, 0, 0);
        Player.PlayerLocalLevelSeriesData.SetLocalLevelIsBought(3, true);
        var firstLaunch = Player.GetFirstAppLaunchTime();
        // Taken after the play above, so that these texts hold the gains which are checked below.
        var sound = Keys.ToDictionary(key => key, key => EncodeConfig.getConfig(key));

        foreach (var damaged in Keys)
        {
            // Puts the sound text back under all the other keys, so that damage from the previous
            // round does not carry over and one record is bad at a time.
            foreach (var (key, text) in sound)
                EncodeConfig.setConfig(key, key == damaged ? damage : text);
            StartGame(TimeSpan.FromSeconds(1));

            (string Key, bool IsIntact)[] records =
            [
                (PlayerLocalDatakey.PLAYEGOODSDATA, Owned(Gold) == 77 && Player.GetLevelMaxProgress(Easy) == 50),
                (PlayerLocalDatakey.PLAYEGOODSDATA, Player.GetPowerTimer() is not null),
                (PlayerLocalDatakey.APPFIRSTLAUNCHTIME, Player.GetFirstAppLaunchTime() == firstLaunch),
                ("BufferTimeData_12", Player.BufferIsEnable(GameCommon.START_FREE_SHIELD)),
                (PlayerLocalDatakey.PLAYERLOCALLEVELSERIESDATA,
                    Player.PlayerLocalLevelSeriesData.GetOrAddLocalLevelSeriesData(3).IsBought),
            ];
            // A record may be lost only when it is the damaged one. The power timer is listed
            // under the goods record, so damage to any other key must leave it running.
            Assert.All(records, record => Assert.True(record.IsIntact || record.Key == damaged, damaged));
        }
        ExpectLogged("damaged", LogKind.Warning);
    }

    /// <summary>
    /// The last column says whether the .good copy gets the same damage. If it does, nothing is
    /// left to restore from and the store is reset.
    /// </summary>
    [Theory]
    [InlineData(PlayerLocalDatakey.PLAYEGOODSDATA, Spot.Value, false)]
    [InlineData(PlayerLocalDatakey.PLAYEGOODSDATA, Spot.Value, true)]
    [InlineData(PlayerLocalDatakey.PLAYEGOODSDATA, Spot.Name, false)]
    [InlineData(PlayerLocalDatakey.PLAYEGOODSDATA, Spot.Name, true)]
    [InlineData(PlayerLocalDatakey.PLAYERLOCALLEVELSERIESDATA, Spot.Name, false)]
    [InlineData(PlayerLocalDatakey.PLAYERLOCALLEVELSERIESDATA, Spot.NameBeyondBase64, false)]
    [InlineData(PlayerLocalDatakey.PLAYEGOODSDATA, Spot.Gone, false)]
    public void One_changed_character_sets_the_store_aside_and_the_good_copy_takes_its_place(
        string record, Spot spot, bool goodCopyToo)
    {
        StartGame();
        Give(Gold, 77);
        Player.PlayerLocalLevelSeriesData.SetLocalLevelIsBought(3, true);
        var firstLaunch = Player.GetFirstAppLaunchTime();
        // This second start and the wait after it bring the gains into the .good copy, on which
        // the Restored branch relies.
        StartGame(TimeSpan.FromSeconds(1));
        Pass(2);
        var store = Path.Combine(World.Options.DataFolder!, "prefs.json");
        byte[] goodCopy = [];

        StartGame(TimeSpan.FromSeconds(1), whileClosed: () =>
        {
            Damage(store, record, spot);
            if (goodCopyToo)
                Damage(store + ".good", record, spot);
            // Read after any damage to it, so the later comparison shows only what the start and
            // the play after it did to the copy.
            goodCopy = File.ReadAllBytes(store + ".good");
        });
        Pass(2);

        Assert.True(File.Exists(store + ".damaged-1"));
        // Expected in both branches: the time of the first launch must come through even a reset.
        Assert.Equal(firstLaunch, Player.GetFirstAppLaunchTime());
        if (goodCopyToo)
        {
            Assert.Equal(PreferenceRecovery.Reset, Player.StoreRecovery);
            Assert.True(File.Exists(store + ".good.damaged-1"));
        }
        else
        {
            Assert.Equal(PreferenceRecovery.Restored, Player.StoreRecovery);
            Assert.Equal(77, Owned(Gold));
            Assert.True(Player.PlayerLocalLevelSeriesData.GetOrAddLocalLevelSeriesData(3).IsBought);
            Assert.Equal(goodCopy, File.ReadAllBytes(store + ".good"));
        }
        // One message for each file set aside: the store, and also the good copy when that was
        // damaged.
        Assert.Equal(goodCopyToo ? 2 : 1, Logged.Count(entry => entry.Message.Contains("was set aside as")));
        ExpectLogged("was set aside as", LogKind.Warning);
    }

    /// <summary>
    /// The counterpart of Spot.Gone: here too a record disappears from the store, but the game
    /// removed it through clearConfig, so the start must find nothing wrong.
    /// </summary>
    [Fact]
    public void A_record_that_the_game_deletes_is_not_taken_for_one_lost_to_damage()
    {
        StartGame();
        Give(Gold, 77);
        EncodeConfig.setConfig(PlayerLocalDatakey.POWERCDSTART, "2030:01:01 00:00:00.000");
        Pass(2);
        EncodeConfig.clearConfig(PlayerLocalDatakey.POWERCDSTART);
        Give(Gold, 1);
        Pass(2);

        StartGame(TimeSpan.FromSeconds(1));

        Assert.Equal(PreferenceRecovery.None, Player.StoreRecovery);
        // 77 and then 1 more. A count of 77 would mean that an older copy had been read.
        Assert.Equal(78, Owned(Gold));
        Assert.Empty(Directory.GetFiles(World.Options.DataFolder!, "*damaged*"));
    }

    /// <summary>
    /// Each row changes one half of the cipher pair, since either alone must be enough to make the
    /// store foreign.
    /// </summary>
    [Theory]
    [InlineData("storeKey")]
    [InlineData("storeVector")]
    public void A_start_under_another_cipher_setting_changes_no_file_and_the_right_one_reads_all_again(string setting)
    {
        StartGame();
        Give(Gold, 77);
        Give(RedKey, 5);
        Player.SetLevelMaxProgressData(Easy, 50, 0, 0);
        StartGame(TimeSpan.FromSeconds(1));
        Pass(2);
        var folder = World.Options.DataFolder!;
        string[] files = [];

        // With two dollar signs, single braces are plain JSON and only the doubled ones insert the
        // setting's name.
        SettingsJson = $$"""{ "{{setting}}": "12345678" }""";
        StartGame(TimeSpan.FromSeconds(1), whileClosed: () => files = Stored());
        Assert.Equal(PreferenceRecovery.Foreign, Player.StoreRecovery);
        Assert.Equal((0, 0), (Owned(Gold), Player.GetLevelMaxProgress(Easy)));
        Assert.Equal(SaveFaultCause.ForeignStore, Preferences.SaveFaultCause);
        Assert.Contains(Logged, entry => entry.Message.Contains("storeKey and storeVector that settings.json gives"));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("damaged"));
        // A gain, a wait and two explicit saves all try to write. None may touch the files, or the
        // records would be lost to the right setting.
        Give(Gold, 5);
        Pass(2);
        Player.PlayerAllLocalData.SaveToLocal();
        Preferences.Save();
        Pass(1);

        SettingsJson = "{}";
        // Compared while the game is closed, before the start under the right setting can write
        // anything itself.
        StartGame(TimeSpan.FromSeconds(1), whileClosed: () => Assert.Equal(files, Stored()));
        Assert.Equal(PreferenceRecovery.None, Player.StoreRecovery);
        Assert.Equal((77, 5, 50), (Owned(Gold), Owned(RedKey), Player.GetLevelMaxProgress(Easy)));
        Assert.Null(Preferences.SaveFault);
        ExpectLogged("holds no record that reads", LogKind.Warning);

        // Joins each file's name and bytes in sorted order, so comparing two arrays also reveals a
        // file that was added, removed or renamed, such as a copy set aside.
        string[] Stored() => [.. Directory.GetFiles(folder, "prefs.json*").Order()
            .Select(file => $"{Path.GetFileName(file)} {Convert.ToBase64String(File.ReadAllBytes(file))}")];
    }

    /// <summary>
    /// The rows lie on both sides of each limit. Goods 3 may hold up to 9007199254740992, which is
    /// 2 to the power 53, while goods 6 stops at 1e9. Progress ends at 100 and diamonds at 4.
    /// Infinity and NaN are quoted because JSON has no number for them.
    /// </summary>
    [Theory]
    [InlineData(Goods, "goodsId=3/num", "1e308", false)]
    [InlineData(Goods, "goodsId=3/num", "1e400", false)]
    [InlineData(Goods, "goodsId=3/num", "\"Infinity\"", false)]
    [InlineData(Goods, "goodsId=3/num", "\"-Infinity\"", false)]
    [InlineData(Goods, "goodsId=3/num", "\"NaN\"", false)]
    [InlineData(Goods, "goodsId=3/num", "-0.5", false)]
    [InlineData(Goods, "goodsId=3/num", "9.1e15", false)]
    [InlineData(Goods, "goodsId=3/num", "9007199254740992", true)]
    [InlineData(Goods, "goodsId=6/num", "1e20", false)]
    [InlineData(Goods, "goodsId=6/num", "1000000001", false)]
    [InlineData(Goods, "goodsId=6/num", "1e9", true)]
    [InlineData(Goods, "goodsId=6/num", "0", true)]
    [InlineData(Levels, "levelId=131100/maxProgress", "-90", false)]
    [InlineData(Levels, "levelId=131100/maxProgress", "101", false)]
    [InlineData(Levels, "levelId=131100/maxProgress", "100", true)]
    [InlineData(Levels, "levelId=131100/maxDiamondNum", "-3", false)]
    [InlineData(Levels, "levelId=131100/maxDiamondNum", "5", false)]
    [InlineData(Levels, "levelId=131100/maxDiamondNum", "4", true)]
    [InlineData(Levels, "levelId=131100/maxCrownNum", "4", false)]
    [InlineData(Levels, "levelId=131100/m_PlayLevelCount", "-1", false)]
    [InlineData(Ranks, "m_Level", "-5", false)]
    [InlineData(Ranks, "m_Level", "2", false)]
    [InlineData(Ranks, "m_starLevel", "2147483647", false)]
    [InlineData(Instruments, "m_Id=1/m_Level", "0", false)]
    [InlineData(Instruments, "m_Id=1/m_PlayCount", "7", true)]
    public void A_number_that_play_cannot_reach_is_damage_and_the_good_copy_takes_its_place(
        string record, string path, string number, bool isPossible)
    {
        StartGame();
        Give(Gold, 77);
        Give(RedKey, 5);
        Player.SetLevelMaxProgressData(Easy, 50, 1, 1);
        StartGame(TimeSpan.FromSeconds(1));
        Pass(2);
        var store = Path.Combine(World.Options.DataFolder!, "prefs.json");
        // Goods, Levels and Instruments name a key and a list with a space between; Ranks has no
        // space, so its list is null and the field lies in the record itself.
        var (key, list) = record.Split(' ') is [var recordKey, var listName] ? (recordKey, listName) : (record, null);

        StartGame(TimeSpan.FromSeconds(1), whileClosed: () =>
        {
            var file = JsonNode.Parse(File.ReadAllText(store))!;
            // The record is decrypted, changed and encrypted again, so it still decrypts and
            // parses. Only the number can give it away, unlike the broken characters that Damage
            // makes.
            var name = SystemSafety.StringEncryptByDES(key, StoreKey, StoreVector);
            var text = SystemSafety.StringDecryptByDES((string)file["texts"]![name]!, StoreKey, StoreVector);
            var stored = JsonNode.Parse(text)!;
            var (holder, field) = Find(stored, list, path);
            // Parsing to a node keeps the number as written, so even 1e400, too large for a
            // double, reaches the file.
            holder[field] = JsonNode.Parse(number);
            file["texts"]![name] = SystemSafety.StringEncryptByDES(stored.ToJsonString(), StoreKey, StoreVector);
            File.WriteAllText(store, file.ToJsonString());
        });

        if (isPossible)
        {
            var (holder, field) = Find(JsonNode.Parse(EncodeConfig.getConfig(key))!, list, path);
            Assert.Equal(PreferenceRecovery.None, Player.StoreRecovery);
            // Compared as numbers, so that 1e9 matches however the record spells it.
            Assert.Equal(double.Parse(number, CultureInfo.InvariantCulture), (double)holder[field]!);
            return;
        }
        Assert.Equal(PreferenceRecovery.Restored, Player.StoreRecovery);
        // The keys and the progress are checked as well as the gold, because one bad number brings
        // back the whole store from the copy.
        Assert.Equal((77, 5, 50), (Owned(Gold), Owned(RedKey), Player.GetLevelMaxProgress(Easy)));
        Assert.True(File.Exists(store + ".damaged-1"));
        ExpectLogged("holds a damaged record and was set aside", LogKind.Warning);
    }

    /// <summary>
    /// Gains beyond the limit are cut to it, even infinity. The second start shows that the cut
    /// value passes the check on reading; if the two limits differed, a full count would be taken
    /// for damage.
    /// </summary>
    [Fact]
    public void Gains_stop_at_the_most_that_a_count_can_hold_and_its_record_reads_again()
    {
        StartGame();
        Give(Gold, 3e16);
        Give(RedKey, 7e9);
        Player.SetPlayGoodsNum(GameCommon.REPUTATION_ID, double.PositiveInfinity);
        Assert.Equal((GoodsLimits.MostAmount, GoodsLimits.MostItems), (Owned(Gold), Owned(RedKey)));
        Assert.Equal(GoodsLimits.MostAmount, Owned(GameCommon.REPUTATION_ID));

        StartGame(TimeSpan.FromSeconds(1));
        Assert.Equal(PreferenceRecovery.None, Player.StoreRecovery);
        Assert.Equal((GoodsLimits.MostAmount, GoodsLimits.MostItems), (Owned(Gold), Owned(RedKey)));
    }

    // The object and name of a field: "name" in the record itself, or "id=7/name" in the item of the list with id 7.
    private static (JsonObject Holder, string Field) Find(JsonNode record, string? list, string path)
    {
        if (list is null)
            return (record.AsObject(), path);
        // "goodsId=3/num" gives the id pair goodsId and 3, and the field num.
        var (id, field) = path.Split('/') is [var item, var name] ? (item.Split('='), name) : (["", ""], path);
        // Compares as text, so a stored 3 matches "3". Single throws when no item or more than one
        // matches, so a wrong path fails the test rather than changing nothing.
        return (record[list]!.AsArray().Single(item => item![id[0]]!.ToString() == id[1])!.AsObject(), field);
    }

    /// <summary>Where in a record the changed character lies.</summary>
    public enum Spot { Value, Name, NameBeyondBase64, Gone }

    /// <summary>Changes one character in the middle of a record's stored value or name, or drops the record.</summary>
    private static void Damage(string file, string record, Spot spot)
    {
        var json = File.ReadAllText(file);
        var name = SystemSafety.StringEncryptByDES(record, StoreKey, StoreVector);
        var texts = JsonNode.Parse(json)!["texts"]!.AsObject();
        // Removes the whole entry, leaving a file that is valid JSON with nothing unreadable in
        // it.
        if (spot == Spot.Gone)
        {
            texts.Remove(name);
            File.WriteAllText(file, texts.Root.ToJsonString());
            return;
        }
        var value = (string)texts[name]!;
        // A becomes B and any other character becomes A, so the text does change yet stays within
        // the Base64 alphabet. The last case puts in an exclamation mark, which Base64 does not
        // have.
        var (stored, changed) = spot switch
        {
            Spot.Value => (value, Changed(value, value[value.Length / 2] == 'A' ? 'B' : 'A')),
            Spot.Name => (name, Changed(name, name[name.Length / 2] == 'A' ? 'B' : 'A')),
            _ => (name, Changed(name, '!')),
        };
        // Works on the file's text, with the quotes included so that only a complete string
        // matches, and leaves the other records as they were written.
        File.WriteAllText(file, json.Replace($"\"{stored}\"", $"\"{changed}\""));

        // Keeps the length: in a text of five characters, the one at index 2 is replaced.
        static string Changed(string text, char to) => text[..(text.Length / 2)] + to + text[(text.Length / 2 + 1)..];
    }
}
