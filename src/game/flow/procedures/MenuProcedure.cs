/*
 * On entry it prepares the cameras and adverts, queues the greetings that are due, and only then
 * announces that the menu is open. Each tick handles the back key and then looks for a chosen
 * level. WillToScene only records the choice; the next tick makes the switch, and leaving closes
 * the home scene's forms.
 */
namespace VL2;

/// <summary>The home scene: greets the player, answers the back key, and waits for a level to be chosen.</summary>
public sealed class MenuProcedure : BaseProcedure
{
    private const int InvalidSceneId = -1;

    /// <summary>
    /// InvalidSceneId means that nothing is chosen. It is reset on entering and on leaving, so that
    /// an old choice cannot send the player off on the next visit.
    /// </summary>
    private int _nextSceneId = InvalidSceneId;

    /// <summary>Leaves for a level's scene at the next tick.</summary>
    public void WillToScene(int sceneTableId)
    {
        // The home scene is no level, so its id is refused with a log entry and any earlier choice
        // stands.
        if (sceneTableId == HomeSceneId)
            Log.Error("The scene id is invalid.");
        else
            _nextSceneId = sceneTableId;
    }

    protected override void OnEnter(IFsm<ProcedureMod> procedureOwner)
    {
        SetUpCameras();
        PlayerDataModule.Instance.PluginAdController.Init();
        _nextSceneId = InvalidSceneId;
        GameTools.Instacne.RequreNativeAd();
        ProgressGameActivity();
        ReleaseUnusedMemory();
        Mod.Event.FireNow(this, EnterMenuProcedureEventArgs.Make());
    }

    protected override void OnTick(IFsm<ProcedureMod> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        ProcessInputKey();
        // The switch waits for the tick because changing state needs the procedure owner, which
        // WillToScene is not given.
        if (_nextSceneId != InvalidSceneId)
            SwitchToScene(procedureOwner, _nextSceneId);
    }

    protected override void OnLeave(IFsm<ProcedureMod> procedureOwner, bool isShutdown)
    {
        Mod.UI.CloseUIForm(UIFormId.MenuViewForm);
        Mod.UI.CloseLoadedUIForms();
        _nextSceneId = InvalidSceneId;
        base.OnLeave(procedureOwner, isShutdown);
    }

    private static void ProgressGameActivity()
    {
        var (tools, player) = (GameTools.Instacne, PlayerDataModule.Instance);
        // Progress that does not read with the key in force is told by the save fault notice, for as long as it lasts.
        if (player.StoreRecovery is (PreferenceRecovery.Restored or PreferenceRecovery.Reset) and var recovery)
        {
            // Only the two outcomes named in the pattern are told here; any other value is left as
            // it is.
            HomeMessages.Alert(Localised.Text(
                recovery is PreferenceRecovery.Restored ? TextId.ProgressRestored : TextId.ProgressReset));
            // Cleared once told, so that coming home again does not repeat the message.
            player.StoreRecovery = PreferenceRecovery.None;
        }
        if (tools.CanAutoShowGiftForm())
        {
            var gifts = player.PlayerGiftPackageData;
            // The gift's id is read before the flags below mark it as recommended. They are set
            // when the form is queued, not when the player closes it.
            Greet(UIFormId.GiftPackageRecommandForm, gifts.GetNextGiftId());
            gifts.IsHadRecommand = gifts.TodayHadRecommand = true;
        }
        if (tools.NeedAutoShowLoginAward())
        {
            Greet(UIFormId.SequenceLoginAwardForm);
            // Marked as soon as the form is queued, whether or not it has been shown yet.
            player.SequenceLoginData.IsGetToday = true;
        }
        if (tools.NeedAutoShowOfflineReward())
            Greet(UIFormId.OfflineAwardForm);

        // Timed gifts have no form of their own here: each one enabled at this moment is rewarded
        // directly, and its time is reset afterwards.
        foreach (var timedGift in player.PlayerActiveTimeDic.Values.Where(gift => gift.IsEnable(Clock.Now)))
        {
            timedGift.Reward();
            timedGift.ResetTime();
        }
    }

    private static void Greet(UIFormId form, object? userData = null) =>
        UIPopupManager.Instance.PopupUI(form, userData, UIPopupManager.PriorityType.Priority_40);

    private static void ProcessInputKey()
    {
        // In the first-level tutorial stage the key is ignored, so the player is not asked to quit
        // there.
        if (BackKey.WasPressed && !GameTools.IsInTutorialStage(TutorialStageId.STAGE_FIRST_LEVEL))
            CommonDialogUtil.Instance.AskToQuit();
    }
}
