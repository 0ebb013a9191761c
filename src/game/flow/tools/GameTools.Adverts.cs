namespace VL2;

public sealed partial class GameTools
{
    private const uint AdInputBlockMilliseconds = 5000;

    /// <summary>
    /// Plays a rewarded advert. Without their own callbacks, a failure and a lack of adverts show a notice.
    /// </summary>
    public void PlayerVideoAd(
        ADScene scene, Action<ADScene> successCallBack, Action<ADScene>? failCallBack = null,
        Action<ADScene>? noAdCallBack = null, Action<ADScene>? startAdCallBack = null,
        Action<ADScene>? closeAdCallBack = null)
    {
        var play = new RewardedAdPlay(
            this, scene, successCallBack, failCallBack ?? GetDefaultFailCallback(), startAdCallBack, closeAdCallBack);
        TelvoUtils.ReportRewardAdShowChance((int)scene);
        if (Ads.RewardeVideoCanShow(scene))
        {
            Log.Info($"ADHelper.Instance.RewardeVideoCanShow scene {scene}");
            Ads.ShowRewardedVideo(scene, play.OnRewardedVideo);
        }
        else if (Ads.RecommandVideoCanShow(scene, true))
        {
            Log.Info($"ADHelper.Instance.RecommandVideoCanShow scene {scene}");
            play.Announce(AdPlayState.START);
            Ads.ShowRecommandVideo(scene, play.OnRecommendedVideo);
            Ads.RequestRewardeVideo();
        }
        else
        {
            Log.Info($"ADHelper PlayerVideoAd noAdCallBack {scene}");
            Ads.RequestRewardeVideo();
            play.Announce(AdPlayState.NOAD, noAdCallBack ?? GetDefaultNoAdCallback());
        }
    }

    /// <summary>Blocks input until the advert starts or fails, and for five seconds at most.</summary>
    public void PlayVideoAdAndDisableInput(ADScene scene, Action<ADScene> successCallBack)
    {
        SetInput(false);
        PlayerVideoAd(scene, successCallBack, startAdCallBack: _ => EnableInput(), closeAdCallBack: _ => EnableInput());
        TimerToEnableInput(AdInputBlockMilliseconds);
    }

    public Action<ADScene> GetDefaultFailCallback() => _ => Apologise("Play failed,try again later!");

    public Action<ADScene> GetDefaultNoAdCallback() => _ => Apologise("Preparing,try again later!");

    /// <summary>Called as an interstitial advert starts. The music plays on.</summary>
    public void AdPauseMusic() { }

    /// <summary>Called as an interstitial advert ends.</summary>
    public void AdResumeMusic() { }

    private void Apologise(string message)
    {
        BroadCastManager.Inform(message);
        EnableInput();
    }
}
