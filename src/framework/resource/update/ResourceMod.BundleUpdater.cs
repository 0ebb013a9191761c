using System.Buffers.Binary;
using System.IO;

namespace Foundation;

public sealed partial class ResourceMod
{
    /// <summary>Downloads queued bundles, starting one a frame, and records each once it has proved whole.</summary>
    /// <remarks>
    /// The read-write list on the device is written at most once per <see cref="RecordsPerWrite"/> downloads, and
    /// when all have come or the updater ends, for it grows with each one. A download of the start that came
    /// whole and was not yet written down is taken in by the next start's bundle check, which finds it under its CRC;
    /// a level's own bundles are not looked for there, so each of them is written down as it comes.
    /// </remarks>
    private sealed class BundleUpdater
    {
        public const string Refused = "The download module refused the task.";

        public const int RecordsPerWrite = 16;

        private readonly ResourceMod _owner;
        private readonly EventSubscriptions _subscriptions = new();
        private readonly Queue<UpdateInfo> _updateWaitingInfo = new();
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

        /// <summary>Whether bundles of the version list that waits to take effect were queued.</summary>
        public bool HasPendingList { get; private set; }

        /// <summary>Whether one of them failed for good, so that the list must wait for another start.</summary>
        public bool PendingListFailed { get; private set; }

        public void AddBundleToUpdate(UpdateInfo info)
        {
            HasPendingList |= info.ForPendingList;
            _updateWaitingInfo.Enqueue(info);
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
                Start(_updateWaitingInfo.Dequeue());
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

        /// <summary>What is wrong with a downloaded bundle file; null when it is whole.</summary>
        // Read as it is checked, never whole: a bundle may run to the cap.
        public static string? MismatchOf(string path, int listedLength, uint listedCrc)
        {
            try
            {
                long length = new FileInfo(path).Length;
                if (length != listedLength)
                    return $"Downloaded bundle length error, need '{listedLength}', file length is '{length}'.";
                uint crc = BinaryPrimitives.ReadUInt32BigEndian(Verifier.GetCrc32(path));
                return crc == listedCrc
                    ? null
                    : $"Downloaded bundle crc error, need '{listedCrc:X8}', file hash is '{crc:X8}'.";
            }
            catch (Exception error) when (FileFault.Is(error))
            {
                return $"Downloaded bundle can not be read: {error.Message}";
            }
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
            int taskId = Mod.Download.AddTask(info.Path, info.Uri, AnswerLimits.Bundle(info.Length), info);
            if (taskId == Task.InvalidId)
                RetryOrGiveUp(info, Refused);
            else
                _updating.Add(taskId, info);
        }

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
            if (MismatchOf(info.Path, info.Length, info.Crc) is { } mismatch)
            {
                RetryOrGiveUp(info, mismatch);
                return;
            }
            _owner._wholeDownloads.Add(info.Path);
            if (info.ForPendingList)
                _owner.Fire(
                    BundleUpdateSuccessEventArgs.Make(info.Name, info.Path, info.Uri, info.Length, info.Length));
            else
                Record(info);
        }

        private void OnDownloadFailure(DownloadMod.FailureEventArgs args)
        {
            if (_updating.Remove(args.TaskId, out var info))
                RetryOrGiveUp(info, args.Message);
        }

        private void RetryOrGiveUp(UpdateInfo info, string message)
        {
            ContentFile.Delete(info.Path);
            if (info.RetryCount < _owner._bundleUpdateRetryCount)
                AddBundleToUpdate(info with { RetryCount = info.RetryCount + 1 });
            else
                GiveUp(info, message);
        }

        private void GiveUp(UpdateInfo info, string message)
        {
            PendingListFailed |= info.ForPendingList;
            _owner.Fire(BundleUpdateFailureEventArgs.Make(
                info.Name, info.Uri, info.RetryCount, _owner._bundleUpdateRetryCount, message, info.ForPendingList));
        }

        private void Record(UpdateInfo info)
        {
            var name = info.BundleName;
            if (_owner.BundleInfos.ContainsKey(name))
                Log.Warning($"Resource info '{name}' is already exist.");
            if (_owner.ReadWriteBundleInfos.ContainsKey(name))
                Log.Warning($"Read-write resource info '{name}' is already exist.");
            _owner.BundleInfos[name] = new BundleInfo(name, info.Length, info.Crc, StorageInReadOnly: false);
            _owner.ReadWriteBundleInfos[name] = new BundleRwInfo(info.Length, info.Crc);
            if (++_unwritten >= RecordsPerWrite || _recordEach)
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
                File.WriteAllBytes(spare, new ResourceList([.. stored]).ToBytes());
                File.Move(spare, path, overwrite: true);
            }
            catch (Exception error) when (FileFault.Is(error) || ListEncoding.IsFault(error))
            {
                ContentFile.Delete(spare);
                Log.Error($"Pack save exception '{error.Message}'.");
            }
        }

        /// <summary>One attempt at one bundle. The retry count is the number of attempts before it.</summary>
        public sealed record UpdateInfo(
            BundleName BundleName, int Length, uint Crc, string Path, string Uri, int RetryCount)
        {
            public string Name => BundleName.ToString();

            /// <summary>
            /// Of the version list that waits to take effect: the download is kept in its file, and is not used
            /// before that list is in force.
            /// </summary>
            public bool ForPendingList { get; init; }
        }
    }
}
