namespace VL2;

/// <summary>Marks a light-coloured tile for level authors.</summary>
public sealed class LightColorTile : Component;
