/*
 * Hands the record's four bend values and the duration to the camera controller on contact,
 * starting at time 0, and does nothing while there is no controller.
 */
namespace VL2;

/// <summary>Curves the picture of the world into a new shape, over some seconds.</summary>
public sealed class CurvedBendBoxTrigger : BaseTriggerBox
{
    public TileData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    /// <summary>The values that are not given are 0.</summary>
    public override void SetDefaultValue(object[]? objs)
    {
        // Cleared before the base call, since clearing afterwards would wipe whatever that call
        // fills in.
        m_data = default;
        base.SetDefaultValue(objs);
    }

    /// <summary>
    /// The four values go in as x bend, x bias, y bend, y bias, the same order as in the record.
    /// </summary>
    public override void TriggerEnter(BaseRole? ball) => CameraController.theCamera?.PlayCurvedBend(
        new(m_data.m_xAxisBendSize, m_data.m_xBias, m_data.m_yAxisBendSize, m_data.m_yBias),
        m_data.m_duration,
        time: 0);

    public struct TileData : IReadWriteBytes
    {
        public float m_xAxisBendSize, m_xBias;
        public float m_yAxisBendSize, m_yBias;
        public float m_duration;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_xAxisBendSize);
            bytes.Field(ref m_xBias);
            bytes.Field(ref m_yAxisBendSize);
            bytes.Field(ref m_yBias);
            bytes.Field(ref m_duration);
        }
    }
}
