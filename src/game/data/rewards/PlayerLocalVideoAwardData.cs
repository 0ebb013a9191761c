/*
 * Counts the video awards taken and the clicks on the hint, and keeps the rating prompt's flags,
 * all stored under one key. Load brings the stored values in, and CheckNextDay clears the award
 * count once the last award is no longer from today. The methods and property setters save after a
 * change, but writing a public field directly does not.
 */
namespace VL2;

/// <summary>Today's video awards of the home screen, and the flags of the rating prompt.</summary>
public sealed class PlayerLocalVideoAwardData
{
    /// <summary>Clicks after which the hint stops asking for attention.</summary>
    public const int MaxTipsTimes = 3;

    private const string Key = PlayerLocalDatakey.PLAYERLOCALVIDEOAWARD;

    /// <summary>The time of the last award when there was none today.</summary>
    public readonly DateTime defaultDateTime = new(1970, 1, 1);

    public string lastGetAwardTime = "";
    public int getCounts;
    public int clickTimes;
    public bool hasDoFiveStar;
    public bool hasClickGuideInfo;
    public bool hasShowFiveStarToday;

    public bool HasDoFiveStar { get => hasDoFiveStar; set => Store(out hasDoFiveStar, value); }
    public bool HasClickGuideInfo { get => hasClickGuideInfo; set => Store(out hasClickGuideInfo, value); }
    public bool HasShowFiveStarToday { get => hasShowFiveStarToday; set => Store(out hasShowFiveStarToday, value); }

    public void Load()
    {
        PlayerStore.Load(Key, this);
        // Replaces the text with the default date when ReadTime finds no time in it.
        lastGetAwardTime = TimeTools.DateTimeToString(PlayerStore.ReadTime(lastGetAwardTime, Key) ?? defaultDateTime);
        // Compares the stored launch time with now, so this has to run before today's launch
        // overwrites that time; otherwise the days would match and the flag would stay set.
        if (!hasDoFiveStar && !TimeTools.IsSameDay(PlayerStore.LoadTime(PlayerLocalDatakey.APPLAUNCHTIME), Clock.Now))
            HasShowFiveStarToday = false;
    }

    public void Save() => PlayerStore.Save(Key, this);

    public void GetAward()
    {
        getCounts++;
        lastGetAwardTime = StoredDay.Now;
        Save();
    }

    public void Click()
    {
        clickTimes++;
        Save();
    }

    public bool IsClickMaxTimes() => clickTimes >= MaxTipsTimes;

    public void CheckNextDay()
    {
        // With no awards counted there is nothing to clear, so no save is made. The click count is
        // not reset with the day.
        if (getCounts == 0 || StoredDay.IsToday(lastGetAwardTime, Key))
            return;
        getCounts = 0;
        lastGetAwardTime = TimeTools.DateTimeToString(defaultDateTime);
        Save();
    }

    /// <summary>
    /// Only reads the state: until HasShowFiveStarToday is set, each call after a full run outside
    /// the tutorial keeps answering true.
    /// </summary>
    public bool NeedShowFiveStar()
    {
        if (GameDataModule.Instance.CurLevelId == GameCommon.TUTORIAL_LEVEL || hasDoFiveStar || hasShowFiveStarToday)
            return false;
        return ResultPageDataModule.Current.Progress >= PlayerLocalLevelData.FullProgress;
    }

    private void Store(out bool flag, bool value)
    {
        flag = value;
        Save();
    }
}
