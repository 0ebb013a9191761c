namespace VL2;

/// <summary>Holds a choice that changes from one attempt to the next, for the elements linked to it to read.</summary>
public abstract class BaseRandomTrigger : BaseTriggerBox, IRandomTrigger
{
    public const int NoSelection = -1;

    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    /// <summary>The variant of this attempt.</summary>
    public int SelectIndex { get; set; }

    public bool IfOrder => data.IfOrder;

    public int[] OrderArray => data.OrderList ?? [];

    private BoxVolume AffectArea => Transform.Find("affectArea")?.GetComponent<BoxVolume>()
        ?? throw new InvalidOperationException($"{Name} has no volume on a child named affectArea.");

    protected override void OnPlaced()
    {
        if (OrderArray.Length == 0)
        {
            Log.Error($"The random trigger {Name} ({m_uuId}) has no variants to choose from.");
            SelectIndex = NoSelection;
            return;
        }

        RandomAnimController.Instance.ReqisterTrigger(m_uuId, this);
        SelectIndex = RandomAnimController.Instance.GetSelectIndexByTriggerId(m_uuId);
    }

    protected override void OnRecordRead()
    {
        var area = AffectArea;
        (area.Center, area.Size) = (data.CollideBounds.Center - area.Transform.Position, data.CollideBounds.Size);
    }

    protected override void OnRecordWriting() => data.CollideBounds = AffectArea.Bounds;

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>Takes the variants as listed, rather than shuffled.</summary>
        public bool IfOrder;

        public int[]? OrderList;

        /// <summary>In the world: the elements inside are linked to the trigger when the level is baked.</summary>
        public Bounds CollideBounds;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref IfOrder);
            bytes.Field(ref OrderList);
            bytes.Field(ref CollideBounds);
        }
    }
}
