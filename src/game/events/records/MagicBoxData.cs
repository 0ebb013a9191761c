namespace VL2;

/// <summary>A trigger's call to turn the magic cubes that lie up to some rows beyond its cell.</summary>
public sealed record MagicBoxData(
    float ValidDistance, Point TriggerPoint, Transform GridTrans, float RotateAngle, float RotateSpeed);
