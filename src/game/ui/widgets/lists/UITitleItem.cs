namespace VL2;

/// <summary>The base of a list's title rows, which follow the life of their screen.</summary>
public class UITitleItem : Component
{
    public virtual void OnInit(object? titleData) { }
    public virtual void OnOpen() { }
    public virtual void OnClose() { }
    public virtual void OnRelease() { }
    public virtual void OnRefresh() { }
}
