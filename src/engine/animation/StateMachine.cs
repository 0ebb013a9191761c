namespace Veloria.Engine;

/// <summary>Named animation states and the rules that lead from one to another; the first state is the start.</summary>
public sealed class StateMachine : Asset
{
    public MachineState[] States = [];

    /// <summary>Transitions open from every state, tried before the state's own.</summary>
    public StateTransition[] AnyState = [];

    /// <summary>Seconds over which a state that code plays directly blends in.</summary>
    public float PlayFade;

    /// <summary>What a state keyed stays as it was left, instead of going back to rest when the state ends.</summary>
    public bool KeepPose;

    /// <summary>The hash of a state's name (32-bit FNV-1a). Baked levels store it, so it must never change.</summary>
    public static int Hash(string name)
    {
        const uint OffsetBasis = 2166136261, Prime = 16777619;
        uint hash = OffsetBasis;
        foreach (char letter in name)
            hash = unchecked((hash ^ letter) * Prime);
        return unchecked((int)hash);
    }

    internal MachineState? Find(int hash)
    {
        foreach (MachineState state in States)
        {
            if (state.Hash == hash)
                return state;
        }

        return null;
    }
}

/// <summary>One state of a <see cref="StateMachine"/>.</summary>
public sealed class MachineState
{
    public string Name = "";

    /// <summary>Loops or holds its last pose as its own wrap mode says. A state without one lasts a second.</summary>
    public Clip? Clip;

    public float Speed = 1;

    /// <summary>A float parameter that multiplies the speed once it has been set.</summary>
    public string SpeedParameter = "";

    /// <summary>Tried in order.</summary>
    public StateTransition[] Transitions = [];

    /// <summary>The full names of <see cref="StateBehaviour"/> classes.</summary>
    public string[] Behaviours = [];

    private int? _hash;

    internal int Hash => _hash ??= StateMachine.Hash(Name);
    internal float Length => Clip is { Length: > 0 and var length } ? length : 1;
}
