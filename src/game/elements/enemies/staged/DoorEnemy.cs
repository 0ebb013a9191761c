namespace VL2;

/// <summary>An obstacle that changes from one body to another, with a burst, as the role reaches a marked point.</summary>
public sealed class DoorEnemy : BaseEnemy
{
    private const string TriggerPointName = "triggerPoint";
    private static readonly Vector3 MarkerSize = new(1, 0.1f, 0.1f);

    public struct EnemyData : IReadWriteBytes
    {
        /// <summary>How far past the door the role is when it changes; measured from the marker.</summary>
        public float BeginDistance;

        /// <summary>How far past it the role is when the burst stops.</summary>
        public float ResetDistance;

        /// <summary>Where the marker stood in the world, for level authors.</summary>
        public Vector3 BeginPos;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BeginPos);
        }
    }

    public EnemyData data;

    /// <summary>The body before the change and the one after it.</summary>
    public SceneObject? model1, model2;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    /// <summary>Takes the two distances, begin then reset.</summary>
    public override void SetDefaultValue(object[]? objs)
    {
        if (objs is null)
            return;
        Record.Assign(objs, nameof(EnemyData.BeginDistance), nameof(EnemyData.ResetDistance));
        data.BeginPos = Position;
    }

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        if (model1 is null)
        {
            model1 = Transform.Find("model1")?.SceneObject;
            model1?.SetActive(true);
        }

        if (model2 is null)
        {
            model2 = Transform.Find("model2")?.SceneObject;
            model2?.SetActive(false);
        }
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        model1?.SetActive(true);
        model2?.SetActive(false);
    }

    public override void UpdateElement() => PlayBetween(data.BeginDistance, data.ResetDistance);

    public override void OnTriggerPlay()
    {
        PlayParticle();
        model1?.SetActive(false);
        model2?.SetActive(true);
    }

    public override void OnTriggerStop() => StopParticle();

    public override void OnDrawGizmos()
    {
        if (Transform.Find(TriggerPointName) is not { } mark)
            return;
        var before = DebugDraw.Color;
        DebugDraw.Color = Color.Red;
        DebugDraw.Box(mark.Position, MarkerSize);
        DebugDraw.Color = before;
    }

    protected override void OnRecordWriting()
    {
        if (Transform.Find(TriggerPointName) is not { } mark)
            return;
        data.BeginPos = mark.Position;
        data.BeginDistance = TrackMarker.DistanceOf(this, mark);
    }

    private RD_DoorEnemy_DATA Capture() => new()
    {
        commonState = commonState,
        model1Active = model1?.IsActive ?? false,
        model2Active = model2?.IsActive ?? false,
    };

    private void Restore(RD_DoorEnemy_DATA saved)
    {
        commonState = saved.commonState;
        model1?.SetActive(saved.model1Active);
        model2?.SetActive(saved.model2Active);
    }
}

/// <summary>What a revive keeps of a <see cref="DoorEnemy"/>: its state and which body shows.</summary>
public sealed class RD_DoorEnemy_DATA
{
    public BaseElement.CommonState commonState;
    public bool model1Active, model2Active;
}
