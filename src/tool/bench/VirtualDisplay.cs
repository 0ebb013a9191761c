using System.ComponentModel;
using System.Diagnostics;

namespace Veloria.Tool;

/// <summary>An X server that shows nothing, started ahead of a measurement so that its own start is not counted.</summary>
internal sealed class VirtualDisplay(Process server) : IDisposable
{
    public const string Variable = "DISPLAY";

    // The server prints its number once it takes connections.
    public string Name { get; } = $":{server.StandardOutput.ReadLine()}";

    /// <summary>Null where there is a display already, or no Xvfb to stand in for one.</summary>
    public static VirtualDisplay? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is { Length: > 0 })
            return null;
        try
        {
            return new(Process.Start(
                new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1600x1600x24") { RedirectStandardOutput = true })!);
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }
}
