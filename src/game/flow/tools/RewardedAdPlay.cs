/*
 * Carries one advert's reports for one scene to the game's event and the caller's callbacks. Both
 * handlers pass a report through Receive, then act on its status through Announce or Reward. A
 * rewarded video needs two reports before it pays, remembered in the two flags, whereas a
 * recommended video pays on its success report alone. The flags are never cleared, so another
 * showing needs a new instance.
 */
namespace VL2;

/// <summary>One showing of a rewarded advert, which turns the advert service's reports into callbacks.</summary>
internal sealed class RewardedAdPlay(
    GameTools sender, ADScene scene, Action<ADScene> onSuccess, Action<ADScene> onFailure, Action<ADScene>? onStart,
    Action<ADScene>? onClose)
{
    private bool successFlag;
    private bool closeFlag;

    /// <summary>The reward is given once the video has been both earned and closed, in either order.</summary>
    public void OnRewardedVideo(ADCallbackEventArgs report)
    {
        switch (Receive("ShowRewardedVideo", report))
        {
            case ADStatus.RewardeVideoStarted:
                Announce(AdPlayState.START, onStart);
                break;
            case ADStatus.RewardeVideoSuccess:
                successFlag = true;
                if (closeFlag)
                    Reward();
                break;
            case ADStatus.RewardeVideoClosed:
                closeFlag = true;
                // The reward comes before onClose, so a close handler runs with it already
                // announced. Closing without success calls onClose alone.
                if (successFlag)
                    Reward();
                onClose?.Invoke(scene);
                break;
            default:
                Announce(AdPlayState.FAILED, onFailure);
                break;
        }
    }

    public void OnRecommendedVideo(ADCallbackEventArgs report)
    {
        var status = Receive("ShowRecommandVideo", report);
        if (status == ADStatus.RecommandVideoSuccess)
            Reward();
        else if (status == ADStatus.RewardeVideoStarted)
            Announce(AdPlayState.START, onStart);
        else
            Announce(AdPlayState.FAILED, onFailure);
    }

    public void Announce(AdPlayState state, Action<ADScene>? callback = null)
    {
        // Event first, callback second; a caller without a callback still has its state announced.
        Mod.Event.FireNow(sender, AdPlayEventArgs.Make((int)state, (int)scene));
        callback?.Invoke(scene);
    }

    /// <summary>The report's status, or null if it is about another placement.</summary>
    private ADStatus? Receive(string source, ADCallbackEventArgs report)
    {
        Log.Info($"{source} x.Scene {report.Scene} x.Status {report.Status}");
        return report.Scene == scene ? report.Status : null;
    }

    private void Reward()
    {
        // An exception from onSuccess would leave the next call undone.
        Announce(AdPlayState.SUCCESS, onSuccess);
        PlayerDataModule.Instance.DealAbilityStarLevel_7();
    }
}
