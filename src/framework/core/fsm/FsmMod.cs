/*
 * Keeps each state machine under a key made from its owner type and name, so one owner type can
 * have several machines with different names. Create builds and registers a machine, OnTick
 * advances those not destroyed, and the Destroy overloads all end in the one that takes a type and
 * a name. On exit the remaining machines are destroyed and the table is emptied.
 */
using System.Diagnostics.CodeAnalysis;

namespace Foundation;

/// <summary>The module that keeps the state machines, by owner type and name, and ticks them.</summary>
public sealed class FsmMod : ModBase
{
    private const string InvalidOwnerType = "Owner type is invalid.";

    private readonly Dictionary<string, IFsm> _fsms = [];
    private readonly List<IFsm> _ticking = [];

    public int Count => _fsms.Count;

    public IFsm[] Fsms => [.. _fsms.Values];

    public IFsm<T>? Create<T>(T owner, params FsmState<T>[] states) where T : class => Create("", owner, states);

    /// <summary>Makes a machine and initialises its states; null when the owner type has one of that name.</summary>
    public IFsm<T>? Create<T>(string? name, T owner, params FsmState<T>[] states) where T : class
    {
        var key = ReflectionUtility.GetFullName<T>(name);
        if (_fsms.ContainsKey(key))
        {
            Log.Warning($"Already exist FSM '{key}'.");
            return null;
        }
        // The constructor calls OnInit on the states before the machine is registered, so Get does
        // not find it from there.
        var fsm = new Fsm<T>(name, owner, states);
        _fsms[key] = fsm;
        return fsm;
    }

    public bool Contains<T>(string? name = "") where T : class => Contains(typeof(T), name);

    /// <summary>
    /// Checks the type first, so a null one is logged here as a warning and does not reach the
    /// error in Get.
    /// </summary>
    public bool Contains(Type? ownerType, string? name = "") =>
        IsGiven(ownerType, InvalidOwnerType) && Get(ownerType, name) is not null;

    public IFsm<T>? Get<T>(string? name = "") where T : class => (IFsm<T>?)Get(typeof(T), name);

    public IFsm? Get(Type? ownerType, string? name = "")
    {
        if (ownerType is not null)
            return _fsms.GetValueOrDefault(ReflectionUtility.GetFullName(ownerType, name));
        Log.Error(InvalidOwnerType);
        return null;
    }

    public bool Destroy<T>(string? name = "") where T : class => Destroy(typeof(T), name);

    public bool Destroy<T>(IFsm<T>? fsm) where T : class => Destroy((IFsm?)fsm);

    /// <summary>
    /// Goes by the machine's owner type and name, so a second call for a machine already removed
    /// finds no entry and returns false.
    /// </summary>
    public bool Destroy(IFsm? fsm) => IsGiven(fsm, "FSM is invalid.") && Destroy(fsm.OwnerType, fsm.Name);

    public bool Destroy(Type? ownerType, string? name = "")
    {
        if (!IsGiven(ownerType, InvalidOwnerType) || Get(ownerType, name) is not { } fsm)
            return false;
        // The entry is removed only afterwards, so the name stays taken while the states run
        // OnLeave and OnDestroy.
        fsm.Destroy();
        _fsms.Remove(ReflectionUtility.GetFullName(ownerType, name));
        return true;
    }

    protected override void OnCreate() => Mod.Fsm = this;

    internal override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        Profiler.BeginSample("FsmMod.OnTick");
        // A copy, so that a state may create or destroy machines. A new one is first ticked in the next frame.
        _ticking.Clear();
        _ticking.AddRange(_fsms.Values);
        foreach (var fsm in _ticking)
        {
            // A machine ticked earlier in this frame may have destroyed this one, which is still
            // in the copy.
            if (fsm.IsDestroyed)
                continue;
            Profiler.BeginSample("FsmMod.Fsm.Tick");
            fsm.Tick(elapseSeconds, realElapseSeconds);
            Profiler.EndSample();
        }
        Profiler.EndSample();
    }

    internal override void OnExit()
    {
        // Loops over the array that Fsms builds, so a state that destroys another machine on its
        // way out does not disturb the loop.
        foreach (var fsm in Fsms)
            fsm.Destroy();
        _fsms.Clear();
    }

    private static bool IsGiven([NotNullWhen(true)] object? argument, string warning)
    {
        if (argument is null)
            Log.Warning(warning);
        return argument is not null;
    }
}
