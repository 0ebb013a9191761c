namespace Foundation;

/// <summary>A reference for a static field. It reads null once its object is destroyed or its world is over.</summary>
public struct WorldLocal<T> where T : class
{
    private World? _world;
    private T? _value;

    public T? Value
    {
        readonly get => _world == World.CurrentOrNull ? _value.OrNull() : null;
        set => (_value, _world) = (value, World.CurrentOrNull);
    }
}
