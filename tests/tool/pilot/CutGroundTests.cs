namespace Veloria.Tests.Tool;

/// <summary>The sword cuts, the set pieces and the camera's cuts.</summary>
public sealed class CutGroundTests : ProvingGround { protected override int LevelId => 904; }
