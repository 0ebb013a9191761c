/*
 * Leads the role along lists of points in three ways: PathToMove takes only the height from the
 * path, PathToMoveLerp blends into it sideways and in height, and PathToMoveFixed also takes the
 * rotation. The CallChange methods note the trigger, then the Change methods prepare the points,
 * set the starting index and change the state. From then on the matching update walks
 * currentPathPointIndex forwards and steps towards the point ahead. All three ways share that
 * index, so one path is followed at a time. At the end the role returns to Move unless the path
 * says to stop.
 */
using BlendedPath = VL2.PathToMoveByRoleForLerpTrigger.PathToMoveByRoleForLerpTriggerData;
using FixedPath = VL2.PathToMoveFixedByRoleTrigger.PathToMoveFixedByRoleTriggerData;
using HeightPath = VL2.PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData;

namespace VL2;

// The three ways of following a path. Paths are in the space of the role's grid and are looked up by z.
public sealed partial class RolePrince
{
    /// <summary>
    /// For an upright role the ray starts 3 above it and is 10 long, so it finds ground from 3
    /// above the role to 7 below.
    /// </summary>
    private const float GroundProbeRise = 3;
    private const float GroundProbeLength = 10;

    /// <summary>Where in its grid the role was when it began to blend into a path.</summary>
    private Vector3 m_rolePostionFoPathtoMoveLerp;

    /// <summary>How far the rail carries the role in this frame.</summary>
    private static float Stride => RailSpeed * Clock.Delta;

    private Vector3 GridPosition
    {
        // Without a grid, world points stand for grid points in both directions.
        get => ToGrid(Transform.Position);
        set => Transform.Position = currentGrid?.ToWorldPoint(value) ?? value;
    }

    public override void CallChangeToPathToMove(HeightPath pathData, int triggerIndex, int pathPointIndex = 0)
    {
        PathTriggerIndex = triggerIndex;
        ChangeToPathToMove(pathData, pathPointIndex);
    }

    public override void CallChangeToPathToMoveLerp(BlendedPath pathData, int triggerIndex, int pathPointIndex = 0)
    {
        PathLerpTriggerIndex = triggerIndex;
        ChangeToPathToMoveLerp(pathData, pathPointIndex);
        // Kept fixed while the blend lasts. A role that takes over the path from another sets its
        // own place here, and so blends from where it is.
        m_rolePostionFoPathtoMoveLerp = GridPosition;
    }

    public override void CallChangeToPathToMoveFixed(FixedPath pathData, int triggerIndex, int pathPointIndex = 0)
    {
        PathFixTriggerIndex = triggerIndex;
        ChangeToPathToMoveFixed(pathData, pathPointIndex);
    }

    public override void ChangeToPathToMove(HeightPath pathData, int pathPointIndex)
    {
        m_pathData = pathData;
        EnterPath(BallState.PathToMove, pathData, pathPointIndex);
    }

    public override void ChangeToPathToMoveLerp(BlendedPath pathData, int pathPointIndex)
    {
        m_pathLerpData = pathData;
        EnterPath(BallState.PathToMoveLerp, pathData.m_pathData, pathPointIndex);
    }

    public override void ChangeToPathToMoveFixed(FixedPath pathData, int pathPointIndex)
    {
        m_transformPathDatas = pathData;
        // Baked points are used as they are and so must be in grid space already; the trigger's
        // own transforms are in world space and are converted first.
        m_transformsPath = pathData.m_bezierTransfroms is [_, ..] baked
            ? baked
            : ThreeBezier.GetPathByPathToMoveTransform(
                Array.ConvertAll(pathData.m_transfroms, ToGrid), pathData.m_smooth);
        currentPathPointIndex = pathPointIndex;
        ChangeStateTo(BallState.PathToMoveFixed);
    }

    /// <summary>Walks on to the first point at or beyond a z. Past the end: false, and the last point.</summary>
    public bool GetPathNextPoint(float targetZ, Vector3[] path, out Vector3 nextP) =>
        WalkTo(targetZ, path, static point => point.Z, out nextP);

    public bool GetPathNextPoint(float targetZ, Vector3[] path, out Vector3 nextP, out int index)
    {
        var found = GetPathNextPoint(targetZ, path, out nextP);
        // Read after the walk, which has just moved it.
        index = currentPathPointIndex;
        return found;
    }

    public bool GetPathNextPathToMoveTransform(
        float targetZ, PathToMoveTransform[] path, out Vector3 nextP, out Quaternion nextR, out Vector3 nextS)
    {
        var found = WalkTo(targetZ, path, static point => point.m_position.Z, out var next);
        // An empty path yields null, and a blank entry then supplies the three values.
        next ??= new();
        (nextP, nextR, nextS) = (next.m_position, next.m_rotation, next.m_size);
        return found;
    }

    private static bool FindGround(Vector3 position, Vector3 up, out RayHit ground) => Contacts.Raycast(
        new(position + up * GroundProbeRise, Vector3.Down),
        out ground, GroundProbeLength, Layers.Mask(Layers.AutoMesh));

    /// <summary>This frame's step from a position towards a point ahead; z is the rail's business and stays.</summary>
    private static Vector3 StepTowards(Vector3 position, Vector3 next, float fromZ) => next.Z > fromZ
        ? Vector3.Mix(position, next, Stride / (next.Z - fromZ)).WithZ(position.Z)
        : position;

    private Vector3 ToGrid(Vector3 worldPoint) => currentGrid?.ToLocalPoint(worldPoint) ?? worldPoint;

    private PathToMoveTransform ToGrid(PathToMoveTransform worldPoint)
    {
        // Works on a copy, because the trigger's own entry must stay in world space for the next
        // time it is used. Only the position is converted.
        var copy = worldPoint.Copy();
        copy.m_position = ToGrid(worldPoint.m_position);
        return copy;
    }

    private bool WalkTo<T>(float targetZ, T[] path, Func<T, float> depthOf, out T? next)
    {
        // Starts from the last index and does not go back, so the target z has to grow from frame
        // to frame. With points at z 0, 2 and 5, a target of 3 gives index 2. A target of 6 runs
        // off the end, which stores 2 and returns false. An empty path stores 0 and gives the
        // default.
        var index = currentPathPointIndex;
        while (index < path.Length && depthOf(path[index]) < targetZ)
            index++;
        currentPathPointIndex = Math.Max(0, Math.Min(index, path.Length - 1));
        next = path.Length > 0 ? path[currentPathPointIndex] : default;
        return index < path.Length;
    }

    private void EnterPath(BallState state, HeightPath path, int pointIndex)
    {
        // Converts with the grid of this moment, so currentGrid has to be right before a path is
        // entered.
        m_path = path.m_bezierPositions is [_, ..] baked
            ? baked
            : ThreeBezier.GetPathByPositions(Array.ConvertAll(path.m_positions, ToGrid), path.m_smooth);
        currentPathPointIndex = pointIndex;
        if (path.m_ifHaveEffect && !ifRebirthing)
            OpenTrail();
        ChangeStateTo(state);
    }

    /// <summary>Goes on along the path that another role is on, if it is on one.</summary>
    private bool TakeOverPath(BaseRole from)
    {
        switch (from.CurrentState)
        {
            case BallState.PathToMove:
                // Passing the other role's index resumes the path there; the points are prepared
                // anew in this role's grid.
                CallChangeToPathToMove(from.m_pathData, from.PathTriggerIndex, from.currentPathPointIndex);
                return true;
            case BallState.PathToMoveLerp:
                CallChangeToPathToMoveLerp(from.m_pathLerpData, from.PathLerpTriggerIndex, from.currentPathPointIndex);
                return true;
            case BallState.PathToMoveFixed:
                CallChangeToPathToMoveFixed(
                    from.m_transformPathDatas, from.PathFixTriggerIndex, from.currentPathPointIndex);
                return true;
            default:
                return false;
        }
    }

    private void UpdatePathToMove()
    {
        // Steering comes first, so that the ground probe and the height start from the place where
        // it leaves the role.
        var turn = SteerOffTrack() * RealRotateSpeed;
        if (m_pathData.m_ifHaveEffect)
            RotateTrail();

        RayHit ground = default;
        // Only a role on a vehicle probes the ground. While the ray hits, the vehicle follows the
        // ground, and the path is neither walked nor ended; otherwise the path gives the height.
        var isOnGround = IfOnVehicle && FindGround(Transform.Position, Transform.Up, out ground);
        if (isOnGround)
        {
            Transform.Position = ground.Point;
            Model.Up = Vector3.Mix(Model.Up, ground.Normal, m_roleRotationSpeed * Clock.Delta);
        }
        else
        {
            FollowHeight(turn);
        }

        // The vehicle is told of a miss as well; ground means something only together with
        // isOnGround.
        CurrentVehicle.OrNull()?.OnRaycastHit(isOnGround, ground, this);
        roleLineElement.UpdateLine();
    }

    private void FollowHeight(float turn)
    {
        var position = GridPosition;
        // Looking one stride ahead means that the next point is at least a stride away, so the
        // share in StepTowards does not exceed 1 and the step cannot overshoot.
        if (GetPathNextPoint(position.Z + Stride, m_path, out var next))
        {
            // At z 10 with a stride of 0.5 and the next point at z 12, the height closes a quarter
            // of the gap: from 0 towards 4 it becomes 1. x stays with the steering.
            MoveAlongPath(position.WithY(StepTowards(position, next, position.Z).Y), turn);
            return;
        }

        // The last point's height is taken before the role returns to Move. On a path that stops,
        // the role keeps the height it has.
        if (!m_pathData.m_isFinishedStop)
            MoveAlongPath(position.WithY(next.Y), turn);
        EndPath(m_pathData);
    }

    private void UpdatePathToMoveLerp()
    {
        var position = GridPosition;
        if (GetPathNextPoint(position.Z + Stride, m_path, out var next))
        {
            // The index set in the trigger may lie beyond the path; the last point then serves as
            // the place to join.
            var joinIndex = Math.Min(m_pathLerpData.m_lerpIndex, m_path.Length - 1);
            var start = m_rolePostionFoPathtoMoveLerp;
            // Until the join point, the place depends on the z covered: a blend begun at z 10 and
            // joining at z 20 is halfway across at z 15. After that the role steps from point to
            // point.
            var target = currentPathPointIndex < joinIndex && next.Z > position.Z
                ? Vector3.Mix(start, m_path[joinIndex], Scalar.Unmix(start.Z, m_path[joinIndex].Z, position.Z))
                : StepTowards(position, next, position.Z);
            Model.Rotation = Quaternion.Mix(Model.Rotation, Quaternion.Identity, Clock.Delta);
            MoveAlongPath(target.WithZ(position.Z), turn: 0);
        }
        else
        {
            EndPath(m_pathLerpData.m_pathData);
        }

        roleLineElement.UpdateLine();
    }

    private void UpdatePathToMoveFixed()
    {
        // Both the search and the step go by the rail's z instead of the role's, and they must use
        // the same one for the share to stay within 1. Without a railway the role's own place
        // serves.
        var railZ = ToGrid((Railway.theRailway?.Transform ?? Transform).Position).Z;
        if (GetPathNextPathToMoveTransform(railZ + Stride, m_transformsPath, out var next, out var rotation, out _))
        {
            GridPosition = StepTowards(GridPosition, next, railZ);
            var turn = m_transformPathDatas.m_rotationSpeed * Clock.Delta;
            Model.Rotation = Quaternion.Mix(Model.Rotation, rotation, turn);
        }
        else
        {
            // After an early win the role stays in this state and is not sent back to Move.
            if (!m_transformPathDatas.m_isFinishedStop && !IfWinBeforeFinish)
                ChangeToMove();
            Model.Rotation = Quaternion.Identity;
        }

        roleLineElement.UpdateLine();
    }

    /// <summary>Moves to a place in the grid, and pitches a vehicle to the slope.</summary>
    private void MoveAlongPath(Vector3 target, float turn)
    {
        // Has to be worked out before the position is set, after which the height difference would
        // be 0.
        var slope = new Vector3(0, target.Y - GridPosition.Y, Stride);
        GridPosition = target;
        CurrentVehicle.OrNull()?.SetVehicleRotation(Model, slope, turn, MaxRotateEuler);
    }

    private void EndPath(HeightPath path)
    {
        if (path.m_ifHaveEffect)
            CloseTrail();
        // On a path that stops, the state remains, so later frames come through here again.
        if (!path.m_isFinishedStop)
            ChangeToMove();
    }
}
