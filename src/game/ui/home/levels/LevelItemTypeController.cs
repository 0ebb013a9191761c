/*
 * Shows a tab as selected or not, and on a click selects itself and passes its difficulty with -1
 * to the handler given in SetData. It does not touch other tabs, so whoever holds them must
 * deselect the rest through SetIsSlected.
 */
namespace VL2;

/// <summary>A tab that stands for one difficulty.</summary>
public sealed class LevelItemTypeController : Component
{
    public SceneObject normalStyle = null!;
    public SceneObject selectedStyle = null!;
    public Text? content;

    private Action<LevelDifficulty, int>? m_clickAction;

    public LevelDifficulty Type { get; private set; } = LevelDifficulty.NONE;

    public void SetData(LevelDifficulty type, Action<LevelDifficulty, int>? clickAction)
    {
        (Type, m_clickAction) = (type, clickAction);
        // Assigned and not added, so setting the data again still gives one call for a click.
        EventTriggerListener.Get(SceneObject).onClick = OnClick;
    }

    public void SetIsSlected(bool isSelected)
    {
        selectedStyle.SetActive(isSelected);
        normalStyle.SetActive(!isSelected);
    }

    public void Reset() => Type = LevelDifficulty.NONE;

    private void OnClick(SceneObject tab)
    {
        SetIsSlected(true);
        m_clickAction?.Invoke(Type, -1);
    }
}
