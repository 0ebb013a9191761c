using System.Text;
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>
/// A test of starts of the game on a data folder of its own, with a copy of the baked content to damage and loopback
/// content servers that offer version lists and bundles made from the shipped ones.
/// </summary>
public abstract class ContentServerTest : GameTest
{
    protected static readonly string BuildInfoPath = $"/downloadFile/Veloria2Android/{App.Version}/buildinfo.json";

    private protected readonly TempFolder _data = new();
    private protected readonly TempFolder _package = new();

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            _data.Dispose();
            _package.Dispose();
        }
    }

    private protected static VersionList ShippedList() =>
        VersionList.FromBytes(File.ReadAllBytes(Path.Combine(BakedPackage(), VersionList.FileName)));

    /// <summary>The shipped list at that internal version, with these bundles besides.</summary>
    private protected static VersionList Adding(int version, params ListedBundle[] bundles)
    {
        var shipped = ShippedList();
        return shipped with { InternalVersion = version, Bundles = [.. shipped.Bundles, .. bundles] };
    }

    /// <summary>Where the content server keeps a bundle of newer content of this internal version.</summary>
    private protected static string BundlePath(int version, ListedBundle bundle) =>
        BuildInfoPath.Replace("buildinfo.json", $"{version}/android/{bundle.Name}.{bundle.Crc:x8}.dat");

    private protected void CopyPackage()
    {
        foreach (var file in PackageFiles())
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_package[file])!);
            File.Copy(Path.Combine(BakedPackage(), file), _package[file]);
        }
    }

    private protected static IEnumerable<string> PackageFiles() =>
        from file in Directory.GetFiles(BakedPackage(), "*.dat", SearchOption.AllDirectories)
        select Path.GetRelativePath(BakedPackage(), file);

    private protected static IEnumerable<string> ShownTexts() =>
        Scenes.FindAll<Text>().Select(text => text.Content ?? "");

    private protected static SceneObject ButtonLabelled(string key) => Scenes.FindAll<Button>()
        .Single(button => button.GetComponentInChildren<Text>()?.Content == Mod.Localization.Get(key)).SceneObject;

    private protected static LoopbackServer Answering(string buildInfo) => new()
    {
        Answers = { [BuildInfoPath] = Answer.Ok(Encoding.UTF8.GetBytes(buildInfo.Replace("VERSION", App.Version))) },
    };

    /// <summary>A server whose build information names a version list by its check value and length.</summary>
    /// <param name="listPath">Where the game asks for that list, which the server does not yet answer.</param>
    private protected static LoopbackServer Listing(byte[] list, out string listPath, int version = 2)
    {
        uint crc = Verifier.GetCheckValue(list);
        listPath = BuildInfoPath.Replace("buildinfo.json", $"{version}/android/version.{crc:x8}.dat");
        return Answering($$$"""
            {"ApplicableGameVersion": "VERSION", "InternalResourceVersion": {{{version}}}, "VersionInfos": [
             {"Platform": "Android", "Version": {"VersionListCrc": {{{crc}}}, "VersionListLength": {{{list.Length}}}}}]}
            """);
    }

    /// <summary>A server that offers a version list and answers for it and for these bundles of it.</summary>
    private protected static LoopbackServer Offering(
        VersionList list, params (ListedBundle Bundle, byte[] Bytes)[] bundles) => Offering(list, out _, bundles);

    /// <param name="listPath">Where the game asks for the list.</param>
    private protected static LoopbackServer Offering(
        VersionList list, out string listPath, params (ListedBundle Bundle, byte[] Bytes)[] bundles)
    {
        byte[] bytes = list.ToBytes();
        var server = Listing(bytes, out listPath, list.InternalVersion);
        server.Answers[listPath] = Answer.Ok(bytes);
        foreach (var (bundle, body) in bundles)
            server.Answers[BundlePath(list.InternalVersion, bundle)] = Answer.Ok(body);
        return server;
    }

    /// <param name="userPart">Written into the address before its host, as "user:secret@".</param>
    private protected static SessionOptions Using(LoopbackServer server, string userPart = "") => new()
    {
        Settings = new SettingsFile($$"""{"contentServer": "{{server.Url.Replace("://", "://" + userPart)}}"}"""),
    };

    /// <summary>
    /// Starts the game on the data folder that the options name, or else on the test's, takes it to a level and starts
    /// a run there.
    /// </summary>
    /// <param name="meanwhile">Asked while the run goes on.</param>
    /// <returns>What the start added to log.txt.</returns>
    private protected string PlayALevel(SessionOptions options, Action? meanwhile = null)
    {
        string folder = options.DataFolder ?? _data.Path;
        string logFile = Path.Combine(folder, "log.txt");
        long before = File.Exists(logFile) ? new FileInfo(logFile).Length : 0;
        var game = Start(options with { DataFolder = folder });
        game.StepUntil<LevelProcedure>();
        game.RunFor(1);
        Assert.Null(game.Procedure!.Missing);
        Assert.False(App.State.IsLoading);
        game.StartRun();
        meanwhile?.Invoke();
        Stop();
        // A start that has nothing to tell writes no log.
        if (!File.Exists(logFile))
            return "";
        using var reader = new StreamReader(logFile);
        reader.BaseStream.Seek(before, SeekOrigin.Begin);
        return reader.ReadToEnd();
    }
}
