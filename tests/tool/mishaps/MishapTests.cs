/*
 * Starts games on one temporary data folder, disturbs them, and checks what the next start reads
 * back. The disturbances are a killed process, a truncated preference file and a clock set back.
 * Each test first calls MakeRichPlayer, so the folder holds a known number of keys. Only one game
 * may use the folder at a time, which is why the kill test stops its own game before it starts a
 * child process.
 */
using System.Threading;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>
/// What can happen to a player's machine between and during games, and that their progress outlives it.
/// </summary>
public sealed class MishapTests : GameTest
{
    /// <summary>
    /// The purchase amounts must match what the tapped product costs and gives, since the kill test
    /// works out the spent keys from the gold.
    /// </summary>
    private const int StartingKeys = 1_000_000, KeysAPurchase = 5, GoldAPurchase = 1000;

    // Set VELORIA_KILLS for a longer hunt.
    private static readonly int Kills = int.Parse(Environment.GetEnvironmentVariable("VELORIA_KILLS") ?? "4");

    private readonly TempFolder _data = new();

    private static double Keys => Player.GetPlayGoodsNum(GameCommon.KEY_ID);

    private static double Gold => Player.GetPlayGoodsNum(GameCommon.GOLD_ID);

    private SessionOptions Profile => new() { DataFolder = _data.Path };

    public override void Dispose()
    {
        // The folder is deleted after the base class has disposed of the game, even if that
        // throws, so nothing is still writing to it.
        using (_data)
            base.Dispose();
    }

    [Fact]
    public void A_game_killed_amid_purchases_keeps_whole_purchases_and_all_that_it_saved_unasked()
    {
        MakeRichPlayer();
        // The fixed seed repeats the same choices of purchases and delays, though the moment of
        // each blow still varies with the machine.
        var chance = new Random(1);
        double gold = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            Stop();
            // A blow in the start-up reads no purchases, so the gold of the last round stays the
            // least that must be found.
            var due = gold;
            using (var child = new ChildProcess(ChildProcess.Calling(BuyGoldForEver, _data.Path)))
            {
                // Every fourth blow falls somewhere in the start-up, and the others among the purchases.
                var amidPurchases = kill % 4 != 3;
                // Next leaves out its upper bound, so one to three purchases are read, and the
                // last line read sets the gold that is due.
                for (var seen = amidPurchases ? chance.Next(1, 4) : 0; seen > 0; seen--)
                    due = double.Parse(child.ReadLine()!);
                // The write that was under way may be older than the purchase just seen; the one after it is not.
                for (var writes = amidPurchases ? 2 : 0; writes > 0; writes--)
                    WaitForTheNextWrite();
                // Up to a second more lets the blow fall at any point of a purchase or a write;
                // leaving the using block then ends the child.
                Thread.Sleep(chance.Next(1000));
            }

            Preload(Profile);
            gold = Gold;
            // More gold than was due is fine, as the child goes on buying after the last line
            // read.
            Assert.InRange(gold, due, double.MaxValue);
            // Gold of 3000 means three purchases and 15 keys, so 999,985 keys must be left. Half a
            // purchase, with only keys or only gold saved, breaks the sum.
            Assert.Equal(StartingKeys, Keys + gold / GoldAPurchase * KeysAPurchase);
        }

        void WaitForTheNextWrite()
        {
            var last = File.GetLastWriteTimeUtc(_data["prefs.json"]);
            Assert.True(SpinWait.SpinUntil(
                () => File.GetLastWriteTimeUtc(_data["prefs.json"]) > last, TimeSpan.FromMinutes(1)));
        }
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0)]
    public void A_cut_off_preference_file_gives_way_to_the_last_good_one(double kept)
    {
        MakeRichPlayer();
        Preload(Profile);
        Stop();
        var whole = File.ReadAllBytes(_data["prefs.json"]);
        // With 0.5 the first half of the bytes stays, and with 0 the file is there but empty.
        File.WriteAllBytes(_data["prefs.json"], whole[..(int)(whole.Length * kept)]);

        Start(Profile).StepUntil<MenuProcedure>();

        Expect("set aside");
        Assert.Equal(StartingKeys, Keys);
    }

    [Fact]
    public void A_clock_set_back_a_year_takes_nothing_away_and_stops_neither_power_nor_notes()
    {
        MakeRichPlayer();
        // Power is emptied first, so that whatever is found after the restart was recovered under
        // the earlier clock.
        Player.ChangePlayerGoodsNum(
            GameCommon.POWER_ID, -Player.GetPlayGoodsNum(GameCommon.POWER_ID), AssertChangeType.LEVEL_CONSUME);
        Player.RecordPower();
        var notes = Player.GetPlayGoodsNum(GameCommon.REPUTATION_ID);

        Start(Profile with { StartTime = Profile.StartTime.AddYears(-1) }).StepUntil<MenuProcedure>();
        // One second beyond a single recovery period, so exactly one portion of power is expected.
        Game.RunFor(GameCommon.powerCdTime + 1);

        Assert.Equal((StartingKeys, 0), (Keys, Gold));
        Assert.Equal(GameCommon.powerRecoverNum, Player.GetPlayGoodsNum(GameCommon.POWER_ID));
        Assert.InRange(Player.GetPlayGoodsNum(GameCommon.REPUTATION_ID), notes + 1, double.MaxValue);
    }

    /// <summary>
    /// Runs in the child process and never returns. Each line it prints is the gold total after a
    /// purchase has shown in the player's data, and the parent reads these lines to time its blow.
    /// </summary>
    private static void BuyGoldForEver(string dataFolder)
    {
        var game = new GameSession(new SessionOptions { DataFolder = dataFolder });
        game.AtHome();
        game.Tap("keyCounter");
        game.Tap("goldTab");
        while (true)
        {
            var before = Gold;
            game.TapUntil(
                "a purchase",
                () => Gold > before,
                "GetGoodsForm/continueArea", "CommonAlertForm/buyBtn", "keyProductItemList/item0/buyBtn");
            Console.WriteLine(Gold);
        }
    }

    private void MakeRichPlayer() => Start(Profile).AtHome(
        () => Player.ChangePlayerGoodsNum(GameCommon.KEY_ID, StartingKeys, AssertChangeType.ACTIVITY));
}
