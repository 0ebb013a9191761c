namespace VL2;

/// <summary>A move in three straight legs: out to its end, on to a second point, and back to its end.</summary>
public readonly struct RecoilPath
{
    private const float LeastShare = 0.01f;

    private readonly Vector3 beginPos, endPos, halfPos;
    private readonly float secondPercent, halfSecondPercent;

    /// <param name="begin">Where the move starts.</param>
    /// <param name="direction">The direction of the first leg.</param>
    /// <param name="distance">The length of the first leg.</param>
    /// <param name="secondDistance">The length of the second; negative goes back towards the start.</param>
    /// <param name="firstShare">The share of the move that the first leg takes; the other two halve the rest.</param>
    public RecoilPath(Vector3 begin, TileDirection direction, float distance, float secondDistance, float firstShare)
    {
        beginPos = begin;
        endPos = begin + direction.ToVector() * distance;
        halfPos = endPos + direction.ToVector() * secondDistance;
        secondPercent = firstShare;
        halfSecondPercent = (firstShare + 1) / 2;
    }

    public static float UsableShare(float firstShare)
    {
        if (firstShare > LeastShare)
            return firstShare;
        EngineLog.Info($"Second Percent is too small{firstShare}");
        return LeastShare;
    }

    public Vector3 At(float percent) =>
        percent >= 1 ? endPos
        : percent <= secondPercent ? Vector3.Mix(beginPos, endPos, percent / secondPercent)
        : percent <= halfSecondPercent
            ? Vector3.Mix(endPos, halfPos, Scalar.Unmix(secondPercent, halfSecondPercent, percent))
            : Vector3.Mix(halfPos, endPos, Scalar.Unmix(halfSecondPercent, 1, percent));
}
