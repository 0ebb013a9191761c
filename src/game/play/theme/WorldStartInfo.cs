namespace VL2;

/// <summary>Who takes part in a level, and how it opens and ends. Times are seconds.</summary>
public struct WorldStartInfo
{
    public int m_roleIndex;

    /// <summary>From the start button to the role's walk-in; also the tutorial's count-down.</summary>
    public float m_StartAnimTime;

    /// <summary>From the win to the result screen.</summary>
    public float m_EndAnimTime;

    public int m_BackgroundIndex;

    /// <summary>The roles that triggers swap in, made ahead so that the swap costs no frame.</summary>
    public List<int>? m_preloadRoleIndexList;

    public int CoupleRoleIndex;

    // How the role's glow changes during the opening.
    public bool m_ifLerpEmission;
    public float m_delayEmissionTime, m_lerpEmissionTime;
    public float m_beginEmissionValue, m_endEmissionValue;

    /// <summary>
    /// Rows added to the map's length for measuring progress; negative when it runs on past the finish.
    /// </summary>
    public int m_levelDeltaLength;

    public int m_petID;

    /// <summary>How many rows stand built ahead of the role.</summary>
    public int m_showRow;

    public float m_fairyStartRunDelay;
}
