/*
 * Runs the tests that ProvingGround declares on level 907.
 */
namespace Veloria.Tests.Tool;

public sealed class CompanionGroundTests : ProvingGround
{
    protected override int LevelId => 907;
}
