namespace VL2;

/// <summary>
/// An obstacle that comes alive as the companion brings a treasure chest near; whatever enters it ends the run.
/// </summary>
public sealed class AnimEnemyProByCouple : EffectClipEnemy
{
    private const string MarkerName = "triggerPoint";

    public struct EnemyData : IReadWriteBytes
    {
        /// <summary>Distances of the companion from the element: where the clip starts, and where all stops.</summary>
        public float BeginDistance, ResetDistance;

        /// <summary>The run speed that the clip was made for; 0 or less plays it as it is.</summary>
        public float BaseBallSpeed;

        public bool IfAutoPlay, IfLoop;

        /// <summary>Seconds into the clip at which the element's sound plays.</summary>
        public float AudioPlayTime;

        /// <summary>Where in the world the start marker stands.</summary>
        public Vector3 BeginPos;

        public bool IfHideBegin;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BaseBallSpeed);
            bytes.Field(ref IfAutoPlay);
            bytes.Field(ref IfLoop);
            bytes.Field(ref AudioPlayTime);
            bytes.Field(ref BeginPos);
            bytes.Field(ref IfHideBegin);
        }
    }

    public EnemyData data;

    /// <summary>The fraction of the clip to preview.</summary>
    public float DebugPercent;

    private float debugPercent;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override AnimEnemy.EnemyData Timing => new()
    {
        BeginDistance = data.BeginDistance,
        ResetDistance = data.ResetDistance,
        BaseBallSpeed = data.BaseBallSpeed,
        IfAutoPlay = data.IfAutoPlay,
        IfLoop = data.IfLoop,
        AudioPlayTime = data.AudioPlayTime,
        IfHideBegin = data.IfHideBegin,
    };

    // Measured from the companion, which starts the clip only while it carries the chest.
    public override void UpdateElement()
    {
        if (BaseCouple.theCouple is { } couple)
            PlayBetween(data.BeginDistance, data.ResetDistance, GridZ(couple.Transform.Position) - GridZ(Position),
                couple.IfHaveTreasureChest);
    }

    // The companion carries the chest past it, so its touch ends the run as the role's does.
    protected override void OnContactEnter(BoxVolume other) => TriggerEnter(BaseRole.theBall);

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if (Transform.Find(MarkerName) is { } marker)
        {
            DebugDraw.Color = Color.Green;
            DebugDraw.Box(marker.Position, new(1, 0.1f, 0.1f));
            DebugDraw.Color = Color.White;
        }

        if (DebugPercent != debugPercent)
            SetAnimPercent(anim ?? FindClipPlayer(), debugPercent = DebugPercent);
    }

    protected override void OnRecordRead() => Transform.Find(MarkerName)?.Position = data.BeginPos;

    protected override void OnRecordWriting()
    {
        if (Transform.Find(MarkerName) is not { } marker)
            return;
        data.BeginPos = marker.Position;
        data.BeginDistance = TrackMarker.DistanceOf(this, marker);
    }
}
