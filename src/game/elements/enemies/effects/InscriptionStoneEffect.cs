/*
 * Runs two distance-driven tracks side by side: the clip, particles and sound follow the base's
 * play and stop calls, while the glow follows currentEmissionState. OnPlaced looks up the parts
 * and sets the starting glow, and UpdateElement then advances both tracks from the role's
 * distance. Every glow change goes through SetEmissionParam, which writes to the materials held in
 * modelMat. OnRecycled stops everything and rearms the glow, and the two record hooks carry marker
 * positions between the level record and the scene.
 */
namespace VL2;

/// <summary>An inscribed stone that plays its clip and sparks at one distance and glows up from another.</summary>
public sealed class InscriptionStoneEffect : BaseEnemy
{
    public const string TriggerAnimPoint = "triggerAnimPoint";
    public const string TriggerEmissionPoint = "triggerEmissionPoint";
    public const string MaterialPart = "mats";

    private const string ClipName = "anim01";

    public enum EmissionState { None, Active, End }

    public struct EnemyData : IReadWriteBytes
    {
        public float BeginAnimDistance, BeginEmissionDistance, ResetDistance;

        /// <summary>The run speed the clip was made for; none to leave its pace and not play it early.</summary>
        public float BaseBallSpeed;

        public Color SourceColor;
        public float SourceEmission;
        public Color TargetColor;
        public float TargetEmission;

        /// <summary>The stretch of track over which the glow fades in.</summary>
        public float EmissionDistance;

        public bool IfAutoPlay, IfLoop;

        /// <summary>Seconds into the clip at which the stone sounds.</summary>
        public float AudioPlayTime;

        public Vector3 BeginAnimPos, BeginEmissionPos;

        /// <summary>
        /// Fields go through by position with no name given, so moving a call changes which value
        /// lands in which field for records already written.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginAnimDistance);
            bytes.Field(ref BeginEmissionDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BaseBallSpeed);
            bytes.Field(ref SourceColor);
            bytes.Field(ref SourceEmission);
            bytes.Field(ref TargetColor);
            bytes.Field(ref TargetEmission);
            bytes.Field(ref EmissionDistance);
            bytes.Field(ref IfAutoPlay);
            bytes.Field(ref IfLoop);
            bytes.Field(ref AudioPlayTime);
            bytes.Field(ref BeginAnimPos);
            bytes.Field(ref BeginEmissionPos);
        }
    }

    public EnemyData data;
    public ClipPlayer? anim;
    public GameElementSoundPlayer? soundEventPlayer;

    /// <summary>Shared materials, changed in place: every stone that uses one glows with it.</summary>
    public Material?[] modelMat = [];

    public ParticleEmitter[] additionParticles = [];
    /// <summary>
    /// Kept apart from commonState because the glow has its own begin distance and may start before
    /// or after the clip.
    /// </summary>
    public EmissionState currentEmissionState;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        currentEmissionState = EmissionState.None;
        anim = GetComponentInChildren<ClipPlayer>();
        if (anim is not null)
        {
            soundEventPlayer = GameElementSoundPlayer.Relay(this, anim, ClipName, data.AudioPlayTime);
            if (data.BaseBallSpeed > 0)
            {
                // Scales the clip to the current run: a clip made for speed 10 plays at 1.2 when
                // the railway runs at 12. Without a railway the ratio is 1.
                anim[ClipName]?.Speed = (Railway.theRailway?.SpeedForward ?? data.BaseBallSpeed) / data.BaseBallSpeed;
                if (data.IfAutoPlay)
                    PlayAnim(anim, true);
            }

            additionParticles = anim.GetComponentsInChildren<ParticleEmitter>();
            // Keeps the clip's own emitters quiet until OnTriggerPlay, even when the clip itself
            // was started early above.
            PlayParticle(additionParticles, false);
        }

        // A missing part gives an empty array, and a renderer without a material leaves a null
        // entry, which SetEmissionParam skips.
        modelMat = [.. (Transform.Find(MaterialPart)?.GetComponentsInChildren<MeshRenderer>() ?? [])
            .Select(renderer => renderer.SharedMaterial)];
        // Shared materials keep whatever was last written to them, so the source glow has to be
        // put back at placement.
        SetEmissionParam(0);
    }

    public override void UpdateElement()
    {
        var distance = RoleDistance;
        PlayBetween(data.BeginAnimDistance, data.ResetDistance);
        if (currentEmissionState == EmissionState.Active)
        {
            // With a begin of 100 and a stretch of 20, distance 110 gives 0.5 and 120 gives 1. The
            // write comes before the end check, so the final step still reaches the target colour.
            var percent = (distance - data.BeginEmissionDistance) / data.EmissionDistance;
            SetEmissionParam(percent);
            if (percent >= 1)
                currentEmissionState = EmissionState.End;
        }
        else if (currentEmissionState == EmissionState.None && distance >= data.BeginEmissionDistance)
        {
            // Only arms the fade; the first mixed colour is written on the next update.
            currentEmissionState = EmissionState.Active;
        }
    }

    public override void OnTriggerPlay()
    {
        if (anim is not null)
        {
            anim.Wrap = data.IfLoop ? WrapMode.Loop : WrapMode.ClampForever;
            PlayAnim(anim, true);
        }

        PlayParticle(additionParticles, true);
        PlayParticle();
    }

    public override void OnTriggerStop()
    {
        PlayAnim(anim, false);
        PlayParticle(additionParticles, false);
        StopParticle();
        // The emission state is left alone, so a glow that had reached End stays at the source
        // values until recycling.
        SetEmissionParam(0);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        // Reuses the stop path to silence and dim the stone; the state reset that follows lets the
        // glow run again on the next use.
        OnTriggerStop();
        currentEmissionState = EmissionState.None;
    }

    /// <summary>
    /// Zero gives the source and one the target: strengths 0.5 and 2.5 at 0.25 give 1. Values past
    /// one hold the target.
    /// </summary>
    public void SetEmissionParam(float percent)
    {
        var color = Color.Mix(data.SourceColor, data.TargetColor, percent);
        var strength = Scalar.Mix(data.SourceEmission, data.TargetEmission, percent);
        foreach (var material in modelMat)
        {
            material?.SetColor(MaterialProperty.EmissionColor, color);
            material?.SetFloat(MaterialProperty.Emission, strength);
        }
    }

    protected override void OnRecordRead()
    {
        Transform.Find(TriggerAnimPoint)?.Position = data.BeginAnimPos;
        Transform.Find(TriggerEmissionPoint)?.Position = data.BeginEmissionPos;
    }

    /// <summary>
    /// Position and distance are taken from the same marker together so that they agree; if a
    /// marker is missing, its recorded values stay as they were.
    /// </summary>
    protected override void OnRecordWriting()
    {
        if (Transform.Find(TriggerAnimPoint) is { } animPoint)
            (data.BeginAnimPos, data.BeginAnimDistance) = (animPoint.Position, TrackMarker.DistanceOf(this, animPoint));
        if (Transform.Find(TriggerEmissionPoint) is { } glowPoint)
        {
            (data.BeginEmissionPos, data.BeginEmissionDistance) =
                (glowPoint.Position, TrackMarker.DistanceOf(this, glowPoint));
        }
    }
}
