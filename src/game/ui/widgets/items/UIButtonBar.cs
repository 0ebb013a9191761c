/*
 * Init names each button by its index, and a click parses that name back and passes it to
 * SetSelectIndex, which moves the marks and then calls selectHandler. An index of -1 with a null
 * button means that nothing is selected; Select changes the two together.
 */
namespace VL2;

/// <summary>A bar of buttons of which one is selected; each has the children "normal" and "selected".</summary>
public sealed class UIButtonBar : Component
{
    public List<SceneObject> buttonList = [];
    public List<Text> labelList = [];
    [NonSerialized] public Action<int>? selectHandler;

    private int selectIndex = -1;
    private SceneObject? selectedButton;

    /// <summary>
    /// Needs a label and a text for each button, as a shorter list throws.
    /// </summary>
    public void Init(string?[] labels)
    {
        foreach (var (index, button) in buttonList.Index())
        {
            button.Name = index.ToString();
            labelList[index].Content = labels[index];
            button.AddClick(OnButtonClick);
        }
    }

    public int GetSelectIndex() => selectIndex;

    public void SetSelectIndex(int index)
    {
        // Choosing the selected button again does not call the handler.
        if (index == selectIndex)
            return;
        Select(index, buttonList[index]);
        selectHandler?.Invoke(index);
    }

    public void Reset()
    {
        foreach (var button in buttonList)
            button.RemoveClick(OnButtonClick);
        // Clears the marks without calling selectHandler.
        Select(-1, null);
    }

    private static void Mark(SceneObject? button, bool isSelected)
    {
        button?.Transform.Find("normal")!.SetShown(!isSelected);
        button?.Transform.Find("selected")!.SetShown(isSelected);
    }

    private void Select(int index, SceneObject? button)
    {
        Mark(selectedButton, false);
        (selectIndex, selectedButton) = (index, button);
        Mark(selectedButton, true);
    }

    private void OnButtonClick(SceneObject button) => SetSelectIndex(int.Parse(button.Name));
}
