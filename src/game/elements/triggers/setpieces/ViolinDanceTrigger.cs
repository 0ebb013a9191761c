namespace VL2;

/// <summary>
/// A piece of scenery that performs its clip as the role comes near, in step with the run, and shows its first frame
/// again once the role has gone by.
/// </summary>
public sealed class ViolinDanceTrigger : BaseTriggerBox
{
    private const string ClipName = "anim01";
    private const string BakeClipName = "anim_bake";
    private const string MarkerName = "triggerPoint";

    // Half of the bake clip is the pose that light maps are made in.
    private const float BakePose = 0.5f;

    public EnemyData data;

    /// <summary>The fraction of the clip to preview.</summary>
    public float DebugPercent;

    private float debugPercent;
    private ClipPlayer? anim;
    private GameElementSoundPlayer? soundEventPlayer;
    private ParticleEmitter[] additionParticles = [];
    private MeshRenderer[] meshRenders = [];
    private bool m_currentMeshRenderEnable = true;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        commonState = CommonState.None;
        anim = GetComponentInChildren<ClipPlayer>();
        if (!anim.Exists())
            return;
        if (audioSource.Exists() && !anim.TryGetComponent(out soundEventPlayer))
        {
            soundEventPlayer = anim.SceneObject.AddComponent<GameElementSoundPlayer>();
            soundEventPlayer.gameElement = this;
            soundEventPlayer.RegistAudioEvent(anim.GetClip(ClipName), data.AudioPlayTime);
        }

        if (data.BaseBallSpeed > 0)
        {
            anim[ClipName]?.Speed = (Railway.theRailway?.SpeedForward ?? data.BaseBallSpeed) / data.BaseBallSpeed;
            if (data.IfAutoPlay)
                anim.Play();
        }

        additionParticles = anim.GetComponentsInChildren<ParticleEmitter>();
        meshRenders = anim.GetComponentsInChildren<MeshRenderer>();
        ShowMeshes(!data.IfHideBegin);
        PlayParticle(additionParticles, false);
    }

    public override void UpdateElement() => PlayBetween(data.BeginDistance, data.ResetDistance);

    protected override void OnRecycled()
    {
        OnTriggerStop();
        ShowMeshes(!data.IfHideBegin);
    }

    public override void OnTriggerPlay()
    {
        if (anim.Exists())
        {
            anim.Wrap = data.IfLoop ? WrapMode.Loop : WrapMode.ClampForever;
            anim.Play();
        }

        ShowMeshes(true);
        PlayParticle(additionParticles, true);
    }

    public override void OnTriggerStop()
    {
        if (anim.Exists())
        {
            anim.Play();
            anim[ClipName]?.NormalizedTime = 0;
            anim.Sample();
            anim.Stop();
        }

        PlayParticle(additionParticles, false);
    }

    public override void SetBakeState()
    {
        anim = GetComponentInChildren<ClipPlayer>();
        if (anim.Exists() && anim.Play(BakeClipName))
            HoldAt(anim, BakePose);
    }

    public override void SetBaseState()
    {
        anim = GetComponentInChildren<ClipPlayer>();
        OnTriggerStop();
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if (Transform.Find(MarkerName) is { } marker)
        {
            (DebugDraw.Color, DebugDraw.Matrix) = (Color.Green, Matrix4x4.Identity);
            DebugDraw.WireBox(marker.Position, new(1, 0.1f, 0.1f));
        }

        if (DebugPercent != debugPercent)
            SetAnimPercent(anim ?? GetComponentInChildren<ClipPlayer>(), debugPercent = DebugPercent);
    }

    protected override void OnRecordRead() => Transform.Find(MarkerName)?.Position = data.BeginPos;

    protected override void OnRecordWriting()
    {
        if (Transform.Find(MarkerName) is not { } marker)
            return;
        data.BeginPos = marker.Position;
        data.BeginDistance = TrackMarker.DistanceOf(this, marker);
    }

    private void ShowMeshes(bool shown)
    {
        m_currentMeshRenderEnable = shown;
        ShowMeshRenders(meshRenders, shown);
    }

    private RD_ViolinDanceTrigger_DATA Capture() => new()
    {
        anim = anim.GetAnimData(),
        additionParticles = additionParticles.GetParticlesData(),
        commonState = commonState,
        meshRendersEnable = m_currentMeshRenderEnable ? 1 : 0,
    };

    private void Restore(RD_ViolinDanceTrigger_DATA saved)
    {
        m_currentMeshRenderEnable = saved.meshRendersEnable == 1;
        anim.SetAnimData(saved.anim, ProcessState.Pause);
        additionParticles.SetParticlesData(saved.additionParticles, ProcessState.Pause);
        commonState = saved.commonState;
        ShowMeshes(m_currentMeshRenderEnable);
    }

    private void Resume(RD_ViolinDanceTrigger_DATA saved)
    {
        anim.SetAnimData(saved.anim, ProcessState.UnPause);
        additionParticles.SetParticlesData(saved.additionParticles, ProcessState.UnPause);
    }

    public struct EnemyData : IReadWriteBytes
    {
        /// <summary>The role's distance past the piece at which it starts; negative while the role is before it.</summary>
        public float BeginDistance;

        public float ResetDistance;

        /// <summary>The run speed that the clip was made for; 0 or less plays it as it is, and never by itself.</summary>
        public float BaseBallSpeed;

        public bool IfAutoPlay, IfLoop;

        /// <summary>The moment of the clip, in seconds, at which the piece's sound plays.</summary>
        public float AudioPlayTime;

        /// <summary>Where the start marker stands, in the world.</summary>
        public Vector3 BeginPos;

        /// <summary>Keeps the meshes hidden until the piece starts.</summary>
        public bool IfHideBegin;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BaseBallSpeed);
            bytes.Field(ref IfAutoPlay);
            bytes.Field(ref IfLoop);
            bytes.Field(ref AudioPlayTime);
            bytes.Field(ref BeginPos);
            bytes.Field(ref IfHideBegin);
        }
    }
}

/// <summary>What a revive keeps of a <see cref="ViolinDanceTrigger"/>.</summary>
public sealed class RD_ViolinDanceTrigger_DATA
{
    public RD_ElementAnim_DATA? anim;
    public RD_ElementParticle_DATA[]? additionParticles;
    public BaseElement.CommonState commonState;
    public int meshRendersEnable;
}
