using Veloria.Tool;

namespace Veloria.Tests.Tool;

/// <summary>A test of screens in the real game, with nothing on the stage to begin with.</summary>
public abstract class ScreenTest : GameTest
{
    protected ScreenTest() => Start().EmptyStage();

    protected static void SetField(object owner, string name, object value) => owner.GetType()
        .GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
        .SetValue(owner, value);
}
