namespace VL2;

/// <summary>A trigger's call to the movable tiles up to a distance ahead of it, measured in its grid.</summary>
/// <remarks>With <c>IfTriggerControl</c>, the three values after it replace the tile's own.</remarks>
public sealed record FreeMoveData(
    float ValidDistance,
    Vector3 TriggerPos,
    Transform GridTrans,
    bool IfTriggerControl,
    float BeginDistance,
    float SpeedScaler,
    float MoveScaler);
