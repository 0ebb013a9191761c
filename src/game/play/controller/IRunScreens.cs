namespace VL2;

/// <summary>
/// What a run tells the screens. The run says what happened, in the order and frame that it happens; the screens side
/// implements this and decides which screens that brings up or takes away.
/// </summary>
public interface IRunScreens
{
    /// <summary>Stands in until the screens side connects, and wherever there are no screens.</summary>
    public static readonly IRunScreens None = new NoScreens();

    /// <summary>The level waits at its start for the player's tap.</summary>
    void ShowStart(bool tutorialLevel, bool showRebirth);

    /// <summary>The run goes on without a start, as after a tutorial's revive.</summary>
    void ShowRunning();

    /// <summary>The role begins to run, so what was shown before it does goes.</summary>
    void RunBegins();

    /// <summary>The boosters that the player could take are no longer on offer.</summary>
    void BoostersGone();

    /// <summary>The run has ended, won or lost.</summary>
    void RunEnded();

    /// <summary>The death has been shown: whatever follows it replaces the run's own screen.</summary>
    void DeathShown();

    /// <summary>
    /// Goods of a team were given as the level opened; once the player has seen them, <paramref name="seen"/>.
    /// </summary>
    void GoodsTeamReceived(int goodsTeamId, int count, Action seen);

    /// <summary>A revive from the level's revive points can be offered.</summary>
    void ReviveOffered();

    /// <summary>A revive from a revive box can be offered.</summary>
    void BoxReviveOffered();

    /// <summary>The player keeps dying past a checkpoint that can be bought.</summary>
    void BuyOutDue();

    /// <summary>The gift package is due; <paramref name="closed"/> follows the offer.</summary>
    void GiftDue(int shopId, Action? closed);

    /// <summary>An advert on a screen of its own is due.</summary>
    void AdvertDue(PluginAdData advert);

    /// <summary>The run's results are ready to be shown.</summary>
    void ResultsReady();

    /// <summary>The run was paused by the player.</summary>
    void Paused();

    /// <summary>The back key was pressed where the run cannot pause.</summary>
    void QuitAsked();

    /// <summary>The ids of the screens that are loaded now.</summary>
    List<UIFormId> LoadedScreens();

    /// <summary>Whether the pause is on the screen.</summary>
    bool ShowsPause { get; }

    /// <summary>Whether the level's start, with its boosters, is on the screen.</summary>
    bool ShowsLevelStart { get; }

    /// <summary>Where on the screen the start shows a skill's booster, when it is up.</summary>
    Vector3? BoosterOnScreen(FairySkillsName skill);

    /// <summary>Where on the screen the boosters in use show the shield, when they are up.</summary>
    Vector3? ShieldOnScreen { get; }

    /// <summary>Whether a screen that has just opened is the run's own start.</summary>
    bool IsRunStart(UIForm screen);

    /// <summary>Whether the guidance of a new player is at this stage.</summary>
    bool InTutorialStage(int stageId);

    /// <summary>Whether failing now costs power, as far as the guidance of a new player is concerned.</summary>
    bool TutorialChargesPower { get; }

    /// <summary>The run has done what the current stage of the guidance asked for.</summary>
    void TutorialStageDone();

    /// <summary>The player is leaving the level: nothing that was shown over it may stay.</summary>
    void LevelLeaving();

    /// <summary>The player leaves the level for home.</summary>
    void LevelLeft();

    private sealed class NoScreens : IRunScreens
    {
        public bool ShowsPause => false;

        public bool ShowsLevelStart => false;

        public Vector3? ShieldOnScreen => null;

        public bool TutorialChargesPower => true;

        public List<UIFormId> LoadedScreens() => [];

        public Vector3? BoosterOnScreen(FairySkillsName skill) => null;

        public bool IsRunStart(UIForm screen) => false;

        public bool InTutorialStage(int stageId) => false;

        public void TutorialStageDone() { }

        public void LevelLeaving() { }

        public void LevelLeft() { }

        public void ShowStart(bool tutorialLevel, bool showRebirth) { }

        public void ShowRunning() { }

        public void RunBegins() { }

        public void BoostersGone() { }

        public void RunEnded() { }

        public void DeathShown() { }

        public void GoodsTeamReceived(int goodsTeamId, int count, Action seen) { }

        public void ReviveOffered() { }

        public void BoxReviveOffered() { }

        public void BuyOutDue() { }

        public void GiftDue(int shopId, Action? closed) { }

        public void AdvertDue(PluginAdData advert) { }

        public void ResultsReady() { }

        public void Paused() { }

        public void QuitAsked() { }
    }
}
