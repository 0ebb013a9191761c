namespace VL2;

/// <summary>Keeps the renderers of its own object at a fixed offset from a canvas.</summary>
public sealed class AutoRenderDepth() : CanvasOrderFollower(initialOrder: 0)
{
    protected override void Apply(int order)
    {
        foreach (var renderer in GetComponents<Renderer>())
            renderer.SortingOrder = order;
    }
}
