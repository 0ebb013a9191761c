namespace VL2;

public sealed partial class GameTools
{
    private const int FailedChecksPerRequest = 10;

    /// <summary>Calls of <see cref="CanShowAd"/> in a row that found no advert.</summary>
    public int CallIsCanShowAdFailedCount { get; set; }

    private static ADHelper Ads => ADHelper.Instance;

    /// <summary>Whether a rewarded advert is ready. Asking in vain again and again requests one.</summary>
    public bool CanShowAd(ADScene adScene)
    {
        if (Ads.RewardeVideoCanShow(adScene) || Ads.RecommandVideoCanShow(adScene, true))
        {
            CallIsCanShowAdFailedCount = 0;
            return true;
        }
        if (++CallIsCanShowAdFailedCount % FailedChecksPerRequest == 0)
            RequreNativeAd();
        return false;
    }

    /// <summary>Requests each kind of advert that is not ready.</summary>
    public void RequreNativeAd()
    {
        if (!Ads.RewardeVideoCanShow(ADScene.NONE))
            Ads.RequestRewardeVideo();
        if (!Ads.InterstitialCanShow(ADScene.NONE))
            Ads.RequestInterstitial();
    }

    public int ComputerScreenPluginAdId(int souceId) => souceId + GameCommon.screenPlguinStartId;

    public int GetPowerCDByAd() => GameCommon.powerCdTime;
}
