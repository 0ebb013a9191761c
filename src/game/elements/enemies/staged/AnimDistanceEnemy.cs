/*
 * Plays clips and particle effects on child objects as the role reaches a list of distances, and
 * one further pair when the role touches the element. Placing the element looks up the children
 * named in mData and builds the sensors; UpdateElement then measures the role's distance and plays
 * the entries whose sensors report it. Name lists and child arrays are matched by index, and so
 * are distance entries and sensors, so their order must stay in step. A checkpoint carries the
 * motion of the children together with the sensors' flags.
 */
namespace VL2;

/// <summary>An obstacle whose children play clips and effects at distances that its record lists, once each.</summary>
public sealed class AnimDistanceEnemy : BaseEnemy
{
    public struct PlayData
    {
        public int animObjIndex = 0;
        public string animName = "anim01";
        public int effectObjIndex = 0;

        /// <summary>
        /// A struct with field initialisers must declare a constructor. They run for new() only:
        /// default(PlayData) has a null animName, which CanPlayClip refuses.
        /// </summary>
        public PlayData()
        {
        }
    }

    public struct DistanceData
    {
        /// <summary>
        /// Measured on the scale of m_currentDistance, so -10 lies ten units before the element.
        /// </summary>
        public float distance = -10;
        public PlayData playData = new();

        public DistanceData()
        {
        }
    }

    public struct Data
    {
        /// <summary>Paths of the children whose clip players are used.</summary>
        public string[] animObjNames = ["model"];

        /// <summary>Paths of the children whose particle systems are used.</summary>
        public string[] effectObjNames = ["effect"];

        public DistanceData[] distanceDatas = [new()];

        /// <summary>What plays when the role touches the enemy.</summary>
        public PlayData triggerData = new();

        public Data()
        {
        }
    }

    /// <summary>The enemy's entry in a save point.</summary>
    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA? trans;
        public RD_ElementAnim_DATA?[]? anims;
        public RD_ElementParticle_DATA[]? effects;
        public bool[]? sensores;
    }

    public Data mData = new();

    private ClipPlayer?[] mAnimations = [];
    private ParticleEmitter?[] mEffects = [];
    private DistancSensore?[] _distancSensores = [];
    private float m_currentDistance;

    public override LevelRecord Record => LevelRecord.OfBson(ref mData);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        FindObjects();
        StopAll();
        // Built after FindObjects, because CanPlayClip and CanPlayEffect read the arrays that it
        // fills. An entry with nothing to play gets null instead of being dropped, so that sensor
        // i still belongs to entry i.
        _distancSensores =
        [
            .. (mData.distanceDatas ?? []).Select(entry => CanPlayClip(entry.playData) || CanPlayEffect(entry.playData)
                ? new DistancSensore(entry.distance, DistancSensore.DistancSensoreType.Once)
                : null),
        ];
    }

    public override void UpdateElement()
    {
        // Negative while the role is short of the element: a role at 40 and an element at 50 give
        // -10.
        m_currentDistance = ParentZ(BaseRole.BallPosition) - GridZ(Position);
        var entries = mData.distanceDatas ?? [];
        // Bounded by both arrays, since mData can be replaced after the sensors were built, and
        // before placing there are none.
        for (var i = 0; i < entries.Length && i < _distancSensores.Length; i++)
        {
            if (_distancSensores[i]?.Run(m_currentDistance) == true)
                Play(entries[i].playData);
        }
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        Play(mData.triggerData);
        base.TriggerEnter(ball);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        StopAll();
    }

    public override void SetDefaultValue(object[]? objs) => mData = objs is [Data given, ..] ? given : new();

    public override void OnValidate() => FindObjects();

    private void FindObjects()
    {
        // A path that is empty or finds nothing leaves a null in its slot, so the indices in
        // PlayData keep pointing at the right names.
        mAnimations = [.. (mData.animObjNames ?? []).Select(path => Child(path)?.GetComponent<ClipPlayer>())];
        mEffects = [.. (mData.effectObjNames ?? []).Select(path => Child(path)?.GetComponent<ParticleEmitter>())];
    }

    private Transform? Child(string? path) => string.IsNullOrEmpty(path) ? null : Transform.Find(path);

    private void StopAll()
    {
        foreach (var player in mAnimations)
            player?.Stop();
        foreach (var effect in mEffects)
            effect?.Stop(withChildren: true, clear: true);
    }

    /// <summary>
    /// The cast to uint tests both ends of the range at once: -1 becomes 4294967295 and fails just
    /// as an index past the end does.
    /// </summary>
    private bool CanPlayClip(PlayData play) =>
        (uint)play.animObjIndex < (uint)mAnimations.Length && mAnimations[play.animObjIndex] is not null
        && !string.IsNullOrEmpty(play.animName);

    private bool CanPlayEffect(PlayData play) =>
        (uint)play.effectObjIndex < (uint)mEffects.Length && mEffects[play.effectObjIndex] is not null;

    /// <summary>
    /// Clip and effect are checked separately, so one plays without the other. The checks are
    /// repeated here because triggerData comes without passing the filter in OnPlaced.
    /// </summary>
    private void Play(PlayData play)
    {
        if (CanPlayClip(play))
            mAnimations[play.animObjIndex]!.Play(play.animName);
        if (CanPlayEffect(play))
            mEffects[play.effectObjIndex]!.Play(withChildren: true);
    }

    private RebirthData Capture() => new()
    {
        trans = Transform.GetTransData(),
        anims = [.. mAnimations.Select(player => player.GetAnimData("") ?? new())],
        effects = [.. mEffects.Select(effect => effect.GetParticleData(0))],
        sensores = [.. _distancSensores.Select(sensor => sensor?.IsTriggerStay ?? false)],
    };

    private void Restore(RebirthData saved)
    {
        Transform.SetTransData(saved.trans);
        ApplyMotion(saved, ProcessState.Pause);
        // Zip ends at the shorter list, so a record without flags changes no sensor.
        foreach (var (sensor, fired) in _distancSensores.Zip(saved.sensores ?? []))
            sensor?.IsTriggerStay = fired;
    }

    private void Resume(RebirthData saved) => ApplyMotion(saved, ProcessState.UnPause);

    private void ApplyMotion(RebirthData saved, ProcessState process)
    {
        foreach (var (player, anim) in mAnimations.Zip(saved.anims ?? []))
            player.SetAnimData(anim, process);
        foreach (var (effect, record) in mEffects.Zip(saved.effects ?? []))
            effect.SetParticleData(record, process);
    }
}
