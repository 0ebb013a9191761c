namespace VL2;

/// <summary>What a pet is doing.</summary>
public enum PetState
{
    Ready, RebirthReady, OriginRebirthReady, Pose, Admission, FastAdmission, Follow, UpMounts, PathToMove, Death,
    CloseAtHand, DownMounts,
}
