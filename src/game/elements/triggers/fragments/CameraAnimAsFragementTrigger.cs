namespace VL2;

/// <summary>Plays a camera clip if the trigger fragments taken on the way meet a count.</summary>
public sealed class CameraAnimAsFragementTrigger : FragmentGatedTrigger
{
    public const string BASE_PATH = RigClip.BASE_PATH;

    /// <summary>Played in place of the clip that the record names.</summary>
    public Clip? m_Animation;

    public TriggerData m_data;

    private RigClip _clip;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    protected override Gate Condition =>
        new(m_data.m_beginDistance, m_data.m_resetDistance, m_data.m_operatorType, m_data.m_needFragmentCount);

    // Looked up at each placement: a pooled trigger serves records that name other clips.
    protected override void OnPlaced()
    {
        base.OnPlaced();
        _clip = RigClip.For(m_Animation, m_data.m_triggerPath);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        _clip.Remove();
    }

    public override void AppendRelatedInfo(List<RelatedAssetData> relatedAssets) =>
        relatedAssets.Add(new(RigClip.PathOf(m_data.m_triggerPath), RelatedAssetData.Type_AnimClip));

    protected override void Act(BaseRole? ball) => _clip.Play(this);

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>The name of one of the level's camera clips.</summary>
        public string m_triggerPath;

        public float m_beginDistance;
        public float m_resetDistance;
        public OperatorType m_operatorType;
        public int m_needFragmentCount;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_triggerPath);
            bytes.Field(ref m_beginDistance);
            bytes.Field(ref m_resetDistance);
            bytes.Field(ref m_operatorType);
            bytes.Field(ref m_needFragmentCount);
        }
    }
}
