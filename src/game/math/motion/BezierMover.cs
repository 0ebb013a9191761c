namespace VL2;

/// <summary>Walks a sampled path, which it shares with its caller. A checkpoint keeps its index and distance.</summary>
public sealed class BezierMover(Vector3[]? bezierPs = null)
{
    private const int FewestMeasuredPoints = 3;

    private Vector3[] bezierPoints = bezierPs ?? [];
    private int currentIndex;
    private float cachedDistance;

    private int Last => bezierPoints.Length - 1;
    private Vector3 Current => bezierPoints[currentIndex];

    /// <summary>Starts over, on new points unless they are null.</summary>
    public void ResetData(Vector3[]? bezierPs)
    {
        bezierPoints = bezierPs ?? bezierPoints;
        currentIndex = 0;
        cachedDistance = 0;
    }

    public int GetIndex() => currentIndex;
    /// <summary>Kept within the points, so that a record made on a longer path cannot lead the mover off it.</summary>
    public void SetIndex(int index) => currentIndex = Math.Clamp(index, 0, Math.Max(Last, 0));
    public float GetDistance() => cachedDistance;
    public void SetDistance(float distance) => cachedDistance = distance;

    /// <summary>The length of the path; -1 for fewer than three points.</summary>
    public float GetTotalDistance() =>
        bezierPoints.Length < FewestMeasuredPoints ? -1 : Bezier.GetDistanceByPosition(bezierPoints);

    /// <summary>The gain in z from end to end; -1 for fewer than three points.</summary>
    public float GetTotalDistanceZ() =>
        bezierPoints.Length < FewestMeasuredPoints ? -1 : bezierPoints[Last].Z - bezierPoints[0].Z;

    /// <summary>Travels a distance along the path; true at its end. The direction is a unit only there.</summary>
    public bool MoveForwardByDis(
        float distance, Vector3 beginPos, out Vector3 targetPos, out Vector3 moveDir, bool ifRecycle = false)
    {
        var start = Current;
        cachedDistance += distance;
        for (; currentIndex < Last; currentIndex++)
        {
            var next = bezierPoints[currentIndex + 1];
            float length = Vector3.Distance(Current, next);
            if (cachedDistance <= length)
            {
                targetPos = Vector3.Mix(Current, next, length == 0 ? 0 : cachedDistance / length);
                moveDir = targetPos - beginPos;
                return false;
            }

            cachedDistance -= length;
        }

        targetPos = Current;
        moveDir = Direction(beginPos, targetPos);
        cachedDistance -= Vector3.Distance(targetPos, start);
        if (ifRecycle)
            currentIndex %= Last;
        return true;
    }

    /// <summary>
    /// Passes over the points that a body, carried elsewhere meanwhile, has already gone by at <paramref name="localZ"/>,
    /// so that the next step in z leads on along the path and not back. With a parent, z is in that parent's space.
    /// </summary>
    public void CatchUpToZ(float localZ, Transform? parentTrans)
    {
        if (bezierPoints.Length == 0)
            return;
        float Z(int index) => (parentTrans.Exists() ? parentTrans.ToLocalPoint(bezierPoints[index]) : bezierPoints[index]).Z;
        float way = MathF.Sign(Z(Last) - Z(0));
        while (currentIndex < Last && (localZ - Z(currentIndex)) * way >= 0)
            currentIndex++;
    }

    /// <summary>
    /// Advances one step in z, straight toward the first remaining point that is at least a step away. When that is the
    /// last point, jumps to it and returns true. With a parent, the path is taken into that parent's local space.
    /// </summary>
    public bool MoveForwardByZ(
        float disLocalZ, Transform? parentTrans, Vector3 beginLocPos, out Vector3 targetLocPos, out Vector3 moveLocDir)
    {
        float step = MathF.Abs(disLocalZ);
        for (; ; currentIndex++)
        {
            var point = parentTrans.Exists() ? parentTrans.ToLocalPoint(Current) : Current;
            float gap = MathF.Abs(point.Z - beginLocPos.Z);
            bool atEnd = currentIndex >= Last;
            if (!atEnd && gap < step)
                continue;

            targetLocPos = atEnd ? point : Vector3.Mix(beginLocPos, point, step == 0 ? 0 : step / gap);
            moveLocDir = Direction(beginLocPos, targetLocPos);
            return atEnd;
        }
    }

    /// <summary>
    /// Carries <paramref name="body"/> one step of <paramref name="disLocalZ"/> along the path, in the space of
    /// <paramref name="space"/>, turned to face its way, kept level, if <paramref name="faceAlong"/>. True at the end.
    /// </summary>
    public bool Carry(Transform body, Transform? space, float disLocalZ, bool faceAlong)
    {
        var atEnd = MoveForwardByZ(disLocalZ, space, body.LocalPosition, out var target, out var heading);
        body.LocalPosition = target;
        if (faceAlong && heading with { Y = 0 } is var level && level != Vector3.Zero)
            body.Forward = space?.ToWorldDirection(level) ?? level;
        return atEnd;
    }

    /// <summary>Puts a position on the path at its own z, searching the way it moves; true past the far end.</summary>
    public bool MoveToPosZ(ref Vector3 targetPos, ref Vector3 moveDir)
    {
        if (bezierPoints.Length == 0 || targetPos.Z < bezierPoints[0].Z)
            return false;
        // A single point has no way along it: at or past it the position is past the far end, and stays as it is.
        if (Last == 0)
            return true;

        if (moveDir.Z > 0)
        {
            if (targetPos.Z < Current.Z)
                currentIndex = 0;
            if (TryPlace(1, ref targetPos, ref moveDir) || currentIndex < Last)
                return false;

            moveDir = Direction(bezierPoints[currentIndex - 1], Current);
            return true;
        }

        if (moveDir.Z < 0)
        {
            if (targetPos.Z > Current.Z)
                currentIndex = Last;
            if (!TryPlace(-1, ref targetPos, ref moveDir))
                moveDir = Direction(bezierPoints[1], bezierPoints[0]);
        }
        else
        {
            EngineLog.Error("MoveDir.z should not be 0!!!");
        }

        return false;
    }

    private static Vector3 Direction(Vector3 from, Vector3 to) => (to - from).Normalized;

    private bool TryPlace(int way, ref Vector3 position, ref Vector3 direction)
    {
        for (; way > 0 ? currentIndex < Last : currentIndex > 0; currentIndex += way)
        {
            var next = bezierPoints[currentIndex + way];
            float fraction = MathUtils.ToPercent(position.Z, Current.Z, next.Z);
            if (fraction > 1)
                continue;

            if (fraction >= 0)
            {
                position = Vector3.Mix(Current, next, fraction);
                direction = Direction(Current, fraction == 0 ? next : position);
                return true;
            }

            EngineLog.Warning($"CALL percent:{fraction} is smaller 0");
            break;
        }

        return false;
    }
}
