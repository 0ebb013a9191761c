/*
 * Takes a card's level from a tap to play, through the download, the advert trial and the check
 * for power. CheckLevelBundle settles BundleReady at once for built-in scenes and in the editor,
 * and otherwise waits for OnBundleChecked. With content missing, the ways in lead to
 * TryDownloadLevel; when the updates are complete, OnAllBundlesUpdated sets EnterLevelIfPossible
 * and asks for a new check, whose answer leads straight into the level. EnterLevelOperate makes
 * the move to the scene, and only from the menu procedure.
 */
namespace VL2;

public sealed partial class LevelItemController
{
    private const int EnterPage = 2, EnterButton = 2, EnterAction = 2;
    private const int UnlockReportAdvertTrial = 1;
    private const int TrialPower = 2;

    /// <summary>
    /// What the latest check of this scene found, handed on to the download offer.
    /// </summary>
    private LevelUpdateData m_updateData;
    /// <summary>
    /// The scene whose download this card asked for, or None; it tells the card whether a finished
    /// update concerns it.
    /// </summary>
    private int m_downloadID = None;

    /// <summary>Whether the level's content is on the device.</summary>
    public bool BundleReady { get; private set; }

    /// <summary>Enter the level as soon as a new check finds its content ready.</summary>
    public bool EnterLevelIfPossible { get; private set; }

    /// <summary>
    /// A missing scene row gives 0, which differs from None, so such a card is not taken for one
    /// that asked for a download.
    /// </summary>
    private int SceneId => SceneData?.Id ?? 0;

    /// <summary>The play button: download first, then power, then in.</summary>
    public void EnterLevelHandler()
    {
        // Content comes before power, so a player without power can still download.
        if (!BundleReady)
        {
            TryDownloadLevel();
        }
        else if (Player.GetPlayGoodsNum(GameCommon.POWER_ID) > 0 || Player.PlayerRecordData.IsInNoConsumePowerTime())
        {
            EnterLevelFromMenuById(m_currentLevelId);
            TelvoUtils.Report_veloria2_games_pageshow(EnterPage, EnterButton, EnterAction, m_currentLevelId);
        }
        else
        {
            // ShowData carries only where the dialog was opened from, so the level is set here
            // before it opens.
            TimeOutDialogForm.CurrentLevelId = m_currentLevelId;
            Mod.UI.OpenUIForm(
                UIFormId.TimeOutDialogForm,
                new TimeOutDialogForm.ShowData { openFrom = TimeOutOpenFrom.MenuForm });
        }
    }

    /// <summary>Leaves for the level; a locked one entered on trust starts its free-entry period.</summary>
    public void EnterLevelFromMenuById(int levelId)
    {
        EnterLevelOperate(levelId);
        // An open level gets no period, and one already running is not started again, so going in
        // twice does not lengthen it.
        if (Player.GetPlayerLevelData(levelId) is { LockState: > 0 } level && !level.IsCanFreeEnterLevel())
            Player.SetLevelAdEnterTime(levelId, GameCommon.adFreeLevelEnterTime);
    }

    /// <summary>Plays the level once, locked as it is, for an advert.</summary>
    public void AdUnLockkHandler()
    {
        TelvoUtils.Report_veloria2_games_Unlock(UnlockReportAdvertTrial, m_currentLevelId);
        if (!BundleReady)
        {
            TryDownloadLevel();
            return;
        }
        if (!Tools.CanShowAd(ADScene.LevelLockView))
            return;

        AdvertPlace.LevelLock.ReportAsked(m_currentLevelId);
        Tools.PlayerVideoAd(ADScene.LevelLockView, OnAddSuccess);
    }

    public void CheckLevelBundle()
    {
        // No check event is needed here; the other branch only asks, and the answer arrives in
        // OnBundleChecked.
        if (SceneData?.IsBuiltin == 1 || Mod.Core.EditorMode)
        {
            BundleReady = true;
            RefreshUpdateState();
        }
        else
        {
            Mod.Resource.LevelBundleCheck(SceneId);
        }
    }

    public void RefreshUpdateState() => m_downloadFlag.SetActive(!BundleReady);

    public void HideDownloadFlag() => m_downloadFlag.SetActive(false);

    /// <summary>
    /// The callback marks the download as this card's own, which OnAllBundlesUpdated looks for.
    /// </summary>
    public void TryDownloadLevel() => LevelUpdateForm.OfferDownload(SceneId, m_updateData, () => m_downloadID = SceneId);

    private void OnAddSuccess(ADScene scene)
    {
        AdvertPlace.LevelLock.ReportWatched(m_currentLevelId);
        // The entry that follows uses one of the plays an advert gives: if it gives 3, 2 are
        // stored.
        Player.SetLevelTicketNum(m_currentLevelId, GameCommon.tyrLevelNumPerAd - 1);
        Mod.UI.CloseUIForm(UIFormId.LevelLockForm);
        // Only an empty balance is topped up: 0 becomes 2, while 1 stays 1.
        if (Player.GetPlayGoodsNum(GameCommon.POWER_ID) <= 0)
        {
            Player.ChangePlayerGoodsNum(
                GameCommon.POWER_ID, TrialPower, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
        }
        EnterOrDownload();
    }

    private void EnterLevelOperate(int levelId)
    {
        if (Mod.Procedure.Current is not MenuProcedure menu)
            return;

        GameDataModule.Instance.CurLevelId = levelId;
        // The saved level comes from the card's own metadata, so levelId has to be this card's id,
        // as each call in this class passes.
        if (m_metaData is not null)
        {
            Player.LastEndterLevelData.InitFromOther(m_metaData);
            Player.SaveLastEnterLevelData();
        }
        menu.WillToScene(Tools.GetSceneIdByLevelId(levelId));
        Player.CurrentEnterLevelType = LevelEnterType.MENU;
    }

    private void OnBundleChecked(LevelBundleCheckCompleteEventArgs e)
    {
        // Every bound card hears each check, so answers for other scenes are dropped.
        if (e.Level != SceneId)
            return;

        BundleReady = !e.NeedUpdate;
        RefreshUpdateState();
        // The advert button is shared by all the cards, so only the selected one may change it.
        if (m_isSelected)
            SetAddButtonState();
        m_updateData = new(e.Level, e.NeedUpdate, e.UpdateCount, e.UpdateTotalLength);
        // An ordinary check on opening does not enter the level, because the flag is set only
        // after this card's own download.
        if (BundleReady && EnterLevelIfPossible)
        {
            EnterLevelFromMenuById(m_currentLevelId);
            AnalyticsSender.Track("game", $"s_{SceneId}", "download", "success");
        }
    }

    private void OnAllBundlesUpdated(BunldeUpdateAllCompleteEventArgs e)
    {
        if (m_downloadID != SceneId)
            return;

        EnterLevelIfPossible = true;
        // The end of the update is not itself proof that this scene is ready; the new check
        // decides.
        Mod.Resource.LevelBundleCheck(SceneId);
    }

    // With the content missing, the advert button offers the download instead.
    private void SetAddButtonState()
    {
        var grey = m_maiForm?.m_UIGray;
        if (!BundleReady)
        {
            // A tap would now download and need no advert, so the button is live whether or not
            // one is available.
            grey?.SetGrey(false);
            m_maiForm?.SetAdTextByState(true);
            return;
        }
        if (grey is null)
            return;

        bool canShow = Tools.CanShowAd(ADScene.LevelLockView);
        grey.SetGrey(!canShow);
        if (canShow)
        {
            // An advert is ready, so the repeated check started by SetItemSelected has done its
            // work.
            TimerHeap.DelTimer(adTimerId);
            adTimerId = 0;
        }
        m_maiForm?.SetAdTextByState(canShow);
    }
}
