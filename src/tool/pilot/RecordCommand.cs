using System.CommandLine;
using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>`record`, which the baker runs: plays one level of a package and saves its revive snapshots.</summary>
internal static class RecordCommand
{
    public const string Name = "record";

    public static Command Create()
    {
        var (package, id, file) =
            (new Argument<string>("package"), new Argument<int>("id"), new Argument<string>("file"));
        var command = new Command(Name) { package, id, file };
        command.Hidden = true;
        command.SetAction(given => Run(given.GetValue(package)!, given.GetValue(id), given.GetValue(file)!));
        return command;
    }

    public static Recording Read(byte[] file) => Bson.ToObject<Recording>(file)!;

    private static int Run(string packageFolder, int id, string file)
    {
        using var game = new GameSession(new SessionOptions { PackageFolder = packageFolder });
        try
        {
            File.WriteAllBytes(file, Bson.ToBson(Record(game, PlayCommand.FindLevel(packageFolder, id)))!);
            return 0;
        }
        catch (SessionException failure)
        {
            Console.Error.WriteLine(failure.Message);
            if (game.Complaints.Where(entry => entry.IsError).Take(1).ToArray() is [var first])
                Console.Error.WriteLine($"The game's first error: {first}");
            return 1;
        }
    }

    private static Recording Record(GameSession game, LevelEntry level)
    {
        RecordOriginRebirthManager.RecordOriginRebirthForStart();
        game.EnterLevel(level.Id);
        PutAwardsOutOfReach();

        // The guides must be under way in the snapshots, for a player who has the guide line after a revive, and
        // from the start screen on, as for a player who brings it: turned on once the run is under way, a guide
        // that should have appeared a few frames before would lag its path by those frames in every snapshot.
        PlayerDataModule.Instance.GetPlayerBufferDataByBufferID(GameCommon.GuideLine)!
            .AddBufferTime((int)TimeSpan.MillisecondsPerHour);
        game.StartRun();
        if (!InsideGameDataModule.Current.GuideLine)
            throw new SessionException("The run started without the guide line.");
        var catches = new CatchWatch();
        var carriers = new CarrierWatch();
        new Autopilot(game, level)
        {
            AfterFrame = () =>
            {
                PutAwardsOutOfReach();
                catches.AfterFrame();
                carriers.AfterFrame();
            },
        }.Finish();
        if (InsideGameDataModule.Current is not { GainedDiamonds: 0, GainedCrowns: 0 })
            throw new SessionException("The recording took an award.");

        var recorded = RecordOriginRebirthManager.RebirthDatas.Keys.Select(key => key.m_row);
        var marked = GameController.m_map.tileMapScripTable!.Placements
            .Where(at => at.Record.ElementClass == typeof(OriginRebirthTrigger)).Select(at => at.Cell.m_point.m_y);
        if (marked.Except(recorded).ToArray() is [var row, ..])
            throw new SessionException($"The revive point of row {row} took no snapshot.");
        return new()
        {
            Rows = RecordOriginRebirthManager.ExportOriginRebirthData().m_originRebirthDatas,
            CancelledCatches =
            [
                .. catches.Cancelling(BaseCouple.theCouple?.NewRoundTime ?? 0)
                    .Select(it => new CancelledCatch { Key = it.Key, Lead = it.Lead }),
            ],
            CarriedRevives = [.. carriers.Carried.Select(it => new CarriedRevive { Key = it.Key, Carrier = it.Carrier })],
        };
    }

    // An award that the recording took would be missing for every player after every revive.
    private static void PutAwardsOutOfReach()
    {
        foreach (var award in GameController.m_map.allElementList.Where(element => element is IAward))
            Array.ForEach(award.GetComponentsInChildren<BoxVolume>(includeInactive: true), box => box.Enabled = false);
    }

    public sealed class Recording
    {
        public List<OriginRebirthForRowData> Rows = [];

        /// <summary>The revive points at which a revive would cancel a catch of the chest.</summary>
        public List<CancelledCatch> CancelledCatches = [];

        /// <summary>The revive points at which the role rides something that keeps nothing over a revive.</summary>
        public List<CarriedRevive> CarriedRevives = [];
    }

    public sealed class CancelledCatch
    {
        public OriginRebirthForRowKey Key;

        /// <summary>Seconds from the revive point to the catch.</summary>
        public float Lead;
    }

    public sealed class CarriedRevive
    {
        public OriginRebirthForRowKey Key;

        /// <summary>The kind of element that carries the role there.</summary>
        public string Carrier = "";
    }
}
