namespace VL2;

/// <summary>Gives every renderer below it one sorting order.</summary>
public sealed class RenderDepth : Component
{
    public int order;

    protected override void OnStart()
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>())
            renderer.SortingOrder = order;
    }
}
