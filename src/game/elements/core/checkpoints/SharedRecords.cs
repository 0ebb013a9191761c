namespace VL2;

/// <summary>Whether an object is active, and its pose: position and rotation in the world, scale local.</summary>
public sealed class RD_ElementTransform_DATA
{
    public bool ifActive;
    public Vector3 position;
    public Quaternion quaternion;
    public Vector3 localScale;
}

/// <summary>Where a clip player stands in one of its clips.</summary>
public sealed class RD_ElementAnim_DATA
{
    public int animIndex;
    public string animaName = "";
    public float animTime;
    public bool ifPlaying;
}

/// <summary>Where a state machine stands in its current state.</summary>
public sealed class RD_ElementAnimator_DATA
{
    /// <summary>Stands for an <see cref="animatorSpeed"/> that a record of before it never held.</summary>
    public const float Unrecorded = -1;

    public int animHash = -1;

    /// <summary>The current state's own speed, as its template gives it.</summary>
    public float speed;
    public float normalizedTime;
    public bool ifPlaying;

    /// <summary>
    /// The speed that its owner gave the whole machine, such as the pace of the rail; elements set no speed below 0.
    /// </summary>
    public float animatorSpeed = Unrecorded;
}

/// <summary>How far a particle effect has played.</summary>
public sealed class RD_ElementParticle_DATA
{
    public bool particleEnabled = true;
    public bool isPlaying;
    public bool isEmitting;
    public int particleIndex;
    public float particleTime;
}

/// <summary>Whether a trail shows, and how many seconds it lasts.</summary>
public sealed class RD_ElementTrail_DATA
{
    public bool trailEnabled = true;
    public float trailTime;
}

/// <summary>How far a sound has played.</summary>
public sealed class RD_Audio_DATA
{
    public bool m_enable;
    public bool m_isPlaying;
    public float m_time;
    public float m_volume;
}

/// <summary>How far along its path a <see cref="BezierMover"/> is.</summary>
public sealed class RD_BezierMove_Data
{
    public int currentIndex;
    public float cachedDistance;
}

/// <summary>The motion of the rail.</summary>
public sealed class RD_RailwayMover_DATA
{
    public RailwayMover.MoveDir CurrentDir;
    public MoveData? currentMoveInfo;
}

/// <summary>The camera's sideways follow.</summary>
public sealed class RD_CameraMover_DATA
{
    public float targetScaler;
    public float smoothScaler;
    public float targetValue;
    public float smoothValue;
    public RD_ElementTransform_DATA? transData;
}

/// <summary>The arc of a jump under way.</summary>
public sealed class RD_JumpInfo_Data
{
    public bool IfJumping;
    public Vector3 BeginPos;
    public Vector3 EndPos;
    public Vector3 JumpNormal;
    public float MaxHeight;
    public float JumpBeginY;
}
