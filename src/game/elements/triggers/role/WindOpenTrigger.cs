namespace VL2;

/// <summary>A box that starts a side wind on the role.</summary>
public sealed partial class WindOpenTrigger : BaseTriggerBox
{
    private const float GizmoLength = 2;

    public WindData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    // The wind in force at a revive point is kept by the role itself.
    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball)
    {
        base.TriggerEnter(ball);
        Mod.Event.FireNow(this, WindOpenEventArgs.Make(data));
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        var across = data.m_isRightWind ? Transform.Right : -Transform.Right;
        foreach (var offset in (ReadOnlySpan<float>)[-0.5f, 0, 0.5f])
        {
            var from = Position + Transform.Forward * offset + Vector3.Up;
            DebugDraw.Line(from, from + across * GizmoLength, Color.Blue);
        }

        DebugDraw.Icon(Position, "windZone.png");
    }
}
