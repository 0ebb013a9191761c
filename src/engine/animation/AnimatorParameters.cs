namespace Veloria.Engine;

/// <summary>The flags, triggers and numbers of one animator; a parameter exists from the moment it is set.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, float> _numbers = [];
    private readonly HashSet<string> _flags = [];
    private readonly HashSet<string> _triggers = [];

    public void SetNumber(string name, float value) => _numbers[name] = value;

    public float Number(string name, float unset = 0) => _numbers.GetValueOrDefault(name, unset);

    public void SetFlag(string name, bool on) => _ = on ? _flags.Add(name) : _flags.Remove(name);

    public void SetTrigger(string name, bool on) => _ = on ? _triggers.Add(name) : _triggers.Remove(name);

    public bool IsOn(string name) => _flags.Contains(name) || _triggers.Contains(name);

    public void ClearSwitches()
    {
        _flags.Clear();
        _triggers.Clear();
    }

    /// <summary>Whether every condition holds, in which case the triggers among them are used up.</summary>
    public bool TryTake(StateTransition transition, bool needsTrigger)
    {
        bool triggered = false;
        foreach (var condition in transition.Conditions)
        {
            if (!condition.HoldsFor(IsOn(condition.Parameter) ? 1 : Number(condition.Parameter)))
                return false;
            triggered |= _triggers.Contains(condition.Parameter);
        }

        if (needsTrigger && !triggered)
            return false;
        foreach (var condition in transition.Conditions)
            _triggers.Remove(condition.Parameter);
        return true;
    }
}
