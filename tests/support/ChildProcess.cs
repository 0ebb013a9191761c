using System.Diagnostics;
using System.Reflection;

namespace Veloria.Tests;

/// <summary>Runs a static method of the tests in a process of its own, which is killed on disposal.</summary>
public sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    public ChildProcess(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        Process = Process.Start(start)!;
    }

    public Process Process { get; }

    /// <summary>The command that calls a static method, whose parameters are all texts.</summary>
    public static ProcessStartInfo Calling(Delegate method, params string[] arguments)
    {
        var owner = method.Method.DeclaringType!;
        return new("dotnet", [owner.Assembly.Location, owner.FullName!, method.Method.Name, .. arguments]);
    }

    public static void Main(string[] args) => Type.GetType(args[0])!
        .GetMethod(args[1], BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!
        .Invoke(null, [.. args[2..]]);

    public string? ReadLine() => Process.StandardOutput.ReadLineAsync().WaitAsync(s_patience).Result;

    public int WaitForExit() => Process.WaitForExit(s_patience) ? Process.ExitCode : throw new TimeoutException();

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
