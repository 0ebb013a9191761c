namespace VL2;

/// <summary>Which property of an instrument changed.</summary>
public enum InstrumentPropertyType
{
    NONE = -1,
    LEVEL = 0,
    PLAY_COUNT = 1,
    PUTON_STATE = 2,
    LOCK_STATE = 3,
    PRODUCT_SPEED = 4,
}
