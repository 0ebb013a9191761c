namespace VL2;

/// <summary>The easing curves. Levels store them by number, so the order is fixed.</summary>
public enum EaseType
{
    Linear,
    InOutCubic,
    InOutQuintic,
    InQuintic,
    InQuartic,
    InCubic,
    InQuadratic,
    OutQuintic,
    OutQuartic,
    OutCubic,
    OutInCubic,
    BackInCubic,
    BackInQuartic,
    OutBackCubic,
    OutBackQuartic,
    OutElasticSmall,
    OutElasticBig,
    InElasticSmall,
    InElasticBig,
}
