namespace Foundation;

/// <summary>A pool with one object for each name, which any number of users hold at once.</summary>
public sealed class SharedObjectPool<T>(string? name, bool didIgnoreCase) : ObjectPool<T>(name, didIgnoreCase)
    where T : SharedObject
{
    private readonly Dictionary<string, T> _nameToObjects = new(NameComparer(didIgnoreCase));

    public override void Add(T obj)
    {
        base.Add(obj);
        _nameToObjects[obj.Name] = obj;
        Log.Assert(_nameToObjects.Count == Count, "A shared pool holds two objects of one name or target.");
    }

    public override void Remove(T obj)
    {
        base.Remove(obj);
        // The name may since have passed to a later object, which must stay findable.
        if (FindAvailable(obj.Name) == obj)
            _nameToObjects.Remove(obj.Name);
    }

    protected override T? FindAvailable(string name) => _nameToObjects.GetValueOrDefault(name);

    protected override bool IsAvailable(T obj) => true;
}
