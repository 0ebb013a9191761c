/*
 * Builds one procedure object per listed class name, gives them to a state machine owned by this
 * module, and starts the entrance procedure at the end of the frame. OnStart does the building,
 * and only in the launch scene; a bad name or an unlisted entrance leaves the module without a
 * machine. The public queries all go through Machine, so without one they log a warning and answer
 * null, false or 0.
 */
namespace Foundation;

/// <summary>The module whose state machine is the application's flow, made from a list of class names.</summary>
public sealed class ProcedureMod : ModBase
{
    [Serialized] private string[] _availableTypeNames = [];
    [Serialized] private string _entranceTypeName = "";
    /// <summary>
    /// Set only after the list and the entrance have both proved valid.
    /// </summary>
    private IFsm<ProcedureMod>? _procedureFsm;

    /// <summary>Null until the end of the first frame.</summary>
    public Procedure? Current => (Procedure?)Machine?.CurrentState;

    /// <summary>Seconds of scaled time in the current procedure.</summary>
    public float CurrentDuration => Machine?.CurrentStateDuration ?? 0;

    private IFsm<ProcedureMod>? Machine
    {
        get
        {
            if (_procedureFsm is null)
                Log.Warning("You must initialize procedure first.");
            return _procedureFsm;
        }
    }

    public bool Contains<T>() where T : Procedure => Contains(typeof(T));

    public bool Contains(Type? procedureType) => Get(procedureType) is not null;

    public T? Get<T>() where T : Procedure => (T?)Get(typeof(T));

    public Procedure? Get(Type? procedureType) => (Procedure?)Machine?.GetState(procedureType);

    protected override void OnCreate() => Mod.Procedure = this;

    // This runs before Mod.Init, so a procedure's OnInit must not rely on initialised modules.
    protected override void OnStart()
    {
        if (SceneObject.Scene?.Name != Mod.ModLevelName || CreateProcedures() is not { } procedures)
            return;
        // CreateProcedures keeps the order of the names and adds exactly one object for each, so
        // an index into the names also fits the procedures: with names A, B, C and entrance B,
        // this is 1 and procedures[1] is the B object.
        var entrance = Array.IndexOf(_availableTypeNames, _entranceTypeName);
        if (entrance < 0)
        {
            Log.Warning("Entrance procedure is invalid.");
            return;
        }
        _procedureFsm = Mod.Fsm.Create(this, procedures);
        // The machine exists from here on but enters no state until the routine resumes.
        StartRoutine(EnterAtEndOfFrame(procedures[entrance]));
    }

    internal override void OnTick(float elapseSeconds, float realElapseSeconds) { }

    internal override void OnExit()
    {
        if (_procedureFsm is not null)
            Mod.Fsm.Destroy(_procedureFsm);
    }

    private Procedure[]? CreateProcedures()
    {
        List<Procedure> procedures = [];
        foreach (var name in _availableTypeNames)
        {
            if (ReflectionUtility.GetType(name) is not { } type)
            {
                Log.Error($"Can not find procedure type '{name}'.");
                // One bad name gives up the whole list, as a shorter list would no longer match
                // the indexes of the names.
                return null;
            }
            // Only a public constructor without parameters is found here.
            if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is not { } constructor)
            {
                Log.Error($"Can not create procedure instance '{name}'.");
                return null;
            }
            procedures.Add((Procedure)constructor.Invoke(null));
        }
        return [.. procedures];
    }

    private IEnumerator EnterAtEndOfFrame(Procedure entrance)
    {
        yield return Wait.EndOfFrame;
        _procedureFsm?.Start(entrance.GetType());
    }
}
