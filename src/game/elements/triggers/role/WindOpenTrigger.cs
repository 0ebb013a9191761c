namespace VL2;

/// <summary>A box that starts a side wind on the role.</summary>
public sealed class WindOpenTrigger : BaseTriggerBox
{
    private const float GizmoLength = 2;

    public struct WindData : IReadWriteBytes
    {
        public bool m_isRightWind;

        /// <summary>Multiplies steering that goes with the wind.</summary>
        public float m_windIntensity;

        /// <summary>Divides steering that goes against the wind.</summary>
        public float m_windResistance;

        /// <summary>Sideways drift, in units a second, while the player does not steer.</summary>
        public float m_stillWindIntensity;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_isRightWind);
            bytes.Field(ref m_windIntensity);
            bytes.Field(ref m_windResistance);
            bytes.Field(ref m_stillWindIntensity);
        }
    }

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
