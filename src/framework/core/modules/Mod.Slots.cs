/*
 * Stores every module in one array and gives each a typed property over its place in it. A module
 * writes itself through the internal setter when it is created, and other code reads it through
 * the getter. The rest of Mod walks the same array by slot to start, tick and end the modules, and
 * empties it on exit or reset. A new module therefore needs a slot name, a property and an entry
 * in those orders, or it is never started, ticked or ended.
 */
namespace Foundation;

// A slot is null until its module is created. They are declared non-null because the launch scene fills them all
// before any other code runs.
public static partial class Mod
{
    /// <summary>
    /// The values serve as array indexes, so they must run from 0 without gaps or repeats. Their
    /// sequence here sets no running order; Mod keeps separate lists for that.
    /// </summary>
    private enum Slot
    {
        Core, Reference, Setting, Event, Network, Download, WebRequest, ObjectPool, Resource, Config, DataTable,
        Localization, Fsm, Entity, Scene, UI, Debugger, Sound, Procedure,
    }

    /// <summary>
    /// One place per name: Core is 0 and Procedure is 18, which makes 19.
    /// </summary>
    private static readonly ModBase?[] Slots = new ModBase?[Enum.GetValues<Slot>().Length];

    /// <summary>
    /// Initialised and ended last. It is left out of the tick order because it is the module that
    /// calls Mod.Tick.
    /// </summary>
    public static CoreMod Core
    {
        // The cast lets null through and the exclamation mark only quiets the compiler, so a read
        // before creation or after exit yields null rather than failing here. The other getters
        // work the same way.
        get => (CoreMod)Slots[(int)Slot.Core]!;
        internal set => Slots[(int)Slot.Core] = value;
    }

    public static ReferenceMod Reference
    {
        get => (ReferenceMod)Slots[(int)Slot.Reference]!;
        internal set => Slots[(int)Slot.Reference] = value;
    }

    public static SettingMod Setting
    {
        get => (SettingMod)Slots[(int)Slot.Setting]!;
        internal set => Slots[(int)Slot.Setting] = value;
    }

    public static EventMod Event
    {
        get => (EventMod)Slots[(int)Slot.Event]!;
        internal set => Slots[(int)Slot.Event] = value;
    }

    public static NetworkMod Network
    {
        get => (NetworkMod)Slots[(int)Slot.Network]!;
        internal set => Slots[(int)Slot.Network] = value;
    }

    public static DownloadMod Download
    {
        get => (DownloadMod)Slots[(int)Slot.Download]!;
        internal set => Slots[(int)Slot.Download] = value;
    }

    public static WebRequestMod WebRequest
    {
        get => (WebRequestMod)Slots[(int)Slot.WebRequest]!;
        internal set => Slots[(int)Slot.WebRequest] = value;
    }

    /// <summary>
    /// Initialised before resources and screens, and ended after resources, screens and entities,
    /// so the pools can still be reached while those modules shut down.
    /// </summary>
    public static ObjectPoolMod ObjectPool
    {
        get => (ObjectPoolMod)Slots[(int)Slot.ObjectPool]!;
        internal set => Slots[(int)Slot.ObjectPool] = value;
    }

    public static ResourceMod Resource
    {
        get => (ResourceMod)Slots[(int)Slot.Resource]!;
        internal set => Slots[(int)Slot.Resource] = value;
    }

    public static ConfigMod Config
    {
        get => (ConfigMod)Slots[(int)Slot.Config]!;
        internal set => Slots[(int)Slot.Config] = value;
    }

    public static DataTableMod DataTable
    {
        get => (DataTableMod)Slots[(int)Slot.DataTable]!;
        internal set => Slots[(int)Slot.DataTable] = value;
    }

    public static LocalizationMod Localization
    {
        get => (LocalizationMod)Slots[(int)Slot.Localization]!;
        internal set => Slots[(int)Slot.Localization] = value;
    }

    /// <summary>
    /// ProcedureMod creates its machine through this slot in OnStart, so it must be filled by then.
    /// </summary>
    public static FsmMod Fsm
    {
        get => (FsmMod)Slots[(int)Slot.Fsm]!;
        internal set => Slots[(int)Slot.Fsm] = value;
    }

    public static EntityMod Entity
    {
        get => (EntityMod)Slots[(int)Slot.Entity]!;
        internal set => Slots[(int)Slot.Entity] = value;
    }

    public static SceneMod Scene
    {
        get => (SceneMod)Slots[(int)Slot.Scene]!;
        internal set => Slots[(int)Slot.Scene] = value;
    }

    public static UIMod UI
    {
        get => (UIMod)Slots[(int)Slot.UI]!;
        internal set => Slots[(int)Slot.UI] = value;
    }

    public static DebuggerMod Debugger
    {
        get => (DebuggerMod)Slots[(int)Slot.Debugger]!;
        internal set => Slots[(int)Slot.Debugger] = value;
    }

    public static SoundMod Sound
    {
        get => (SoundMod)Slots[(int)Slot.Sound]!;
        internal set => Slots[(int)Slot.Sound] = value;
    }

    /// <summary>
    /// Ended first, while the Fsm slot is still filled, because ProcedureMod destroys its machine
    /// through Mod.Fsm.
    /// </summary>
    public static ProcedureMod Procedure
    {
        get => (ProcedureMod)Slots[(int)Slot.Procedure]!;
        internal set => Slots[(int)Slot.Procedure] = value;
    }
}
