/*
 * Runs a checkpoint box from placement to recycling. OnPlaced hides the moving parts and arms the
 * box; UpdateElement turns the percentage to the camera and lets PlayBetween follow the role's
 * distance, with OnTriggerPlay showing the parts and OnTriggerStop disarming. A contact while
 * armed plays the effect through Celebrate, and every contact is reported to the run's data
 * module. The places of the two moving parts live both in the record and in the scene, and are
 * copied one way after reading and the other before writing.
 */
namespace VL2;

/// <summary>The base of the checkpoints that stand on the track.</summary>
public abstract class BaseRebirthBoxTrigger : BaseTriggerBox;

/// <summary>A checkpoint that shows its percentage, and from which a player who has bought it may replay.</summary>
public sealed class BuyOutRebirthBoxTrigger : BaseRebirthBoxTrigger
{
    private const float EffectLead = 0.5f;

    public TileData m_data;

    /// <summary>Asks for one preview of the effects, a second into them.</summary>
    public bool m_runPlay;

    // Armed: a contact plays the effect.
    private bool m_isTrigger;
    private bool m_distanceDetection = true;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    private static InsideGameDataModule Run => InsideGameDataModule.Current;

    /// <summary>
    /// Built on first use and then kept, so the names are searched once for the object's life.
    /// </summary>
    private Parts Look => field ??= new(SceneObject);

    protected override void OnPlaced()
    {
        ShowMovingParts(false);
        (m_isTrigger, m_distanceDetection, commonState) = (true, true, CommonState.None);
        Look.Model.SetActive(!Run.TriggeredBuyOutRebirth.ContainsKey(m_uuId));
        Look.ProgressText?.Content = $"{m_data.progress}%";
    }

    public override void LateInitialize()
    {
        // A run that starts from this very box, matched by grid and point, does not set off its
        // effect. This has to follow OnPlaced, which would arm the box again.
        if (Run.CurrentRebirthBoxData is { } startedAt && startedAt.m_gridId == m_gridId && startedAt.m_point == point)
            OnTriggerStop();
    }

    public override void UpdateElement()
    {
        if (!m_distanceDetection)
            return;

        // The half turn leaves the text's forward axis pointing away from the camera.
        if (Look.ProgressText is { Transform: var text } && Camera.Main is { Transform: var camera })
            text.Rotation = Quaternion.Looking(camera.Position - text.Position) * Quaternion.Euler(0, 180, 0);
        PlayBetween(m_data.m_beginDistance, m_data.m_resetDistance);
    }

    public override void OnTriggerPlay()
    {
        m_isTrigger = true;
        ShowMovingParts(true);
    }

    /// <summary>
    /// Ends the distance checks as well, so the text stops turning too; a later contact still
    /// reaches TriggerEnter and is reported.
    /// </summary>
    public override void OnTriggerStop() => m_isTrigger = m_distanceDetection = false;

    public override void TriggerEnter(BaseRole? ball)
    {
        if (m_isTrigger && ball is not null)
            Celebrate(ball.Transform);
        Run.PassBuyOutCheckpoint(m_uuId, Position, m_data.progress);
    }

    protected override void OnRecycled()
    {
        SceneObject.SetActive(true);
        ShowMovingParts(true);
        // Celebrate moved the effect to the role, so it goes back to its place under the box
        // before reuse.
        Look.Effect.Transform.LocalPosition = Vector3.Zero;
        Look.Effect.SetActive(false);
        commonState = CommonState.None;
        Look.Model.SetActive(true);
    }

    /// <summary>An empty text changes nothing, but the moving parts still take their places.</summary>
    public override void Read(string? info)
    {
        base.Read(info);
        if (string.IsNullOrEmpty(info))
            RefreshTileData();
    }

    public override void SetDefaultValue(object[]? objs)
    {
        base.SetDefaultValue(objs);
        RefreshTileData();
    }

    public override void OnValidate()
    {
        RefreshTileData();
        if (!m_runPlay)
            return;
        m_runPlay = false;
        foreach (var effect in GetComponentsInChildren<ParticleEmitter>())
            effect.Simulate(1);
    }

    public void RefreshTileData()
    {
        Look.Moving1.LocalPosition = m_data.m_move1LocalPosition;
        Look.Moving2.LocalPosition = m_data.m_move2LocalPosition;
    }

    protected override void OnRecordRead() => RefreshTileData();

    protected override void OnRecordWriting()
    {
        // The parts may have been moved in the scene since the record was read, and only this copy
        // carries that into it.
        m_data.m_move1LocalPosition = Look.Moving1.LocalPosition;
        m_data.m_move2LocalPosition = Look.Moving2.LocalPosition;
    }

    private void Celebrate(Transform role)
    {
        // Disarmed until OnTriggerPlay or the next placement arms it.
        m_isTrigger = false;
        ShowMovingParts(false);
        Look.Effect.Transform.Position = role.Position + role.Forward * EffectLead;
        Look.Effect.SetActive(true);
        Look.Glow?.Play();
        // The comparison with false also rules out a missing controller, whose null is not false,
        // so a shield is given only where one is known to be absent.
        if (PlayerDataModule.Instance.PlayerIsHadSpecialStarAbility(StarAbility.CheckpointShield)
            && GameController.Instance?.PropsController?.IsContains(PropsName.SHIELD) == false)
            Mod.Event.FireNow(this, PropsAddEventArgs.Make(PropsName.SHIELD));
    }

    private void ShowMovingParts(bool isShown)
    {
        Look.Moving1.SceneObject.SetActive(isShown);
        Look.Moving2.SceneObject.SetActive(isShown);
    }

    public struct TileData : IReadWriteBytes
    {
        public Vector3 m_move1LocalPosition, m_move2LocalPosition;

        /// <summary>How far past the box the role is when its moving parts show, and when it is disarmed.</summary>
        public float m_beginDistance, m_resetDistance;

        /// <summary>The percentage of the level at the box.</summary>
        public int progress;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_move1LocalPosition);
            bytes.Field(ref m_move2LocalPosition);
            bytes.Field(ref m_beginDistance);
            bytes.Field(ref m_resetDistance);
            // The last field may be missing: the four before it are still read, and progress then
            // counts as 0.
            if (bytes.OptionalField(ref progress))
                return;

            progress = 0;
            Log.Warning("Can not find progress");
        }
    }

    private sealed class Parts
    {
        public readonly SceneObject Model, Effect;
        public readonly Transform Moving1, Moving2;
        public readonly ParticleEmitter? Glow;
        public readonly WorldText? ProgressText;

        public Parts(SceneObject root)
        {
            var named = ViewTools.CollectAllGameObjects(root);
            // A child found by path comes first, and only without one the search by name. The
            // indexer throws when a name is missing, so these parts are required, while
            // ProgressText may be absent.
            Model = root.Transform.Find("model")?.SceneObject ?? named["model"];
            (Moving1, Moving2) = (named["canmove1"].Transform, named["canmove2"].Transform);
            Effect = named["Effect_fuhuodian02"];
            Glow = named["glow_024"].GetComponent<ParticleEmitter>();
            ProgressText = named.GetValueOrDefault("ProgressText")?.GetComponent<WorldText>();
        }
    }
}
