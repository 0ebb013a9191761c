/*
 * Carries a light along a sampled curve, driven by commonState: None until TriggerEnter, Active
 * while UpdateElement steps it through MoveForward, then End until OnPlaced sets it back.
 * OnRecordRead builds the world curve and OnPlaced turns it into grid space, so the record has to
 * be read before placing. Progress lives in two places, the sample index in step and the light's
 * own position, which is read back at each step. OnRecordWriting goes the other way and takes the
 * points from the markers.
 */
namespace VL2;

/// <summary>A light that appears at the role's touch, glides once along its curve, and goes out at the end.</summary>
public sealed class AutoMoveLight : BaseTriggerBox
{
    private const string LightName = "light";
    private const string PathRootName = "path";
    private const string PathItemName = "pathItem";
    private const float ItemMarkerSize = 0.2f;

    public TileData data;

    public Transform? lightObject;
    public float moveSpeed;

    /// <summary>The curve through the path points, in world space and in the grid's.</summary>
    public Vector3[] bezierPoints = [], localBezierPoints = [];

    private GridPathStep step;
    private Func<int, Vector3>? sampleInGrid;

    public int currentIndex => step.currentIndex;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        commonState = CommonState.None;
        step = default;
        // Read once per placing, so a later change of the rail's speed does not reach the light;
        // without a rail the speed is 0.
        moveSpeed = data.ifAutoSpeed ? Railway.theRailway?.SpeedForward ?? 0 : data.MoveSpeed;
        lightObject ??= Transform.Find(LightName);
        if (lightObject is not null)
        {
            lightObject.SceneObject.SetActive(false);
            if (data.PathPoints is [var first, ..])
                lightObject.Position = first;
        }

        var grid = groupTransform;
        localBezierPoints = grid is null ? [.. bezierPoints] : Array.ConvertAll(bezierPoints, grid.ToLocalPoint);
        // The lambda reads the field at each call, so one delegate still serves after a later
        // placing replaces the array.
        sampleInGrid ??= i => localBezierPoints[i];
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        // A second touch, while the light glides or after it has ended, changes nothing.
        if (commonState != CommonState.None)
            return;
        lightObject?.SceneObject.SetActive(true);
        commonState = CommonState.Active;
    }

    public override void UpdateElement()
    {
        // MoveForward runs only in the Active state; its false falls through to switch the light
        // off.
        if (commonState != CommonState.Active || MoveForward())
            return;
        lightObject?.SceneObject.SetActive(false);
        commonState = CommonState.End;
    }

    protected override void OnRecycled()
    {
        step = default;
    }

    /// <summary>One step along the path; false once it is finished.</summary>
    public bool MoveForward()
    {
        if (lightObject is null || sampleInGrid is null)
            return false;
        var grid = groupTransform;
        var here = grid?.ToLocalPoint(lightObject.Position) ?? lightObject.Position;
        // The step is measured in grid z alone. From z 2 at speed 6 and a delta of 0.5 the target
        // is z 5; if the next sample at or past it lies at z 6, the light moves 3/4 of the way
        // there.
        if (!step.MoveForward(here, moveSpeed * Clock.Delta, localBezierPoints.Length, sampleInGrid, out var moved))
            return false;
        lightObject.Position = grid?.ToWorldPoint(moved) ?? moved;
        return true;
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        DebugDraw.Matrix = Matrix4x4.Identity;
        foreach (var point in data.PathPoints ?? [])
            DebugDraw.WireBox(point, new(ItemMarkerSize));
        DrawWorldPath(bezierPoints, Color.Red);
    }

    // The markers under "path" are where the author put the points; the record follows them.
    protected override void OnRecordRead()
    {
        data.PathPoints ??= [];
        if (PathRoot() is { } root)
        {
            for (var i = 0; i < root.ChildCount; i++)
            {
                if (root.Find(PathItemName + i) is not { } item)
                    Log.Error("Not Contains pathPoint" + i);
                else if (i < data.PathPoints.Length)
                    item.Position = data.PathPoints[i];
            }
        }

        // A curve needs two points; a single point or none is copied as it is.
        bezierPoints = data.PathPoints.Length >= 2
            ? Bezier.GetPathByPositions(data.PathPoints, data.LerpNum)
            : [.. data.PathPoints];
    }

    protected override void OnRecordWriting()
    {
        if (PathRoot() is not { } root)
            return;
        List<Vector3> points = [];
        // A missing name is logged and skipped, so later points move up: with three children and
        // no pathItem1, pathItem2 is stored as point 1.
        for (var i = 0; i < root.ChildCount; i++)
        {
            if (root.Find(PathItemName + i) is { } item)
                points.Add(item.Position);
            else
                Log.Error("Not Contains pathPoint" + i);
        }

        data.PathPoints = [.. points];
    }

    private Transform? PathRoot()
    {
        var root = Transform.Find(PathRootName);
        if (root is null)
            Log.Error("Can't find the pathRoot named \"path\"");
        return root;
    }

    public struct TileData : IReadWriteBytes
    {
        /// <summary>Curve samples for each path point.</summary>
        public int LerpNum;

        /// <summary>Glides at the rail's speed as the light is placed; otherwise at <see cref="MoveSpeed"/>.</summary>
        public bool ifAutoSpeed;

        /// <summary>In grid z units a second.</summary>
        public float MoveSpeed;

        /// <summary>In world space.</summary>
        public Vector3[] PathPoints;

        /// <summary>
        /// The order of these calls is the field order in the record, so moving one changes how
        /// stored levels are read.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref LerpNum);
            bytes.Field(ref ifAutoSpeed);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref PathPoints);
        }
    }
}
