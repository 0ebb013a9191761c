namespace VL2;

/// <summary>What the segmented animation tiles play and move, whichever record they keep it in.</summary>
public readonly record struct AnimSegments(
    bool PlayInit, string? InitAnim,
    bool PlayTrigger, AnimPlayOnceDistanceData TriggerAnim,
    bool CanMove, string? MoveTargetName, EasingVector3ByDistanceData Move,
    bool CanRotate, string? RotateTargetName, EasingVector3ByDistanceData Rotate,
    bool PlayMotion, AnimPlayOnceDistanceData MotionAnim,
    bool PlayStepOn, string? StepOnAnim);

/// <summary>The four parts of a segmented show that play a clip.</summary>
public enum AnimSegment { Init, Trigger, Motion, StepOn }
