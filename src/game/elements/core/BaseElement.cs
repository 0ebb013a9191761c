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

    private readonly EventSubscriptions _listening = new(), _listeningWhileRunning = new();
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

    /// <summary>
    /// Takes up a placement: notes where the element starts and forgets any resume of an earlier life, then lets the
    /// element set itself up.
    /// </summary>
    public void Initialize()
    {
        StopListening();
        StartPos = Transform.Position;
        StartLocalPos = Transform.LocalPosition;
        StartLocalEuler = Transform.LocalAngles;
        audioSource = GetComponentInChildren<SoundSource>();
        IfInitialize = true;
        _resume = null;
        OnPlaced();
    }

    /// <summary>Sets the element up for a placement, once its start is noted.</summary>
    protected virtual void OnPlaced() { }

    /// <summary>Clears what a placement left, once the element is back at its start.</summary>
    protected virtual void OnRecycled() { }

    /// <summary>Puts a placed element back at its start as it is recycled.</summary>
    protected virtual void ReturnToStart() => Transform.Position = StartPos;

    /// <summary>
    /// Puts the element back at its start and clears what its placement did, as a recycle does, while it stays placed
    /// and listening: for one that comes to rest once the role has passed it.
    /// </summary>
    public void Settle()
    {
        ReturnToStart();
        OnRecycled();
    }

    /// <summary>Runs once the element is live, its contact volume active and its light maps applied.</summary>
    public virtual void LateInitialize() { }

    /// <summary>Runs when the start animation begins, and so never for an element that is placed later.</summary>
    public virtual void InitElement() { }

    /// <summary>Runs every frame, after the role has moved.</summary>
    public virtual void UpdateElement() { }

    /// <summary>
    /// Ends a placement: lets go of what the element listens to and puts it back where it started, then lets it clear
    /// its own state, which still sees <see cref="IfInitialize"/> as it was.
    /// </summary>
    public void ResetElement()
    {
        StopListening();
        if (IfInitialize)
            ReturnToStart();
        OnRecycled();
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

    /// <summary>What <see cref="PlayBetween"/> did in a frame.</summary>
    protected enum PlayStep { Idle, Began, Playing, Stopped }

    /// <summary>Listens to an event for this placement; recycling lets go of it.</summary>
    protected void Listen<T>(Action<T> handle) where T : EventArgs<T>, new() => _listening.Listen(handle);

    /// <summary>Lets go of this placement's events early, for an element that has played its part.</summary>
    protected void StopListening() => _listening.Clear();

    /// <summary>
    /// Listens to an event from <see cref="Component.OnEnable"/> on, for an element that hears while it runs, placed
    /// or waiting in its pool; disabling lets go of it.
    /// </summary>
    protected void ListenWhileRunning<T>(Action<T> handle) where T : EventArgs<T>, new()
    {
        // Templates are enabled as they are loaded too, where no event module may be up yet.
        if (Mod.Event is not null)
            _listeningWhileRunning.Listen(handle);
    }

    protected override void OnDisable()
    {
        if (Mod.Event is not null)
            _listeningWhileRunning.Clear();
        base.OnDisable();
    }

    /// <summary>Plays once the role is at one distance and stops at the other, one step a frame.</summary>
    /// <param name="distance">How far past the element what drives it is; the role's distance by default.</param>
    /// <param name="mayBegin">False while something besides the distance holds the start back.</param>
    protected PlayStep PlayBetween(
        float beginDistance, float resetDistance, float? distance = null, bool mayBegin = true)
    {
        // The distance is worked out only in the two states that read it: a level leaves many elements placed that
        // have played, and each would otherwise pay for it every frame.
        if (commonState == CommonState.None)
        {
            if (!mayBegin || !((distance ?? RoleDistance) >= beginDistance))
                return PlayStep.Idle;
            OnTriggerPlay();
            commonState = CommonState.Active;
            return PlayStep.Began;
        }

        if (commonState != CommonState.Active)
            return PlayStep.Idle;
        if ((distance ?? RoleDistance) < resetDistance)
            return PlayStep.Playing;
        OnTriggerStop();
        commonState = CommonState.End;
        return PlayStep.Stopped;
    }
}
