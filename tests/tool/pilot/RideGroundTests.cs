namespace Veloria.Tests.Tool;

/// <summary>The ground of the rides: the role boards each, revives while riding, and is taken off again.</summary>
public sealed class RideGroundTests : ProvingGround
{
    protected override int LevelId => 906;
}
