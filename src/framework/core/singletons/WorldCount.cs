namespace Foundation;

/// <summary>A count for a static field that lasts as long as its world: the next game starts it again at 0.</summary>
public struct WorldCount
{
    private WorldLocal<Tally> _tally;

    public int Value
    {
        readonly get => _tally.Value?.Count ?? 0;
        set => (_tally.Value ??= new()).Count = value;
    }

    private sealed class Tally
    {
        public int Count;
    }
}
