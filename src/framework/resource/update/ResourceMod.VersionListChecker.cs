/*
 * Compares the announced version number and CRC-32 with the version lists on the device, and
 * downloads the announced list when neither copy matches. DoCheck judges the list in force first
 * and then the pending one; its true result means that DoUpdate is still to be called. DoUpdate
 * starts the download, whose outcome comes back through the two event handlers and leaves as a
 * success or failure event of the owner. NewerContent holds the pending list's path and is told at
 * each outcome whether that list is announced or given up.
 */
namespace Foundation;

public sealed partial class ResourceMod
{
    /// <summary>
    /// Fetches the version list that the server announces. It waits beside the list in force until the bundle check
    /// finds all that it needs for the start whole on the device, and only then takes that list's place.
    /// </summary>
    private sealed class VersionListChecker
    {
        private readonly ResourceMod _owner;
        private readonly NewerContent _newer;
        private readonly EventSubscriptions _subscriptions = new();
        /// <summary>
        /// Set by DoUpdate before its task is added, and compared with the file's own CRC when that
        /// task succeeds.
        /// </summary>
        private uint _crc;

        public VersionListChecker(ResourceMod owner, NewerContent newer)
        {
            (_owner, _newer) = (owner, newer);
            _subscriptions.Listen<DownloadMod.SuccessEventArgs>(OnDownloadSuccess);
            _subscriptions.Listen<DownloadMod.FailureEventArgs>(OnDownloadFailure);
        }

        private string LocalPath => _owner.PathOf(VersionList.FileName, readOnly: false);

        private string PendingPath => _newer.Path;

        /// <summary>
        /// Ends the hearing of download events, so a download still running at this point reports
        /// neither success nor failure through this checker.
        /// </summary>
        public void Destroy() => _subscriptions.Clear();

        // The list in force is left as it is: it serves until the announced one can take its place.
        public bool DoCheck(int latestVersion, uint latestVersionListCrc)
        {
            // Set whatever the verdict below, so the owner holds the announced number even while
            // an older list is in force.
            _owner.InternalVersion = latestVersion;
            var (isCurrent, finding) = Judge(ContentFile.Read(LocalPath), latestVersion, latestVersionListCrc);
            Log.Info(finding);
            if (isCurrent)
            {
                _newer.GiveUp();
                return false;
            }
            // A list fetched earlier passes the same test as the one in force, which saves a
            // second download.
            if (Judge(ContentFile.Read(PendingPath), latestVersion, latestVersionListCrc).IsCurrent)
            {
                Log.Info("The latest version list is at hand and waits for its bundles.");
                _newer.Announce();
                return false;
            }
            _newer.GiveUp();
            return true;
        }

        /// <summary>
        /// A length equal to the limit is still accepted. A refused length and a refused task both
        /// answer with the failure event, so the caller need not look for a return value.
        /// </summary>
        public void DoUpdate(uint crc, int length)
        {
            _crc = crc;
            string uri = _owner.UriOf(VersionListFilename, crc);
            // A server that announces more sends something else, which must not be let fill the disk.
            if (length > AnswerLimits.MostVersionListBytes)
            {
                _owner.Fire(VersionListUpdateFailureEventArgs.Make(uri, $"It is announced as {length} bytes, "
                    + $"and a version list holds at most {AnswerLimits.MostVersionListBytes}."));
                return;
            }

            if (Mod.Download.AddTask(PendingPath, uri, AnswerLimits.VersionList(length), this) == Task.InvalidId)
                _owner.Fire(VersionListUpdateFailureEventArgs.Make(uri, BundleUpdater.Refused));
        }

        /// <summary>Why a list cannot be read to its end; null when it can.</summary>
        private static string? FaultOf(byte[] bytes)
        {
            try
            {
                using var reader = ListEncoding.Open(bytes);
                if (VersionList.ReadHeader(reader).Fault != VersionList.HeaderFault.None)
                    return "Its header is wrong.";
                // The bundles read are discarded: the call is made only because a list that is cut
                // short or malformed throws here.
                VersionList.ReadBundles(reader);
                return null;
            }
            catch (Exception error) when (ListEncoding.IsFault(error))
            {
                return error.Message;
            }
        }

        private static VersionList.Header HeaderOf(byte[] bytes)
        {
            try
            {
                using var reader = ListEncoding.Open(bytes);
                return VersionList.ReadHeader(reader);
            }
            catch (Exception error) when (ListEncoding.IsFault(error))
            {
                // An unreadable header is turned into a fault value, so that Judge reports an
                // invalid list and does not throw.
                return new VersionList.Header(VersionList.HeaderFault.Letters);
            }
        }

        private (bool IsCurrent, string Finding) Judge(byte[]? bytes, int latest, uint latestCrc)
        {
            if (bytes is null)
                return (false, $"Latest internal version is '{latest}', local version is not exist.");
            // The CRC covers the whole file and is tested before the header is parsed.
            if (Verifier.GetCheckValue(bytes) != latestCrc)
                return (false, $"Latest internal '{latest}' CRC of version.dat is different from local version.dat");

            var (fault, applicable, local) = HeaderOf(bytes);
            string versions =
                $"Applicable version is '{_owner.ApplicableVersion}', latest internal version is '{latest}'";
            // The faults come before the versions are compared. With 12 announced, a sound header
            // that says 11 falls to the last arm and is not current, even though its CRC matched.
            return fault switch
            {
                VersionList.HeaderFault.Letters =>
                    (false, $"Latest internal version is '{latest}', local version is invalid."),
                VersionList.HeaderFault.ListVersion => (false, "local version list is invalid."),
                _ when applicable == _owner.ApplicableVersion && local == latest =>
                    (true, $"{versions}, local version is up-to-date."),
                _ => (false, $"{versions}, local version is '{local}'."),
            };
        }

        private void OnDownloadSuccess(DownloadMod.SuccessEventArgs args)
        {
            // Other downloads raise the same event; the checker passed itself as user data, which
            // marks its own task.
            if (args.UserData != this)
                return;
            // A file that cannot be read counts as empty and goes through the same checks.
            byte[] bytes = ContentFile.Read(args.Path) ?? [];
            uint crc = Verifier.GetCheckValue(bytes);
            if (crc != _crc)
                Reject($"Latest version list crc error, need '{_crc:X8}', file hash is '{crc:X8}'.");
            else if (FaultOf(bytes) is { } fault)
                Reject($"Latest version list is invalid. {fault}");
            else
            {
                _newer.Announce();
                _owner.Fire(VersionListUpdateSuccessEventArgs.Make(args.Path, args.Uri));
            }

            void Reject(string message)
            {
                _newer.GiveUp();
                // Raised as a download failure with this checker as user data, so
                // OnDownloadFailure turns it into the owner's failure event. GiveUp therefore runs
                // a second time on this path.
                Mod.Event.Fire(
                    this, DownloadMod.FailureEventArgs.Make(args.TaskId, args.Path, args.Uri, message, this));
            }
        }

        private void OnDownloadFailure(DownloadMod.FailureEventArgs args)
        {
            if (args.UserData != this)
                return;
            _newer.GiveUp();
            _owner.Fire(VersionListUpdateFailureEventArgs.Make(args.Uri, args.Message));
        }
    }
}
