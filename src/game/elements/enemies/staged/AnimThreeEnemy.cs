/*
 * Plays three clips one after another, each when the role has passed that stage's marker while the
 * railway runs in the direction the stage needs. currentState is both the stage and the index into
 * markers, offsets and clip names, so the order of the enum matters. UpdateElement asks GetPercent
 * for the distance that counts and moves on one stage when it reaches 1. The record methods copy
 * positions between the marker children and the data.
 */
namespace VL2;

/// <summary>
/// An obstacle that plays three clips in turn as the role passes three markers: forward, back again, and forward once
/// more.
/// </summary>
public sealed class AnimThreeEnemy : BaseEnemy
{
    private const int StageCount = 3;
    private const string MarkerPrefix = "begin/b_point";
    private const string ClipPrefix = "anim0";

    /// <summary>
    /// The first three values serve as indices 0 to 2, and End must follow them, since
    /// UpdateElement advances by adding one.
    /// </summary>
    public enum EnemyState { Forward, Backward, Reforward, End }

    public struct EnemyData : IReadWriteBytes
    {
        /// <summary>Where in the world each stage's marker stands.</summary>
        public Vector3[] TriggerPoints;

        /// <summary>Added to each stage's distance from its marker; at 1 a stage starts on its marker.</summary>
        public float[] BeginDistances;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref TriggerPoints);
            bytes.Field(ref BeginDistances);
        }
    }

    public EnemyData data;
    public EnemyState currentState;

    private readonly Transform?[] percentObjs = new Transform?[StageCount];
    /// <summary>
    /// Clip names count from 1 while markers count from 0: stage 0 uses b_point0 and anim01.
    /// </summary>
    private readonly string[] animNames = [.. Enumerable.Range(1, StageCount).Select(stage => ClipPrefix + stage)];
    private ClipPlayer? anim;

    public int currentIndex => (int)currentState;

    public override bool IfRebirthRecord => false;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        anim = GetComponentInChildren<ClipPlayer>();
        BindMarkers();
        currentState = EnemyState.Forward;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        currentState = EnemyState.Forward;
        PlayAnim(anim, animNames[0], false);
    }

    public override void UpdateElement()
    {
        if (currentState == EnemyState.End)
            return;
        var stage = currentIndex;
        // A stage missing from the record falls back to the element's own position and an offset
        // of 0.
        var marker = stage < (data.TriggerPoints?.Length ?? 0) ? data.TriggerPoints![stage] : Position;
        var offset = stage < (data.BeginDistances?.Length ?? 0) ? data.BeginDistances![stage] : 0;
        // With a marker at 20 and an offset of 1, a role at 19.5 gives 0.5 and waits; at 20 it
        // gives 1 and the clip plays.
        if (GetPercent(RoleGridZ - GridZ(marker) + offset) < 1)
            return;
        PlayAnim(anim, animNames[stage], true);
        currentState++;
    }

    /// <summary>The stage's distance, while the railway runs the way that the stage waits for; else 0.</summary>
    public override float GetPercent(float distance)
    {
        // Without a railway the run counts as forward, so the Backward stage would keep waiting.
        // Returning 0 is what holds a stage back, as the caller needs at least 1.
        var forward = Railway.theRailway?.IfMoveForward() ?? true;
        return currentState switch
        {
            EnemyState.Forward or EnemyState.Reforward => forward ? distance : 0,
            EnemyState.Backward => forward ? 0 : distance,
            _ => distance,
        };
    }

    public override void OnDrawGizmos() { }

    protected override void OnRecordRead()
    {
        BindMarkers();
        // A shorter list moves only the markers that it covers.
        for (var i = 0; i < StageCount && i < (data.TriggerPoints?.Length ?? 0); i++)
            percentObjs[i]?.Position = data.TriggerPoints![i];
    }

    protected override void OnRecordWriting()
    {
        BindMarkers();
        // An array of another length is replaced whole, so a stage whose marker is missing then
        // gets a zero position; with the right length it keeps its old one.
        if (data.TriggerPoints is not { Length: StageCount })
            data.TriggerPoints = new Vector3[StageCount];
        // Offsets already entered are kept and padded with zeros or cut: [2] becomes [2, 0, 0].
        if (data.BeginDistances is not { Length: StageCount })
            data.BeginDistances = [.. (data.BeginDistances ?? []).Concat(new float[StageCount]).Take(StageCount)];
        for (var i = 0; i < StageCount; i++)
        {
            if (percentObjs[i] is { } marker)
                data.TriggerPoints[i] = marker.Position;
        }
    }

    private void BindMarkers()
    {
        // Markers already found are kept; only empty slots are searched again.
        for (var i = 0; i < StageCount; i++)
            percentObjs[i] ??= Transform.Find(MarkerPrefix + i);
    }
}
