namespace Veloria.Tests.Tool;

public sealed class CornerGroundTests : ProvingGround
{
    protected override int LevelId => 908;
}
