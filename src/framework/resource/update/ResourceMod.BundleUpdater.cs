using System.IO;

namespace Foundation;

public sealed partial class ResourceMod
{
    /// <summary>Downloads queued bundles, starting one a frame, and records each once it has proved whole.</summary>
    /// <remarks>
    /// The read-write list on the device is written at most once per <see cref="RecordsPerWrite"/> downloads, and
    /// when all have come or the updater ends, for it grows with each one. A download of the start that came
    /// whole and was not yet written down is taken in by the next start's bundle check, which finds it under its CRC;
    /// a level's bundles are not looked for there, so each of them is written down as it comes, whatever fetched it.
    /// </remarks>
    private sealed class BundleUpdater
    {
        public const string Refused = "The download module refused the task.";

        public const int RecordsPerWrite = 16;

        private readonly ResourceMod _owner;
        private readonly EventSubscriptions _subscriptions = new();
        private readonly LinkedList<UpdateInfo> _updateWaitingInfo = new();
        private readonly bool _recordEach;

        // By task id, so that late events of an abandoned update are not taken for ours.
        private readonly Dictionary<int, UpdateInfo> _updating = [];
        private bool _bundleCheckComplete;
        private bool _updateAllowed;

        // Downloads recorded since the read-write list was last written.
        private int _unwritten;

        /// <param name="recordEach">Whether the read-write list is written after each download.</param>
        public BundleUpdater(ResourceMod owner, bool recordEach = false)
        {
            (_owner, _recordEach) = (owner, recordEach);
            _subscriptions.Listen<DownloadMod.StartEventArgs>(OnDownloadStart);
            _subscriptions.Listen<DownloadMod.UpdateEventArgs>(OnDownloadUpdate);
            _subscriptions.Listen<DownloadMod.SuccessEventArgs>(OnDownloadSuccess);
            _subscriptions.Listen<DownloadMod.FailureEventArgs>(OnDownloadFailure);
        }

        public int WaitingUpdateCount => _updateWaitingInfo.Count;

        public int UpdatingCount => _updating.Count;

        public void AddBundleToUpdate(UpdateInfo info) => _updateWaitingInfo.AddLast(info);

        /// <summary>Whether downloads that the downloaded list in force needs are queued or running.</summary>
        public bool HasInForceUpdate =>
            _updateWaitingInfo.Concat(_updating.Values).Any(info => info.Purpose == DownloadPurpose.InForceUpdate);

        /// <summary>Drops the downloads of newer content, queued or running; those that came whole stay.</summary>
        public void DropNewer()
        {
            for (var node = _updateWaitingInfo.First; node is not null;)
            {
                var next = node.Next;
                if (node.Value.Purpose == DownloadPurpose.Newer)
                    _updateWaitingInfo.Remove(node);
                node = next;
            }
            foreach (var (taskId, _) in _updating.Where(entry => entry.Value.Purpose == DownloadPurpose.Newer)
                .ToArray())
            {
                // Its call is aborted, which leaves no part of the file behind.
                Mod.Download?.RemoveTask(taskId);
                _updating.Remove(taskId);
            }
        }

        public void BundleCheckComplete(bool needGenerateRwResourceList)
        {
            _bundleCheckComplete = true;
            if (needGenerateRwResourceList)
                GenerateReadWriteResourceList();
        }

        public void DoUpdate()
        {
            if (_bundleCheckComplete)
                _updateAllowed = true;
            else
                Log.Warning("You must check bundle complete first.");
        }

        public void Tick()
        {
            if (!_updateAllowed)
                return;
            Profiler.BeginSample("ResourceMod.BundleUpdater.Tick");
            if (WaitingUpdateCount + UpdatingCount == 0)
            {
                WriteRecords();
                PathUtility.RemoveEmptyDirectory(_owner.ReadWritePath);
                _owner.OnBundleUpdateAllComplete();
            }
            else if (WaitingUpdateCount > 0 && Mod.Download is { FreeAgentCount: > 0 } or { TotalAgentCount: 0 })
            {
                var info = _updateWaitingInfo.First!.Value;
                _updateWaitingInfo.RemoveFirst();
                Start(info);
            }
            Profiler.EndSample();
        }

        public void Destroy()
        {
            WriteRecords();
            _subscriptions.Clear();
            _updateWaitingInfo.Clear();
            // When the modules end, the download module goes first.
            foreach (int taskId in _updating.Keys)
                Mod.Download?.RemoveTask(taskId);
            _updating.Clear();
        }

        private void Start(UpdateInfo info)
        {
            // No answer could make it good, so it is neither asked for nor tried again.
            if (info.Length > AnswerLimits.MostBundleBytes)
            {
                GiveUp(info, $"It is listed at {info.Length} bytes, past the cap of {AnswerLimits.MostBundleBytes} "
                    + "bytes for a bundle, and is not asked for.");
                return;
            }
            // Nothing is written through a link: it may lead out of the data folder, to files that are not the game's.
            if ((FolderWalk.LinkOnTheWay(info.Path, _owner.ReadWritePath)
                ?? FolderWalk.LinkOnTheWay(info.Path + DataFolder.PartialExtension, _owner.ReadWritePath)) is { } link)
            {
                GiveUp(info, $"Its file would be written through '{link}', a link that the game follows nowhere.");
                return;
            }
            // The player's progress comes first: what would leave too little room for it waits for a start with more.
            long free = DiskRoom.FreeBytes(_owner.ReadWritePath);
            if (free - Reserved - info.Length < DiskRoom.Margin)
            {
                GiveUp(info, $"It needs {info.Length} bytes, and the disk has {Math.Max(free - Reserved, 0)} to "
                    + $"spare, of which {DiskRoom.Margin} stay free for the player's progress.");
                return;
            }
            int taskId = Mod.Download.AddTask(info.Path, info.Uri, AnswerLimits.Bundle(info.Length), info);
            if (taskId == Task.InvalidId)
                RetryOrGiveUp(info, Refused);
            else
                _updating.Add(taskId, info);
        }

        // The bytes that the running downloads will still write, which the disk must hold as well.
        private long Reserved => _updating.Values.Sum(info => (long)info.Length);

        private void OnDownloadStart(DownloadMod.StartEventArgs args)
        {
            if (_updating.TryGetValue(args.TaskId, out var info))
                _owner.Fire(
                    BundleUpdateStartEventArgs.Make(info.Name, info.Path, info.Uri, info.Length, info.RetryCount));
        }

        private void OnDownloadUpdate(DownloadMod.UpdateEventArgs args)
        {
            // The download module holds a bundle to its listed length, so no more can have come.
            if (_updating.TryGetValue(args.TaskId, out var info))
                _owner.Fire(
                    BundleUpdateChangedEventArgs.Make(info.Name, info.Path, info.Uri, args.Length, info.Length));
        }

        private void OnDownloadSuccess(DownloadMod.SuccessEventArgs args)
        {
            if (!_updating.Remove(args.TaskId, out var info))
                return;
            if (DownloadFolder.Check(info.Path, info.Length, info.Crc) is { } mismatch)
            {
                RetryOrGiveUp(info, mismatch);
                return;
            }
            _owner.Downloads.Add(info.BundleName, info.Crc, info.Path);
            // Newer content may fetch at the start the very copy that a level of the content in force waits for: that
            // level plays it at once, so it is in use as the level's own download would be, and gives no way.
            bool isLevelBundle = info.Purpose == DownloadPurpose.Newer
                && _owner._levelBundleChecker?.IsLevelBundle(info.BundleName, info.Crc) == true;
            if (info.Purpose != DownloadPurpose.Newer || isLevelBundle)
            {
                Record(info, writeNow: isLevelBundle);
                return;
            }
            _owner._givingWay.Offer(info.Path);
            _owner.Fire(BundleUpdateSuccessEventArgs.Make(info.Name, info.Path, info.Uri, info.Length, info.Length));
        }

        private void OnDownloadFailure(DownloadMod.FailureEventArgs args)
        {
            if (_updating.Remove(args.TaskId, out var info))
                RetryOrGiveUp(info, args.Message);
        }

        private void RetryOrGiveUp(UpdateInfo info, string message)
        {
            ContentFile.Delete(info.Path, within: _owner.ReadWritePath);
            var retry = info with { RetryCount = info.RetryCount + 1 };
            if (info.RetryCount >= _owner._bundleUpdateRetryCount)
                GiveUp(info, message);
            // Content that can wait is tried again first, so that a server that never answers is known for what it
            // is after one bundle's tries, not after every bundle's: then it waits for a later start.
            else if (info.Purpose != DownloadPurpose.Needed)
                _updateWaitingInfo.AddFirst(retry);
            else
                AddBundleToUpdate(retry);
        }

        private void GiveUp(UpdateInfo info, string message)
        {
            bool canWait = info.Purpose != DownloadPurpose.Needed;
            _owner.Fire(BundleUpdateFailureEventArgs.Make(
                info.Name, info.Uri, info.RetryCount, _owner._bundleUpdateRetryCount, message, canWait));
            if (canWait)
                _owner.OnGivingWay(info, message);
        }

        /// <param name="writeNow">Whether the read-write list is written at once, as for a level's download.</param>
        private void Record(UpdateInfo info, bool writeNow = false)
        {
            var name = info.BundleName;
            if (_owner.BundleInfos.ContainsKey(name))
                Log.Warning($"Resource info '{name}' is already exist.");
            if (_owner.ReadWriteBundleInfos.ContainsKey(name))
                Log.Warning($"Read-write resource info '{name}' is already exist.");
            _owner.BundleInfos[name] = new BundleInfo(name, info.Length, info.Crc, StorageInReadOnly: false);
            _owner.ReadWriteBundleInfos[name] = new BundleRwInfo(info.Length, info.Crc);
            if (++_unwritten >= RecordsPerWrite || _recordEach || writeNow)
                WriteRecords();
            _owner.Fire(BundleUpdateSuccessEventArgs.Make(info.Name, info.Path, info.Uri, info.Length, info.Length));
        }

        private void WriteRecords()
        {
            if (_unwritten > 0)
                GenerateReadWriteResourceList();
        }

        // Written beside the old list and then swapped in, so that a whole list is there at every moment.
        private void GenerateReadWriteResourceList()
        {
            string path = _owner.PathOf(ResourceList.FileName, readOnly: false);
            string spare = path + ".bak";
            var stored = _owner.ReadWriteBundleInfos
                .Select(entry => new StoredBundle(entry.Key, entry.Value.Length, entry.Value.Crc));
            _unwritten = 0;
            try
            {
                using (var file = new FileStream(spare, FileMode.Create, FileAccess.Write))
                {
                    file.Write(new ResourceList([.. stored]).ToBytes());
                    // On the disk before it takes the name, so that a power cut leaves one whole list or the other.
                    file.Flush(flushToDisk: true);
                }
                File.Move(spare, path, overwrite: true);
            }
            catch (Exception error) when (FileFault.Is(error) || ListEncoding.IsFault(error))
            {
                ContentFile.Delete(spare, within: _owner.ReadWritePath);
                Log.Error($"Pack save exception '{error.Message}'.");
            }
        }

        /// <summary>One attempt at one bundle. The retry count is the number of attempts before it.</summary>
        public sealed record UpdateInfo(
            BundleName BundleName, int Length, uint Crc, string Path, string Uri, int RetryCount)
        {
            public string Name => BundleName.ToString();

            public DownloadPurpose Purpose { get; init; }
        }
    }
}
