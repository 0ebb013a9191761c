using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>
/// A test of the whole game on the baked content. A warning or error that it does not expect fails it.
/// </summary>
public abstract class GameTest : IDisposable
{
    private static readonly Lazy<bool> IsBaked = new(() => BakeCommand.Run());

    private readonly List<LogEntry> _unexpected = [];
    private GameSession? _game;
    private int _complaintsSeen;

    protected static PlayerDataModule Player => PlayerDataModule.Instance;

    private protected GameSession Game => _game ?? throw new InvalidOperationException("Start the game first.");

    // Only an exception needs its stack to be understood.
    private string Unexpected =>
        string.Join('\n', _unexpected.Select(entry => entry.Kind == LogKind.Exception ? $"{entry}" : entry.Message));

    public virtual void Dispose()
    {
        Stop();
        GC.SuppressFinalize(this);
        Assert.True(_unexpected.Count == 0, Unexpected);
    }

    /// <summary>The folder of the baked content, which is brought up to date first.</summary>
    internal static string BakedPackage()
    {
        Assert.True(IsBaked.Value, "The content does not bake. Run ./tool bake.");
        return Repository.Package;
    }

    /// <summary>Starts the game, after quitting the one that is running.</summary>
    private protected GameSession Start(SessionOptions? options = null)
    {
        if (options is null || options.PackageFolder == Repository.Package)
            BakedPackage();
        Stop();
        return _game = new GameSession(options);
    }

    /// <summary>Starts the game and runs it until the tables, the player's data and the services are ready.</summary>
    private protected SwitchSceneProcedure Preload(SessionOptions? options = null) =>
        Start(options).StepUntil<SwitchSceneProcedure>();

    /// <summary>Asserts that a warning or error with this text has been logged, and forgives all such so far.</summary>
    protected void Expect(string text)
    {
        Collect();
        Assert.True(
            _unexpected.RemoveAll(entry => entry.Message.Contains(text)) > 0,
            $"\"{text}\" was not logged. The log:\n{Unexpected}");
    }

    protected static bool IsOpen(UIFormId screen) => Mod.UI.IsOpenOrLoading(screen);

    /// <summary>The texts that a screen or a part of one shows, from the top of its tree down.</summary>
    protected static string[] Shown(Component screen) =>
        [.. screen.GetComponentsInChildren<Text>().Select(text => text.Content)];

    protected static string[] Shown(UIFormId screen) => Shown(Mod.UI.GetUIForm(screen)!);

    /// <summary>Waits for an advert to show, and sits through it.</summary>
    protected void WatchAdvert()
    {
        Game.StepUntil("the advert", () => AdvertStandIn.Instacne.IsShowing);
        Game.StepUntil("the advert's end", () => !AdvertStandIn.Instacne.IsShowing);
        Game.Step(2);
    }

    protected void ForgiveComplaints()
    {
        Collect();
        _unexpected.Clear();
    }

    protected void Stop()
    {
        _game?.Dispose();
        Collect();
        (_game, _complaintsSeen) = (null, 0);
    }

    private void Collect()
    {
        _unexpected.AddRange(_game?.Complaints.Skip(_complaintsSeen) ?? []);
        _complaintsSeen = _game?.Complaints.Count ?? 0;
    }
}
