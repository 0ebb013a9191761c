namespace VL2;

/// <summary>Gives its image a material from a bundle, unless the image has one of its own.</summary>
public sealed class LoadMaterialByPath : Component
{
    private readonly HeldAssets _material = new();

    [Serialized] private Image? m_Image;
    [Serialized] private string m_materialPathName = "";

    protected override void OnStart()
    {
        if (m_Image.OrNull() is { Material.Shading: Shading.Interface } image)
            _material.Load(m_materialPathName, image, asset => image.Material = asset as Material, OnLoadFailure);
    }

    protected override void OnDestroy() => _material.Release();

    private static void OnLoadFailure(string assetName, string message, object? userData) =>
        Log.Error($"Can not load item '{assetName}' failed.");
}
