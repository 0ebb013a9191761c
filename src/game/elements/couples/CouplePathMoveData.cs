namespace VL2;

/// <summary>Who is to hold the treasure chest.</summary>
public enum TreasureBelongType { None, Role, Couple }

/// <summary>One segment of the couple's way: quick while it holds the chest, slow while it does not.</summary>
public sealed class CouplePathMoveData
{
    private const int NoTrigger = -1;

    /// <summary>In world space. Without slow points the quick path serves for both.</summary>
    public Vector3[]? BezierPoints, BezierSlowPoints;

    /// <summary>From the rail's progress through the segment to the couple's, both 0 to 1.</summary>
    public Curve? SpeedQuickCurve, SpeedSlowCurve;

    public TreasureBelongType BelongType;
    public bool IfFollowDir;
    public int triggerUuid = NoTrigger;

    public CouplePathMoveData(
        Vector3[]? bezierPoints, Vector3[]? bezierSlowPoints, Curve? quickCurve, Curve? slowCurve, bool followDir,
        TreasureBelongType belongType, int uuid) =>
        ResetData(bezierPoints, bezierSlowPoints, quickCurve, slowCurve, followDir, belongType, uuid);

    public void ResetData(
        Vector3[]? bezierPoints, Vector3[]? bezierSlowPoints, Curve? quickCurve, Curve? slowCurve, bool followDir,
        TreasureBelongType belongType, int uuid)
    {
        (BezierPoints, BezierSlowPoints) = (bezierPoints, bezierSlowPoints);
        (SpeedQuickCurve, SpeedSlowCurve) = (quickCurve, slowCurve);
        (IfFollowDir, BelongType, triggerUuid) = (followDir, belongType, uuid);
    }

    public void Clear() => (BezierPoints, SpeedQuickCurve, SpeedSlowCurve, triggerUuid) = (null, null, null, NoTrigger);
}
