namespace Veloria.Tests.Tool;

/// <summary>The ground of the role's paths, the flowers and their gates, and the awards that race, flee or swoop.</summary>
public sealed class ShardGroundTests : ProvingGround
{
    protected override int LevelId => 912;
}
