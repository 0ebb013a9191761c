namespace VL2;

/// <summary>A level being played: starts it, and waits to be asked for the way home.</summary>
public sealed class LevelProcedure : BaseProcedure
{
    /// <summary>Set this to leave for the home scene at the next tick.</summary>
    public bool IsChangeToSwitchScene { get; set; }

    protected override void OnEnter(IFsm<ProcedureMod> procedureOwner)
    {
        SetUpCameras();
        IsChangeToSwitchScene = false;
        if (!Attempt("the level", StartLevel))
            return;

        PlayerDataModule.Instance.AddPlayerEnterLevelTotalNum();
        ReleaseUnusedMemory();
        Mod.Event.FireNow(this, EnterLevelProcedureEventArgs.Make());
    }

    protected override void OnTick(IFsm<ProcedureMod> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (!IsChangeToSwitchScene)
            return;
        SwitchToScene(procedureOwner, HomeSceneId);
        IsChangeToSwitchScene = false;
    }

    protected override void OnLeave(IFsm<ProcedureMod> procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        HomeForm.QUIT_LEVEL_COUNT++;
    }

    private static void StartLevel()
    {
        var controller = GameController.Instance ?? throw new InvalidOperationException("The scene has no controller.");
        controller.Initialize();
    }
}
