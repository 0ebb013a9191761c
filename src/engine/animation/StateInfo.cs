namespace Veloria.Engine;

/// <summary>Where an animator stands: its state, the laps of the clip played, and the state's own speed.</summary>
public readonly record struct StateInfo(int Hash, float NormalizedTime, float Length, float Speed)
{
    public bool IsName(string name) => Hash == StateMachine.Hash(name);
}
