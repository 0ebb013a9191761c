/*
 * Puts level 903 through the tests inherited from ProvingGround.
 */
namespace Veloria.Tests.Tool;

public sealed class KeyboardGroundTests : ProvingGround { protected override int LevelId => 903; }
