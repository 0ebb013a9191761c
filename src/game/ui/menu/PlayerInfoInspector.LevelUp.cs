/*
 * Takes a click on the upgrade button through to its outcome. TryLevelUp asks the player data to
 * raise the level, and HandleUpgrade acts on the answer: success opens the reward window, whose
 * callbacks pay the goods, while an unfinished mission opens an alert. From the alert the player
 * may go to the mission's level or, if an advert is offered, skip the mission, which leads back to
 * TryLevelUp.
 */
namespace VL2;

// Raising the player level: its reward, and the mission that may stand in the way.
public sealed partial class PlayerInfoInspector
{
    private const uint ClickPauseMilliseconds = 400;
    private const int AdvertRewardFactor = 2;
    private const int NoLevel = -1;

    private bool canClickUpgrade = true;
    private uint m_timerId;

    /// <summary>
    /// Two things hold back repeated clicks: the reward window, even while it is still loading, and
    /// a pause of 400 milliseconds after each attempt.
    /// </summary>
    public void OnUpgradeClick()
    {
        if (!canClickUpgrade || Mod.UI.IsOpenOrLoading(UIFormId.GetGoodsForm))
            return;
        TryLevelUp();
        canClickUpgrade = false;
        // The old timer is removed first, so that m_timerId names the one pending timer, which
        // OnDestroy also removes.
        TimerHeap.DelTimer(m_timerId);
        m_timerId = TimerHeap.AddTimer(ClickPauseMilliseconds, 0, () => canClickUpgrade = true);
    }

    /// <summary>
    /// After a level with a mission, CallBackFunc is null and the reward is paid by the window's
    /// two buttons. Without a mission that callback pays it too.
    /// </summary>
    private static void OpenGetGoodsForm(int goodsTeamId, bool hadMission)
    {
        // Shared by the callbacks of this one window, so the reward is paid once, whichever comes
        // first.
        var isPaid = false;
        Mod.UI.OpenUIForm(UIFormId.GetGoodsForm, new GetGoodsData
        {
            GoodsTeam = true,
            GoodsTeamId = goodsTeamId,
            GoodsTeamNum = 1,
            ShowGetPath = false,
            Upgrade = true,
            IsAutoPlayEffect = !hadMission,
            CallBackFunc = hadMission ? null : () => Reward(1),
            NormalButtonCallback = () => Reward(1),
            ADButtonCallback = goOn => GameTools.Instacne.PlayVideoAdAndDisableInput(ADScene.MainView, _ =>
            {
                GameTools.Instacne.EnableInput();
                // Paid before goOn, so that if going on leads to a normal payment, it finds isPaid
                // set and the doubled reward stands.
                Reward(AdvertRewardFactor);
                AdvertPlace.DoubleLevelReward.ReportWatched();
                goOn();
            }),
        });

        void Reward(int factor)
        {
            if (isPaid)
                return;
            isPaid = true;
            foreach (var (goodsId, amount) in GameTools.Instacne.DealGoodsTeamById(goodsTeamId, 1))
            {
                // The cast comes before the multiplication, so the product is formed as a double:
                // 50 with factor 2 gives 100. The change type tells OnGoodsChange not to refresh
                // the gold yet.
                m_playerData.ChangePlayerGoodsNum(
                    goodsId, (double)amount * factor, AssertChangeType.PLAYER_UPGRADE, NetWorkSynType.IMEDIATELY);
            }
        }
    }

    /// <summary>
    /// Falls back to the level choice when there is no level id or the table has no row for it.
    /// </summary>
    private static void GoPlay(int levelId)
    {
        if (levelId == NoLevel || Tables.Row<Levels_levelTable>(levelId) is null)
            EducationDisplayDirector.Instance?.OnSelectLevel();
        else
            HomeForm.Form?.GoToLevel(levelId);
    }

    private static void CloseAlert() => Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);

    private void TryLevelUp()
    {
        // Read before the attempt, because CurrentMission depends on the level, which a success
        // has already changed.
        var hasMission = CurrentMission > 0;
        var state = m_playerData.UpPlayerLevel(out var rewardId);
        HandleUpgrade(state, rewardId, hasMission);
    }

    /// <summary>
    /// Results other than these two open nothing, but the progress is redrawn after each attempt.
    /// </summary>
    private void HandleUpgrade(ResultState state, int goodsTeamId, bool hadMission)
    {
        if (state == ResultState.SUCCESS)
        {
            OpenGetGoodsForm(goodsTeamId, hadMission);
            Mod.Sound.PlayUISound(SoundId.PlayerLevelUp);
            EducationDisplayDirector.Instance?.OnPlayerUpgrade();
            AnalyticsSender.Track("home", "magician", "levelUp", m_level.ToString());
            AnalyticsSender.TrackLevel(m_playerData.GetPlayerStarLevel(), m_level);
        }
        else if (state == ResultState.MESSION_NOT_FINISH)
        {
            CreateMessionAlert(m_playerData.IsUpLevelShowAd());
        }
        RefreshProgress();
    }

    private void CreateMessionAlert(bool showAd)
    {
        // Held in a local, so that the callbacks act on the mission the alert describes even if
        // the current one changes meanwhile.
        var mission = CurrentMission;
        var (done, target) = m_playerData.GetMessionPrgressPartList(mission);
        // Decides the confirm button: a level mission sends the player to its level, another kind
        // just closes the alert.
        var isPlayed = m_playerData.IsLevelMession(mission);
        var alert = new CommonAlertData
        {
            showType = CommonAlertData.AlertShopType.MESSION,
            isADBtnShow = showAd,
            alertContent = StageTexts.Format(
                TextId.MissionBlocksLevel, StageTexts.Tinted($"({done}/{target})", m_messionNormal),
                m_playerData.GetMessionDesc(mission)),
            lableContent = StageTexts.Format(isPlayed ? TextId.MissionGoPlay : TextId.MissionUnderstood),
            callBackFunc = () =>
            {
                if (isPlayed)
                    GoPlay(m_playerData.GetMessionTypeId(mission));
                CloseAlert();
            },
        };
        if (showAd)
        {
            alert.adContent = StageTexts.Format(TextId.AcceptAdvertOffer);
            alert.startADCallBackFunc = CloseAlert;
            alert.adCallBackFunc = () => SkipMission(mission);
            alert.closeCallBackFunc = m_playerData.ResetUpLevelTime;
        }
        Mod.UI.OpenUIForm(UIFormId.CommonAlertForm, alert);
    }

    private void SkipMission(int mission)
    {
        // Finished first, so that the new attempt is no longer stopped by this mission.
        m_playerData.FinishMession([mission]);
        TryLevelUp();
        AdvertPlace.SkipMission.ReportWatched();
    }
}
