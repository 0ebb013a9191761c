/*
 * Drives a platform by how far the role has come since the platform's start. It idles until
 * BeginDistance, then on each active update takes its turn from that distance and can take its z
 * from the rail, and it ends once both end distances are reached. For authors, child markers are
 * measured into the record on writing and put back in place on reading.
 */
namespace VL2;

/// <summary>A platform that travels with the rail while it turns, carrying the tiles of its group.</summary>
public sealed class FollowRotatePlatform : BaseGroup, IBrushTrigger
{
    public struct GroupData : IReadWriteBytes
    {
        public float DeltaX;
        public Vector3 BeginEular, EndEular;
        public float BeginDistance, EndFollowDistance, EndRotateDistance;
        public Vector3 BeginPos, EndFollowPos, EndRotatePos;
        public Bounds CollideBounds;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref DeltaX);
            bytes.Field(ref BeginEular);
            bytes.Field(ref EndEular);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref EndFollowDistance);
            bytes.Field(ref EndRotateDistance);
            bytes.Field(ref BeginPos);
            bytes.Field(ref EndFollowPos);
            bytes.Field(ref EndRotatePos);
            bytes.Field(ref CollideBounds);
        }
    }

    public GroupData data;

    /// <summary>
    /// Where the platform started along its grid; its own travel must not change the role's distance.
    /// </summary>
    private float _startZ;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    // The text form keeps the state as well; the bytes keep only where the platform stands.
    protected override Checkpoint Checkpoint => Checkpoint.ByForm(base.Checkpoint, Checkpoint.Of(Capture, Restore));

    private Transform? AffectArea => Transform.Find("affectArea");

    private Transform? BeginMark => Transform.Find("triggerBegin");

    private Transform? EndRotateMark => Transform.Find("triggerEndRotate");

    private Transform? EndFollowMark => Transform.Find("triggerEndFollow");

    /// <summary>
    /// Reads the bounds straight from the given bytes, which hide the field of the same name, so
    /// the platform's own record plays no part.
    /// </summary>
    public override Bounds GetGroupBounds(byte[] data) =>
        StructTranslatorUtility.ToStructure<GroupData>(data).CollideBounds;

    protected override void OnPlaced()
    {
        Transform.AddPositionX(data.DeltaX);
        _startZ = GridZ(Position);
        commonState = CommonState.None;
    }

    public override void UpdateElement()
    {
        var distance = RoleGridZ - _startZ;
        // The update that reaches BeginDistance only changes the state; the platform first moves
        // on the next one. Once ended, neither branch applies and it keeps its last pose.
        if (commonState == CommonState.Active)
            FollowAndTurn(distance);
        else if (commonState == CommonState.None && distance >= data.BeginDistance)
            commonState = CommonState.Active;
    }

    /// <summary>
    /// Contact does nothing here, since progress depends on distance alone.
    /// </summary>
    public void TriggerEnter(BaseRole ball, BoxVolume collider) { }

    public override void OnDrawGizmos()
    {
        DrawMark(BeginMark, Color.Green);
        DrawMark(EndRotateMark, Color.Yellow);
        DrawMark(EndFollowMark, Color.Red);
    }

    protected override void OnRecordRead()
    {
        // The recorded centre is in the world, while the volume takes an offset from its area: a
        // centre at z 12 with the area at 10 gives 2.
        if (AffectArea is { } area && area.GetComponentInChildren<BoxVolume>(includeInactive: true) is { } volume)
            (volume.Center, volume.Size) = (data.CollideBounds.Center - area.Position, data.CollideBounds.Size);
        BeginMark?.Position = data.BeginPos;
        EndRotateMark?.Position = data.EndRotatePos;
        EndFollowMark?.Position = data.EndFollowPos;
    }

    protected override void OnRecordWriting()
    {
        Measure(BeginMark, ref data.BeginPos, ref data.BeginDistance);
        Measure(EndRotateMark, ref data.EndRotatePos, ref data.EndRotateDistance);
        Measure(EndFollowMark, ref data.EndFollowPos, ref data.EndFollowDistance);
        if (AffectArea?.GetComponentInChildren<BoxVolume>(includeInactive: true) is { } volume)
            data.CollideBounds = volume.Bounds;
    }

    private static void DrawMark(Transform? mark, Color color)
    {
        if (mark is null)
            return;
        DebugDraw.Color = color;
        DebugDraw.Box(mark.Position, new(1, 0.1f, 0.1f));
    }

    private void FollowAndTurn(float distance)
    {
        // Both ends must be reached, in whichever order they lie: with 10 for the turn and 14 for
        // the follow, 12 is still active and 14 ends it. The ending frame returns before any move,
        // so the pose of the frame before stays.
        if (distance >= data.EndRotateDistance && distance >= data.EndFollowDistance)
        {
            commonState = CommonState.End;
            return;
        }

        // Only z is taken from the rail, so x and y stay as they were; without a rail the platform
        // still turns.
        if (distance <= data.EndRotateDistance && Railway.theRailway is { } rail)
            Transform.SetPositionZ(rail.Transform.Position.Z);
        // Begin 2, end 10 and distance 6 give 0.5, so a turn from 0 to 90 degrees stands at 45.
        var turned = Scalar.Unmix(data.BeginDistance, data.EndRotateDistance, distance);
        Transform.Angles = Vector3.Mix(data.BeginEular, data.EndEular, turned);
    }

    private void Measure(Transform? mark, ref Vector3 position, ref float distance)
    {
        // Without its marker, a position and distance keep the values already in the record.
        if (mark is null)
            return;
        position = mark.Position;
        // Taken relative to the platform, as the role's distance is at run time: a marker at 18
        // and a platform at 10 record 8.
        distance = ParentZ(position) - Transform.LocalPosition.Z;
    }

    private RD_FollowRotatePlatform_DATA Capture() => new() { transData = Transform.GetTransData() };

    private void Restore(RD_FollowRotatePlatform_DATA saved) => Transform.SetTransData(saved.transData);
}

/// <summary>What a revive keeps of a <see cref="FollowRotatePlatform"/>.</summary>
public sealed class RD_FollowRotatePlatform_DATA
{
    public RD_ElementTransform_DATA? transData;
}
