using System.IO;

namespace Foundation;

/// <summary>Where content newer than the content in force stands at this start.</summary>
public enum NewerContentState
{
    /// <summary>No newer content waits.</summary>
    None,

    /// <summary>
    /// A newer version list waits beside the one in force, and no server has named it its latest at this start: what
    /// of it is whole on the device is kept, and nothing is fetched.
    /// </summary>
    Waiting,

    /// <summary>The server names the waiting list its latest at this start, so what it lacks may be fetched.</summary>
    Announced,

    /// <summary>What it lacks is being fetched.</summary>
    Fetching,

    /// <summary>
    /// It cannot take effect at this start, and waits for a later one with what came whole kept: one of its bundles
    /// failed for good, its downloads were abandoned, there is no room for it, its list could not be moved, or it is
    /// the downloaded content that was set aside at this start.
    /// </summary>
    Deferred,
}

/// <summary>
/// Content newer than the content in force: a version list that waits, as <c>version.pending</c>, until every bundle
/// of it that a start needs is whole on the device, and then takes the place of the list in force. Until then the
/// installed content is played as it is, so an update cut short by the network, the disk or the end of the process
/// leaves the game as it was. Each move between its states is made here.
/// </summary>
internal sealed class NewerContent(string folder)
{
    public const string FileName = ResourceMod.VersionListFilename + ".pending";

    /// <summary>
    /// A list given up by games before downloads of no list were removed at the check; it goes, and they go with the
    /// downloads that no list names.
    /// </summary>
    public const string GivenUpFileName = ResourceMod.VersionListFilename + ".dropped";

    public NewerContentState State { get; private set; }

    /// <summary>The waiting list, once a check has read it and found it sound.</summary>
    public Catalogue? Catalogue { get; private set; }

    /// <summary>The internal version of the waiting list, once read.</summary>
    public int Version { get; private set; }

    public string Path => System.IO.Path.Combine(folder, FileName);

    private string InForcePath => System.IO.Path.Combine(folder, VersionList.FileName);

    /// <summary>The server names the waiting list its latest, having just sent it or finding it at hand.</summary>
    public void Announce()
    {
        if (State is NewerContentState.None or NewerContentState.Waiting)
            State = NewerContentState.Announced;
    }

    /// <summary>
    /// Gives the waiting list up: the server has moved on, or the list is unsound. Its downloads go at the next check,
    /// unless another list names them.
    /// </summary>
    public void GiveUp()
    {
        (State, Catalogue) = (NewerContentState.None, null);
        ContentFile.Delete(Path, within: folder);
    }

    /// <summary>Reads the waiting list for a check, and changes nothing.</summary>
    /// <param name="applicableVersion">The game's version, which the list must be for.</param>
    /// <param name="shippedVersion">The shipped content's internal version, which the list may not be under.</param>
    public NewerList Read(string applicableVersion, int shippedVersion, string? variant)
    {
        if (ContentFile.Read(Path) is not { } bytes)
            return NewerList.None;
        try
        {
            using var reader = ListEncoding.Open(bytes);
            if (VersionList.HeaderWarningOf(reader, applicableVersion, out int version) is null
                && version >= shippedVersion && Catalogue.Read(reader, variant) is { } catalogue)
            {
                return new NewerList(catalogue, version, IsUnsound: false);
            }
        }
        catch (Exception error) when (ListEncoding.IsFault(error))
        {
            Log.Warning($"Version list can not be read. {error.Message}");
        }
        return new NewerList(null, 0, IsUnsound: true);
    }

    /// <summary>Takes what a check read of the waiting list, once one that is unsound has been given up.</summary>
    public void Take(NewerList list)
    {
        ContentFile.Delete(System.IO.Path.Combine(folder, GivenUpFileName), within: folder);
        (Catalogue, Version) = (list.Catalogue, list.Version);
        if (Catalogue is null)
            State = NewerContentState.None;
        else if (State == NewerContentState.None)
            State = NewerContentState.Waiting;
    }

    /// <summary>
    /// Its lacking bundles are queued. False when they may not be at this start: only the server's latest list is
    /// fetched.
    /// </summary>
    public bool Fetch()
    {
        if (State != NewerContentState.Announced)
            return false;
        State = NewerContentState.Fetching;
        return true;
    }

    /// <summary>It cannot take effect at this start. True when it was still to be fetched, and so stops now.</summary>
    public bool Defer(string reason)
    {
        if (State is not (NewerContentState.Announced or NewerContentState.Fetching or NewerContentState.Waiting))
            return false;
        bool wasFetching = State == NewerContentState.Fetching;
        State = NewerContentState.Deferred;
        Log.Warning($"The newer content waits for a later start: {reason}");
        return wasFetching;
    }

    /// <summary>
    /// Puts the waiting list in force, for a check by it. False when the list cannot be moved: the one in force stays,
    /// and the newer content waits for a later start.
    /// </summary>
    public bool TakeEffect()
    {
        try
        {
            File.Move(Path, InForcePath, overwrite: true);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            Log.Warning($"The newer version list can not take effect: {error.Message}");
            State = NewerContentState.Deferred;
            return false;
        }
        Log.Info("The newer version list is in force.");
        (State, Catalogue) = (NewerContentState.None, null);
        return true;
    }

    /// <summary>
    /// Sets the downloaded list in force aside, for a bundle that it needs cannot be had at this start: it waits as
    /// newer content again, unless a list waits already, and the shipped content is played until a later start.
    /// </summary>
    public void SetAside(string reason)
    {
        Log.Warning($"The downloaded content is set aside until a later start, and the shipped content is played: "
            + reason);
        try
        {
            if (File.Exists(Path))
                File.Delete(InForcePath);
            else
                File.Move(InForcePath, Path);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            Log.Warning($"The downloaded version list can not be set aside: {error.Message}");
            ContentFile.Delete(InForcePath, within: folder);
        }
        (State, Catalogue) = (File.Exists(Path) ? NewerContentState.Deferred : NewerContentState.None, null);
    }
}
