namespace VL2;

/// <summary>Plays a clip on the camera rig.</summary>
public sealed class CameraAnimTrigger : BaseTriggerBox
{
    private RigClip _clip;

    /// <summary>Played in place of the clip that the record names.</summary>
    public Clip? m_Animation;

    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        _clip = RigClip.For(m_Animation, data.TriggerPath);
    }

    public override void TriggerEnter(BaseRole? ball) => _clip.Play(this);

    protected override void OnRecycled()
    {
        _clip.Remove();
    }

    public override void AppendRelatedInfo(List<RelatedAssetData> relatedAssets) =>
        relatedAssets.Add(new(RigClip.PathOf(data.TriggerPath), RelatedAssetData.Type_AnimClip));

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>The name of one of the level's camera clips.</summary>
        public string TriggerPath;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref TriggerPath);
    }
}
