/*
 * Runs the bundle check as a chain of load callbacks. DoCheck loads the shipped version list,
 * whose header gives the version that a downloaded list has to reach; the body of one of the two
 * then fills _checkInfos. After that both resource lists are loaded, in whichever order they
 * answer, and the two ready flags hold back the result until each has been dealt with.
 * RefreshStatus then settles each bundle's status and hands the findings to the owner, while Abort
 * ends the chain early with a failure event.
 */
using System.IO;

namespace Foundation;

public sealed partial class ResourceMod
{
    /// <summary>
    /// Reads the version list in force and the two resource lists, and tells what each says of every bundle. It leaves
    /// what follows from that, for the bundles and for newer content, to its owner.
    /// </summary>
    private sealed partial class BundleChecker(ResourceMod owner)
    {
        // In the order of the version list, which the downloads follow.
        private readonly OrderedDictionary<BundleName, CheckInfo> _checkInfos = new(BundleNameComparer.Default);
        /// <summary>
        /// Stays open after its header is read, so that the body can still be read from there if
        /// the downloaded list is refused.
        /// </summary>
        private BinaryReader? _roReader;
        private bool _roResourceListReady;
        private bool _rwResourceListReady;
        /// <summary>
        /// Kept apart from owner.InternalVersion, which a downloaded list overwrites with its own
        /// version.
        /// </summary>
        private int _shippedVersion;
        private bool _isListInForceDownloaded;

        private string RwVersionListPath => owner.PathOf(VersionList.FileName, readOnly: false);

        private string RwResourceListPath => owner.PathOf(ResourceList.FileName, readOnly: false);

        public void DoCheck() => Load(owner.PathOf(VersionList.FileName, readOnly: true), ParseReadOnlyVersionList);

        public void Destroy()
        {
            _roReader?.Dispose();
            _roReader = null;
            _checkInfos.Clear();
        }

        /// <summary>
        /// Gives false both when the parser refuses the data and when it throws an error that
        /// ListEncoding counts as a fault; other exceptions pass through.
        /// </summary>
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
            // Set here because the compiler does not count an assignment made inside the lambda.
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
            // The order matters: the header moves the reader to the body and yields the version,
            // and a list older than the shipped one is refused before its body is read. With 12
            // shipped, a downloaded 12 or 15 goes on to its body, while 11 is deleted below and
            // the shipped list is used.
            if (bytes.Length > 0 && Succeeds(() =>
                ParseVersionListHeader(reader, out version) && version >= owner.InternalVersion
                && ParseVersionListBody(reader)))
            {
                // Changed only once the body has parsed, so a refused list leaves the shipped
                // version in place.
                owner.InternalVersion = version;
                _isListInForceDownloaded = true;
                LoadResourceLists();
                return;
            }
            Log.Warning(bytes.Length > 0
                ? "Read write version list is invalid"
                : $"Read write version list load error, {message}");
            ContentFile.Delete(RwVersionListPath, within: owner.ReadWritePath);
            UseReadOnlyVersionList();
        }

        private void UseReadOnlyVersionList()
        {
            // The reader already stands behind the header. No other list is left to fall back on,
            // so a failure here ends the check.
            if (Succeeds(() => ParseVersionListBody(_roReader!)))
                LoadResourceLists();
            else
                Abort("Read only version list parse error.");
        }

        private void Abort(string reason)
        {
            Log.Error($"ABORT: {reason}");
            Destroy();
            // Set before the event is fired, so that its handlers find the reason already in
            // place.
            owner.ShippedListError = reason;
            owner.Fire(BundleCheckFailureEventArgs.Make(reason));
        }

        private void LoadResourceLists()
        {
            // A missing list counts as ready, since no callback would come for it. This is set
            // before either load starts, so an early answer can not find a stale flag.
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
            // Unlike a bad version list, a missing or invalid resource list does not abort: the
            // error is kept on the owner and the check goes on.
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
            // An empty answer is passed over as a list without records, and its file stays; only
            // content that fails to parse has its file deleted.
            if (bytes.Length > 0 && !ParseResourceList(bytes, readOnly: false))
            {
                Log.Warning("Read write resources list is invalid.");
                ContentFile.Delete(RwResourceListPath, within: owner.ReadWritePath);
            }
            _rwResourceListReady = true;
            RefreshStatus();
        }

        private void RefreshStatus()
        {
            // Both callbacks end here, and the one that comes last carries on.
            if (!_roResourceListReady || !_rwResourceListReady)
                return;
            foreach (var info in _checkInfos.Values)
                info.RefreshStatus(owner.Variant);
            // The values are copied into a new collection, so clearing _checkInfos later does not
            // empty the findings.
            var findings = new BundleCheckFindings([.. _checkInfos.Values], _isListInForceDownloaded, _shippedVersion);
            _roReader?.Dispose();
            _roReader = null;
            // In the frame of the last list, not at the next tick: a start waits for what follows. A check that has
            // been replaced is not heard.
            if (owner._bundleChecker != this)
                return;
            // Comes before Settle, which may itself call for another check.
            owner.DropCheckers();
            owner.Settle(findings);
        }
    }
}
