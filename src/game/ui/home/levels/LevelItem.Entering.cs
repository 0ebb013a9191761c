/*
 * Takes the player from the card into the level. EnterLevelHandler verifies the network, then
 * EnterWithNetwork offers a download, asks for power or calls DiveIn, which enters after a short
 * fade. Beside that runs the content check: CheckContent and OnBundleChecked keep BundleReady up
 * to date. When a download started here ends, OnAllBundlesUpdated asks for a fresh check, and its
 * good result enters the level without another tap.
 */
namespace VL2;

public sealed partial class LevelItem
{
    private const uint EnterMilliseconds = 1200;
    private const float FadeSeconds = 1;

    private LevelUpdateData m_updateData;
    /// <summary>
    /// The scene whose download this card started, or None. It tells the card whether the end of an
    /// update concerns it.
    /// </summary>
    private int m_downloadID = None;
    private bool EnterLevelIfPossible;
    private bool enterLevelAnim;

    /// <summary>Whether the level's content is on the device.</summary>
    public bool BundleReady { get; private set; }

    private int SceneId => SceneData?.Id ?? 0;
    /// <summary>
    /// Exists is asked because the network callback can come after the card is destroyed, and
    /// enterLevelAnim keeps a second tap from starting a second dive.
    /// </summary>
    private bool CanEnter => this.Exists() && MetaData is not null && !m_isPrepared && !LevelLocked && !enterLevelAnim;

    /// <summary>Starts the road into the level: network, content, power, and the dive into the picture.</summary>
    public void EnterLevelHandler()
    {
        if (CanEnter)
            NetworkVerifyForm.Verify(EnterWithNetwork);
    }

    /// <summary>
    /// Does not ask CanEnter, so a locked level can be entered through it, as LevelListController
    /// does for a trial.
    /// </summary>
    public void EnterLevelFromMenuById(int levelId)
    {
        EnterLevelOperate(levelId);
        if (Player.GetPlayerLevelData(levelId) is { LockState: > 0 } level && !level.IsCanFreeEnterLevel())
            Player.SetLevelAdEnterTime(levelId, GameCommon.adFreeLevelEnterTime);
    }

    public void TryDownloadLevel()
    {
        Track("start");
        if (!LevelUpdateForm.OfferDownload(SceneId, m_updateData, () => m_downloadID = SceneId))
            Track("fail NotReachable");

        void Track(string value) => AnalyticsSender.Track("game", $"s_{SceneId}", "download", value);
    }

    private void EnterWithNetwork()
    {
        // The wait for the network may have been long.
        if (!CanEnter)
            return;

        // Content is asked for before power, so a player without power can still download.
        if (!BundleReady)
        {
            TryDownloadLevel();
        }
        else if (Player.GetPlayGoodsNum(GameCommon.POWER_ID) > 0 || Player.PlayerRecordData.IsInNoConsumePowerTime())
        {
            DiveIn();
        }
        else
        {
            TimeOutDialogForm.CurrentLevelId = m_currentLevelId;
            Mod.UI.OpenUIForm(
                UIFormId.TimeOutDialogForm,
                new TimeOutDialogForm.ShowData { openFrom = TimeOutOpenFrom.MenuForm });
        }
    }

    private void DiveIn()
    {
        // Input is off for as long as the entry is delayed, 1.2 seconds. The fade takes 1 second,
        // so the screen is empty for the last 0.2.
        Tools.DisableInputForAWhile(EnterMilliseconds);
        EducationDisplayDirector.Instance?.OnLevelIn();
        enterLevelAnim = true;
        TelvoUtils.Report_veloria2_games_pageshow(page: 2, button: 2, action: 2, m_currentLevelId);
        HomeForm.Form?.GetComponent<CanvasGroup>()?.TweenAlpha(0, FadeSeconds);
        HideTipEffects();

        // Not a routine: the picture can be tapped before the list shows, and a hidden object runs none.
        CallAfter(EnterMilliseconds / 1000f, () =>
        {
            EnterLevelFromMenuById(m_currentLevelId);
            enterLevelAnim = false;
        });
    }

    private void EnterLevelOperate(int levelId)
    {
        // The delay or the content check may end after the menu has been left; then nothing is
        // saved or entered.
        if (Mod.Procedure.Current is not MenuProcedure)
            return;

        if (MetaData is { } place)
        {
            var last = Player.LastEndterLevelData;
            (last.SeriesId, last.ChapterId, last.SectionId) = (place.SeriesId, place.ChapterId, place.SectionId);
            (last.LevelId, last.DifficultDrgee) = (place.LevelId, place.DifficultDrgee);
            Player.SaveLastEnterLevelData();
        }

        HomeForm.EnterLevelById(levelId);
    }

    private void CheckContent()
    {
        (EnterLevelIfPossible, m_downloadID) = (false, None);
        // Cards are filled again for other levels, and without this each filling would add another
        // set of listeners.
        _events.Clear();
        _events.Listen<LevelBundleCheckCompleteEventArgs>(OnBundleChecked);
        _events.Listen<BunldeUpdateAllCompleteEventArgs>(OnAllBundlesUpdated);

        // A missing scene row compares as not builtin, so the level then goes through the check
        // with scene id 0.
        BundleReady = SceneData?.IsBuiltin == 1 || Mod.Core.EditorMode;
        if (BundleReady)
            RefreshUpdateState();
        else
            Mod.Resource.LevelBundleCheck(SceneId);
    }

    private void OnBundleChecked(LevelBundleCheckCompleteEventArgs e)
    {
        // The event reaches the listening cards alike, so each picks out its own scene.
        if (e.Level != SceneId)
            return;

        BundleReady = !e.NeedUpdate;
        m_updateData = new(e.Level, e.NeedUpdate, e.UpdateCount, e.UpdateTotalLength);
        RefreshUpdateState();
        if (BundleReady && EnterLevelIfPossible)
            EnterLevelFromMenuById(m_currentLevelId);
    }

    private void OnAllBundlesUpdated(BunldeUpdateAllCompleteEventArgs e)
    {
        if (m_downloadID != SceneId)
            return;

        // Must be set before the check is asked for, since OnBundleChecked reads it to decide
        // whether to enter.
        EnterLevelIfPossible = true;
        Mod.Resource.LevelBundleCheck(SceneId);
    }

    private void RefreshUpdateState()
    {
        // The flag is shared by the list's cards, so one that is neither selected nor prepared
        // must leave it alone.
        if (m_isSelected || m_isPrepared)
            m_downloadFlag.SetActive(m_isSelected && !BundleReady);
    }
}
