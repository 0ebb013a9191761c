using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;
using System.Threading;
using Foundation;

namespace Veloria.Tests.Desktop;

/// <summary>The whole game, told to stop while it starts.</summary>
public sealed class CloseTests : IDisposable
{
    private const int LevelBundles = 100_000;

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
        byte[] list = ShippedListWithLevelBundles();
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

    /// <summary>The baked version list with many more bundles, for levels only, whose names have one length.</summary>
    private static byte[] ShippedListWithLevelBundles()
    {
        byte[] shipped = File.ReadAllBytes(
            Path.Combine(AppContext.BaseDirectory, "../../../content", VersionList.FileName));
        var levelOnly = Enumerable.Range(0, LevelBundles).Select(index =>
            new ListedBundle(new BundleName($"x{index:D7}"), 1000, 1, [])
            {
                UpdateType = ResourceMod.BundleUpdateType.LevelOnly,
                Levels = [index % 4],
            });
        byte[] extra = new VersionList("", 0, [.. levelOnly]).ToBytes();

        // After the header letters and the list version come the applicable version as a short string, the internal
        // version, the number of bundles, and the bundles.
        int header = ResourceMod.VersionListHeader.Length + 1;
        int versionAt = header + 1 + shipped[header];
        int extraBundlesAt = header + 1 + 2 * sizeof(int);
        var list = new byte[shipped.Length + extra.Length - extraBundlesAt];
        shipped.CopyTo(list, 0);
        int count = BinaryPrimitives.ReadInt32LittleEndian(shipped.AsSpan(versionAt + sizeof(int)));
        BinaryPrimitives.WriteInt32LittleEndian(list.AsSpan(versionAt), 2);
        BinaryPrimitives.WriteInt32LittleEndian(list.AsSpan(versionAt + sizeof(int)), count + LevelBundles);
        extra.AsSpan(extraBundlesAt).CopyTo(list.AsSpan(shipped.Length));
        return list;
    }
}
