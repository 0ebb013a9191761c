/*
 * Fills each level's revive data from snapshots that a separate autopilot process writes, one
 * process per level. Run gives every level a key hashed from what the level loads, and only levels
 * in scope whose key the cache lacks are played. RecordAll writes the bake to a temporary folder,
 * starts the processes in parallel and caches what they return. Run then reads every held
 * recording back from the cache, so fresh and earlier ones take the same path, and levels still
 * without one get only their checkpoint progress measured.
 */
using System.Diagnostics;
using VL2;

namespace Veloria.Tool;

/// <summary>Has the autopilot play each level, in a process of its own, to take the level's revive snapshots.</summary>
internal sealed class ReviveRecorder(Bake bake)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    // A snapshot is the work of all the code that runs in a level.
    private static readonly string CodeVersion = string.Join(' ',
        new[] { typeof(Component), typeof(Foundation.Mod), typeof(GameController) }
            .Select(type => type.Module.ModuleVersionId));

    public void Run()
    {
        // A bake that already has problems is not played, and its levels get neither snapshots nor
        // checkpoint progress here.
        if (bake.Problems.Count > 0)
            return;

        var keys = bake.Levels.ToDictionary(level => level, KeyOf);
        BakedLevel[] due =
            [.. bake.Levels.Where(level => bake.Scope.Records(level.Entry.Id) && !bake.Cache.Holds(keys[level]))];
        if (due.Length > 0)
            RecordAll(due, keys);

        // The cache is asked again after recording, so this takes in both levels out of scope and
        // levels whose run just failed.
        bake.Unrecorded.AddRange(bake.Levels.Where(level => !bake.Cache.Holds(keys[level])));
        foreach (BakedLevel level in bake.Unrecorded)
            bake.Problems.Guard(() => level.MeasureCheckpointProgress(bake));
        foreach (BakedLevel level in bake.Levels.Except(bake.Unrecorded))
        {
            // Only levels whose key the cache holds get this far, so the empty fallback is not
            // meant to supply a recording.
            var recording = RecordCommand.Read(bake.Cache.Get(keys[level], () => []));
            level.Revives.m_originRebirthDatas = recording.Rows;
            foreach (var cancelled in recording.CancelledCatches)
                bake.Problems.Add(level.PlaceOf(cancelled.Key), CancelsCatch(cancelled.Lead));
            foreach (var carried in recording.CarriedRevives)
                bake.Problems.Add(level.PlaceOf(carried.Key), Carried(carried.Carrier));
            bake.Problems.Guard(() => level.FillCheckpointProgress(bake));
        }
    }

    private static string CancelsCatch(float lead) =>
        $"a revive here would cancel the catch of the chest {lead:0.0} s later, since a revived thief lets no " +
        "touch pass the chest for the first seconds of its path; move the @revive earlier or past the catch";

    private static string Carried(string carrier) =>
        $"a revive here would leave the role riding nothing, since the {carrier} that carries it keeps nothing over " +
        "a revive; move the @revive to where the role is on its own feet or on a ride that keeps";

    /// <summary>The snapshots, or else why there are none.</summary>
    private static (byte[]? Snapshots, string Complaint) Record(BakedLevel level, string packageFolder)
    {
        string file = Path.Combine(packageFolder, $"{level.Entry.Id}.revives");
        string[] arguments =
            [typeof(Baker).Assembly.Location, RecordCommand.Name, packageFolder, $"{level.Entry.Id}", file];
        using var run = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
        // Reading starts before the wait, since a child that fills the error pipe would otherwise
        // block until its time ran out.
        var complaint = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(Patience))
            run.Kill();
        // The file decides success, not the exit code; the error text is returned either way.
        return (File.Exists(file) ? File.ReadAllBytes(file) : null, complaint.Result.Trim());
    }

    private void RecordAll(BakedLevel[] levels, Dictionary<BakedLevel, string> keys)
    {
        DirectoryInfo draft = Directory.CreateTempSubdirectory("veloria-recording-");
        try
        {
            bake.WriteTo(draft.FullName);
            // AsOrdered keeps the results in step with the levels for the Zip below, and ToArray
            // ends all runs before problems and cache are touched, on this one thread.
            var runs = levels.AsParallel().AsOrdered().Select(level => Record(level, draft.FullName)).ToArray();
            foreach (var (level, (snapshots, complaint)) in levels.Zip(runs))
            {
                // A failed level gets no cache entry, so its key stays due for a later bake.
                if (snapshots is null)
                    bake.Problems.Add(
                        level.Source.Place, $"the autopilot cannot win level {level.Entry.Id}. {complaint}");
                else
                    bake.Cache.Get(keys[level], () => snapshots);
            }
        }
        finally
        {
            draft.Delete(recursive: true);
        }
    }

    /// <summary>Stands for the code, the route, the scene and just those templates that this level loads.</summary>
    private string KeyOf(BakedLevel level)
    {
        var scene = (SceneAsset)bake.Package.Items.First(item => item.Path == level.Entry.ScenePath).Content;
        var resources = scene.Contents.GetComponentInChildren<LevelResources>(includeInactive: true)!;
        HashSet<string?> paths =
        [
            level.Entry.ScenePath,
            .. resources.GetLevelResourceTable()!.Text.Split('\n'),
            .. level.Table.m_relatedAsset.Select(asset => asset.Path),
            .. level.Table.m_brushBufferDataList.Select(brush =>
                BrushsManager.GetBrushDataByTypeAddBrushID((TileObjectType)brush.m_type, brush.m_id)?.AssetPath),
        ];
        // Filtering the package's items keeps their order, so the hash does not hang on the order
        // of the set.
        var used = bake.Package.Items
            .Where(item => paths.Contains(item.Path))
            .Select(item => (item.Path, item.Content));
        string hash = BakeCache.Hash([.. BundleWriter.Pack(used).Bytes, .. LevelIndex.Write([level.Entry])]);
        return $"revives {CodeVersion} {hash}";
    }
}
