/*
 * ToggleShowOrHide folds the panel out or in, and each unfolding starts on the information page.
 * Both buttons lead to TurnPage, which flips to the other page whichever was clicked and leaves
 * the panel open.
 */
namespace VL2;

/// <summary>A chest's fold-out panel, with a page of information and one of rules.</summary>
public sealed class ChestInfoRoot : Component
{
    [Serialized] private SceneObject root = null!, infoGo = null!, ruleGo = null!;
    [Serialized] private SceneObject ruleButton = null!, closeButton = null!;

    private bool isShowRule, isShow;

    public int levelId { get; set; }

    /// <summary>
    /// Folds the panel in without touching the pages, since the next unfolding sets them through
    /// ShowPage.
    /// </summary>
    public void OnOpen()
    {
        isShowRule = isShow = false;
        root.SetActive(false);
    }

    public void ToggleShowOrHide()
    {
        isShow = !isShow;
        root.SetActive(isShow);
        if (isShow)
            ShowPage(rules: false);
    }

    protected override void OnCreate()
    {
        OnOpen();
        ruleButton.AddClick(TurnPage);
        closeButton.AddClick(TurnPage);
    }

    protected override void OnDestroy()
    {
        ruleButton.RemoveClick(TurnPage);
        closeButton.RemoveClick(TurnPage);
    }

    private void TurnPage(SceneObject button) => ShowPage(!isShowRule);

    private void ShowPage(bool rules)
    {
        isShowRule = rules;
        infoGo.SetActive(!rules);
        ruleGo.SetActive(rules);
    }
}
