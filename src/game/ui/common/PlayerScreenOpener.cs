/*
 * Passes requests made through IPlayerScreens on to the tutorial manager, the start-up dialogs and
 * the UI module, and keeps no state of its own. Tutorial questions are answered from
 * TutorialManager at the moment of the call, while alerts, rewards and adverts open a form with
 * the data it needs.
 */
namespace VL2;

/// <summary>Turns what the player's data tells into the screens that show it.</summary>
public sealed class PlayerScreenOpener : IPlayerScreens
{
    public bool ShowsHome => Mod.UI.UIFormIsOpen(UIFormId.HomeForm);

    public int TutorialStage => TutorialManager.Instance.GetCurrentStageId();

    public bool TutorialOver => TutorialManager.Instance.IsForceTutorialEnd();

    public bool TutorialStageFinished(int stageId) => TutorialManager.Instance.IsTutorialStageFinish(stageId);

    public void PlayerRead() => TutorialManager.Instance.Init();

    public void LaunchRecorded() => BuildinTutorialForm.Init();

    /// <summary>
    /// Does nothing while there is no start-up dialog, as Current is null then.
    /// </summary>
    public void ServerStatusChanged(string status) => BuiltinDialogForm.Current?.ShowProgressContent(status);

    /// <summary>
    /// OK, cancel and close share one action, so whichever the player presses runs quit.
    /// </summary>
    public void RiskReset(Action quit) => Mod.UI.OpenUIForm(UIFormId.CommonAlertForm, new CommonAlertData
    {
        showType = CommonAlertData.AlertShopType.COMMON,
        alertContent = Mod.Localization.GetInfoById(TextId.RiskReset),
        callBackFunc = quit,
        cancelCallBackFunc = quit,
        closeCallBackFunc = quit,
    });

    public void GoodsTeamGiven(int goodsTeamId, int count) => Mod.UI.OpenUIForm(UIFormId.GetGoodsForm, new GetGoodsData
    {
        GoodsTeamId = goodsTeamId,
        GoodsTeamNum = count,
        GoodsTeam = true,
        ShowGetPath = true,
    });

    public void AdvertDue(PluginAdData advert) => Mod.UI.OpenUIForm(UIFormId.ScreenPluginsForm, advert);
}
