/*
 * Forwards requests, readiness checks, shows and pauses to the one IAD source held in a field,
 * here an ADForMediation component on a scene object of its own. Until Initialize has filled the
 * field, each readiness check answers false and the other calls do nothing, so a handler given to
 * a show call at that time hears nothing.
 */
namespace VL2;

/// <summary>The game's one road to adverts. It offers none until it is initialised.</summary>
public sealed class ADHelper : Singleton<ADHelper>
{
    private IAD? ad;

    public void Initialize()
    {
        var host = new SceneObject(nameof(ADForMediation));
        // The field keeps pointing at the component on this object, so the object has to outlive a
        // change of scene.
        host.KeepAcrossScenes();
        ad = host.AddComponent<ADForMediation>();
        ad.Initialize();
    }

    public void RequestInterstitial() => ad?.RequestInterstitial();

    public void RequestRewardeVideo() => ad?.RequestRewardeVideo();

    public bool InterstitialCanShow(ADScene scene) => ad?.InterstitialCanShow(scene, forceNetwork: true) ?? false;

    public bool RewardeVideoCanShow(ADScene scene) => ad?.RewardeVideoCanShow(scene, forceNetwork: true) ?? false;

    public bool RecommandVideoCanShow(ADScene scene, bool forceNetwork = true) =>
        ad?.RecommendCanShow(scene, forceNetwork) ?? false;

    public void ShowInterstitial(ADScene scene, ADCallbackHandler? handler) => ad?.ShowInterstitial(scene, handler);

    public void ShowRewardedVideo(ADScene scene, ADCallbackHandler? handler) => ad?.ShowRewardedVideo(scene, handler);

    public void ShowRecommandVideo(ADScene scene, ADCallbackHandler? handler) => ad?.ShowRecommend(scene, handler);

    public void ApplicationPause(bool isPaused) => ad?.ApplicationPause(isPaused);
}
