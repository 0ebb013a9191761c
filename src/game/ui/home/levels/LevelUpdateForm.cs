namespace VL2;

/// <summary>Follows the download of a level's content, and stops it on a failure or at the player's wish.</summary>
public sealed class LevelUpdateForm : GUIForm
{
    private readonly Dictionary<string, int> m_downloadLengthDic = [];
    private readonly EventSubscriptions _events = new();

    [Serialized] private SceneObject m_closeBtn = null!;
    [Serialized] private Text m_freeNotice = null!;
    [Serialized] private Text m_lockedNotice = null!;
    [Serialized] private Text m_heading = null!;
    [Serialized] private Text m_sizeLine = null!;
    [Serialized] private Image m_fill = null!;

    private LevelUpdateData m_updateData;
    private bool m_isLevelLocked = true;
    private string m_downloadingSizeFormat = "";

    /// <summary>Starts a download and shows it, after asking if it would use mobile data.</summary>
    /// <returns>False if there is no network, which the player is told.</returns>
    public static bool OfferDownload(int bundleId, LevelUpdateData data, Action? onStarted = null)
    {
        switch (Device.Reachability)
        {
            case Reachability.None:
                HomeMessages.Alert(Localised.Text(TextId.DownloadNeedsNetwork));
                return false;
            case Reachability.Carrier:
                var size = GameTools.Instacne.CountSize(data.UpdateTotalLength);
                HomeMessages.Alert(Localised.Format(TextId.MeteredDownloadQuestion, size), Start);
                return true;
            default:
                Start();
                return true;
        }

        void Start()
        {
            Mod.UI.OpenUIForm(UIFormId.LevelUpdateForm, data);
            Mod.Resource.StartUpdateLevelBundle(bundleId);
            onStarted?.Invoke();
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_freeNotice.Content = Localised.Text(TextId.DownloadIsFree);
        m_lockedNotice.Content = Localised.Text(TextId.DownloadedLevelIsLocked);
        m_heading.Content = Localised.Text(TextId.DownloadHeading);
        m_downloadingSizeFormat = Localised.Text(TextId.DownloadSize);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_updateData = (LevelUpdateData)userData!;
        m_isLevelLocked = IsLevelOfSceneLocked(m_updateData.Level);
        m_freeNotice.SetShown(m_isLevelLocked);
        m_lockedNotice.SetShown(m_isLevelLocked);
        m_downloadLengthDic.Clear();
        ShowProgress();

        m_closeBtn.AddClick(AskToCancel);
        _events.Listen<BundleUpdateStartEventArgs>(e => m_downloadLengthDic.TryAdd(e.Name, 0));
        _events.Listen<BundleUpdateChangedEventArgs>(e =>
            m_downloadLengthDic[e.Name] = Math.Max(e.Length, m_downloadLengthDic.GetValueOrDefault(e.Name)));
        _events.Listen<BundleUpdateSuccessEventArgs>(e => m_downloadLengthDic[e.Name] = e.ZipLength);
        _events.Listen<BundleUpdateFailureEventArgs>(OnFailure);
        _events.Listen<BunldeUpdateAllCompleteEventArgs>(_ => CloseScreen());
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        m_downloadLengthDic.Clear();
        m_closeBtn.RemoveClick(AskToCancel);
        _events.Clear();
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        base.OnTick(elapseSeconds, realElapseSeconds);
        ShowProgress();
    }

    private static bool IsLevelOfSceneLocked(int sceneId) => PlayerDataModule.Instance.GloableLevelLableData.Any(meta =>
        GameTools.Instacne.GetSceneIdByLevelId(meta.LevelId) == sceneId &&
        PlayerDataModule.Instance.GetPlayerLevelData(meta.LevelId).LockState > 0);

    private static void CloseScreen() => Mod.UI.CloseUIForm(UIFormId.LevelUpdateForm);

    private void ShowProgress()
    {
        // Each bundle may come near its cap, and the screen must not fail where their sum passes an int.
        var (downloaded, total) = (
            int.CreateSaturating(m_downloadLengthDic.Values.Sum(length => (long)length)), m_updateData.UpdateTotalLength);
        var tools = GameTools.Instacne;
        m_fill.FillAmount = total > 0 ? (float)downloaded / total : 0;
        m_sizeLine.Content =
            string.Format(m_downloadingSizeFormat, tools.CountSize(downloaded), tools.CountSize(total));
    }

    private void OnFailure(BundleUpdateFailureEventArgs e)
    {
        Log.Error($"Level Assetbundle {e.Uri} Update Fail With Error Message {e.Message}");
        StopDownload();
        HomeMessages.Alert(Localised.Text(TextId.DownloadFailed), CloseScreen);
    }

    private void AskToCancel(SceneObject button) =>
        HomeMessages.Alert(Localised.Text(TextId.CancelDownloadQuestion), () =>
        {
            StopDownload();
            CloseScreen();
        });

    // The new check tells the opener what is still missing.
    private void StopDownload()
    {
        Mod.Resource.StopUpdateLevelBundle();
        Mod.Resource.LevelBundleCheck(m_updateData.Level);
    }
}
