namespace VL2;

/// <summary>
/// An obstacle that runs three straight legs between four marked points: out as the role runs on, back as the railway
/// reverses, and out again.
/// </summary>
public sealed class MoveThreeEnemy : BaseEnemy
{
    public const int PointCount = 3;
    public const string PointPath = "path/p_point";
    public const string BeginPath = "begin/b_point";

    public enum EnemyState { Forward, Backward, Reforward }

    public sealed class EnemyData : IReadWriteBytes
    {
        /// <summary>World positions; leg i runs from point i to point i + 1.</summary>
        public Vector3[] PathPoints = new Vector3[PointCount + 1];

        /// <summary>World positions of the trigger point of each leg.</summary>
        public Vector3[] PercentPoints = new Vector3[PointCount];

        /// <summary>Added, for each leg, to how far the role has run past its trigger point.</summary>
        public float[] BeginDistances = new float[PointCount];

        /// <summary>Share of each leg for each unit of that distance.</summary>
        public float[] SpeedScalers = new float[PointCount];

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref PathPoints);
            bytes.Field(ref PercentPoints);
            bytes.Field(ref BeginDistances);
            bytes.Field(ref SpeedScalers);
        }
    }

    public EnemyData data = new();
    public EnemyState currentState;
    public Color[] pathColors = new Color[PointCount + 1];

    private readonly Transform?[] pathObjs = new Transform?[PointCount + 1];
    private readonly Transform?[] percentObjs = new Transform?[PointCount];

    public int currentIndex => (int)currentState;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    /// <summary>Takes the pace of the three legs in order.</summary>
    public override void SetDefaultValue(object[]? objs)
    {
        if (objs is null)
            return;
        for (var i = 0; i < PointCount; i++)
            data.SpeedScalers[i] = (float)objs[i];
    }

    protected override void OnPlaced()
    {
        base.OnPlaced();
        BindUtilInfo();
        currentState = EnemyState.Forward;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        currentState = EnemyState.Forward;
    }

    public override void UpdateElement()
    {
        var role = groupTransform?.ToLocalPoint(BaseRole.BallPosition) ?? BaseRole.BallPosition;
        var percent = GetPercent(GetDistance(role));
        PlayByPercent(percent);
        if (percent >= 1)
            currentState = (EnemyState)Math.Min(2, currentIndex + 1);
    }

    /// <summary>How far the role, given in the grid's space, is past the current leg's trigger point.</summary>
    public float GetDistance(Vector3 roleLocalPos)
    {
        var mark = At(data.PercentPoints, currentIndex);
        var markZ = (groupTransform?.ToLocalPoint(mark) ?? mark).Z;
        return roleLocalPos.Z - markZ + At(data.BeginDistances, currentIndex);
    }

    // The middle leg is run while the railway runs backwards, the others while it runs forwards.
    public override float GetPercent(float distance)
    {
        var forward = Railway.theRailway?.IfMoveForward() ?? true;
        var scaler = At(data.SpeedScalers, currentIndex);
        return currentState == EnemyState.Backward
            ? forward ? 0 : -scaler * distance
            : forward ? scaler * distance : 0;
    }

    public override void PlayByPercent(float percent)
    {
        var (from, to) = (At(data.PathPoints, currentIndex), At(data.PathPoints, currentIndex + 1));
        Transform.Position = percent < 1 ? GetPositionByPercent(from, to, percent, true) : to;
    }

    public Vector3 GetPositionByPercent(Vector3 beginPos, Vector3 targetPos, float percent, bool ifLimit) =>
        ifLimit ? Vector3.Mix(beginPos, targetPos, percent) : Vector3.MixUnclamped(beginPos, targetPos, percent);

    public void BindUtilInfo()
    {
        for (var i = 0; i <= PointCount; i++)
            pathObjs[i] ??= Transform.Find(PointPath + i);
        for (var j = 0; j < PointCount; j++)
            percentObjs[j] ??= Transform.Find(BeginPath + j);
    }

    public void SetUtilInfoByData()
    {
        for (var i = 0; i < pathObjs.Length && i < data.PathPoints.Length; i++)
            pathObjs[i]?.Position = data.PathPoints[i];
        for (var j = 0; j < percentObjs.Length && j < data.PercentPoints.Length; j++)
            percentObjs[j]?.Position = data.PercentPoints[j];
    }

    public void SetDataByUtilInfo()
    {
        data.PathPoints = Fit(data.PathPoints, PointCount + 1);
        data.PercentPoints = Fit(data.PercentPoints, PointCount);
        for (var i = 0; i < pathObjs.Length; i++)
            data.PathPoints[i] = pathObjs[i]?.Position ?? data.PathPoints[i];
        for (var j = 0; j < percentObjs.Length; j++)
            data.PercentPoints[j] = percentObjs[j]?.Position ?? data.PercentPoints[j];
    }

    public void InitPathColor() => pathColors = [Color.Red, Color.Green, Color.Blue, Color.Blue];

    public override void OnDrawGizmos() { }

    protected override void OnRecordRead()
    {
        BindUtilInfo();
        SetUtilInfoByData();
    }

    protected override void OnRecordWriting()
    {
        BindUtilInfo();
        SetDataByUtilInfo();
    }

    // A record shorter than the standard lengths stands still at what it has, rather than failing.
    private static T At<T>(T[]? values, int index) where T : struct =>
        values is { Length: > 0 } ? values[Math.Min(index, values.Length - 1)] : default;

    private static T[] Fit<T>(T[]? values, int length)
    {
        var fitted = new T[Math.Max(length, values?.Length ?? 0)];
        values?.CopyTo(fitted, 0);
        return fitted;
    }

    private RD_MoveThreeEnemy_DATA Capture() => new() { currentState = currentState, transform = Transform.GetTransData() };

    private void Restore(RD_MoveThreeEnemy_DATA saved)
    {
        currentState = saved.currentState;
        Transform.SetTransData(saved.transform);
    }
}

/// <summary>What a revive keeps of a <see cref="MoveThreeEnemy"/>: its leg and where it stands.</summary>
public sealed class RD_MoveThreeEnemy_DATA
{
    public MoveThreeEnemy.EnemyState currentState;
    public RD_ElementTransform_DATA? transform;
}
