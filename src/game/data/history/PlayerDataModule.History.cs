/*
 * Keeps small facts about the player's past in the local store, mostly one value under one key,
 * written and read by a pair of short methods. Two larger records are held as objects that load
 * and save themselves. The two advert cool-downs also have a copy in memory: saving sets copy and
 * store together, and the first read fills the copy through CachedAdStamp. LoadEndStamp settles
 * what an absent or damaged stamp means, also for the production speed-up.
 */
using static VL2.PlayerLocalDatakey;

namespace VL2;

// Small facts about the player's past: launches, counters, flags and advert cool-downs.
public sealed partial class PlayerDataModule
{
    /// <summary>
    /// Has to be negative: CachedAdStamp takes a cache of 0 or more as loaded, and 0 is its result
    /// for an absent key.
    /// </summary>
    private const long NotRead = -1;

    private readonly PlayerLocalRecordData playerRecordData = new();
    private readonly PlayerLocalCommonData playerCommonData = new();
    private long m_adKeyTimeStamp = NotRead;
    private long m_adPowerTimeStamp = NotRead;

    public PlayerLocalRecordData PlayerRecordData => playerRecordData;
    public PlayerLocalCommonData PlayerCommonData => playerCommonData;

    public void RecordLaunchCount() => PlayerStore.Increase(APPLAUNCHCOUNT);
    public int GetLaunchCount() => EncodeConfig.getInt(APPLAUNCHCOUNT);
    /// <summary>
    /// Counts on RecordLaunchCount having run in this launch, which takes the count from 0 to 1;
    /// before that call the answer is false.
    /// </summary>
    public bool IsAppFirstLaunch() => GetLaunchCount() == 1;

    public void SetAppLaunchTime(DateTime time) => PlayerStore.SaveTime(APPLAUNCHTIME, time);
    public string GetAppLaunchTime() => EncodeConfig.getConfig(APPLAUNCHTIME);
    public void SetFirstAppLaunchTime(DateTime time) => PlayerStore.SaveTime(APPFIRSTLAUNCHTIME, time);
    public string GetFirstAppLaunchTime() => EncodeConfig.getConfig(APPFIRSTLAUNCHTIME);
    public void SetMusicInstrumentAdTime(DateTime time) => PlayerStore.SaveTime(MUSICINSTRUMENTADTIME, time);
    public DateTime GetMusicInstrumentAdTime() => PlayerStore.LoadTime(MUSICINSTRUMENTADTIME);

    public bool GetCanShowTutorial() => EncodeConfig.getInt(SHOWTUTORIAL) == 0;
    public void ForbidShowTutorial() => EncodeConfig.setInt(SHOWTUTORIAL, 1);
    public bool GetCanShowTutorialTips() => EncodeConfig.getInt(SHOWTUTORIALTIPS) == 0;
    public void ForbidShowTutorialTips() => EncodeConfig.setInt(SHOWTUTORIALTIPS, 1);

    public void AddPlayerEnterLevelTotalNum() => PlayerStore.Increase(PLAYERENTERLEVELTOTALNUM);
    public int GetPlayerTotalEnterLevelNum() => EncodeConfig.getInt(PLAYERENTERLEVELTOTALNUM);
    public void SetPlayerOpenGetGoodsFormNum(int num) => EncodeConfig.setInt(PLAYEROPENGETGOODSFORMNUM, num);
    public int GetPlayerOpenGetGoodsFormNum() => EncodeConfig.getInt(PLAYEROPENGETGOODSFORMNUM);
    public void AddPlayerFinishLevelNum(int num) => PlayerStore.Increase(PLAYERFINISHLEVELNUM, num);
    public int GetPlayerFinishLevelNum() => EncodeConfig.getInt(PLAYERFINISHLEVELNUM);

    /// <param name="lastTime">Seconds that a run lasted.</param>
    public void AddPlayerInLevelTotalTime(int lastTime)
    {
        // A run of 0 or fewer seconds leaves the total alone, so a negative length cannot shrink
        // it.
        if (lastTime > 0)
            PlayerStore.Increase(PLAYERPLAYINLEVLE_TOTALTIME, lastTime);
    }

    public int GetPlayerInLevelTotalTime() => EncodeConfig.getInt(PLAYERPLAYINLEVLE_TOTALTIME);

    public void SetGameClouldDataToLocal(string configData) => EncodeConfig.setConfig(GAMECLOULDCONFIG, configData);
    public string GetGameCloudDataFromLocal() => EncodeConfig.getConfig(GAMECLOULDCONFIG);
    /// <summary>
    /// Overwrites the version kept from the last run, so read GetAppLocalVersion before this to
    /// notice an update.
    /// </summary>
    public void SetAppLocalVersion() => EncodeConfig.setConfig(APPLASTVERSION, App.Version);
    public string GetAppLocalVersion() => EncodeConfig.getConfig(APPLASTVERSION);

    /// <summary>
    /// The assignment inside the call also sets the cached copy; without it GetAdKeyTimeStamp would
    /// go on giving the old stamp.
    /// </summary>
    public void SaveADKeyTimeStamp(long stamp) => PlayerStore.SaveStamp(ADKEYCDSTAMP, m_adKeyTimeStamp = stamp);
    public void SaveADPowerTimeStamp(long stamp) => PlayerStore.SaveStamp(ADPOWERCDSTAMP, m_adPowerTimeStamp = stamp);

    /// <summary>The server time from which keys are offered for an advert again.</summary>
    public long GetAdKeyTimeStamp() => CachedAdStamp(ref m_adKeyTimeStamp, ADKEYCDSTAMP);

    /// <summary>The server time from which power is offered for an advert again.</summary>
    public long GetAdPowerTimeStamp() => CachedAdStamp(ref m_adPowerTimeStamp, ADPOWERCDSTAMP);

    /// <summary>Gives a new player the first power and guide lines.</summary>
    public void SetDefaultAssertNum()
    {
        // Each goods is tested by itself: with 0 power and 3 guide lines, only the power is set.
        if (GetPlayGoodsNum(GameCommon.POWER_ID) <= 0)
            SetPlayGoodsNum(GameCommon.POWER_ID, GameCommon.firstPowerNum);
        if (GetPlayGoodsNum(GameCommon.GuideLine) <= 0)
            SetPlayGoodsNum(GameCommon.GuideLine, GameCommon.firstGuideNum);
    }

    // Despite its name the setting holds 1 while music plays.
    public bool IsMusicPlayOn() => Mod.Setting.GetInt(SettingKey.MusicMuted) == 1;

    public int GetPlayerTotalDiamondsNum() => playerLevelDic.Values.Sum(level => level.MaxDiamondNum);
    public int GetPlayerTotalCrownsNum() => playerLevelDic.Values.Sum(level => level.MaxCrownNum);
    public double GetAllKeyNum() => GetPlayGoodsNum(GameCommon.KEY_ID) + GetPlayGoodsNum(GameCommon.FREE_KEY_ID);

    /// <summary>
    /// An absent stamp becomes 0, a time long past, so the offer is open at once. A damaged one
    /// becomes the server time of this first read and stays there, as the cache is then no longer
    /// negative.
    /// </summary>
    private long CachedAdStamp(ref long cache, string key) => cache >= 0 ? cache : cache = LoadEndStamp(key, absent: 0);

    /// <summary>The stored end of a period; a damaged one ends now.</summary>
    private long LoadEndStamp(string key, long absent) =>
        EncodeConfig.getConfig(key).Length == 0 ? absent : PlayerStore.LoadStamp(key) ?? ServerTime;
}
