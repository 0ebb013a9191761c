namespace VL2;

/// <summary>Brings a fog of its own at a first contact, and lifts all fog at a second.</summary>
public sealed class WholeFogTrigger : OnOffTrigger
{
    // The fog colour as the latest placement found it, for whichever trigger lifts the fog.
    private static WorldValue<Color> _initFogColor;

    public Color _fogColor;
    public float _start, _end;

    protected override void OnPlaced()
    {
        _initFogColor.Value = Atmosphere.Current.FogColor;
    }

    protected override void PlayEffect()
    {
        var air = Atmosphere.Current;
        (air.Fog, air.FogColor, air.FogStart, air.FogEnd) = (true, _fogColor, _start, _end);
    }

    protected override void DestoryEffect() =>
        (Atmosphere.Current.Fog, Atmosphere.Current.FogColor) = (false, _initFogColor.Value);
}
