namespace Veloria.Engine;

/// <summary>Materials whose shaders are prepared while loading, so that their first use stalls no frame.</summary>
public sealed class ShaderVariantSet : Asset
{
    public List<Material> Materials = [];

    public bool IsWarmedUp { get; private set; }

    public void WarmUp()
    {
        if (!IsWarmedUp)
            Rendering.Current.MaterialsToWarm.AddRange(Materials);
        IsWarmedUp = true;
    }
}
