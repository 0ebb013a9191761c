namespace VL2;

/// <summary>
/// Moves a point forward along sampled curve points at a steady pace in a grid's z, its x and y following the curve.
/// </summary>
public struct GridPathStep
{
    /// <summary>The sample the point is heading for.</summary>
    public int currentIndex;

    /// <summary>
    /// The first sample from <see cref="currentIndex"/> on that lies at or past <paramref name="targetZ"/>. When
    /// none does, the index rests on the last sample and the answer is false.
    /// </summary>
    public bool GetNextPoint(int count, Func<int, Vector3> sampleInGrid, float targetZ, out Vector3 next)
    {
        for (var i = Math.Max(currentIndex, 0); i < count; i++)
        {
            next = sampleInGrid(i);
            if (next.Z >= targetZ)
            {
                currentIndex = i;
                return true;
            }
        }

        (currentIndex, next) = (Math.Max(count - 1, 0), default);
        return false;
    }

    /// <summary>
    /// Takes one step of <paramref name="dz"/> from <paramref name="here"/>, both in the grid's space. False once the
    /// step would pass the last sample; the point then stays where it is.
    /// </summary>
    public bool MoveForward(Vector3 here, float dz, int count, Func<int, Vector3> sampleInGrid, out Vector3 moved)
    {
        moved = here;
        var targetZ = here.Z + dz;
        if (!GetNextPoint(count, sampleInGrid, targetZ, out var next))
            return false;
        if (next.Z - here.Z > 0)
            moved = Vector3.Mix(here, next, (targetZ - here.Z) / (next.Z - here.Z));
        return true;
    }
}
