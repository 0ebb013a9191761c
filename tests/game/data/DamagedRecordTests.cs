using System.Reflection;
using System.Text.Json.Nodes;
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

public sealed class DamagedRecordTests : PlayerDataTest
{
    private static readonly string[] Keys =
    [
        .. typeof(PlayerLocalDatakey).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(key => (string)key.GetValue(null)!),
        "BufferTimeData_12",
        "ACTIVEGIVEPOWERCONTROLLER",
    ];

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
        var sound = Keys.ToDictionary(key => key, key => EncodeConfig.getConfig(key));

        foreach (var damaged in Keys)
        {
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
            Assert.All(records, record => Assert.True(record.IsIntact || record.Key == damaged, damaged));
        }
        ExpectLogged("damaged", LogKind.Warning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_changed_character_sets_the_store_aside_and_the_good_copy_takes_its_place(bool goodCopyToo)
    {
        StartGame();
        Give(Gold, 77);
        var firstLaunch = Player.GetFirstAppLaunchTime();
        StartGame(TimeSpan.FromSeconds(1));
        Pass(2);
        var store = Path.Combine(World.Options.DataFolder!, "prefs.json");
        byte[] goodCopy = [];

        StartGame(TimeSpan.FromSeconds(1), whileClosed: () =>
        {
            Damage(store);
            if (goodCopyToo)
                Damage(store + ".good");
            goodCopy = File.ReadAllBytes(store + ".good");
        });
        Pass(2);

        Assert.True(File.Exists(store + ".damaged-1"));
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
            Assert.Equal(goodCopy, File.ReadAllBytes(store + ".good"));
        }
    }

    /// <summary>Changes one character in the middle of the longest record, the player's goods.</summary>
    private static void Damage(string file)
    {
        var json = File.ReadAllText(file);
        var longest = JsonNode.Parse(json)!["texts"]!.AsObject()
            .Select(pair => (string)pair.Value!).MaxBy(text => text.Length)!;
        var middle = longest.Length / 2;
        var changed = longest[..middle] + (longest[middle] == 'A' ? 'B' : 'A') + longest[(middle + 1)..];
        File.WriteAllText(file, json.Replace(longest, changed));
    }
}
