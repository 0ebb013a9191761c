namespace VL2;

/// <summary>Marks a revive point: while a level is being recorded, passing it takes a snapshot of the scene.</summary>
public sealed class OriginRebirthTrigger : BaseTriggerBox
{
    private static readonly Vector3 MarkerSize = new(1, 2, 0.5f);

    private bool m_isOnTrigger;

    public override bool IfRebirthRecord => false;

    public override void InitElement()
    {
        base.InitElement();
        m_isOnTrigger = false;
    }

    protected override void OnRecycled()
    {
        m_isOnTrigger = false;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        // A revive puts the role back inside this very box.
        if (m_isOnTrigger || GameController.Instance?.M_gameState == GAMESTATE.OriginRebirthReset)
            return;

        RecordOriginRebirthManager.RecordOriginRebirthForTrigger(this);
        m_isOnTrigger = true;
    }

    public override void OnDrawGizmos()
    {
        DebugDraw.Color = Color.Yellow;
        DebugDraw.Line(Position, Position + Vector3.Up, Color.Yellow);
        DebugDraw.Box(Position + Vector3.Up, MarkerSize);
    }
}
