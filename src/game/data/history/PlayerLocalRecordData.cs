/*
 * Holds counters, flags and a few per-level states in one object that is stored whole under a
 * single key. Init fills the fields from the store and has to run before a change, since a save
 * writes the entire record over the old one. Count, Store and SetFlag carry most changes and do
 * the saving. The time without power cost is kept as an end stamp and compared with the server
 * time of PlayerDataModule.
 */
namespace VL2;

/// <summary>Counters and once-only flags of screens, tutorials, adverts and reports.</summary>
/// <remarks>Whoever sets a field directly calls <see cref="SaveToLocal"/>. A flag is set when it is above 0.</remarks>
public sealed class PlayerLocalRecordData
{
    private const string Key = PlayerLocalDatakey.PLAYERRECORDDATA;

    public int homeTutorla;
    public int firstEnter_Level_1, firstEnter_Level_2, firstEnter_Level_3;
    public int firstEnter_Level_4, firstEnter_Level_5, firstEnter_Level_6;
    public int firstEnter_TimeOutForm;
    public int firstPlayAD_GetPower;
    public int firstWaitTime_GetPower;
    public int show_get_RebirthGoods;
    public int firstOpenLevelTarget;
    public int firstOpenUseAssets;

    /// <summary>The server time until which playing costs no power.</summary>
    public long m_noConsumePowerTimeStamp;

    public int m_timeOutFormOpenCount;
    public int m_watchPowerAdNum;
    public int m_IsbuffShowFinishTutorial;
    public int m_ScreenPluginsFormOpenTime;
    public int m_shopRemoveAdFormOpenCount;

    /// <summary>Interstitial adverts since their removal was last offered.</summary>
    public int m_currentShowRemoveAdForScreenCount;

    public int m_SequenceLoginAwardFormCount;
    public int m_MenuFormOpenCount;
    public List<TelvoGameFillerData> m_telvoGamefillerData = [];
    public int isFinishedUsingAssetTutorial;

    public int MenuFormOpenCount => m_MenuFormOpenCount;
    public int SequenceLoginAwardFormCount => m_SequenceLoginAwardFormCount;
    public int TimeOutFormOpenTime { get => m_timeOutFormOpenCount; set => Store(out m_timeOutFormOpenCount, value); }
    public int FirstOpenUseAssets { get => firstOpenUseAssets; set => SetFlag(out firstOpenUseAssets, value); }
    public int FirstOpenLevelTarget { get => firstOpenLevelTarget; set => SetFlag(out firstOpenLevelTarget, value); }

    public int IsbuffShowFinishTutorial
    {
        get => m_IsbuffShowFinishTutorial;
        set => SetFlag(out m_IsbuffShowFinishTutorial, value);
    }

    public int IsFinishedUsingAssetTutorial
    {
        get => isFinishedUsingAssetTutorial;
        set => SetFlag(out isFinishedUsingAssetTutorial, value);
    }

    /// <summary>Power adverts that the player may still watch today.</summary>
    public int WatchPowerAdNum
    {
        get => m_watchPowerAdNum;
        set
        {
            // An unchanged value skips the save, and a negative one is kept as 0: with 1 left,
            // setting -1 stores 0.
            if (value != m_watchPowerAdNum)
                Store(out m_watchPowerAdNum, Math.Max(0, value));
        }
    }

    public void Init() => PlayerStore.Load(Key, this);
    public void SaveToLocal() => PlayerStore.Save(Key, this);

    public void AddOpenMenuFormCount() => Count(ref m_MenuFormOpenCount);
    public void AddOpenSequenceLoginAwardFormCount() => Count(ref m_SequenceLoginAwardFormCount);
    public void AddShopRemoveAdFormOpenCount() => Count(ref m_shopRemoveAdFormOpenCount);

    public void AddScreenPluginFormOpenTime()
    {
        // Raised before Count, whose save then writes both counters at once.
        m_currentShowRemoveAdForScreenCount++;
        Count(ref m_ScreenPluginsFormOpenTime);
    }

    /// <summary>Extends the time in which playing costs no power, or starts it now.</summary>
    public void AddNoConsumePowerTime(int milSec)
    {
        // Time still left is kept: at 10,000 with an end of 25,000, adding 5,000 gives 30,000. An
        // end already past, such as 4,000, gives 15,000.
        m_noConsumePowerTimeStamp = Math.Max(m_noConsumePowerTimeStamp, PlayerDataModule.Instance.ServerTime) + milSec;
        SaveToLocal();
    }

    public bool IsInNoConsumePowerTime() => LeftNoConsumePowerTime() > 0;

    /// <summary>In milliseconds; negative once the time has run out.</summary>
    public long LeftNoConsumePowerTime() => m_noConsumePowerTimeStamp - PlayerDataModule.Instance.ServerTime;

    /// <summary>
    /// Gives -1 for a level that has no entry yet, which sets it apart from a stored state of 0.
    /// </summary>
    public int GetTelvoGameFillerState(int levelId) => FillerOf(levelId)?.state ?? -1;

    public void SetTelvoGameFillerState(int levelId, int state)
    {
        // A level without an entry gets one in the list first, so that the save in Store includes
        // it.
        if (FillerOf(levelId) is not { } filler)
            m_telvoGamefillerData.Add(filler = new() { levelId = levelId });
        Store(out filler.state, state);
    }

    private TelvoGameFillerData? FillerOf(int levelId) => m_telvoGamefillerData.Find(it => it.levelId == levelId);

    /// <summary>
    /// The sum is worked out from the old value before Store writes through the reference.
    /// </summary>
    private void Count(ref int counter) => Store(out counter, counter + 1);

    private void Store(out int field, int value)
    {
        // The parameter refers to the record's own field, so it must be set before the save, which
        // reads the whole object.
        field = value;
        SaveToLocal();
    }

    private void SetFlag(out int flag, int value)
    {
        // Setting a flag to 0 or less changes memory only; the store learns of it with the next
        // save of the record.
        flag = value;
        if (value > 0)
            SaveToLocal();
    }
}
