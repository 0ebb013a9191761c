namespace VL2;

/// <summary>
/// A whale that swims a smooth path of its own to meet the role, keeping level with it sideways, and carries it when
/// touched. Left, it swims on to the end of its path.
/// </summary>
public sealed class WhaleVehicle : BaseVehicle
{
    private const float ForwardFollow = 0.75f, TurnFollow = 0.2f;

    public enum Status
    {
        eWait = 0,
        eMove = 1,
        eFollow = 2,
        eEndMove = 3,
        eDepart = 4,
        eStop = 5,
    }

    public struct VehicleData : IReadWriteBytes
    {
        /// <summary>How far short of the whale, in grid z, the role is when the whale sets off.</summary>
        public float BeginDistance;

        /// <summary>Samples of the smoothed path for each path point.</summary>
        public int LerpNum;

        /// <summary>Swims at <see cref="MoveSpeed"/>, else at the railway's speed as the whale is placed.</summary>
        public bool ifAutoSpeed;

        /// <summary>Units a second.</summary>
        public float MoveSpeed;

        /// <summary>In the whale's own space; at least two.</summary>
        public Vector3[] PathPoints;

        public float CameraTargetScaler, BallSlideSpeed, InputNormalizeSpeed, InputSensitivity;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref LerpNum);
            bytes.Field(ref ifAutoSpeed);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref PathPoints);
            bytes.Field(ref CameraTargetScaler);
            bytes.Field(ref BallSlideSpeed);
            bytes.Field(ref InputNormalizeSpeed);
            bytes.Field(ref InputSensitivity);
        }
    }

    public VehicleData data;
    public Status currentStatus;

    private float moveSpeed;
    private BezierMover bezierMover = new();
    private Vector3[] whaleBezierPoints = [];

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override float VehicleRotateSpeed => 3;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        moveSpeed = data.ifAutoSpeed ? data.MoveSpeed : Railway.theRailway?.SpeedForward ?? 0;
        whaleBezierPoints = SmoothedPath();
        bezierMover = new(whaleBezierPoints);
        currentStatus = Status.eWait;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        currentStatus = Status.eWait;
        bezierMover.ResetData(null);
    }

    public override void UpdateElement()
    {
        switch (currentStatus)
        {
            case Status.eWait when RoleDistance + data.BeginDistance >= 0:
                currentStatus = Status.eMove;
                break;
            case Status.eMove or Status.eEndMove:
                Swim();
                break;
        }
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball is null || currentStatus != Status.eMove)
            return;
        ResetInputParam();
        AddToBall(ball);
        currentStatus = Status.eFollow;
        PlayParticle();
    }

    public override void DepartFromBall(BaseRole ball, bool ifDestroy)
    {
        if (currentStatus != Status.eFollow)
            return;
        base.DepartFromBall(ball, ifDestroy);
        Transform.LocalAngles = Transform.LocalAngles with { Y = 0 };
        // Carried, it went on with the role while its path stayed where it boarded: it swims on from where it left the
        // rider, not back to that spot.
        bezierMover.CatchUpToZ(Transform.LocalPosition.Z, groupTransform);
        currentStatus = Status.eEndMove;
    }

    // Carrying, as after boarding: so the whale leaves its path alone and the role can leave it again.
    public override void GiveRebirthTo(BaseRole ball)
    {
        ResetInputParam();
        AddToBall(ball);
        currentStatus = Status.eFollow;
    }

    public override void ForceSetTrans() => SitOnRole();

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if (data.PathPoints is not { Length: > 0 } || SmoothedPath() is not { Length: >= 2 } samples)
            return;
        var color = DebugDraw.Color;
        DrawWorldPath(samples, Color.Red);
        DebugDraw.Color = color;
    }

    protected override void ForceResetRoleX(Transform roleModelPart) =>
        roleModelPart.LocalAngles = roleModelPart.LocalAngles with { Y = 0 };

    protected override void ForceSetForward(Vector3 forwardDir) =>
        Transform.Forward = Vector3.Mix(Transform.Forward, forwardDir, ForwardFollow);

    protected override void ForceSetTuringX(float degree, float limitX)
    {
        var target = Quaternion.AroundAxis(Vector3.Up, Math.Clamp(degree, -limitX, limitX));
        Transform.Rotation = Quaternion.MixSpherical(Transform.Rotation, target, TurnFollow);
    }

    // Fewer than two points make no path: the whale then stays where it is placed.
    private Vector3[] SmoothedPath() => data.PathPoints is { Length: >= 2 } points
        ? Bezier.GetPathByPositions(GetWorldPointsByLocal(points, Transform), data.LerpNum)
        : [];

    private void Swim()
    {
        if (whaleBezierPoints.Length == 0)
            return;
        var atEnd = bezierMover.MoveForwardByZ(
            moveSpeed * Clock.Delta, groupTransform, Transform.LocalPosition, out var target, out _);
        Transform.LocalPosition = target;
        if (atEnd)
        {
            StopParticle();
            currentStatus = Status.eStop;
        }

        var grid = groupTransform;
        var here = grid?.ToLocalPoint(Position) ?? Position;
        var roleX = (grid?.ToLocalPoint(BaseRole.BallPosition) ?? BaseRole.BallPosition).X;
        var level = here with { X = roleX };
        Transform.Position = grid?.ToWorldPoint(level) ?? level;
    }

    protected override void ResetInputParam() => HandOverTuning(
        data.CameraTargetScaler, data.BallSlideSpeed, data.InputNormalizeSpeed, data.InputSensitivity);
}
