using System.Diagnostics;
using Veloria.Tool;

namespace Veloria.Tests.Tool;

/// <summary>The claims by which processes of tool tests share a run, and `./test`'s check of the unfinished.</summary>
public sealed class SharedRunTests : IDisposable
{
    private const string First = "1767100000-4100", Second = "1767100000-4200";
    private const string Journey = "Veloria.Tests.Tool.JourneyTests", Monkey = "Veloria.Tests.Tool.MonkeyTests";

    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public async System.Threading.Tasks.Task
        A_class_is_claimed_once_in_a_run_and_each_run_claims_in_a_folder_of_its_own()
    {
        string first = SharedRun.RunFolder(_root["claims"], First)!;
        string second = SharedRun.RunFolder(_root["claims"], Second)!;

        string? claimed = SharedRun.Claim(first, Journey, [Journey, Journey]);
        Assert.NotNull(claimed);
        Assert.Null(SharedRun.Claim(first, Journey, [Journey]));
        string? claimedAgain = SharedRun.Claim(second, Journey, [Journey]);
        Assert.NotNull(claimedAgain);
        await SharedRun.Finish(claimedAgain);

        Assert.Equal([Journey], File.ReadAllLines(claimed));
        Assert.Equal([Journey, "finished"], File.ReadAllLines(claimedAgain));
        Assert.Equal([claimed], Directory.GetFiles(first));
        Assert.Equal([claimedAgain], Directory.GetFiles(second));
    }

    [Fact]
    public void The_environment_names_the_run_whose_folder_among_all_claims_a_process_claims_in()
    {
        string claims = _root["claims"];
        string? Folder(string? allClaims, string? run) => SharedRun.ClaimsFolderIn(variable => variable switch
        {
            "VELORIA_TEST_CLAIMS" => allClaims,
            "VELORIA_TEST_RUN" => run,
            _ => null,
        });

        string? first = Folder(claims, First), second = Folder(claims, Second);

        Assert.Equal(claims, Path.GetDirectoryName(first));
        Assert.Equal(claims, Path.GetDirectoryName(second));
        // A claim left by an earlier run is never taken for this one's.
        Assert.NotEqual(first, second);
        Assert.Null(Folder(claims, null));
        Assert.Null(Folder(null, First));
        // And this process claims in the folder of the run that its own environment names, where ./test names one.
        string? run = Environment.GetEnvironmentVariable("VELORIA_TEST_RUN");
        string? allClaims = Environment.GetEnvironmentVariable("VELORIA_TEST_CLAIMS");
        Assert.Equal(string.IsNullOrEmpty(run) || string.IsNullOrEmpty(allClaims) ? null : Path.Combine(allClaims, run),
            SharedRun.ClaimsFolder);
    }

    /// <param name="unfinished">The claims of the run that are never finished; "ui" is one that names no class.</param>
    [Theory]
    [InlineData("", "")]
    [InlineData("journey", Journey)]
    [InlineData("journey monkey", $"{Journey} {Monkey}")]
    [InlineData("ui", "ui")]
    public void The_test_script_fails_naming_the_classes_that_its_run_claimed_and_never_finished(
        string unfinished, string named)
    {
        const string Said = "Claimed by a process of tool tests and never finished:";
        Directory.CreateDirectory(_root["fixture"]);
        foreach (var (claim, name) in (ReadOnlySpan<(string, string)>)[("journey", Journey), ("monkey", Monkey)])
            File.WriteAllText(_root[$"fixture/{claim}"], name + (unfinished.Contains(claim) ? "\n" : "\nfinished\n"));
        if (unfinished.Contains("ui"))
            File.WriteAllText(_root["fixture/ui"], "");
        // Left by an earlier run that was cut short, which is none of this run's business.
        Directory.CreateDirectory(_root[$"results/claims/{First}"]);
        File.WriteAllText(_root[$"results/claims/{First}/journey"], $"{Journey}\n");
        File.Copy(Path.Combine(Repository.Root, "test"), _root["test"]);
        // For dotnet: the first process of tool tests to make the run's folder leaves the claims of the fixture there.
        Directory.CreateDirectory(_root["bin"]);
        File.WriteAllText(_root["bin/dotnet"], """
            #!/bin/sh
            [ "$2" = tests/tool ] || exit 0
            mkdir -p "$VELORIA_TEST_CLAIMS"
            mkdir "$VELORIA_TEST_CLAIMS/$VELORIA_TEST_RUN" 2>/dev/null || exit 0
            cp fixture/* "$VELORIA_TEST_CLAIMS/$VELORIA_TEST_RUN"
            """);
        Process.Start("chmod", ["+x", _root["bin/dotnet"]])!.WaitForExit();

        var start = new ProcessStartInfo("sh", [_root["test"], "--run-tests", "results"])
        {
            RedirectStandardError = true,
        };
        start.Environment["PATH"] = $"{_root["bin"]}:{Environment.GetEnvironmentVariable("PATH")}";
        using var test = Process.Start(start)!;
        string stderr = test.StandardError.ReadToEnd();
        test.WaitForExit();

        Assert.True(test.ExitCode == (named == "" ? 0 : 1), $"Exit code {test.ExitCode}:\n{stderr}");
        var line = stderr.Split('\n').SingleOrDefault(line => line.StartsWith(Said)) ?? Said;
        Assert.Equal(named, string.Join(' ', line[Said.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)));
    }
}
