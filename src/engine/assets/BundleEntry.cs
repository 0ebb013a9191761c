using System.IO;

namespace Veloria.Engine;

/// <summary>
/// One asset or template of an open bundle. It is decoded when first wanted, and is one object from then on.
/// </summary>
internal sealed class BundleEntry(BundleFile bundle, ArraySegment<byte> bytes)
{
    private readonly HashSet<BundleEntry> _users = [], _used = [];
    private List<EngineObject>? _objects;

    public BundleFile Bundle => bundle;

    public EngineObject Root => ObjectAt(0, user: null);

    /// <summary>What has been decoded so far, the root first; nothing when the entry has not been wanted.</summary>
    public IReadOnlyList<EngineObject> Decoded => _objects is [{ IsDestroyed: false }, ..] ? _objects : [];

    /// <param name="user">The entry that will hold on to the object.</param>
    public EngineObject ObjectAt(int place, BundleEntry? user)
    {
        if (_objects is null || _objects[0].IsDestroyed)
            Decode();
        if (user is not null && _users.Add(user))
            user._used.Add(this);
        return _objects![place];
    }

    public void Release(bool destroyObjects)
    {
        if (destroyObjects)
            _objects?[0].DestroyNow();
        Forget();
    }

    private void Decode()
    {
        Forget();
        var decoder = new EntryDecoder(
            this, new BinaryReader(new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count)));
        try
        {
            // Known before the fields are read, since those may lead back here.
            _objects = BundleFormat.ObjectsOf(decoder.ReadStructure());
            decoder.ReadFields(_objects);
        }
        catch
        {
            Forget();
            throw;
        }
    }

    // Whoever refers to these objects must be decoded afresh too, or it would be served with dead references.
    private void Forget()
    {
        _objects = null;

        // An entry that stays open must not keep this one, and with it the bytes of a closed bundle, alive.
        foreach (var used in _used)
            used._users.Remove(this);
        _used.Clear();

        var users = _users.ToArray();
        _users.Clear();
        foreach (var user in users)
            user.Forget();
    }
}
