namespace VL2;

// The particles and effects that travel with the camera, and how far it sees.
public sealed partial class CameraController
{
    public const string CameraEffectNode = "CameraEffect";
    public const int LAYERINDEX_GROUND = Layers.Ground, LAYERINDEX_ENEMY = Layers.Enemy, LAYERINDEX_BACK = 24;

    /// <summary>No limit but the far clip distance.</summary>
    public const float DEFAULT_BACK_DISTANCE = 0;

    /// <summary>The node under the main camera, or under the rig, whose children are the effects shown by name.</summary>
    public const string EffectRootNode = "effectRoot";
    private const int NoParticles = -1;
    private const float LowEndCullFactor = 0.75f;

    /// <summary>How far ground and enemies are drawn on a 9 : 16 screen; 0 or less for no limit of their own.</summary>
    public float m_TileFarClip = -1;

    /// <summary>How far the other layers are drawn; 0 for no limit.</summary>
    public float m_DefaultFarClipPlane;

    private readonly float[] layerDistances = new float[Layers.Count];
    private float m_PerformanceScaledTileFarClip = -1;
    private ParticleEmitter[][] cameraParticles = [];
    private int currentParticleIndex = NoParticles;
    private Transform? effectRoot;

    private static bool IsLowEnd =>
        DeviceManager.Instance.IsLowEndQualityLevel((DeviceQuality)Mod.Setting.GetInt(SettingKey.QualityLevel, 0));

    private bool IsPlayingParticles => cameraParticles.Length > 0 && currentParticleIndex >= 0;

    private ReadOnlySpan<Transform> NamedEffects => effectRoot is null ? [] : effectRoot.Children;

    /// <summary>Plays one of the numbered sets, and stops the others.</summary>
    public void PlayParticleByIndex(int index)
    {
        for (int i = 0; i < cameraParticles.Length; i++)
        {
            if (i == index)
                currentParticleIndex = i;
            foreach (var emitter in cameraParticles[i])
                SetPlaying(emitter, i == index);
        }
    }

    public void StopAllParticles()
    {
        PlayParticleByIndex(NoParticles);
        currentParticleIndex = NoParticles;
        foreach (var effect in NamedEffects)
            effect.GetComponent<ParticleEmitter>()?.Stop(clear: true);
    }

    public void PlayEffectByData(ChangeCameraEffectByNameTrigger.ShowData[]? datas)
    {
        foreach (var data in datas ?? [])
        {
            if (effectRoot?.Find(data.name)?.GetComponent<ParticleEmitter>() is not { } emitter)
                continue;

            SetPlaying(emitter, data.isShow);
            if (data.isShow)
                emitter.GetComponentInChildren<ClipPlayer>()?.Play();
        }
    }

    // Triggers move the far clip distance, which the tiles' own limit must stay within.
    protected override void OnFrame()
    {
        if (m_PerformanceScaledTileFarClip <= 0)
            return;

        Profiler.BeginSample("CameraController_Update");
        CullTilesAt(MathF.Min(m_PerformanceScaledTileFarClip, _lens.FarClip));
        Profiler.EndSample();
    }

    private static void SetPlaying(ParticleEmitter emitter, bool isPlaying)
    {
        if (isPlaying)
            emitter.Play();
        else
            emitter.Stop();
    }

    private void SetUpEffects()
    {
        effectRoot = m_Camera.Find(EffectRootNode) ?? Transform.Find(EffectRootNode);
        if ((m_Camera.Find(CameraEffectNode) ?? Transform.Find(CameraEffectNode)) is not { } sets)
            return;

        cameraParticles =
        [
            .. Enumerable.Range(1, sets.ChildCount)
                .Select(number => sets.Find($"effect{number}")?.GetComponentsInChildren<ParticleEmitter>() ?? []),
        ];
        StopAllParticles();
    }

    private void RewindEffects()
    {
        foreach (var effect in NamedEffects)
        {
            if (effect.GetComponentInChildren<ClipPlayer>() is { } player)
                RestAtStart(player);
        }
    }

    private void ShowParticles(bool isPlaying, int index)
    {
        if (isPlaying)
            PlayParticleByIndex(index);
        else
            StopAllParticles();
    }

    private void SetUpCulling()
    {
        Array.Fill(layerDistances, m_DefaultFarClipPlane);
        layerDistances[LAYERINDEX_BACK] = DEFAULT_BACK_DISTANCE;
        _lens.LayerCullDistances = layerDistances;
        if (m_TileFarClip <= 0)
            return;

        // A taller screen shows more of the road.
        m_PerformanceScaledTileFarClip = m_TileFarClip * MathF.Max(1, 9f * Screen.Height / (16f * Screen.Width));
        CullTilesAt(MathF.Min(m_PerformanceScaledTileFarClip, _lens.FarClip) * (IsLowEnd ? LowEndCullFactor : 1));
    }

    private void CullTilesAt(float distance)
    {
        layerDistances[LAYERINDEX_GROUND] = layerDistances[LAYERINDEX_ENEMY] = distance;
        _lens.LayerCullDistances = layerDistances;
    }

    private void OnChangeCameraParticle(object? sender, EventArgs e)
    {
        if (e is CameraParticlePlayEventArgs change && !IsLowEnd)
            ShowParticles(change.IfPlay, change.ParticleIndex);
    }

    private void OnChangeCameraParticleByName(object? sender, EventArgs e)
    {
        if (sender is BaseElement && e is CameraParticlePlayByNameEventArgs change)
            PlayEffectByData(change.data.datas);
    }
}
