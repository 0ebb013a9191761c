namespace VL2;

/// <summary>A tile that looks like glass and holds.</summary>
public sealed class NormalGlassTile : BaseTile;
