namespace Foundation;

/// <summary>The registry of the framework's modules, which starts, ticks and ends them in three fixed orders.</summary>
public static partial class Mod
{
    public const int ModLevelId = 0;
    public const string ModLevelName = Scenes.LaunchName;

    public enum RunningStatus { IsRebooting = -1, IsRunning = 0, IsExiting = 1 }

    // Later modules build on earlier ones: resources and screens create object pools as they start.
    private static readonly Slot[] InitOrder =
    [
        Slot.Reference, Slot.Setting, Slot.Event, Slot.Network, Slot.Download, Slot.WebRequest, Slot.ObjectPool,
        Slot.Resource, Slot.Config, Slot.DataTable, Slot.Localization, Slot.Fsm, Slot.Entity, Slot.Scene, Slot.UI,
        Slot.Sound, Slot.Procedure, Slot.Debugger, Slot.Core,
    ];

    // Events come first, so that what was fired in the last frame is known before any module acts.
    private static readonly Slot[] TickOrder =
    [
        Slot.Event, Slot.Network, Slot.Download, Slot.WebRequest, Slot.Resource, Slot.Config, Slot.DataTable,
        Slot.Localization, Slot.Fsm, Slot.Entity, Slot.Scene, Slot.UI, Slot.Sound, Slot.ObjectPool, Slot.Setting,
        Slot.Reference, Slot.Debugger, Slot.Procedure,
    ];

    private static readonly Slot[] ExitOrder =
    [
        Slot.Procedure, Slot.Debugger, Slot.Network, Slot.Download, Slot.WebRequest, Slot.UI, Slot.Entity, Slot.Scene,
        Slot.Sound, Slot.Fsm, Slot.Localization, Slot.DataTable, Slot.Config, Slot.Resource, Slot.Event,
        Slot.ObjectPool, Slot.Setting, Slot.Reference, Slot.Core,
    ];

    private static RunningStatus _runningStatus = RunningStatus.IsRunning;

    /// <summary>Raised at the end of <see cref="Init"/>.</summary>
    public static event Action? InitEx;

    public static void Init()
    {
        foreach (var slot in InitOrder)
            Filled(slot)?.OnInit();
        InitEx?.Invoke();
    }

    /// <summary>Ends the modules and empties their slots.</summary>
    public static void Exit()
    {
        foreach (var slot in ExitOrder)
        {
            Filled(slot)?.OnExit();
            Slots[(int)slot] = null;
        }
    }

    /// <summary>Reloads the launch scene. From then on both this and <see cref="Shutdown"/> are ignored.</summary>
    public static void Reboot()
    {
        if (LeaveRunning(RunningStatus.IsRebooting))
            Scenes.ReloadLaunch();
    }

    /// <summary>Quits the application without ending the modules.</summary>
    public static void Shutdown()
    {
        if (LeaveRunning(RunningStatus.IsExiting))
            App.Quit();
    }

    internal static void Tick(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var slot in TickOrder)
            Filled(slot)?.OnTick(elapseSeconds, realElapseSeconds);
    }

    /// <summary>Returns to the state of a new process, without telling the modules.</summary>
    internal static void Reset()
    {
        Array.Clear(Slots);
        _runningStatus = RunningStatus.IsRunning;
        InitEx = null;
    }

    private static ModBase? Filled(Slot slot) => Slots[(int)slot].OrNull();

    private static bool LeaveRunning(RunningStatus next)
    {
        if (_runningStatus != RunningStatus.IsRunning)
            return false;
        _runningStatus = next;
        return true;
    }
}
