/*
 * A contact moves the state to Move and throws the role, and UpdateElement then carries the model
 * along the current part until the path reports an end. The end of a part leads to Wait, which
 * accepts the next contact; the end of the whole path leads to End, which does not. The path
 * object holds the curves and the part and point indices, and the part index also picks the jump.
 * Reading a record builds the curves and places the volumes, while placement hands the model to
 * the path and sets the state back to Null.
 */
namespace VL2;

/// <summary>
/// Drives a model along a path of several parts and sends the role into a super jump at each part's start, one part
/// per contact.
/// </summary>
public sealed class AutoMoveJumpTrigger : BaseTriggerBox
{
    public enum AutoMoveState { Null = 0, Wait = 1, Move = 2, End = 3 }

    public struct TriggerData : IReadWriteBytes
    {
        public int LerpNum;
        public float MoveSpeed;
        /// <summary>
        /// With 3 parts of 4 points, point 1 of part 2 sits at 2 × 4 + 1 = 9, and PathPoints needs
        /// 12 entries.
        /// </summary>
        public int PartNum, PointNum;

        /// <summary>Point j of part i at i × PointNum + j.</summary>
        public Vector3[]? PathPoints;

        public Vector3[]? ColliderInfo;

        /// <summary>For the jump of part i: x its length, y its height.</summary>
        public Vector2[]? JumpInfo;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref LerpNum);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref PartNum);
            bytes.Field(ref PointNum);
            bytes.Field(ref PathPoints);
            bytes.Field(ref ColliderInfo);
            bytes.Field(ref JumpInfo);
        }
    }

    public TriggerData data;
    public Transform? tileObject;
    public BoxVolume?[]? colliders;
    public AutoMoveState currentState;
    public int partCount;

    private readonly AutoMovePath path = new();

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool StaysPlaced => true;

    public override bool IfRebirthRecord => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    public Vector3[,] bezierWorldPoints => path.bezierWorldPoints;

    public Vector3[,] bezierLocalPoints => path.bezierLocalPoints;

    public int currentPartIndex => path.currentPartIndex;

    public int currentPointIndex => path.currentPointIndex;

    /// <summary>Takes a whole record, or the editor's list, whose first item is not the record's.</summary>
    public override void SetDefaultValue(object[]? objs) =>
        Record.Assign(objs is [not TriggerData, .. var items] ? items : objs, nameof(TriggerData.LerpNum),
            nameof(TriggerData.MoveSpeed), nameof(TriggerData.PartNum), nameof(TriggerData.PointNum),
            nameof(TriggerData.JumpInfo));

    protected override void OnPlaced()
    {
        tileObject ??= Transform.Find("model");
        colliders = path.Start(Transform, tileObject, data.PartNum, data.PathPoints);
        currentState = AutoMoveState.Null;
        partCount = data.PartNum;
    }

    protected override void OnRecycled()
    {
        currentState = AutoMoveState.Null;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        // Null and Wait let a contact through. During Move or after End it is only logged, so one
        // part cannot throw the role twice.
        if (currentState is AutoMoveState.Move or AutoMoveState.End)
        {
            Log.Warning($"Role should not collide with the AutoMoveJumpTile :{currentState}{Name}");
            return;
        }

        currentState = AutoMoveState.Move;
        PlaySoundEffect();
        // The state has already changed by now, so a contact without a role still sets the model
        // going.
        if (ball.Exists())
            TriggerJump(ball);
    }

    public override void UpdateElement()
    {
        if (currentState != AutoMoveState.Move || !tileObject.Exists())
            return;
        // The step is speed times frame time: at speed 6 and a frame of 0.02 s the model is
        // carried 0.12. While the part is still under way the state stays Move.
        currentState = path.Carry(tileObject, groupTransform, data.MoveSpeed * Clock.Delta, colliders) switch
        {
            AutoMovePath.Leg.PathEnded => AutoMoveState.End,
            AutoMovePath.Leg.PartEnded => AutoMoveState.Wait,
            _ => currentState,
        };
    }

    /// <summary>Sends the role up from where it is; a role still rising keeps its jump.</summary>
    public void TriggerJump(BaseRole ball)
    {
        // A part without an entry in JumpInfo gets a jump of zero length and height instead of an
        // index failure.
        var jump = data.JumpInfo is { } info && path.currentPartIndex < info.Length
            ? info[path.currentPartIndex]
            : Vector2.Zero;
        var arc = new JumpArc(jump.X, jump.Y);
        arc.Throw(ball, ball.Transform.Position, BaseRole.JumpType.Super);
        // A role that still counts as dropping after the throw has its drop ended at its own
        // height, and the same arc is then begun directly along its forward direction.
        if (ball.IfDropping)
        {
            ball.CallEndDrop(ball.Transform.Position.Y);
            arc.Begin(ball, ball.Transform.Position, ball.Transform.Forward, BaseRole.JumpType.Super);
        }
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if (data.PartNum == 0 || data.PointNum == 0)
            return;
        path.DrawGizmos(Transform, data.PartNum, data.PointNum);
        // The loop ends at the shorter of PartNum and JumpInfo, and at once when JumpInfo is null.
        for (var i = 0; i < data.PartNum && data.JumpInfo is { } info && i < info.Length; i++)
        {
            if (AutoMovePath.Volume(Transform, i) is { } volume)
                new JumpArc(info[i].X, info[i].Y).DrawPreview(volume.Transform, 1, JumpArc.PreviewSpeed);
        }
    }

    protected override void OnRecordRead()
    {
        path.Build(Transform, groupTransform, data.PathPoints, data.PartNum, data.PointNum, data.PointNum, data.LerpNum);
        AutoMovePath.PlaceVolumes(Transform, data.PartNum, data.ColliderInfo);
    }

    /// <summary>
    /// Points and volumes are gathered from the scene objects, so moved objects replace the
    /// recorded arrays. The speed, the counts and JumpInfo are not gathered and keep the values
    /// they have in data.
    /// </summary>
    protected override void OnRecordWriting()
    {
        data.PathPoints = AutoMovePath.Gather(Transform, data.PartNum, data.PointNum, data.PointNum);
        data.ColliderInfo = AutoMovePath.GatherVolumes(Transform, data.PartNum);
    }

    private RD_AutoMoveJumpTrigger_DATA Capture() => new()
    {
        tileObject = tileObject.GetTransData(),
        colliders = [.. (colliders ?? []).Select(volume => volume?.SceneObject.IsActive ?? false)],
        currentState = currentState,
        currentPartIndex = path.currentPartIndex,
        currentPointIndex = path.currentPointIndex,
        partCount = partCount,
    };

    private void Restore(RD_AutoMoveJumpTrigger_DATA saved)
    {
        tileObject.SetTransData(saved.tileObject);
        // Pairs go by position and stop at the shorter list, so a volume without a saved flag
        // keeps its present state. A null entry was saved as false and is skipped here.
        foreach (var (volume, active) in (colliders ?? []).Zip(saved.colliders ?? []))
            volume?.SceneObject.SetActive(active);
        // State and indices belong together: Move with another part index would carry the model
        // along the wrong part and pick the wrong jump.
        currentState = saved.currentState;
        (path.currentPartIndex, path.currentPointIndex) = (saved.currentPartIndex, saved.currentPointIndex);
        partCount = saved.partCount;
    }
}

/// <summary>What a revive keeps of an <see cref="AutoMoveJumpTrigger"/>; the curves come from the level record.</summary>
public sealed class RD_AutoMoveJumpTrigger_DATA
{
    public RD_ElementTransform_DATA? tileObject;
    public bool[]? colliders;
    public AutoMoveJumpTrigger.AutoMoveState currentState;
    public int currentPartIndex, currentPointIndex, partCount;
}
