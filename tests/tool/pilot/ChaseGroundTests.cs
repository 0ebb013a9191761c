namespace Veloria.Tests.Tool;

/// <summary>The thief's chase: the chest changes hands on its paths, a revive falls mid-chase, and the ending plays.</summary>
public sealed class ChaseGroundTests : ProvingGround
{
    protected override int LevelId => 913;
}
