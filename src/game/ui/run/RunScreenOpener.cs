/*
 * Translates between a run and the UI: the run's questions are answered from the forms as they
 * stand, and its reports open or close forms. It holds no state, so an answer is only good for the
 * moment of the call. Callbacks and settings from the run travel to a form inside its user data.
 */
namespace VL2;

/// <summary>Turns what a run tells into the screens that it brings up and takes away.</summary>
public sealed class RunScreenOpener : IRunScreens
{
    public bool ShowsPause => Mod.UI.UIFormIsOpen(UIFormId.PauseForm);

    /// <summary>
    /// Uses the same lookup as BoosterOnScreen, so it is true exactly when that method has a start
    /// screen to search.
    /// </summary>
    public bool ShowsLevelStart => Mod.UI.GetUIForm(UIFormId.LevelStartForm) is not null;

    /// <summary>
    /// Null without the boosters screen or a UI camera. A screen that has no shield icon still
    /// gives a point, since IconOf falls back to the screen's own transform.
    /// </summary>
    public Vector3? ShieldOnScreen => PropShield.GetUsingAssertViewModule is { } screen && Mod.UI.UICamera is { } camera
        ? camera.WorldToScreen(PropShield.IconOf(screen).Position)
        : null;

    public bool TutorialChargesPower => TutorialManager.Instance.IsTutorialCustPower();

    /// <summary>The world's origin stands in for a skill that the start shows no booster for.</summary>
    public Vector3? BoosterOnScreen(FairySkillsName skill) => Mod.UI.GetUIForm(UIFormId.LevelStartForm) is { } start
        ? Mod.UI.UICamera?.WorldToScreen(BoosterSlotOf(start, skill) ?? Vector3.Zero)
        : null;

    public List<UIFormId> LoadedScreens() => Mod.UI.GetAllLoadUIFormIds();

    /// <summary>
    /// Matches only the form that ShowStart opens for ordinary levels; the tutorial level's
    /// SceneTutorialForm does not count.
    /// </summary>
    public bool IsRunStart(UIForm screen) => Mod.UI.GetUIFormId(screen) == UIFormId.TutorialGameStartForm;

    public bool InTutorialStage(int stageId) => GameTools.IsInTutorialStage(stageId);

    public void TutorialStageDone() => TutorialManager.Instance.EndCurrentStage();

    public void LevelLeaving()
    {
        // Forms still loading are closed as well as the loaded ones, or one of them could appear
        // after the level has gone.
        Mod.UI.CloseLoadingUIForms();
        Mod.UI.CloseLoadedUIForms();
    }

    /// <summary>
    /// Only raises a flag on the level procedure, and does nothing while another procedure is
    /// current.
    /// </summary>
    public void LevelLeft()
    {
        if (Mod.Procedure.Current is LevelProcedure level)
            level.IsChangeToSwitchScene = true;
    }

    /// <summary>
    /// The tutorial level gets its own start form and no LevelStartForm, so showRebirth has no
    /// effect there.
    /// </summary>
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
        // DeathShown and RunEnded close this display, so a run that goes on needs it opened again.
        Mod.UI.OpenUIForm(UIFormId.RuntimeForm);
    }

    public void RunBegins() => Mod.UI.CloseUIForm(UIFormId.LevelTargetForm);

    public void BoostersGone() => Mod.UI.CloseUIForm(UIFormId.UsingAssertForm);

    public void RunEnded()
    {
        Mod.UI.CloseUIForm(UIFormId.TutorialGameStartForm);
        Mod.UI.CloseUIForm(UIFormId.RuntimeForm);
    }

    /// <summary>
    /// Unlike RunEnded, this leaves the start form alone.
    /// </summary>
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

    /// <summary>
    /// Null when the skill has no slot type or the start screen has no slot of that type;
    /// BoosterOnScreen then uses the world's origin. If several slots share the type, the last one
    /// found wins.
    /// </summary>
    private static Vector3? BoosterSlotOf(GUIForm startScreen, FairySkillsName skill) =>
        GuidLineRoot.TypeOf(skill) is not GuidLineRoot.Type.None and var type
            ? startScreen.GetComponentsInChildren<GuidLineRoot>().LastOrDefault(slot => slot.type == type)?.Transform
                .Position
            : null;
}
