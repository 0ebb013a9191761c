namespace Foundation;

public sealed partial class ResourceMod
{
    // Whether the list in force came from the server: what it lacks is then fetched as an update of it, which gives way
    // to the shipped content when it cannot be had.
    private bool _isListInForceDownloaded;

    /// <summary>Carries out what follows from the bundle check, for each bundle and for newer content.</summary>
    private void Settle(BundleCheckFindings findings)
    {
        var survey = Survey(findings);
        var plan = UpdatePlan.Decide(survey);
        foreach (var (name, spelled, crc, mismatch) in plan.Dropped)
        {
            Log.Warning($"The download of '{name}' in '{StoredPathOf(spelled, crc, readOnly: false)}' is dropped, to be "
                + $"fetched again: {mismatch}");
            ForgetDownload(spelled, crc);
        }
        foreach (var (name, spelled, crc, mismatch) in plan.GivenUp)
        {
            Log.Info($"The download of '{name}' in '{PathOf(spelled, crc, readOnly: false)}' is given up: {mismatch}");
            Downloads.Remove(spelled, crc);
        }
        foreach (var (spelled, record) in plan.TakenIn)
        {
            // Under the spelling of its file, which the record's key takes.
            ReadWriteBundleInfos.Remove(spelled);
            ReadWriteBundleInfos[spelled] = record;
        }
        _isListInForceDownloaded = findings.IsListInForceDownloaded;
        if (plan.SetAsideReason is { } reason)
        {
            Newer.SetAside(reason);
            CheckAgain();
            return;
        }

        if (plan.GivesUpNewerList)
        {
            Log.Warning("The newer version list is invalid, and is given up.");
            Newer.GiveUp();
        }
        Newer.Take(survey.Newer);
        if (plan.TakesEffect && TakeEffect())
        {
            CheckAgain();
            return;
        }
        foreach (var old in plan.Removed)
            ForgetDownload(old.Name, old.Crc);
        foreach (var bundle in plan.Used)
            ProcessBundleInfo(bundle.BundleName, bundle.Length, bundle.Crc, bundle.StorageInReadOnly);
        foreach (var bundle in plan.Fetched)
            OnBundleNeedUpdate(bundle.Name, bundle.Length, bundle.Crc);
        foreach (var bundle in plan.Delayed)
            OnBundleNeedUpdateDelay(bundle.Name, bundle.Length, bundle.Crc, bundle.Levels);
        if (plan.DeferReason is { } why)
            Newer.Defer(why);
        if (plan.FetchesNewer && Newer.Fetch())
        {
            foreach (var bundle in plan.NewerFetched)
            {
                _bundleUpdater?.AddBundleToUpdate(
                    DownloadOf(bundle.Name, bundle.Length, bundle.Crc, DownloadPurpose.Newer, Newer.Version));
            }
        }
        int unnamed = Downloads.RemoveUnnamed(plan.Keeps);
        if (unnamed > 0)
            Log.Info($"{unnamed} downloads that no version list names are removed.");
        KeepGivingWay();
        if (_givingWay.IsRoomWanted)
            GiveWayToSaves();
        OnBundleCheckComplete(plan.Removed.Count, plan.ListChanged, plan.UpdateCount, plan.UpdateTotalLength);
    }

    /// <summary>
    /// Reads what the decision after a check needs besides the findings: the folder, newer content's list and the room,
    /// with each download that the decision may lean on read to its check value.
    /// </summary>
    private UpdateSurvey Survey(BundleCheckFindings findings)
    {
        Downloads.Refresh();
        var newer = Newer.Read(ApplicableVersion, findings.ShippedVersion, Variant);
        var inForce = new Dictionary<(BundleName Name, uint Crc), CheckedDownload>();
        var found = new Dictionary<(BundleName Name, uint Crc), CheckedDownload>();
        var unused = new Dictionary<(BundleName Name, uint Crc), long>();
        foreach (var info in findings.Bundles)
        {
            if (info is { NeedRemove: true, ReadWrite: { } old })
                unused.TryAdd((old.Name, old.Crc), RoomFreedByForgetting(old.Name, old.Crc));
            if (info is { Status: CheckStatus.StorageInReadWrite, ReadWrite: { } copy, Remote: { } listed })
            {
                // Under the spelling of its file, or else where an earlier game kept it.
                var spelled = Downloads.Find(copy.Name, copy.Crc) ?? copy.Name;
                string? mismatch =
                    Downloads.MismatchOf(StoredPathOf(spelled, copy.Crc, readOnly: false), listed.Length, copy.Crc);
                inForce.TryAdd((copy.Name, copy.Crc),
                    new CheckedDownload(spelled, mismatch, RoomFreedByForgetting(spelled, copy.Crc)));
            }
            else if (info is { Status: CheckStatus.NeedUpdate, Remote: { } lacking })
            {
                Check(lacking);
            }
        }
        if (newer.Catalogue is { } catalogue)
        {
            foreach (var bundle in catalogue.StartBundles(Variant)
                .Where(bundle => !findings.Shipped.Contains(bundle.Name, bundle.Crc)))
                Check(bundle);
        }
        return new UpdateSurvey(findings, newer, Newer.State, inForce, found, ReadWriteBundleInfos, unused,
            DiskRoom.FreeBytes(ReadWritePath), _givingWay.IsRoomWanted, HasContentServer, Variant);

        void Check(ListedBundle bundle)
        {
            if (!found.ContainsKey((bundle.Name, bundle.Crc)) && Downloads.Find(bundle.Name, bundle.Crc) is { } spelled)
            {
                string? mismatch = Downloads.MismatchOf(PathOf(spelled, bundle.Crc, readOnly: false), bundle.Length,
                    bundle.Crc);
                found[(bundle.Name, bundle.Crc)] =
                    new CheckedDownload(spelled, mismatch, Downloads.RoomFreedByRemove(spelled, bundle.Crc));
            }
        }
    }

    /// <summary>Queues a bundle that the list in force lacks on the updater.</summary>
    private void OnBundleNeedUpdate(BundleName bundleName, int length, uint crc) =>
        _bundleUpdater?.AddBundleToUpdate(DownloadOf(bundleName, length, crc,
            _isListInForceDownloaded ? DownloadPurpose.InForceUpdate : DownloadPurpose.Needed));

    /// <summary>Leaves a bundle that the list in force lacks to its levels, which fetch it once one is chosen.</summary>
    private void OnBundleNeedUpdateDelay(BundleName bundleName, int length, uint crc, int[] level) =>
        _levelBundleChecker?.AddLevelBundleInfo(level, new StoredBundle(bundleName, length, crc));

    /// <summary>Makes a bundle whose copy is whole on the device usable; the first record of a name stays.</summary>
    private void ProcessBundleInfo(BundleName bundleName, int length, uint crc, bool storageInReadOnly)
    {
        if (!BundleInfos.TryAdd(bundleName, new BundleInfo(bundleName, length, crc, storageInReadOnly)))
            Log.Warning($"BundleInfo '{bundleName}' is already exist.");
    }

    /// <param name="listChanged">Whether the downloads in use differ from those that the read-write list names.</param>
    private void OnBundleCheckComplete(int removedCount, bool listChanged, int updateCount, int updateTotalLength)
    {
        _bundleUpdater?.BundleCheckComplete(needGenerateRwResourceList: listChanged);
        if (updateCount < 1)
            DropUpdater(isComplete: true);
        bool endsUpdate = _phase == UpdatePhase.Settling;
        _phase = UpdatePhase.Updating;
        if (!endsUpdate)
            Fire(BundleCheckCompleteEventArgs.Make(removedCount, updateCount, updateTotalLength));
        else if (updateCount < 1)
            Fire(BunldeUpdateAllCompleteEventArgs.Make());
        else
            _bundleUpdater!.DoUpdate();
    }
}
