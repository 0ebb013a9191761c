/*
 * Holds level 909 to what ProvingGround defines, adding no tests of its own.
 */
namespace Veloria.Tests.Tool;

public sealed class RopeGroundTests : ProvingGround
{
    protected override int LevelId => 909;
}
