using System.Runtime.CompilerServices;
using VL2;

namespace Veloria.Tests;

/// <summary>
/// The launch hands the run and the player's data to the screens before anything else starts. Tests start parts of
/// the game without a launch, so the connection is made here, once, for the whole process.
/// </summary>
internal static class ConnectedScreens
{
    [ModuleInitializer]
    internal static void Connect() => ScreenPorts.Connect();
}
