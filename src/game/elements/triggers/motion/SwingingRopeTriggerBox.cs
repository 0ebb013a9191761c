namespace VL2;

/// <summary>
/// A rope hanging from an axis above the track. The role that grabs it swings round the axis while the rail carries
/// it on, and the rope turns to follow; the rest of the rope kills. Once the role lets go, the rope reels up into
/// its axis, since left pointing where the role flew it would hang between the view and the role.
/// </summary>
public sealed class SwingingRopeTriggerBox : BaseTriggerBox, IBrushTrigger
{
    public struct ElementData : IReadWriteBytes
    {
        /// <summary>The rest pose, from 0 at <see cref="m_from"/> to 1 at <see cref="m_to"/>.</summary>
        public float m_defaultProgress;

        public float m_ropeLength, m_roleHeight;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_defaultProgress);
            bytes.Field(ref m_ropeLength);
            bytes.Field(ref m_roleHeight);
        }
    }

    // The rest pose's ends, in degrees about x.
    public const float m_from = 90, m_to = -90;

    /// <summary>How long a let-go rope takes to reel up into its axis, in seconds: gone within a few frames.</summary>
    public const float ReelSeconds = 0.15f;

    public ElementData data;
    public Transform? m_axisObject;
    public BoxVolume? m_collider;
    public bool m_isPlaying;
    public Vector3 m_relativePos;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    protected override void OnPlaced()
    {
        FindTileChindren();
        if (m_axisObject.Exists())
        {
            m_axisObject.SceneObject.SetActive(true);
            m_axisObject.LocalScale = Vector3.One;
        }
        UpdateRotation(data.m_defaultProgress);
        m_collider?.Enabled = true;
        m_isPlaying = false;
    }

    public void FindTileChindren()
    {
        m_axisObject ??= Transform.Find("axisObject");
        m_collider ??= Transform.Find("axisObject/TriggerBox")?.GetComponent<BoxVolume>();
    }

    public void UpdateRotation(float progress)
    {
        if (m_axisObject.Exists())
            m_axisObject.Rotation = Quaternion.Mix(
                Quaternion.Euler(m_from, 0, 0), Quaternion.Euler(m_to, 0, 0), Scalar.Clamp01(progress));
    }

    protected override void OnRecycled()
    {
        m_collider?.Enabled = true;
        m_isPlaying = false;
    }

    /// <summary>The grab volume hands the role the axis; the rope's other volumes kill it.</summary>
    public void TriggerEnter(BaseRole ball, BoxVolume collider)
    {
        if (!ball.Exists())
            return;
        if (collider == m_collider)
        {
            collider.Enabled = false;
            m_isPlaying = true;
            ball.ChangeToSwingingRope(new()
            {
                m_axisPosition = m_axisObject?.Position ?? Position,
                m_radius = data.m_ropeLength + data.m_roleHeight,
            });
        }
        else
            ball.CrashBall();
    }

    /// <summary>Hangs the rope from the axis towards the swinging role, until the role lets go.</summary>
    public override void UpdateElement()
    {
        if (!m_isPlaying)
        {
            ReelIn();
            return;
        }
        if (BaseRole.theBall is not { } ball || !m_axisObject.Exists())
            return;
        if (ball.CurrentState != BaseRole.BallState.SwingingRope)
        {
            m_isPlaying = false;
            return;
        }

        m_relativePos = ball.Transform.Position - m_axisObject.Position;
        m_axisObject.Rotation = Quaternion.Looking(m_relativePos) * Quaternion.Euler(-90, 0, 0);
    }

    /// <summary>
    /// Shortens a let-go rope towards its axis and hides it once it is in. The pose it has reached is the axis's scale,
    /// so a revive keeps it; a rope that nobody has grabbed yet, whose grab volume is still on, stays as it hangs.
    /// </summary>
    private void ReelIn()
    {
        if (m_collider is not { Enabled: false } || !m_axisObject.Exists() || !m_axisObject.SceneObject.IsActive)
            return;
        var scale = m_axisObject.LocalScale;
        scale.Y -= Clock.Delta / ReelSeconds;
        if (scale.Y > 0)
            m_axisObject.LocalScale = scale;
        else
            m_axisObject.SceneObject.SetActive(false);
    }

    private RD_SwingingRopeTriggerBox_DATA Capture() => new()
    {
        m_axisObject = m_axisObject.GetTransData(),
        m_isPlaying = m_isPlaying ? 1 : 0,
        m_colliderEnable = m_collider?.Enabled == true ? 1 : 0,
    };

    private void Restore(RD_SwingingRopeTriggerBox_DATA saved)
    {
        m_axisObject.SetTransData(saved.m_axisObject);
        m_isPlaying = saved.m_isPlaying == 1;
        m_collider?.Enabled = saved.m_colliderEnable == 1;
    }
}

/// <summary>What a revive keeps of a <see cref="SwingingRopeTriggerBox"/>.</summary>
public sealed class RD_SwingingRopeTriggerBox_DATA
{
    public RD_ElementTransform_DATA? m_axisObject;
    public int m_isPlaying, m_colliderEnable;
}
