using Foundation;

namespace Veloria.Tool;

/// <summary>
/// A start whose downloaded version list names 100,000 more bundles than ours, for levels only and with names of one
/// length, as a content server may send: what that start costs, and its longest frame, for which a window close waits.
/// </summary>
internal static class ListProbe
{
    private const int LevelBundles = 100_000, Levels = 4;

    public static bool Run()
    {
        var data = Directory.CreateTempSubdirectory("veloria-list-");
        try
        {
            var options = new SessionOptions { DataFolder = data.FullName };
            File.WriteAllBytes(Path.Combine(data.FullName, VersionList.FileName), LongList(options.PackageFolder));
            using var game = new GameSession(options);
            return game.Play(_ =>
            {
                FrameMeter start = game.Meter = new FrameMeter();
                game.AtHome();
                game.Meter = null;
                game.Result[Figure.LongListStart.Key] = Math.Round(start.TotalMs, 2);
                game.Result[Figure.LongListFrame.Key] = Math.Round(start.MaxMs, 2);
            }, Console.Out, Console.Error);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The shipped list, one version newer, with the bundles for levels only after its own.</summary>
    public static byte[] LongList(string packageFolder)
    {
        var shipped = VersionList.FromBytes(File.ReadAllBytes(Path.Combine(packageFolder, VersionList.FileName)));
        var levelBundles = Enumerable.Range(0, LevelBundles).Select(index =>
            new ListedBundle(new BundleName($"x{index:D7}"), 1000, 1, [])
            {
                UpdateType = ResourceMod.BundleUpdateType.LevelOnly,
                Levels = [index % Levels],
            });
        return (shipped with
        {
            InternalVersion = shipped.InternalVersion + 1,
            Bundles = [.. shipped.Bundles, .. levelBundles],
        }).ToBytes();
    }
}
