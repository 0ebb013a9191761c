namespace Veloria.Engine;

/// <summary>A component that the engine moves on every frame, drawn or not, for as long as it has work.</summary>
public abstract class Animated : Component
{
    /// <summary>Runs on while the game is paused or slowed.</summary>
    public bool UnscaledTime;

    private bool _isScheduled;

    protected virtual bool HasWork => true;

    /// <summary>Runs after the after-frame hooks, when everything stands where it will be drawn.</summary>
    private protected virtual bool FollowsMotion => false;

    internal abstract void Animate(float seconds);

    protected override void OnEnable() => RefreshSchedule();

    protected override void OnDisable() => RefreshSchedule();

    /// <summary>To be called whenever <see cref="HasWork"/> may have changed.</summary>
    private protected void RefreshSchedule()
    {
        if (_isScheduled == (IsRunning && HasWork))
            return;

        _isScheduled = !_isScheduled;
        Roster<Animated> members = (FollowsMotion ? World.Current.Effects : World.Current.Animation).Members;
        if (_isScheduled)
            members.Add(this);
        else
            members.Remove(this);
    }
}
