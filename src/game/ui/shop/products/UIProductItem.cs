namespace VL2;

/// <summary>A cell of a shop's list, which follows the life of its screen.</summary>
public abstract class UIProductItem : Component
{
    public abstract void OnInit(object? data);
    public virtual void OnOpen() => OnRefresh();
    public virtual void OnClose() { }
    public abstract void OnRelease();
    public abstract void OnRefresh();
}
