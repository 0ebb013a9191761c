namespace Foundation;

public sealed partial class ResourceMod
{
    /// <summary>Remembers, for each level, the bundles that it still has to download.</summary>
    private sealed class LevelBundleChecker
    {
        private readonly ResourceMod _owner;
        private readonly EventSubscriptions _subscriptions = new();
        private readonly Dictionary<int, List<StoredBundle>> _levelBundleInfos = [];

        // The files downloaded, apart from the levels' lists, which a version list may fill with a hundred thousand
        // bundles. A file names the version too, so that a download of another version of the bundle, for newer
        // content, is not taken for the one that a level lacks.
        private readonly HashSet<string> _updated = [];

        // Every level's bundles, for a download of newer content to be known as one of them.
        private readonly BundleCopySet _levelCopies = new([]);

        public LevelBundleChecker(ResourceMod owner)
        {
            _owner = owner;
            _subscriptions.Listen<BundleUpdateSuccessEventArgs>(OnBundleUpdateSuccess);
        }

        public void AddLevelBundleInfo(int[] levels, StoredBundle bundle)
        {
            _levelCopies.Add(bundle.Name, bundle.Crc);
            foreach (int level in levels)
                _levelBundleInfos.GetOrAdd(level).Add(bundle);
        }

        public void DoCheck(int level)
        {
            var missing = MissingOf(level);
            int length = int.CreateSaturating(missing.Sum(bundle => (long)bundle.Length));
            _owner.Fire(LevelBundleCheckCompleteEventArgs.Make(level, missing.Count > 0, missing.Count, length));
        }

        /// <summary>Whether a level of the content in force lacks this very copy of a bundle.</summary>
        public bool IsLevelBundle(BundleName name, uint crc) => _levelCopies.Contains(name, crc);

        public void ReadyToUpdate(int level, BundleUpdater updater)
        {
            // Two downloads of one bundle would write the same file at once.
            foreach (var bundle in MissingOf(level).DistinctBy(bundle => bundle.Name))
                updater.AddBundleToUpdate(_owner.DownloadOf(bundle.Name, bundle.Length, bundle.Crc));
        }

        public void Destroy()
        {
            _subscriptions.Clear();
            _levelBundleInfos.Clear();
            _levelCopies.Clear();
            _updated.Clear();
        }

        private List<StoredBundle> MissingOf(int level) =>
            [.. (_levelBundleInfos.GetValueOrDefault(level) ?? []).Where(bundle => !_updated.Contains(PathOf(bundle)))];

        private void OnBundleUpdateSuccess(BundleUpdateSuccessEventArgs args) => _updated.Add(args.Path);

        private string PathOf(StoredBundle bundle) => _owner.PathOf(bundle.Name, bundle.Crc, readOnly: false);
    }
}
