namespace VL2;

/// <summary>
/// Counts the trigger fragments that the role takes while it counts, for an element that a count of them opens. The
/// element hears the gained drops through its own listening and hands each to <see cref="Hear"/>. Any sender counts:
/// a fragment announces its own taking.
/// </summary>
public sealed class FragmentTally
{
    private Action? _counted;

    public int Count { get; set; }

    public bool IsCounting { get; private set; }

    /// <summary>Counts from now on, once however often asked; <paramref name="counted"/> follows each count.</summary>
    public void Start(Action? counted = null) => (_counted, IsCounting) = (counted, true);

    /// <summary>Stops counting and forgets the count.</summary>
    public void Stop() => (IsCounting, Count) = (false, 0);

    /// <summary>Counts a drop that the role has gained, while counting, if it is a trigger fragment.</summary>
    public void Hear(GainedDropEventArgs gained)
    {
        if (!IsCounting || gained is not { m_dropData.m_type: DropType.TRIGGERFRAGMENT })
            return;
        Count++;
        _counted?.Invoke();
    }
}
