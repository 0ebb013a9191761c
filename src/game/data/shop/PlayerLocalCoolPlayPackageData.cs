namespace VL2;

/// <summary>The timed package for a player who keeps failing: when to offer it, and when it ends.</summary>
public sealed class PlayerLocalCoolPlayPackageData
{
    private const string Key = PlayerLocalDatakey.PLAYERLOCALCOOLPLAYPACKAGE;
    private const int DefaultMinutes = 120;

    public string m_lastRecommandTime = "";
    public long m_packageEndTimeStamp;
    public int m_totalDeadCount;

    /// <summary>The server time of each counted death, oldest first.</summary>
    public List<long> m_deadTimeRecord = [];

    public bool IsEnable => ServerTime < m_packageEndTimeStamp;

    /// <summary>In milliseconds.</summary>
    public int LeftTime => (int)Math.Clamp(m_packageEndTimeStamp - ServerTime, 0, int.MaxValue);

    private bool WasOfferedToday => StoredDay.IsToday(m_lastRecommandTime, Key);

    private static long ServerTime => PlayerDataModule.Instance.ServerTime;

    public void Init()
    {
        if (!PlayerStore.Load(Key, this) || m_lastRecommandTime.Length == 0 || WasOfferedToday)
            return;
        ClearRecord();
        Save();
    }

    public void Save() => PlayerStore.Save(Key, this);

    /// <summary>Counts a death, and tells whether to make the offer: once a day, after many or quick deaths.</summary>
    /// <param name="deadCount">Not used; the record keeps its own count.</param>
    public bool IsCanReommand(int deadCount)
    {
        if (IsEnable || !PlayerDataModule.Screens.TutorialOver)
            return false;
        m_totalDeadCount++;
        m_deadTimeRecord.Add(ServerTime);
        Save();

        var quickDeaths = Math.Max(1, GameCommon.coolPlayPackageContidtion_Y);
        var window = GameCommon.coolPlayPackageContidtion_X * TimeSpan.MillisecondsPerMinute;
        var diesQuickly =
            m_deadTimeRecord.Count >= quickDeaths && ServerTime - m_deadTimeRecord[^quickDeaths] <= window;
        return !WasOfferedToday && (diesQuickly || m_totalDeadCount >= GameCommon.coolPlayPackageContidtion_Z);
    }

    /// <summary>Notes that the package has been offered.</summary>
    public void Record()
    {
        m_lastRecommandTime = StoredDay.Now;
        ClearRecord();
        Save();
    }

    public void ClearRecord()
    {
        m_totalDeadCount = 0;
        m_deadTimeRecord.Clear();
    }

    /// <summary>Starts the package, or extends the running one.</summary>
    public void AddPacakge()
    {
        var minutes = Tables.Row<Goods_goodsTable>(GameCommon.REMOVE_AD_TIME)?.FunctionNum ?? DefaultMinutes;
        m_packageEndTimeStamp = Math.Max(m_packageEndTimeStamp, ServerTime) + minutes * TimeSpan.MillisecondsPerMinute;
        ClearRecord();
        Save();
    }
}
