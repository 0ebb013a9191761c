namespace Veloria.Tests.Tool;

/// <summary>The ground of what travels or changes, what throws or drops the role, and the role's own triggers.</summary>
public sealed class HammerGroundTests : ProvingGround
{
    protected override int LevelId => 910;
}
