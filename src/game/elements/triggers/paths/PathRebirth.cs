namespace VL2;

/// <summary>Hands its height path to a role that is revived on it.</summary>
public interface IPathRebirth
{
    PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData GetPathData();
}

/// <summary>Hands its blended path to a role that is revived on it.</summary>
public interface IPathLerpRebirth
{
    PathToMoveByRoleForLerpTrigger.PathToMoveByRoleForLerpTriggerData GetPathLerpData();
}

/// <summary>Hands its fixed path to a role that is revived on it.</summary>
public interface IPathFixRebirth
{
    PathToMoveFixedByRoleTrigger.PathToMoveFixedByRoleTriggerData GetPathData();
}
