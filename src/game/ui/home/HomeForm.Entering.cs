/*
 * Takes the player from the home screen into a level. A tap passes through ItemBtnHandler, which
 * checks the view, CanEnterLevel, the tutorial and the pointer before it hands over to the current
 * page. An unlock runs as a coroutine that plays its effect, then enters the level or starts its
 * download. EnterLevelById makes the scene change, and only while the menu procedure is current.
 */
namespace VL2;

public sealed partial class HomeForm
{
    private const float TapReach = 1000;
    private const float UnlockDelaySeconds = 1.5f;
    private const float UnlockEffectSeconds = 1;

    [Serialized] private LevelSeriesDragScrollView m_viewport = null!;
    [Serialized] private SceneObject? m_unlockEffect;

    private bool m_isPlayingEffect;

    public bool CanEnterLevel => !IsBusy && !m_viewport.isDrag;

    /// <summary>Leaves for a level at once, without any check.</summary>
    public static void EnterLevelById(int levelId)
    {
        GameDataModule.Instance.CurLevelId = levelId;
        if (Mod.Procedure.Current is not MenuProcedure menu)
            return;

        menu.WillToScene(Tools.GetSceneIdByLevelId(levelId));
        Player.CurrentEnterLevelType = LevelEnterType.MENU;
    }

    public void UnLockEnterLevel(int levelId) => StartRoutine(DeltaEnterLeve(UnlockDelaySeconds, levelId));

    private IEnumerator DeltaEnterLeve(float delay, int levelId)
    {
        m_isPlayingEffect = true;
        yield return Wait.Seconds(delay);
        m_unlockEffect?.SetActive(true);
        yield return Wait.Seconds(UnlockEffectSeconds);
        m_isPlayingEffect = false;

        // The page is looked up after the 2.5 seconds of waiting, so BundleReady is read as it
        // stands then. A level without a page gets neither entry nor download.
        var page = GetLeveItemControllerById(levelId);
        if (page is { BundleReady: true })
            EnterLevelById(levelId);
        else
            page?.TryDownloadLevel();
    }

    private void ItemBtnHandler(SceneObject viewport)
    {
        // The series window also hangs in the sky of the home view, where it is only scenery.
        if (State != HomeFormState.SelectLevel || !CanEnterLevel ||
            !TutorialManager.Instance.IsTutorialStageFinish(TutorialStageId.STAGE_NEXT_LEVEL))
            return;

        if (CurrentSeriesId != LevelSeriesController.emptyLevelSeriesId && IsPointerOnSeriesPicture())
            m_CurrentItemController?.EnterLevel();
    }

    private bool IsPointerOnSeriesPicture()
    {
        var pointer = Tools.GetValidScreenPos(new Vector3(Input.PointerPosition, 0));
        // Negative coordinates are rejected before a ray is cast, and the mask limits hits to the
        // LevelSelect layer.
        return pointer is { X: >= 0, Y: >= 0 } && BgCamera.Exists() && Contacts.Raycast(
            BgCamera.ScreenPointToRay(pointer.AsVector2()), out _, TapReach, Layers.Mask(Layers.LevelSelect));
    }
}
