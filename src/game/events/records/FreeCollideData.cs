namespace VL2;

/// <summary>A trigger's call to the tiles that lie up to a distance ahead of it, measured in its grid.</summary>
public sealed record FreeCollideData(float ValidDistance, Vector3 TriggerPos, Transform GridTrans);
