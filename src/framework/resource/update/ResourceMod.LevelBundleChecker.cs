namespace Foundation;

public sealed partial class ResourceMod
{
    /// <summary>Remembers, for each level, the bundles that it still has to download.</summary>
    private sealed class LevelBundleChecker
    {
        private readonly ResourceMod _owner;
        private readonly EventSubscriptions _subscriptions = new();
        private readonly Dictionary<int, List<BundleUpdater.UpdateInfo>> _levelBundleInfos = [];

        public LevelBundleChecker(ResourceMod owner)
        {
            _owner = owner;
            _subscriptions.Listen<BundleUpdateSuccessEventArgs>(OnBundleUpdateSuccess);
        }

        public void AddLevelBundleInfo(int[] levels, BundleUpdater.UpdateInfo bundle)
        {
            foreach (int level in levels)
                _levelBundleInfos.GetOrAdd(level).Add(bundle);
        }

        public void DoCheck(int level)
        {
            var missing = MissingOf(level);
            int length = int.CreateSaturating(missing.Sum(bundle => (long)bundle.Length));
            _owner.Fire(LevelBundleCheckCompleteEventArgs.Make(level, missing.Count > 0, missing.Count, length));
        }

        public void ReadyToUpdate(int level, BundleUpdater updater)
        {
            // Two downloads of one bundle would write the same file at once.
            foreach (var bundle in MissingOf(level).Distinct())
                updater.AddBundleToUpdate(bundle);
        }

        public void Destroy()
        {
            _subscriptions.Clear();
            _levelBundleInfos.Clear();
        }

        private List<BundleUpdater.UpdateInfo> MissingOf(int level) => _levelBundleInfos.GetValueOrDefault(level) ?? [];

        // The file names the version too, so that a download of another version of the bundle, for newer content,
        // is not taken for the one that the level lacks.
        private void OnBundleUpdateSuccess(BundleUpdateSuccessEventArgs args)
        {
            foreach (var missing in _levelBundleInfos.Values)
                missing.RemoveAll(bundle => bundle.Name == args.Name && bundle.Path == args.Path);
        }
    }
}
