using System.IO;

namespace Foundation;

public sealed partial class ResourceMod
{
    /// <summary>
    /// Sets the version list in force against the two resource lists, and decides what to do with each bundle. A newer
    /// list that waits beside it takes its place once all of its bundles that the start needs are whole on the device;
    /// until then the check queues those it lacks.
    /// </summary>
    private sealed partial class BundleChecker(ResourceMod owner)
    {
        // In the order of the version list, which the downloads follow.
        private readonly OrderedDictionary<BundleName, CheckInfo> _checkInfos = new(BundleNameComparer.Default);
        private BinaryReader? _roReader;
        private bool _roResourceListReady;
        private bool _rwResourceListReady;
        private int _shippedVersion;
        private (int Version, Catalogue Catalogue)? _pending;

        private string RwVersionListPath => owner.PathOf(VersionList.FileName, readOnly: false);

        private string RwResourceListPath => owner.PathOf(ResourceList.FileName, readOnly: false);

        public void DoCheck() => Load(owner.PathOf(VersionList.FileName, readOnly: true), ParseReadOnlyVersionList);

        public void Destroy()
        {
            _roReader?.Dispose();
            _roReader = null;
            _checkInfos.Clear();
        }

        private static bool Succeeds(Func<bool> parse)
        {
            try
            {
                return parse();
            }
            catch (Exception error) when (ListEncoding.IsFault(error))
            {
                Log.Warning($"Version list can not be read. {error.Message}");
                return false;
            }
        }

        private void Load(string path, LoadBytesCallback parse) =>
            owner.LoadBytes(PathUtility.GetRemotePath(path), parse);

        private void ParseReadOnlyVersionList(string fileUri, byte[] bytes, string message)
        {
            if (bytes.Length == 0)
            {
                Abort($"Read only version list load error, {message}");
                return;
            }
            _roReader = ListEncoding.Open(bytes);
            int version = 0;
            if (!Succeeds(() => ParseVersionListHeader(_roReader, out version)))
            {
                Abort("Read only version list is invalid.");
                return;
            }
            owner.InternalVersion = _shippedVersion = version;
            if (File.Exists(RwVersionListPath))
                Load(RwVersionListPath, ParseReadWriteVersionList);
            else
                UseReadOnlyVersionList();
        }

        private void ParseReadWriteVersionList(string fileUri, byte[] bytes, string message)
        {
            using var reader = ListEncoding.Open(bytes);
            int version = 0;
            if (bytes.Length > 0 && Succeeds(() =>
                ParseVersionListHeader(reader, out version) && version >= owner.InternalVersion
                && ParseVersionListBody(reader)))
            {
                owner.InternalVersion = version;
                LoadResourceLists();
                return;
            }
            Log.Warning(bytes.Length > 0
                ? "Read write version list is invalid"
                : $"Read write version list load error, {message}");
            ContentFile.Delete(RwVersionListPath);
            UseReadOnlyVersionList();
        }

        private void UseReadOnlyVersionList()
        {
            if (Succeeds(() => ParseVersionListBody(_roReader!)))
                LoadResourceLists();
            else
                Abort("Read only version list parse error.");
        }

        private void Abort(string reason)
        {
            Log.Error($"ABORT: {reason}");
            Destroy();
            owner.ShippedListError = reason;
            owner.Fire(BundleCheckFailureEventArgs.Make(reason));
        }

        private void LoadResourceLists()
        {
            _pending = ReadPendingVersionList();
            _rwResourceListReady = !File.Exists(RwResourceListPath);
            if (!_rwResourceListReady)
                Load(RwResourceListPath, ParseReadWriteResourceList);
            Load(owner.PathOf(ResourceList.FileName, readOnly: true), ParseReadOnlyResourceList);
        }

        private void ParseReadOnlyResourceList(string fileUri, byte[] bytes, string message)
        {
            if (_roResourceListReady)
            {
                Log.Warning("Read only resources list has been parsed.");
                return;
            }
            if (bytes.Length == 0)
                Log.Warning(owner.ShippedListError = $"Read only resources list load error, {message}");
            else if (!ParseResourceList(bytes, readOnly: true))
                Log.Error(owner.ShippedListError = "Read only resources list is invalid.");
            _roResourceListReady = true;
            RefreshStatus();
        }

        private void ParseReadWriteResourceList(string fileUri, byte[] bytes, string message)
        {
            if (_rwResourceListReady)
            {
                Log.Warning("Read write resources list has been parsed.");
                return;
            }
            if (bytes.Length > 0 && !ParseResourceList(bytes, readOnly: false))
            {
                Log.Warning("Read write resources list is invalid.");
                ContentFile.Delete(RwResourceListPath);
            }
            _rwResourceListReady = true;
            RefreshStatus();
        }

        private void RefreshStatus()
        {
            if (!_roResourceListReady || !_rwResourceListReady)
                return;
            var isAwaited = AwaitedBy(_pending);
            RemoveDroppedDownloads(isAwaited);
            var lacking = _pending is { } pending ? LackingOf(pending.Catalogue) : [];
            if (_pending is not null && lacking.Count == 0 && owner.PutPendingVersionListInForce(afterUpdate: false))
                return;

            int removedCount = 0, adoptedCount = 0, updateCount = 0, updateTotalLength = 0;
            foreach (var (name, info) in _checkInfos)
            {
                info.RefreshStatus(owner.Variant);
                if (info.NeedRemove && !isAwaited(info.ReadWrite!.Value))
                {
                    removedCount++;
                    ContentFile.Delete(owner.StoredPathOf(name, info.ReadWrite!.Value.Crc, readOnly: false));
                    owner.ReadWriteBundleInfos.Remove(name);
                }
                // One that came for a list before this one took effect; a level's own are recorded as they come.
                if (info is { Status: CheckStatus.NeedUpdate, Remote: { } missing } && IsDownloaded(missing))
                {
                    adoptedCount++;
                    info.Adopt(new StoredBundle(name, missing.Length, missing.Crc));
                    owner.ReadWriteBundleInfos[name] = new BundleRwInfo(missing.Length, missing.Crc);
                }
                if (info.Remote is { } listed)
                    Act(info.Status, listed);
                if (info is { Status: CheckStatus.NeedUpdate, Remote.Length: var length })
                    (updateCount, updateTotalLength) =
                        (updateCount + 1, int.CreateSaturating((long)updateTotalLength + length));
            }

            // A download that the list in force asks for serves the newer list as well.
            foreach (var bundle in owner._pendingAnnounced ? lacking : [])
            {
                if (_checkInfos.GetValueOrDefault(bundle.Name) is { Status: CheckStatus.NeedUpdate, Remote: var listed }
                    && listed!.Crc == bundle.Crc)
                {
                    continue;
                }
                owner.OnPendingBundleNeedUpdate(new StoredBundle(bundle.Name, bundle.Length, bundle.Crc),
                    _pending!.Value.Version);
                (updateCount, updateTotalLength) =
                    (updateCount + 1, int.CreateSaturating((long)updateTotalLength + bundle.Length));
            }
            owner.OnBundleCheckComplete(removedCount, removedCount + adoptedCount > 0, updateCount, updateTotalLength);
        }

        /// <summary>The newer version list if it is sound, for this game and not older than the shipped one.</summary>
        private (int Version, Catalogue Catalogue)? ReadPendingVersionList()
        {
            string path = owner.PendingVersionListPath;
            if (ContentFile.Read(path) is not { } bytes)
                return null;
            using var reader = ListEncoding.Open(bytes);
            int version = 0;
            Catalogue? catalogue = null;
            if (Succeeds(() => ParseVersionListHeader(reader, out version) && version >= _shippedVersion
                && (catalogue = ReadCatalogue(reader)) is not null))
            {
                return (version, catalogue!);
            }
            Log.Warning("The newer version list is invalid, and is given up.");
            owner.DropPendingVersionList();
            return null;
        }

        // The bundles of the newer list that the start needs and that are neither stored nor downloaded whole.
        private List<ListedBundle> LackingOf(Catalogue pending) =>
        [
            .. from bundle in pending.Bundles
               where bundle.Name.Fits(owner.Variant) && bundle.UpdateType != BundleUpdateType.LevelOnly
               let stored = _checkInfos.GetValueOrDefault(bundle.Name)
               where stored?.ReadOnly?.Crc != bundle.Crc && stored?.ReadWrite?.Crc != bundle.Crc
                   && !IsDownloaded(bundle)
               select bundle,
        ];

        // A downloaded copy that the newer list counts on stays until that list takes effect.
        private static Func<StoredBundle, bool> AwaitedBy((int Version, Catalogue Catalogue)? pending)
        {
            var crcs = new Dictionary<BundleName, uint>(BundleNameComparer.Default);
            foreach (var bundle in pending?.Catalogue.Bundles ?? [])
                crcs.TryAdd(bundle.Name, bundle.Crc);
            return copy => crcs.TryGetValue(copy.Name, out uint crc) && crc == copy.Crc;
        }

        /// <summary>
        /// Removes what was downloaded for a waiting list that was given up, and what is left of its downloads, unless
        /// the list in force or the one waiting now uses that very copy.
        /// </summary>
        // One pass over the list given up: a list may hold a hundred thousand bundles.
        private void RemoveDroppedDownloads(Func<StoredBundle, bool> isAwaited)
        {
            string path = owner.DroppedVersionListPath;
            if (ContentFile.Read(path) is not { } bytes)
                return;
            int removed = 0;
            foreach (var bundle in BundlesOf(bytes))
            {
                var stored = _checkInfos.GetValueOrDefault(bundle.Name);
                // One that the list in force lists and does not ship is taken in, or written over when it is fetched.
                if (stored?.ReadWrite?.Crc == bundle.Crc
                    || (stored?.Remote?.Crc == bundle.Crc && stored.ReadOnly?.Crc != bundle.Crc)
                    || isAwaited(new StoredBundle(bundle.Name, bundle.Length, bundle.Crc)))
                {
                    continue;
                }
                string file = owner.PathOf(bundle.Name, bundle.Crc, readOnly: false);
                removed += File.Exists(file) ? 1 : 0;
                ContentFile.Delete(file);
                ContentFile.Delete(file + ".part");
            }
            if (removed > 0)
                Log.Info($"{removed} downloads of a version list that was given up are removed.");
            ContentFile.Delete(path);
        }

        // A list given up may be of another game or be damaged; what can be read of it is all there is to remove.
        private static ListedBundle[] BundlesOf(byte[] bytes)
        {
            try
            {
                using var reader = ListEncoding.Open(bytes);
                return VersionList.ReadHeader(reader).Fault == VersionList.HeaderFault.None
                    ? VersionList.ReadBundles(reader)
                    : [];
            }
            catch (Exception error) when (ListEncoding.IsFault(error))
            {
                Log.Warning($"A version list that was given up can not be read, and its downloads stay. "
                    + error.Message);
                return [];
            }
        }

        /// <summary>Whether a whole download of the bundle waits in its file; one that is not whole goes.</summary>
        private bool IsDownloaded(ListedBundle bundle)
        {
            string path = owner.PathOf(bundle.Name, bundle.Crc, readOnly: false);
            if (!File.Exists(path))
                return false;
            if (owner._wholeDownloads.Contains(path))
                return true;
            if (BundleUpdater.MismatchOf(path, bundle.Length, bundle.Crc) is not { } mismatch)
            {
                owner._wholeDownloads.Add(path);
                return true;
            }
            Log.Info($"The download of '{bundle.Name}' in '{path}' is given up: {mismatch}");
            ContentFile.Delete(path);
            return false;
        }

        private void Act(CheckStatus status, ListedBundle listed)
        {
            var bundle = new StoredBundle(listed.Name, listed.Length, listed.Crc);
            if (status == CheckStatus.NeedUpdate)
                owner.OnBundleNeedUpdate(bundle);
            else if (status == CheckStatus.NeedUpdateDelay)
                owner.OnBundleNeedUpdateDelay(bundle, listed.Levels);
            else if (status is CheckStatus.StorageInReadOnly or CheckStatus.StorageInReadWrite)
                ProcessBundleInfo(bundle, status == CheckStatus.StorageInReadOnly);
        }

        private void ProcessBundleInfo(StoredBundle bundle, bool storageInReadOnly)
        {
            if (!owner.BundleInfos.TryAdd(bundle.Name, new(bundle.Name, bundle.Length, bundle.Crc, storageInReadOnly)))
                Log.Warning($"BundleInfo '{bundle.Name}' is already exist.");
        }
    }
}
