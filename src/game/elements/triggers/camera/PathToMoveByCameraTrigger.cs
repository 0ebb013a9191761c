namespace VL2;

/// <summary>A box that sends the camera along a curve.</summary>
public sealed partial class PathToMoveByCameraTrigger : BaseTriggerBox
{
    /// <summary>Played in place of the clip that the record names.</summary>
    public Clip? m_animationClip;

    public ElementData m_data;

    private RigClip _clip;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    protected override void OnPlaced()
    {
        _clip = RigClip.For(m_animationClip, m_data.m_animationName);
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        _clip.Play(this);
        if (m_data.m_pathData.m_bezierPositions is null or [])
            m_data.m_pathData.m_bezierPositions = SampleCurve();
        Mod.Event.FireNow(this, PathToMoveByCameraEventArgs.Make(m_data));
    }

    protected override void OnRecycled()
    {
        _clip.Remove();
    }

    public override void AppendRelatedInfo(List<RelatedAssetData> relatedAssets)
    {
        // Without a name there is no clip to load; the camera still takes the path.
        if (m_animationClip is null && !string.IsNullOrEmpty(m_data.m_animationName))
            relatedAssets.Add(new(RigClip.PathOf(m_data.m_animationName), RelatedAssetData.Type_AnimClip));
    }

    protected override void OnRecordWriting() => m_data.m_pathData.KeepIfShort(SampleCurve());

    private Vector3[] SampleCurve() => m_data.m_pathData.m_positions is [_, ..] points
        ? ThreeBezier.GetPathByPositions(
            m_data.m_isLocalSpace ? points : GetWorldPointsByLocal(points, Transform), m_data.m_pathData.m_smooth)
        : [];
}
