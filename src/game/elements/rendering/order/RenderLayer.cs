namespace VL2;

/// <summary>Puts every renderer below it in one sorting layer.</summary>
public sealed class RenderLayer : Component
{
    public string layerName = SortingLayers.Default;

    protected override void OnStart()
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>())
            renderer.SortingLayer = layerName;
    }
}
