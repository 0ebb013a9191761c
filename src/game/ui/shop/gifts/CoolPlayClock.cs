namespace VL2;

/// <summary>Shows on a label how long the timed package still runs; a click on the label opens the package.</summary>
internal sealed class CoolPlayClock
{
    private Text? _label;
    private MonoTimer? m_timer;

    private static PlayerLocalCoolPlayPackageData Package => PlayerDataModule.Instance.CoolPlayPagageData;

    /// <summary>Does nothing without a label, or while no package runs.</summary>
    public void Start(Text? label)
    {
        if (label is null || !Package.IsEnable)
            return;
        _label = label;
        label.AddClick(OpenPackage);
        m_timer = new(interval: 1, repeat: true) { FireElapsedOnStop = false };
        m_timer.Elapsed += ShowTimeLeft;
        m_timer.Start();
        ShowTimeLeft();
    }

    public void Stop()
    {
        _label?.RemoveClick(OpenPackage);
        m_timer?.Stop();
        (_label, m_timer) = (null, null);
    }

    private static void OpenPackage(SceneObject label) => Mod.UI.OpenUIForm(
        UIFormId.CoolPlayGiftForm,
        new CoolPlayData { Type = CoolPlayData.OpenType.INFO, ShopId = GameCommon.COOLPLAY_PACKAGE });

    private void ShowTimeLeft()
    {
        long seconds = Package.LeftTime / TimeSpan.MillisecondsPerSecond;
        _label?.SetShown(seconds > 0);
        if (seconds > 0)
            _label?.Content = GameTools.Instacne.TimeFormat_HH_MM_SS(seconds);
        else
            Stop();
    }
}
