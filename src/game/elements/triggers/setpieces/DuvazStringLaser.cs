/*
 * Sets a beam's length from the role's distance, not from time, so the length holds still whenever
 * the role does. UpdateElement acts on commonState: None waits for the begin distance, Active
 * grows the beam and then holds it, and InActive draws it back. Shot supplies the figures for the
 * current cycleIndex, so a second beam reuses the same steps by going back to None instead of End.
 * OnPlaced must have found the model node and the clip player before the updates or a restore can
 * move them.
 */
namespace VL2;

/// <summary>
/// A deadly string of light that shoots across the track as the role comes near, stands, and draws back; it may
/// shoot a second time further on.
/// </summary>
public sealed class DuvazStringLaser : BaseTriggerBox
{
    private static readonly string nodeShootRoot = "model";
    private static readonly string nodeDebugRoot = "triggerPoints";
    private static readonly string nodeDebugBegin1 = "beginPoint1";
    private static readonly string nodeDebugEnd1 = "endPoint1";
    private static readonly string nodeDebugBegin2 = "beginPoint2";
    private static readonly string nodeDebugEnd2 = "endPoint2";

    /// <summary>The beam model's length at a local scale z of 1.</summary>
    private static readonly float baseLength = 30;

    public TriggerData data;

    /// <summary>
    /// True while the beam's length is still changing in the current phase. It is raised on
    /// entering Active and InActive, and dropped once the change is complete.
    /// </summary>
    private bool ifBeginShoot = true;
    /// <summary>
    /// 0 for the first beam and 1 for the second; Shot reads its figures by it.
    /// </summary>
    private int cycleIndex;
    private Transform? shootNode;
    private ClipPlayer? anim;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    /// <summary>
    /// Speed is a stretch of track, not a rate: a larger value makes the beam grow and draw back
    /// more slowly.
    /// </summary>
    private (float Begin, float End, float Length, float Speed) Shot => cycleIndex == 0
        ? (data.BeginDistance1, data.EndDistance1, data.LaserLength1, data.ShootSpeed1)
        : (data.BeginDistance2, data.EndDistance2, data.LaserLength2, data.ShootSpeed2);

    protected override void OnPlaced()
    {
        shootNode = Transform.Find(nodeShootRoot);
        if (shootNode.Exists())
            SetLength(0, data.LaserLength1);
        anim = GetComponentInChildren<ClipPlayer>();
        (commonState, cycleIndex) = (CommonState.None, 0);
    }

    public override void UpdateElement()
    {
        switch (commonState)
        {
            case CommonState.None:
                UpdateWait();
                break;
            case CommonState.Active:
                UpdateShootForward();
                break;
            case CommonState.InActive:
                UpdateShootBackward();
                break;
        }
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        // No phase is checked, so a contact crashes the role whatever length the beam has.
        if (ball.Exists())
            ball.CrashBall();
    }

    protected override void OnRecycled()
    {
        if (shootNode.Exists())
        {
            SetLength(0, data.LaserLength1);
            // Drawing back hides the node, so it is shown again for the next use, at zero length
            // until a shot begins.
            shootNode.SceneObject.SetActive(true);
        }

        PlayAnim(anim, false);
        (commonState, cycleIndex) = (CommonState.None, 0);
    }

    /// <summary>Sets the beam to a length between two, by a fraction held to 0..1.</summary>
    public static void ShootByPercent(Transform? trans, float percent, float fromLength, float toLength)
    {
        if (trans is null)
            return;
        float length = Scalar.Mix(fromLength, toLength, Scalar.Clamp01(percent));
        // Only z changes. With a base length of 30, a beam of 6 needs a scale of 0.2.
        trans.LocalScale = trans.LocalScale with { Z = length / baseLength };
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if (Transform.Find(nodeDebugRoot) is not { } markers)
            return;
        (string, Color)[] points =
            [(nodeDebugBegin1, Color.Green), (nodeDebugEnd1, Color.Red), (nodeDebugBegin2, Color.Blue),
             (nodeDebugEnd2, Color.Yellow)];
        // Marker positions are in world space, so a matrix left over from other drawing would
        // shift the boxes.
        DebugDraw.Matrix = Matrix4x4.Identity;
        foreach (var (name, color) in points)
        {
            if (markers.Find(name) is not { } marker)
                continue;
            DebugDraw.Color = color;
            DebugDraw.WireBox(marker.Position, new(1, 0.1f, 0.1f));
        }
    }

    protected override void OnRecordWriting()
    {
        if (Transform.Find(nodeDebugRoot) is not { } markers)
            return;
        data.BeginDistance1 = MarkerZ(markers, nodeDebugBegin1, data.BeginDistance1);
        data.EndDistance1 = MarkerZ(markers, nodeDebugEnd1, data.EndDistance1);
        data.BeginDistance2 = MarkerZ(markers, nodeDebugBegin2, data.BeginDistance2);
        data.EndDistance2 = MarkerZ(markers, nodeDebugEnd2, data.EndDistance2);
    }

    /// <summary>
    /// Takes z within the marker root, so moving the root itself does not alter the distances. A
    /// missing marker leaves the recorded value as it was.
    /// </summary>
    private static float MarkerZ(Transform markers, string name, float otherwise) =>
        markers.Find(name)?.LocalPosition.Z ?? otherwise;

    private void SetLength(float scaleZ, float positionZ)
    {
        shootNode!.LocalScale = shootNode.LocalScale with { Z = scaleZ };
        shootNode.LocalPosition = shootNode.LocalPosition with { Z = positionZ };
    }

    private void UpdateWait()
    {
        if (RoleDistance - Shot.Begin < 0)
            return;
        // Before a second shot the node is still hidden from the first one's draw back.
        shootNode.OrNull()?.SceneObject.SetActive(true);
        (commonState, ifBeginShoot) = (CommonState.Active, true);
        PlayAnim(anim, true);
    }

    private void UpdateShootForward()
    {
        float d = RoleDistance;
        var shot = Shot;
        if (ifBeginShoot)
        {
            // With begin -20, speed 5 and length 15, a role at -18 gives 0.4 and a beam of 6; at
            // -15 the beam is whole and is no longer rescaled.
            float percent = (d - shot.Begin) / shot.Speed;
            ShootByPercent(shootNode, percent, 0, shot.Length);
            if (percent >= 1)
                ifBeginShoot = false;
        }

        // Tested even while the beam is growing. The draw back starts from the full length, so the
        // change is smooth only if the end lies at least the speed's stretch past the begin.
        if (d - shot.End > 0)
            (commonState, ifBeginShoot) = (CommonState.InActive, true);
    }

    private void UpdateShootBackward()
    {
        if (!ifBeginShoot)
            return;
        var shot = Shot;
        // With end 2, speed 5 and length 15, a role at 3 gives 0.2 and a beam of 12; at 7 the beam
        // is gone.
        float percent = (RoleDistance - shot.End) / shot.Speed;
        ShootByPercent(shootNode, percent, shot.Length, 0);
        if (percent < 1)
            return;
        PlayAnim(anim, false);
        shootNode.OrNull()?.SceneObject.SetActive(false);
        // The cycle check limits the repeat to one. Moving to cycle 1 also switches Shot, so the
        // next wait is for BeginDistance2.
        if (data.IfDouble && cycleIndex == 0)
        {
            (cycleIndex, commonState) = (1, CommonState.None);
            if (shootNode.Exists())
                shootNode.LocalPosition = shootNode.LocalPosition with { Z = data.LaserLength2 / baseLength };
        }
        else
        {
            commonState = CommonState.End;
        }

        ifBeginShoot = false;
    }

    private RD_DuvazStringLaser_DATA Capture() => new()
    {
        ifBeginShoot = ifBeginShoot ? 1 : 0,
        cycleIndex = cycleIndex,
        shootNode = shootNode.GetTransData(),
        anim = anim.GetAnimData(),
        commonState = commonState,
    };

    private void Restore(RD_DuvazStringLaser_DATA saved)
    {
        (ifBeginShoot, cycleIndex) = (saved.ifBeginShoot == 1, saved.cycleIndex);
        shootNode.SetTransData(saved.shootNode);
        // The clip is set back paused, and Resume later applies the same saved data to let it run.
        anim.SetAnimData(saved.anim, ProcessState.Pause);
        commonState = saved.commonState;
    }

    private void Resume(RD_DuvazStringLaser_DATA saved) => anim.SetAnimData(saved.anim, ProcessState.UnPause);

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>The role's distance past the element at which the first beam starts to grow.</summary>
        public float BeginDistance1;

        /// <summary>The role's distance past which the first beam starts to draw back.</summary>
        public float EndDistance1;

        public float LaserLength1;

        /// <summary>The track over which the first beam grows, and over which it draws back.</summary>
        public float ShootSpeed1;

        /// <summary>
        /// Looked at once the first beam has drawn back; when false, the second set of figures
        /// plays no part in the shooting.
        /// </summary>
        public bool IfDouble;
        public float BeginDistance2, EndDistance2, LaserLength2, ShootSpeed2;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance1);
            bytes.Field(ref EndDistance1);
            bytes.Field(ref LaserLength1);
            bytes.Field(ref ShootSpeed1);
            bytes.Field(ref IfDouble);
            bytes.Field(ref BeginDistance2);
            bytes.Field(ref EndDistance2);
            bytes.Field(ref LaserLength2);
            bytes.Field(ref ShootSpeed2);
        }
    }
}

/// <summary>What a revive keeps of a <see cref="DuvazStringLaser"/>.</summary>
public sealed class RD_DuvazStringLaser_DATA
{
    /// <summary>
    /// 1 stands for true, and Restore takes any other number as false.
    /// </summary>
    public int ifBeginShoot;
    public int cycleIndex;
    public RD_ElementTransform_DATA? shootNode;
    public RD_ElementAnim_DATA? anim;
    public BaseElement.CommonState commonState;
}
