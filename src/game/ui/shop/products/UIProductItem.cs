namespace VL2;

/// <summary>A cell of a shop's list: set up once, opened, refreshed and closed with its screen, released once.</summary>
public abstract class UIProductItem : Component
{
    public abstract void OnInit(object? data);
    public virtual void OnOpen() => OnRefresh();
    public virtual void OnClose() { }
    public abstract void OnRelease();
    public abstract void OnRefresh();
}
