namespace Veloria.Tests.Tool;

/// <summary>The ground of the cranes and of the pads that do more than throw.</summary>
public sealed class CraneGroundTests : ProvingGround
{
    protected override int LevelId => 902;
}
