namespace Veloria.Tests.Tool;

/// <summary>The ground of the obstacles that have clips, state machines and effects of their own.</summary>
public sealed class HazardGroundTests : ProvingGround { protected override int LevelId => 905; }
