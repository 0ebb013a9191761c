namespace Veloria.Engine;

/// <summary>
/// Post-processing for the camera on its object: what is emissive or additive spills light around it.
/// </summary>
public class Bloom : Component
{
    public float Intensity = 1;

    /// <summary>Anything brighter than this blooms too, emissive or not.</summary>
    public float Threshold = 1;

    /// <summary>How much the picture's corners are darkened, from 0 to 1.</summary>
    public float Vignette;
}
