/*
 * Moves an animal along a path that was smoothed and turned into world positions when the level
 * was written. Placement builds a BezierMover from those points and leaves the state at None or
 * Begin; a forced game start makes it Active, and updates then move it until the mover reports the
 * end. Recycling drops the mover, so it must be placed again before it can run. The gizmo code
 * rebuilds the path from the authored points and does not touch the running mover.
 */
namespace VL2;

/// <summary>An animal that waits on the track until a forced run starts, then runs its path to the end.</summary>
public sealed class AlpacaEnemy : BaseEnemy
{
    private const string WaitState = "Wait_0";
    private const string RunState = "Run";
    private const string StartRunTrigger = "StartRun";

    // Samples for each authored point: of the run path, of its drawing, and of the preview.
    private const int RunSmooth = 15;
    private const int DrawSmooth = 20;

    public sealed class EnemyData : IReadWriteBytes
    {
        /// <summary>Whether it waits in its waiting state from the start, rather than standing still.</summary>
        public bool IfAutoPlay;

        /// <summary>Units a second along the path.</summary>
        public float MoveSpeed = 5;

        /// <summary>The authored path, in the element's own space.</summary>
        public Vector3[] PathPoints = [];

        /// <summary>The path in the world, smoothed, as the level was written.</summary>
        public Vector3[] BezierPoints = [];

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref IfAutoPlay);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref PathPoints);
            bytes.Field(ref BezierPoints);
        }
    }

    public readonly int WaitAnimHash = StateMachine.Hash(WaitState);
    public readonly int RunAnimHash = StateMachine.Hash(RunState);
    public readonly int WaitToRunTrigger = StateMachine.Hash(StartRunTrigger);

    public EnemyData data = new();

    /// <summary>The fraction of the path to preview.</summary>
    public float DebugPercent;

    /// <summary>
    /// No fraction from 0 to 1 equals -1, so the first drawing works out the preview even when
    /// DebugPercent is 0.
    /// </summary>
    private float currentPercent = -1;
    private Vector3 debugPosition, debugPositionZ;
    private StateAnimator? animController;
    private BezierMover? bezierMover;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        animController = GetComponentInChildren<StateAnimator>();
        if (data.IfAutoPlay)
        {
            animController?.Play(WaitAnimHash);
            commonState = CommonState.Begin;
        }

        // The points are already in world space, so moving the element without writing the level
        // again leaves its run where it was.
        bezierMover = new(data.BezierPoints);
    }

    public override void UpdateElement()
    {
        if (commonState != CommonState.Active || bezierMover is null)
            return;
        // The step is speed times frame time: 5 units a second over 0.02 seconds is 0.1 units. On
        // the step that ends the path the state changes first, but the target below is still
        // applied.
        if (bezierMover.MoveForwardByDis(data.MoveSpeed * Clock.Delta, Position, out var target, out var heading))
            commonState = CommonState.End;
        Transform.Position = target;
        // A zero heading has no direction to normalize, so the animal keeps the way it faces.
        if (heading != Vector3.Zero)
            Transform.Forward = heading.Normalized;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        // A StartRun trigger left unused would otherwise still be set at the next placement.
        animController?.ResetTrigger(StartRunTrigger);
        bezierMover = null;
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if ((data.PathPoints?.Length ?? 0) > 2)
            DrawWorldPath(Bezier.GetPathByPositions(WorldPath(), DrawSmooth), Color.Red);
        // The preview is worked out again only when DebugPercent changes, so editing the path
        // alone leaves the box and sphere where they were.
        if (DebugPercent != currentPercent && (data.PathPoints?.Length ?? 0) > 0)
        {
            currentPercent = DebugPercent;
            var path = Bezier.GetPathByPositions(WorldPath(), RunSmooth);
            var preview = new BezierMover(path);
            var travelled = DebugPercent * preview.GetTotalDistance();
            preview.MoveForwardByDis(travelled, path[0], out debugPosition, out _);
            // The box follows the curve, while the sphere lies on the straight line from first to
            // last point. With a total distance of 12, a z distance of 10 and DebugPercent 0.5,
            // travelled is 6 and the sphere sits 0.6 along that line.
            var lengthZ = preview.GetTotalDistanceZ();
            if (lengthZ > 0)
                debugPositionZ = Vector3.Mix(path[0], path[^1], travelled / lengthZ);
        }

        DebugDraw.Color = Color.Green;
        DebugDraw.Box(debugPosition, new(0.2f, 0.2f, 0.5f));
        DebugDraw.Color = Color.Blue;
        DebugDraw.Sphere(debugPositionZ, 0.25f);
        DebugDraw.Color = Color.White;
    }

    protected override void OnRecordWriting() =>
        data.BezierPoints = (data.PathPoints?.Length ?? 0) == 0 ? [] : Bezier.GetPathByPositions(WorldPath(), RunSmooth);

    private Vector3[] WorldPath() => GetWorldPointsByLocal(data.PathPoints ?? [], Transform);

    protected override void OnEnable() => ListenWhileRunning<GameStartEventArgs>(OnGameStart);

    private void OnGameStart(GameStartEventArgs e)
    {
        // Both None and Begin may start, so IfAutoPlay affects only the waiting, not the run. A
        // second forced start while Active or after End is ignored.
        if (e is not { StartType: GameStartEventArgs.GameStartType.ForceRun }
            || commonState is not (CommonState.None or CommonState.Begin))
            return;
        animController?.Play(RunAnimHash);
        animController?.SetTrigger(StartRunTrigger);
        commonState = CommonState.Active;
    }
}
