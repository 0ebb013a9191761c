/*
 * Slides the model child from where it was placed to the destination marker, at a pace tied to the
 * railway's speed. UpdateElement waits for the role to reach beginDistance, latches
 * activeTriggered, then advances movePercent each frame until the model is near the target and
 * moveFinished is set. OnPlaced and OnRecycled reset that state. The world positions of both
 * markers travel in the level record: they are put onto the nodes on reading and taken from them
 * on writing.
 */
namespace VL2;

/// <summary>An obstacle whose body glides to a marked destination once the role has passed a marked point.</summary>
public sealed class MovableEnemy : BaseEnemy
{
    private const string TriggerPointName = "activeTriggerPoint";
    private const string DestinationName = "destination";
    private const float ArrivalDistance = 0.1f;
    private static readonly Vector3 MarkerSize = new(1, 0.1f, 0.1f);

    public struct TriggerPointData : IReadWriteBytes
    {
        /// <summary>How far the role has run past the enemy, along its parent's z, when the glide starts.</summary>
        public float beginDistance;

        /// <summary>Where the trigger marker stands in the world.</summary>
        public Vector3 beginPos;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref beginDistance);
            bytes.Field(ref beginPos);
        }
    }

    public struct Data : IReadWriteBytes
    {
        public TriggerPointData activeTriggerData;

        /// <summary>Share of the path a second for each unit a second that the railway runs.</summary>
        public float moveSpeed;

        /// <summary>Where the destination marker stands in the world.</summary>
        public Vector3 destinationPos;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref activeTriggerData);
            bytes.Field(ref moveSpeed);
            bytes.Field(ref destinationPos);
        }
    }

    public Data data;
    public Vector3 originalPos;
    public bool activeTriggered, moveFinished;

    /// <summary>Grows without bound; the glide stops at 1.</summary>
    public float movePercent;

    private DebugAnimation? debugAnimation;
    private Transform? destination, model, cacheParent, triggerPoint;
    private ClipPlayer? anim;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public DebugAnimation DebugAnimation => debugAnimation ??= new();

    public Transform? GetParent() => cacheParent ??= Transform.Parent;

    public Transform? GetActiveTriggerPoint() => triggerPoint ??= Transform.Find(TriggerPointName);

    public Transform? GetDestination() => destination ??= Transform.Find(DestinationName);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        model = Transform.Find("model");
        // The world position from which the glide is measured. OnRecycled puts the model back
        // here, so a reused element does not take the end of its last glide as its new start.
        originalPos = model?.Position ?? Position;
        (activeTriggered, moveFinished, movePercent) = (false, false, 0);
        anim = GetComponentInChildren<ClipPlayer>();
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        if (model is not null)
            model.Position = originalPos;
        (activeTriggered, moveFinished, movePercent) = (false, false, 0);
    }

    public override void UpdateElement()
    {
        if (!activeTriggered)
        {
            var parent = GetParent();
            var roleZ = (parent?.ToLocalPoint(BaseRole.BallPosition) ?? BaseRole.BallPosition).Z;
            var selfZ = (parent?.ToLocalPoint(Position) ?? Position).Z;
            // Both z values are in the parent's space, or in the world's without a parent. A
            // beginDistance of -5 starts the glide when the role is still 5 units short of the
            // enemy, and 0 when it is level with it.
            if (data.activeTriggerData.beginDistance > roleZ - selfZ)
                return;
            // From here on the role's position is no longer tested, and the glide takes its first
            // step in this same frame.
            activeTriggered = true;
        }

        // Called every frame after the trigger, even when the glide is over or there is no model
        // to move.
        anim.OrNull()?.Play();
        if (moveFinished || model is null)
            return;
        // With the railway at 10 units a second and moveSpeed 0.05, the share grows by 0.5 a
        // second, so the path takes about 2 seconds whatever its length. Without a railway it does
        // not grow.
        movePercent += (Railway.theRailway?.SpeedForward ?? 0) * Clock.Delta * data.moveSpeed;
        // Without a destination the target is the start itself, so the glide finishes on its first
        // step.
        var target = GetDestination()?.Position ?? originalPos;
        model.Position = Vector3.Mix(originalPos, target, movePercent);
        if (Vector3.Distance(model.Position, target) < ArrivalDistance)
            moveFinished = true;
    }

    public override void OnDrawGizmos()
    {
        if (GetActiveTriggerPoint() is { } mark)
        {
            DebugDraw.Line(Position, mark.Position, Color.Yellow);
            DebugDraw.Color = Color.Green;
            DebugDraw.Box(mark.Position, MarkerSize);
        }

        if (GetDestination() is { } end)
        {
            DebugDraw.Color = Color.Blue;
            DebugDraw.Box(end.Position, MarkerSize);
        }

        DebugDraw.Color = Color.White;
        DebugAnimation.OnDrawGizmos(Transform);
    }

    protected override void OnRecordRead()
    {
        if (GetActiveTriggerPoint() is { } mark)
            mark.Position = data.activeTriggerData.beginPos;
        if (GetDestination() is { } end)
            end.Position = data.destinationPos;
    }

    /// <summary>
    /// The trigger distance is worked out from the marker here, and UpdateElement uses only that
    /// number; beginPos serves to put the marker back on reading. A missing marker leaves its
    /// values as they were.
    /// </summary>
    protected override void OnRecordWriting()
    {
        if (GetActiveTriggerPoint() is { } mark)
        {
            data.activeTriggerData.beginPos = mark.Position;
            data.activeTriggerData.beginDistance = TrackMarker.DistanceOf(this, mark);
        }

        if (GetDestination() is { } end)
            data.destinationPos = end.Position;
    }
}
