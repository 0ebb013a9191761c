using System.Diagnostics;
using System.Text;
using System.Threading;
using Foundation;
using Veloria.Tool;

namespace Veloria.Tests.Desktop;

/// <summary>The whole game, told to stop while it starts.</summary>
public sealed class CloseTests : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _data = new();
    private readonly LoopbackServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void A_termination_signal_amid_the_check_of_a_long_version_list_ends_the_game_within_two_seconds()
    {
        string folder = $"/downloadFile/Veloria2Android/{App.Version}";
        // The shipped list with 100,000 more bundles, for levels only, whose names have one length.
        byte[] list = ListProbe.LongList(Repository.Package);
        uint crc = Verifier.GetCheckValue(list);
        _server.Answers[$"{folder}/buildinfo.json"] = Answer.Ok(Encoding.UTF8.GetBytes($$$"""
            {"ApplicableGameVersion": "{{{App.Version}}}", "InternalResourceVersion": 2, "VersionInfos": [
             {"Platform": "Android", "Version": {"VersionListCrc": {{{crc}}}, "VersionListLength": {{{list.Length}}}}}]}
            """));
        string listPath = $"{folder}/2/android/version.{crc:x8}.dat";
        _server.Answers[listPath] = Answer.Ok(list);
        File.WriteAllText(_data["settings.json"], $$"""{"contentServer": "{{_server.Url}}"}""");

        var start = new ProcessStartInfo("dotnet", [Program, "--data", _data.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        // Read as it comes, so that a full pipe never holds the game up.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            bool asked = SpinWait.SpinUntil(() => _server.Requests.Any(request => request.Path == listPath), s_patience);
            Assert.True(asked, "The game never asked for the version list.");
            // The game has the list by now, and checks it, as long as that takes.
            Thread.Sleep(1000);
            Process.Start("kill", ["-TERM", $"{game.Id}"]).WaitForExit();

            Assert.True(game.WaitForExit(2000), "The game went on for more than 2 s after it was told to stop.");
            Assert.Equal(0, game.ExitCode);
            Assert.DoesNotContain("refused", File.ReadAllText(_data["log.txt"]));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    private static string Program => Path.Combine(AppContext.BaseDirectory, "Veloria.Desktop.dll");
}
