namespace VL2;

public sealed partial class GameTools
{
    /// <summary>Distinct indices below <paramref name="total"/> in random order, padded with zeros.</summary>
    public int[] GetRandom(int total, int outNum)
    {
        int[] pool = [.. Enumerable.Range(0, total)];
        var drawn = new int[outNum];
        for (var i = 0; i < Math.Min(total, outNum); i++)
        {
            var last = total - 1 - i;
            var taken = Rng.Range(0, last);
            (drawn[i], pool[taken]) = (pool[taken], pool[last]);
        }
        return drawn;
    }
}
