namespace VL2;

/// <summary>A tile that rides along with the trap it hangs under.</summary>
public sealed class TrapChildTile : BaseTrapTile;
