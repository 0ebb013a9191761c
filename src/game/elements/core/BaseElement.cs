namespace VL2;

/// <summary>
/// Anything that the map places from a brush: its identity and the calls that it gets during its life.
/// </summary>
/// <remarks>
/// Instances are pooled. Each placement runs <see cref="ReadBytes"/>, <see cref="Initialize"/> and
/// <see cref="LateInitialize"/>, and ends with <see cref="ResetElement"/>.
/// </remarks>
public abstract partial class BaseElement : Component, IHearable, IDistancePlayer, ITriggerPlayer
{
    public const string ColliderName = "collider";

    private const float RecycleDistance = 20;

    public enum CommonState { None, Begin, Active, ActiveReverse, InActive, End }

    public Vector3 StartPos, StartLocalEuler, StartLocalPos;
    public bool IfInitialize;

    /// <summary>The brush id, which an instance keeps for life.</summary>
    public int m_id;

    public int m_gridId;
    public int worldRow;

    /// <summary>Names the tile or group that this hangs under; negative for none.</summary>
    public int ParentKey = -1;

    /// <summary>How many children are still awaited, not how many are attached.</summary>
    public int TileChildCount, EnemyChildCount;

    public int m_uuId;
    public SceneObject? colider;
    public SoundSource? audioSource;
    public Point point;
    public CommonState commonState;

    private Transform? _groupTrans;
    private Grid? _groundGrid;

    public abstract TileObjectType GetTileObjectType { get; }

    /// <summary>
    /// True for an element that another brush's template holds: it travels with that template, unlike the children that
    /// the map links to an element.
    /// </summary>
    public bool IsTemplatePart { get; internal set; }

    /// <summary>True for a class whose instances are never given back while the role runs, only at a reset.</summary>
    public virtual bool StaysPlaced => false;

    public bool CanRecycle => !StaysPlaced && RoleDistance > RecycleDistance;

    public Vector3 Position => Transform.Position;

    public bool ActiveAndEnabled => IsRunning;

    public Grid? CurrentGrid => _groundGrid;

    /// <summary>The node of the grid that the element stands in.</summary>
    public Transform? groupTransform
    {
        get
        {
            if (!_groundGrid.Exists() && MapController.Instance.Exists())
                SetGrid(MapController.Instance.GetGridById(m_gridId));
            return _groupTrans;
        }
        set => (_groupTrans, _groundGrid) = (value, value?.GetComponent<Grid>());
    }

    /// <summary>
    /// How far the role has run past the element along its grid; negative while it is still before it.
    /// </summary>
    public float RoleDistance => RoleGridZ - GridZ(Transform.Position);

    /// <summary>How far along the element's grid the role is.</summary>
    public float RoleGridZ => GridZ(BaseRole.BallPosition);

    public float GridZ(Vector3 worldPoint) => (groupTransform?.ToLocalPoint(worldPoint) ?? worldPoint).Z;

    /// <summary>
    /// The same in the space of the element's parent, which is the grid unless it rides on something.
    /// </summary>
    public float ParentZ(Vector3 worldPoint) => (Transform.Parent?.ToLocalPoint(worldPoint) ?? worldPoint).Z;

    public void SetGrid(Grid? grid)
    {
        _groundGrid = grid;
        if (grid is not null)
            _groupTrans = grid.Transform;
    }

    public virtual void Initialize()
    {
        StartPos = Transform.Position;
        StartLocalPos = Transform.LocalPosition;
        StartLocalEuler = Transform.LocalAngles;
        audioSource = GetComponentInChildren<SoundSource>();
        IfInitialize = true;
        _resume = null;
    }

    /// <summary>Runs once the element is live, its contact volume active and its light maps applied.</summary>
    public virtual void LateInitialize() { }

    /// <summary>Runs when the start animation begins, and so never for an element that is placed later.</summary>
    public virtual void InitElement() { }

    /// <summary>Runs every frame, after the role has moved.</summary>
    public virtual void UpdateElement() { }

    public virtual void ResetElement()
    {
        if (!IfInitialize)
            return;
        Transform.Position = StartPos;
        IfInitialize = false;
    }

    public virtual void TriggerEnter(BaseRole? ball) { }

    public virtual void CoupleTriggerEnter(BaseCouple couple, BoxVolume collider) { }

    public virtual float GetPercent(float distance) => 0;

    public virtual void PlayByPercent(float percent) { }

    public virtual void DebugPlay(float distance) { }

    public virtual void AddTriggerListener() { }

    public virtual void RemoveTriggerListener() { }

    public virtual void OnTriggerPlay() { }

    public virtual void OnTriggerStop() { }

    /// <summary>Takes the pose in which the element is lit when light maps are made.</summary>
    public virtual void SetBakeState() { }

    public virtual void SetBaseState() { }

    /// <summary>Lists the assets that the element loads by path, so that the level can load them ahead.</summary>
    public virtual void AppendRelatedInfo(List<RelatedAssetData> relatedAssets) { }

    /// <summary>Draws aids for level authors; the running game never calls it.</summary>
    public virtual void OnDrawGizmos() { }

    /// <summary>For a level editor to call when it has changed a field; the running game never does.</summary>
    public virtual void OnValidate() { }

    /// <summary>Plays once the role is at one distance and stops at the other, one step a frame.</summary>
    protected void PlayBetween(float beginDistance, float resetDistance)
    {
        if (commonState == CommonState.None && RoleDistance >= beginDistance)
        {
            OnTriggerPlay();
            commonState = CommonState.Active;
        }
        else if (commonState == CommonState.Active && RoleDistance >= resetDistance)
        {
            OnTriggerStop();
            commonState = CommonState.End;
        }
    }
}
