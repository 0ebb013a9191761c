namespace VL2;

/// <summary>The daily login awards: one a day, taken in order.</summary>
public sealed class PlayerLocalSequenceLoginData
{
    private const string Key = PlayerLocalDatakey.PLAYERLOCALSEQUENCELOGINDATA;

    // The values of a day's entry.
    public const int Open = 0, Taken = 1;

    public long m_sequenceLoginStartTimeStamp;
    public List<int> m_getAwardRecord = [];
    public string lastGetAwardTime = "";

    private readonly RecordPoster _poster = new(NetMessageId.POST_LOGINDATA);

    /// <summary>Whether the award screen has opened by itself since the game started.</summary>
    public bool IsGetToday { get; set; }

    public bool IsEnd => m_getAwardRecord.TrueForAll(day => day == Taken);

    /// <summary>The day whose award is next; -1 when all are taken.</summary>
    public int NowIndex => m_getAwardRecord.IndexOf(Open);

    public void Init()
    {
        if (PlayerStore.Load(Key, this))
            return;
        m_sequenceLoginStartTimeStamp = PlayerDataModule.Instance.ServerTime;
        m_getAwardRecord = [.. Tables.Rows<SequenceLoginAward_table>().Select(_ => Open)];
        Save();
    }

    public void Save() => PlayerStore.Save(Key, this);

    public int GetAwardRecord(int index) => m_getAwardRecord[index];

    public void SetAwardRecord(int index)
    {
        m_getAwardRecord[index] = Taken;
        lastGetAwardTime = StoredDay.Now;
        SendSynChangeData();
        Save();
    }

    public void SendSynChangeData() => _poster.Post(this);

    public bool HadGetToday() => StoredDay.IsToday(lastGetAwardTime, Key);

    public bool IsCanShowGetForm() => !IsGetToday && NowIndex >= 0;
}
