/*
 * Holds the state and hooks of a runner beside the role, and does little itself beyond placing the
 * body. Initialize registers the instance as theCouple and records its start pose, which
 * ResetCouple later restores. The remaining hooks are empty or return neutral values, so a
 * subclass overrides just those it needs.
 */
namespace VL2;

/// <summary>The second runner of some levels, whom the game drives through a run beside the role.</summary>
public class BaseCouple : Component, IOriginRebirth
{
    private static WorldLocal<BaseCouple> s_theCouple;

    public SceneObject? treasureChest;

    [NonSerialized] public CoupleData? CurrentCoupleData;

    /// <summary>Seconds of dizziness after losing the chest, and of grace at the start of a path segment.</summary>
    public float DizzinessTime = 2, NewRoundTime = 2;

    public static BaseCouple? theCouple => s_theCouple.Value;

    public bool IfHaveTreasureChest { get; set; }

    public bool IfDizziness { get; set; }

    public bool IfNewRound { get; set; }

    public Vector3 StartPos { get; private set; }

    public Vector3 StartDir { get; private set; }

    public virtual bool IsRecordOriginRebirth => false;

    /// <summary>
    /// Replaces whichever instance theCouple returned before. The facing is taken from the
    /// transform as it stands, so turn the body before calling this. IfHaveTreasureChest keeps its
    /// value.
    /// </summary>
    public virtual void Initialize(Vector3 startPos)
    {
        s_theCouple.Value = this;
        (StartPos, StartDir) = (startPos, Transform.Forward);
        Transform.Position = startPos;
        IfDizziness = IfNewRound = false;
    }

    /// <summary>
    /// Needs Initialize first, since StartDir is a zero vector until then. Restores the pose alone;
    /// the dizziness, new-round and chest flags stay as they are.
    /// </summary>
    public virtual void ResetCouple() => (Transform.Position, Transform.Forward) = (StartPos, StartDir);

    /// <summary>
    /// Sets the flag without touching the treasureChest object.
    /// </summary>
    public virtual void GainTreasureChest(bool ifGain) => IfHaveTreasureChest = ifGain;

    public virtual void PreInitialize() { }

    public virtual void ChangeToStartAnim() { }

    public virtual void ChangeToCutScene() { }

    public virtual void StartCouple() { }

    public virtual void UpdateCouple() { }

    public virtual void DestoryLocal() { }

    public virtual void ResetBySavePointInfo(RebirthBoxData savePoint) { }

    public virtual void SetPathMoveData(CouplePathMoveData pathData) { }

    public virtual void CouplePlayAnim(int animType) { }

    /// <summary>
    /// Empty text here and null bytes below both count as nothing stored under
    /// StoredRecord.IsEmpty.
    /// </summary>
    public virtual object GetOriginRebirthData(object? obj = null) => "";

    public virtual byte[]? GetOriginRebirthBsonData(object? obj = null) => null;

    public virtual void SetOriginRebirthData(object? dataInfo) { }

    public virtual void SetOriginRebirthBsonData(byte[]? dataInfo) { }

    public virtual void StartRunByOriginRebirthData(object? dataInfo) { }

    public virtual void StartRunByOriginRebirthBsonData(byte[]? dataInfo) { }
}
