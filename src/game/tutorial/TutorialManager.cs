/*
 * Keeps the guidance stages that a player has yet to go through, and the one that is current. Init
 * comes first: it loads the finished flags, then uses them and the player's progress to fill the
 * list. Callers then start, end or switch the current stage, and read the flags to learn what is
 * over. The class also shows and hides whole groups of screens, whose objects Init looks up.
 */
using static VL2.TutorialStageId;

namespace VL2;

/// <summary>Knows which stage of a new player's guidance is current, and which are finished for good.</summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    private const int TutorialLevelId = 10000;
    private const int FullProgress = 100;

    /// <summary>
    /// Index 0 is First and index 3 is Forth. The spelling is part of the path looked up in the
    /// scene, so it must match the object there.
    /// </summary>
    private static readonly string[] uiParentPath =
        [.. new[] { "First", "Second", "Third", "Forth" }.Select(group => $"Framework/UI/UI Group - {group}")];

    /// <summary>
    /// Init flags these as finished without listing them, so a query for one answers true and a
    /// switch to one finds no stage.
    /// </summary>
    private static readonly int[] RetiredStages =
        [STAGE_FIRST_LEVEL, STAGE_FIRST_LEVEL_BUFF, STAGE_SECOND_LEVEL_GUIDLINE, STAGE_BUFFER, STAGE_LEVEL_DIFFICULT];

    private readonly List<BaseTutorialStage> m_stageList = [];
    private TutorialLocalData m_tutorialData = new();
    private BaseTutorialStage? m_currentStage;
    private SceneObject?[] m_UIParents = [];

    /// <summary>Lists the stages that the player has yet to go through. The first becomes current, unstarted.</summary>
    public void Init()
    {
        m_UIParents = [.. uiParentPath.Select(Scenes.FindObject)];
        m_tutorialData = new();
        m_tutorialData.Init();
        m_stageList.Clear();

        // The finished flags must be loaded by now, since Offer reads them.
        var player = PlayerDataModule.Instance;
        // Any progress in the first level counts as having played. A player at 60 per cent of the
        // tutorial level and 0 of the first is still offered the tutorial.
        var hasPlayed = player.GetLevelMaxProgress(TutorialLevelId) >= FullProgress
            || player.GetLevelMaxProgress(GameCommon.FIRST_LEVEL) > 0;
        // The order of the offers is the order of the list, and the first stage listed becomes
        // current.
        Offer<TutorialLevelStage>(STAGE_TUTORIAL_LEVEL, isNeeded: !hasPlayed);
        Array.ForEach(RetiredStages, SetTutorialStageFlag);
        var isNew = player.GetPlayerLevel() <= 1 && player.GetPlayerStarLevel() <= 0;
        Offer<HomeMenuStage>(STAGE_HOME_MENU, isNew);
        Offer<InstrumentCallStage>(STAGE_INSTRUMENT_CALL, isNew);
        Offer<UpgradeStage>(STAGE_UPGRADE, isNew);
        Offer<TaptapStage>(STAGE_TAPTAP, isNew);
        Offer<NextLevelStage>(STAGE_NEXT_LEVEL, isNeeded: true);
        m_currentStage = m_stageList.FirstOrDefault();
    }

    public int GetCurrentStageId() => m_currentStage?.StageId ?? STAGE_NONE;

    public BaseTutorialStage? GetCurrentStage() => m_currentStage;

    public BaseTutorialStage? GetStage(int stageId) => m_stageList.Find(stage => stage.StageId == stageId);

    /// <summary>Starts another stage. Switching to one that is not listed ends the guidance.</summary>
    public void SwitchStage(int currentStageId)
    {
        // Switching to the stage that is already current does not start it again.
        if (GetCurrentStageId() == currentStageId)
            return;
        m_currentStage = GetStage(currentStageId);
        StartCurrentStage();
    }

    public void StartCurrentStage() => m_currentStage?.Start();

    /// <summary>
    /// Ends the stage but leaves it current here; moving on takes a call to SwitchStage.
    /// </summary>
    public void EndCurrentStage() => m_currentStage?.End();

    public bool IsGoingTutorial() => m_currentStage?.IsTutoiralGoing ?? false;

    public void SetTutorialStageFlag(int stageId) => m_tutorialData.SetTutorialStageFinish(stageId);

    public bool IsTutorialStageFinish(int stageId) => m_tutorialData.IsTutorialStageFinish(stageId);

    /// <summary>
    /// Also true for a player past level 1 or with a star, because Init then flags this stage as
    /// finished without listing it.
    /// </summary>
    public bool IsForceTutorialEnd() => IsTutorialStageFinish(STAGE_TAPTAP);

    /// <summary>Whether a failed run costs power.</summary>
    public bool IsTutorialCustPower() => GetCurrentStageId() is not (STAGE_TUTORIAL_LEVEL or STAGE_FIRST_LEVEL);

    /// <summary>Shows groups of screens, counted from 0 at the back.</summary>
    public void ShowUIGroup(params int[] indexs) => SetGroupsActive(indexs, true);

    public void HideUIGroup(params int[] indexs) => SetGroupsActive(indexs, false);

    private void SetGroupsActive(int[] indexes, bool active)
    {
        // An index outside the list yields null and is skipped, as is each index before Init has
        // filled the list.
        foreach (var index in indexes)
            m_UIParents.ElementAtOrDefault(index).OrNull()?.SetActive(active);
    }

    private void Offer<T>(int stageId, bool isNeeded) where T : BaseTutorialStage, new()
    {
        if (IsTutorialStageFinish(stageId))
            return;
        // A stage that is not needed is flagged for good, so it is not offered later even if the
        // player's progress would then call for it.
        if (!isNeeded)
        {
            SetTutorialStageFlag(stageId);
            return;
        }
        var stage = new T();
        stage.Init(stageId);
        m_stageList.Add(stage);
    }
}
