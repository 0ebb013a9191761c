namespace VL2;

/// <summary>The base of a <see cref="UILoopList"/>'s cells, each of which shows one record after another.</summary>
public class UILoopItem : Component
{
    public int itemIndex { get; private set; }
    public SceneObject? itemObject { get; private set; }

    public void UpdateItem(int index, SceneObject item) => (itemIndex, itemObject) = (index, item);

    public virtual void Data(object? data) { }

    public virtual object? GetData() => null;

    public virtual void SetSelected(bool selected) { }

    public virtual void OnRelease() { }
}
