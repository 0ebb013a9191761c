/*
 * Moves the game from one scene to another as a chain of events and polled stages. OnEnter opens
 * the loading screen, and the event of its opening starts the scene load. When the scene is in, a
 * level loads its assets while the home scene opens its screens, and both paths meet in
 * OnPreOpenFormsFinished, which waits for the shader warm-up. OnTick watches the two dictionaries
 * of flags and finally changes to MenuProcedure or LevelProcedure. Once Missing is set, OnTick no
 * longer advances the stages.
 */
namespace VL2;

/// <summary>What a scene switch is waiting for.</summary>
public enum SwitchSceneStage { StartLoading, LoadingScene, LoadingLevelResources, LoadingUIResources, LoadingFinished }

/// <summary>Behind the loading screen, replaces the scene and loads a level's assets or the home screens.</summary>
public sealed partial class SwitchSceneProcedure : BaseProcedure
{
    /// <summary>
    /// The three shares of a set add up to 1, so a switch that reports all its phases fills the bar
    /// exactly.
    /// </summary>
    private static readonly Shares HomeShares = new(Scene: 0.1f, Dependencies: 0.8f, Resources: 0.1f);
    private static readonly Shares LevelShares = new(Scene: 0.2f, Dependencies: 0.5f, Resources: 0.3f);

    private readonly Dictionary<UIFormId, bool> _preOpenFormIdsFlag = [];
    private int _switchToSceneId;
    private string? _switchToSceneName;
    private SwitchSceneStage _stage;
    private LoadingForm? _loadingForm;
    private float _loadProgressOffset;
    private bool _firstLoadSceneDependencyAsset;
    private bool _firstLoadSceneUpdate;
    /// <summary>
    /// Neither OnEnter nor OnLeave resets this, so one successful warm-up serves the later switches
    /// too.
    /// </summary>
    private bool _isShaderVariantWarmUpComplete;
    private bool _isLoadingShaderVariantCollection;

    public SwitchSceneStage Stage => _stage;

    public int TargetSceneId => _switchToSceneId;

    private bool IsGoingHome => _switchToSceneId == HomeSceneId;

    private Shares Share => IsGoingHome ? HomeShares : LevelShares;

    /// <summary>
    /// The loading screen itself holds the value. Before it opens, reads give 0 and writes are
    /// dropped.
    /// </summary>
    private float Progress
    {
        get => _loadingForm?.Progress ?? 0;
        set => _loadingForm?.SetProgress(value);
    }

    protected override void OnEnter(IFsm<ProcedureMod> procedureOwner)
    {
        // The listeners come before OpenForm because the opening of the loading screen, not
        // OnTick, sets the scene load going.
        Listen<SceneMod.LoadSuccessEventArgs>(OnSceneLoaded);
        Listen<SceneMod.LoadFailureEventArgs>(OnSceneFailure);
        Listen<SceneMod.LoadUpdateEventArgs>(OnSceneUpdate);
        Listen<SceneMod.LoadDependencyEventArgs>(OnSceneDependency);
        Listen<UIMod.OpenSuccessEventArgs>(OnFormOpened);
        Listen<UIMod.OpenFailureEventArgs>(OnFormFailure);

        // What is made from here on must not go down with the old scene.
        Scenes.Active = Scenes.Launch;
        App.State.IsLoading = true;
        _stage = SwitchSceneStage.StartLoading;
        (_loadProgressOffset, _firstLoadSceneDependencyAsset, _firstLoadSceneUpdate) = (0, true, true);
        OpenForm(UIFormId.LoadingForm);
        GameElementCollector.ResetAllElement();
        Mod.Core.ResetToNormalSpeed();

        // An absent id becomes 0. If the table has no row for the id, the name stays null and the
        // procedure gives up, though the loading screen may still open.
        _switchToSceneId = procedureOwner.GetData<VarInt>(NextSceneIdKey)?.Value ?? 0;
        _switchToSceneName = Tables.Row<Scenes_sceneTable>(_switchToSceneId)?.AssetName;
        if (_switchToSceneName is not null)
            return;
        Log.Error($"Can not load scene '{_switchToSceneId}' from data table.");
        GiveUp($"scene {_switchToSceneId}");
    }

    protected override void OnTick(IFsm<ProcedureMod> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (Missing is not null)
            return;
        switch (_stage)
        {
            // A level without any asset paths has an empty dictionary, which counts as complete.
            case SwitchSceneStage.LoadingLevelResources when !_loadingResourcesFlag.ContainsValue(false):
                Attempt(SceneAsset, FinishLevelResources);
                break;
            // Opened screens are not enough: an existing home screen must also report that it has
            // loaded. On the way to a level there are no flags, so this case can hold on each tick
            // until the warm-up ends.
            case SwitchSceneStage.LoadingUIResources
                when !_preOpenFormIdsFlag.ContainsValue(false) && HomeForm.Form?.isLoadComplete() != false:
                OnPreOpenFormsFinished();
                break;
            case SwitchSceneStage.LoadingFinished:
                ChangeState(procedureOwner, IsGoingHome ? typeof(MenuProcedure) : typeof(LevelProcedure));
                break;
        }
    }

    protected override void OnLeave(IFsm<ProcedureMod> procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        App.State.IsLoading = false;
        _loadingForm.OrNull()?.Close();
        _loadingForm = null;
        // Entries left behind would be counted by the next switch, and one that is still false
        // would block it.
        _preOpenFormIdsFlag.Clear();
        _loadingResourcesFlag.Clear();
    }

    private string SceneAsset => AssetUtility.GetSceneAsset(_switchToSceneName ?? "");

    private void OpenForm(UIFormId id)
    {
        // Passing this as user data lets OnFormFailure recognise the request. An invalid id is a
        // failure known at once, without waiting for an event.
        if (Mod.UI.OpenUIForm(id, this) == UIMod.InvalidUIFormId)
            GiveUp($"{id}");
    }

    private void OnFormOpened(UIMod.OpenSuccessEventArgs e)
    {
        if (e.UIForm.Logic is LoadingForm loadingForm)
        {
            OnLoadingFormOpened(loadingForm);
            return;
        }
        var id = Mod.UI.GetUIFormId(e.UIForm);
        if (!_preOpenFormIdsFlag.ContainsKey(id))
            return;
        _preOpenFormIdsFlag[id] = true;
        // Two home screens share 0.1, so each one that opens adds 0.05.
        Progress += Share.Resources / _preOpenFormIdsFlag.Count;
    }

    // While the home screens open, any screen that fails may be one that they wait for.
    private void OnFormFailure(UIMod.OpenFailureEventArgs e)
    {
        if (e.UserData == this || _preOpenFormIdsFlag.ContainsValue(false))
            GiveUp(e.AssetName ?? "a screen");
    }

    private void OnLoadingFormOpened(LoadingForm form)
    {
        _loadingForm = form;
        Progress = 0;
        // OnEnter may already have given up for want of a scene name, and then there is nothing to
        // load.
        if (Missing is not null)
            return;
        BuiltinDialogForm.Destory();
        // The level is torn down while its scene is still loaded, because LoadScene unloads it.
        if (IsGoingHome)
            EngineLog.Guard(TearDownLevel);
        LoadScene();
    }

    private void LoadScene()
    {
        _stage = SwitchSceneStage.LoadingScene;
        foreach (var loaded in Mod.Scene.LoadedAssetNames)
            Mod.Scene.UnloadScene(loaded);
        Mod.Scene.LoadScene(SceneAsset, this);
    }

    private void OnSceneUpdate(SceneMod.LoadUpdateEventArgs e)
    {
        // Scene events reach this listener for other requests too; only those that carry this
        // procedure as user data count.
        if (e.UserData == this)
            AdvancePhase(ref _firstLoadSceneUpdate, Share.Scene * e.Progress);
    }

    private void OnSceneDependency(SceneMod.LoadDependencyEventArgs e)
    {
        if (e.UserData == this)
            AdvancePhase(ref _firstLoadSceneDependencyAsset, Share.Dependencies * e.LoadedCount / e.TotalCount);
    }

    // Each phase counts on from wherever the bar stood at its first report.
    private void AdvancePhase(ref bool isFirstReport, float gained)
    {
        // The offset is taken once per phase, because the gain is a running total and not a step.
        // For a level at 0.2 with 3 of 4 dependencies loaded: 0.2 + 0.5 * 3 / 4 = 0.575.
        if (isFirstReport)
            (_loadProgressOffset, isFirstReport) = (Progress, false);
        Progress = _loadProgressOffset + gained;
    }

    private void OnSceneLoaded(SceneMod.LoadSuccessEventArgs e)
    {
        if (e.UserData != this)
            return;
        if (IsGoingHome)
        {
            // Sets the bar to 0.9 whatever the phases reported, which leaves exactly the share of
            // the home screens.
            Progress = 1 - Share.Resources;
            PreLoadUIResources();
        }
        else
        {
            Attempt(SceneAsset, LoadLevelResources);
        }
    }

    private void OnSceneFailure(SceneMod.LoadFailureEventArgs e)
    {
        if (e.UserData != this)
            return;
        Log.Error($"Load scene '{e.AssetName}' failure, error message '{e.Message}'.");
        GiveUp(e.AssetName);
    }

    private void PreLoadUIResources()
    {
        _stage = SwitchSceneStage.LoadingUIResources;
        // A level has no screens to open in advance, so it goes straight to the warm-up.
        if (!IsGoingHome)
        {
            OnPreOpenFormsFinished();
            return;
        }
        // The menu view opens the home screen.
        _preOpenFormIdsFlag[UIFormId.HomeForm] = _preOpenFormIdsFlag[UIFormId.MenuViewForm] = false;
        OpenForm(UIFormId.MenuViewForm);
    }

    // The first switch waits for the warm-up. If that fails, the next one tries again.
    private void OnPreOpenFormsFinished()
    {
        if (_isShaderVariantWarmUpComplete)
        {
            _stage = SwitchSceneStage.LoadingFinished;
        }
        else if (!_isLoadingShaderVariantCollection)
        {
            // Set before the start, because the callback clears it and may run before Start
            // returns. Until then it keeps the repeated calls from OnTick from starting a second
            // warm-up.
            _isLoadingShaderVariantCollection = true;
            ShaderWarmUp.Start("ShaderVariants1", isWarm =>
            {
                (_isShaderVariantWarmUpComplete, _isLoadingShaderVariantCollection) = (isWarm, false);
                // Reached after a failed warm-up as well, so missing shaders do not hold up the
                // switch.
                _stage = SwitchSceneStage.LoadingFinished;
            });
        }
    }

    /// <summary>How the progress bar is divided. The resources are a level's assets, or the home screens.</summary>
    private readonly record struct Shares(float Scene, float Dependencies, float Resources);
}
