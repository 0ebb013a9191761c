namespace VL2;

/// <summary>A level's own asset, which holds its cut-scenes.</summary>
public sealed class LevelData : Asset
{
    public TimeLineData m_timeLineData = new();
    public SkeletonData m_skeletonData = new();
}

/// <summary>The templates of a level's cut-scenes.</summary>
public sealed class TimeLineData
{
    public List<TimelinePlayer> m_playableDirector = [];
}

/// <summary>A level's skeletons, of which there are none as yet.</summary>
public sealed class SkeletonData;
