/*
 * Puts level 901 through the tests inherited from ProvingGround.
 */
namespace Veloria.Tests.Tool;

public sealed class TurnGroundTests : ProvingGround
{
    protected override int LevelId => 901;
}
