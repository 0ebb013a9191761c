/*
 * Hides the tile's renderers at initialisation and shows them once the tally's count meets the
 * record's condition while the state is Active. Starting the trigger hands the tally the callback
 * that tests this. Reveal, trigger stop and recycling all end in the same method, which stops the
 * tally and sets the state to End.
 */
namespace VL2;

/// <summary>A tile that stays invisible, though solid, unless the role gathers the right fragments before it.</summary>
public sealed class NormalTileAsFragement : BaseTile
{
    public NormalTileAsFragementData m_data;

    private readonly FragmentTally _tally = new();
    private Renderer[] m_renderers = [];

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced() => Listen<GainedDropEventArgs>(_tally.Hear);

    public override void LateInitialize()
    {
        base.LateInitialize();
        // Renderers must be gathered before the hiding call, which would otherwise work on the
        // initial empty array.
        m_renderers = GetComponentsInChildren<Renderer>();
        SetRenderer(false);
        commonState = CommonState.None;
        _tally.Count = 0;
    }

    public override void UpdateElement() => PlayBetween(m_data.m_beginDistance, m_data.m_resetDistance);

    protected override void OnRecycled()
    {
        StopListeningForCollectionEvents();
    }

    public override void OnTriggerPlay() => _tally.Start(DealCollectEventCallbacks);

    public override void OnTriggerStop()
    {
        SetRenderer(false);
        StopListeningForCollectionEvents();
    }

    public override void OnDrawGizmos() =>
        DebugDraw.Line(Position, Position + Transform.Forward * m_data.m_beginDistance, Color.Red);

    private void DealCollectEventCallbacks()
    {
        // The count is the left operand and the needed count the right, so swapping them would
        // turn an ordering test around.
        if (commonState != CommonState.Active
            || !m_data.m_operatorType.Holds(_tally.Count, m_data.m_needFragmentCount))
            return;
        SetRenderer(true);
        // Moving to End makes the guard above reject later callbacks, so the tile stays shown
        // until the trigger stops or it is initialised again.
        StopListeningForCollectionEvents();
    }

    private void SetRenderer(bool shown) => ShowMeshRenders(m_renderers, shown);

    private void StopListeningForCollectionEvents()
    {
        _tally.Stop();
        commonState = CommonState.End;
    }
}

/// <summary>Between which distances a <see cref="NormalTileAsFragement"/> counts, and which count reveals it.</summary>
public struct NormalTileAsFragementData : IReadWriteBytes
{
    public float m_beginDistance, m_resetDistance;
    public OperatorType m_operatorType;
    public int m_needFragmentCount;

    public void Transfer(ref RecordStream bytes)
    {
        bytes.Field(ref m_beginDistance);
        bytes.Field(ref m_resetDistance);
        bytes.Field(ref m_operatorType);
        bytes.Field(ref m_needFragmentCount);
    }
}
