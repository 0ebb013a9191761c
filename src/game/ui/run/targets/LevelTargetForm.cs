/*
 * Shows the level targets as rows of a loop list, above a blurred scene. OnInit gathers the child
 * objects by name, and the other methods reach them through that table, so the names used here
 * must exist in the prefab. OnOpen wires the buttons and fills the list through SetData, which
 * runs again once a refresh advert has replaced the targets. Until the tutorial is finished, each
 * opening also starts it.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>Lists the player's level targets, and replaces them for an advert.</summary>
public sealed class LevelTargetForm : GUIForm
{
    private const int NoLevel = -1;

    private readonly ScreenWiring _wiring = new();
    private Dictionary<string, SceneObject> _parts = [];
    /// <summary>
    /// Kept so that OnClose turns the blur off on the same camera that OnOpen turned it on for.
    /// </summary>
    private Camera? _camera;
    private int levelId = NoLevel;

    private static PlayerLocalTargetsData Targets => Player.PlayerLevelTargetData;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _parts = ViewTools.CollectAllGameObjects(SceneObject);
        _parts["closeBtn"].SetActive(false);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The close button stays hidden, so the backdrop is the way out.
        foreach (string wayOut in (ReadOnlySpan<string>)["closeBtn", "back"])
            _wiring.OnClick(_parts[wayOut], () => Mod.UI.CloseUIForm(UIFormId.LevelTargetForm));
        _wiring.OnClick(_parts["refreshTargetBtn"], RefreshForAdvert);
        // The caller may pass a level as an int, and null means the current one. A value of
        // another type fails the cast and throws.
        levelId = (int?)userData ?? LevelId;
        SetData();
        _camera = Camera.Main;
        _camera?.SceneObject.GetOrAddComponent<CommandBufferBlur>().Enabled = true;
        if (!Targets.IsFinishTutorial)
            DealWithTutorial();
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _wiring.Clear();
        // The camera can be destroyed while the form is open, hence the check before its blur is
        // touched.
        _camera.OrNull()?.GetComponent<CommandBufferBlur>()?.Enabled = false;
        levelId = NoLevel;
    }

    private void SetData()
    {
        _parts["titleTxt"].GetComponent<Text>()!.Content = Localised.Text(TextId.LevelTargetsTitle);
        _parts["targetContentTxt"].GetComponent<Text>()!.Content = Localised.Text(TextId.LevelTargetsDone)
            + $"<color=#8BDDAAFF>{Targets.hadFinishTargetNum}/{GameCommon.levelTargetMaxCanFinNum}</color>";
        // Target ids without a table row are left out, so the list can be shorter than the ids
        // given.
        var rows = Targets.GetCurrentCanFinishTargets().Select(GameDataModule.Instance.GetTargetTableById);
        var lines = rows.OfType<LevelTarget_levelTargetTable>().Select(LineOf).ToList();
        _parts["content"].GetComponent<UILoopList>()!.Data(lines);
    }

    private LevelGoalItemData LineOf(LevelTarget_levelTargetTable target) => new()
    {
        targetDesc = Localised.Format(target.Desc, target.TargetNum),
        targetNum = target.TargetNum,
        targetId = target.Id,
        startLevels = target.StartLevel,
        levelId = levelId,
        awardList = Tools.StringToIntList(target.AwardIds),
    };

    private void RefreshForAdvert() => Tools.PlayerVideoAd(ADScene.LevelTargetRefresh, _ => OnAddSuccess());

    private void OnAddSuccess()
    {
        AdvertPlace.LevelTargets.ReportAsked(LevelGoalItemData.ReportedLevel(levelId));
        // The targets are replaced even if the form has gone during the advert, as they belong to
        // the player; only the redraw needs the form.
        Targets.RefreshTargets(isAll: true, specialId: -1);
        if (this.Exists())
            SetData();
    }

    private void DealWithTutorial()
    {
        var tutorial = new CommonTutorialData(GameCommon.TUTORIAL_LEVEL_TARGET);
        tutorial.AddStep(new() { tutorialContent = "点击屏幕结束第一步", position = AreaOf("step_0") });
        // The second step runs the same method as the refresh button, so finishing it starts an
        // advert too.
        tutorial.AddStep(new()
        {
            tutorialContent = "点击屏幕结束第er步",
            position = AreaOf("step_1"),
            changeRect = true,
            stepAction = RefreshForAdvert,
        });
        Mod.UI.OpenUIForm(UIFormId.CommonTutorialForm, tutorial);
    }

    private Rect AreaOf(string part)
    {
        var area = _parts[part].Transform.Rectangle;
        return new(area.AnchoredPosition.X, area.AnchoredPosition.Y, area.Size.X, area.Size.Y);
    }
}
