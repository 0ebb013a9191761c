namespace VL2;

public static partial class MathUtils
{
    /// <summary>
    /// Classifies a signed distance against a range on either side of zero. The result is true when it fell in one of
    /// them, and special when it fell on the negative side or in the gap between them.
    /// </summary>
    public static Quad WithinRanges(float distanceSigned, Range rangePos, Range rangeNeg, out float distancePercent)
    {
        (distancePercent, bool inRange, bool special) =
            distanceSigned > rangePos.Max || distanceSigned < -rangeNeg.Max ? (0, false, false)
            : rangePos.Contains(distanceSigned) ? (rangePos.ToPercent(distanceSigned), true, false)
            : rangeNeg.Contains(-distanceSigned) ? (rangeNeg.ToPercent(-distanceSigned), true, true)
            : (1f, false, true);
        return new Quad(inRange, special);
    }
}
