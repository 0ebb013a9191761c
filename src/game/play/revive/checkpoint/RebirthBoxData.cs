namespace VL2;

/// <summary>A checkpoint from which a run restarts with its opening, as a row recording asks.</summary>
/// <remarks>
/// Ordinary revives use <see cref="SingleOriginRebirthSceneData"/>. Of the pieces, only the vehicle's is stored.
/// </remarks>
public sealed class RebirthBoxData
{
    public int m_gridId;
    public Point m_point;
    public Vector3 WorldOrigin, WorldRight, RailwayPos;

    [NonSerialized] public RebirthCameraData m_cameraData = new();
    [NonSerialized] public RebirthRoleData m_roleData = new();
    [NonSerialized] public RebirthMapData? m_mapData;

    /// <summary>Seconds into the tune.</summary>
    public float m_musicTime;

    public int m_themeIndex;

    /// <summary>The rows that the role had run.</summary>
    public int m_worldProgress;

    public int m_ballRowNum;
    public int m_backIndex;

    [NonSerialized] public RebirthWindData m_rebirthWindData = new();

    public RebirthVehicleData? m_rebirthVehicleData;

    [NonSerialized] public RebirthProgressData? m_rebirthProgressData;

    public bool IsOnVehicle => m_rebirthVehicleData is { m_vehicleGridId: not RebirthVehicleData.NoGrid };

    public override string ToString() =>
        $"{GetType()},m_gridId = {m_gridId},m_point = {m_point},m_musicTime = {m_musicTime}";
}

/// <summary>The camera rig at a checkpoint.</summary>
public sealed class RebirthCameraData
{
    public Vector3 CameraLocalPos, CameraLocalAngle, RealCameraLocalPos, CameraTargetLocalPos;
    public FollowData? m_followData;
    public CameraController.CameraState m_cameraState;
    public string m_animationName = "";
    public float m_animationTime;

    /// <summary>Only for a camera that bends the world.</summary>
    public RebirthCurvedBendData? m_curvedBendData;

    public float m_farClipPlane = 100;
    public float m_fiedOfView = 85;
    public bool m_isPlayParticle;
    public float m_lookAtSlerpSpeed = 10;
    public int m_playingParticleIndex = -1;
}

/// <summary>The world's bend at a checkpoint, and any change of it that was under way.</summary>
public sealed class RebirthCurvedBendData
{
    public CurvedBendData m_from, m_to, m_current;
    public float m_duration, m_currentTime;
    public bool m_isPlaying;
}

/// <summary>How the camera followed the role at a checkpoint.</summary>
public sealed class RebirthFollowData
{
    public FollowData? m_followData;
}

/// <summary>The role at a checkpoint.</summary>
public sealed class RebirthRoleData
{
    public Vector3 RoleLocalPos;
    public BaseRole.BallState m_roleState;
    public int m_currentPathToMoveIndex;
    public PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData m_pathToMovebyRoleData;
    public PathToMoveFixedByRoleTrigger.PathToMoveFixedByRoleTriggerData m_pathToMoveFixedByRoleTriggerData;
    public BaseRole.AnimType m_roleAnimType;
    public bool m_trailActive;
    public int m_runtimeAnimatorControllerIndex;
    public int m_roleSkinIndex;
    public float m_roleMoveLimit;
}

/// <summary>The entries of the <see cref="IRebirth"/> elements at a checkpoint.</summary>
public sealed class RebirthMapData
{
    public Dictionary<string, object?> m_brushsData = [];

    public static string KeyOf(BaseElement element) => $"{element.m_gridId}_{element.point}_{element.m_id}";
}

/// <summary>Names the vehicle that the role rode at a checkpoint.</summary>
public sealed class RebirthVehicleData
{
    public const int NoGrid = -1;

    public int m_vehicleGridId = NoGrid;
    public Point m_vehiclePoint;
    public TileObjectType m_tileType;
    public int m_vehicleID;
    public string m_data = "";
    public byte[]? m_dataBytes;
}

/// <summary>The wind at a checkpoint.</summary>
public sealed class RebirthWindData
{
    public bool m_isHaveWind;
    public WindOpenTrigger.WindData m_windData;
}

/// <summary>The run's percentage and gains at a checkpoint.</summary>
public sealed class RebirthProgressData
{
    public int m_levelProgress;
    public int m_gainedDiamonds, m_gainedCrowns;
    public int m_gainedCrownFragments, m_gainedDiamondFragments;
}
