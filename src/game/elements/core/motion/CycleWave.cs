namespace VL2;

/// <summary>The back-and-forth motions of the cycling movers, as functions of the role's progress.</summary>
public static class CycleWave
{
    /// <summary>The road's lanes; a block as wide as the road stands still.</summary>
    public const int ROAD_SIZE = 5;

    /// <summary>The grid's columns; the road runs down the middle of them.</summary>
    public const int GRID_WIDTH = 21;

    /// <summary>
    /// The offset from the start of a shuttle of the given amplitude: it rises to the amplitude and falls back as the
    /// travel grows, whichever way the travel runs. Without an amplitude there is nothing to shuttle over.
    /// </summary>
    public static float GetZForwardOffset(float travel, float amplitude)
    {
        if (amplitude == 0)
            return 0;
        var m = MathF.Abs(travel);
        var n = (int)(m / amplitude);
        var r = m - n * (int)amplitude;
        return n % 2 == 0 ? r : amplitude - r;
    }

    /// <summary>
    /// The same wave for a length that need not be whole: it rises from 0 to the length over the first length of
    /// travel, falls back over the next and repeats. Flat for no length.
    /// </summary>
    public static float Triangle(float travel, float length)
    {
        if (length <= 0 || !float.IsFinite(travel))
            return 0;
        var n = MathF.Truncate(travel / length);
        var r = travel - n * length;
        return n % 2 == 0 ? r : length - r;
    }

    /// <summary>
    /// The lane, counted from the middle of the road, of the member at <paramref name="index"/> of a block of
    /// <paramref name="groupSize"/> lanes whose left edge bounces between the road's edges.
    /// </summary>
    public static float GetPosXNTile(float phase, int groupSize, int index)
    {
        if (groupSize == ROAD_SIZE)
            return index - groupSize / 2;
        var free = ROAD_SIZE - groupSize;
        var bounces = GetLeftN(phase, free);
        var t = MathF.Abs(phase - bounces * free);
        var edge = bounces % 2 != 0 ? free - t : t;
        return index + edge - ROAD_SIZE / 2;
    }

    /// <summary>The lane of a cycling mover's placement, counted from the road's left lane.</summary>
    public static float PlacedLane(Vector3 startLocalPos) => ROAD_SIZE / 2 + (startLocalPos.X - GRID_WIDTH * 0.5f);

    /// <summary>
    /// Where a cycling mover placed at <paramref name="start"/>, in <paramref name="placedLane"/>, stands once its
    /// block has slid <paramref name="travel"/> lanes.
    /// </summary>
    public static Vector3 Slid(Vector3 start, float travel, float placedLane, int groupSize, int groupIndex) =>
        start + Vector3.Right * (GetPosXNTile(travel + placedLane, groupSize, groupIndex) - placedLane + ROAD_SIZE / 2);

    /// <summary>How many times the edge has crossed the free lanes.</summary>
    public static int GetLeftN(float phase, int free)
    {
        if (free == 0)
        {
            Log.Error("Error:N Cannot be 0");
            return -1;
        }

        return (int)(phase / free);
    }
}
