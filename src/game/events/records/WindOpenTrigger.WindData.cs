namespace VL2;

// The record of the trigger, which the wind event carries.
public sealed partial class WindOpenTrigger
{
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
}
