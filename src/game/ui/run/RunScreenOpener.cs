namespace VL2;

/// <summary>Turns what a run tells into the screens that it brings up and takes away.</summary>
public sealed class RunScreenOpener : IRunScreens
{
    public bool ShowsResults => Mod.UI.GetAllLoadUIFormIds().Contains(UIFormId.ResultForm);

    public bool ShowsStartOrLoading => Mod.UI.GetAllLoadUIFormIds() is var open
        && (open.Contains(UIFormId.LevelStartForm) || open.Contains(UIFormId.LoadingForm));

    public bool ShowsPause => Mod.UI.UIFormIsOpen(UIFormId.PauseForm);

    public void ShowStart(bool tutorialLevel, bool showRebirth)
    {
        Mod.UI.OpenUIForm(tutorialLevel ? UIFormId.SceneTutorialForm : UIFormId.TutorialGameStartForm);
        Mod.UI.OpenUIForm(UIFormId.RuntimeForm);
        if (!tutorialLevel)
            Mod.UI.OpenUIForm(UIFormId.LevelStartForm, new LevelStartForm.ShowData { showRebirth = showRebirth });
    }

    public void ShowRunning()
    {
        Mod.UI.CloseUIForm(UIFormId.UsingAssertForm);
        Mod.UI.OpenUIForm(UIFormId.RuntimeForm);
    }

    public void RunBegins() => Mod.UI.CloseUIForm(UIFormId.LevelTargetForm);

    public void BoostersGone() => Mod.UI.CloseUIForm(UIFormId.UsingAssertForm);

    public void RunEnded()
    {
        Mod.UI.CloseUIForm(UIFormId.TutorialGameStartForm);
        Mod.UI.CloseUIForm(UIFormId.RuntimeForm);
    }

    public void DeathShown() => Mod.UI.CloseUIForm(UIFormId.RuntimeForm);

    public void GoodsTeamReceived(int goodsTeamId, int count, Action seen) => Mod.UI.OpenUIForm(UIFormId.GetGoodsForm,
        new GetGoodsData { GoodsTeam = true, GoodsTeamId = goodsTeamId, GoodsTeamNum = count, CallBackFunc = seen });

    public void ReviveOffered() => Mod.UI.OpenUIForm(UIFormId.OriginRebirthForm);

    public void BoxReviveOffered() => Mod.UI.OpenUIForm(UIFormId.RebirthForm);

    public void BuyOutDue() => Mod.UI.OpenUIForm(UIFormId.BuyOutRebirthForm, userData: 0);

    public void GiftDue(int shopId, Action? closed) => Mod.UI.OpenUIForm(UIFormId.CoolPlayGiftForm,
        new CoolPlayData { Type = CoolPlayData.OpenType.BUY, ShopId = shopId, CallBack = closed });

    public void AdvertDue(PluginAdData advert) => Mod.UI.OpenUIForm(UIFormId.ScreenPluginsForm, advert);

    public void ResultsReady() => Mod.UI.OpenUIForm(UIFormId.ResultForm);

    public void Paused() => Mod.UI.OpenUIForm(UIFormId.PauseForm);

    public void QuitAsked() => CommonDialogUtil.Instance.AskToQuit();
}
