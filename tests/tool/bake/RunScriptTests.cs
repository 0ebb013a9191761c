/*
 * Runs a copy of the repository's `run` script under `sh` in a temporary folder and checks its
 * exit code and standard error. StandIn first writes shell stubs for the baker and `dotnet`, so a
 * row fixes the bake's exit code and whether a package exists, and the script decides the rest.
 */
using System.Diagnostics;
using Veloria.Tool;

namespace Veloria.Tests.Tool;

/// <summary>`./run` with a stand-in baker and game, so that only its own choices are tried.</summary>
public sealed class RunScriptTests : IDisposable
{
    /// <summary>
    /// The `dotnet` stub exits with this code, so getting it back from the script shows that the
    /// game was started.
    /// </summary>
    private const int Played = 42;

    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    [Theory]
    [InlineData(0, true, Played, "")]
    [InlineData(BakeCommand.ProblemsExitCode, true, Played, "playing the last good package")]
    [InlineData(BakeCommand.ProblemsExitCode, false, BakeCommand.ProblemsExitCode, "there is no good package")]
    [InlineData(1, true, 1, "")]
    public void Content_problems_play_the_last_good_package_and_say_so(
        int bakeExit, bool hasPackage, int exitCode, string said)
    {
        File.Copy(Path.Combine(Repository.Root, "run"), _root["run"]);
        StandIn("tool", $"echo 'bake: 1 problem(s); the last good package stays' >&2; exit {bakeExit}");
        StandIn("bin/dotnet", $"exit {Played}");
        if (hasPackage)
        {
            Directory.CreateDirectory(_root["artifacts/content"]);
            File.WriteAllText(_root["artifacts/content/list.dat"], "");
        }

        var start = new ProcessStartInfo("sh", [_root["run"]]) { RedirectStandardError = true };
        // The stub folder comes first so that `dotnet` resolves to the stub, while the rest of
        // PATH still supplies the ordinary commands.
        start.Environment["PATH"] = $"{_root["bin"]}:{Environment.GetEnvironmentVariable("PATH")}";
        using var run = Process.Start(start)!;
        string stderr = run.StandardError.ReadToEnd();
        run.WaitForExit();

        Assert.Equal(exitCode, run.ExitCode);
        // The bake stub writes to standard error too, so the script's own words are told apart by
        // their `run:` prefix.
        if (said == "")
            Assert.DoesNotContain("run:", stderr);
        else
            Assert.Contains($"run: {said}", stderr);
    }

    private void StandIn(string name, string script)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_root[name])!);
        File.WriteAllText(_root[name], $"#!/bin/sh\n{script}\n");
        Process.Start("chmod", ["+x", _root[name]])!.WaitForExit();
    }
}
