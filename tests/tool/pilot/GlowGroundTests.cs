namespace Veloria.Tests.Tool;

/// <summary>The ground of the glows, flying wisps, markers, stars and dandelions.</summary>
public sealed class GlowGroundTests : ProvingGround { protected override int LevelId => 911; }
