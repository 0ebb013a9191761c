namespace Foundation;

/// <summary>A value for a static field that lasts as long as its world: the next game starts again from
/// <paramref name="initial"/>.</summary>
public struct WorldValue<T>(T initial) where T : struct
{
    private WorldLocal<Box> _box;

    public T Value
    {
        readonly get => _box.Value is { } box ? box.Item : initial;
        set => (_box.Value ??= new()).Item = value;
    }

    private sealed class Box
    {
        public T Item;
    }
}
