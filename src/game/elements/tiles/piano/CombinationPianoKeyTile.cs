/*
 * Poses the four named parts of a piano key from the role's distance and sorts collider hits into
 * a safe landing or a crash. OnPlaced finds the parts, records their rest poses, clears the
 * latches and runs a first update; OnRecycled puts the rest poses back. UpdateElement hands each
 * enabled motion to Channel, Swing or StepOn, which skip a missing part. Start and finish latches
 * let the poses outside a window be written once rather than on every update. Subclasses can
 * extend placement, triggers and snapshots.
 */
namespace VL2;

/// <summary>
/// A piano key on the track: the role runs on the white key, the black key kills it, and up to six motions pose the
/// parts by the role's distance.
/// </summary>
public class CombinationPianoKeyTile : BaseTile, IBrushTrigger
{
    /// <summary>
    /// FindTileChindren looks the parts up by these exact names, so a renamed template object
    /// counts as missing.
    /// </summary>
    public const string AxisName = "Duvaz_Tile_Piano_Zhou";
    public const string SlipperyName = "Duvaz_Tile_Piano01_Gan";
    public const string WhiteKeyName = "Duvaz_Tile_Piano01_White";
    public const string BlackKeyName = "Duvaz_Tile_Piano01_Black";

    private const float KeyHalfWidth = 1.5f;
    private const float Pi = 3.1415927f;

    /// <summary>Six motions, each with its switch, its two ends, its curve and its window of distances.</summary>
    public struct Data : IReadWriteBytes
    {
        /// <summary>
        /// Moves the axis. Begin and end, here and in the motions below, are distances that the
        /// role has run past the tile, so -10 means 10 units before it.
        /// </summary>
        public bool m_moveBackAndForth;
        public Vector3 m_moveBackAndForthFrom, m_moveBackAndForthTo;
        public EaseType m_moveBackAndForthEaseType;
        public float m_moveBackAndForthBegin, m_moveBackAndForthEnd;

        /// <summary>
        /// Turns the axis, whose angles the step-on motion writes too.
        /// </summary>
        public bool m_rotate;
        public Vector3 m_rotateFrom, m_rotateTo;
        public EaseType m_rotateEaseType;
        public float m_rotateBegin, m_rotateEnd;

        /// <summary>
        /// Moves the slippery part, either once from end to end or, with the ping-pong switch, as a
        /// sine swing that ignores the ease type.
        /// </summary>
        public bool m_moveLeftAndRight;
        public Vector3 m_moveLeftAndRightFrom, m_moveLeftAndRightTo;
        public float m_moveLeftAndRightBegin, m_moveLeftAndRightEnd;
        public EaseType m_moveLeftAndRightEaseType;
        public bool m_moveLeftAndRightPingPong;
        public float m_moveLeftAndRightCenterProgress, m_moveLeftAndRightSpeed;

        /// <summary>
        /// Turns the white key.
        /// </summary>
        public bool m_keyRotate;
        public Vector3 m_keyRotateFrom, m_keyRotateTo;
        public EaseType m_keyRotateType;
        public float m_keyRotateBegin, m_keyRotateEnd;

        /// <summary>
        /// Moves the black key.
        /// </summary>
        public bool m_backKeyMove;
        public Vector3 m_backKeyFrom, m_backKeyTo;
        public EaseType m_backKeyType;
        public float m_backKeyBegin, m_backKeyEnd;

        public bool m_stepOn;

        /// <summary>The axis at rest, and fully pressed.</summary>
        public Vector3 m_stepOnFrom, m_stepOnTo;

        public EaseType m_stepOnType;
        public float m_stepOnBegin, m_stepOnEnd;

        /// <summary>
        /// The order of these calls is the layout of the record, so a moved, added or dropped field
        /// shifts what is read after it. The left-and-right motion has its ease type after its
        /// window, unlike the others.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_moveBackAndForth);
            bytes.Field(ref m_moveBackAndForthFrom);
            bytes.Field(ref m_moveBackAndForthTo);
            bytes.Field(ref m_moveBackAndForthEaseType);
            bytes.Field(ref m_moveBackAndForthBegin);
            bytes.Field(ref m_moveBackAndForthEnd);
            bytes.Field(ref m_rotate);
            bytes.Field(ref m_rotateFrom);
            bytes.Field(ref m_rotateTo);
            bytes.Field(ref m_rotateEaseType);
            bytes.Field(ref m_rotateBegin);
            bytes.Field(ref m_rotateEnd);
            bytes.Field(ref m_moveLeftAndRight);
            bytes.Field(ref m_moveLeftAndRightFrom);
            bytes.Field(ref m_moveLeftAndRightTo);
            bytes.Field(ref m_moveLeftAndRightBegin);
            bytes.Field(ref m_moveLeftAndRightEnd);
            bytes.Field(ref m_moveLeftAndRightEaseType);
            bytes.Field(ref m_moveLeftAndRightPingPong);
            bytes.Field(ref m_moveLeftAndRightCenterProgress);
            bytes.Field(ref m_moveLeftAndRightSpeed);
            bytes.Field(ref m_keyRotate);
            bytes.Field(ref m_keyRotateFrom);
            bytes.Field(ref m_keyRotateTo);
            bytes.Field(ref m_keyRotateType);
            bytes.Field(ref m_keyRotateBegin);
            bytes.Field(ref m_keyRotateEnd);
            bytes.Field(ref m_backKeyMove);
            bytes.Field(ref m_backKeyFrom);
            bytes.Field(ref m_backKeyTo);
            bytes.Field(ref m_backKeyType);
            bytes.Field(ref m_backKeyBegin);
            bytes.Field(ref m_backKeyEnd);
            bytes.Field(ref m_stepOn);
            bytes.Field(ref m_stepOnFrom);
            bytes.Field(ref m_stepOnTo);
            bytes.Field(ref m_stepOnType);
            bytes.Field(ref m_stepOnBegin);
            bytes.Field(ref m_stepOnEnd);
        }
    }

    public Data m_data;
    public SceneObject? m_axisObject, m_slipperyObject, m_writeKeyObject, m_blackKeyObject;
    public BoxVolume? m_writeKeyCollider, m_blackKeyCollider;

    /// <summary>
    /// Set once the closing pose has been written, so that later updates leave the part alone. The
    /// ping-pong swing has no closing pose and does not use its flag.
    /// </summary>
    public bool m_moveBackAndForthFinished, m_rotateFinshed, m_moveLeftAndRightFinished, m_keyRotateFinished,
        m_backKeyMoveFinished, m_stepOnFinished;

    /// <summary>
    /// Set once the opening pose has been written ahead of a window. Step-on has no such flag
    /// because it writes nothing before its window.
    /// </summary>
    public bool m_moveBackAndForthStart, m_rotateStart, m_moveLeftAndRightStart, m_keyRotateStart, m_backKeyMoveStart;

    /// <summary>
    /// Local rest poses, recorded at placement before a motion has touched the parts, and put back
    /// on recycling.
    /// </summary>
    public Vector3 m_axisObjectPosition, m_axisObjectRotate, m_slipperyObjectPosition, m_slipperyObjectRotate,
        m_blackKeyObjectPosition, m_blackKeyObjectRotate, m_writeKeyObjectPosition, m_writeKeyObjectRotate;

    /// <summary>
    /// The jump key overrides this with its own pair of records and copies the first of them into
    /// m_data, which the motions here read.
    /// </summary>
    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    public override float TileWidth => KeyHalfWidth + RecycleHeightTolerance;

    /// <summary>The top of the white key.</summary>
    public override float RealPosY => m_writeKeyCollider.Exists()
        ? m_writeKeyCollider.Transform.Position.Y + m_writeKeyCollider.Center.Y + m_writeKeyCollider.Size.Y * 0.5f
        : Transform.Position.Y;

    private enum Pose { Position, Angles }

    /// <exception cref="InvalidCastException">The first value is not a <see cref="Data"/>.</exception>
    public override void SetDefaultValue(object[]? objs)
    {
        // A null or empty array leaves the record as it is.
        if (objs is [var first, ..])
            m_data = (Data)first;
    }

    /// <summary>
    /// The order matters: rest poses need the parts, and must be read before UpdateElement moves
    /// them. The latches must be clear by then too, or the opening poses would be skipped.
    /// </summary>
    protected override void OnPlaced()
    {
        FindTileChindren();
        RecordingObjectsData();
        ResetFinished();
        UpdateElement();
    }

    /// <summary>
    /// Without the rest poses put back, the next placement would record wherever the last run left
    /// the parts as their rest.
    /// </summary>
    protected override void OnRecycled()
    {
        ResetFinished();
        RefreshObjectsData();
    }

    public override void UpdateElement()
    {
        // How far the role has run past the tile; negative before it.
        var distance = ParentZ(BaseRole.BallPosition) - GridZ(Position);
        ref var d = ref m_data;
        if (d.m_moveBackAndForth)
        {
            Channel(distance, m_axisObject, Pose.Position, d.m_moveBackAndForthFrom, d.m_moveBackAndForthTo,
                d.m_moveBackAndForthEaseType, d.m_moveBackAndForthBegin, d.m_moveBackAndForthEnd,
                ref m_moveBackAndForthStart, ref m_moveBackAndForthFinished);
        }

        if (d.m_rotate)
        {
            Channel(distance, m_axisObject, Pose.Angles, d.m_rotateFrom, d.m_rotateTo, d.m_rotateEaseType,
                d.m_rotateBegin, d.m_rotateEnd, ref m_rotateStart, ref m_rotateFinshed);
        }

        if (d.m_moveLeftAndRight && d.m_moveLeftAndRightPingPong)
            Swing(distance);
        else if (d.m_moveLeftAndRight)
        {
            Channel(distance, m_slipperyObject, Pose.Position, d.m_moveLeftAndRightFrom, d.m_moveLeftAndRightTo,
                d.m_moveLeftAndRightEaseType, d.m_moveLeftAndRightBegin, d.m_moveLeftAndRightEnd,
                ref m_moveLeftAndRightStart, ref m_moveLeftAndRightFinished);
        }

        if (d.m_keyRotate)
        {
            Channel(distance, m_writeKeyObject, Pose.Angles, d.m_keyRotateFrom, d.m_keyRotateTo, d.m_keyRotateType,
                d.m_keyRotateBegin, d.m_keyRotateEnd, ref m_keyRotateStart, ref m_keyRotateFinished);
        }

        if (d.m_backKeyMove)
        {
            Channel(distance, m_blackKeyObject, Pose.Position, d.m_backKeyFrom, d.m_backKeyTo, d.m_backKeyType,
                d.m_backKeyBegin, d.m_backKeyEnd, ref m_backKeyMoveStart, ref m_backKeyMoveFinished);
        }

        // Runs after the rotate motion, so where both windows overlap the step-on angles are the
        // ones that remain.
        if (d.m_stepOn)
            StepOn(distance);
    }

    /// <summary>
    /// The collider that was hit decides the outcome: white goes on to the usual tile entry, black
    /// crashes the role, and another one does nothing.
    /// </summary>
    public virtual void TriggerEnter(BaseRole ball, BoxVolume collider)
    {
        if (m_writeKeyCollider.Exists() && collider == m_writeKeyCollider)
            base.TriggerEnter(ball);
        else if (m_blackKeyCollider.Exists() && collider == m_blackKeyCollider)
            CrashBall(ball);
    }

    /// <summary>
    /// A role that is already dead is not crashed a second time.
    /// </summary>
    public void CrashBall(BaseRole ball)
    {
        if (!ball.IfDie)
            ball.CrashBall();
    }

    public virtual void RecordingObjectsData()
    {
        (m_axisObjectPosition, m_axisObjectRotate) = RestPose(m_axisObject);
        (m_slipperyObjectPosition, m_slipperyObjectRotate) = RestPose(m_slipperyObject);
        (m_writeKeyObjectPosition, m_writeKeyObjectRotate) = RestPose(m_writeKeyObject);
        (m_blackKeyObjectPosition, m_blackKeyObjectRotate) = RestPose(m_blackKeyObject);
    }

    public virtual void RefreshObjectsData()
    {
        PutBack(m_axisObject, m_axisObjectPosition, m_axisObjectRotate);
        PutBack(m_slipperyObject, m_slipperyObjectPosition, m_slipperyObjectRotate);
        PutBack(m_writeKeyObject, m_writeKeyObjectPosition, m_writeKeyObjectRotate);
        PutBack(m_blackKeyObject, m_blackKeyObjectPosition, m_blackKeyObjectRotate);
    }

    /// <summary>
    /// A missing part becomes null and its motions are skipped; the axis alone is reported in the
    /// log. Colliders are sought on the key objects themselves, so a key without one there takes no
    /// hits.
    /// </summary>
    public void FindTileChindren()
    {
        var parts = ViewTools.CollectAllGameObjects(SceneObject);
        m_axisObject = parts.GetValueOrDefault(AxisName);
        m_slipperyObject = parts.GetValueOrDefault(SlipperyName);
        m_writeKeyObject = parts.GetValueOrDefault(WhiteKeyName);
        m_blackKeyObject = parts.GetValueOrDefault(BlackKeyName);
        if (!m_axisObject.Exists())
            Log.Error($"{Name} has no {AxisName}: its template lacks the axis that the key turns on.");
        m_writeKeyCollider = m_writeKeyObject?.GetComponent<BoxVolume>();
        m_blackKeyCollider = m_blackKeyObject?.GetComponent<BoxVolume>();
    }

    public void ResetFinished()
    {
        m_moveBackAndForthFinished = m_rotateFinshed = m_moveLeftAndRightFinished = m_keyRotateFinished =
            m_backKeyMoveFinished = m_stepOnFinished = false;
        m_moveBackAndForthStart = m_rotateStart = m_moveLeftAndRightStart = m_keyRotateStart =
            m_backKeyMoveStart = false;
    }

    /// <summary>Unclamped, so the back and elastic curves overshoot; an unknown curve gives the difference.</summary>
    public float SwitchEaseType(EaseType easeType, float t, float from, float to, float duration) =>
        Easing.EasingFloat(t, from, to, duration, easeType);

    /// <summary>
    /// Drives one part through one window: the opening pose once before it, the eased pose within
    /// it, the closing pose once from its end on. With a window from -10 to -6, a distance of -8
    /// gives a share of 0.5.
    /// </summary>
    private void Channel(
        float distance, SceneObject? part, Pose pose, Vector3 from, Vector3 to, EaseType ease, float begin, float end,
        ref bool started, ref bool finished)
    {
        if (!part.Exists())
            return;
        if (distance < begin && !started)
        {
            Set(part, pose, from);
            started = true;
        }

        if (distance >= begin && distance <= end)
        {
            Set(part, pose, Eased(ease, (distance - begin) / (end - begin), from, to));
        }

        // Catches a role that crosses the end between two updates, or is past it at the first one.
        // At exactly the end it runs after the eased pose and so has the last word.
        if (distance >= end && !finished)
        {
            Set(part, pose, to);
            finished = true;
        }
    }

    // A sine swing of the rod that goes on for as long as the role is in the window.
    private void Swing(float distance)
    {
        ref var d = ref m_data;
        if (!m_slipperyObject.Exists())
            return;
        if (distance < d.m_moveLeftAndRightBegin && !m_moveLeftAndRightStart)
        {
            m_slipperyObject.Transform.LocalPosition = d.m_moveLeftAndRightFrom;
            m_moveLeftAndRightStart = true;
        }

        // Outside the window the rod is not touched, so after the end it rests wherever the last
        // update within it left it.
        if (distance < d.m_moveLeftAndRightBegin || distance > d.m_moveLeftAndRightEnd)
            return;

        var movement = (distance - d.m_moveLeftAndRightBegin) * d.m_moveLeftAndRightSpeed;
        // With a speed of pi the phase grows by about 1 per unit run. A centre progress of 0.5
        // adds no offset and starts the rod midway, while 0 and 1 start it within about 0.002 of
        // the from and to ends. The arcsine needs a centre progress from -0.5 to 1.5; beyond that
        // the result is NaN.
        var p = (MathF.Sin(movement / Pi + Pi * MathF.Asin(d.m_moveLeftAndRightCenterProgress - 0.5f)) + 1) * 0.5f;
        m_slipperyObject.Transform.LocalPosition = Vector3.MixUnclamped(
            d.m_moveLeftAndRightFrom, d.m_moveLeftAndRightTo, p);
    }

    // The axis goes down over the first half of the window and comes back up over the second.
    private void StepOn(float distance)
    {
        ref var d = ref m_data;
        if (!m_axisObject.Exists())
            return;
        float begin = d.m_stepOnBegin, end = d.m_stepOnEnd;
        if (distance >= begin && distance <= end)
        {
            var half = (end - begin) * 0.5f;
            var behind = begin - distance;
            // The distance run into the window is negated here, and a C# remainder keeps that
            // sign, so the share lies above -1 and at most 0.
            var share = behind % half / half;
            // An odd floor marks the first half, where p rises, and an even one the second, where
            // it falls. For a window from -4 to 0, half is 2: at -2.5 the floor is -1 and p is
            // 0.75, and at -0.5 the floor is -2 and p is 0.25.
            var p = (int)MathF.Floor(behind / half) % 2 == 0 ? share + 1 : -share;
            m_axisObject.Transform.LocalAngles = Eased(d.m_stepOnType, p, d.m_stepOnFrom, d.m_stepOnTo);
        }

        // Leaves the axis at its from angles even if the role crosses the end between two updates.
        if (distance >= end && !m_stepOnFinished)
        {
            m_axisObject.Transform.LocalAngles = d.m_stepOnFrom;
            m_stepOnFinished = true;
        }
    }

    /// <summary>
    /// Eases the three components separately over a duration of 1, which makes p the share of the
    /// way. Angles are therefore mixed as plain numbers, and a turn from 350 to 10 goes back
    /// through 180.
    /// </summary>
    private Vector3 Eased(EaseType ease, float p, Vector3 from, Vector3 to) => new(
        SwitchEaseType(ease, p, from.X, to.X, 1),
        SwitchEaseType(ease, p, from.Y, to.Y, 1),
        SwitchEaseType(ease, p, from.Z, to.Z, 1));

    private static void Set(SceneObject part, Pose pose, Vector3 value)
    {
        if (pose == Pose.Position)
            part.Transform.LocalPosition = value;
        else
            part.Transform.LocalAngles = value;
    }

    /// <summary>
    /// A missing part yields zero vectors, which PutBack does not apply because it makes the same
    /// check.
    /// </summary>
    private static (Vector3, Vector3) RestPose(SceneObject? part) =>
        part.Exists() ? (part.Transform.LocalPosition, part.Transform.LocalAngles) : default;

    private static void PutBack(SceneObject? part, Vector3 position, Vector3 angles)
    {
        if (!part.Exists())
            return;
        part.Transform.LocalPosition = position;
        part.Transform.LocalAngles = angles;
    }

    /// <summary>
    /// Saves poses and state but not the start and finish latches.
    /// </summary>
    private RD_CombinationPianoKeyTile_DATA Capture() => new()
    {
        m_axisObject = Snapshot(m_axisObject),
        m_slipperyObject = Snapshot(m_slipperyObject),
        m_writeKeyObject = Snapshot(m_writeKeyObject),
        m_blackKeyObject = Snapshot(m_blackKeyObject),
        commonState = commonState,
    };

    private void Restore(RD_CombinationPianoKeyTile_DATA saved)
    {
        ApplySnapshots(saved.m_axisObject, saved.m_slipperyObject, saved.m_writeKeyObject, saved.m_blackKeyObject);
        commonState = saved.commonState;
    }

    /// <summary>A part's pose for a checkpoint; none for a part that the template lacks.</summary>
    protected static RD_ElementTransform_DATA? Snapshot(SceneObject? part) => part.Exists() ? part.GetTransData() : null;

    /// <summary>
    /// Applies a snapshot just to parts that this instance has. The jump key restores its axis
    /// itself beforehand and passes null for it here.
    /// </summary>
    protected void ApplySnapshots(
        RD_ElementTransform_DATA? axis, RD_ElementTransform_DATA? slippery, RD_ElementTransform_DATA? whiteKey,
        RD_ElementTransform_DATA? blackKey)
    {
        if (m_axisObject.Exists())
            m_axisObject.SetTransData(axis);
        if (m_slipperyObject.Exists())
            m_slipperyObject.SetTransData(slippery);
        if (m_writeKeyObject.Exists())
            m_writeKeyObject.SetTransData(whiteKey);
        if (m_blackKeyObject.Exists())
            m_blackKeyObject.SetTransData(blackKey);
    }
}

/// <summary>What a revive keeps of a <see cref="CombinationPianoKeyTile"/>.</summary>
public sealed class RD_CombinationPianoKeyTile_DATA
{
    /// <summary>
    /// Null for a part that the template lacked at capture.
    /// </summary>
    public RD_ElementTransform_DATA? m_axisObject, m_slipperyObject, m_writeKeyObject, m_blackKeyObject;
    public BaseElement.CommonState commonState;
}
