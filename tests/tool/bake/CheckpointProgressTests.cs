using Foundation;
using Veloria.Tool;
using VL2;
using Xunit.Abstractions;

namespace Veloria.Tests.Tool;

/// <summary>
/// What the checkpoint boxes of the shipped levels read, in the package that players get and in one baked as `play`
/// bakes it, with no level played for its revive snapshots.
/// </summary>
public sealed class CheckpointProgressTests(ITestOutputHelper output) : GameTest
{
    // A snapshot is taken as the role touches its revive point, a row or so before the checkpoint's own row counts, so
    // its percentage may lag the measured one by this much (percent).
    private const int Lag = 1;

    private static readonly Lazy<string> Unplayed = new(() =>
    {
        string package = Repository.Package + "-unplayed";

        // An empty cache, so that no snapshot recorded by an earlier bake comes back.
        foreach (string folder in new[] { package, package + ".cache" }.Where(Directory.Exists))
            Directory.Delete(folder, recursive: true);
        var problems = new Baker(Repository.Content, package) { Scope = new() { RecordOnly = [] } }.Run().Problems;
        Assert.True(problems.Count == 0, string.Join('\n', problems));
        return package;
    });

    [Fact]
    public void Every_checkpoint_reads_the_percentage_of_its_place_with_or_without_snapshots()
    {
        // Each bake runs in a world of its own, and so before any game starts.
        string shipped = BakedPackage(), unplayedPackage = Unplayed.Value;
        var recorded = Percentages(shipped);
        var unplayed = Percentages(unplayedPackage);

        Assert.NotEmpty(recorded);
        Assert.Equal(recorded.Keys.Order(), unplayed.Keys.Order());
        List<string> wrong = [];
        foreach (var (box, percent) in recorded)
        {
            output.WriteLine($"{box}: {percent} % from its snapshot, {unplayed[box]} % measured");
            if (percent <= 0 || unplayed[box] - percent is < 0 or > Lag)
                wrong.Add($"{box} reads {percent} % from its snapshot and {unplayed[box]} % without");
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>The percentage of each checkpoint box, by level and box, as the boxes are placed with it.</summary>
    private Dictionary<string, int> Percentages(string package)
    {
        Dictionary<string, int> percentages = [];
        foreach (var level in LevelIndex.Read(package))
        {
            Start(new SessionOptions { PackageFolder = package }).EnterLevel(level.Id);
            foreach (var (grid, cell, record) in GameController.m_map.tileMapScripTable!.Placements
                .Where(it => it.Record.ElementClass == typeof(BuyOutRebirthBoxTrigger)))
            {
                percentages[$"level {level.Id}, grid {grid.m_id} {cell.m_point}"] =
                    StructTranslatorUtility.ToStructure<BuyOutRebirthBoxTrigger.TileData>(record.m_saveAttrs).progress;
            }
        }

        return percentages;
    }
}
