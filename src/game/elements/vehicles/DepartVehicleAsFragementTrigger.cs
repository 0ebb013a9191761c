namespace VL2;

/// <summary>
/// A line that takes the role off what it rides if the trigger fragments gathered on the way to it meet a count. The
/// first touch decides, once for each placement.
/// </summary>
public sealed class DepartVehicleAsFragementTrigger : BaseTriggerBox
{
    public DepartVehicleAsFragementTriggerData m_data;

    private int m_currentFragment;
    private bool _isListening;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    public override void Initialize()
    {
        base.Initialize();
        commonState = CommonState.None;
        m_currentFragment = 0;
    }

    public override void UpdateElement() => PlayBetween(m_data.m_beginDistance, m_data.m_resetDistance);

    // Finished until it is placed again.
    public override void ResetElement()
    {
        base.ResetElement();
        commonState = CommonState.None;
        StopListeningForCollectionEvents();
    }

    public override void OnTriggerPlay()
    {
        base.OnTriggerPlay();
        Mod.Event.Subscribe(GainedDropEventArgs.EventId, OnCollectEventCall);
        _isListening = true;
    }

    public override void OnTriggerStop()
    {
        base.OnTriggerStop();
        StopListeningForCollectionEvents();
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.Active)
            return;
        if (m_data.m_operatorType.Holds(m_currentFragment, m_data.m_needFragmentCount) && ball is not null)
        {
            ball.DepartVehicle(false);
            ball.ChangeToMove();
        }

        StopListeningForCollectionEvents();
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        DebugDraw.Line(Position + Transform.Forward * m_data.m_beginDistance, Position, Color.Red);
        DebugDraw.Color = Color.White;
    }

    private void OnCollectEventCall(object? sender, EventArgs e)
    {
        if (e is GainedDropEventArgs { m_dropData.m_type: DropType.TRIGGERFRAGMENT })
            DealCollectEventCallbacks();
    }

    private void DealCollectEventCallbacks() => m_currentFragment++;

    private void StopListeningForCollectionEvents()
    {
        if (_isListening)
            Mod.Event.Unsubscribe(GainedDropEventArgs.EventId, OnCollectEventCall);
        _isListening = false;
        m_currentFragment = 0;
        commonState = CommonState.End;
    }
}

/// <summary>Between which distances a <see cref="DepartVehicleAsFragementTrigger"/> counts, and which count lets the role off.</summary>
public struct DepartVehicleAsFragementTriggerData : IReadWriteBytes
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
