namespace VL2;

/// <summary>Swaps the sky at a first contact, and brings the old one back at a second.</summary>
public sealed class SkyBoxTrigger : OnOffTrigger
{
    // The sky from before the first swap, whichever trigger made it.
    private static WorldLocal<Material> _oldSkybox;

    public Material? _skybox;

    protected override void PlayEffect()
    {
        _oldSkybox.Value ??= MaterialTool.GetSkyboxMaterial();
        MaterialTool.SetSkyboxMaterial(_skybox);
    }

    protected override void DestoryEffect()
    {
        if (_oldSkybox.Value is { } sky)
            MaterialTool.SetSkyboxMaterial(sky);
    }
}
