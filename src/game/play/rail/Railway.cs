/*
 * Moves its own transform along the track, one step per UpdateRailway, with the motion itself held
 * by MoveController. Initialize records the start position and the marker nodes, and a reset
 * returns there and leaves the rail Static until StartRailway. The direction is held both here and
 * in the mover, so changes go through ChangeMoveDirTo or ResetMoveData to keep the two in step.
 * The world origin and right describe the centre line from which GetRightOffset measures.
 */
namespace VL2;

/// <summary>The moving frame that carries the role and the camera along the track.</summary>
public sealed class Railway : Component, IOriginRebirth<RD_Railway_DATA>
{
    public const string NodeRoleStart = "RoleStartPoint";
    public const string NodeRoleRestart = "RoleRestartPoint";
    public const string NodeCoupleStart = "CoupleStartPoint";

    private static WorldLocal<Railway> s_theRailway;

    /// <summary>The level's speed in units a second, by which elements also pace themselves.</summary>
    public float SpeedForward;

    /// <summary>A point on the track's centre line, and the direction to its right.</summary>
    public Vector3 StartWorldOrigin, StartWorldRight = Vector3.Right;

    public enum RailwayState { Static, CutScene, Move }

    public enum RailwayMoveDir { Forward, Backward }

    public static Railway? theRailway => s_theRailway.Value;

    public RailwayState CurrentState { get; private set; }

    public RailwayMover MoveController { get; } = new(new(), RailwayMover.MoveDir.Forward);

    public Vector3 ForwardMovement { get; private set; }

    public RailwayMoveDir moveDir { get; private set; }

    public float moveDirScaler => IfMoveForward() ? 1 : -1;

    public Vector3 StartRailwayPos { get; private set; }

    public Vector3 StartRoleLocalPos { get; private set; }

    public Vector3 RestartRoleLocalPos { get; private set; }

    public Vector3 StartCoupleWorldPos { get; private set; }

    public Vector3 WorldOrigin { get; private set; }

    public Vector3 WorldRight { get; private set; }

    public bool IfRebirthOnVehicle { get; set; }

    public void Initialize()
    {
        // Must be read before the reset, which moves the transform to this position.
        StartRailwayPos = Transform.Position;
        ResetRailway();
        StartRoleLocalPos = Transform.Require(NodeRoleStart).LocalPosition;
        RestartRoleLocalPos = Transform.Require(NodeRoleRestart).LocalPosition;
        // Without a couple node the earlier value stays, whereas the two role nodes are fetched
        // with Require.
        StartCoupleWorldPos = Transform.Find(NodeCoupleStart)?.Position ?? StartCoupleWorldPos;
    }

    public void ResetRailway()
    {
        CurrentState = RailwayState.Static;
        SetWorldInfo(StartWorldOrigin, StartWorldRight);
        ForwardMovement = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
        Transform.Position = StartRailwayPos;
        // Comes after the rotation is cleared, because Transform.Forward gives the direction of
        // travel. SpeedForward is copied into the move here, so a later change to it reaches the
        // rail only with new move data.
        ResetMoveData(MoveData.Steady(SpeedForward, StartRailwayPos, Transform.Forward), RailwayMoveDir.Forward);
        IfRebirthOnVehicle = false;
    }

    public void ResetBySavePointInfo(RebirthBoxData savePoint)
    {
        // Goes first, since it would overwrite the position and the vehicle flag set below. Its
        // steady move has no acceleration and steps from the current position, so it also serves
        // from the save point.
        ResetRailway();
        Transform.Position = savePoint.RailwayPos;
        // False both when there is no vehicle data and when the grid id is -1.
        IfRebirthOnVehicle = savePoint.m_rebirthVehicleData is { m_vehicleGridId: not -1 };
    }

    public void StartRailway() => CurrentState = RailwayState.Move;

    public void UpdateRailway()
    {
        if (CurrentState != RailwayState.Move)
            return;
        if (Input.KeyPressed(Key.A) && Director.Ins is { DevelopMode: true })
            ChangeMoveDirTo(IfMoveForward() ? RailwayMoveDir.Backward : RailwayMoveDir.Forward);
        MoveController.MoveForward(Transform.Position, Clock.Delta, out var next);
        Transform.Position = next;
    }

    /// <summary>True if that turned the rail round.</summary>
    public bool ChangeMoveDirTo(RailwayMoveDir dir)
    {
        // ReverseData flips whatever direction it finds, so a repeated request must stop here or
        // it would turn the rail back.
        if (dir == moveDir)
            return false;
        moveDir = dir;
        // Also ends a change of speed: a move from 4 to 8 turned halfway runs back at a steady 8.
        MoveController.ReverseData();
        return true;
    }

    /// <summary>
    /// Only records the direction; the data's ForwardDir must already point that way.
    /// </summary>
    public void ResetMoveData(MoveData data, RailwayMover.MoveDir dir)
    {
        moveDir = dir == RailwayMover.MoveDir.Backward ? RailwayMoveDir.Backward : RailwayMoveDir.Forward;
        MoveController.ResetMoveData(data, dir);
    }

    public void ResetMoveData(MoveData data, RailwayMoveDir dir) => ResetMoveData(
        data, dir == RailwayMoveDir.Backward ? RailwayMover.MoveDir.Backward : RailwayMover.MoveDir.Forward);

    public RailwayMoveDir GetMoveDir() => moveDir;

    public bool IfMoveForward() => moveDir == RailwayMoveDir.Forward;

    public Vector3 GetWorldOrigin() => WorldOrigin;

    public Vector3 GetWorldRight() => WorldRight;

    /// <summary>
    /// GetRightOffset gives world units only if right has length 1.
    /// </summary>
    public void SetWorldInfo(Vector3 origin, Vector3 right) => (WorldOrigin, WorldRight) = (origin, right);

    /// <summary>How far to the right of the track's centre line a position is.</summary>
    public float GetRightOffset(Vector3 position) => Vector3.Dot(position - WorldOrigin, WorldRight);

    public Vector3 GetRoleStartPos() => Transform.Require(NodeRoleStart).Position;

    protected override void OnCreate() => s_theRailway.Value = this;

    public RD_Railway_DATA Capture() => new()
    {
        IfRebirthOnVehicle = IfRebirthOnVehicle,
        CurrentState = CurrentState,
        moveDir = moveDir,
        moveDirScaler = moveDirScaler,
        railwayMoverData = MoveController.GetRailwayMoverData(),
        transData = Transform.GetTransData(),
    };

    /// <summary>
    /// Sets the direction directly, as ChangeMoveDirTo would also reverse the mover, whose own data
    /// is restored next. The saved moveDirScaler is not read, because it follows from moveDir.
    /// </summary>
    public void Restore(RD_Railway_DATA saved)
    {
        (IfRebirthOnVehicle, CurrentState, moveDir) = (saved.IfRebirthOnVehicle, saved.CurrentState, saved.moveDir);
        MoveController.SetRailwayMoverData(saved.railwayMoverData);
        Transform.SetTransData(saved.transData);
    }
}

/// <summary>What a revive keeps of the rail.</summary>
public sealed class RD_Railway_DATA
{
    public bool IfRebirthOnVehicle;
    public Railway.RailwayState CurrentState;
    public Railway.RailwayMoveDir moveDir;
    public float moveDirScaler;
    public RD_RailwayMover_DATA? railwayMoverData;
    public RD_ElementTransform_DATA? transData;
}
