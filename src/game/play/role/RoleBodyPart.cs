namespace VL2;

/// <summary>The joints of a role that effects and companions attach to.</summary>
public sealed record RoleBodyPart(
    Transform RoleRoot,
    Transform RoleCenter,
    Transform RoleHead,
    Transform RoleLeftFoot,
    Transform RoleRightFoot,
    Transform RoleLeftShoulder,
    Transform RoleRightShoulder,
    Transform RoleLeftHand,
    Transform RoleRightHand,
    Transform RoleWaist);
