/*
 * From its start until it is destroyed, the component runs CheckAds repeatedly, which enables the
 * button and asks SetGrey for the normal look.
 */
namespace VL2;

/// <summary>Keeps an advert button pressable and in its normal look.</summary>
public sealed class CheckAdButton : Component
{
    public List<SceneObject> greyObjs = [];
    public List<SceneObject> commonObjs = [];
    public List<Image> commonImages = [];
    public Button? adButton;

    private bool? preState;

    public void SetGrey(bool isGrey)
    {
        // The state starts as null, which equals neither true nor false, so the first call takes
        // effect whichever look it asks for.
        if (preState == isGrey)
            return;
        preState = isGrey;
        greyObjs.ForEach(part => part.SetActive(isGrey));
        commonObjs.ForEach(part => part.SetActive(!isGrey));
        commonImages.ForEach(image => image.Enabled = !isGrey);
        adButton?.Interactable = !isGrey;
    }

    protected override void OnStart() => CallRepeatedly(0, GameCommon.COMMON_AD_REFRESHTIME, CheckAds);

    protected override void OnDestroy() => CancelCalls();

    private void CheckAds()
    {
        // SetGrey returns early when the look is unchanged, so a button disabled elsewhere is
        // enabled again only by this line.
        adButton?.Interactable = true;
        SetGrey(false);
    }
}
