using static VL2.DistancSensore;

namespace VL2;

/// <summary>
/// A pivot that a <see cref="LeftRightRotateSendTrigger"/> turns left or right about its forward axis while the role
/// runs up to it, taking whole grids of the track round with it.
/// </summary>
public sealed class LeftRightRotateListenTrigger : BaseTriggerBox
{
    public const string ModelName = "model";

    public Data m_data = Data.DefaultValue;

    /// <summary>Found from the record's ids when the element is placed; authoring tools may set them first.</summary>
    public Grid?[]? m_targetGrids;

    /// <summary>Where each target grid stands, and how it is turned, against the unturned model.</summary>
    public Vector3[] m_gridPointPos = [];

    public Quaternion[] m_gridQuaternions = [];
    public LeftRightState m_currentState;

    /// <summary>For previews in a level editor: from 0 to -1 the left turn, from 0 to 1 the right one.</summary>
    public float m_currentProgress;

    public float m_currentDistance;

    private Transform? m_rotateObjeTarget;
    private DistancSensore? m_playSensore;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool StaysPlaced => true;

    public Transform? RotateObjectTarget => m_rotateObjeTarget ??= Transform.Find(ModelName);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    // A new run starts unturned: what the last run was told does not carry over.
    protected override void OnPlaced()
    {
        (m_currentProgress, m_currentDistance) = (0, 0);
        (m_currentState, m_playSensore) = (LeftRightState.Null, null);
        if (RotateObjectTarget is { } model)
            model.LocalRotation = Quaternion.Identity;
        GetGridData();
        Listen<LeftRightRotateEventArg>(OnListenEvent);
    }

    protected override void OnRecycled()
    {
        if (RotateObjectTarget is { } model)
            model.LocalRotation = Quaternion.Identity;
    }

    public override void UpdateElement()
    {
        if (m_currentState == LeftRightState.Null || m_playSensore is null)
            return;
        var (start, end) = Window(m_currentState);
        var distance = m_currentDistance = ParentZ(BaseRole.BallPosition) - GridZ(Position);
        if (m_playSensore.Run(distance))
        {
            // A window of a single distance has no share to give: the turn is left to the role passing it.
            if (end > start)
                Apply(m_currentProgress = MathF.Min((distance - start) / (end - start), 1));
        }
        else if (m_playSensore.IsBeyondFarthestDistance(distance) && m_currentProgress != 1)
            Apply(m_currentProgress = 1);
    }

    public override void OnValidate()
    {
        if (RotateObjectTarget is not { } model)
            return;
        model.LocalRotation = m_currentProgress <= 0
            ? Turn(-m_currentProgress, m_data.m_leftAngle, m_data.m_leftEaseType)
            : Turn(m_currentProgress, m_data.m_rightAngle, m_data.m_rightEaseType);
    }

    public void OnInit() { }

    public void SwitchState(LeftRightState state)
    {
        if (state != LeftRightState.Null)
        {
            var (start, end) = Window(state);
            m_playSensore = new(start, end, DistancSensoreType.Continued);
        }

        m_currentProgress = 0;
        if (RotateObjectTarget is { } model)
            model.LocalAngles = Vector3.Zero;
        m_currentState = state;
    }

    public void OnLeft(float progress) => TurnGrids(Turn(progress, m_data.m_leftAngle, m_data.m_leftEaseType));

    public void OnRight(float progress) => TurnGrids(Turn(progress, m_data.m_rightAngle, m_data.m_rightEaseType));

    /// <summary>Notes where each grid to turn stands against the model, so that it turns rigidly with it.</summary>
    // A grid that the level does not have is left out, and the others turn all the same.
    public void GetGridData()
    {
        List<Grid> grids = [];
        foreach (var id in m_data.m_gridIDs ?? [])
        {
            if (MapController.Instance.OrNull()?.GetGridById(id) is { } grid)
                grids.Add(grid);
            else
                Log.Warning($"{Name}: there is no grid {id} to turn");
        }

        m_targetGrids = [.. grids];
        var model = RotateObjectTarget;
        m_gridPointPos =
            [.. grids.Select(grid => model?.ToLocalPoint(grid.Transform.Position) ?? grid.Transform.Position)];

        // Taken against the model, like the positions: a grid that another pivot turns in the meantime, together with
        // this one, then still turns rigidly about this model's axis, and a pivot stood on its side leaves it upright.
        var unturned = Quaternion.Inverse(model?.Rotation ?? Quaternion.Identity);
        m_gridQuaternions = [.. grids.Select(grid => unturned * grid.Transform.Rotation)];
    }

    protected override void OnRecordWriting()
    {
        if (m_targetGrids is not null)
            m_data.m_gridIDs = [.. m_targetGrids.OfType<Grid>().Where(grid => grid.Exists()).Select(grid => grid.m_id)];
    }

    private (float Start, float End) Window(LeftRightState state) => state == LeftRightState.Right
        ? (m_data.m_rightStartDistance, m_data.m_rightEndDistance)
        : (m_data.m_leftStartDistance, m_data.m_leftEndDistance);

    private void Apply(float progress)
    {
        if (m_currentState == LeftRightState.Left)
            OnLeft(progress);
        else
            OnRight(progress);
    }

    private static Quaternion Turn(float progress, float angle, EaseType ease) =>
        Easing.EasingQuaternion(progress, Vector3.Zero, new(0, 0, angle), 1, ease);

    private void TurnGrids(Quaternion turn)
    {
        if (RotateObjectTarget is not { } model)
            return;
        model.LocalRotation = turn;
        PlaceGrids(model);
    }

    /// <summary>Stands each grid where the model's present turn takes it.</summary>
    private void PlaceGrids(Transform model)
    {
        var grids = m_targetGrids ?? [];
        for (var i = 0; i < grids.Length && i < m_gridPointPos.Length && i < m_gridQuaternions.Length; i++)
        {
            if (grids[i] is not { } grid || !grid.Exists())
                continue;
            grid.Transform.Position = model.ToWorldPoint(m_gridPointPos[i]);
            grid.Transform.Rotation = model.Rotation * m_gridQuaternions[i];
        }
    }

    private RebirthData Capture() => new()
    {
        tran = Transform.GetTransData(),
        m_rotateObjTransform = RotateObjectTarget.GetTransData(),
        m_state = m_currentState,
        m_gridPointPos = m_gridPointPos,
        m_gridQuaternions = m_gridQuaternions,
    };

    private void Restore(RebirthData saved)
    {
        Transform.SetTransData(saved.tran);
        SwitchState(saved.m_state);
        RotateObjectTarget.SetTransData(saved.m_rotateObjTransform);
        m_gridPointPos = saved.m_gridPointPos ?? [];
        m_gridQuaternions = saved.m_gridQuaternions ?? [];
        m_currentState = saved.m_state;

        // The grids were made anew, unturned. They follow the model at once, so that the elements restored after
        // this one come back to their places in the world on grids that stand where they stood.
        if (RotateObjectTarget is { } model)
            PlaceGrids(model);
    }

    private void OnListenEvent(LeftRightRotateEventArg e)
    {
        if (e is not { m_data.m_datas: { } commands })
            return;
        foreach (var command in commands)
        {
            var matches = command.m_state switch
            {
                LeftRightState.Right => command.m_groupID == m_data.m_rightGroupID,
                LeftRightState.Left => command.m_groupID == m_data.m_leftGroupID,
                _ => false,
            };
            if (matches)
            {
                SwitchState(command.m_state);
                return;
            }
        }
    }

    public struct Data : IReadWriteBytes
    {
        public int[] m_gridIDs;
        public float m_leftStartDistance, m_leftEndDistance, m_leftAngle;
        public EaseType m_leftEaseType;
        public int m_leftGroupID;
        public float m_rightStartDistance, m_rightEndDistance, m_rightAngle;
        public EaseType m_rightEaseType;
        public int m_rightGroupID;

        public Data() => this = DefaultValue;

        public static Data DefaultValue => new Data(0)
        {
            m_gridIDs = [],
            m_leftStartDistance = -10,
            m_leftEndDistance = 0,
            m_leftAngle = 90,
            m_leftGroupID = 1,
            m_rightStartDistance = -10,
            m_rightEndDistance = 0,
            m_rightAngle = -90,
            m_rightGroupID = 1,
        };

        private Data(int _) => m_gridIDs = [];

        public void Transfer(ref RecordStream bytes) => bytes.RestAsBson(ref this);
    }

    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA? tran;
        public RD_ElementTransform_DATA? m_rotateObjTransform;
        public LeftRightState m_state;
        public Vector3[]? m_gridPointPos;
        public Quaternion[]? m_gridQuaternions;
    }
}
