namespace VL2;

/// <summary>One step of a stair.</summary>
public sealed class StairTile : BaseTile;
