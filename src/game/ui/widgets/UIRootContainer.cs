namespace VL2;

/// <summary>Holds one canvas for each layer of an interface.</summary>
public sealed class UIRootContainer : Component
{
    [Serialized] private List<Canvas>? uiLayerList;

    public List<Canvas>? UiLayerList => uiLayerList;

    public Canvas? GetUILayerContainer(int layer) => uiLayerList?.ElementAtOrDefault(layer);
}
