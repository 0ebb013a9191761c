/*
 * Holds a snapshot of the role as plain values: its animation, jump and drop, place on a path,
 * tiles, look and vehicle. Elements, skins and state machines appear as ids or indices instead of
 * references. The record does nothing itself, so its groups of fields must be filled and read
 * together.
 */
namespace VL2;

/// <summary>What a revive keeps of the role. Elements are named by their unique ids, and none by -1.</summary>
public sealed class RD_RolePrince_DATA
{
    public bool IfWinBeforeFinish, IfRebirthOnVehicle;
    public float RoleMoveLimit;
    public BaseRole.BallState CurrentState;
    public bool ifDropDieStatic;
    public RD_ElementTransform_DATA? roleRootTransData, roleModelTransData, roleRoleTransData;

    public BaseRole.AnimType m_currentAnimType;

    /// <summary>The state's name and its normalised time.</summary>
    public RD_ElementAnim_DATA roleAnimData = new();
    public int m_runtimeAnimatorControllerIndex, m_roleSkinIndex;

    /// <summary>
    /// The role drops its jump info on landing but keeps the jump type, so this can be null while
    /// jumpType still names the last jump.
    /// </summary>
    public RD_JumpInfo_Data? jumpInfo;
    public BaseRole.JumpType jumpType;
    public bool ifDroping;
    public float dropBeginY;
    /// <summary>
    /// A drop's height is worked out from these values together; restoring only some of them would
    /// shift the role.
    /// </summary>
    public Vector3 dropBeginPos, dropEndPos, dropDir;
    public float dropDistance, dropHeightY, dropDeltaY;

    public bool ifHavePathTrigger;
    public int pathTriggerIndex, pathPointIndex;
    public bool ifHavePathFixedTrigger;
    public int pathFixedTriggerIndex, pathFixedPointIndex;
    public bool ifHavePathLerpTrigger;
    public int pathLerpTriggerIndex, pathLerpPointIndex;
    public Vector3 rolePosForLerp;

    /// <summary>
    /// An int starts at 0, which could name an element, so a fresh record has to set -1 itself.
    /// </summary>
    public int LastTileId = -1, CurrentTileId = -1, currentGrid = -1;

    public bool IfHaveTreasureChest, treasureElementShow, IfShowfaceCover;
    public RD_ElementAnim_DATA? faceCoverAnimData;
    public int currentMoodType;
    public int dancerUuid = -1;
    public bool ifDanceTogether;
    public bool m_isHaveWind;
    public WindOpenTrigger.WindData m_windData;
    public SwingingRipeData? m_swingingRipeData;
    public RD_Vehicle_DATA CurrentVehicle = new();
    public float SlideSpeed;
    public int CurrentWorldRow, LastRow;
}

/// <summary>The vehicle that the role rides at a revive point.</summary>
public sealed class RD_Vehicle_DATA
{
    public bool ifOnVehicle;
    public int vehicleId = -1;
}
