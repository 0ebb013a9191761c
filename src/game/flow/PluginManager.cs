/*
 * Runs one fixed sequence of service starts: consent check, cloud configuration, attribution,
 * retention report, adverts, then analytics. The advert helper is initialised before the two
 * requests that ask it for a video and an interstitial.
 */
namespace VL2;

/// <summary>Starts the outside services, as the last step of the application's set-up.</summary>
public sealed class PluginManager : MonoSingleton<PluginManager>
{
    public void InitThird()
    {
        QLXGDPRUtils.Instance.checkIfGDPRAgreedAdStayInformed();
        CloudConfigHelper.PullCloudConfigDataWithLanguage(CommonUtil.GetCurrentLanguage());
        OutsideServices.Instance.Attribution.Start(Settings.Get("attributionKey", ""), Name);
        GameTools.Instacne.AFReportRetention();
        ADHelper.Instance.Initialize();
        ADHelper.Instance.RequestRewardeVideo();
        ADHelper.Instance.RequestInterstitial();
        AnalyticsSender.Initialize();
    }
}
