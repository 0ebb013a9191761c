namespace VL2;

/// <summary>
/// Counts the trigger fragments that the role takes while it listens, for an element that a count of them opens. Any
/// sender counts: a fragment announces its own taking.
/// </summary>
public sealed class FragmentTally
{
    private bool _isListening;
    private Action? _counted;

    public int Count { get; set; }

    /// <summary>Listens from now on, once however often asked; <paramref name="counted"/> follows each count.</summary>
    public void Listen(Action? counted = null)
    {
        _counted = counted;
        if (!_isListening)
            Mod.Event.Subscribe(GainedDropEventArgs.EventId, OnGained);
        _isListening = true;
    }

    /// <summary>Stops listening and forgets the count.</summary>
    public void Stop()
    {
        if (_isListening)
            Mod.Event.Unsubscribe(GainedDropEventArgs.EventId, OnGained);
        _isListening = false;
        Count = 0;
    }

    private void OnGained(object? sender, EventArgs e)
    {
        if (e is not GainedDropEventArgs { m_dropData.m_type: DropType.TRIGGERFRAGMENT })
            return;
        Count++;
        _counted?.Invoke();
    }
}
