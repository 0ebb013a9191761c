/*
 * Decides whether a run earns a gift, draws its contents and plays the box's animation.
 * ShowMotivateReward comes first, because it sets the level data that GetReward marks. GetReward
 * then draws, ShowMaxEffect lights the box and MoveBox brings it forward over a darkened back. A
 * click opens it once, and OpenFinished fires the event on which ResultForm shows the contents.
 */
namespace VL2;

/// <summary>The gift box that a won level earns, a limited number of times a day.</summary>
public sealed class ResultMotivateRoot : Component
{
    private const float BackAlpha = 0.8f, BackFadeSeconds = 0.5f;

    [NonSerialized] public bool isOpened;

    [Serialized] private SceneObject m_plainGift = null!, m_maxEffect = null!;
    [Serialized] private Text m_leftTimes = null!;
    [Serialized] private StateAnimator m_litGift = null!;
    [Serialized] private Image m_back = null!;

    private PlayerLocalLevelData? levelData;

    /// <summary>Whether the last run earns a gift.</summary>
    public static bool IsEarned => !Series.IsInMotivateAwardCD() && ResultForm.IsWon;

    private static PlayerLocalLevelSeriesData Series => PlayerDataModule.Instance.PlayerLocalLevelSeriesData;

    public PlayerLocalLevelData ShowMotivateReward()
    {
        // Depends on the cooldown alone; whether the run was won plays no part here.
        m_plainGift.SetActive(!Series.IsInMotivateAwardCD());
        m_leftTimes.Content = Localised.Format(TextId.GiftsLeft, Series.GetLeftTimes());
        return levelData = PlayerDataModule.Instance.GetPlayerLevelData(GameDataModule.Instance.CurLevelId);
    }

    /// <summary>Draws the contents of the gift, if one is earned.</summary>
    public ResultGetGoods.ShowData? GetReward()
    {
        // Written before the early return, so that a run without a gift clears the mark as well.
        levelData?.isShowGiftBox = IsEarned;
        if (!IsEarned)
            return null;
        var awards = PlayerDataModule.Instance.PlayerMotivateAwardData.GetAwards();
        Series.SendSynChangeData();
        return awards;
    }

    /// <summary>Lights the gift up, and counts it against the day's limit.</summary>
    public void ShowMaxEffect()
    {
        m_litGift.SetShown(true);
        m_litGift.SetTrigger("inUp");
        m_plainGift.SetActive(false);
        // IsEarned reads the same series data, so the reward has to be drawn before the gift is
        // counted.
        Series.AddMotivateAwardTimes();
        Mod.Sound.PlayUISound(SoundId.GiftEarned);
    }

    public void MoveBox()
    {
        m_litGift.SetTrigger("move");
        Mod.Sound.PlayUISound(SoundId.GiftBoxMove);
        m_back.SetShown(true);
        // Starts from clear, whatever alpha an earlier fade left.
        m_back.Alpha = 0;
        m_back.TweenAlpha(BackAlpha, BackFadeSeconds).WithEase(Ease.Linear);
    }

    /// <summary>Opens the box.</summary>
    public void OnClickBack()
    {
        // Further clicks would restart the opening clip; ResultForm.OnOpen clears the flag for the
        // next result.
        if (isOpened)
            return;
        isOpened = true;
        m_litGift.SetTrigger("open");
        Mod.Sound.PlayUISound(SoundId.GiftBoxOpen);
    }

    public void OpenFinished()
    {
        // The gift has been counted by now, so the gift's state and the number left are read
        // again.
        ShowMotivateReward();
        Mod.Event.Fire(this, ResultGetAwardFinishedEventArgs.Make());
    }

    /// <summary>
    /// The box and the back are hidden only after the fade, or it would not be seen.
    /// </summary>
    public void HideAwardBox() => m_back.TweenAlpha(0, BackFadeSeconds).WithEase(Ease.Linear).OnComplete(() =>
    {
        m_litGift.SetShown(false);
        m_back.SetShown(false);
    });

    protected override void OnCreate()
    {
        m_maxEffect.SetActive(false);
        m_back.SetShown(false);
    }
}
