namespace Foundation;

/// <summary>A count for a static field that lasts as long as its world: the next game starts it again at 0.</summary>
public struct WorldCount
{
    private WorldValue<int> _count;

    public int Value
    {
        readonly get => _count.Value;
        set => _count.Value = value;
    }
}
