using FailType = VL2.GameFailEventArgs.GameFailType;

namespace VL2;

// What follows the role's death: a revive if one can be offered, else the result.
public sealed partial class GameController
{
    // Seconds for which the death is shown.
    private const float ScreenDelay = 1.2f;
    private const float FreeReviveDelay = 0.8f;
    private const float TrialResultDelay = 2.7f;

    private const float TutorialRestartDelay = 0.1f;
    private const float TrialSlowDownSeconds = 5;

    private FreeRevives _freeRevives;
    private bool m_isPlayingTryEffect;

    private static bool FailureCostsPower =>
        !Director.Ins.DidNotConsumePower && !Run.m_isOriginRebirth && !Run.TryLevel
        && !Player.PlayerRecordData.IsInNoConsumePowerTime() && Screens.TutorialChargesPower;

    /// <summary>Chooses the revive point for a death at a position, and tells whether there is one.</summary>
    public bool CheckOriginRebirth(Vector3 diePosition)
    {
        if ((RevivePoints.GridAt(m_map.GetGrids(), diePosition) ?? m_map.CurrentRoleGrid) is not { } grid)
            return false;

        var tileMap = LevelResources.theResource?.TileMap;
        var cell = grid.GetPointByPosition(diePosition);
        var chosen = RevivePoints.Behind(tileMap, LevelSnapshots, grid.m_id, cell, diePosition);
        if (tileMap is not null && chosen is not null && Run.CurrentOriginRebirth is { } current)
            chosen = RevivePoints.Further(tileMap, current, chosen, grid);

        Run.SetCurrentOriginRebirth(chosen, RebirthType.OriginRebirth);
        return chosen is not null;
    }

    /// <summary>Once a trial has come as far as it may, slows it to a halt and ends it.</summary>
    public void DealWithTryLevel()
    {
        if (!Run.TryLevel || m_isPlayingTryEffect)
            return;

        int limit = GameTools.Instacne.GetLevelTryMaxPercentById(LevelId);
        if (limit > 0 && Run.ProgressPercentage >= limit)
            PlayTryLevelEffect();
    }

    /// <summary>Opens the screen that revives from a <see cref="RebirthBoxData"/>, which no failure does.</summary>
    public IEnumerator OpenRebirthView()
    {
        yield return Wait.Seconds(ScreenDelay);
        Screens.DeathShown();
        Screens.BoxReviveOffered();
        SwitchState(GAMESTATE.Null);
    }

    private static void ChargePower()
    {
        Player.ChangePlayerGoodsNum(GameCommon.POWER_ID, -1, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
        Player.RecordPlayerUsePowerNum(1);
    }

    private static void OpenReviveScreen() => Screens.ReviveOffered();

    private static void PromoteBuyOutIfDue()
    {
        if (Player.GetPlayerLevelData(LevelId).GetBuyOutRebirth() != 0 || !Run.IsPastFurthestBuyOut || Run.TryLevel
            || Run.DieCountForShowPromote != Tables.Row<Levels_levelTable>(LevelId)?.MaxDieCountForShowPromote
            || Screens.InTutorialStage(TutorialStageId.STAGE_TUTORIAL_LEVEL))
            return;

        Screens.BuyOutDue();
        Run.DieCountForShowPromote = 0;
    }

    private void OnGameFail(object? sender, EventArgs e)
    {
        if (e is not GameFailEventArgs failure)
            return;

        EndRun();
        Run.DieCount++;
        if (FailureCostsPower)
            ChargePower();
        Pet?.SwitchPetState(PetState.Death);
        Music.StopGameMusic();

        if (!Run.TryLevel && Run.IsCanShowRebirthForm() && CheckOriginRebirth(failure.DiePosition))
        {
            StartRoutine(
                IsTutorialLevel ? TutorialRebirth()
                : _freeRevives.TakeNext() ? StarLevelUpRebirth()
                : OpenOriginRebirthView());
        }
        else
        {
            SaveProgress();
            StartRoutine(OpenResultView(failure.FailType));
        }

        Player.RecordPower();
        ReportRun();
        Mod.Event.FireNow(this, FollowCloseEventArgs.Make());
        SwitchState(GAMESTATE.End);
    }

    private IEnumerator OpenResultView(FailType failType)
    {
        if (failType == FailType.TryLevel)
            Mod.Event.Fire(this, TryLevelEndEventArgs.Make());
        yield return Wait.Seconds(failType == FailType.TryLevel ? TrialResultDelay : ScreenDelay);

        Screens.DeathShown();
        OpenResultAfterAdvert();
        SwitchState(GAMESTATE.Null);
    }

    private IEnumerator OpenOriginRebirthView()
    {
        yield return Wait.Seconds(ScreenDelay);
        Screens.DeathShown();

        // An advert or an offer opens the revive screen when it is over.
        bool showsAdvert = !Run.IsUnlimitedRebirthLevel && DealEnterRebirthFormPluginAd();
        if (!showsAdvert && !DealCoolPlayPackage(OpenReviveScreen))
            OpenReviveScreen();
        PromoteBuyOutIfDue();
        SwitchState(GAMESTATE.Null);

        // The run's young objects are collected while the screens of the death stand still, a few milliseconds, not in
        // the frame that restores a revive point: moving them there took some 11 ms, as the world had just been given
        // back, and that frame's own collection now finds next to nothing.
        yield return null;
        GC.Collect(1);
    }

    private IEnumerator StarLevelUpRebirth()
    {
        yield return Wait.Seconds(FreeReviveDelay);
        ReviveForFree();
    }

    private IEnumerator TutorialRebirth()
    {
        yield return Wait.Seconds(FreeReviveDelay);
        ReviveForFree();
        Mod.Event.Fire(this, PropsRemoveAllEventArgs.Make());
        yield return Wait.Seconds(TutorialRestartDelay);
        Mod.Event.Fire(this, ClickGameStartButtonEventArgs.Make());
    }

    private void ReviveForFree()
    {
        Mod.Event.FireNow(this, ChangeRoleTailEffectStateArgs.Make(TailEffectState.IMMEDIATELY_CLOSE));
        Mod.Event.Fire(this, GameOriginRebirthResetEventArgs.Make(checkFreeBuff: false));
    }

    private void PlayTryLevelEffect()
    {
        m_isPlayingTryEffect = m_ball.IsInvincible = true;
        StartRoutine(GameTools.Instacne.PauseGameByTime(TrialSlowDownSeconds, () =>
        {
            m_isPlayingTryEffect = m_ball.IsInvincible = false;
            Mod.Core.Speed = 1;
            Mod.Event.FireNow(this, GameFailEventArgs.Make(FailType.TryLevel, Vector3.Zero));
        }));
    }
}
